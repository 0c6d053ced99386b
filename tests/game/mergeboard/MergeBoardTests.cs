/*
 * Plays the merge board through crates, merges and orders, mostly by pointer, and checks what is
 * left on the grid. Each test runs in its own Board.Play. Items come from crates or from
 * Board.Lay, which also clears the orders so that none claims what was laid. Much of the behaviour
 * depends on time, so waits are chosen to fall just before or after a landing or a countdown's
 * end. RVCrateInterval is static and is set by hand to bring on an ad crate.
 */
namespace Valdrenn.Tests;

public sealed class MergeBoardTests
{
    const string Berries = "merge_berries", Apple = "merge_apple", Jam = "merge_jam";

    [Fact]
    public void CratesSpillIntoTheFieldAndThreeCopiesMakeTheWantedItemThatCompletesTheOrder() => Board.Play(game =>
    {
        var first = Board.Orders.GetPlatformOrderItems(true).Single();
        Assert.Equal(2, first.level);

        game.SpillCrate();
        // Two copies for each of three families make six items in the field, and the emptied crate
        // has left the crate row.
        Assert.Equal(6, Board.Grid.GetCellInstances(true, false).Count);
        Assert.Empty(Board.Grid.GetCellInstances(true, true));
        game.SpillCrate();

        // Each crate holds two of each family's first item: two taps make a third copy's worth of the wanted item.
        var family = first.familyId;
        // The order wants a level 2 item, so the copies to gather are the level 1 item of the same
        // family.
        var start = AssetSingleton<MergeGameConfig>.Instance.items.Single(item => item.familyId == family && item.level == 1);
        var tapped = Board.Of(start.id).First();
        game.Tap(tapped);
        game.Until(() => GameDriver.Texts.Contains("2/3"));
        game.Wait(0.4f);
        // The same item is tapped twice because it is the receiver: the first tap brings it to
        // 2/3, the second brings the third copy and turns it into the wanted item.
        game.Tap(tapped);
        game.Until(() => GameDriver.Texts.Contains("New Item"), within: 2);
        var notice = World.FindAll<FloatingTextContextUI>().Single(widget => widget.text.Text == "New Item");
        Assert.Same(ContextUIController.Instance.ParentLastSiblings, notice.Owner.Parent);
        Assert.True(Database.Instance.GetData($"has_discovered_{first.id}", false));
        Assert.Equal(2, Database.Instance.GetData($"highest_item_{family}", 0));

        // The order takes the new item by itself, with no further tap. These polls follow its
        // stages in turn, and the item must be gone from the board before the next order, with two
        // platforms, appears.
        game.Until(() => GameDriver.Texts.Contains("Added"), within: 3);
        game.Until(() => GameDriver.Texts.Contains("Order Completed"), within: 3);
        game.Until(() => AudioSource.Playing.Any(source => source.Clip?.Name == "merge_order"), within: 1);
        Assert.Equal(0, Board.Count(first.id));
        game.Until(() => Board.Orders.Platforms.Count == 2, within: 3);
        Assert.All(Board.Orders.GetPlatformOrderItems(false), item => Assert.Equal(2, item.level));
    });

    /// <summary>The board speaks English in every language.</summary>
    [Theory]
    [InlineData("en")]
    [InlineData("fr")]
    public void AFullRowSaysNoSpaceAndEveryFifteenthPressIsAnAdCrate(string language) => Board.Play(game =>
    {
        // The language changes after the board has opened, and a frame passes so that any
        // relabelling would show.
        LocalizationService.CurrentLanguage = language;
        game.Step();
        Assert.Contains("Crate", GameDriver.Texts);
        Assert.Contains("Helpers", GameDriver.Texts);
        for (var press = 0; press < 5; press++)
            game.PressCrateButton();
        Assert.Equal([4, 3, 2, 1, 0], Board.Grid.GetCellInstances(true, true).Select(cell => cell.x).Reverse());
        // The row has five cells, so the sixth press is refused. It isn't counted either: the
        // interval stays at 5.
        game.PressCrateButton();
        Assert.Contains("No Space", GameDriver.Texts);
        Assert.Equal(5, ButtonItemSpawner.RVCrateInterval);

        // The list is copied first, so destroying crates can't disturb the loop. The row must be
        // emptied, or the next press would be refused as well.
        foreach (var crate in Board.Of(MergeBoardSettings.Crate).ToList())
            Board.Items.DestroyItem(crate);
        // With 14 presses counted, the next is the fifteenth: it drops an ad crate and sets the
        // count back to 0.
        ButtonItemSpawner.RVCrateInterval = 14;
        game.PressCrateButton();
        Assert.Single(Board.Of(MergeBoardSettings.AdCrate));
        Assert.Equal(0, ButtonItemSpawner.RVCrateInterval);
    });

    [Fact]
    public void ALockedAdCrateCountsDownAndVanishesUnlessItsAdIsWatched() => Board.Play(game =>
    {
        ButtonItemSpawner.RVCrateInterval = 14;
        game.PressCrateButton();
        var ignored = Assert.IsType<RVCrateItemInstance>(Board.Of(MergeBoardSettings.AdCrate).Single());
        var countdown = World.Find<RVCrateContextUI>()!;
        // The countdown starts at 15 seconds, and a few frames may already have passed, so both
        // 15.0 and 14.9 match.
        Assert.Matches(@"^1[45]\.\ds$", countdown.TimerText.Text);

        // A helper's tap while the screen fades would ask for an ad that never comes: it asks nothing and holds nothing.
        LoadingScreen.Required.Fade(fadeIn: false, time: 0.3f, delay: 0.3f);
        // Called directly because the helper for taps throws when an item can't be selected.
        ignored.OnSelect();
        var left = ignored.currentTimer;
        game.Wait(1);
        Assert.Null(World.Find<PlaceholderAd>());
        Assert.True(ignored.currentTimer < left - 0.9f);
        // With the second already waited this makes 14.9 seconds, when the crate must still be
        // there. The next 0.2 seconds take it to 15.1, past its end.
        game.Wait(13.9f);
        Assert.True(ignored.IsAlive);
        game.Wait(0.2f);
        Assert.False(ignored.IsAlive);

        // An ad asked for a moment before the end still finds the crate when it pays.
        ButtonItemSpawner.RVCrateInterval = 14;
        game.PressCrateButton();
        var watched = Assert.IsType<RVCrateItemInstance>(Board.Of(MergeBoardSettings.AdCrate).Single());
        // Leaves about 0.2 seconds on the countdown. The ad runs well past that, so the crate
        // survives only if asking for the ad holds it.
        game.Wait(14.8f);
        game.Tap(watched);
        game.Until(() => World.Find<PlaceholderAd>() is not null, within: 3);
        game.Wait(PlaceholderAd.Length + 0.5f);
        game.Tap(World.Find<PlaceholderAd>()!.DoneButton);
        game.Wait(1);
        Assert.True(watched is { IsAlive: true, Locked: false });
        Assert.False(World.Find<RVCrateContextUI>()!.Container.IsActive);

        // The open order wants level-2 items, so the crate holds five drops of three of that family's first two levels.
        var wanted = Board.Orders.GetPlatformOrderItems(false).Single();
        var loot = watched.loot!.quantityDatas;
        Assert.Equal((5, 15), (loot.Length, loot.Sum(entry => entry.amount)));
        Assert.All(loot, entry => Assert.Equal(wanted.familyId, AssetSingleton<MergeGameConfig>.Instance.GetItem(entry.id)!.familyId));
        // Each tap spills one drop, so fifteen taps use up 5 x 3 drops and the empty crate goes.
        for (var tap = 0; tap < 15; tap++)
        {
            game.Tap(watched);
            game.Wait(0.5f);
        }
        Assert.False(watched.IsAlive);
    });

    [Fact]
    public void AnAdCrateOpenedWithNoOrderAndNothingEvolvedStillSpillsTheFirstLevelOfItsFamily() => Board.Play(game =>
    {
        Board.Orders.ClearOrders();
        ButtonItemSpawner.RVCrateInterval = 14;
        game.PressCrateButton();
        var crate = (RVCrateItemInstance)Board.Of(MergeBoardSettings.AdCrate).Single();
        // Pays the reward without showing an ad. With no order to name a family, the loot falls
        // back to berries.
        crate.OnRVReward();
        Assert.All(crate.loot!.quantityDatas, entry => Assert.Equal(Berries, entry.id));
    });

    [Fact]
    public void ACopyCountsWhatItHoldsWhenItLandsAndGoesHomeWhenNobodyIsLeftToTakeIt() => Board.Play(game =>
    {
        // From the middle berry the far one is furthest; from the near one, the middle berry is.
        var (far, middle, near) = Board.Lay((0, 1, Berries), (2, 1, Berries), (3, 1, Berries)) switch
        {
            [var a, var b, var c] => (a, b, c),
            _ => throw new PlayException("Three berries were laid."),
        };
        game.Wait(0.2f);
        game.Tap(middle);
        // Tapped while the far berry is still flying to the middle one, so the middle berry sets
        // off in turn. It lands holding two, and 2 + 1 makes the apple; counting at take-off would
        // give only 1 + 1.
        game.Tap(near);
        game.Wait(1);
        Assert.Equal((0, 1), (Board.Count(Berries), Board.Count(Apple)));
        Assert.False(far.IsAlive || middle.IsAlive || near.IsAlive);

        // The receiver is claimed by an order while the copy flies to it.
        var (home, receiver) = Board.Lay((0, 3, Jam), (4, 3, Jam)) switch
        {
            [var a, var b] => (a, b),
            _ => throw new PlayException("Two jars were laid."),
        };
        game.Wait(0.2f);
        game.Tap(receiver);
        // Jam is ordered after the home jar has taken off, so the order takes the receiver and the
        // flying jar has nowhere to land.
        Board.Orders.OverrideOrders(Apple, [new OrderSave(Jam, false)]);
        game.Wait(1.5f);
        Assert.False(receiver.IsAlive);
        Assert.True(home.IsAlive && home.CanSelect() && home.cellInstance is { x: 0, y: 3 });
        // Both counts are back to one: the broken flight neither lost the jar's own copy nor added
        // another.
        Assert.Equal((1, 1), (home.Stacks, home.InternalStacks));
    });
}
