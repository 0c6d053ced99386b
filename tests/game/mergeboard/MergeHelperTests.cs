/*
 * Checks the board's helpers, its stack counters and tutorial locks, and the saving and restoring
 * of grid and orders. Helpers are started either by watching the ad through WorkerRVPanel or by
 * calling OnRVReward, which pays without one. They then choose targets and tap on their own until
 * the timer ends or OnDisableRV stops them. One test swaps in the SpillingApples goods to reach
 * cases of spent or missing loot. Items laid with Board.Lay have no order to claim them.
 */
namespace Valdrenn.Tests;

public sealed class MergeHelperTests
{
    [Fact]
    public void AnAdBuysAMinuteOfHelpersWhoTapTheBoardAndWalkHomeWhenItEnds() => Board.Play(game =>
    {
        // Noted before the helpers start, as these are the places they must return to.
        var homes = WorkerController.Instances.Select(worker => worker.Position).ToList();
        game.SpillCrate();
        // Leaves a full crate in the row, so the helpers have something to spill as well as copies
        // to merge.
        game.PressCrateButton();

        var panel = WorkerRVPanel.Required;
        game.Tap(panel.HUDButton);
        game.Tap(panel.RVButton);
        game.Until(() => World.Find<PlaceholderAd>() is not null, within: 3);
        game.Wait(PlaceholderAd.Length + 0.5f);
        game.Tap(World.Find<PlaceholderAd>()!.DoneButton);
        game.Until(() => panel.TimerText.Text == "01:00", within: 1);
        Assert.True(panel.ActiveContainer.IsActive && !panel.Container.IsActive);

        // They spill the crate and pull the copies together without a tap of the player's.
        game.Until(() => Board.Of(MergeBoardSettings.Crate).Count == 0, within: 20);
        game.Until(() => WorkerController.Instances.Any(worker => worker.currentState == WorkerController.State.Action));
        // Helpers without a target are dropped by OfType. Equal counts before and after Distinct
        // mean that no two helpers work on the same item.
        var targets = WorkerController.Instances.Select(worker => worker.targetItem).OfType<ItemInstance>().ToList();
        Assert.Equal(targets.Count, targets.Distinct().Count());

        // One second longer than the minute bought. The five seconds after it give the helpers
        // time to walk home.
        game.Until(() => !panel.ActiveContainer.IsActive, within: 61);
        game.Wait(5);
        // Zip pairs helpers with homes by index, so this relies on Instances keeping its order.
        // Ending within one unit of home is near enough.
        Assert.All(WorkerController.Instances.Zip(homes), pair =>
        {
            Assert.False(pair.First.active);
            Assert.True(Vector3.Distance(pair.First.Position, pair.Second) < 1);
        });
    });

    /// <summary>An apple that spills one berry and can then still evolve; no orchard item of the first level.</summary>
    static readonly MergeGameConfig SpillingApples = new()
    {
        CrateTemplateId = MergeBoardSettings.Crate,
        RVCrateTemplateId = MergeBoardSettings.AdCrate,
        items =
        [
            new("merge_berries", "orchard", level: 2, stacks: 3),
            new("merge_apple", "orchard", level: 2, stacks: 3, evolveTo: "merge_jam", lootId: "apple_loot"),
            new("merge_jam", "orchard", level: 3, stacks: 4),
            new(MergeBoardSettings.Crate, MergeBoardSettings.CrateFamily, level: 0, stacks: 0, lootId: "apple_loot"),
            new(MergeBoardSettings.AdCrate, MergeBoardSettings.CrateFamily, level: 0, stacks: 0, lootId: "apple_loot"),
        ],
        loots = [new("apple_loot", [new("merge_berries", 1)])],
    };

    [Fact]
    public void HelpersKeepAtAnItemWhoseLootIsSpentAndAnAdCrateWithNothingToFillItGoesAtTheNextTap() =>
        Board.Play(SpillingApples, game =>
    {
        // The spent table stays with the apple, so that a helper goes on tapping it while the field has room.
        var apple = Board.Lay((2, 3, "merge_apple")).Single();
        // Starts the helpers without an ad. The player never taps the apple, so the berry that
        // appears is a helper's doing.
        WorkerRVPanel.Required.OnRVReward();
        game.Until(() => Board.Count("merge_berries") == 1, within: 10);
        game.Wait(2);
        // The table is still attached though nothing is left in it: hasLoot is false while loot
        // isn't null. Two more seconds of tapping yield no second berry, yet one helper keeps the
        // apple as its target.
        Assert.True(apple is { IsAlive: true, hasLoot: false, loot: not null });
        Assert.Single(WorkerController.Instances, worker => worker.targetItem == apple);
        Assert.Equal(1, Board.Count("merge_berries"));

        // Stops the helpers first, so that none of them taps the crate before the test does.
        WorkerRVPanel.Required.OnDisableRV();
        ButtonItemSpawner.RVCrateInterval = 14;
        game.PressCrateButton();
        var crate = Assert.IsType<RVCrateItemInstance>(Board.Of(MergeBoardSettings.AdCrate).Single());
        // With the orders cleared and no level 1 orchard item in these goods, there is nothing to
        // fill the crate with. Its loot becomes null, and the next tap removes it instead of
        // spilling.
        crate.OnRVReward();
        Assert.Null(crate.loot);
        game.Tap(crate);
        Assert.False(crate.IsAlive);
        Assert.True(Board.Grid.HasSpace(true) && Board.Grid.GetCellInstances(true, true).Count == 0);
    });

    [Fact]
    public void TwoAdsInARowGiveTwoMinutesThatGoOnAfterAReload() => Board.Play(game =>
    {
        var panel = WorkerRVPanel.Required;
        panel.OnRVReward();
        panel.OnRVReward();
        game.Step();
        // Rewards add up instead of restarting the minute: 60 + 60 seconds show as 02:00.
        Assert.Equal("02:00", panel.TimerText.Text);
        game.Wait(90);

        Scenes.Load(SceneNames.MergeBoard);
        game.Step(2);
        Assert.True(WorkerController.Instances.All(worker => worker.active));
        // 120 - 90 leaves 30 seconds, less the frames stepped since. The timer is static, so it
        // outlives the panel of the scene that was replaced.
        Assert.InRange(WorkerRVPanel.activeTimer, 29, 30);
    });

    [Fact]
    public void AStackShowsItsCountOnceItHoldsCopiesAndATutorialLockStopsTaps() => Board.Play(game =>
    {
        var (receiver, copy) = Board.Lay((0, 1, "merge_apple"), (4, 1, "merge_apple")) switch
        {
            [var a, var b] => (a, b),
            _ => throw new PlayException("Two apples were laid."),
        };
        game.Step();
        var widget = World.FindAll<ItemStackContextUI>().Single(widget => widget.attached == receiver.Owner);
        // A single copy shows no counter in either state. It appears only when the second apple
        // lands.
        Assert.False(widget.UnselectState.IsActive || widget.SelectState.IsActive);
        game.Tap(receiver);
        game.Wait(2);
        Assert.True(widget.UnselectState.IsActive);
        Assert.Equal("2/3", widget.Stacktext.Text);
        // Progress is the copies held over the copies needed, here 2 of 3, the same pair the label
        // shows.
        Assert.Equal(2f / 3, receiver.GetStackProgressPerc());
        Assert.False(copy.IsAlive);

        var tutorial = World.Find<TutorialCustomActionManager>()!;
        game.PressCrateButton();
        var crate = Board.Of(MergeBoardSettings.Crate).Single();
        // True locks and false unlocks. This call covers crates only; the one further down covers
        // the other items.
        tutorial.DisableAllGridCrateObjects(true);
        game.Step();
        Assert.False(crate.CanSelect());
        tutorial.DisableAllGridCrateObjects(false);
        game.Tap(crate);
        // The receiver and one spilled item: the tap worked as soon as the lock was lifted, and
        // one tap spills one drop.
        Assert.Equal(2, Board.Grid.GetCellInstances(true, false).Count);
        tutorial.DisableAllGridNonCrateObjects(true);
        game.Step();
        Assert.DoesNotContain(Board.Grid.GetCellInstances(true, false), cell => cell.item!.CanSelect());
        tutorial.DisableAllGridNonCrateObjects(false);
        Assert.Contains(Board.Grid.GetCellInstances(true, false), cell => cell.item!.CanSelect());

        // Scene controls may hide the board and both buttons.
        Board.Grid.SetVisible(false);
        ButtonItemSpawner.Required.SetVisible(false);
        WorkerRVPanel.Required.SetVisible(false);
        game.Step();
        // Hiding must also take away the input: neither button may be tappable while it is out of
        // sight.
        Assert.False(receiver.Owner.IsActiveInHierarchy || GameDriver.CanTap(ButtonItemSpawner.Required.SpawnButton)
            || GameDriver.CanTap(WorkerRVPanel.Required.HUDButton));
        Board.Grid.SetVisible(true);
        ButtonItemSpawner.Required.SetVisible(true);
        WorkerRVPanel.Required.SetVisible(true);
        game.Step();
        Assert.True(receiver.Owner.IsActiveInHierarchy && GameDriver.CanTap(ButtonItemSpawner.Required.SpawnButton));
    });

    [Fact]
    public void TheBoardAndItsOrderCanBeWrittenOutAndRestored() => Board.Play(game =>
    {
        var grid = Board.Grid;
        // Five columns stand 1.6 apart, centred on zero, so column 0 is at (0 - 2) x 1.6 = -3.2.
        // The crate row lies at depth 0, and the sixth cell listed starts the field at 2.1.
        // Rounding hides float error.
        Assert.Equal(
            [(-3.2f, 0), (-1.6f, 0), (0, 0), (1.6f, 0), (3.2f, 0), (-3.2f, 2.1f)],
            grid.GetCellInstances(false, true).Concat(grid.GetCellInstances(false, false)).Take(6)
                .Select(cell => (MathF.Round(cell.Position.X, 2), MathF.Round(cell.Position.Z, 2))));

        Board.Lay((1, 2, "merge_jam"), (2, 2, "merge_twig"));
        game.PressCrateButton();
        game.Wait(0.5f);
        var kept = grid.GetGridData();
        // The crate just dropped is not in the written data, which lists only the two field items
        // with their cells and stacks.
        Assert.Equal([new GridData((1, 2), "merge_jam", 1), new GridData((2, 2), "merge_twig", 1)], kept);
        // Only free cells are filled. The jam keeps (1, 2), so the first pie isn't laid; the one
        // at (3, 3) arrives with its four copies, and jam, twig and pie make three entries.
        grid.OverrideGridData([new GridData((1, 2), "merge_pie", 1), new GridData((3, 3), "merge_pie", 4)]);
        Assert.Equal(4, Board.Of("merge_pie").Single().Stacks);
        Assert.Equal(3, grid.GetGridData().Count);

        var orders = Board.Orders;
        orders.OverrideOrders("merge_jam", [new OrderSave("merge_apple", true), new OrderSave("merge_log", false)]);
        Assert.Equal([new OrderSave("merge_apple", true), new OrderSave("merge_log", false)], orders.GetPlatformOrder());
        // The jam still lying at (1, 2) can meet this order, so it is filled without a tap once
        // the jam has been delivered.
        orders.OverrideOrders("merge_jam", [new OrderSave("merge_jam", false)]);
        game.Wait(1.2f);
        Assert.True(orders.currentOrderFilled);
        Assert.All(orders.GetPlatformOrder(), entry => Assert.True(entry.isFulfilled));

        // Playing the board must not make it the scene recorded as last played.
        Assert.NotEqual(SceneNames.MergeBoard, PlayerData.GetLastPlayedScene());
        var config = AssetSingleton<MergeGameConfig>.Instance;
        Assert.Null(config.GetOrderForTargetItem("merge_nothing"));
        var copy = config.loots[0].Copy();
        // The copy must have an array of its own. If it shared the source's, the 9 written here
        // would show up there in place of the 2.
        copy.quantityDatas[0] = copy.quantityDatas[0] with { amount = 9 };
        Assert.Equal(2, config.loots[0].quantityDatas[0].amount);
    });
}
