namespace Valdrenn.WorldMap;

/// <summary>
/// The world map's selection and what the player has opened of it. A tap selects the tile under it, or its region while
/// that is unexplored.
/// </summary>
public sealed class MapController : SceneSingleton<MapController>
{
    const string ExploredRegionsKey = "exploredRegions", VisitedTilesKey = "visitedTiles";
    const float TapReachSquared = 1.3f, WidestIntroShare = 0.8f, IntroShareByVisited = 5;

    HashSet<uint> ExploredRegions = [];
    HashSet<uint> VisitedTiles = [];

    public ExplorableLocationController? SelectedLocation { get; private set; }

    /// <summary>What tiles that are not revealed show.</summary>
    public Material DeadLandMaterial { get; init; } = Material.Withered;

    /// <summary>Seconds of the opening zoom, and of its delay.</summary>
    public float CameraIntroZoomAnimTime { get; init; } = 0.5f;

    public TileController[] AllTiles { get; private set; } = [];

    static CameraController Rig => CameraController.Required;

    public bool IsRegionExplored(uint id) => ExploredRegions.Contains(id);

    public bool IsTileVisited(uint id) => VisitedTiles.Contains(id);

    public int VisitedTileCount => VisitedTiles.Count;

    public void SetRegionExplored(uint id)
    {
        if (ExploredRegions.Add(id))
            Database.Instance.SetData(ExploredRegionsKey, ExploredRegions.ToArray(), save: true);
        HealedRegionController.Instance?.RefreshTiles();
    }

    public void SetTileVisited(uint id)
    {
        if (VisitedTiles.Add(id))
            Database.Instance.SetData(VisitedTilesKey, VisitedTiles.ToArray(), save: true);
    }

    /// <summary>Selects the location, or the first along its chain of neighbours that may be selected.</summary>
    public void SelectLocation(ExplorableLocationController? location)
    {
        while (location is not null)
        {
            UnselectCurrentSelection(false);
            if (location.CanSelect() || location.CanForceSelect)
                break;
            location = location.SelectableNeighbour;
        }
        if (location is null)
            return;
        SelectedLocation = location;
        location.FocusCamera();
        location.SetSelect(true, true);
    }

    /// <param name="force">Also while the camera's input is off, as during a highlight or the tutorial.</param>
    public void UnselectCurrentSelection(bool force)
    {
        if (!force && Rig.disableInputs)
            return;
        SelectedLocation?.SetSelect(false, true);
        SelectedLocation = null;
    }

    /// <summary>The tile nearest to a point, found by walking from the home camp towards it.</summary>
    public TileController? GetTileClosestTo(Vector3 position)
    {
        var tile = HealedRegionController.Instance?.StartingTile;
        if (tile is null)
            return null;
        var best = Vector3.DistanceSquared(position, tile.Position);
        while (tile.TryGetNeighbor(tile.GetNeighborDirection(position), out var next)
            && Vector3.DistanceSquared(position, next.Position) is var distance && distance < best)
            (tile, best) = (next, distance);
        return tile;
    }

    protected override void OnCreateSingleton()
    {
        ExploredRegions = Load(ExploredRegionsKey);
        VisitedTiles = Load(VisitedTilesKey);
        AllTiles = [.. World.FindAll<TileController>(includeInactive: true)];
        Rig.onTapUp += OnTap;
        Rig.onDrag += OnDrag;
        AnimateIntro();
    }

    protected override void OnRemove()
    {
        if (CameraController.Instance is not { } rig)
            return;
        rig.onTapUp -= OnTap;
        rig.onDrag -= OnDrag;
    }

    static HashSet<uint> Load(string key) => [.. Database.Instance.GetData<uint[]>(key, []) ?? []];

    /// <summary>The map opens close in, and the more of it is known, the wider it zooms out.</summary>
    void AnimateIntro()
    {
        var camera = Rig.Camera;
        var (min, max) = (Rig.zoomBoundary.X, Rig.zoomBoundary.Y);
        var share = AllTiles.Length == 0 ? 0 : MathF.Min(WidestIntroShare, IntroShareByVisited * VisitedTiles.Count / AllTiles.Length);
        var to = MathF.Max(camera.OrthographicSize, min + share * (max - min));
        camera.OrthographicSize = min;
        Utils.SetInputState(false);
        Tween.Value(0, 1, CameraIntroZoomAnimTime, value => camera.OrthographicSize = min + Math.Clamp(value, 0, 1) * (to - min))
            .After(CameraIntroZoomAnimTime).Eased(Ease.InOutQuart).On(Owner).OnComplete(() => Utils.SetInputState(true));
    }

    void OnTap()
    {
        if (!Rig.TryPointerToGround(out var ray, out var distance))
            return;
        foreach (var tile in AllTiles)
        {
            var point = ray.PointAt(distance - tile.Position.Y);
            if (Vector3.DistanceSquared(point, tile.Position) > TapReachSquared)
                continue;
            if (tile.Region is { } region && !region.IsExplored() && !tile.IgnoreRegionVisibility())
                SelectLocation(region);
            else
                SelectLocation(tile);
            return;
        }
        UnselectCurrentSelection(false);
    }

    void OnDrag() => UnselectCurrentSelection(false);
}
