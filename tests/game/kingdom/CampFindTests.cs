/*
 * Plays the camp through simulated walks, taps and waits, and checks what its trader, chests and
 * cages do to the inventory, the population, the widgets and the analytics log. Tests that need
 * one session use Camp.Play with a starting level. Those that check what outlives a session call
 * Play twice on one Device, seeding the level only the first time, so the second session resumes
 * what the first left. Each test reads its baseline just before the action it measures, then
 * compares live objects found through World or the singletons.
 */
namespace Valdrenn.Tests;

public class CampFindTests
{
    /// <summary>
    /// Looked up on each use, so a second session on the same device doesn't read an object kept
    /// from the first.
    /// </summary>
    static InventoryController Inventory => InventoryController.Instance;
    static TraderBuilding Trader => World.FindAll<TraderBuilding>().Single();

    [Fact]
    public void ATradeTakesItsPartsAndFinishesWhileTheGameIsClosed()
    {
        using var device = new Device();
        device.Play(game =>
        {
            TraderBuilding.UnlockItem("plank");
            // Requested before the wood is added, so the trade must not start; the same trade
            // succeeds below once 20 wood is there.
            Trader.StartTrade("plank", 1, instant: false);
            Assert.False(Trader.IsAnyTradeActive());

            Inventory.AddStacks("wood", 20);
            game.Walk(CampFinds.TradersCounter);
            // Read after the walk, so whatever changes the wood on the way is not counted in the
            // price of 20.
            var wood = Inventory.GetCount("wood");
            game.Tap(Row(game, row => row.TradeButton));
            Assert.Equal((true, wood - 20), (Trader.IsTradeActive("plank"), Inventory.GetCount("wood")));
        }, SceneNames.Camp, () => GameDriver.SeedLevel(level: 12));
        // The clock moves between the sessions, so the trade has to finish from elapsed time and
        // not from frames played.
        device.Clock.Advance(TimeSpan.FromMinutes(1));
        device.Play(game =>
        {
            game.Walk(CampFinds.TradersCounter);
            game.Tap(Row(game, row => row.CompleteButton));
            Assert.Equal((1, false), (Inventory.GetCount("plank"), Trader.IsAnyTradeComplete()));
        }, SceneNames.Camp);
    }

    [Fact]
    public void TheTradersListShutsAtOnceAndStaysShutUntilTheKingStepsOutAndBackIn() => Camp.Play(level: 12, game =>
    {
        var widget = World.FindAll<TraderContextUI>().Single();
        game.Walk(CampFinds.TradersCounter);
        game.Wait(0.5f);
        Assert.Equal((true, false), (widget.OpenContainer.IsActive, widget.CloseContainer.IsActive));

        // The badge tells of a trade at once, though the king stands at the wagon with the list shut.
        widget.CloseButton.Click();
        Assert.Equal((false, true), (widget.OpenContainer.IsActive, widget.CloseContainer.IsActive));
        // No time passes between starting the trade and the check of its timer, so StartTrade
        // itself has to bring the badge up.
        Inventory.AddStacks("wood", 20);
        TraderBuilding.UnlockItem("plank");
        Trader.StartTrade("plank", 1, instant: false);
        Assert.True(widget.TradeTimerContainer.IsActive);
        // A second at the same spot shows that standing within reach does not reopen a list shut
        // by hand. Only walking ten units off and coming back does.
        game.Wait(1);
        Assert.False(widget.OpenContainer.IsActive);

        game.Walk(CampFinds.TradersCounter + new Vector3(10, 0, 0));
        game.Walk(CampFinds.TradersCounter);
        game.Wait(0.5f);
        Assert.True(widget.OpenContainer.IsActive);
    });

    [Fact]
    public void CollectedGoodsFlyFromTheirRowToTheResourceBar() => Camp.Play(level: 12, game =>
    {
        TraderBuilding.UnlockItem("plank");
        Inventory.AddStacks("wood", 20);
        Trader.StartTrade("plank", 1, instant: true);
        game.Wait(1);
        game.Walk(CampFinds.TradersCounter);
        // The icons already present are remembered, so the one created by the tap can be told
        // apart from them.
        var before = World.FindAll<IconController>().ToHashSet();
        game.Tap(Row(game, row => row.CompleteButton));
        var icon = Assert.Single(World.FindAll<IconController>(), icon => !before.Contains(icon));
        var bar = InventoryHUD.Required.Owner;
        Assert.Same(bar.Parent, icon.Owner.Parent);
        // It scatters, then flies for half a second.
        game.Wait(0.5f + 0.45f);
        // 0.95 seconds have passed, just short of the landing: the icon must still exist, yet be
        // within 5 units of the bar.
        Assert.True(icon.IsAlive);
        Assert.True(Vector3.Distance(icon.Position, bar.Position) < 5, $"The icon is at {icon.Position}, the bar at {bar.Position}.");
    });

    [Fact]
    public void AChestPaysOnceAndACageFreesItsCaptiveOnce()
    {
        using var device = new Device();
        device.Play(game =>
        {
            // Nearest to the world's origin, not to the king.
            var chest = World.FindAll<ChestController>().OrderBy(chest => chest.Position.Length()).First();
            game.Walk(to: chest, within: 2);
            game.Until(() => Inventory.GetCount(ItemIds.Gems) == 5);
            // A chest that lay in the camp holds just what was put in it.
            Assert.Equal([(ItemIds.Gems, 5), ("wood", 15)], chest.GetSpawnItems().Select(item => (item.Key, item.Value)).Order());

            Inventory.AddStacks(ItemIds.Gems, 1000);
            // The camp has cages that open by ad as well; this takes the one paid for with gems,
            // and Single fails if there are several.
            var cage = World.FindAll<CageWorkerController>().Single(cage => !cage.IsRV);
            game.Walk(to: cage, within: 3);
            game.Wait(1);
            var before = Population();
            game.Tap(World.FindAll<CageContextUI>().Select(widget => widget.HCButton).Single(GameDriver.CanTap));
            var panel = RewardPanelController.Required;
            // The panel's buttons are tapped in this order, each only once it can be tapped.
            foreach (var button in (Button[])[panel.OpenOrSpeedupButton, panel.ContinueButton])
            {
                game.Until(() => GameDriver.CanTap(button));
                game.Tap(button);
            }
            // 1005 is the chest's 5 gems plus the 1000 added above, so a second charge or a second
            // payout would break the sum.
            Assert.Equal((1005 - cage.GetHCPrice(), before + cage.WorkerCount), (Inventory.GetCount(ItemIds.Gems), Population()));
        }, SceneNames.Camp, () => GameDriver.SeedLevel(level: 10));
        // The opened chest and the freed cage must stay gone in a new session, which the counts of
        // what remains show.
        device.Play(_ =>
        {
            Assert.Equal(5, World.FindAll<ChestController>().Count(chest => !chest.Rewarded));
            Assert.Equal(2, World.FindAll<CageWorkerController>().Count);
        }, SceneNames.Camp);

        // Counts common workers, so the sum above holds only while the cage's captives are common.
        static int Population() => BuildingsSlotController.Instance.GetWorkersOfRarity(Rarity.Common, true, false);
    }

    [Fact]
    public void AnAdCageSuggestsItsAdAsSoonAsItsWidgetIsMadeAndAgainEachTimeItShows() => Camp.Play(level: 10, game =>
    {
        game.Wait(1);
        var suggested = AnalyticsRecord.Recent.Count(sent => sent.Name == "rewarded_ad_suggested"
            && sent.Parameters.Any(parameter => parameter.Value as string == "worker_cage"));
        var byAd = World.FindAll<CageContextUI>().Where(widget => widget.RVButton.Owner.IsActive).ToList();
        // At least one ad widget must be hidden, or the sum below could not tell an event sent on
        // creation from one sent on showing.
        Assert.Contains(byAd, widget => !widget.Container.IsActive);
        // One event for each widget made and one more for each now shown: three ad widgets with
        // one visible give 3 + 1 = 4.
        Assert.Equal(byAd.Count + byAd.Count(widget => widget.Container.IsActive), suggested);
    });

    [Fact]
    public void ACageKnowsAtOnceWhetherItIsFreedOrWithinReach() => Camp.Play(level: 10, game =>
    {
        (bool, bool) Placed(uint id, Vector2 at)
        {
            // The state is read without stepping a frame, so Instantiate must already have settled
            // it.
            var cage = CageTemplates.Cage(id, at, "worker_2", opensByAd: false).Instantiate().Require<CageWorkerController>();
            return (cage.IsAlive, cage.IsUnlocked);
        }
        // The key is the cage's id after a fixed prefix. It marks 7001 as freed, so that cage must
        // not live even at the origin, while 7002 and 7003 differ only in distance.
        Database.Instance.SetData("worker_cage_7001", true, save: false);
        Assert.Equal((false, false), Placed(7001, Vector2.Zero));
        Assert.Equal((true, true), Placed(7002, new(3, 3)));
        Assert.Equal((true, false), Placed(7003, new(500, 0)));
    });

    [Fact]
    public void TheFirstAdChestIsFreeAndStartsWhatItShows() => Camp.Play(level: 10, game =>
    {
        World.FindAll<ChestRVSpawnController>().Single().TrySpawnRVChest(GameDriver.King.Position, force: true);
        var chest = World.FindAll<ChestRVController>().Single();
        // Copied before the tap, so the comparison is with what the chest offered and not with
        // what it holds after opening.
        var boosters = chest.GetRewardBoosters().ToArray();
        game.Until(() => chest.Interactable);
        game.Walk(to: chest, within: 1);
        game.Wait(0.5f);
        game.Tap(World.FindAll<RVChestContextUI>().Single().FreeButton);
        game.Wait(3);

        // Without this, two empty lists would pass as equal.
        Assert.NotEmpty(boosters);
        Assert.Equal(boosters.Order(), GameBoostersController.GetActiveBoosters().Select(booster => booster.BoosterType).Order());
    });

    [Fact]
    public void AnIdleAdChestsGiftStepsAsideFromTheKingWhoStandsBehindIt() => Camp.Play(level: 10, game =>
    {
        var king = GameDriver.King;
        // Away from the buildings' bubbles, which it would step aside from first.
        game.Walk(new Vector3(-4, 0, -28));
        World.FindAll<ChestRVSpawnController>().Single().TrySpawnRVChest(king.Position, force: true);
        var chest = World.FindAll<ChestRVController>().Single();
        game.Until(() => chest.Interactable);
        // Just behind the chest, out of its reach: his figure rises into the gift over it.
        game.Walk(chest.Position + new Vector3(0, 0, 3.4f));
        game.Wait(1.5f);
        var gift = World.FindAll<RVChestContextUI>().Single();
        var room = World.FindAll<ContextUI>().Single(widget => widget.data?.id == KingWidgets.Room);

        // Confirms the setup: the king is close enough to overlap the gift but has not activated
        // the chest.
        Assert.True(gift.IdleContainer!.IsActive && !chest.IsPlayerActivated);
        // The push eases in, and is still a hair short of its end.
        var (shown, him) = (ContextUIController.GetRect(gift.IdleContainer.Rect, 0), ContextUIController.GetRect(room.OverlapRectCheck!, 0));
        // Width shared by the two rectangles, negative when they are apart. A gift spanning 0 to
        // 10 and a king spanning 9.5 to 20 give 0.5, which passes.
        var across = MathF.Min(shown.Max.X, him.Max.X) - MathF.Max(shown.Min.X, him.Min.X);
        // The heights must still overlap, which proves that the gift moved sideways and does not
        // merely sit above or below him.
        Assert.True(across < 1 && shown.Min.Y < him.Max.Y && him.Min.Y < shown.Max.Y, $"gift {shown} on the king {him}");
    });

    [Fact]
    public void AWaitingChestPointsTheWayFromAnywhereOnTheHealedLandUntilItIsInView() => Camp.Play(level: 27, game =>
    {
        game.AwaitKing();
        var king = GameDriver.King.Position;
        var land = CircleLandController.Required;
        // Points from the king through the origin to the far side. Within one unit of the origin
        // that direction is unreliable, and at zero length normalizing gives NaN, so the X axis is
        // used.
        var away = king.Flat().LengthSquared() > 1 ? -Vector3.Normalize(king.Flat()) : Vector3.UnitX;
        // 0.4 of the diameter is 80% of the radius: 40 units out on land 100 across.
        var far = away * land.GetDiameter() * 0.4f;
        var chest = AssetSingleton<ObjectTemplateMap>.Instance.GetTemplate("raid_chest")!.Instantiate<ChestController>(position: far);
        game.Wait(0.5f);
        var marker = World.FindAll<ChestContextUI>().Single(widget => widget.attached == chest.Owner);
        // Checks the setup before the marker: on healed land, over 40 units from the king and out
        // of view.
        Assert.True(land.IsInsideHealed(far) && far.FlatDistanceSquared(king) > 40 * 40 && !Utils.IsVisible(far));
        Assert.True(marker.OutOfIndicatorPos.IsActive);

        game.Walk(to: chest, within: 8);
        game.Wait(0.5f);
        Assert.False(marker.OutOfIndicatorPos.IsActive);
    });

    [Fact]
    public void AnEmptyChestStillGivesItsGearAndXPAfterItIsGone() => Camp.Play(level: 1, game =>
    {
        foreach (var nodes in HarvestableController.InCircleHarvestableControllers.Values)
            nodes.Clear();
        var chest = AssetSingleton<ObjectTemplateMap>.Instance.GetTemplate("raid_chest")!
            .Instantiate<ChestController>(position: GameDriver.King.Position + new Vector3(4, 0, 4));
        chest.AddGearReward("woodland_weapon");
        chest.RewardXP = 7;
        game.Step();
        // Read after the chest has had a step and before it pays, so the difference is the chest's
        // 7 alone.
        var xp = PlayerLevelXPController.Instance.currentXP;
        chest.Reward(highlight: false);
        game.Wait(2);
        Assert.False(chest.IsAlive);
        Assert.Equal(["woodland_weapon"], InventoryController.Instance.GetAllGears().Select(gear => gear.id));
        Assert.Equal(xp + 7, PlayerLevelXPController.Instance.currentXP);
    });

    static Button Row(GameDriver game, Func<TraderOrderLabel, Button> button)
    {
        // Polls because rows become tappable only some time after the king arrives. If several
        // rows qualify the first found is returned, so a caller must set things up so that the
        // wanted row comes first.
        game.Until(() => World.FindAll<TraderOrderLabel>().Select(button).Any(GameDriver.CanTap), within: 3);
        return World.FindAll<TraderOrderLabel>().Select(button).First(GameDriver.CanTap);
    }
}
