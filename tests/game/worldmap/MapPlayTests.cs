namespace Valdrenn.Tests;

public class MapPlayTests
{
    static MapTutorialController Lesson => MapTutorialController.Required;

    [Fact]
    public void AtItsLevelTheShipHandsOverTheSailingButtonWithItsBadge() => Camp.Play(level: 10, game =>
    {
        var sail = SailingButtonHUD.Required;
        Assert.False(sail.Container.IsActiveInHierarchy);
        PlayerLevelXPController.Instance.AddXP(PlayerLevelXPController.Instance.LevelXPData.xpThreshold);
        var intro = SailingIntroPanelController.Required;
        game.Until(() => !game.ReadDialog() && intro.IsOpen() && GameDriver.CanTap(intro.ContinueButton), within: 60);
        game.Tap(intro.ContinueButton);
        Assert.True(sail.Rays.IsActiveInHierarchy && sail.Finger.IsActiveInHierarchy);
        Assert.False(sail.Notification.IsActive);
        game.Until(() => sail.Notification.IsActive, within: 3);
        Assert.Equal(Vector3.One, sail.Icon.LocalScale);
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
            var hand = sail.Finger.GetInChildren<Finger>()!;
            Assert.True(hand.Owner.IsActiveInHierarchy && Finger.IsFingerActive("sailing_button"));

            game.Until(() => GameDriver.CanTap(sail.Button), within: 5);
            game.Tap(sail.Button);
            Assert.False(hand.Owner.IsAlive || Finger.IsFingerActive("sailing_button"));
            game.Until(() => Scenes.Active == SceneNames.Map && LoadingScreen.Instance is not { IsActive: true });
            game.Quit();
        });
        device.PlayCamp(level: 11, play: game =>
        {
            var sail = SailingButtonHUD.Required;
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
            game.AwaitMap(until: () => widget.Finger.IsActiveInHierarchy && GameDriver.CanTap(widget.SendArmyButton));
            Assert.Equal(region, MapController.Required.SelectedLocation);
            Assert.Equal(20, TroopController.Required.TroopCapacity);
            var troops = GameDriver.Held(ItemIds.Troops);
            game.Tap(widget.SendArmyButton);
            Assert.True(region.IsExplorationOngoing());
            Assert.True(Database.Instance.GetData("completed_map_send_region", false));
            Assert.DoesNotContain(widget.Finger.GetAllInChildren<Finger>(), hand => hand.Owner.IsAlive);
            Assert.Equal(troops, GameDriver.Held(ItemIds.Troops));
            Assert.NotNull(World.Find<ExplorerUnitController>());

            game.Clock.Advance(TimeSpan.FromSeconds(region.GetTotalDuration() + 1));
            game.Until(() => GameDriver.CanTap(widget.CollectButton));
            Assert.All(region.Tiles, tile => Assert.NotNull(tile.Owner.Get<ToonMaterialFlasher>()));
            game.TapWhenStill(widget.CollectButton);
            game.TakeReward();
            Assert.True(region.IsExplored());

            // Once the camera has shown the healed region, the lesson moves on to its first tile.
            var tile = Lesson.OnTileFocusTo;
            game.Until(() => MapController.Required.SelectedLocation == tile && !CameraHighlightController.IsBusy, within: 20);
            Assert.All(region.Tiles, tile => Assert.Null(tile.Owner.Get<ToonMaterialFlasher>()));
            Assert.Contains(tile, HealedRegionController.Required.Tiles);
            var tileWidget = game.WidgetOf<TileContextUI>(tile);
            troops = GameDriver.Held(ItemIds.Troops);
            game.TapWhenStill(tileWidget.SendArmyButton);
            Assert.Equal(troops - tile.GetUnits(), GameDriver.Held(ItemIds.Troops));
            tileEnd = tile.GetEndTime();
            game.Kill();
        });

        device.Run(game =>
        {
            game.Boot();
            Assert.Equal(SceneNames.Map, Scenes.Active);
            var tile = Lesson.OnTileFocusTo;
            Assert.Equal(tileEnd, tile.GetEndTime());
            Assert.True(tile.IsExplorationOngoing());
            Assert.False(Lesson.IsActive);
            game.Wait(1);
            Assert.NotNull(World.Find<ExplorerUnitController>());

            game.Clock.Advance(TimeSpan.FromSeconds(tile.GetTotalDuration()));
            game.AwaitMap();
            var widget = game.WidgetOf<TileContextUI>(tile);
            game.TapOnMap(tile);
            game.TapWhenStill(widget.CollectButton);
            game.TakeReward();
            Assert.True(tile.IsExplored());
            Assert.Null(World.Find<ExplorerUnitController>());

            game.AwaitMap();
            var camp = World.Find<WorldCampController>()!;
            game.TapOnMap(camp);
            var home = game.WidgetOf<WorldCampContextUI>(camp);
            game.TapWhenStill(home.DockButton);
            game.Until(() => Scenes.Active == SceneNames.Camp && LoadingScreen.Instance is not { IsActive: true });
        });
    }
}
