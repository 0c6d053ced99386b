namespace Valdrenn.Foundation;

/// <summary>A widget that shows only on healed land, and points the way to its object while that is off screen.</summary>
public class OutOfViewContextUI : ContextUI
{
    /// <summary>The pointer stays within this share of the screen from its centre.</summary>
    const float PointerReach = 0.35f;

    public required SceneObject OutOfIndicatorPos { get; init; }

    /// <summary>The piece of the pointer that turns; at rest it points to the right.</summary>
    public required SceneObject OutOfIndicatorRot { get; init; }

    public bool ShowOnlyInsideHealedLand { get; init; } = true;

    public override void Setup(SceneObject? attached, SceneObject? pivot, ContextUIMap data)
    {
        base.Setup(attached, pivot, data);
        OutOfIndicatorPos.SetActive(false);
    }

    public override void UpdateContextUI()
    {
        var show = ShowContainer();
        Container.SetActive(show);
        base.UpdateContextUI();
        UpdateOutOfViewIndicator(show);
    }

    protected virtual bool ShowContainer() =>
        attached is { IsAlive: true } target && CameraHighlightController.Instance?.IsAnimating() == false
        && (!ShowOnlyInsideHealedLand || CircleLandController.Instance?.IsInsideHealed(target.Position) == true);

    protected virtual void UpdateOutOfViewIndicator(bool show)
    {
        if (!IsAttached() || CameraController.Instance is not { Camera: var camera })
            return;
        OutOfIndicatorPos.SetActive(show && !camera.Sees(FollowedPosition));
        if (!OutOfIndicatorPos.IsActive)
            return;

        // The constant depth draws the pointer towards the centre as its target comes near.
        var away = (camera.WorldToViewport(FollowedPosition).XY() - Anchors.Center).WithZ(-0.5f).ClampLength(PointerReach);
        OutOfIndicatorPos.Position = ((Anchors.Center + away.XY()) * Screen.Size).WithZ();
        var way = camera.WorldToScreen(FollowedPosition) - OutOfIndicatorPos.Position;
        OutOfIndicatorRot.LocalEulerAngles = new(0, 0, float.RadiansToDegrees(MathF.Atan2(way.Y, way.X)));
    }
}
