/*
 * Plays the game through a driver to check the reward cards on the HUD: when one comes, what it
 * offers, and that it grants its offer once, after an ad or without one under Royal No Ads. Tests
 * of timing let the controller's delay run down and look up the card now on screen; others call
 * CanShow and Show on a card directly, which leaves the delay out of it. Both static look-ups go
 * to the running game, so a scene with cards has to be loaded first.
 */
using static Valdrenn.Tests.Purchasing;

namespace Valdrenn.Tests;

public sealed class HudCardTests
{
    static DynamicHUDRVController Cards => DynamicHUDRVController.Required;

    /// <summary>
    /// Finds the first map whose card object is active and gives null when no card is up. It
    /// searches afresh at each use, while a card kept in a variable stays the same object after it
    /// has been hidden.
    /// </summary>
    static DynamicHUDRVItem? Shown => Array.Find(Cards.DynamicRVItemMaps, card => card.DynamicHUDRVItem.Owner.IsActive)
        ?.DynamicHUDRVItem;

    [Fact]
    public void ACardComesAfterAMinuteAFailedAdResumesItsCountdownAndAWatchedOneGrants() => Camp.Play(level: 3, game =>
    {
        game.Wait(58);
        // No card at 58 seconds and one by 62 bracket the one-minute delay from both sides.
        Assert.Null(Shown);
        game.Until(() => Shown is not null, within: 4);
        var card = Assert.IsType<DynamicHUDRVResource>(Shown);
        Assert.Equal("10s", card.TimerText.Text);

        game.Wait(2);
        game.Tap(card.OnSelectButton);
        // Closing the ad after a second counts as a failed display: the error panel opens, and the
        // card's countdown goes on once that is confirmed.
        game.Wait(1);
        game.Tap(World.FindAll<PlaceholderAd>().Single().CloseButton);
        game.Wait(1);
        Assert.Equal(DataLoader.Instance.GetLocalized("UI.Confirm.ErrorAdDisplay"), ConfirmationPanel.Required.Description.Text);
        game.Tap(ConfirmationPanel.Required.ConfirmationButton);
        var left = card.TimerText.Text;
        game.Wait(1);
        Assert.True(card.IsCountingDown && card.TimerText.Text != left, card.TimerText.Text);

        var (item, amount) = (card.Offered!.id, card.Offered.amount);
        var held = GameDriver.Held(item);
        game.Tap(card.OnSelectButton);
        WatchAd(game);
        game.Wait(1);
        Assert.Equal((held + amount, false), (GameDriver.Held(item), card.Owner.IsActive));
        // Two views are counted, one for the ad closed early and one for the ad watched to its
        // end.
        Assert.Equal(2, Sent("rv_view", $"hud_resource_{item}"));
        Assert.InRange(Cards.ShowDelay, 25, 31);
    });

    [Fact]
    public void ADelayThatLandsExactlyOnNoughtStillBringsACard()
    {
        using var device = new Device();
        device.Run(game =>
        {
            // A sixteenth of a second is exact in binary, so the first minute runs down to nought itself.
            game.FrameTime = TimeSpan.FromSeconds(1.0 / 16);
            game.BootCamp(level: 3);
            // In steps of 0.0625 the one value between 0 and 0.07 is the last before nought, as
            // the value before it is 0.125. The next step therefore lands on exactly 0, where a
            // check for a delay below nought would still bring no card.
            game.Until(() => Cards.ShowDelay is > 0 and < 0.07f, within: 70);
            Assert.Equal(1f / 16, Cards.ShowDelay);
            game.Step();
            Assert.NotNull(Shown);
        });
    }

    [Fact]
    public void ACountdownThatLandsExactlyOnItsEndStillBringsTheInterstitial()
    {
        using var device = new Device();
        device.Run(game =>
        {
            game.FrameTime = TimeSpan.FromSeconds(1.0 / 16);
            game.BootCamp(level: 3, () =>
            {
                foreach (var key in (string[])["FIRST_INTERSTITIAL_SECONDS", "TIMER_INTERSTITIAL_SESSION_AD_FREE",
                    "INTERSTITIAL_FREQUENCY_SECONDS"])
                    Conditions.Remote[$"I_{key}"] = 2;
            });
            var counter = AdInterCounterController.Required;
            game.Until(() => counter.AdCounterContainer.IsActive, within: 10);
            game.Wait(counter.AdCounter + 0.2f);
            Assert.False(counter.AdCounterContainer.IsActive);
            game.Until(() => World.FindAll<PlaceholderAd>().Count == 1, within: 3);
        });
    }

    [Fact]
    public void NoCardWaitsBelowItsLevelAndTheOrderCardNeedsAnOrder() => Camp.Play(level: 2, game =>
    {
        game.Wait(5);
        // Five seconds on, the delay still stands at its starting value, so at level 2 it is not
        // being run down.
        Assert.Equal(AssetSingleton<GameConfig>.Instance.DynamicRVShowInitialDelay, Cards.ShowDelay, precision: 1);
        var order = Cards.DynamicRVItemMaps.Select(map => map.DynamicHUDRVItem).OfType<DynamicHUDBuildingOrderResourceRV>()
            .Single();
        foreach (var building in SceneCacheController.buildingControllers)
            building.CachedCurrentOrder.Clear();
        Assert.False(order.CanShow());
        var keep = SceneCacheController.GetBuilding("keep")!;
        keep.CachedCurrentOrder.Add(new Order { itemId = ItemIds.Wood, targetAmount = 400 });
        keep.CachedCurrentOrder.Add(new Order { itemId = ItemIds.Gems, targetAmount = 5 });
        keep.CachedCurrentOrder.Add(new Order { itemId = ItemIds.Stone, targetAmount = 5 });
        Assert.True(order.CanShow());
        order.Show(10);
        // The offered amount is not the ordered one: 400 wood gives 150 here, and 5 stone gives 20
        // below. The second Show moves on to another order and passes over the gems between them.
        Assert.Equal(new ResourceMap(ItemIds.Wood, 150), order.Offered);
        order.Show(10);
        Assert.Equal(new ResourceMap(ItemIds.Stone, 20), order.Offered);
    });

    [Fact]
    public void AWoundedKingInAFightIsOfferedHisHealthBack() => Camp.Play(level: 5, game =>
    {
        var (cleared, done) = (0, false);
        Scenes.Register("Heal card", () =>
        [
            .. SceneGroups.Services("Heal card", "music_camp"),
            CameraRigs.Following(),
            KingTemplates.Spawner(Vector3.Zero),
            HudCardViews.Combat(() => done, () => cleared++),
        ]);
        Scenes.Load("Heal card");
        game.Wait(1);
        game.AwaitKing();
        var health = GameDriver.King.HPController;
        // Taking half of the maximum brings no card in six seconds, while one point more brings it
        // within two, so the edge lies just past this hit.
        health.Hit(health.currentMaxHP / 2, null);
        game.Wait(6);
        Assert.Null(Shown);

        health.Hit(1, null);
        game.Until(() => Shown is DynamicHUDRVCombatHP, within: 2);
        game.Tap(Shown!.OnSelectButton);
        WatchAd(game);
        game.Wait(0.5f);
        Assert.Equal((1f, 1), (health.GetHPPerc(), cleared));

        health.Hit(health.currentMaxHP - 1, null);
        DynamicHUDRVCombatHP.StaticShow = false;
        game.Wait(35);
        Assert.Null(Shown);
    });

    [Fact]
    public void EveryCampCardGrantsOnceAndWithRoyalNoAdsNeedsNoAd()
    {
        using var device = new Device();
        device.Run(game =>
    {
        game.BootBusyCamp(("worker_3", Rarity.Rare));
        BuildingsSlotController.Instance.AssignWorkerInstances("keep", CampPlan.Keep.UniqueId,
            InventoryController.Instance.GetWorkerPool());
        Purchases.Buy(Ads.RoyalNoAdsProduct);
        game.Wait(0.4f);
        game.Tap("Buy");
        game.Wait(1);
        // Gives the order card something to offer; with no order its CanShow would fail the check
        // below.
        SceneCacheController.GetBuilding("keep")!.CachedCurrentOrder.Add(new Order { itemId = ItemIds.Stone, targetAmount = 80 });
        var cards = Cards.DynamicRVItemMaps.Select(map => map.DynamicHUDRVItem).ToList();
        Assert.All(cards, card => Assert.True(card.CanShow(), card.GetAdPlacementId()));
        foreach (var card in cards)
        {
            card.Show(10);
            game.Wait(0.5f);
            Assert.False(card.RVIconContainer.IsActive);
            // A card that is not a ResourceCard has no offered item, so it is judged by the count
            // of active boosters instead.
            var offered = (card as ResourceCard)?.Offered;
            var held = offered is null ? 0 : GameDriver.Held(offered.id);
            var boosters = GameBoostersController.GetActiveBoosters().Count;
            game.Tap(card.OnSelectButton);
            game.Wait(0.5f);
            Assert.False(card.Owner.IsActive, card.GetAdPlacementId());
            if (offered is not null)
                Assert.Equal(held + offered.amount, GameDriver.Held(offered.id));
            else
                Assert.True(GameBoostersController.GetActiveBoosters().Count > boosters, card.GetAdPlacementId());
        }
        Assert.Equal(0, Sent("rv_view"));
        Assert.True(Cards.ShowDelay > 30);
    });
    }
}
