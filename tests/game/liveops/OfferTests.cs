/*
 * Checks the timed special offers: how one opens, how its time runs down in play, while the game
 * is left and across a restart, and how buying ends it. Each test plays on a device whose clock
 * can be moved; a second Play on the same device starts the game again from what was saved, so a
 * clock change between the two is time spent closed. Offers start by a level-up, by ShowOffer
 * where the panel is wanted, or by AddActiveOffer where the running time is enough. Ranges on the
 * remaining seconds leave room for those that pass in play.
 */
using static Valdrenn.Tests.Purchasing;

namespace Valdrenn.Tests;

public sealed class OfferTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no two tests share a device, and
    /// Dispose ends it afterwards.
    /// </summary>
    readonly Device device = new();

    static SpecialOffersController Offers => SpecialOffersController.Required;
    static int HeldGems => InventoryController.Instance.GetCount(ItemIds.Gems);

    public void Dispose() => device.Dispose();

    [Fact]
    public void ALevelUpOpensAnOfferThatRunsOnThroughARestartAndEndsWhenBought()
    {
        device.PlayCamp(level: 3, game =>
        {
            LevelUp(game);
            var panel = PanelOf(OfferViews.StarterPack);
            game.Until(panel.IsOpen, within: 10);
            Assert.Equal(1, Sent("offer_visibility", OfferViews.StarterPack));
            // The offers' own frame writes the countdown, from the frame after the panel opened.
            game.Step();
            Assert.NotEmpty(panel.SpecialOfferMap.TimerText?.Text ?? "");
            game.Tap(panel.CloseButton);
            // Away from the keep, whose widget would have the labels step back.
            game.Walk(CampPlan.KingsStart.OnGround() + new Vector3(0, 0, 12));
            game.Wait(1);
            var label = Assert.Single(Offers.SpecialOfferHUDLabels);
            Assert.True(GameDriver.CanTap(label.Button));
        });
        // The game is closed here, so these 1800 seconds must come off the offer at the next
        // start, which leaves it 5400 at most.
        device.Clock.Advance(TimeSpan.FromMinutes(30));
        device.Play(game =>
        {
            var panel = PanelOf(OfferViews.StarterPack);
            game.Until(panel.IsOpen, within: 10);
            Assert.InRange(Offers.GetActiveOffer(OfferViews.StarterPack)?.ActiveDuration ?? 0, 5390, 5400);
            // Shown before the store answers, the price is not known yet; at the next opening it is.
            Assert.Equal("???", panel.SpecialOfferMap.PurchasePriceText?.Text);
            game.Tap(panel.CloseButton);
            // Both are awaited: the price is known once the store has answered, and a panel still
            // closing could pass for one newly opened.
            game.Until(() => IAPManager.Initialized && !panel.IsOpen(), within: 5);
            Offers.ShowOffer(OfferViews.StarterPack);
            game.Until(panel.IsOpen, within: 3);
            Assert.Equal("$4.99", panel.SpecialOfferMap.PurchasePriceText?.Text);

            var gems = HeldGems;
            game.Tap(panel.SpecialOfferMap.PurchaseButton!);
            Answer(game, "Cancel");
            Assert.Equal((gems, true), (HeldGems, Offers.IsOfferActive(OfferViews.StarterPack)));
            game.Tap(panel.SpecialOfferMap.PurchaseButton!);
            Answer(game);
            Assert.Equal(gems + 300, HeldGems);
            Assert.Equal((false, 0), (Offers.IsOfferActive(OfferViews.StarterPack), Offers.SpecialOfferHUDLabels.Count));
            Assert.False(SpecialOffersController.CanDisplayOffer(OfferViews.StarterPack));
            Assert.Equal(1, Sent("shop_item", OfferViews.StarterPack));
        }, SceneNames.Camp);
    }

    /// <summary>An offer that was shown and closed leaves the interstitial countdown as it was.</summary>
    [Fact]
    public void AfterAnOfferTheInterstitialComesAtItsCountdown() => device.PlayCamp(level: 3, game =>
    {
        PlayerData.AddToAdTimers(1800);
        Offers.ShowOffer(OfferViews.CombatPack);
        var panel = PanelOf(OfferViews.CombatPack);
        game.Until(panel.IsOpen, within: 10);
        game.Tap(panel.CloseButton);
        game.Until(() => !SceneCacheController.IsAnyPanelOpen, within: 2);
        Assert.True(PlayerData.CanShowInterstitial());
        // The limit is worked out once, as the wait begins: the seconds then left on the counter
        // plus one. An offer that had put the countdown back would overrun it.
        game.Until(() => World.FindAll<PlaceholderAd>().Count == 1, within: AdInterCounterController.Required.AdCounter + 1);
    });

    [Fact]
    public void AnOfferCountsDownWhileTheGameIsClosedAndAHighlightHoldsItsTime()
    {
        device.PlayCamp(level: 3, game =>
        {
            Offers.AddActiveOffer(OfferViews.CombatPack);
            game.LeaveFor(TimeSpan.FromMinutes(20));
            Assert.InRange(Offers.GetActiveOffer(OfferViews.CombatPack)?.ActiveDuration ?? 0, 595, 600);
        });
        // Eleven minutes against the ten left above: the offer runs out while the game is closed,
        // and the next start must drop it together with its label.
        device.Clock.Advance(TimeSpan.FromMinutes(11));
        device.Play(game =>
        {
            Assert.False(Offers.IsOfferActive(OfferViews.CombatPack));
            Assert.Empty(Offers.SpecialOfferHUDLabels);
        }, SceneNames.Camp);
    }

    /// <summary>The time away is what the clock says, in the game and across a restart: put back, it adds to an offer.</summary>
    [Fact]
    public void AClockPutBackGivesAnOfferAsMuchTimeInTheGameAndAcrossARestart()
    {
        device.PlayCamp(level: 3, game =>
        {
            Offers.AddActiveOffer(OfferViews.CombatPack);
            Application.SetPaused(true);
            // The time away comes out as minus one hour, which lengthens the offer: 1800 and 3600
            // seconds make the 5400 checked below.
            game.Clock.Set(game.Clock.GetUtcNow().AddHours(-1));
            Application.SetPaused(false);
            game.Step();
            Assert.InRange(Offers.GetActiveOffer(OfferViews.CombatPack)?.ActiveDuration ?? 0, 5395, 5400);
        });
        // Two hours back across the restart add 7200 seconds more, from 5400 to 12600.
        device.Clock.Set(device.Clock.GetUtcNow().AddHours(-2));
        device.Play(
            _ => Assert.InRange(Offers.GetActiveOffer(OfferViews.CombatPack)?.ActiveDuration ?? 0, 12590, 12600),
            SceneNames.Camp);
    }

    /// <summary>An offer's panel shows its time from the call that opens it, through its delay and while it is open.</summary>
    [Fact]
    public void AnOfferPanelFollowsItsTimeAlsoWhileItWaitsToShow() => device.PlayCamp(level: 3, game =>
    {
        var panel = PanelOf(OfferViews.CombatPack);
        var timer = panel.SpecialOfferMap.TimerText!;
        // Works out the expected text from the time left at the moment of the call, so it has to
        // be called anew for each comparison. The cast drops the fraction of a second, and an
        // offer that is not active makes it throw.
        string Left() => ConversionUtils.ToDynamicTimer((int)Offers.GetActiveOffer(OfferViews.CombatPack)!.ActiveDuration);
        panel.DisplayDelayTime = 2;
        Offers.ShowOffer(OfferViews.CombatPack);
        game.Step(2);
        Assert.False(panel.IsOpen());
        Assert.Equal(Left(), timer.Text);
        game.Wait(1.5f);
        Assert.Equal((false, Left()), (panel.IsOpen(), timer.Text));
        game.Until(panel.IsOpen, within: 1);
        game.Wait(1.5f);
        Assert.Equal(Left(), timer.Text);
    });

    [Fact]
    public void AnOfferStartedDuringAHighlightIsNotChargedForTheTimeBefore() => device.PlayCamp(level: 3, game =>
    {
        // These 18000 seconds lie before the offer exists. Charged to it later, they would use up
        // its 1800 at once; the second, short absence is there to bring on that reckoning.
        game.LeaveFor(TimeSpan.FromHours(5));
        Offers.AddActiveOffer(OfferViews.CombatPack);
        game.LeaveFor(TimeSpan.FromSeconds(1));
        Assert.InRange(Offers.GetActiveOffer(OfferViews.CombatPack)?.ActiveDuration ?? 0, 1790, 1800);
    });

    [Fact]
    public void FourOffersBlockTheNextAndTheMultipackEndsWithAnyOfItsPacks() => device.PlayCamp(level: 6, game =>
    {
        foreach (var offer in (string[])[OfferViews.CombatPack, TowerViews.HarvestTower, TowerViews.MountTower,
            TowerViews.WorkerTower])
            Offers.AddActiveOffer(offer);
        Assert.True(Offers.IsTooManyOffers());
        LevelUp(game);
        Assert.False(Offers.IsOfferActive(OfferViews.Bundle));
        foreach (var offer in (string[])[TowerViews.HarvestTower, TowerViews.MountTower, TowerViews.WorkerTower])
            Offers.RemoveActiveOffer(offer);
        // Empties the queue of waiting offers, so that none of them stands before the bundle asked
        // for below.
        Offers.CleanupDislayQueue();
        game.Step();

        var panel = (SpecialMultipackOfferPanel)PanelOf(OfferViews.Bundle);
        Offers.ShowOffer(OfferViews.Bundle);
        game.Until(panel.IsOpen, within: 5);
        var (wood, stone) = (GameDriver.Held(ItemIds.Wood), GameDriver.Held(ItemIds.Stone));
        // Index 1 is the stone pack. It gives 1500 stone and no wood, yet its sale ends the offer
        // of the whole bundle.
        game.Tap(panel.SpecialMultipackOfferMap[1].PurchaseButton!);
        Answer(game);
        Assert.Equal((wood, stone + 1500), (GameDriver.Held(ItemIds.Wood), GameDriver.Held(ItemIds.Stone)));
        Assert.False(Offers.IsOfferActive(OfferViews.Bundle));
        Assert.Equal(1, Sent("shop_item", OfferViews.BundleStone));

        Offers.ShowOffer(OfferViews.Bundle);
        game.Until(panel.IsOpen, within: 5);
        var gems = HeldGems;
        // The whole bundle gives wood and stone together. Stone ends 3000 above its first reading
        // because 1500 came with the single pack; the gems were read after that purchase, so they
        // rise by the bundle's 250 alone.
        game.Tap(panel.SpecialOfferMap.PurchaseButton!);
        Answer(game);
        Assert.Equal((gems + 250, wood + 1500, stone + 3000),
            (HeldGems, GameDriver.Held(ItemIds.Wood), GameDriver.Held(ItemIds.Stone)));
    });

    [Fact]
    public void TheLabelsStepBackWhileABuildingShowsWhatItStillNeeds() => device.PlayCamp(level: 3, game =>
    {
        Offers.AddActiveOffer(OfferViews.CombatPack);
        var labels = Offers.SpecialOfferHUDLabelContainer.Require<FadeGroup>();
        Camp.Approach(game, "mason");
        // Alpha alone is not enough: a label that cannot be seen but still takes input would catch
        // taps.
        Assert.Equal((0f, false), (labels.Alpha, labels.Interactable));
        game.Walk(CampPlan.KingsStart.OnGround() + new Vector3(0, 0, 12));
        game.Wait(1);
        Assert.Equal((1f, true), (labels.Alpha, labels.Interactable));
    });

    [Fact]
    public void OfflineTheOfferSaysSoAndSellsNothing() => device.PlayCamp(level: 3, game =>
    {
        Conditions.Offline = true;
        // Leaving and coming back lets the game notice that it is offline. The panel that this
        // raises has to be confirmed before the offer is tried.
        game.LeaveFor(TimeSpan.FromSeconds(1));
        game.Wait(0.5f);
        game.Tap(ConfirmationPanel.Required.ConfirmationButton);
        var panel = PanelOf(OfferViews.CombatPack);
        Offers.ShowOffer(OfferViews.CombatPack);
        game.Until(panel.IsOpen, within: 5);
        var gems = HeldGems;
        game.Tap(panel.SpecialOfferMap.PurchaseButton!);
        game.Wait(0.5f);
        Assert.Equal(DataLoader.Instance.GetLocalized("UI.Confirm.ErrorConnect"), ConfirmationPanel.Required.Description.Text);
        Assert.Equal((gems, true), (HeldGems, Offers.IsOfferActive(OfferViews.CombatPack)));
    });

    [Fact]
    public void EveryPackOfEveryOfferChargesOnceAndGrantsOnceAndACancelOrAFailureChangesNothing() => device.PlayCamp(level: 8, game =>
    {
        // Makes one entry for each purchase button: an ordinary panel gives one, a multipack one
        // for each single pack and one more for the whole, so three singles would make four
        // entries. Treasure tower panels are left out.
        var packs = Offers.SpecialOfferPanels.Where(panel => panel is not TreasureTowerPanel).SelectMany(panel =>
            panel is SpecialMultipackOfferPanel multipack
                ? [.. multipack.SpecialMultipackOfferMap.Select(single => (panel, single, single.Rewards)),
                    (panel, panel.SpecialOfferMap, Bundle(multipack))]
                : new[] { (panel, map: panel.SpecialOfferMap, rewards: panel.SpecialOfferMap.Rewards) });
        foreach (var (panel, map, rewards) in packs)
        {
            Offers.ShowOffer(panel.OfferId);
            game.Until(panel.IsOpen, within: 5);
            game.Wait(0.5f);
            var (held, paid) = (InventoryController.Instance.Copy(), IAPManager.Required.LTV);
            // First comes Cancel with the store working, then Buy with the store failing. After
            // each the inventory must equal the copy, the panel must still be open and the paid
            // total unchanged.
            foreach (var (answer, fails) in ((string, bool)[])[("Cancel", false), ("Buy", true)])
            {
                Conditions.FailPurchase = fails;
                game.Tap(map.PurchaseButton!);
                Answer(game, answer);
                Assert.Equal(held, InventoryController.Instance.Copy());
                Assert.True(panel.IsOpen() && IAPManager.Required.LTV == paid);
            }
            Conditions.FailPurchase = false;
            game.Tap(map.PurchaseButton!);
            Answer(game);
            Assert.Equal(paid + Purchases.Find(map.SpecialOfferId)!.Price, IAPManager.Required.LTV, precision: 2);
            // The rewards are folded first, since an item found in several of them has to be
            // compared once, with its whole sum. An item not held before counts as nought.
            foreach (var (item, amount) in RewardController.Fold(rewards))
                Assert.Equal(held.GetValueOrDefault(item) + amount, GameDriver.Held(item));
            Assert.False(panel.IsOpen() || Offers.IsOfferActive(panel.OfferId), map.SpecialOfferId);
        }

        // Buying the whole gives its own rewards and those of each single pack.
        static IReadOnlyList<RewardMap> Bundle(SpecialMultipackOfferPanel panel) =>
            [.. panel.SpecialOfferMap.Rewards, .. panel.SpecialMultipackOfferMap.SelectMany(single => single.Rewards)];
    });
}
