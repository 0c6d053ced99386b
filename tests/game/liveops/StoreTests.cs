/*
 * Checks the store from its HUD button to what lands in the inventory: scrolling, gem packs with
 * their coupon and first bonus, chests, ads, the no-ads products and the daily gift. Each test
 * runs through Play, which saves the player's level and applies the test's own settings before the
 * game starts. Inside it Cell finds a pack by its id, Press scrolls to a button and taps it,
 * Confirm answers the purchase dialog, and Collect clears the reward panel; Buy joins these steps.
 * Saved data stays on the device between two Play calls, which lets one test come back a day
 * later.
 */
namespace Valdrenn.Tests;

public sealed class StoreTests : IDisposable
{
    readonly Device device = new();

    static StorePanelController Store => StorePanelController.Required;
    static InventoryController Inventory => InventoryController.Instance;
    static int HeldGems => Inventory.GetCount(ItemIds.Gems);

    public void Dispose() => device.Dispose();

    [Fact]
    public void AskedForACategoryTheStoreOpensAndGlidesItToJustBelowTheListsTopWithTheScreenStill() => Play(game =>
    {
        var gems = Array.Find(Store.StoreCategoryMaps, map => map.Category == StoreCategory.GemPack)!.PivotScrollList;
        var list = Store.ScrollListContainer;
        // Gives how far the category's top lies under the list's top. Dividing by the world scale
        // turns the screen distance into the list's own units, so that the expected 60 does not
        // depend on the size of the screen.
        float Below() => (list.Rect.ScreenRect.Max.Y - gems.ScreenRect.Max.Y) / list.Owner.WorldScale.Y;

        Store.ScrollToCategory(StoreCategory.GemPack);
        game.Step(2);
        Assert.True(Store.IsOpen());
        game.Wait(0.6f);
        Assert.True(EventSystem.Enabled);
        Assert.Equal(60, Below(), tolerance: 0.5);

        var scroll = list.Scroll;
        Store.ScrollToCategory(StoreCategory.GemPack);
        // The list is already in place, so the second call must neither take the input away nor
        // move it.
        game.Step(2);
        Assert.True(EventSystem.Enabled);
        Assert.Equal(scroll, list.Scroll);

        // A glide is not cut short by the store's closing: it runs to its end, which gives the input back.
        Store.Close();
        Store.ScrollToCategory(StoreCategory.GemPack);
        // The input going off is the sign that the glide has begun; closing the store earlier
        // would not test a glide under way.
        game.Until(() => !EventSystem.Enabled, within: 1);
        Store.Close();
        Assert.False(EventSystem.Enabled);
        game.Wait(0.6f);
        Assert.True(EventSystem.Enabled);
    });

    [Fact]
    public void AShortfallLeadsToTheGemsWhereTheCouponAndTheFirstBonusServeOnce() => Play(game =>
    {
        game.Tap(Store.StoreHUDButton);
        var pack = Cell<HCPackController>("gem_pack_1");
        Press(game, Cell<PackController>("big_chest").PurchaseButton);
        game.Wait(0.7f);
        Assert.Contains(DataLoader.Instance.GetLocalized("UI.Label.NotEnoughCurrency"), GameDriver.Texts);
        Assert.True(GameDriver.CanTap(Assert.IsType<Button>(pack.PurchaseButton)));
        Assert.Equal("200", pack.AmountText.Text);

        Buy(game, pack, answer: "Cancel");
        Assert.Equal((0, true), (HeldGems, Store.CouponController.IsCouponActive()));
        // The first purchase gives 250: the pack's 100 made into 200 by the coupon, and 50 as the
        // first bonus. Both are used up with it, so the next purchase gives the plain 100 and the
        // total is 350.
        Buy(game, pack);
        Assert.Equal((250, "100", false), (HeldGems, pack.AmountText.Text, pack.FirstTimeContainer.IsActive));
        Buy(game, pack);
        Assert.Equal(350, HeldGems);

        Conditions.Offline = true;
        game.LeaveFor(TimeSpan.FromSeconds(1));
        game.Wait(0.5f);
        game.Tap(ConfirmationPanel.Required.ConfirmationButton);
        Press(game, pack.PurchaseButton);
        Assert.Equal(DataLoader.Instance.GetLocalized("UI.Confirm.ErrorConnect"), ConfirmationPanel.Required.Description.Text);
    }, prepare: () => Conditions.Remote["I_HC_COUPON_START_TIME"] = 0);

    /// <summary>A shortfall of gems says so, whether the store was open or opens at the gems for it.</summary>
    [Fact]
    public void AShortfallWithTheStoreClosedSaysSoAndOpensTheStoreAtTheGems() => Play(game =>
    {
        Assert.False(Store.IsOpen());
        Assert.Equal(0, HeldGems);
        // With no gems held the spending fails, and this same call has to open the store and bring
        // up the message.
        Assert.False(Gems.TrySpend(10, "dormitory_bed"));
        game.Wait(0.7f);
        Assert.True(Store.IsOpen());
        Assert.Contains(DataLoader.Instance.GetLocalized("UI.Label.NotEnoughCurrency"), GameDriver.Texts);
    });

    /// <summary>Once the store is ready, each no-ads panel holds its prices and its bonus rows, opened or not.</summary>
    [Fact]
    public void TheNoAdsPanelsArePricedAndFilledOnceTheStoreIsReady() => Play(game =>
    {
        game.Until(() => IAPManager.Initialized, within: 5);
        game.Step();
        var basic = NoAdsPanelController.Required;
        var royal = RoyalNoAdsPanelController.Required;
        var upgrade = UpgradeRoyalNoAdsPanelController.Required;
        Assert.False(basic.IsOpen() || royal.IsOpen() || upgrade.IsOpen());
        Assert.Equal(IAPManager.Required.GetLocalizedPrice(Ads.NoAdsProduct), basic.NoAdsPrice.Text);
        Assert.Equal(IAPManager.Required.GetLocalizedPrice(Ads.RoyalNoAdsProduct), royal.RoyalNoAdsPrice.Text);
        Assert.Equal(IAPManager.Required.GetLocalizedPrice(Ads.RoyalUpgradeProduct), upgrade.PriceLabel.Text);
        Assert.All((SceneObject[])[basic.RewardContainer, royal.NoAdsRewardContainer, royal.RoyalNoAdsRewardContainer,
            upgrade.RoyalNoAdsRewardContainer], rows => Assert.NotEmpty(rows.Children));
    });

    /// <summary>
    /// Under the coupon a gem pack shows its plain amount struck out, the amount that the coupon makes of it, and the first
    /// purchase's bonus. The bonus is read with the amount that it adds to, not with the struck-out one, and the two are
    /// what the purchase gives.
    /// </summary>
    [Fact]
    public void AGemPacksFirstBonusSitsOnTheAmountThatItAddsToAndTheirSumIsGiven() => Play(game =>
    {
        game.Tap(Store.StoreHUDButton);
        game.Wait(0.5f);
        foreach (var pack in Store.PackControllers.OfType<HCPackController>())
        {
            game.ScrollTo(pack.FirstTimeText);
            var bonus = Centre(pack.FirstTimeText);
            Assert.True(Vector2.Distance(bonus, Centre(pack.AmountText)) < Vector2.Distance(bonus, Centre(pack.LowerAmountText)),
                $"The bonus of {pack.IapId} is read with the struck-out amount.");
        }

        var sack = Cell<HCPackController>("gem_pack_4");
        Assert.True(sack.CouponContainer.IsActiveInHierarchy && sack.FirstTimeContainer.IsActiveInHierarchy);
        // The bonus is written with a plus sign, which is trimmed before parsing. No gems are held
        // before the purchase, so the sum of the two labels can be compared with the whole count.
        var shown = int.Parse(sack.AmountText.Text) + int.Parse(sack.FirstTimeText.Text.TrimStart('+'));
        Buy(game, sack);
        Assert.Equal(shown, HeldGems);

        static Vector2 Centre(Label label) => label.Rect.ScreenRect.Center;
    }, prepare: () => Conditions.Remote["I_HC_COUPON_START_TIME"] = 0);

    [Fact]
    public void TheGemPacksStopAdvertisingTheCouponWhenItEnds() => Play(game =>
    {
        Store.Display();
        // Starts 1.5 seconds before the end. After one second 0.5 remains and the pack still shows
        // 200; after two the end is 0.5 past, and the plain 100 must be back without the store
        // being opened again.
        game.Clock.Set(Store.CouponController.CouponEndTime.AddSeconds(-1.5));
        game.Wait(1);
        Assert.Equal("200", Cell<HCPackController>("gem_pack_1").AmountText.Text);
        game.Wait(1);
        Assert.Equal("100", Cell<HCPackController>("gem_pack_1").AmountText.Text);
    }, prepare: () => Conditions.Remote["I_HC_COUPON_START_TIME"] = 0);

    [Fact]
    public void KeysOpenChestsAllAtOnceAndTheGuaranteeKeepsItsTurn() => Play(game =>
    {
        Inventory.AddStacks("chest_key", 33);
        Assert.True(Store.HUDNotification.IsActive);
        var rows = DataLoader.Instance.GetAllStoreData("gear_chest");
        // Leaves just the entries with an amount of 100 or more, so that the exact counts below do
        // not hang on the luck of the draw. It has to come before the chest is opened.
        rows[0].rarityDrop.RemoveAll(chance => chance.amount < 100);
        Store.Display();
        var chest = Cell<GearChestPackController>("gear_chest");
        Press(game, chest.Parts.KeyButtonSpend);
        Collect(game);
        Assert.Equal((36, 3), (Inventory.GetAllGears().Count, Inventory.GetAllGears().Count(gear => gear.rarity == Rarity.Rare)));
        Assert.DoesNotContain(Inventory.GetAllGears(), gear => rows[0].ignoreGearSet.Contains(gear.GetGearData().set));
        Assert.Equal((0, false), (Inventory.GetCount("chest_key"), Store.HUDNotification.IsActive));
        Assert.Contains(" 10 ", chest.Parts.GuaranteedText.Text);
    });

    [Fact]
    public void EveryCellPricedInGemsChargesOnceAndGivesSomething() => Play(game =>
    {
        Inventory.AddStacks(ItemIds.Gems, 10_000);
        Store.Display();
        foreach (var cell in Store.PackControllers.Where(cell => cell.IsHCPurcheasable))
        {
            var (gems, goods) = (HeldGems, Goods());
            Press(game, cell.PurchaseButton);
            Collect(game);
            Assert.True(Goods() > goods, cell.IapId);
            // A cell without store data makes the expected value null, which fails the check, so a
            // missing price cannot slip through.
            Assert.Equal(gems - cell.StoreData?.hcPrice, HeldGems);
        }

        // Counts what is held apart from gems. They are taken out of the inventory's sum because
        // the price paid would otherwise hide what was gained; gears and workers are added from
        // their own lists.
        static int Goods() => Inventory.Copy()
            .Values.Sum() - HeldGems + Inventory.GetAllGears().Count + Inventory.GetAllWorkers().Count;
    }, prepare: () => LimitAdsTo(0));

    [Fact]
    public void TheAdThatReachesTheDailyLimitStillGivesTheSmallBlueprintPack() => Play(game =>
    {
        Store.Display();
        var pack = Cell<BlueprintPackController>("blueprint_pack");
        var offered = pack.Amount.Text;
        Press(game, pack.PurchaseButton);
        game.Wait(PlaceholderAd.Length + 1);
        game.Tap("Collect");
        Collect(game);
        // The pack may spread over several blueprint items, so the amounts of all keys that begin
        // with that word are added up.
        Assert.Equal(offered, $"{Inventory.Copy().Where(item => item.Key.StartsWith("blueprint")).Sum(item => item.Value)}");
        // The default is true, so a flag that was not stored fails here as well.
        Assert.False(Database.Instance.GetData("pack_rv_active_blueprint_pack", true));
    }, prepare: () => LimitAdsTo(1));

    [Fact]
    public void AdsEarnTheDailyGemsAndTheCriersGiftOnce() => Play(game =>
    {
        Store.Display();
        var daily = Cell<PackController>("gem_ad_pack").PurchaseButton;
        var gift = Cell<PackController>("ad_mega_gift").PurchaseButton;
        // Assert.False fails on null too, so this checks that the button exists and is hidden.
        Assert.False(gift?.Owner.IsActive);
        Press(game, daily);
        game.Wait(PlaceholderAd.Length + 1);
        Confirm(game, "Collect");
        // An ad watched moves the gift's bar; the gift itself comes out at the store's next opening.
        var bar = Cell<AdMegaGiftPackController>("ad_mega_gift").ProgressLabel;
        Assert.Equal(("10 / 10", false), (bar.Text, gift?.Owner.IsActive));
        Store.Close();
        Store.Display();
        Press(game, gift);
        Collect(game);
        Assert.Equal((15 + 40, false, false), (HeldGems, daily?.Owner.IsActive, gift?.Owner.IsActive));
    }, prepare: () =>
    {
        (Conditions.Remote["I_RV_HC_UNLOCK_AT_LEVEL"], Conditions.Remote["B_ENABLE_AD_MEGAPACK"]) = (5, true);
        // Nine ads already watched make the one in the test the tenth, which fills the gift's bar
        // to 10 / 10.
        Database.Instance.SetData("rv_watched", 9, save: true);
    });

    [Fact]
    public void AdsComeOnTimeUntilNoAdsEndsThemAndRoyalBringsAGiftEachDay()
    {
        Play(game =>
        {
            game.Until(() => Banner.IsVisible && GameDriver.Texts.Contains("Ad in 3"), within: 10);
            // The mediation service's banner is set on an opaque black strip.
            Assert.Equal(Color.Black, World.FindAll<Image>().Single(image => image.Owner.Name == "Strip").Color);
            Store.Display();
            game.Step(2);
            Assert.False(Banner.IsVisible);
            Store.Close();
            game.Step();
            // The counter read 3 before the store was opened and reads 5 after it has closed, so
            // it does not go on from where it stood.
            Assert.Contains("Ad in 5", GameDriver.Texts);
            game.Wait(6 + PlaceholderAd.Length);
            game.Tap("Continue");

            game.Until(NoAdsPanelController.Required.IsOpen, within: 2);
            game.Wait(1.2f);
            game.Tap(NoAdsPanelController.Required.NoAdsButton);
            Confirm(game, "Buy");
            game.Wait(10);
            // Ten seconds is well over the 3 that the ad timings are set to, so a banner or an
            // interstitial still to come would show up here.
            Assert.Equal((200, false, false), (HeldGems, Banner.IsVisible, Overlays.IsModalOpen));

            game.Tap(Store.StoreHUDButton);
            var royal = Cell<RoyalNoAdsPackController>("royal_no_ads");
            Assert.NotEmpty(royal.RewardContainer.Children);
            Assert.Empty(royal.DailyRewardContainer.Children);
            Buy(game, royal);
            Assert.NotEmpty(royal.DailyRewardContainer.Children);
            Buy(game, Cell<PackController>("harvest_boost"));
            // No-ads is owned already, so buying the royal pack goes through as the upgrade and is
            // recorded under that product's id.
            Assert.True(Purchases.IsOwned("upgrade_royal_no_ads"));
            Assert.Equal((260, false), (HeldGems, RoyalNoAdsPackController.IsGiftWaiting));
        }, prepare: () =>
        {
            foreach (var key in (string[])["FIRST_INTERSTITIAL_SECONDS", "TIMER_INTERSTITIAL_SESSION_AD_FREE",
                "INTERSTITIAL_FREQUENCY_SECONDS", "FIRST_BANNER_SECONDS", "TIMER_BANNER_SESSION_AD_FREE"])
                Conditions.Remote[$"I_{key}"] = 3;
        });
        // A day passes with the game closed, so the next start finds a gift waiting; collecting it
        // takes the gems from 260 to 320.
        device.Clock.Advance(TimeSpan.FromDays(1));
        Play(game =>
        {
            Assert.Equal(2, DoubleResourcePerHarvesPackController.GetBoostValue());
            // Keys held from the start show on the badge too.
            Assert.True(Store.HUDNotification.IsActive);
            Assert.Same(Store.PackControllers.First(pack => pack.HasKeys).KeySprite, Store.HUDNotificationIcon.Sprite);
            game.Tap(Store.StoreHUDButton);
            var collect = Cell<RoyalNoAdsPackController>("royal_no_ads").DailyCollectButton;
            Press(game, collect);
            Collect(game);
            Assert.Equal((320, false), (HeldGems, collect.Owner.IsActive));
        });
    }

    /// <summary>
    /// Limits the ads that can be watched, to none when the count is 0. The tests pass it as their
    /// prepare step, so that the values stand before the game starts.
    /// </summary>
    static void LimitAdsTo(int count) =>
        (Conditions.Remote["I_RV_LIMITER_DELAY"], Conditions.Remote["I_RV_LIMITER_LIMIT"]) = (0, count);

    /// <summary>
    /// Single throws when the id is missing or found twice. The type counts as well: a cell of
    /// another class is not found by its id.
    /// </summary>
    static T Cell<T>(string id) where T : PackController => Store.PackControllers.OfType<T>().Single(cell => cell.IapId == id);

    static void Press(GameDriver game, Button? button)
    {
        Assert.NotNull(button);
        game.Wait(0.4f);
        game.ScrollTo(button);
        game.Tap(button);
    }

    static void Buy(GameDriver game, PackController cell, string answer = "Buy")
    {
        Press(game, cell.PurchaseButton);
        Confirm(game, answer);
    }

    static void Confirm(GameDriver game, string answer)
    {
        game.Wait(0.4f);
        game.Tap(answer);
        Collect(game);
    }

    static void Collect(GameDriver game)
    {
        var panel = RewardPanelController.Required;
        // Half a second gives the panel time to open; without it the first check could find it
        // still closed and return too early.
        game.Wait(0.5f);
        // Each check taps once while the panel is open: its continue button when that can be
        // tapped, otherwise the middle of the screen. When no panel has opened, as after a
        // cancelled purchase, the first check ends the wait.
        game.Until(() =>
        {
            if (panel.IsOpen())
                game.Tap(GameDriver.CanTap(panel.ContinueButton)
                    ? panel.ContinueButton.Rect.ScreenRect.Center : GameDriver.ScreenCenter);
            return !panel.IsOpen();
        });
    }

    // At the level that opens the store.
    void Play(Action<GameDriver> play, Action? prepare = null) => device.Play(game =>
    {
        game.AwaitKing();
        play(game);
    }, SceneNames.Camp, () =>
    {
        // Written at each Play before the game starts, so a second start on the same device is set
        // to level 5 again. The test's own prepare runs after it and can replace the value.
        Database.Instance.SetData("player_level", 5, save: true);
        prepare?.Invoke();
    });
}
