/*
 * Tests rewarded and interstitial ads, their pacing, purchases, the ad-quality service and the
 * analytics records in a running game. Conditions sets the surroundings, such as the ad facade,
 * missing fill, failed displays and remote values, often in the prepare step because the game
 * reads some of them while starting. A test then asks through Ads or IAPManager, finds the ad with
 * AwaitAd, taps its buttons and counts the callbacks. Tests about what lasts beyond a session play
 * the same Device twice.
 */
using System.Reflection;

namespace Valdrenn.Tests;

public sealed class AdTests
{
    /// <summary>
    /// Searches the scene on each read and is null while no ad is on screen.
    /// </summary>
    static PlaceholderAd? Ad => World.Find<PlaceholderAd>();
    static ConfirmationPanel Dialog => ConfirmationPanel.Required;

    [Theory]
    [InlineData(AdFacade.Mediation)]
    [InlineData(AdFacade.Publisher)]
    public void ARewardedAdIsAnsweredOnceHoweverItEnds(AdFacade facade) => Device.PlayOnce(game =>
    {
        // Takes one entry per callback, so a double answer shows up as a second entry.
        List<string> answers = [];

        Ask();
        // The second request comes while the first is under way. It is dropped without an answer,
        // so Expect must find a single "paid".
        Ask();
        var ad = AwaitAd(game);
        var gameTime = Time.SinceStart;
        game.Wait(PlaceholderAd.Length + 0.5f);
        // The ad has run its full length, yet the game stays paused, its time stands still and
        // nothing is paid until the player taps the button.
        Assert.True(Application.IsPaused && Time.SinceStart == gameTime && answers.Count == 0);
        game.Tap(ad.DoneButton);
        Expect("paid", dialog: null);

        Ask();
        game.Tap(AwaitAd(game).CloseButton);
        Expect("failed", "UI.Confirm.ErrorAdDisplay");

        Conditions.FailAdDisplay = true;
        Ask();
        Expect("failed", "UI.Confirm.ErrorAdDisplay");
        // The paid, the closed and the failed ad each count as a view. The dropped request does
        // not.
        Assert.Equal(3, AnalyticsRecord.Recent.Count(sent => sent.Name == "rv_view"));

        // With no ad to load, the request fails before any display, so the dialog is a different
        // one although failing displays are still switched on.
        Conditions.NoAdFill = true;
        Ask();
        Expect("failed", "UI.Confirm.ErrorRetry");
        // Only the ad that was paid raises the total.
        Assert.Equal(1, Ads.GetTotalRVCount());

        void Ask() => Ads.ShowRewardedAd("test", () => answers.Add("paid"), () => answers.Add("failed"));

        void Expect(string answer, string? dialog)
        {
            // Waits long enough for a late second callback to arrive. The list is then cleared and
            // the dialog closed, so that the next request starts from a clean state.
            game.Wait(2);
            Assert.Equal([answer], answers);
            answers.Clear();
            Assert.Equal(dialog is not null, Dialog.Container.IsActive);
            if (dialog is null)
                return;
            Assert.Equal(DataLoader.Instance.GetLocalized(dialog), Dialog.Description.Text);
            game.Tap(Dialog.ConfirmationButton);
        }
    }, SceneNames.Camp, prepare: () => Conditions.AdFacade = facade);

    [Theory]
    [InlineData(AdFacade.Mediation, true)]
    [InlineData(AdFacade.Publisher, true)]
    [InlineData(AdFacade.Mediation, false)]
    public void ClosingTheWindowOverAnAdPaysItOnlyIfItRanToItsEnd(AdFacade facade, bool toTheEnd)
    {
        // The first play ends with the ad still on screen, which amounts to closing the window.
        // The second play on the same device shows what was kept.
        using var device = new Device();
        // These carry the offered item and the amounts from the first play to the check in the
        // second.
        var (item, held, offered) = ("", 0, 0);
        device.PlayCamp(level: 3, prepare: () => Conditions.AdFacade = facade, play: game =>
        {
            var cards = DynamicHUDRVController.Required;
            // The reward card comes up on its own after a while, so the wait is long.
            game.Until(() => cards.DynamicRVItemMaps.Any(map => map.DynamicHUDRVItem is DynamicHUDRVResource { Owner.IsActive: true }),
                within: 70);
            var card = cards.DynamicRVItemMaps.Select(map => map.DynamicHUDRVItem).OfType<DynamicHUDRVResource>()
                .Single(card => card.Owner.IsActive);
            (item, offered) = (card.Offered!.id, card.Offered.amount);
            held = GameDriver.Held(item);
            game.Tap(card.OnSelectButton);
            var ad = AwaitAd(game);
            game.Wait(toTheEnd ? PlaceholderAd.Length : PlaceholderAd.Length / 2);
            // The done button appears only once the full length has run, which confirms which of
            // the two cases is being played.
            Assert.Equal(toTheEnd, ad.DoneButton.Owner.IsActive);
        });
        // After the full length the reward and one counted ad are there at the next start. After
        // half of it the item count is unchanged and no ad is counted.
        device.PlayCamp(level: 3, prepare: () => Conditions.AdFacade = facade, play: _ =>
            Assert.Equal((held + (toTheEnd ? offered : 0), toTheEnd ? 1 : 0), (GameDriver.Held(item), Ads.GetTotalRVCount())));
    }

    [Fact]
    public void ARewardSurvivesAFailedDisplayAndTroubleWithTheOtherFormat() => Device.PlayOnce(game =>
    {
        var shown = 0;
        Ads.ShowInterstitialAd("test", () => shown++, instant: true);
        var interstitial = AwaitAd(game);
        // Ads run out while this one is on screen. Closing it must still call back exactly once.
        Conditions.NoAdFill = true;
        game.Tap(interstitial.CloseButton);
        game.Step(3);
        Assert.Equal(1, shown);

        var paid = 0;
        (Conditions.NoAdFill, Conditions.FailAdDisplay) = (false, true);
        // The first display fails, and this handler then lets the next attempt succeed. An ad
        // therefore still appears without a second request.
        Mediation.Rewarded.DisplayFailed += () => Conditions.FailAdDisplay = false;
        Ads.ShowRewardedAd("test", () => paid++);
        var ad = AwaitAd(game);
        Conditions.NoAdFill = true;
        // Loading an interstitial fails while the rewarded ad is showing. This must not cost the
        // player the reward of the other format.
        AssetSingleton<ApplovinAdManager>.Instance.LoadInterstitial();
        game.Wait(PlaceholderAd.Length);
        // The close button pays as well once the ad has run its full length.
        game.Tap(ad.CloseButton);
        game.Step(3);
        Assert.Equal(1, paid);
    }, SceneNames.Camp);

    [Fact]
    public void AHighValueAdIsPreferredAndANormalOneStandsInUntilItHasLoaded() => Device.PlayOnce(game =>
    {
        List<PlacementType> paid = [];
        PublisherAds.Instance.Rewarded.RewardEarned += info => paid.Add(info.PlacementType);
        // Switched on only after the start, so no high-value ad is ready for the first request and
        // a normal one has to serve. The next two requests find one loaded.
        Conditions.Remote["B_ENABLE_HVA"] = true;
        for (var i = 0; i < 3; i++)
        {
            Ads.ShowRewardedAd("test", null);
            var ad = AwaitAd(game);
            game.Wait(PlaceholderAd.Length);
            game.Tap(ad.DoneButton);
            game.Wait(2);
        }
        Assert.Equal([PlacementType.Default, PlacementType.HighValue, PlacementType.HighValue], paid);
    }, SceneNames.Camp, prepare: () => Conditions.AdFacade = AdFacade.Publisher);

    [Fact]
    public void TheFifteenthRewardedAdThroughThePublisherIsMarkedOnce() => Device.PlayOnce(game =>
    {
        // From 13 the three ads bring the count to 14, 15 and 16, so the mark has to come with the
        // second and must not be repeated by the third.
        Database.Instance.SetData("rv_view_count", 13, save: true);
        for (var i = 0; i < 3; i++)
        {
            Ads.ShowRewardedAd("test", null);
            // Closing early pays nothing but still counts as a view. It may also bring up the
            // error dialog, which has to go before the next request.
            game.Tap(AwaitAd(game).CloseButton);
            game.Wait(2);
            if (Dialog.Container.IsActive)
                game.Tap(Dialog.ConfirmationButton);
        }
        Assert.Equal(["Publisher attribution name=rewarded_15"],
            AnalyticsRecord.Recent.Where(sent => sent.Name == "attribution").Select(sent => sent.ToString()));
        Assert.Equal(16, Database.Instance.GetData("rv_view_count", 0));
    }, SceneNames.Camp, prepare: () => Conditions.AdFacade = AdFacade.Publisher);

    [Fact]
    public void ThePublisherFacadeListensAtEachStartBeforeItsServiceAndStartsOnce() => Device.PlayOnce(game =>
    {
        var facade = AssetSingleton<ApplovinAdManager>.Instance;
        // Counts the facade's handlers on an event by reading the private field behind it. This
        // works only while the event is declared without its own add and remove, as the field then
        // has the event's name. A null field means that there are no listeners.
        int Listeners(Type type, string name, object? owner) =>
            (type.GetField(name, BindingFlags.Static | BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(owner) as Delegate)
            ?.GetInvocationList().Count(call => call.Target == facade) ?? 0;

        var before = Listeners(typeof(Publisher), nameof(Publisher.Initialized), null);
        for (var scene = 0; scene < 5; scene++)
            facade.Inititalise();
        // Each call adds a listener, even though the service cannot start while the device is
        // offline.
        Assert.Equal(before + 5, Listeners(typeof(Publisher), nameof(Publisher.Initialized), null));

        Conditions.Offline = false;
        game.Until(() => Publisher.IsInitialized, within: 3);
        // Going online raises the event for all these listeners, but the facade may hook up to the
        // rewarded ad only once. Otherwise one ad would be answered several times.
        Assert.Equal(1, Listeners(typeof(PublisherAd), nameof(PublisherAd.RewardEarned), PublisherAds.Instance.Rewarded));
    }, SceneNames.Camp, prepare: () => (Conditions.AdFacade, Conditions.Offline) = (AdFacade.Publisher, true));

    [Fact]
    public void InterstitialsAndRewardedAdsArePaced() => Device.PlayOnce(game =>
    {
        Assert.False(PlayerData.CanShowInterstitial());
        PlayerData.AddToAdTimers(1800);
        Assert.True(PlayerData.CanShowInterstitial());
        // A rewarded ad pushes the next interstitial back, and 600 more on the timers is not
        // enough to allow it again.
        PlayerData.ResetInterDelayAfterRV();
        PlayerData.AddToAdTimers(600);
        Assert.False(PlayerData.CanShowInterstitial());

        (Conditions.Remote["I_RV_LIMITER_DELAY"], Conditions.Remote["I_RV_LIMITER_LIMIT"]) = (1, 1);
        Ads.RegisterRVWatched();
        Assert.True(Ads.IsRVFeatureAvailable());
        // One watched ad reaches the limit of 1, but the feature stays available at first. It is
        // off once the clock has moved on a day, and entering the game makes it available again.
        game.Clock.Advance(TimeSpan.FromDays(1));
        Assert.False(Ads.IsRVFeatureAvailable());
        Ads.OnGameEnter();
        Assert.True(Ads.IsRVFeatureAvailable());
    }, SceneNames.Camp);

    /// <summary>
    /// Three seconds into the countdown, a panel restarts it from its full length, while the gate shutting only hides it:
    /// once the gate opens again it goes on from where it stood, and the interstitial comes the seconds left later.
    /// </summary>
    [Theory]
    [InlineData(true, 5)]
    [InlineData(false, 2)]
    public void ThePanelRestartsTheInterstitialCountdownAndTheShutGateOnlyHidesIt(bool byPanel, int shownAfter) =>
        Camp.Play(level: 3, game =>
        {
            var counter = AdInterCounterController.Required;
            PlayerData.AddToAdTimers(1800);
            game.Until(() => counter.AdCounterContainer.IsActive, within: 10);
            game.Wait(3);
            // The countdown starts at 5, so three seconds later it shows 2.
            Assert.Equal(DataLoader.Instance.GetLocalized("UI.Label.AdIn", 2), counter.AdCounterText.Text);

            var panel = new HeldPanel();
            if (byPanel)
                SceneCacheController.AddActivePanel(panel);
            else
                PlayerData.ResetInterInterval();
            // This second passes while the countdown is hidden and must not be taken off it.
            game.Wait(1);
            Assert.False(counter.AdCounterContainer.IsActive);
            if (byPanel)
                SceneCacheController.RemoveActivePanel(panel);
            else
                PlayerData.AddToAdTimers(1800);

            game.Step();
            Assert.True(counter.AdCounterContainer.IsActive);
            Assert.Equal(DataLoader.Instance.GetLocalized("UI.Label.AdIn", shownAfter), counter.AdCounterText.Text);
            // The ad comes once the loading screen of ads has faded in.
            game.Wait(shownAfter - 0.3f);
            // Just before the time is up no ad may be there yet. Exactly one must follow shortly
            // after.
            Assert.Empty(World.FindAll<PlaceholderAd>());
            game.Until(() => World.FindAll<PlaceholderAd>().Count == 1, within: 2);
        });

    /// <summary>
    /// Counts as an open panel for as long as it is registered with SceneCacheController. It draws
    /// nothing, so only its presence affects the countdown.
    /// </summary>
    sealed class HeldPanel : IGamePanelController
    {
        public void Display() { }

        public void Close() { }

        public bool IsOpen() => true;
    }

    [Fact]
    public void APurchaseIsAnsweredOnceAndNoAdsOutlivesTheSave()
    {
        using var device = new Device();
        device.Play(game =>
        {
            List<string> answers = [];
            Buy("gem_pack_1");
            // The first purchase is still waiting for its dialog, so this one is refused at once.
            // That is why "no_ads 0" comes first in the answers.
            Buy("no_ads");
            Press("Buy");
            Buy("no_ads");
            Press("Cancel");
            Buy("no_ads");
            Press("Buy");
            // A product already owned and an unknown one are both refused without a dialog, so two
            // steps are enough to get the answer.
            foreach (var refused in (string[])["no_ads", "no_such_product"])
            {
                Buy(refused);
                game.Step(2);
            }
            Assert.Equal(["no_ads 0", "gem_pack_1 1", "no_ads 0", "no_ads 1", "no_ads 0", "no_such_product 0"], answers);
            // Only the two completed purchases count towards the sum.
            Assert.Equal(0.99f + 4.99f, IAPManager.Required.LTV);
            Database.Instance.ForceResetSave();
            PlayerData.Save();
            // Saving is turned off after the emptied save is written, so that nothing later in
            // this session can put the old progress back.
            PlayerData.SetSave(false);

            void Buy(string id) => IAPManager.Required.Purchase(id, (_, quantity) => answers.Add($"{id} {quantity}"));

            void Press(string caption)
            {
                game.Wait(0.5f);
                game.Tap(caption);
                game.Step(2);
            }
        }, SceneNames.Camp);
        device.Play(game =>
        {
            List<int> skipsLeft = [];
            Ads.onRVSkipSuccessful += skipsLeft.Add;
            for (var i = 0; i < 4; i++)
                Ads.ShowRewardedAd("test", null);
            // The ownership of no_ads survived the emptied save and gives three skips. The fourth
            // request finds none left and shows a real ad.
            Assert.Equal([2, 1, 0], skipsLeft);
            // The sum spent is back at 0, which proves that the save itself was really emptied.
            Assert.Equal(0, IAPManager.Required.LTV);
            AwaitAd(game);
        }, SceneNames.Camp);
    }

    [Fact]
    public void APurchaseAskedForFromInsideTheLastOnesAnswerIsRefused() => Device.PlayOnce(game =>
    {
        // Waits for the shop, as a purchase before it is ready could be refused for that reason
        // alone.
        game.Until(() => IAPManager.Initialized, within: 5);
        List<string> answers = [];
        IAPManager.Required.Purchase("gem_pack_1", (bought, _) =>
        {
            answers.Add($"first {bought}");
            // Asks again while the first answer is still being delivered. The refusal comes at
            // once, so "second" follows "first" without another dialog.
            IAPManager.Required.Purchase("gem_pack_1", (again, _) => answers.Add($"second {again}"));
        });
        game.Wait(0.5f);
        game.Tap("Cancel");
        game.Step(2);
        // This one gets its dialog again, since there is something to cancel. The refusal above
        // has therefore not left the shop blocked.
        IAPManager.Required.Purchase("gem_pack_1", (bought, _) => answers.Add($"third {bought}"));
        game.Wait(0.5f);
        game.Tap("Cancel");
        game.Step(2);
        Assert.Equal(["first False", "second False", "third False"], answers);
    }, SceneNames.Camp);

    /// <summary>
    /// Switched on, the ad-quality service is started with the remote settings, keeps only the network names it knows,
    /// hears of blocked full-screen ads only and gives up the units of one format; switched off, it touches nothing.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheAdQualityServiceWatchesWhatItIsToldToAndHearsOfBlockedFullScreenAds(bool enabled) => Device.PlayOnce(game =>
    {
        game.Until(() => AppHarbrService.Initialized, within: 3);
        List<string> heard = [];
        AppHarbrService.InterstitialBlocked += incident => heard.Add($"interstitial {incident.PlacementId}");
        AppHarbrService.RewardedBlocked += incident => heard.Add($"rewarded {incident.PlacementId}");
        AppHarbrService.WatchBanner("test_banner");
        AppHarbrService.WatchInterstitial("test_interstitial");
        AppHarbrService.WatchInterstitial("test_interstitial_2");
        // The two steps give the service time to report the blocked ads before the interstitials
        // are given up.
        game.Step(2);
        AppHarbrService.UnwatchInterstitials();

        string[] ours = ["test_banner", "test_interstitial", "test_interstitial_2"];
        // Evaluated only when read, so it shows the units watched after the interstitials were
        // dropped. The filter leaves out units with other ids.
        var watched = AdQuality.Watched.Where(unit => ours.Contains(unit.UnitId)).Select(unit => unit.UnitId);
        if (!enabled)
        {
            Assert.Equal((null, 0, 0), (AdQuality.Settings, watched.Count(), heard.Count));
            return;
        }
        Assert.Equal(["test_banner"], watched);
        // The banner was blocked as well but is not reported, because only full-screen formats are
        // passed on.
        Assert.Equal(["interstitial test_interstitial", "interstitial test_interstitial_2"], heard);
        var settings = AdQuality.Settings!;
        Assert.Equal(new() { Enabled = true, BlockAllAds = true, ReportAll = false, BlockedDomains = null }, settings.Debug);
        Assert.Equal((25, 40, 0), (settings.InterstitialTimeLimit, settings.RewardedTimeLimit, settings.FullScreenTimeLimit));
        // The three configured names leave a single network: the repeated one does not count twice
        // and the unknown one is dropped.
        Assert.Equal([AdNetwork.Placeholder], settings.TargetedNetworks);
        // Text that cannot be read as a list gives no list at all instead of an error.
        Assert.Equal((null, null, null),
            (settings.InterstitialLimitNetworks, settings.RewardedLimitNetworks, settings.FullScreenLimitNetworks));
    }, SceneNames.Camp, prepare: () =>
    {
        Conditions.Remote["B_APPHARBR_ENABLED"] = enabled;
        Conditions.Remote["B_APPHARBR_DEBUG_BLOCK_ALL_ADS"] = true;
        Conditions.Remote["S_APPHARBR_TARGETED_AD_NETWORKS"] = """["Placeholder", "placeholder", "Nowhere"]""";
        Conditions.Remote["S_APPHARBR_REWARDED_AD_TIME_LIMIT_NETWORKS"] = "not a list";
    });

    [Fact]
    public void AnalyticsKeepTheirUnevenKeys() => Device.PlayOnce(_ =>
    {
        // The expected lines below contain level=0, so the player has to be at that level.
        Assert.Equal(0, PlayerLevelXPController.Instance.level);
        var analytics = AssetSingleton<AnalyticsManager>.Instance;
        analytics.DiscoverWarlord(3);
        analytics.SendTrader("jam");
        analytics.SendGearAcquired("sword", GearType.Weapon, Rarity.Rare, 2);
        analytics.SendGameModeResult("saga_combat", "win", 3);
        // Each call is recorded first for Mobile and then for Publisher, so four calls give the
        // last eight records. Names, keys and their order differ between the two, for example
        // warlord_index and warlordIndex, and evening them out would fail this comparison.
        Assert.Equal(
        [
            "Mobile discover_warlord warlord_index=3 level=0 playtime=0 kestrom_variant=default",
            "Publisher discover_warlord warlordIndex=3 level=0",
            "Mobile trader item_id=jam level=0 playtime=0 kestrom_variant=default",
            "Publisher trader item_id=jam",
            "Mobile gear_acquire gear_id=sword gear_type=Weapon gear_rarity=Rare gear_level=2 level=0",
            "Publisher item_obtained id=sword level=2 reason=progression",
            "Mobile game_mode_result mode_id=saga_combat result=win stars=3 level=0 playtime=0 kestrom_variant=default",
            "Publisher game_mode_result mode_id=saga_combat stars=3 result=win level=0",
        ], AnalyticsRecord.Recent.TakeLast(8).Select(sent => sent.ToString()));
    }, SceneNames.Intro);

    /// <summary>
    /// Waits until an ad is on screen, then a little longer so that it can be tapped. The ad is
    /// looked up again at the end, so one that has vanished meanwhile fails here and not at a later
    /// tap.
    /// </summary>
    static PlaceholderAd AwaitAd(GameDriver game)
    {
        game.Until(() => Ad is not null, within: 3);
        game.Wait(0.3f);
        return Assert.IsType<PlaceholderAd>(Ad);
    }
}
