namespace Valdrenn.WorldMap;

/// <summary>Puts a stall on the map for each mount that costs gems, on its own tile, until the mount is bought.</summary>
public sealed class WorldMountPurchaseController : SceneSingleton<WorldMountPurchaseController>
{
    readonly Dictionary<string, WorldMountPurchaseInstance> instances = [];

    /// <summary>The k-th paid mount of the sheet stands on the k-th.</summary>
    public required TileController[] Locations { get; init; }

    public required Template StallTemplate { get; init; }

    public void AssignMounts()
    {
        var paid = DataLoader.Instance.MountData.Values.Where(mount => mount.cost > 0);
        foreach (var (mount, tile) in paid.Zip(Locations))
            if (!InventoryController.Instance.IsMountPurchased(mount.id) && tile.IsRegionExplored())
                SetupInstance(mount, tile);
    }

    public void SetupInstance(MountData mount, TileController tile)
    {
        if (instances.ContainsKey(mount.id))
            return;
        var stall = StallTemplate.Instantiate<WorldMountPurchaseInstance>(tile.PostExploreContainer ?? tile.Owner);
        stall.Setup(mount, tile);
        instances[mount.id] = stall;
    }

    /// <summary>A bought mount's stall folds up, and the map lets go of the selection.</summary>
    public void OnMountChanged()
    {
        if (instances.Values.FirstOrDefault(stall => InventoryController.Instance.IsMountPurchased(stall.MountData.id)) is { } sold)
        {
            ConfirmationPanel.Required.ShowLocalized("UI.Label.ConfirmMountPurchaseTitle", "UI.Label.ConfirmMountPurchaseDescription");
            Haptics.Medium();
            sold.Owner.Destroy();
            instances.Remove(sold.MountData.id);
        }
        MapController.Required.UnselectCurrentSelection(false);
    }

    public void OnExplorationEnd(ExplorableLocationController location)
    {
        if (location is RegionController region && Locations.Any(tile => tile.Region == region))
            AssignMounts();
    }

    protected override void OnBegin()
    {
        AssignMounts();
        PlayerUpgradeStats.onMountChanged += OnMountChanged;
        ExplorableLocationController.onExplorationEnd += OnExplorationEnd;
    }

    protected override void OnRemove()
    {
        PlayerUpgradeStats.onMountChanged -= OnMountChanged;
        ExplorableLocationController.onExplorationEnd -= OnExplorationEnd;
    }
}
