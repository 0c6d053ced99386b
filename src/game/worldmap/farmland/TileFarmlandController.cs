namespace Valdrenn.WorldMap;

/// <summary>
/// The tile that carries a <see cref="BuildingFarmlandController"/>. It costs no troops: once its region is explored it is
/// visited, and from then on it can be chosen, which opens the field's widget.
/// </summary>
public sealed class TileFarmlandController : TileController
{
    public override void HighlightCompleted()
    {
        base.HighlightCompleted();
        Map.SelectLocation(this);
    }

    public override int GetUnits() => 0;

    public override bool CanSelect() => IsUnlocked() && IsExplored();

    /// <summary>The camera shows the field once, when its region is first explored, if it has something to say.</summary>
    public override void RefreshVisuals()
    {
        var wasExplored = IsExplored();
        base.RefreshVisuals();
        if (!wasExplored && !string.IsNullOrEmpty(DialogId) && IsExplored())
            CameraHighlightController.Instance?.Highlight(this, 1);
    }

    public override bool CanAutoAttachContextUI() => true;

    public override string GetContextUIId() => "farmland_context_ui";
}
