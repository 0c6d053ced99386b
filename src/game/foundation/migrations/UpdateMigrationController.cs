/*
 * Runs the steps whose version lies above the one recorded for the save and not above the running
 * one. Migrate records a step's version right after it, so an exception leaves the earlier steps
 * done and the failed one still due. The steps change the save by its raw keys or through the
 * controllers, and a later step may build on keys that an earlier one wrote.
 */
using static Valdrenn.Foundation.UpdateMigrationUtility;

namespace Valdrenn.Foundation;

/// <summary>Brings a save of an older version up to date. A step that fails runs again at the next start.</summary>
public static class UpdateMigrationController
{
    /// <summary>
    /// Part of save keys such as b_level_1258049482, so another value would miss the stored data.
    /// </summary>
    const uint KeepId = 1258049482;
    const int SlotsPerBuilding = 5;

    /// <summary>
    /// Must stay in ascending order, because each finished step is recorded as the save's version.
    /// For a save at 0.3.3 and a game at 0.4.9, the steps 0.4.3 and 0.4.9 run.
    /// </summary>
    static readonly (Version Version, Action Step)[] migrations =
    [
        (new(0, 0, 210), MigrationV210),
        (new(0, 3, 3), MigrationV0_3_3),
        (new(0, 4, 3), MigrationV0_4_3),
        (new(0, 4, 9), MigrationV0_4_9),
        (new(0, 5, 0), MigrationV0_5_0),
    ];

    static readonly (uint Uid, string Id)[] StaffedBuildings =
    [
        (KeepId, "keep"), (448429899, "house"), (1551803793, "lumbermill"), (4236344979, "mason"),
        (40198177, "mage"), (902235071, "vault"), (117669002, "market"),
    ];

    static readonly uint[] OrderHolders =
    [
        KeepId, 3006262606, 2049603270, 470063414, 3677629427, 150206486, 1194589107,
        1406097074, 3568763697, 207852303, 676430214, 134559694, 3863876708, 122473058,
        2708335827, 661480360, 653031592, 1283474187, 870653825, 3136860612, 2876732703,
    ];

    static readonly (int Level, uint Region)[] RegionsByLevel =
    [
        (14, 1561152419), (24, 2003762610), (34, 372554373), (44, 3929219922), (54, 820957534), (64, 2906432857), (74, 637831705),
    ];

    static Database Save => Database.Instance;

    public static void Migrate()
    {
        var (old, current) = (GetOldVersion(), GetCurrentVersion());
        foreach (var (version, step) in migrations)
        {
            if (!IsVersionNewer(version, old) || !IsVersionNewerOrSame(current, version))
                continue;
            step();
            SetOldVersion(version);
        }
        SetOldVersion(current);
    }

    // Orders changed, so the stored ones are emptied.
    static void MigrationV210()
    {
        foreach (var uid in OrderHolders)
            Save.SetData($"b_order_{uid}", new List<Order>(), save: true);
    }

    // Workers became individuals: one for each level reached.
    static void MigrationV0_3_3()
    {
        const string doneKey = "worker_migrated";
        // Keeps a repeated run from granting the workers twice. A player at level 7 gets seven
        // common ones, once.
        if (Save.GetData(doneKey, false))
            return;
        AddWorkers(PlayerLevelXPController.Instance.level, Rarity.Common);
        Save.SetData(doneKey, true, save: true);
    }

    // The outposts that a level used to open now lie in regions of the map.
    static void MigrationV0_4_3()
    {
        const string key = "exploredRegions";
        List<uint> explored = [.. Save.GetData<uint[]>(key, [])];
        // At level 36, the regions for 14, 24 and 34 are added; one that is already explored is
        // not entered again.
        foreach (var (level, region) in RegionsByLevel)
        {
            if (PlayerLevelXPController.Instance.level >= level && !explored.Contains(region))
                explored.Add(region);
        }
        Save.SetData(key, explored.ToArray(), save: true);
    }

    // Slots began to cost gems; those who had them keep them.
    static void MigrationV0_4_9()
    {
        // Marks slots 0 to 4 of all the staffed buildings, whatever was stored before.
        // MigrationV0_5_0 reads these flags under the same keys, so it has to come later.
        foreach (var (uid, _) in StaffedBuildings)
        {
            for (var slot = 0; slot < SlotsPerBuilding; slot++)
                Save.SetData(SlotKey(slot, uid), true, save: true);
        }
    }

    // Slots and their workers moved into one table per building, and the keep began to ask for workers.
    static void MigrationV0_5_0()
    {
        var slots = BuildingsSlotController.Instance;
        foreach (var (uid, id) in StaffedBuildings)
        {
            // Only flagged slots are taken over, and they are opened before the building's workers
            // are assigned.
            foreach (var slot in Enumerable.Range(0, SlotsPerBuilding).Where(slot => Save.GetData(SlotKey(slot, uid), false)))
                slots.ForcePuchaseSlot(id, uid, slot);
            slots.AssignWorkerInstances(id, uid, Save.GetData<List<WorkerInstance>>($"assigned_workers_b_{uid}", []));
        }

        var keepLevel = Save.GetData($"b_level_{KeepId}", 0);
        // No row for the level, or one that asks for no workers, ends the step here.
        if (DataLoader.Instance.GetBuildingUpgradeData("keep", keepLevel, false) is not { workerCount: > 0 } row)
            return;
        var owned = slots.GetWorkersOfRarity(row.workerRarity, atLeastRarity: true, calculateCummulative: true);
        // Only the shortfall is made up: with 3 needed and 1 owned, 2 are added; with 4 owned the
        // count is -1 and AddWorkers does nothing.
        AddWorkers(row.workerCount - owned, row.workerRarity);
    }

    static string SlotKey(int slot, uint uid) => $"building_slot_purchased_{slot}_{uid}";

    static void AddWorkers(int count, Rarity rarity)
    {
        var inventory = InventoryController.Instance;
        for (var i = 0; i < count; i++)
            inventory.AddWorkerToPool(inventory.CreateWorkerInstance(DataLoader.Instance.GetRandomWorkerData().id, rarity), true);
    }
}
