/*
 * Plays the map's opening stretch as a player meets it: the sailing button is unlocked, its badge
 * and pointing hand come and go, the first region and tile are explored, and the king sails home.
 * Several tests run twice on one device, because the save it keeps between the runs is what proves
 * that a timer or a dismissed hand survives a restart. Scene objects do not survive, so each run
 * looks them up again. Dock and SeedMapAt serve the test of the hand at a docking place.
 */
namespace Valdrenn.Tests;

public class MapPlayTests
{
    /// <summary>
    /// Read anew at each use, so it gives the current scene's controller after a scene load or a
    /// restart.
    /// </summary>
    static MapTutorialController Lesson => MapTutorialController.Required;

    [Fact]
    public void AtItsLevelTheShipHandsOverTheSailingButtonWithItsBadge() => Camp.Play(level: 10, game =>
    {
        var sail = SailingButtonHUD.Required;
        Assert.False(sail.Container.IsActiveInHierarchy);
        // Adds one whole threshold of XP at level 10, which sets off the dialog and the intro
        // panel awaited below.
        PlayerLevelXPController.Instance.AddXP(PlayerLevelXPController.Instance.LevelXPData.xpThreshold);
        var intro = SailingIntroPanelController.Required;
        // ReadDialog runs first on every poll, and while it reports a dialog the panel is not
        // looked at. The dialogs are thus worked off before the continue button is tried.
        game.Until(() => !game.ReadDialog() && intro.IsOpen() && GameDriver.CanTap(intro.ContinueButton), within: 60);
        game.Tap(intro.ContinueButton);
        Assert.True(sail.Rays.IsActiveInHierarchy && sail.Finger.IsActiveInHierarchy);
        Assert.False(sail.Notification.IsActive);
        // The badge follows the rays and the hand with a delay, so it is checked as absent first
        // and then awaited.
        game.Until(() => sail.Notification.IsActive, within: 3);
        Assert.Equal(Vector3.One, sail.Icon.LocalScale);
    });

    [Theory]
    [InlineData("expedition_soonest_timer")]
    [InlineData("farmland_soonest_timer")]
    [InlineData("trade_vessel_soonest_timer")]
    public void TheSailingButtonsBadgeComesWhenAWaitOnTheMapEndsWhileThePlayerIsInTheCamp(string key) =>
        Camp.Play(level: 12, game =>
    {
        var sail = SailingButtonHUD.Required;
        // The wait ends one second from now. After half a second the badge must still be off;
        // after one and a half it must be on. The time is stored before Setup runs.
        Database.Instance.SetData(key, Time.Now.AddSeconds(1), save: true);
        sail.Setup();
        game.Wait(0.5f);
        Assert.False(sail.Notification.IsActive);
        game.Wait(1);
        Assert.True(sail.Notification.IsActive);
    });

    [Fact]
    public void TheSailingButtonsHandGoesAtTheFirstSailAndStaysGoneAfterARestart()
    {
        using var device = new Device();
        device.PlayCamp(level: 10, play: game =>
        {
            var sail = SailingButtonHUD.Required;
            PlayerLevelXPController.Instance.AddXP(PlayerLevelXPController.Instance.LevelXPData.xpThreshold);
            var intro = SailingIntroPanelController.Required;
            game.Until(() => !game.ReadDialog() && intro.IsOpen() && GameDriver.CanTap(intro.ContinueButton), within: 60);
            game.Tap(intro.ContinueButton);
            // Held from before the tap, so that the same hand can later be shown to be gone.
            var hand = sail.Finger.GetInChildren<Finger>()!;
            Assert.True(hand.Owner.IsActiveInHierarchy && Finger.IsFingerActive("sailing_button"));

            game.Until(() => GameDriver.CanTap(sail.Button), within: 5);
            // A rim a little larger than the button lies round it while the hand shows, wherever the hand stands.
            var rim = hand.Owner.GetInChildren<CopyRectTransformSize>()!.Rect;
            Assert.True(rim.Owner.IsActiveInHierarchy);
            // The rim is 28 larger than the button in each direction in total: a button of 100 by
            // 80 needs a rim of 128 by 108.
            Assert.Equal(sail.Button.Rect.Size + new Vector2(28), rim.Size);
            Assert.InRange(Vector2.Distance(sail.Button.Rect.ScreenRect.Center, rim.ScreenRect.Center), 0, 1);
            game.Tap(sail.Button);
            // One false result covers three facts: the hand is destroyed, its rim is hidden, and
            // its id is no longer registered as active.
            Assert.False(hand.Owner.IsAlive || rim.Owner.IsActiveInHierarchy || Finger.IsFingerActive("sailing_button"));
            game.Until(() => Scenes.Active == SceneNames.Map && LoadingScreen.Instance is not { IsActive: true });
            game.Quit();
        });
        // The same device is used again, so this run starts from the save in which the button has
        // already been tapped.
        device.PlayCamp(level: 11, play: game =>
        {
            var sail = SailingButtonHUD.Required;
            // Shows the unlock once more without its animation. The hand's place becomes active
            // again, but no living hand may appear in it.
            sail.AnimateUnlock(sail.Icon, animateTween: false);
            game.Step(2);
            Assert.True(sail.Finger.IsActiveInHierarchy);
            Assert.DoesNotContain(sail.Finger.GetAllInChildren<Finger>(), hand => hand.Owner.IsAlive);
        });
    }

    [Fact]
    public void TheKingSailsExploresTheFirstRegionAndItsFirstTileKeepsTheTimerOverARestartAndSailsHome()
    {
        // A seed whose trade vessel anchors where its widget leaves the camp free to tap.
        using var device = new Device { Seed = 3 };
        // Declared outside both runs, to carry the tile's end time across the restart.
        DateTime tileEnd = default;
        device.PlayCamp(level: 11, prepare: () =>
        {
            Camp.SeedLevel(CampPlan.Barracks, 1);
            Database.Instance.SetData(BootLoader.IntroShownKey, true, save: true);
        }, play: game =>
        {
            var sail = SailingButtonHUD.Required;
            Assert.True(sail.Container.IsActiveInHierarchy);
            game.Tap(sail.Button);
            game.Until(() => Scenes.Active == SceneNames.Map && LoadingScreen.Instance is not { IsActive: true });

            // The lesson withers the land, then points at the first region's send button.
            var region = Lesson.OnStartRegionFocusTo;
            var widget = game.WidgetOf<RegionContextUI>(region);
            // The hand can show before the button takes taps, so both are awaited.
            game.AwaitMap(until: () => widget.Finger.IsActiveInHierarchy && GameDriver.CanTap(widget.SendArmyButton));
            Assert.Equal(region, MapController.Required.SelectedLocation);
            Assert.Equal(20, TroopController.Required.TroopCapacity);
            var troops = GameDriver.Held(ItemIds.Troops);
            game.Tap(widget.SendArmyButton);
            Assert.True(region.IsExplorationOngoing());
            Assert.True(Database.Instance.GetData("completed_map_send_region", false));
            Assert.DoesNotContain(widget.Finger.GetAllInChildren<Finger>(), hand => hand.Owner.IsAlive);
            // Exploring a region costs no troops, so the count is unchanged. Sending the army to a
            // tile, further down, takes away the tile's units.
            Assert.Equal(troops, GameDriver.Held(ItemIds.Troops));
            Assert.NotNull(World.Find<ExplorerUnitController>());

            // One second beyond the full duration puts the clock past the end of the exploration.
            game.Clock.Advance(TimeSpan.FromSeconds(region.GetTotalDuration() + 1));
            game.Until(() => GameDriver.CanTap(widget.CollectButton));
            // Every tile of the region carries the flasher while the reward waits to be collected;
            // after the healing it must be gone from all of them.
            Assert.All(region.Tiles, tile => Assert.NotNull(tile.Owner.Get<ToonMaterialFlasher>()));
            game.TapWhenStill(widget.CollectButton);
            game.TakeReward();
            Assert.True(region.IsExplored());

            // Once the camera has shown the healed region, the lesson moves on to its first tile.
            // Each healed tile rings the highlight at its own pitch.
            var rings = new HashSet<float>();
            var tile = Lesson.OnTileFocusTo;
            game.Until(() =>
            {
                // Sampled on every poll, because a clip that has finished is no longer in the list
                // of playing sources. A source without a clip is skipped.
                rings.UnionWith(AudioSource.Playing.Where(source => source.Clip?.Name.StartsWith("highlight") == true).Select(source => source.Pitch));
                return MapController.Required.SelectedLocation == tile && !CameraHighlightController.IsBusy;
            }, within: 20);
            // The set must hold exactly the value 1: at least one highlight clip was heard, and
            // none at another pitch.
            Assert.Equal([1f], rings);
            Assert.All(region.Tiles, tile => Assert.Null(tile.Owner.Get<ToonMaterialFlasher>()));
            Assert.Contains(tile, HealedRegionController.Required.Tiles);
            var tileWidget = game.WidgetOf<TileContextUI>(tile);
            // Read again, since the region's reward may have changed the count since the first
            // reading.
            troops = GameDriver.Held(ItemIds.Troops);
            game.TapWhenStill(tileWidget.SendArmyButton);
            Assert.Equal(troops - tile.GetUnits(), GameDriver.Held(ItemIds.Troops));
            // Noted before the process is killed, so the next run can show that the timer was
            // saved when the army was sent and did not start over.
            tileEnd = tile.GetEndTime();
            game.Kill();
        });

        device.Run(game =>
        {
            game.Boot();
            // The game comes back on the map, where it was killed, and not in the camp.
            Assert.Equal(SceneNames.Map, Scenes.Active);
            var tile = Lesson.OnTileFocusTo;
            Assert.Equal(tileEnd, tile.GetEndTime());
            Assert.True(tile.IsExplorationOngoing());
            Assert.False(Lesson.IsActive);
            game.Wait(1);
            Assert.NotNull(World.Find<ExplorerUnitController>());

            // Part of the duration has already passed since the army left, so adding the full
            // duration reaches the end.
            game.Clock.Advance(TimeSpan.FromSeconds(tile.GetTotalDuration()));
            game.AwaitMap();
            var widget = game.WidgetOf<TileContextUI>(tile);
            game.TapOnMap(tile);
            game.TapWhenStill(widget.CollectButton);
            game.TakeReward();
            Assert.True(tile.IsExplored());
            // The explorer leaves the map once the tile's reward is collected.
            Assert.Null(World.Find<ExplorerUnitController>());

            game.AwaitMap();
            var camp = World.Find<WorldCampController>()!;
            game.TapOnMap(camp);
            var home = game.WidgetOf<WorldCampContextUI>(camp);
            // Docking at the camp's widget is the way back from the map to the camp scene.
            game.TapWhenStill(home.DockButton);
            game.Until(() => Scenes.Active == SceneNames.Camp && LoadingScreen.Instance is not { IsActive: true });
        });
    }

    [Theory]
    [InlineData("camp", 11)]
    [InlineData("outpost_0", 14)]
    public void TheMapsHandAtTheDockOfTheTaskGoesOnceThePlaceIsChosenAndStaysGoneAfterARestart(string place, int level)
    {
        using var device = new Device();
        device.Play(scene: SceneNames.Map, prepare: () => SeedMapAt(level), play: game =>
        {
            var index = 0;
            // Walks the main tasks in order to find the one that docks at this place. If no task
            // matches, the loop stops at the first missing index and the wait for the hand fails.
            while (DataLoader.Instance.GetMainTask(index) is { } task && (task.taskType, task.targetId) != (MainTaskType.DOCK_OUTPOST, place))
                index++;
            Database.Instance.SetData("main_task_index", index, save: true);
            // The task was changed while the map was running, so the scene is loaded again to set
            // itself up with it. Dock is called only afterwards, because the reload replaces the
            // widgets.
            Scenes.Load(SceneNames.Map);
            game.AwaitMap();
            var (location, pointing) = Dock(game, place);
            game.Until(() => pointing.IsActiveInHierarchy, within: 5, what: "the hand at the dock");
            var hand = pointing.GetInChildren<Finger>()!;
            Assert.True(hand.Owner.IsActiveInHierarchy && Finger.IsFingerActive($"map_select_{place}"));

            game.BringIntoView(location);
            game.TapOnMap(location);
            Assert.Equal(location, MapController.Required.SelectedLocation);
            // Choosing the place is enough to remove the hand; the king need not dock.
            Assert.False(hand.Owner.IsAlive || Finger.IsFingerActive($"map_select_{place}"));
            game.CloseMapCard();
            game.Until(() => pointing.IsActiveInHierarchy, within: 5, what: "the hand's place to show again");
            // The hand's place shows again after the card closes, but it must stay empty.
            Assert.DoesNotContain(pointing.GetAllInChildren<Finger>(), finger => finger.Owner.IsAlive);
        });
        // No prepare step is given, so the run relies on the save of the first run, including the
        // dismissed hand.
        device.Play(scene: SceneNames.Map, play: game =>
        {
            game.AwaitMap();
            var (_, pointing) = Dock(game, place);
            game.Until(() => pointing.IsActiveInHierarchy, within: 5, what: "the hand's place after the restart");
            game.Step(2);
            Assert.DoesNotContain(pointing.GetAllInChildren<Finger>(), finger => finger.Owner.IsAlive);
        });
    }

    /// <summary>The place of the map where the king docks, and the place of its widget's hand.</summary>
    static (ExplorableLocationController, SceneObject) Dock(GameDriver game, string place)
    {
        // The camp has controller and widget types of its own, while outposts are told apart by
        // their id. Both come back as the shared location type, so the test can treat them alike.
        if (place == "camp")
        {
            var camp = World.Find<WorldCampController>()!;
            return (camp, game.WidgetOf<WorldCampContextUI>(camp).SelectFinger);
        }
        var outpost = World.FindAll<WorldOutpostController>().Single(outpost => outpost.OutpostId == place);
        return (outpost, game.WidgetOf<WorldOutpostContextUI>(outpost).SelectFinger);
    }

    /// <summary>A save at that level whose first regions are known and whose map lessons are over.</summary>
    static void SeedMapAt(int level)
    {
        GameDriver.SeedLevel(level);
        Database.Instance.SetData("main_task_active", true, save: true);
        // Regions are saved by their unique ids, so the plan's first four indexes are translated
        // before they are stored.
        Database.Instance.SetData("exploredRegions", new[] { 0, 1, 2, 3 }.Select(i => MapPlan.Regions[i].UniqueId).ToArray(), save: true);
        Database.Instance.SetData("map_tut_sequence_complete_0", true, save: true);
        Database.Instance.SetData("map_tut_sequence_complete_1", true, save: true);
    }
}
