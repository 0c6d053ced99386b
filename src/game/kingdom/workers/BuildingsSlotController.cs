namespace Valdrenn.Kingdom;

/// <summary>Owns the worker slots of all buildings, in every scene. The tables are the save's own objects.</summary>
public sealed partial class BuildingsSlotController
{
    const string InstancesKey = "all_slot_data_instance";

    readonly Dictionary<(string BuildingId, uint UniqueId), BuildingSlotData> CachedReferences = [];
    readonly List<BuildingSlotData> InstancedBuildingSlotData =
        Database.Instance.GetData<List<BuildingSlotData>>(InstancesKey, []);

    // The data loader creates this while it loads, so it must not ask for the loader here.
    BuildingsSlotController()
    {
        if (InstancedBuildingSlotData.RemoveAll(table => table is null or { UniqueId: 0 }) > 0)
            StoreInstances();
        AllBuildingSlotData = [.. InstancedBuildingSlotData];
        foreach (var table in InstancedBuildingSlotData)
            CachedReferences[(table.BuildingId, table.UniqueId)] = table;
    }

    public static BuildingsSlotController Instance => field ??= new();

    /// <summary>
    /// One table per building id: its template until the building is first placed. Walk it by index, as a lookup replaces
    /// entries.
    /// </summary>
    public List<BuildingSlotData> AllBuildingSlotData { get; }

    public void CacheOrLoadSlotData(BuildingSlotData buildingSlotData)
    {
        if (PositionOf(buildingSlotData.BuildingId) < 0)
            AllBuildingSlotData.Add(buildingSlotData);
    }

    /// <summary>
    /// The table of a placed building, made from its template at the first call. None when its rows define no slots.
    /// </summary>
    public BuildingSlotData? GetBuildingSlotData(string buildingId, uint uniqueId)
    {
        if (CachedReferences.TryGetValue((buildingId, uniqueId), out var table))
            return table;
        var key = $"{buildingId}_{uniqueId}";
        table = Database.Instance.GetData<BuildingSlotData?>(key, null) ?? CreateTable(key, buildingId, uniqueId);
        if (table is null)
            return null;
        CachedReferences[(buildingId, uniqueId)] = table;
        InstancedBuildingSlotData.Add(table);
        StoreInstances();
        return table;
    }

    public int GetBuildingLevel(uint uniqueId) => Database.Instance.GetData($"b_level_{uniqueId}", 0);

    /// <summary>Whether the slot can be used: unlocked, and free, bought or already staffed.</summary>
    public bool IsSlotPurchased(string buildingId, uint uniqueId, int slotIndex) =>
        SlotAt(buildingId, uniqueId, slotIndex) is not { } slot || IsUsable(slot, uniqueId);

    public bool CanPuchaseSlot(string buildingId, uint uniqueId, int slotIndex) =>
        SlotAt(buildingId, uniqueId, slotIndex) is { } slot
        && GetBuildingLevel(uniqueId) >= slot.unlockLevel
        && InventoryController.Instance.Has(ItemIds.Gems, slot.cost);

    public void PurchaseSlot(string buildingId, uint uniqueId, int slotIndex)
    {
        if (!CanPuchaseSlot(buildingId, uniqueId, slotIndex) || SlotAt(buildingId, uniqueId, slotIndex) is not { } slot)
            return;
        slot.purchased = true;
        InventoryController.Instance.RemoveStacks(ItemIds.Gems, slot.cost);
        PlayerData.Save();
        Analytics.SendSpendHC($"worker_slot_{buildingId}", slot.cost);
    }

    public BuildingSlotData? ForcePuchaseSlot(string buildingId, uint uniqueId, int slotIndex)
    {
        SlotAt(buildingId, uniqueId, slotIndex)?.purchased = true;
        return GetBuildingSlotData(buildingId, uniqueId);
    }

    public int GetTotalSlotCount(string buildingId, uint uniqueId) => UsableSlots(buildingId, uniqueId).Count();

    /// <summary>The usable slots within the unit count of the building's level, occupied ones included.</summary>
    public int GetFreeWorkerSlotCount(string buildingId, uint uniqueId)
    {
        var row = DataLoader.Instance.GetBuildingUpgradeData(buildingId, GetBuildingLevel(uniqueId), returnLastIfNull: true);
        return UsableSlots(buildingId, uniqueId).Count(slot => slot.index < row?.unitCount);
    }

    /// <summary>The nearest placed building with a usable first slot in that direction, which may be the same one.</summary>
    public BuildingSlotData? GetNextBuildingSlotData(string buildingId, int direction)
    {
        var (start, count) = (PositionOf(buildingId), AllBuildingSlotData.Count);
        return start < 0 ? null : Enumerable.Range(1, count)
            .Select(steps => AllBuildingSlotData[(start + count + (direction < 0 ? -steps : steps)) % count])
            .FirstOrDefault(table => table.UniqueId != 0 && IsSlotPurchased(table.BuildingId, table.UniqueId, 0));
    }

    BuildingSlotData? CreateTable(string key, string buildingId, uint uniqueId)
    {
        if (DataLoader.Instance.GetBuildingSlotData(buildingId)?.CopyFor(uniqueId) is not { } table)
            return null;
        Database.Instance.SetData(key, table, save: true);
        if (PositionOf(buildingId) is >= 0 and var position)
            AllBuildingSlotData[position] = table;
        else
            AllBuildingSlotData.Add(table);
        return table;
    }

    int PositionOf(string buildingId) => AllBuildingSlotData.FindIndex(table => table.BuildingId == buildingId);

    SlotData? SlotAt(string buildingId, uint uniqueId, int slotIndex) =>
        GetBuildingSlotData(buildingId, uniqueId)?.SlotData.GetValueOrDefault(slotIndex);

    IEnumerable<SlotData> UsableSlots(string buildingId, uint uniqueId) =>
        GetBuildingSlotData(buildingId, uniqueId)?.SlotData.Values.Where(slot => IsUsable(slot, uniqueId)) ?? [];

    bool IsUsable(SlotData slot, uint uniqueId) =>
        GetBuildingLevel(uniqueId) >= slot.unlockLevel && (slot.WorkerInstance is not null || slot.cost <= 0 || slot.purchased);

    void StoreInstances() => Database.Instance.SetData(InstancesKey, InstancedBuildingSlotData, save: true);
}
