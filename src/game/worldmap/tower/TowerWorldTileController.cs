namespace Valdrenn.WorldMap;

/// <summary>
/// The treasure tower's hex on the map. It opens from a player level while the tower is allowed; choosing it opens the
/// entry panel, and it never stays chosen. The camera shows it once, when it first opens.
/// </summary>
public sealed class TowerWorldTileController : TileController
{
    public const string FirstTimeKey = "tower_first_time_unlock";
    public const string WidgetId = "tower_world_context_ui";

    public static bool IsOpen() =>
        PlayerLevelXPController.Instance.level >= AssetSingleton<GameConfig>.Instance.ZuvavidiTowerAt && DVR.EnableZuvavidiTower;

    public override void HighlightCompleted()
    {
        base.HighlightCompleted();
        MapController.Required.SelectLocation(this);
    }

    protected override void OnBegin()
    {
        base.OnBegin();
        if (!CanSelect() || string.IsNullOrEmpty(DialogId) || !IsExplored() || !IsFirstTimeDialog())
            return;
        CameraHighlightController.Instance?.Highlight(this);
        Database.Instance.SetData(FirstTimeKey, false, save: true);
    }

    /// <summary>
    /// Opens the entry panel in place of staying chosen. A region that is chosen passes that on to each of its tiles, so the
    /// gate opens only when the tower itself is the choice.
    /// </summary>
    public override void SetSelect(bool highlight, bool playSFX)
    {
        if (!highlight || MapController.Required.SelectedLocation != this)
            return;
        if (playSFX)
            Sounds.Play(OnSelectSFX);
        // Forced: the camera's glide to the tile has just switched its input off.
        MapController.Required.UnselectCurrentSelection(true);
        TowerEntryPanel.Instance?.Display();
    }

    public override bool CanSelect() => IsOpen();

    public override bool CanAutoAttachContextUI() => true;

    /// <summary>The tower stands above the blight: it can be found before its region is explored.</summary>
    public override bool IgnoreRegionVisibility() => true;

    public override string GetContextUIId() => WidgetId;

    public static bool IsFirstTimeDialog() => Database.Instance.GetData(FirstTimeKey, true);
}
