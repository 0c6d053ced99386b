/*
 * Drives the debug panel through a simulated device: most tests start a camp game with debug on,
 * press F1 to open the panel, tap an entry by its label through Use, and then check the live game,
 * the saved data or the loaded scene. F1 works as a toggle, so a second press closes the panel
 * again. Entries that load a scene destroy the objects held before them, so those tests wait for
 * the new scene and for the loading screen to go before they look anything up again.
 */
namespace Valdrenn.Tests;

public class DebugPanelTests
{
    /// <summary>
    /// Looked up afresh at each use, so it stays valid after a scene change. Single throws unless
    /// exactly one panel exists, so a test without debug has to use FindAll instead.
    /// </summary>
    static DebugPanel Panel => World.FindAll<DebugPanel>().Single();
    /// <summary>
    /// A missing key reads as -1, which keeps "never saved" apart from a saved 0.
    /// </summary>
    static int Saved(string key) => Database.Instance.GetData(key, -1);

    [Fact]
    public void TheEntriesAreListedByCategoryInTheOrderDeclaredAndNamedByTheirLabelElseTheirName()
    {
        var entries = DebugEntry.All;
        Assert.Equal(["Progress", "Scenes", "Combat", "App", "Ads", "UI", "Warlords", "Show Mediation Debugger"], entries.Select(entry => entry.Category).Distinct());
        var labels = entries.Select(entry => entry.Label).ToList();
        // The range covers indexes 12 to 16, so an entry declared before these five shifts them
        // and fails the test.
        Assert.Equal(["Go to map level", "GemAmount", "Get Gem Amount", "MountId", "Set Mount Id"], labels[12..17]);
        // IsField separates an entry that takes typed input from one that is a button. Single also
        // proves that each of the three labels occurs once.
        Assert.Equal(
            [("GemAmount", true), ("Go to LV30", false), ("ToggleHUD", false)],
            new[] { "GemAmount", "Go to LV30", "ToggleHUD" }.Select(label => (label, entries.Single(entry => entry.Label == label).IsField)));
        // Checked by member name because an entry with its own label would not show that name in
        // the list.
        Assert.DoesNotContain(entries, entry => entry.Member.Name is "GoToLevel" or "ToggleCanvasGroup");
    }

    [Fact]
    public void OnlyDebugGivesThePanelAndF1OpensItInEveryScene()
    {
        using var device = new Device();
        // The first run boots without debug and F1 must yield no panel; the second boots the same
        // device with debug on.
        device.Run(game =>
        {
            game.Boot(SceneNames.Intro);
            game.Press(Key.F1);
            Assert.Empty(World.FindAll<DebugPanel>());
        });
        device.Run(game =>
        {
            game.Boot(SceneNames.Intro, debug: true);
            game.Press(Key.F1);
            Assert.True(Panel.IsOpen);
            game.Tap(Panel.CloseButton);
            Assert.False(Panel.IsOpen);

            // Taps through the intro until the scene changes. The limit of 40 taps, 0.3 s apart,
            // ends the loop after about 12 s if the intro never finishes.
            for (var taps = 0; Scenes.Active == SceneNames.Intro && taps < 40; taps++)
            {
                game.Tap(GameDriver.ScreenCenter);
                game.Wait(0.3f);
            }
            // The pattern also holds when there is no loading screen at all, so a null instance
            // counts as finished.
            game.Until(() => Scenes.Active == SceneNames.Camp && LoadingScreen.Instance is not { IsActive: true });
            game.Press(Key.F1);
            Use(game, "Collect all resources");
            Assert.Equal(100, GameDriver.Held("wood"));
        });
    }

    [Fact]
    public void TheGemFieldTakesANumberAndItsButtonAddsOrTakesThatMany() => Camp.Play(level: 3, game =>
    {
        var gems = GameDriver.Held(ItemIds.Gems);
        game.Press(Key.F1);
        var field = Panel.Fields.Single(pair => pair.Entry.Label == "GemAmount").Input;
        // With nothing typed yet the button leaves the gems as they were, so the amount starts at
        // zero.
        Use(game, "Get Gem Amount");
        Assert.Equal(gems, GameDriver.Held(ItemIds.Gems));

        game.Tap(field);
        game.Press(Key.Backspace);
        game.Type("500");
        game.Press(Key.Enter);
        Use(game, "Get Gem Amount");
        Assert.Equal(gems + 500, GameDriver.Held(ItemIds.Gems));

        game.Tap(field);
        // One Backspace for each of the three characters typed before, so that -20 does not join
        // on to 500.
        foreach (var _ in "500")
            game.Press(Key.Backspace);
        game.Type("-20");
        // The letter is refused: the text stays "-20". The option already holds -20 without Enter,
        // after a single step.
        game.Type("x");
        game.Step();
        Assert.Equal((-20, "-20"), (DebugOptions.Current.GemAmount, field.Text));
        Use(game, "Get Gem Amount");
        // 500 added and 20 taken leaves 480 above the start.
        Assert.Equal(gems + 480, GameDriver.Held(ItemIds.Gems));
        game.Press(Key.F1);
        Assert.False(Panel.IsOpen);
    }, debug: true);

    [Fact]
    public void LevelUpAddsWhatTheLevelStillNeedsAndTheTaskPointsComeInOneStep() => Camp.Play(level: 4, game =>
    {
        var player = PlayerLevelXPController.Instance;
        // Starts the level part filled. Ending at level 5 with 0 XP shows that only the remainder
        // was added; a whole level's worth would have left 40 over.
        player.AddXP(40);
        var daily = DailyTaskController.Required;
        var (points, weekly) = (daily.Points, daily.WeeklyPoints);
        game.Press(Key.F1);
        Use(game, "Level up");
        Use(game, "Collect Daily Task Points");
        Assert.Equal((5, 0, 5), (player.level, player.currentXP, Saved("player_level")));
        Assert.Equal((points + 800, weekly + 800), (daily.Points, daily.WeeklyPoints));
    }, debug: true);

    [Fact]
    public void TheMediationDebuggerShowsWhatTheAdServiceHoldsAndClosesBackToThePanel() => Camp.Play(level: 4, game =>
    {
        // The interstitial loads some time after the start, and the "Ready" line below needs a
        // loaded unit.
        game.Until(() => Platform.Mediation.Interstitial.LoadedUnit is not null, within: 5);
        game.Press(Key.F1);
        Use(game, "ShowMediationDebugger");
        game.Step();
        var debugger = World.FindAll<MediationDebugger>().Single();
        var unit = Platform.Mediation.Interstitial.LoadedUnit;
        // The filter keeps the order of the lines, so this checks their sequence as well as their
        // values.
        Assert.Equal(
            [("Service", "Started"), ("Network", "placeholder"), ("Interstitial", $"Ready: {unit}")],
            debugger.Lines.Where(line => line.Name is "Service" or "Network" or "Interstitial"));
        Assert.Contains("Mediation debugger", GameDriver.Texts);
        Assert.Contains($"Ready: {unit}", GameDriver.Texts);
        Assert.True(Overlays.IsModalOpen);

        game.Tap(debugger.CloseButton);
        game.Step();
        Assert.Empty(World.FindAll<MediationDebugger>());
        Assert.False(Overlays.IsModalOpen);
        Assert.True(Panel.IsOpen);
    }, debug: true);

    /// <summary>
    /// Each row gives the saved level, the level in the entry's label, then the expected tier and
    /// health stat level. For { 0, 30, 3, 10 } the test taps "Go to LV30" and expects a stored
    /// level of 29.
    /// </summary>
    public static TheoryData<int, int, int, int> Jumps => new()
    {
        // From a new save and from a late one; the shown level is one above the stored one.
        { 0, 30, 3, 10 },
        { 27, 30, 3, 10 },
        { 0, 12, 1, 4 },
        { 27, 99, 5, 21 },
    };

    [Theory, MemberData(nameof(Jumps))]
    public void ALevelJumpReloadsTheCampRaisedAndItPlaysOn(int from, int to, int tier, int statLevel)
    {
        using var device = new Device();
        device.PlayCamp(from, game =>
        {
            var mill = Camp.Building("lumbermill");
            Assert.Equal(37, mill.level);
            // Works out the expected mason level from the data before the jump: the first row,
            // from the current level up, whose minPlayerLevel reaches the new stored level. For
            // LV30 that is the first row asking for at least 29; if none does, the last row
            // counts.
            var masonRows = DataLoader.Instance.GetBuildingUpgradeData("mason").Where(row => row.level >= Camp.Building("mason").level);
            var masonLevel = (masonRows.FirstOrDefault(row => row.minPlayerLevel >= to - 1) ?? masonRows.Last()).level;
            game.Press(Key.F1);
            Use(game, $"Go to LV{to}");
            // The camp is already the active scene, so its name alone would pass at once. The old
            // mill being gone proves the reload.
            game.Until(() => Scenes.Active == SceneNames.Camp && !mill.IsAlive);
            game.Until(() => LoadingScreen.Instance is not { IsActive: true });
            game.Wait(1);
            game.AwaitKing();

            Assert.Equal((to - 1, to - 1), (PlayerLevelXPController.Instance.level, Saved("player_level")));
            Assert.Equal((tier, statLevel, 999), (Saved("player_tier"), PlayerUpgradeStats.GetLevel(StatType.Health), Saved("main_task_index")));
            // He wears nothing, so his health is his stat's alone.
            var stats = DataLoader.Instance.GetKingUpgradeData(statLevel)!;
            // The cast drops any fraction of the table's value before comparing.
            Assert.Equal((int)stats.hp, GameDriver.King.HPController.GetCurrentMaxHP());
            Assert.Equal(145, Database.Instance.GetData($"saved_diameter_{SceneNames.Camp}", 0f));
            // A building at its top level keeps it; the others stand at the first level that the jump reaches.
            Assert.Equal(37, Camp.Building("lumbermill").level);
            Assert.Equal(masonLevel, Camp.Building("mason").level);

            game.Walk(GameDriver.King.Position + new Vector3(3, 0, -3));
            game.Wait(2);
            Assert.False(game.HasFault);
        }, prepare: () => Camp.SeedLevel(CampPlan.Lumbermill, 37), debug: true);
    }

    [Fact]
    public void AnOutpostAndTheMapOpenFromThePanelAndUnlockingAllRegionsReloadsTheMapExplored() => Camp.Play(level: 12, game =>
    {
        game.Press(Key.F1);
        Use(game, "Load Roseland");
        // Input must stay enabled while the loading screen is up.
        Assert.True(LoadingScreen.Required.IsActive && EventSystem.Enabled);
        game.Until(() => Scenes.Active == "Game_Outpost_4_0" && LoadingScreen.Instance is not { IsActive: true });
        Assert.Equal(SceneType.Harvest, SceneCacheController.ActiveSceneType);

        game.Press(Key.F1);
        Use(game, "Load world map");
        game.Until(() => Scenes.Active == SceneNames.Map && LoadingScreen.Instance is not { IsActive: true });
        // At least one region has to be unexplored first, or the final check would prove nothing.
        Assert.Contains(World.FindAll<RegionController>(), region => !region.IsExplored());

        game.Press(Key.F1);
        Use(game, "Unlock all regions");
        // Holds the map from before the reload. The scene name stays the same, so the wait is for
        // this one to die and another to take its place.
        var map = MapController.Required;
        game.Until(() => !map.IsAlive && MapController.Instance is not null);
        game.Until(() => LoadingScreen.Instance is not { IsActive: true });
        Assert.All(World.FindAll<RegionController>(), region => Assert.True(region.IsExplored()));
    }, debug: true);

    [Fact]
    public void TheCombatSceneLoadsFromTheCampAndItsFightIsLostThenWon() => Camp.Play(level: 8, game =>
    {
        game.Press(Key.F1);
        Use(game, "Load combat scene");
        game.Until(() => Scenes.Active == SceneNames.Combat && RoguelikeCombatController.Instance is not null
            && LoadingScreen.Instance is not { IsActive: true });
        var player = new AutoPlayer(game);
        // Lets the auto player deal with combat panels until enemies stand and the king is free,
        // so that there is a fight to lose.
        game.Until(() => player.TakeCombatPanelOrNothing() && RoguelikeCombatController.Required.Enemies.Count > 0
            && GameDriver.IsKingFree, within: 30);
        var ends = new List<bool>();
        // Records each result in order, false for a loss and true for a win. The handler is
        // removed with the same method and list before the return to camp.
        RoguelikeCombatController.onCombatEnd += ends.Add;

        game.Press(Key.F1);
        Use(game, "Lose combat");
        game.Press(Key.F1);
        // The leave button marks the loss as shown; only then is the win requested for the same
        // fight.
        game.Until(() => CombatPanelsController.Required.LeaveButton.IsActiveAndEnabled, within: 10);
        game.Press(Key.F1);
        Use(game, "Win combat");
        game.Press(Key.F1);
        RoguelikeCombatController.onCombatEnd -= ends.Add;
        Assert.Equal([false, true], ends);

        // The win takes the king home and pays the next saga level.
        player.AwaitReturnToCamp();
        Assert.Equal(1, Database.Instance.GetData("combat_level_index", 0));
        Assert.False(game.HasFault);
    }, debug: true);

    [Fact]
    public void ARaidAndTheReviewPromptComeAtOnceTheReviewEvenWhenItWasGiven() => Camp.Play(level: 8, game =>
    {
        game.Press(Key.F1);
        Use(game, "Spawn more enemies");
        game.Tap(Panel.CloseButton);
        game.Until(() => EnemyCircleSpawner.Required.IsActive);
        game.Press(Key.F1);
        // The prepare step saved the review as already displayed, so the popup opening shows that
        // this entry disregards that flag.
        Use(game, "ForceOpenAppReview");
        game.Tap(Panel.CloseButton);
        game.Until(ReviewPopup.Required.IsOpen);
    }, prepare: () => Database.Instance.SetData("review_displayed", true, save: true), debug: true);

    [Fact]
    public void TheRewardedAdEntryPlaysAnAdThatPaysNothing() => Camp.Play(level: 8, game =>
    {
        var gems = GameDriver.Held(ItemIds.Gems);
        game.Press(Key.F1);
        Use(game, "ShowRewarded");
        game.Press(Key.F1);
        game.Until(() => World.Find<PlaceholderAd>() is not null);
        var ad = World.FindAll<PlaceholderAd>().Single();
        // Waits half a second past the ad's length before tapping its done button.
        game.Wait(PlaceholderAd.Length + 0.5f);
        game.Tap(ad.DoneButton);
        game.Wait(1);
        // The view is counted, yet the gems are unchanged.
        Assert.Equal((1, gems), (Ads.GetTotalRVCount(), GameDriver.Held(ItemIds.Gems)));
    }, debug: true);

    [Fact]
    public void TogglingTheHudTwiceBringsItBackAndItsTouches() => Camp.Play(level: 6, game =>
    {
        var hud = HudDocks.OfScene.Owner;
        // The joystick hangs under the HUD's owner, so fading that owner covers it too.
        Assert.Equal(hud, JoystickHUD.Required.Owner.Parent);
        var settings = SettingsPanel.Required.SettingsHUDButton;
        game.Press(Key.F1);
        Use(game, "ToggleHUD");
        game.Tap(Panel.CloseButton);
        var group = hud.Require<FadeGroup>();
        // Hidden means both fully transparent and closed to touches; the second toggle must
        // restore the two together.
        Assert.Equal((0f, false), (group.Alpha, GameDriver.CanTap(settings)));
        game.Press(Key.F1);
        Use(game, "ToggleHUD");
        game.Press(Key.F1);
        Assert.Equal((1f, true), (group.Alpha, GameDriver.CanTap(settings)));
    }, debug: true);

    [Fact]
    public void AfterResetProgressTheGameQuitsAndTheNextStartIsANewGame()
    {
        using var device = new Device();
        device.PlayCamp(level: 15, game =>
        {
            game.Press(Key.F1);
            Use(game, "ResetProgress");
            Assert.True(Application.IsQuitRequested);
        }, debug: true);
        // The same device keeps its storage between runs, so starting in the intro at level 0
        // shows that the saved progress was cleared.
        device.Play(_ => Assert.Equal((SceneNames.Intro, 0), (Scenes.Active, PlayerLevelXPController.Instance.level)));
    }

    /// <summary>Scrolls the open panel to the entry, and taps it.</summary>
    static void Use(GameDriver game, string label)
    {
        // Needs an open panel and a label that exactly one button carries; Single throws
        // otherwise.
        var button = Panel.Buttons.Single(pair => pair.Entry.Label == label).Button;
        game.ScrollTo(button);
        // A touch on a list that is still gliding stops it and taps nothing, as a finger would.
        game.Wait(0.3f);
        game.Tap(button);
    }
}
