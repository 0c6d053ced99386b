/*
 * Runs the lesson as a routine started by OnBegin and moves it on through two exploration events.
 * Start plays the withering and then selects the first region; the start of that region's
 * exploration saves the first step and frees the camera. The region's end selects the first tile,
 * and the start of that tile's exploration saves the second step. Both focus steps also top up the
 * troops to what the location needs.
 */
namespace Valdrenn.WorldMap;

/// <summary>
/// The first visit's lesson: the land withers from the rim inwards, far regions shrink away, and the camera leads to a
/// first region, then, once that is collected, to a first tile. Each step plays until the player has started it.
/// </summary>
public sealed class MapTutorialController : SceneSingleton<MapTutorialController>
{
    /// <summary>
    /// Each is saved when the exploration starts, not when its scene has played, so leaving the map
    /// before that replays the step on the next visit. Renaming a key would replay it for players
    /// who are done.
    /// </summary>
    const string RegionStepKey = "map_tut_sequence_complete_0", TileStepKey = "map_tut_sequence_complete_1";
    const int TilesAFrame = 10;
    const float ShrinkSeconds = 0.5f;

    public string? OnDeadLandSequenceStartDialog { get; init; }
    public string? OnAfterDeadLandSequenceDialog { get; init; }
    public string? OnRegionFocusDialog { get; init; }
    public required RegionController OnStartRegionFocusTo { get; init; }
    public string? OnTileFocusExplorationStartDialog { get; init; }
    public required TileController OnTileFocusTo { get; init; }

    /// <summary>The first step waits to be started.</summary>
    public bool OnStartSequenceStart { get; private set; }

    /// <summary>The first step is playing; the region widgets stay closed meanwhile.</summary>
    public bool IsActive { get; private set; }

    static CameraController Rig => CameraController.Required;
    static MapController Map => MapController.Required;
    /// <summary>
    /// Without a highlight controller this is false, so the waits on it end at once instead of
    /// hanging the lesson.
    /// </summary>
    static bool IsHighlighting => CameraHighlightController.Instance?.IsAnimating() ?? false;
    static int Troops => InventoryController.Instance.GetCount(ItemIds.Troops);

    public void OnLocationExplorationStart(ExplorableLocationController location)
    {
        if (location == OnStartRegionFocusTo)
        {
            OnStartSequenceStart = false;
            // Ends the camera lock that FocusOnFirstRegion set and left on.
            Rig.SetDisableInputs(false);
            Database.Instance.SetData(RegionStepKey, true, save: true);
        }
        else if (location == OnTileFocusTo)
        {
            DialogPanelController.Instance?.PlayDialog(OnTileFocusExplorationStartDialog);
            Database.Instance.SetData(TileStepKey, true, save: true);
        }
    }

    public void OnRegionExplorationEnd(RegionController region)
    {
        // Other regions end here too, and a tile without world data has nothing to select.
        if (region != OnStartRegionFocusTo || OnTileFocusTo.WorldTileData is null)
            return;
        Map.SelectLocation(OnTileFocusTo);
        TopUp(OnTileFocusTo.GetUnits());
    }

    protected override void OnBegin()
    {
        // Once the tile step is saved, the end of the region no longer moves the selection. The
        // removal in OnRemove does no harm when nothing was added.
        if (!Database.Instance.GetData(TileStepKey, false))
            RegionController.onRegionExplorationEnd += OnRegionExplorationEnd;
        ExplorableLocationController.onExplorationStart += OnLocationExplorationStart;
        OnStartSequenceStart = !Database.Instance.GetData(RegionStepKey, false);
        if (OnStartSequenceStart)
            StartRoutine(Start());
    }

    protected override void OnRemove()
    {
        RegionController.onRegionExplorationEnd -= OnRegionExplorationEnd;
        ExplorableLocationController.onExplorationStart -= OnLocationExplorationStart;
    }

    static void TopUp(int units)
    {
        // Only the gap is given: 3 held of 10 needed adds 7, and 12 held adds nothing.
        if (Troops < units)
            InventoryController.Instance.AddTroops(units - Troops);
    }

    static void PlayDialog(string? id) => DialogPanelController.Instance?.PlayDialog(id);

    static Tween Zoom(float to) => Tween.Value(Rig.Camera.OrthographicSize, to, Map.CameraIntroZoomAnimTime,
        size => Rig.Camera.OrthographicSize = size).Eased(Ease.InOutQuart);

    IEnumerator<Wait> Start()
    {
        IsActive = true;
        yield return Wait.NextFrame;
        yield return Wait.For(WaitForInitialDeadAnimation());
        yield return Wait.For(FocusOnFirstRegion());
        IsActive = false;
    }

    IEnumerator<Wait> WaitForInitialDeadAnimation()
    {
        Utils.SetInputState(false);
        yield return Wait.NextFrame;
        // The list is fixed here, before the tiles are changed, so both passes below work on the
        // same tiles.
        var tiles = Map.AllTiles.Where(tile => tile.IsAlive && !Map.IsTileVisited(tile.UniqueID.ID) && !tile.IgnoreRegionVisibility())
            .ToList();
        foreach (var tile in tiles)
        {
            // Unvisited tiles are first shown healed, so that there is living land to wither.
            tile.Owner.SetActive(true);
            tile.SetHealVisual(true);
        }
        // From the rim inwards; a stable sort keeps equal distances in their order.
        tiles = [.. tiles.OrderByDescending(tile => tile.Position.LengthSquared())];
        yield return Wait.Seconds(Map.CameraIntroZoomAnimTime + float.Epsilon);

        // Input is switched off again after each wait, so a switch back on by other code lasts no
        // longer than that stage.
        Utils.SetInputState(false);
        Zoom(Rig.zoomBoundary.Y);
        // Zoom only starts the tween; this wait has the same length, so the dialog comes when the
        // camera has arrived.
        yield return Wait.Seconds(Map.CameraIntroZoomAnimTime);

        Utils.SetInputState(false);
        PlayDialog(OnDeadLandSequenceStartDialog);
        yield return Wait.While(() => IsHighlighting);
        Haptics.Heavy();

        // Ten tiles change in a frame: 25 tiles take three frames, as 10, 10 and 5.
        foreach (var group in tiles.Chunk(TilesAFrame))
        {
            foreach (var tile in group)
            {
                tile.SetHealVisual(false);
                Sounds.Play("pop");
            }
            yield return Wait.EndOfFrame;
        }
        Haptics.Heavy();
        foreach (var group in tiles.Chunk(TilesAFrame))
        {
            // Only tiles of a region that is not visible go; those of a visible region, or of
            // none, stay on the map withered.
            foreach (var tile in group)
                if (tile.Region is { } region && !region.IsVisible())
                    ShrinkAway(tile.Owner);
            yield return Wait.EndOfFrame;
        }

        // The last tiles may still be shrinking here, as the routine does not wait for their
        // tweens.
        Utils.SetInputState(true);
        PlayDialog(OnAfterDeadLandSequenceDialog);
        yield return Wait.While(() => IsHighlighting);
    }

    IEnumerator<Wait> FocusOnFirstRegion()
    {
        yield return Wait.NextFrame;
        Rig.SetDisableInputs(true);
        // Halfway between the limits: 4 and 10 give 7.
        Zoom((Rig.zoomBoundary.X + Rig.zoomBoundary.Y) / 2);
        PlayDialog(OnRegionFocusDialog);
        Map.SelectLocation(OnStartRegionFocusTo);
        TopUp(OnStartRegionFocusTo.GetUnits());
        while (IsHighlighting)
        {
            // Repeated each frame so that a release during the highlight does not last. The lock
            // outlives this loop until the region's exploration starts.
            Rig.SetDisableInputs(true);
            yield return Wait.NextFrame;
        }
    }

    static void ShrinkAway(SceneObject tile)
    {
        var scale = tile.LocalScale;
        Tween.Scale(tile, 0, ShrinkSeconds).Eased(Ease.OutBack).On(tile).OnComplete(() =>
        {
            // The size is put back as the tile is hidden; otherwise it would have no size when it
            // is switched on again.
            tile.LocalScale = scale;
            tile.SetActive(false);
        });
    }
}
