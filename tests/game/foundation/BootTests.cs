/*
 * Starts the game on a simulated device and checks where it lands and what it stores, shows and
 * schedules. Play boots into a scene before the test's body runs, while Run leaves starting to the
 * body and Bare serves a check that needs no scene. The prepare callbacks set the conditions or
 * saved values that the boot then meets. Two sessions on one device share its data folder, which
 * is how a restart is tested.
 */
namespace Valdrenn.Tests;

public sealed class BootTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so no case sees another's device, while
    /// sessions within one test share it.
    /// </summary>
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
            Assert.True(Application.NeverSleep);
            Assert.False(DataFolder.Exists(Database.FILENAME));
            // The intro gets at most 40 taps half a second apart, about 20 seconds, and the loop
            // ends as soon as the scene changes.
            for (var taps = 0; taps < 40 && Scenes.Active == SceneNames.Intro; taps++)
            {
                game.Tap(GameDriver.ScreenCenter);
                game.Wait(0.5f);
            }
            Assert.Equal(SceneNames.Camp, Scenes.Active);
            game.Until(() => !LoadingScreen.Required.Container.Owner.IsActive, within: 0.6f);
            Assert.True(DataFolder.Exists(Database.FILENAME));
            var music = AssetSingleton<AudioController>.Instance.BackgrundAudioMixerGroup;
            game.Until(() => AudioSource.Playing.Any(source => source.Output == music), within: 1.5f);
            game.Until(() => World.Find<ArrowDirectionController>() is not null, within: 5);
            // Nothing here asks for a save after this, so the 37 stones found in the next session
            // show that the end of a session stores them.
            InventoryController.Instance.AddStacks("stone", 37);
        });
        device.Play(_ => Assert.Equal((SceneNames.Camp, 37), (Scenes.Active, InventoryController.Instance.GetCount("stone"))));
    }

    [Fact]
    public void OfflineTheGameBootsAndSaysSoOnce() => device.Play(game =>
    {
        Assert.Equal(DataLoader.Instance.GetLocalized("UI.Confirm.NoInternetText"), Dialog.Description.Text);
        game.Tap(Dialog.ConfirmationButton);
        // A minute away and five frames give the game the chance to notice again that it is
        // offline; the dialog must stay closed although the connection is still missing.
        game.LeaveFor(TimeSpan.FromMinutes(1));
        game.Step(5);
        Assert.False(Dialog.Container.IsActive || InternetConnectivityCheck.Instance.IsAvailable());
    }, SceneNames.Camp, prepare: () => Conditions.Offline = true);

    /// <summary>
    /// Each case stalls one service. The check runs once the boot is over, so a clock between 10
    /// and 11 seconds means that the wait was given up after ten.
    /// </summary>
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
            // The combat scene is registered if it is missing, so its case falls back to the camp
            // although the scene exists; "Game_Gone" is left unregistered.
            foreach (var scene in ((string[])[SceneNames.Map, SceneNames.Combat]).Where(scene => !Scenes.Exists(scene)))
                Scenes.Register(scene, () => [GameAssets.Registry()]);
            // With the intro marked as shown, the boot goes by the stored scene.
            Save.SetData(BootLoader.IntroShownKey, true, save: true);
            Save.SetData("last_played_scene", stored, save: true);
        });

    [Fact]
    public void ClosingTheWindowInAFightKeepsTheSceneBeforeItAndWhatWasStoredOnPause()
    {
        device.Play(game =>
        {
            // This puts a fight on stage after the camp was opened, so the last played scene must
            // remain the camp.
            game.Stage(GameAssets.Registry(), new SceneObject("Main").With(new Main { LevelId = SceneNames.Combat }));
            // The failing listener is registered before the one that saves, so the stamp is stored
            // only if one listener's exception does not stop the rest.
            SceneAttachment.ListenPause(_ => throw new InvalidOperationException("A listener fails."));
            SceneAttachment.ListenPause(_ => Save.SetData("stamp", 1, save: true));
            Assert.Single(game.ExpectFaults(() => Application.SetPaused(true)));
        }, SceneNames.Camp, prepare: () =>
        {
            if (!Scenes.Exists(SceneNames.Combat))
                Scenes.Register(SceneNames.Combat, () => []);
        });
        device.Run(game =>
        {
            // Only the engine starts here, without a boot into a scene, so both values are those
            // the first session left behind.
            game.StartEngine();
            Assert.Equal((SceneNames.Camp, 1), (PlayerData.GetLastPlayedScene(), Save.GetData("stamp", 0)));
        });
    }

    [Fact]
    public void ASaveThatCannotBeWrittenLeavesTheLastOneAndIsToldOnce() => device.Play(game =>
    {
        var path = DataFolder.PathOf(Database.FILENAME);
        var before = File.ReadAllBytes(path);
        // A folder that takes this name keeps a file from being created under it, which makes the
        // save fail before it touches the last one.
        Directory.CreateDirectory(path + ".new");
        PlayerData.Save();
        game.Step(30);
        Assert.Equal(DataLoader.Instance.GetLocalized("UI.Confirm.SaveFailed"), Dialog.Description.Text);
        game.Tap(Dialog.ConfirmationButton);
        // The second save fails as well, but the player has been told and no dialog may open.
        PlayerData.Save();
        game.Step();
        Assert.False(Dialog.Container.IsActive);
        Assert.Equal(before, File.ReadAllBytes(path));
    }, SceneNames.Camp);

    [Fact]
    public void ADrainingBatteryLowersTheFrameRate() => Device.Bare(_ =>
    {
        (bool, float, int)[] cases = [(false, 0.05f, 30), (false, 0.1f, 45), (false, 0.3f, 60), (true, 0.05f, 60)];
        // On battery, 5% gives 30 frames, 10% gives 45 and 30% gives 60; while charging, even 5%
        // keeps 60.
        foreach (var (charging, level, frameRate) in cases)
        {
            (Conditions.BatteryCharging, Conditions.BatteryLevel) = (charging, level);
            Main.UpdateFPSBaseOnBattery();
            Assert.Equal(frameRate, Application.TargetFrameRate);
        }
    });

    [Fact]
    public void NotificationsWaitForAnAbsentPlayerAndKeepOutOfTheNight() => device.Play(game =>
    {
        var day = Time.Now.Date;
        // From 23:30, delays of 4, 24 and 48 hours would end at 03:30, 23:30 and 23:30, so each
        // moves to the following 08:00: hours 32, 56 and 80 counted from this day's midnight.
        game.Clock.Set(day.AddHours(23.5));
        Application.SetPaused(true);
        Assert.Equal(
            [("retention_4", day.AddHours(32)), ("retention_24", day.AddHours(56)), ("retention_48", day.AddHours(80))],
            LocalNotifications.Pending.Select(note => (note.CustomData, note.Due)));
        Application.SetPaused(false);
        Assert.Empty(LocalNotifications.Pending);

        // Only whole hours of the clock count: due at 08:15, planned at 07:45 for 07 and so moved to 08:00.
        (double, int, double)[] cases = [(1, 60, 8), (7.75, 30, 8), (20.5, 180, 32), (22.75, 30, 23.25), (14, 240, 18)];
        // From 20:30, three hours lead to hour 23, which is night, so the note moves to 08:00 the
        // next day, hour 32. From 22:45, half an hour adds no whole hour, so it counts as 22 and
        // stays at 23:15.
        foreach (var (hour, minutes, dueHour) in cases)
        {
            game.Clock.Set(day.AddHours(hour));
            AssetSingleton<NotificationsManager>.Instance.ScheduleCustomLocal("", "", TimeSpan.FromMinutes(minutes), "");
            Assert.Equal(day.AddHours(dueHour), LocalNotifications.Pending[^1].Due);
        }
    }, SceneNames.Camp);
}
