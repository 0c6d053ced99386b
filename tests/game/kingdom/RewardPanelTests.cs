/*
 * Follows the reward panel from a queued reward, through its chest and dropping cells, to the
 * moment the inventory is paid. The tests tap the chest button once to open and again to skip,
 * then read the row of cells and the buttons. Rewards are granted on Continue, or when the session
 * or scene ends with them still shown or waiting, so several tests compare the inventory before
 * and after. OpenAndSkip and the two cell counters are shared by the tests, and the counters
 * differ in whether they include the mark at the row's end.
 */
namespace Valdrenn.Tests;

public class RewardPanelTests
{
    static RewardPanelController Panel => RewardPanelController.Required;
    static InventoryController Inventory => InventoryController.Instance;

    [Fact]
    public void AChestDropsItsCellsAndAnAdDoublesAllButTheXp() => Clearing.Play(game =>
    {
        var (continued, rescued) = (0, 0);
        RewardPanelController.onWorkerRewarded += _ => rescued++;
        // Five rewards make four cells, because the two lots of stone merge into one of 10.
        Panel.Reward([new("stone", 4), new("xp", 1), new("Epic", 100), new("stone", 6), new("worker", 1)], canDouble: true,
            () => continued++);
        game.Until(() => GameDriver.CanTap(Panel.OpenOrSpeedupButton));
        game.Tap(Panel.OpenOrSpeedupButton);
        Assert.False(GameDriver.CanTap(Panel.ContinueButton));
        game.Until(() => GameDriver.CanTap(Panel.DoubleRVButton), within: 4);
        game.Wait(0.2f);
        Assert.Equal(4, ShownCells());

        game.Tap(Panel.DoubleRVButton);
        game.Until(() => World.Find<PlaceholderAd>() is { } ad && GameDriver.CanTap(ad.DoneButton));
        game.Tap(World.FindAll<PlaceholderAd>().Single().DoneButton);
        game.Until(() => !Panel.DoubleRVButton.Owner.IsActive && GameDriver.CanTap(Panel.ContinueButton), within: 5);
        // Doubling gives six cells: one of stone, one of experience, two of gear and two workers.
        // The inventory stays empty of stone until Continue is tapped.
        Assert.Equal((6, 0), (ShownCells(), Inventory.GetCount("stone")));

        game.Tap(Panel.ContinueButton);
        game.Wait(2);
        Assert.Equal((20, 1), (Inventory.GetCount("stone"), PlayerLevelXPController.Instance.currentXP));
        Assert.Equal([Rarity.Epic, Rarity.Epic], Inventory.GetAllGears().Select(gear => gear.rarity));
        Assert.Equal((1, 2, false), (continued, rescued, Panel.IsOpen()));
    });

    [Fact]
    public void RewardsThatMeetEachGetAChestOfTheirOwn() => Clearing.Play(game =>
    {
        // The first reward's callback asks for the 100 only when it is finished, by which time the
        // 10 is already waiting. The chests therefore pay 1, 10 and 100, for totals of 1, 11 and
        // 111.
        Panel.Reward([new("stone", 1)], canDouble: false,
            () => Panel.Reward([new("stone", 100)], canDouble: false, chest3DId: "legendary"));
        Panel.Reward([new("stone", 10)], canDouble: false, delay: 1, chest3DId: "epic");

        foreach (var total in (int[])[1, 11, 111])
        {
            OpenAndSkip(game);
            Assert.Equal((1, false), (ShownCells(), Panel.DoubleRVButton.Owner.IsActive));
            game.Tap(Panel.ContinueButton);
            Assert.Equal(total, Inventory.GetCount("stone"));
        }
        Assert.False(Panel.IsOpen());
        // The chests must leave no camera of their own active behind them.
        Assert.Same(Camera.Main, Assert.Single(Camera.Active));
    });

    [Fact]
    public void RoyalNoAdsMustTakeItsFreeDoublesAndIsOfferedNoAd() => Clearing.Play(game =>
    {
        Purchases.Buy(Ads.RoyalNoAdsProduct);
        game.Until(() => GameDriver.FindControl("Buy") is not null);
        game.Tap("Buy");
        game.Until(Ads.IsRoyalNoAdsActive);

        var free = Ads.GetFreeDoubleRewardCount();
        // The loop runs once more than there are free doubles, so the last chest shows what
        // happens when they are used up.
        for (var chest = 0; chest <= free; chest++)
        {
            Panel.Reward([new("stone", 1)], canDouble: true);
            OpenAndSkip(game);
            // While a free double is left, Continue is blocked until it is taken. After that
            // Continue works at once, and the ad button is not offered in either case.
            Assert.Equal(
                (chest == free, false), (GameDriver.CanTap(Panel.ContinueButton), GameDriver.CanTap(Panel.DoubleRVButton)));
            if (chest < free)
                game.Tap(Panel.DoubleFreeButton);
            game.Tap(Panel.ContinueButton);
        }
        // Each free double pays 2 and the last chest pays 1, so three free doubles would give 7.
        Assert.Equal(2 * free + 1, Inventory.GetCount("stone"));
    });

    [Fact]
    public void TheButtonsComeTwoDropTimesPerCellAfterTheChestOpens() => Clearing.Play(game =>
    {
        Panel.Reward([new("stone", 1), new("wood", 1), new("fruit", 1), new("xp", 1), new("Epic", 100)], canDouble: false);
        game.Until(() => GameDriver.CanTap(Panel.OpenOrSpeedupButton));
        game.Tap(Panel.OpenOrSpeedupButton);
        var frames = 0;
        // The limit of 600 frames, ten seconds, keeps the test from hanging if the buttons never
        // come, and the comparison below then fails.
        for (; !Panel.ButtonsContainer.IsActiveInHierarchy && frames < 600; frames++)
            game.Step();

        // Five cells take two drop times each. If opening took 1 second and a drop 0.1, the
        // buttons would come after 2 seconds, or 120 frames.
        var expected = (ChestModels.OpeningSeconds + 2 * Panel.DropFromSpawnAnimationTime * 5) * 60;
        Assert.Equal(expected, frames, tolerance: 1.5f);
    });

    [Fact]
    public void ASkipBringsOutTheCellsStillInTheChestTogether() => Clearing.Play(game =>
    {
        Panel.Reward([new("stone", 1), new("wood", 1), new("fruit", 1), new("xp", 1), new("Epic", 100)], canDouble: false);
        game.Until(() => GameDriver.CanTap(Panel.OpenOrSpeedupButton));
        game.Tap(Panel.OpenOrSpeedupButton);
        // Stops just after the first cell has landed, while the other four are still to drop.
        game.Wait(ChestModels.OpeningSeconds + 2 * Panel.DropFromSpawnAnimationTime + 0.05f);
        Assert.Equal(1 + 1, ShownCells()); // the first cell, and the mark at the end of the row while cells drop

        game.Tap(Panel.OpenOrSpeedupButton);
        Assert.True(Panel.ButtonsContainer.IsActiveInHierarchy);
        // The skip shows the four remaining cells at the chest's mouth at once. They need two drop
        // times to reach the row, where the end mark no longer counts.
        Assert.Equal(4, Panel.DropFromSpawnPivot.Children.Count(cell => cell.IsActiveInHierarchy));
        game.Wait(2 * Panel.DropFromSpawnAnimationTime + 0.05f);
        Assert.Equal(5, ShownCells());
    });

    [Fact]
    public void TheTapShowsTheRowOutOfSightAndTheCellsLeaveItAsTheChestOpens() => Clearing.Play(game =>
    {
        Panel.Reward([new("stone", 1), new("wood", 1), new("xp", 1)], canDouble: false);
        game.Until(() => GameDriver.CanTap(Panel.OpenOrSpeedupButton));
        game.Tap(Panel.OpenOrSpeedupButton);
        // The cells are laid out in the row first, but it is scaled to almost nothing so that they
        // cannot be seen before they drop.
        Assert.Equal((3, true), (CellsInTheRow(), Panel.RewardComponentContainer.LocalScale.X < 1e-3f));

        game.Wait(ChestModels.OpeningSeconds + 0.05f);
        // The first cell grows at the chest's mouth, and the others wait there unseen.
        Assert.Equal((0, Vector3.One), (CellsInTheRow(), Panel.RewardComponentContainer.LocalScale));
        Assert.Equal(3, Panel.DropFromSpawnPivot.Children.Count);
        Assert.Equal(1, Panel.DropFromSpawnPivot.Children.Count(cell => cell.IsActiveInHierarchy));
    });

    [Fact]
    public void ASkipBeforeTheDropShowsTheRowWholeAndSpeedsThePanelUp() => Clearing.Play(game =>
    {
        Panel.Reward([new("stone", 1), new("wood", 1), new("xp", 1)], canDouble: false);
        OpenAndSkip(game);
        // The skip runs the panel's animator at ten times its speed.
        Assert.Equal(10, Panel.Owner.Require<Animator>().Speed);
        Assert.True(Panel.ButtonsContainer.IsActiveInHierarchy);
        game.Wait(0.1f);
        // No cell is left at the chest's mouth, since a skip this early leaves all three in the
        // row.
        Assert.Equal((3, Vector3.One, 0),
            (CellsInTheRow(), Panel.RewardComponentContainer.LocalScale, Panel.DropFromSpawnPivot.Children.Count));
        Assert.True(Panel.ButtonsContainer.IsActiveInHierarchy);
    });

    [Fact]
    public void AChestIdWithoutAChestOpensAndPaysWithoutAWord() => Clearing.Play(game =>
    {
        // An id that matches no chest must not stop the reward from being opened and paid.
        Panel.Reward([new("stone", 3)], canDouble: false, chest3DId: "no_such_chest");
        OpenAndSkip(game);
        game.Tap(Panel.ContinueButton);
        Assert.Equal(3, Inventory.GetCount("stone"));
    });

    [Fact]
    public void ClosingTheWindowGrantsWhatIsShownAndWhatWaits()
    {
        using var device = new Device();
        device.Play(game =>
        {
            // The first reward's callback adds another while the window is closing, so the closing
            // has to go on until nothing waits: 1, 10 and 100 make 111.
            Panel.Reward([new("stone", 1)], canDouble: true, () => Panel.Reward([new("stone", 100)], canDouble: false));
            // The callback's own save must also reach the disk as the session ends, and the next
            // session reads it back.
            Panel.Reward([new("stone", 10)], canDouble: false, () => Database.Instance.SetData("claimed", true, save: true));
            game.Wait(1);
        }, SceneNames.Camp);
        device.Play(_ => Assert.Equal((111, true), (Inventory.GetCount("stone"), Database.Instance.GetData("claimed", false))));
    }

    [Fact]
    public void ClosingTheWindowAfterTheDoublingAdGrantsTheDoubledReward()
    {
        using var device = new Device();
        device.Play(game =>
        {
            Panel.Reward([new("stone", 4)], canDouble: true);
            OpenAndSkip(game);
            game.Until(() => GameDriver.CanTap(Panel.DoubleRVButton), within: 4);
            game.Tap(Panel.DoubleRVButton);
            // The session ends when the ad's done button appears, before it is tapped. The ad has
            // been watched by then, so the 4 stone must be paid as 8.
            game.Until(() => World.Find<PlaceholderAd>() is { DoneButton.Owner.IsActive: true }, within: PlaceholderAd.Length + 2);
        }, SceneNames.Camp);
        device.Play(_ => Assert.Equal(8, Inventory.GetCount("stone")));
    }

    [Fact]
    public void LeavingTheSceneGrantsWhatIsShownAndWhatWaits() => Device.PlayOnce(game =>
    {
        var claimed = false;
        Panel.Reward([new("stone", 1)], canDouble: true, () => Panel.Reward([new("stone", 100)], canDouble: false));
        Panel.Reward([new("stone", 10)], canDouble: false, () => claimed = true);
        game.Wait(1);
        // Here the scene changes but the session goes on, so the inventory and the callback can be
        // checked directly.
        Scenes.Load(SceneNames.Map);
        game.Until(() => Scenes.Active == SceneNames.Map);
        Assert.Equal((111, true), (Inventory.GetCount("stone"), claimed));
    }, SceneNames.Camp);

    /// <summary>
    /// The same button opens the chest and then speeds it up. The second tap follows at once,
    /// before any cell has dropped.
    /// </summary>
    static void OpenAndSkip(GameDriver game)
    {
        game.Until(() => GameDriver.CanTap(Panel.OpenOrSpeedupButton));
        game.Tap(Panel.OpenOrSpeedupButton);
        game.Tap(Panel.OpenOrSpeedupButton);
    }

    /// <summary>
    /// Leaves out the mark at the end of the row, which is a child of the container like the cells.
    /// </summary>
    static int CellsInTheRow() => Panel.RewardComponentContainer.Children.Count(
        cell => cell.IsActiveInHierarchy && cell != Panel.RewardComponentContainerLastObject);

    /// <summary>
    /// Counts the end mark as well while it is active, so a row still filling shows one more than
    /// its cells.
    /// </summary>
    static int ShownCells() => Panel.RewardComponentContainer.Children.Count(cell => cell.IsActiveInHierarchy);
}
