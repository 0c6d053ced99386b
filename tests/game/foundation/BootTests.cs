namespace Valdrenn.Tests;

public sealed class BootTests : IDisposable
{
    readonly Device device = new();

    static Database Save => Database.Instance;
    static ConfirmationPanel Dialog => ConfirmationPanel.Required;

    public void Dispose() => device.Dispose();

    [Fact, Trait("Speed", "Quick")]
    public void ANewGameLeadsThroughTheIntroToTheCampAndARestartResumesThere()
    {
        device.Play(game =>
        {
            Assert.Equal(SceneNames.Intro, Scenes.Active);
            Assert.False(DataFolder.Exists(Database.FILENAME));
            for (var taps = 0; taps < 40 && Scenes.Active == SceneNames.Intro; taps++)
            {
                game.Tap(GameDriver.ScreenCenter);
                game.Wait(0.5f);
            }
            Assert.Equal(SceneNames.Camp, Scenes.Active);
            game.Until(() => !LoadingScreen.Required.Container.Owner.IsActive, within: 0.6f);
            Assert.True(DataFolder.Exists(Database.FILENAME));
            InventoryController.Instance.AddStacks("stone", 37);
        });
        device.Play(_ => Assert.Equal((SceneNames.Camp, 37), (Scenes.Active, InventoryController.Instance.GetCount("stone"))));
    }

    [Fact]
    public void OfflineTheGameBootsAndSaysSoOnce() => device.Play(game =>
    {
        Assert.Equal(DataLoader.Instance.GetLocalized("UI.Confirm.NoInternetText"), Dialog.Description.Text);
        game.Tap(Dialog.ConfirmationButton);
        game.LeaveFor(TimeSpan.FromMinutes(1));
        game.Step(5);
        Assert.False(Dialog.Container.IsActive || InternetConnectivityCheck.Instance.IsAvailable());
    }, SceneNames.Camp, prepare: () => Conditions.Offline = true);

    [Theory]
    [InlineData("publisher")]
    [InlineData("sign-in")]
    [InlineData("cloud")]
    public void AServiceThatNeverAnswersHoldsTheBootForTenSeconds(string silent) => device.Play(
        _ => Assert.InRange(Time.RealTime, 10, 11),
        prepare: () => (Conditions.StallPublisher, Conditions.StallSignIn, Conditions.StallCloud) =
            (silent == "publisher", silent == "sign-in", silent == "cloud"));

    [Theory]
    [InlineData(SceneNames.Map, SceneNames.Map, SceneType.Sail)]
    [InlineData(SceneNames.Combat, SceneNames.Camp, SceneType.Harvest)]
    [InlineData("Game_Gone", SceneNames.Camp, SceneType.Harvest)]
    public void TheBootResumesOnlyWhereItCan(string stored, string opened, SceneType kind) => device.Play(
        _ => Assert.Equal((opened, kind), (Scenes.Active, SceneCacheController.ActiveSceneType)),
        prepare: () =>
        {
            foreach (var scene in ((string[])[SceneNames.Map, SceneNames.Combat]).Where(scene => !Scenes.Exists(scene)))
                Scenes.Register(scene, () => [GameAssets.Registry()]);
            Save.SetData(BootLoader.IntroShownKey, true, save: true);
            Save.SetData("last_played_scene", stored, save: true);
        });

    [Fact]
    public void ClosingTheWindowInAFightKeepsTheSceneBeforeItAndWhatWasStoredOnPause()
    {
        device.Play(game =>
        {
            game.Stage(GameAssets.Registry(), new SceneObject("Main").With(new Main { LevelId = SceneNames.Combat }));
            SceneAttachment.ListenPause(_ => Save.SetData("stamp", 1, save: true));
        }, SceneNames.Camp, prepare: () =>
        {
            if (!Scenes.Exists(SceneNames.Combat))
                Scenes.Register(SceneNames.Combat, () => []);
        });
        device.Run(game =>
        {
            game.StartEngine();
            Assert.Equal((SceneNames.Camp, 1), (PlayerData.GetLastPlayedScene(), Save.GetData("stamp", 0)));
        });
    }

    [Fact]
    public void ASaveThatCannotBeWrittenLeavesTheLastOneAndIsToldOnce() => device.Play(game =>
    {
        var path = DataFolder.PathOf(Database.FILENAME);
        var before = File.ReadAllBytes(path);
        Directory.CreateDirectory(path + ".new");
        PlayerData.Save();
        game.Step(30);
        Assert.Equal(DataLoader.Instance.GetLocalized("UI.Confirm.SaveFailed"), Dialog.Description.Text);
        game.Tap(Dialog.ConfirmationButton);
        PlayerData.Save();
        game.Step();
        Assert.False(Dialog.Container.IsActive);
        Assert.Equal(before, File.ReadAllBytes(path));
    }, SceneNames.Camp);

    [Fact]
    public void NotificationsWaitForAnAbsentPlayerAndKeepOutOfTheNight() => device.Play(game =>
    {
        var day = Time.Now.Date;
        game.Clock.Set(day.AddHours(23.5));
        Application.SetPaused(true);
        Assert.Equal(
            [("retention_4", day.AddHours(32)), ("retention_24", day.AddHours(56)), ("retention_48", day.AddHours(80))],
            LocalNotifications.Pending.Select(note => (note.CustomData, note.Due)));
        Application.SetPaused(false);
        Assert.Empty(LocalNotifications.Pending);

        (double, int, double)[] cases = [(1, 60, 8), (7.75, 30, 8.25), (22.75, 30, 23.25), (14, 240, 18)];
        foreach (var (hour, minutes, dueHour) in cases)
        {
            game.Clock.Set(day.AddHours(hour));
            AssetSingleton<NotificationsManager>.Instance.ScheduleCustomLocal("", "", TimeSpan.FromMinutes(minutes), "");
            Assert.Equal(day.AddHours(dueHour), LocalNotifications.Pending[^1].Due);
        }
    }, SceneNames.Camp);

    [Theory]
    [InlineData(null, 0)]
    [InlineData("0.6.0", 0)]
    [InlineData("0.3.0", 30)]
    public void AnOldSaveIsBroughtUpToDate(string? version, int workersGiven) => device.Play(_ =>
    {
        Assert.Equal(Application.Version, Save.GetData("last_loaded_game_version", ""));
        Assert.Equal(workersGiven, BuildingsSlotController.Instance.GetWorkersOfRarity(Rarity.Common, true, false));
        Assert.False(Save.HasKey("b_order_3006262606"));
        uint[] regions = workersGiven > 0 ? [2003762610, 7, 1561152419] : [2003762610, 7];
        Assert.Equal(regions, Save.GetData<uint[]>("exploredRegions", []));
        Assert.Equal(workersGiven > 0, Save.GetData("building_slot_purchased_4_117669002", false));
    }, prepare: () =>
    {
        Save.SetData("last_loaded_game_version", version, save: true);
        Save.SetData("player_level", 30, save: true);
        Save.SetData<uint[]>("exploredRegions", [2003762610, 7], save: true);
    });
}
