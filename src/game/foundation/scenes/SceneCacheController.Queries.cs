namespace Valdrenn.Foundation;

// Questions about the loaded scene that many features share.
public static partial class SceneCacheController
{
    /// <summary>An item counts as needed while the player holds less than this share of what its order line lacks.</summary>
    const float NeededBelowShare = 0.75f;
    const float MostOfATradeLine = 1.5f;

    /// <summary>The scene's buildings, in creation order.</summary>
    public static List<BuildingController> buildingControllers { get; } = [];

    static readonly WeakReference<TraderBuilding?> _trader = new(null);
    static readonly WeakReference<DormitoryBuilding?> _dormitory = new(null);

    static int PlayerLevel => PlayerLevelXPController.Instance.level;

    static IEnumerable<Order> OpenLinesOfMainTask =>
        MainTaskHUD.Instance?.GetTargetBuilding()?.CachedCurrentOrder.Where(line => !line.IsFilled()) ?? [];

    static IEnumerable<HealingBeaconController> ActiveHealingBeacons => buildingControllers.OfType<HealingBeaconController>()
        .Where(beacon =>
            !beacon.isMaxLevel && beacon.GetBuildingUnlockLevel() >= 0 && beacon.IsUnlocked() && !beacon.IsOrderFull());

    public static BuildingController? GetBuilding(string id) => buildingControllers.Find(building => building.Id == id);

    public static BuildingHarvestController? GetHarvestBuilding(string id) =>
        buildingControllers.OfType<BuildingHarvestController>()
            .FirstOrDefault(building => building.Id == id && building.StackBox is not null);

    public static List<WallBuildingController> GetAllWalls(bool completed) =>
        [.. buildingControllers.OfType<WallBuildingController>().Where(wall => !completed || wall.isMaxLevel)];

    public static bool AreAllWallsCompleted() =>
        buildingControllers.TrueForAll(building => building is not WallBuildingController { isMaxLevel: false });

    public static HealingBeaconController? GetAnyActiveHealingBeacon() => ActiveHealingBeacons.FirstOrDefault();

    public static int GetActiveHealingBeaconCount() => ActiveHealingBeacons.Count();

    /// <summary>Searched for once, and again only when the one found has gone.</summary>
    public static TraderBuilding? GetTraderBuilding() => Cached(_trader);

    /// <inheritdoc cref="GetTraderBuilding"/>
    public static DormitoryBuilding? GetDormitoryBuilding() => Cached(_dormitory);

    // Weakly, so that a scene that was left is not held by what it had.
    static T? Cached<T>(WeakReference<T?> cache) where T : Component
    {
        if (cache.TryGetTarget(out var found) && found is { IsAlive: true })
            return found;
        cache.SetTarget(found = World.Find<T>());
        return found;
    }

    public static SagaMapBuildingController? GetSagaMapBuilding() => World.Find<SagaMapBuildingController>();

    public static QuestLocation? GetQuestLocation(string id) =>
        World.FindAll<QuestLocation>().Find(location => location.Id == id);

    public static QuestCharacter? GetQuestCharacter(string questId) =>
        World.FindAll<QuestCharacter>().Find(giver => giver.questData?.id == questId);

    /// <summary>The blueprints of the gear types that the player owns.</summary>
    public static List<string> GetDynamicAvailableBlueprintReward() =>
        [.. InventoryController.Instance.GetAllGears().Select(gear => gear.GetBlueprintId()).Where(id => id != "").Distinct()];

    public static int GetTroopCapacity() =>
        buildingControllers.OfType<TroopBuildingController>()
            .Where(building => building.IsLoaded && building.GetBuildingUnlockLevel() <= PlayerLevel)
            .Sum(building => building.GetTroopCount())
        + (int)KeepUpgradeController.StatInScene(KeepUpgradeType.Army_Count);

    /// <summary>The workers at work and the usable slots, over every building in the kingdom.</summary>
    public static (int Assigned, int Slots) GetPopulation()
    {
        var (assigned, slots, store) = (0, 0, BuildingsSlotController.Instance);
        // Over a copy: asking for a table may replace its entry.
        foreach (var table in store.AllBuildingSlotData.ToArray())
        {
            // A field or an outpost's building that was never loaded has only its template, and no place for anyone yet.
            if (table.UniqueId == 0 && (table.IsWorldBuilding() || table.IsOutpostBuilding()))
                continue;
            assigned += store.GetAssignedWorkers(table.BuildingId, table.UniqueId).Count;
            slots += store.GetTotalSlotCount(table.BuildingId, table.UniqueId);
        }
        return (assigned, slots);
    }

    /// <summary>The rewards that the main task's building is short of, or all of them when it is short of none.</summary>
    public static List<ResourceMap> GetNeededResourceMap(List<ResourceMap> rewardAmountResourceMap)
    {
        List<ResourceMap> needed = [.. OpenLinesOfMainTask
            .Where(line => (float)InventoryController.Instance.GetCount(line.itemId) / (line.targetAmount - line.currentAmount)
                < NeededBelowShare)
            .SelectMany(line => rewardAmountResourceMap.Where(reward => reward.id == line.itemId).Take(1))];
        return needed.Count > 0 ? needed : rewardAmountResourceMap;
    }

    /// <summary>Turns a basic resource into the trade good that the main task's building needs, where it makes one.</summary>
    public static ResourceMap ConvertTraderMainTaskRequirements(ResourceMap resourceMap)
    {
        if (GetTraderBuilding() is null)
            return resourceMap;
        foreach (var line in OpenLinesOfMainTask)
        {
            if (TraderBuilding.ConvertBasicResourceToTradeItem(resourceMap.id, resourceMap.amount, line.itemId) is { } goods
                && goods.id != resourceMap.id)
                return new(goods.id, Math.Min(goods.amount, (int)MathF.Round(line.targetAmount * MostOfATradeLine)));
        }
        return resourceMap;
    }
}
