/*
 * Covers the worker slots of buildings: how a slot template follows from the upgrade rows, how
 * workers move between slots and pool, and what of this survives a restart. A restart is a second
 * RunRules on the same Device, and it finds only what PlayerData.Save wrote before. Template
 * tables come from DataLoader, while tables with workers in them belong to one building id. The
 * last test checks the same rules from the outside, on a building's widget in a played camp.
 */
namespace Valdrenn.Tests;

public class WorkerSlotTests
{
    const string Keep = "keep";
    const uint KeepId = 77;
    /// <summary>
    /// Slots 0 to 2 come free with the keep's levels, so index 3 is the first one to be paid for.
    /// </summary>
    const int PaidSlot = 3;

    static BuildingsSlotController Slots => BuildingsSlotController.Instance;
    static InventoryController Inventory => InventoryController.Instance;

    [Fact]
    public void EachRiseOfTheUnitCountAddsSlotsAtThatRowsPrice()
    {
        var hut = new BuildingUpgradeData { id = "hut", name = "", outpostId = "camp", unitCount = 2 };
        // The unit counts run 2, 1, 2. Level 0 gives two free slots, the fall at level 1 adds and
        // removes nothing, and the rise at level 2 adds a third slot at 50 gems. A rise is
        // measured against the row before, not against the highest count so far.
        List<BuildingUpgradeData> rows =
            [hut, hut with { level = 1, unitCount = 1, unitSlotHCCost = 9 }, hut with { level = 2, unitSlotHCCost = 50 }];

        Assert.Equal(
            [(0, 0, true), (1, 0, true), (2, 2, false)],
            BuildingSlotData.TemplateOf(rows)?.SlotData.Values.Select(slot => (slot.index, slot.unlockLevel, slot.purchased)));
        Assert.Null(BuildingSlotData.TemplateOf([rows[0] with { outpostId = "" }, rows[1]]));
    }

    [Fact]
    public void AHoleInTheSavedTablesIsDropped() => Rules.Run(_ =>
    {
        // The saved list holds a single null, which reading has to skip instead of failing on it.
        Database.Instance.SetData("all_slot_data_instance", new List<BuildingSlotData?> { null }, save: true);
        Assert.Empty(Slots.GetAllBuildingAssignedWorkers());
    });

    [Fact]
    public void AWorkerIsInOneSlotOrInThePoolAlsoAfterARestart()
    {
        using var device = new Device();
        device.RunRules(_ =>
        {
            Database.Instance.SetData($"b_level_{KeepId}", 5, save: true);
            foreach (var rarity in Enum.GetValues<Rarity>())
                Inventory.AddWorkerToPool(Inventory.CreateWorkerInstance("worker_0", rarity), tagAsNew: false);
            Slots.AssignWorkerInstances(Keep, KeepId, Inventory.GetWorkerPool());
            // One worker of each of the five rarities meets three open slots, so the two left over
            // stay in the pool.
            Assert.Equal((3, 2), (Slots.GetAssignedWorkers(Keep, KeepId).Count, Inventory.GetWorkerPool().Count));

            // There are no gems yet, so this purchase changes nothing and no slot becomes free.
            Slots.PurchaseSlot(Keep, KeepId, PaidSlot);
            Assert.False(Slots.HasFreeWorkerSlots(Keep, KeepId));
            Inventory.AddStacks(ItemIds.Gems, 500);
            // The slot after the next cannot be bought first, even with enough gems.
            Assert.False(Slots.CanPuchaseSlot(Keep, KeepId, PaidSlot + 1));
            Slots.PurchaseSlot(Keep, KeepId, PaidSlot);
            Assert.Equal(450, Inventory.GetCount(ItemIds.Gems));
            Assert.True(Slots.AssignWorkerInstance(Keep, KeepId, Inventory.GetWorkerPool()[0]));
            // Assigning fills the building's own table and must leave the shared template empty.
            Assert.Empty(DataLoader.Instance.BuildingSlotData[Keep].GetWorkers());
            PlayerData.Save();
        });
        device.RunRules(_ =>
        {
            // Each rarity is worth three of the one below it, so one worker of each adds up to
            // 121. Both the four in slots and the one in the pool count.
            Assert.Equal(
                1 + 3 + 9 + 27 + 81, Slots.GetWorkersOfRarity(Rarity.Common, atLeastRarity: true, calculateCummulative: true));
            Assert.Equal(Keep, Slots.GetNextBuildingSlotData(Keep, -1)?.BuildingId);
            Slots.RemoveWorkerInstance(Keep, KeepId, Slots.GetAssignedWorkers(Keep, KeepId)[0]);
            PlayerData.Save();
        });
        // The removal was saved too: 4 - 1 workers are assigned and 1 + 1 are in the pool.
        device.RunRules(
            _ => Assert.Equal((3, 2), (Slots.GetAssignedWorkers(Keep, KeepId).Count, Inventory.GetWorkerPool().Count)));
    }

    [Fact]
    public void AskingEveryBuildingForItsWorkersStoresATableForOneNeverPlacedAndAfterARestartItsTemplateKeepsItsPlace()
    {
        using var device = new Device();
        // Looks the entry up on every call because the list may hold the template at first and a
        // stored table later.
        BuildingSlotData? Registered() => Slots.AllBuildingSlotData.Find(table => table.BuildingId == Keep);
        device.RunRules(_ =>
        {
            Assert.Same(DataLoader.Instance.BuildingSlotData[Keep], Registered());
            // This query is not a plain read: it replaces the registered template with a table of
            // its own under id 0 and stores that, as the checks below show.
            Assert.Empty(Slots.GetAllBuildingAssignedWorkers());

            Assert.True(Database.Instance.HasKey($"{Keep}_0"));
            Assert.NotSame(DataLoader.Instance.BuildingSlotData[Keep], Registered());
            Assert.Equal(0u, Registered()?.UniqueId);
            Assert.Contains(
                Database.Instance.GetData<List<BuildingSlotData>>("all_slot_data_instance", []) ?? [],
                table => table.BuildingId == Keep && table.UniqueId == 0);
            PlayerData.Save();
        });
        device.RunRules(_ =>
        {
            // The stored table is read again, but the template keeps its place.
            Assert.Null(Slots.GetBuildingOfAssignedWorker(Inventory.CreateWorkerInstance("worker_0", Rarity.Common)));
            Assert.Same(DataLoader.Instance.BuildingSlotData[Keep], Registered());

            Database.Instance.SetData($"b_level_{KeepId}", 5, save: true);
            var villager = Inventory.CreateWorkerInstance("worker_0", Rarity.Rare);
            Inventory.AddWorkerToPool(villager, tagAsNew: false);
            Assert.True(Slots.AssignWorkerInstance(Keep, KeepId, villager));
            // The keep now has an entry without a placed building as well as this one, and the
            // worker must be found under the real id.
            Assert.Equal(KeepId, Slots.GetBuildingOfAssignedWorker(villager)?.UniqueId);
            Assert.Equal([villager], Slots.GetAllBuildingAssignedWorkers());
        });
    }

    [Fact]
    public void FromAfarAHarvestBuildingCallsForWorkersWhenItHasNoneAndNeverSaysThatTheyRest() => Camp.Play(level: 3, prepare: () =>
        Camp.SeedLevel(CampPlan.Lumbermill, 2), play: game =>
    {
        var mill = Camp.Harvester(CampPlan.Lumbermill.Id);
        var widget = Camp.Widget<BuildingInfoHarvestContextUI>(mill);
        // Walks over a copy, since each removal changes the building's staff.
        foreach (var worker in Slots.GetAssignedWorkers(mill.Id, mill.UniqueID.ID).ToArray())
            Slots.RemoveWorkerInstance(mill.Id, mill.UniqueID.ID, worker);
        game.Walk(Camp.OrderBox(CampPlan.House.Id));
        game.Until(() => widget.IdleNoWorkerAssignedContainer.IsActive, within: 10);
        Assert.True(widget.IsVisible());
        // With no workers at all, "all at rest" must not count as true just because nobody is
        // awake.
        Assert.False(widget.AreAllWorkersAtRest() || widget.IdleAllWorkersResting.IsActive);

        var villager = Inventory.CreateWorkerInstance("worker_0", Rarity.Common);
        Inventory.AddWorkerToPool(villager, tagAsNew: false);
        Slots.AssignWorkerInstances(mill.Id, mill.UniqueID.ID, [villager]);
        // Waits until the villager is really at work in the scene and the call for workers has
        // gone, so the last check does not see a state in between.
        game.Until(() => mill.ActiveWorkerControllers.Count > 0 && !widget.IdleNoWorkerAssignedContainer.IsActive, within: 10);
        Assert.False(widget.AreAllWorkersAtRest() || widget.IdleAllWorkersResting.IsActive);
    });
}
