namespace Valdrenn.WorldMap;

/// <summary>
/// One hex of the world map. A tile with a sheet row is explored by itself once its region is; one without is visited as
/// soon as its region is explored. Special tiles build on it.
/// </summary>
public class TileController : ExplorableLocationController
{
    const float SameRow = 0.1f;
    const float SelectedShine = 0.75f;

    public string TileId { get; init; } = "";

    /// <summary>The tile's own look. Nothing reads it while the game runs.</summary>
    public MeshRenderer? Render { get; init; }

    /// <summary>Shown while the tile is not revealed.</summary>
    public SceneObject? PreExploreContainer { get; init; }

    public SceneObject? PostExploreContainer { get; init; }

    /// <summary>Shown while the tile is revealed and not yet explored.</summary>
    public SceneObject? PostExploreNotVisited { get; init; }

    public SceneObject? PostExploreVisited { get; init; }

    /// <summary>Marks waiting rewards.</summary>
    public SceneObject? HighlightedVFX { get; init; }

    public SceneObject[] DisableWhenSelected { get; init; } = [];

    /// <summary>Renderers that would stay healed whatever the tile's state. Nothing reads them while the game runs.</summary>
    public List<MeshRenderer> KeepHealedRenderer { get; init; } = [];

    /// <summary>The renderers that show healed land, or dead land while the tile is not revealed.</summary>
    public List<RenderMaterialMap> RenderMaps { get; init; } = [];

    public RegionController? Region { get; set; }

    public List<TileController> Neighbors { get; init; } = [];

    public WorldTileData? WorldTileData { get; private set; }

    public Dictionary<TileNeighborDirection, TileController> NeighborDict { get; private set; } = [];

    /// <summary>The name of the model that the tile shows, which tells water from coast and land.</summary>
    public string MeshName => RenderMaps is [var first, ..] ? first.MeshRenderer.Owner.Name : "";

    protected MapController Map => MapController.Required;

    public override bool IsExplored() => Map.IsTileVisited(UniqueID.ID) && IsUnlocked();

    public override bool IsUnlocked() => IsRegionExplored();

    public bool IsRegionExplored() => Region?.IsExplored() ?? true;

    public override int GetTotalDuration() => (int)((1 - DoubleArmyPowerPackController.GetBoostValue()) * (WorldTileData?.duration ?? 0));

    public override int GetUnits() => WorldTileData?.units ?? 0;

    public override bool CanSelect() => WorldTileData is not null && !IsExplored();

    public virtual bool CanAutoAttachContextUI() => WorldTileData is not null;

    public virtual string GetContextUIId() => "tile_context_ui";

    /// <summary>Stays shown, tappable and given its widget while its region is unexplored or hidden.</summary>
    public virtual bool IgnoreRegionVisibility() => false;

    public bool TryGetNeighbor(TileNeighborDirection direction, out TileController tile) =>
        NeighborDict.TryGetValue(direction, out tile!);

    public TileNeighborDirection GetNeighborDirection(Vector3 position)
    {
        var (dx, dz) = (position.X - Position.X, position.Z - Position.Z);
        if (MathF.Abs(dz) < SameRow)
            dz = 0;
        return (dx, dz) switch
        {
            ( > 0, > 0) => TileNeighborDirection.TopRight,
            ( > 0, < 0) => TileNeighborDirection.BottomRight,
            ( < 0, > 0) => TileNeighborDirection.TopLeft,
            ( < 0, < 0) => TileNeighborDirection.BottomLeft,
            _ => dx > 0 ? TileNeighborDirection.Right : TileNeighborDirection.Left,
        };
    }

    public virtual void RefreshVisuals()
    {
        var (explored, regionExplored) = (IsExplored(), IsRegionExplored());
        var revealed = explored || regionExplored;
        if (regionExplored && !explored && WorldTileData is null)
            Map.SetTileVisited(UniqueID.ID);
        if (CanAutoAttachContextUI() && (regionExplored || IgnoreRegionVisibility()) && Owner.Get<ContextUIAttacher>() is null)
            Owner.Add(new ContextUIAttacher { ContextUIId = GetContextUIId() });

        PreExploreContainer?.SetActive(!revealed);
        PostExploreContainer?.SetActive(revealed);
        var notVisited = revealed && !IsExplored();
        PostExploreNotVisited?.SetActive(notVisited);
        PostExploreVisited?.SetActive(!notVisited);
        SetHealVisual(revealed);
        OnRefreshVisuals(revealed);
    }

    /// <summary>Called last by <see cref="RefreshVisuals"/>, with whether the tile is revealed.</summary>
    protected virtual void OnRefreshVisuals(bool healed) { }

    public void SetHealVisual(bool healed)
    {
        foreach (var map in RenderMaps)
            if (map.MeshRenderer.IsAlive)
                map.MeshRenderer.Material = healed ? map.OriginalMaterial : Map.DeadLandMaterial;
    }

    public override void SetSelect(bool highlight, bool playSFX)
    {
        base.SetSelect(highlight, playSFX);
        foreach (var map in RenderMaps)
            map.MeshRenderer.Flash = highlight ? SelectedShine : 0;
        foreach (var shown in DisableWhenSelected)
            shown.SetActive(!highlight);
    }

    /// <summary>Waiting rewards make the tile glow in a loop.</summary>
    public void SetHighlight(bool highlight)
    {
        HighlightedVFX?.SetActive(highlight);
        var flasher = Owner.Get<ToonMaterialFlasher>();
        if (highlight && flasher is null)
            Owner.Add(new ToonMaterialFlasher { AutoDestroyWhenFinished = false, Loop = true }).Flash(0);
        else if (!highlight && flasher is not null)
        {
            flasher.ResetFlash();
            flasher.RemoveFromOwner();
        }
    }

    public override void StartExploration()
    {
        base.StartExploration();
        MainTaskHUD.NotifyUpdate?.Invoke(MainTaskType.EXPEDITION, TileId, 1);
        Analytics.SendExpeditionStart(TileId);
    }

    public override void EndExploration()
    {
        explorationEndTime = DateTime.MinValue;
        Map.SetTileVisited(UniqueID.ID);
        Map.UnselectCurrentSelection(false);
        RefreshVisuals();
        Analytics.SendExpeditionEnd(TileId);
        DailyTaskController.MarkProgress(DailyTaskType.EXPEDITION, TileId, 1);
        base.EndExploration();
    }

    protected override void OnCreate()
    {
        WorldTileData = TileId == "" ? null : DataLoader.Instance.GetTileData(TileId);
        NeighborDict = GenerateNeighborDict();
        base.OnCreate();
        RefreshVisuals();
        HighlightedVFX?.SetActive(false);
    }

    Dictionary<TileNeighborDirection, TileController> GenerateNeighborDict()
    {
        var neighbours = new Dictionary<TileNeighborDirection, TileController>();
        foreach (var neighbour in Neighbors)
            neighbours[GetNeighborDirection(neighbour.Position)] = neighbour;
        return neighbours;
    }
}

/// <summary>A renderer of a tile, and the material that it shows on healed land.</summary>
public sealed record RenderMaterialMap(MeshRenderer MeshRenderer, Material OriginalMaterial);
