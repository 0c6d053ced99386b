namespace Valdrenn.WorldMap;

/// <summary>
/// A group of tiles that is explored as a whole before its tiles can be. It is hidden until it touches explored land or
/// the army could take it, and its exploration opens the land around it.
/// </summary>
public sealed class RegionController : ExplorableLocationController
{
    const float PopSeconds = 0.3f, PopStagger = 0.1f, UnlockPopSeconds = 0.5f, UnlockWaitShare = 0.3f;

    public string RegionId { get; init; } = "region_";
    public required BorderRenderer BorderRenderer { get; init; }

    /// <summary>Each has this region as its own.</summary>
    public TileController[] Tiles { get; set; } = [];

    public WorldRegionData? WorldRegionData { get; private set; }

    public bool isVisible { get; private set; }

    /// <summary>Raised once the camera has shown a newly explored region.</summary>
    public static event Action<RegionController>? onRegionExplorationEnd;

    static TroopController Troops => TroopController.Required;

    public override bool IsExplored() =>
        IsAlive && MapController.Instance is { } map && map.IsRegionExplored(UniqueID.ID);

    public override int GetTotalDuration() =>
        (int)((1 - DoubleArmyPowerPackController.GetBoostValue()) * (WorldRegionData?.duration ?? 0));

    public override int GetUnits() => WorldRegionData?.units ?? 0;

    public override bool CanSelect() => IsVisible();

    /// <summary>The army's capacity covers the region, or, unless only the capacity counts, the troops held do.</summary>
    public bool CanAfford(bool onlyWalletCap) =>
        Troops.TroopCapacity >= GetUnits() || (!onlyWalletCap && Troops.TroopCount >= GetUnits());

    /// <summary>Within the army's reach, or beside explored land.</summary>
    public bool IsVisible() =>
        CanAfford(true) || Tiles.Any(tile => tile.Neighbors.Any(neighbour => neighbour.IsRegionExplored()));

    public void UpdateVisiblity(bool animate)
    {
        isVisible = IsVisible();
        for (var i = 0; i < Tiles.Length; i++)
        {
            var tile = Tiles[i];
            if (!tile.IsAlive)
                continue;
            var wasShown = tile.Owner.IsActive;
            tile.Owner.SetActive(isVisible || tile.IgnoreRegionVisibility());
            if (animate && !wasShown && isVisible)
                PopIn(tile.Owner, i * PopStagger + ZoomDuration);
        }
        if (IsExplored())
            return;
        if (isVisible)
            Owner.Get<ContextUIAttacher>()?.AttachContextUI();
        var border = BorderRenderer.Owner;
        if (!BorderRenderer.IsAlive || (!border.IsActive && !animate))
            return;
        if (!animate)
            border.SetActive(isVisible);
        else
            Tween.Call(ZoomDuration + PopSeconds + Tiles.Length * PopStagger, () =>
            {
                if (BorderRenderer.IsAlive)
                    border.SetActive(isVisible);
            }).On(Owner);
    }

    /// <summary>The tiles flash while the region's rewards wait.</summary>
    public void RefreshTileHighlight()
    {
        var waiting = IsExplorationUncollected();
        foreach (var tile in Tiles)
            tile.SetHighlight(waiting);
    }

    public override void SetSelect(bool highlight, bool playSFX)
    {
        base.SetSelect(highlight, playSFX);
        foreach (var tile in Tiles)
            tile.SetSelect(highlight, false);
    }

    public override void StartExploration()
    {
        base.StartExploration();
        Analytics.SendExpeditionStart(RegionId);
    }

    public override void EndExploration()
    {
        explorationEndTime = DateTime.MinValue;
        BorderRenderer.Owner.SetActive(false);
        MapController.Required.SetRegionExplored(UniqueID.ID);
        MapController.Required.UnselectCurrentSelection(false);
        RefreshTileHighlight();
        Analytics.SendExpeditionEnd(RegionId);
        DailyTaskController.MarkProgress(DailyTaskType.CLAIM_REGION, RegionId, 1);
        base.EndExploration();
    }

    public override void HighLightStart()
    {
        base.HighLightStart();
        StartRoutine(UnlockAnimation());
    }

    public override void HighlightCompleted()
    {
        base.HighlightCompleted();
        onRegionExplorationEnd?.Invoke(this);
    }

    /// <summary>The region's tiles turn to healed land one after another while the camera looks on.</summary>
    public IEnumerator<Wait> UnlockAnimation()
    {
        if (!IsExplored())
            yield break;
        yield return Wait.Seconds(UnlockWaitShare * ZoomDuration);
        var perTile = Tiles.Length == 0 ? 0 : (1 - UnlockWaitShare) * ZoomDuration / Tiles.Length;
        foreach (var tile in Tiles)
        {
            Haptics.Medium();
            Sounds.Play(GameConfig.HighlightSFX, rangePitch: false);
            VFXConfig.Spawn("tile_unlock_vfx", tile.Position);
            // Read before the refresh: a tile that queues its own highlight there is punched down to nothing.
            var scale = tile.Owner.LocalScale;
            tile.RefreshVisuals();
            tile.Owner.LocalScale = Vector3.Zero;
            Tween.Scale(tile.Owner, scale, UnlockPopSeconds).Eased(Ease.OutBack);
            yield return Wait.Seconds(perTile);
        }
    }

    protected override void OnCreate()
    {
        WorldRegionData = DataLoader.Instance.GetRegionData(RegionId);
        base.OnCreate();
        if (WorldRegionData is null)
            return;
        if (IsExplored())
            BorderRenderer.Owner.SetActive(false);
        else
            BorderRenderer.SetColor(Troops.TroopCapacity >= GetUnits());
    }

    protected override void OnBegin()
    {
        base.OnBegin();
        if (!IsExplored())
            UpdateVisiblity(false);
    }

    protected override void OnExplorationEndCallback(ExplorableLocationController location)
    {
        base.OnExplorationEndCallback(location);
        UpdateVisiblity(true);
    }

    void PopIn(SceneObject tile, float delay)
    {
        var scale = tile.LocalScale;
        tile.LocalScale = Vector3.Zero;
        Tween.Scale(tile, scale, PopSeconds).Eased(Ease.OutBack).After(delay).OnStart(() => Sounds.Play("pop"));
    }
}
