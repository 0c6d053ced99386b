/*
 * Plays the keep's villager, merge and perk panels through real taps and compares what they show
 * with the worker pool, the slots and the items held. Most tests get a new device from WithDevice,
 * boot a camp with chosen villagers and reach the worker panel through OpenTheKeep. The perk tests
 * walk to the keep's order box instead and open the perks from there. Pool, staff and cells are
 * looked up afresh on every read, so an index can mean someone else after each assignment.
 */
using static Valdrenn.Tools.GameDriver;

namespace Valdrenn.Tests;

public sealed class VillagerPanelTests
{
    static WorkerBuildingPanelController Panel => WorkerBuildingPanelController.Required;
    static List<WorkerInstance> Pool => InventoryController.Instance.GetWorkerPool();
    /// <summary>
    /// Without a selected building this reads as an empty staff, so Assert.Empty(Staff) also passes
    /// when no slot table is selected.
    /// </summary>
    static IEnumerable<string> Staff => Panel.GetSelectedBuildingSlot()?.GetWorkers().Select(worker => worker.id) ?? [];
    static List<WorkerHolder> PoolCells => Panel.PoolWorkerContainer.GetAllInChildren<WorkerHolder>();
    static List<WorkerHolder> SlotCells => Panel.WorkerSlotContainer.GetAllInChildren<WorkerHolder>();

    [Fact]
    public void VillagersAreAssignedSwappedAndCalledBackAndASlotIsBought() => WithDevice(game =>
    {
        game.BootBusyCamp([.. new[] { "worker_2", "worker_3", "worker_4", "worker_5" }.Select(id => (id, Rarity.Common))]);
        Assert.True(PopulationHUD.Required.Notification.IsActive);
        OpenTheKeep(game);

        // Four villagers meet three open slots. The first pool cell is looked up again in each
        // pass because the one just assigned has left the pool. They go in as 5, 4, 3 and 2, so
        // the last one, worker_2, pushes out worker_5.
        for (var i = 0; i < 4; i++)
        {
            Tap(game, PoolCells[0].SelectButton);
            game.Tap(WorkerEquipPanelController.Required.AssignButton);
            // The sound is checked straight after the tap, because a short clip could be over once
            // the wait has passed.
            Assert.DoesNotContain(AudioSource.Playing, source => source.Clip?.Name.StartsWith("yes_sir") == true);
            game.Wait(0.7f);
        }

        // The fourth took the first one's place, although that handed his cell to the one who left.
        Assert.Equal(["worker_2", "worker_4", "worker_3"], Staff);
        // The villager who was sent back to the pool no longer counts as new.
        Assert.False(InventoryController.Instance.IsNew(Assert.Single(Pool, worker => worker.id == "worker_5")));
        Assert.Equal(("3/3", false), (PopulationHUD.Required.PopulationText.Text, PopulationHUD.Required.Notification.IsActive));
        Assert.Equal(3, SceneCacheController.GetHarvestBuilding("keep")?.ActiveWorkerControllers.Count);

        // Brings the gems to exactly 60, whatever the camp started with, so that the slot's price
        // of 50 leaves 10.
        InventoryController.Instance.AddStacks(ItemIds.Gems, 60 - Held(ItemIds.Gems));
        Tap(game, SlotCells[3].SelectButton);
        game.Tap(YesNoPanel.Required.YesButton);
        Assert.DoesNotContain(AudioSource.Playing, source => source.Clip?.Name.StartsWith("unlock") == true);
        game.Wait(0.7f);
        Assert.Equal((10, "3/4"), (Held(ItemIds.Gems), PopulationHUD.Required.PopulationText.Text));
        // The bought slot is empty and usable, while the one after it stays locked.
        Assert.True(SlotCells[3].EmptyContainer.IsActive && SlotCells[4].LockedContainer.IsActive);

        // The second slot holds worker_4. Once he is called back he idles beside worker_5, which
        // makes the idle count 2.
        Tap(game, SlotCells[1].SelectButton);
        Tap(game, WorkerEquipPanelController.Required.UnAssignButton);
        Assert.Equal(["worker_2", "worker_3"], Staff);
        Assert.Equal("2", WorkerOverviewPanelController.Required.IdleCount.Text);
    });

    [Fact]
    public void ThePopulationBadgeKeepsItsStateWhileNobodyWorks() => Camp.Play(level: 1, game =>
    {
        var hud = PopulationHUD.Required;
        var keep = SceneCacheController.GetHarvestBuilding("keep")!;
        keep.ForceCompleteUpgrade();
        game.Wait(3);
        game.AwaitKing();
        Assert.Equal(("1/1", false), (hud.PopulationText.Text, hud.Notification.IsActive));

        // This takes away the only worker, so the camp now has an idle villager and a free slot.
        // The badge still has to stay as it was, which is off.
        BuildingsSlotController.Instance.RemoveWorkerInstance("keep", keep.UniqueID.ID, keep.ActiveWorkerControllers[0].WorkerInstance!);
        game.Step();
        Assert.Equal(("0/1", false), (hud.PopulationText.Text, hud.Notification.IsActive));
    });

    [Fact]
    public void ThreeOfAKindMergeIntoOneOfTheNextRarityAlsoFromTheirSlots() => WithDevice(game =>
    {
        var posy = ("worker_3", Rarity.Common);
        game.BootBusyCamp(posy, posy, posy, ("worker_3", Rarity.Rare), ("worker_3", Rarity.Legendary));
        // Both calls take the head of the pool, but the first one removes it, so two different
        // commons end up in slots. Two workers stay idle in the pool beside the rest only until
        // the merge calls them back.
        BuildingsSlotController.Instance.AssignWorkerInstance("keep", CampPlan.Keep.UniqueId, Pool[0]);
        BuildingsSlotController.Instance.AssignWorkerInstance("keep", CampPlan.Keep.UniqueId, Pool[0]);
        OpenTheKeep(game);
        Tap(game, Panel.Tabs[1].Button);
        // The merge tab also lists workers who are in slots, with the highest rarity first. The
        // cells are kept in variables so that the taps below mean the same villagers throughout.
        var (legendary, rare, commons) = (PoolCells[0], PoolCells[1], PoolCells[2..]);

        // A legend is refused, and another rarity starts afresh only while no duplicate is chosen.
        foreach (var cell in new[] { legendary, rare, commons[0], commons[1], rare, legendary })
            Tap(game, cell.SelectButton);
        // The taps run as follows: the legend is refused, the rare one is chosen, the first common
        // replaces it, and the second common joins as a duplicate. From then on the rare one can
        // no longer take over, and the legend is refused again.
        Assert.Equal([commons[0], commons[1]], PoolCells.Where(cell => cell.MergeSelectedState.IsActive));
        // Two of a kind are not enough, as a merge takes three.
        Assert.False(CanTap(Panel.MergeButton));

        Tap(game, commons[2].SelectButton);
        // Both leave their slots before any of the three leaves the pool.
        var (idle, idleAtEachLeave) = (Pool.Count, new List<int>());
        // Notes the pool's size at each removal from a slot. With five villagers and two of them
        // assigned, three are idle, so the list must read 4 and 5. A merge that took its villagers
        // from the pool too early would give a lower number.
        BuildingsSlotController.Instance.onWorkerAssignementRemove += (_, _, _, _, _) => idleAtEachLeave.Add(Pool.Count);
        Tap(game, Panel.MergeButton);
        Assert.Equal([idle + 1, idle + 2], idleAtEachLeave);
        // The close button only becomes usable some time after the merge starts, so the test waits
        // for it instead of tapping blindly.
        game.Until(() => CanTap(MergeAnimPanel.Required.CloseButton), within: 3);
        Tap(game, MergeAnimPanel.Required.CloseButton);

        // The three commons have become one uncommon, and the other two villagers are untouched.
        // With no three alike left, the merge notification goes out as well.
        Assert.Equal([Rarity.Uncommon, Rarity.Rare, Rarity.Legendary], Pool.Select(worker => worker.rarity).Order());
        Assert.Empty(Staff);
        Assert.False(WorkerBuildingPanelController.IsMergeNotifActive());
    });

    [Fact]
    public void TheMergeTabKeepsThePoolsOrderWhileItHoldsAsManyWorkers() => WithDevice(game =>
    {
        game.BootBusyCamp(("worker_2", Rarity.Rare), ("worker_3", Rarity.Common), ("worker_4", Rarity.Common));
        OpenTheKeep(game);
        // Nobody is in a slot, so the pool and the list of all workers have the same length. The
        // order is kept only under this condition.
        Assert.Equal(Pool.Count, InventoryController.Instance.GetAllWorkers().Count);
        var order = PoolCells.Select(cell => cell.WorkerInstance!.uniqueId).ToList();

        // The rarity is changed directly on the last villager, so any new sort would bring that
        // cell to the front and show up in the comparison.
        PoolCells[^1].WorkerInstance!.rarity = Rarity.Legendary;
        Tap(game, Panel.Tabs[1].Button);
        Assert.Equal(order, PoolCells.Select(cell => cell.WorkerInstance!.uniqueId));

        // Fewer workers sort it again.
        BuildingsSlotController.Instance.AssignWorkerInstance("keep", CampPlan.Keep.UniqueId,
            Pool.First(worker => worker.rarity != Rarity.Legendary));
        // With one of the others assigned, the pool tab holds two villagers instead of three. That
        // change in number makes it sort, and the legend comes first.
        Tap(game, Panel.Tabs[0].Button);
        Assert.Equal(Rarity.Legendary, PoolCells[0].WorkerInstance!.rarity);
    });

    [Fact]
    public void PoolCellsBadgeNewVillagersTheRoomToWorkAndAPossibleMerge() => WithDevice(game =>
    {
        game.BootBusyCamp([.. Enumerable.Repeat(("worker_2", Rarity.Common), 3)]);
        OpenTheKeep(game);
        Assert.True(Panel.HasFreeSlots());
        Assert.Equal(3, PoolCells.Count);
        // In the pool tab both badges show: the villagers are new, and the keep has room for them.
        Assert.All(PoolCells, cell => Assert.True(cell.NewNotification.IsActive && cell.Notification.IsActive));

        Tap(game, Panel.Tabs[1].Button);
        var alike = PoolCells.Where(cell => cell.WorkerInstance is { id: "worker_2", rarity: Rarity.Common }).ToList();
        Assert.Equal(3, alike.Count);
        // In the merge tab the badge means that three alike can be merged, and the mark for new
        // villagers is gone.
        Assert.All(alike, cell => Assert.True(cell.Notification.IsActive && !cell.NewNotification.IsActive));
    });

    [Fact]
    public void ASlotOutOfReachAndBothHireButtonsLeadToTheStoreWithoutAWord() => WithDevice(game =>
    {
        game.BootBusyCamp();
        var store = StorePanelController.Required;
        // Without any gems the slot cannot be paid for, so its button has to lead to the store and
        // not to the purchase question.
        InventoryController.Instance.RemoveStacks(ItemIds.Gems, Held(ItemIds.Gems));
        OpenTheKeep(game);

        Button[] ways = [SlotCells[3].SelectButton, Panel.ShopRedirectButton, WorkerOverviewPanelController.Required.StoreButton];
        foreach (var way in ways)
        {
            Tap(game, way);
            // Looks for a floating message before the longer wait, while one would still be likely
            // to be on screen.
            Assert.Empty(World.FindAll<FloatingTextContextUI>());
            game.Wait(1);
            Assert.True(store.IsOpen() && !YesNoPanel.Required.Container.IsActive);
            Tap(game, store.CloseButton);
        }
        // Closing the store for the last time leaves neither the worker panel nor the overview
        // open.
        Assert.False(SceneCacheController.IsAnyPanelOpen);
    });

    [Fact]
    public void TheKeepSellsItsPerksInOrderAndABonusOnlyBesideABoughtOne() => WithDevice(game =>
    {
        game.BootBusyCamp();
        var (panel, perks) = (KeepPanelController.Required, KeepUpgradeController.Required);
        game.Walk(CampPlan.Keep.OrderBoxAt.OnGround());
        // The perks control appears only near the order box, so the walk has to come first.
        game.Until(() => GameDriver.FindControl("Perks") is not null, within: 5);
        game.Tap("Perks");
        game.Wait(2);
        game.HearOut();
        Tap(game, panel.PurchaseButton);
        Assert.Equal(0, perks.TrackLevel);
        // A tap without the needed items buys nothing. With no level bought both sliders stand at
        // 1, and after five levels they stand at 7, not 6, because the spacer row counts once the
        // first level is passed.
        Assert.Equal((1, 1), (panel.BackgroundSlider.Value, panel.MainTrackSlider.Value));

        var rows = panel.MainTrackContainer.GetAllInChildren<KeepUpgradeComponent>();
        Assert.Equal(["lvl 1", "lvl 2", "lvl 3"], rows.Take(3).Select(row => row.LevelText.Text));
        // This is the fifth level's row. Its bonus button must stay hidden at the start of all
        // five passes, since the level itself is only bought at the end of the last one.
        var offer = rows[4];
        foreach (var row in DataLoader.Instance.KeepUpgradeData.Values.Take(5))
        {
            Assert.Equal($"{row.mainTrackCost}", panel.PurchasePriceText.Text);
            Assert.False(offer.PremiumPurchaseButton.Owner.IsActive);
            InventoryController.Instance.AddStacks(row.mainTrackReqItem, row.mainTrackCost);
            game.Tap(panel.PurchaseButton);
            game.Wait(1.5f);
            game.HearOut();
        }
        RewardPanelController.Required.Close();
        // The next level still stands above the panel's middle, so the track has not moved.
        Assert.True(perks.TrackLevel == 5 && panel.List.Scroll == 0);
        // The spacer row ahead of the first level is passed for good with it.
        Assert.Equal((7, 7), (panel.BackgroundSlider.Value, panel.MainTrackSlider.Value));

        InventoryController.Instance.RemoveStacks(ItemIds.Gems, GameDriver.Held(ItemIds.Gems));
        // Without gems the tap opens the store and the army bonus stays at 0.
        Tap(game, offer.PremiumPurchaseButton);
        Assert.True(StorePanelController.Required.IsOpen());
        Assert.Equal(0, perks.GetKeepFinalStat(KeepUpgradeType.Army_Count));
        StorePanelController.Required.Close();

        // The gems are counted as spent once the perk is in hand.
        InventoryController.Instance.AddStacks(ItemIds.Gems, 40);
        // Starts at -1 so that an event that never fires is not mistaken for a count of 0.
        var spentBeforeThePerk = -1;
        // Reads the number of spending reports at the moment the perk is granted. It must still be
        // 0 there and 1 after the purchase, so swapping the two steps would fail the test.
        perks.onStatUpgrade += (_, _) => spentBeforeThePerk = Purchasing.Sent("hc_spent", "keep_upgrade_Army_Count");
        Tap(game, offer.PremiumPurchaseButton);
        Assert.True(offer.PremiumTickContainer.IsActive && !offer.PremiumPurchaseButton.Owner.IsActive);
        Assert.Equal(1, offer.PremiumSlider.Value);
        Assert.Equal(20, perks.GetKeepFinalStat(KeepUpgradeType.Army_Count));
        Assert.Equal((0, 1), (spentBeforeThePerk, Purchasing.Sent("hc_spent", "keep_upgrade_Army_Count")));
    });

    /// <summary>
    /// Gives each test its own device and disposes of it even when an assertion fails.
    /// </summary>
    static void WithDevice(Action<GameDriver> play)
    {
        using var device = new Device();
        device.Run(play);
    }

    [Fact]
    public void TheKeepTrackScrollsOnToTheNextLevelEvenIfClosedAtOnce() => WithDevice(game =>
    {
        game.BootBusyCamp();
        var (panel, perks) = (KeepPanelController.Required, KeepUpgradeController.Required);
        game.Walk(CampPlan.Keep.OrderBoxAt.OnGround());
        game.Until(() => GameDriver.FindControl("Perks") is not null, within: 5);
        game.Tap("Perks");
        game.Wait(2);
        game.HearOut();
        // Hands out the cost of nine levels at once. Eight are bought to bring the track to where
        // it scrolls, and the ninth is the one measured.
        foreach (var row in DataLoader.Instance.KeepUpgradeData.Values.Take(9))
            InventoryController.Instance.AddStacks(row.mainTrackReqItem, row.mainTrackCost);
        for (var i = 0; i < 8; i++)
        {
            game.Tap(panel.PurchaseButton);
            game.Wait(1.5f);
            game.HearOut();
            // The reward panel may not exist, so it is closed only if there is one. Left open, it
            // could cover the purchase button.
            RewardPanelController.Instance?.Close();
        }
        RewardPanelController.Instance?.Close();
        game.Step();
        var before = panel.List.Scroll;

        game.Tap(panel.PurchaseButton);
        // Closes the panel in the same moment as the purchase, so the scroll has to finish without
        // it being open.
        panel.Close();
        game.Wait(1);
        Assert.Equal(9, perks.TrackLevel);
        Assert.True(panel.List.Scroll > before + 5, $"The track stayed at {panel.List.Scroll} from {before}.");
    });

    /// <summary>
    /// Goes through the population overview and relies on the keep being the first entry in its
    /// list.
    /// </summary>
    static void OpenTheKeep(GameDriver game)
    {
        Tap(game, PopulationHUD.Required.Button);
        Tap(game, WorkerOverviewPanelController.Required.List.Owner.GetAllInChildren<WorkerSlotController>()[0].SelectButton);
    }

    /// <summary>
    /// Waits after the tap so that panels can open and cells can be rebuilt. Tests that need the
    /// state right after a tap call game.Tap themselves.
    /// </summary>
    static void Tap(GameDriver game, Control control)
    {
        game.Tap(control);
        game.Wait(0.7f);
    }
}
