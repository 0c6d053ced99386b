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
    /// Opens the entry panel in place of staying chosen. When its region is chosen, the tower glows with the region's other
    /// tiles and opens nothing, or the region could never be chosen, nor its expedition sent.
    /// </summary>
    public override void SetSelect(bool highlight, bool playSFX)
    {
        if (MapController.Instance?.SelectedLocation != this)
        {
            base.SetSelect(highlight, playSFX);
            return;
        }
        if (!highlight)
            return;
        if (playSFX)
            Sounds.Play(OnSelectSFX);
        // Forced: the camera's glide to the tile has just switched its input off.
        MapController.Required.UnselectCurrentSelection(true);
        TowerEntryPanel.Instance?.Display();
    }

    public override bool CanSelect() => IsOpen();

    public override bool CanAutoAttachContextUI() => true;

    public override string GetContextUIId() => WidgetId;

    public static bool IsFirstTimeDialog() => Database.Instance.GetData(FirstTimeKey, true);
}
