/*
 * Checks how the save survives restarts, damage, failed writes, crashes and a cloud copy that
 * disagrees with it. Most tests call Run several times; each call is one start of the game on the
 * same device, so files carry over from one to the next and memory does not. Between runs a test
 * damages, deletes or blocks files in the data folder, and the next run shows what the loader made
 * of it. The cloud tests go through FillCloud and SignInWith, which set the origin and the play
 * time that the two copies are told apart by.
 */
using System.Globalization;
using System.Runtime.Serialization.Formatters.Binary;

namespace Valdrenn.Tests;

public sealed class SaveTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance of the class for each case, so only the runs within
    /// one case share this device.
    /// </summary>
    readonly Device device = new();

    static Database Save => Database.Instance;
    string SaveFile => Path.Join(device.DataFolder, Database.FILENAME);

    public void Dispose() => device.Dispose();

    [Fact]
    public void EveryKindOfValueSurvivesARestartInAnotherCulture()
    {
        // The odd ticks add 0.1234567 s, so a format that stops at milliseconds would fail the
        // comparison after the restart.
        var moment = new DateTime(2030, 3, 1, 10, 0, 0, DateTimeKind.Utc).AddTicks(1234567);
        Run(() =>
        {
            // German writes 90,5 with a comma; the stored text must have the point all the same.
            CultureInfo.CurrentCulture = new("de-DE");
            Save.SetData("float", 90.5f, save: true);
            Save.SetData("whole", 1f, save: true);
            Save.SetData("text", "Été", save: true);
            Save.SetData("moment", moment, save: true);
            Save.SetData("kept", 5, save: true);
            // A key once set with save: true stays a saved one, so the 6 is read after the
            // restart. The key "fleeting", never set that way, is not stored.
            Save.SetData("kept", 6, save: false);
            Save.SetData("fleeting", 5, save: false);
            Save.SetData("removed", 5, save: true);
            Save.RemoveData("removed");
            Save.SetData("list", new List<uint> { 1 }, save: true);
            PlayerData.Save();
            Assert.Contains("""
                "float":{"value":90.5},"whole":{"value":1.0},"text":{"value":"Été"}
                """, StoredText());
        });
        Run(() =>
        {
            CultureInfo.CurrentCulture = new("fr-FR");
            // The float 1 was stored as 1.0 and can still be read as a whole number.
            Assert.Equal((90.5f, 1, 6), (Save.GetData("float", 0f), Save.GetData("whole", 0), Save.GetData("kept", 0)));
            Assert.Equal(moment, Save.GetData<DateTime>("moment"));
            Assert.False(Save.HasKey("fleeting") || Save.HasKey("removed"));
            // Reading a text as a number gives the fallback and leaves the stored value alone: the
            // second read still finds the text.
            Assert.Equal((7, "Été"), (Save.GetData("text", 7), Save.GetData("text", "")));
            // GetData hands out the stored list itself, so adding to it changes the save without a
            // call to SetData. The number is above the largest int, so it must be kept as
            // unsigned.
            Save.GetData<List<uint>>("list", []).Add(4236344979);
            PlayerData.Save();
            Assert.Contains("""
                "list":{"value":[1,4236344979]}
                """, StoredText());
        });
    }

    [Fact]
    public void AFileFromTheFrameworksFormatterLoadsWithItsTimesAtTheSameInstant()
    {
        const string json = """{"end":{"value":"2030-03-01T12:00:00+09:00"},"nothing":{"value":null}}""";
        using (var file = File.Create(SaveFile))
#pragma warning disable SYSLIB0011 // It only writes here.
            new BinaryFormatter().Serialize(file, new SaveRuntimeData { jsonValue = json });
#pragma warning restore SYSLIB0011
        Run(() =>
        {
            // Noon at nine hours ahead of UTC is 03:00 UTC.
            Assert.Equal(new(2030, 3, 1, 3, 0, 0), Save.GetData<DateTime>("end").ToUniversalTime());
            Assert.Equal("fallback", Save.GetData("nothing", "fallback"));
        });
    }

    [Theory]
    [InlineData(null, 3)]
    [InlineData(" ", 3)]
    [InlineData("{\"level\":", 3)]
    [InlineData("[1]", 3)]
    [InlineData("{\"level\":null}", 3)]
    [InlineData("{}", 0)]
    public void AFileThatHoldsNoSaveIsSetAsideForTheCopy(string? text, int level)
    {
        Run(SaveLevelThree);
        // No text means a file cut short by nine bytes. The other cases are properly encoded
        // records whose text is not a usable save, except "{}", which is a valid empty one: its
        // level reads as the fallback 0, and the copy must not step in.
        var damaged = text is null ? File.ReadAllBytes(SaveFile)[..^9] : SaveRecord.Encode(new(text));
        File.WriteAllBytes(SaveFile, damaged);
        Run(() =>
        {
            Assert.Equal(level, Save.GetData("level", 0));
            PlayerData.Save();
        });
        // The damaged bytes are kept unchanged, even though the run has saved a new file since.
        if (level > 0)
            Assert.Equal(damaged, File.ReadAllBytes(Path.Join(device.DataFolder, "savefile.sav.1.damaged")));
    }

    [Fact]
    public void NoDamagedByteStopsTheLoad() => Run(() =>
    {
        SaveLevelThree();
        var good = File.ReadAllBytes(SaveFile);
        byte[] values = [0, 7, 255];
        // Every byte is replaced in turn by each of the three values, one change at a time, so the
        // number of loads is three times the file's length.
        foreach (var (index, value) in good.Index().SelectMany(_ => values, (place, value) => (place.Index, value)))
        {
            File.WriteAllBytes(SaveFile, [.. good[..index], value, .. good[(index + 1)..]]);
            // Building a database directly repeats the load without a new start for each case, and
            // leaves Database.Instance alone. An exception from the load would fail the test here.
            Assert.NotNull(Activator.CreateInstance(typeof(Database), nonPublic: true));
        }
    });

    [Fact]
    public void AChangedGameIsSavedWithinThirtySecondsSoThatACrashCostsNoMore()
    {
        device.Play(game =>
        {
            game.Wait(1);
            Save.SetData("probe", 1, save: true);
            game.Wait(1);
            // SetData alone does not write the file; a second later the probe is still only in
            // memory.
            Assert.DoesNotContain("probe", StoredText());
            game.Wait(Database.AutosaveSeconds);
            DataFolder.Settle();
            Assert.Contains("probe", StoredText());
            // The game ends here without an ordinary quit, so the next start has to live on what
            // the autosave wrote.
            game.Kill();
        }, SceneNames.Camp);
        device.Play(_ => Assert.Equal(1, Save.GetData("probe", 0)), SceneNames.Camp);
    }

    [Fact]
    public void WhenTheFileCannotBeWrittenTheCopyIsAndServesTheNextStart()
    {
        var blocker = SaveFile + ".new";
        Run(() =>
        {
            SaveLevelThree();
            // A folder at the draft's path keeps the draft from being created, so the save file
            // stays at level 3 while the copy gets level 4.
            Directory.CreateDirectory(blocker);
            Save.SetData("level", 4, save: true);
            PlayerData.Save();
            Assert.True(Save.HasFailedToWrite);
        });
        Directory.Delete(blocker);
        device.Run(game =>
        {
            StartAsTheGameDoes(game);
            // Both are readable now, and the newer copy must win over the older file.
            Assert.Equal(4, Save.GetData("level", 0));
            Assert.Contains(game.Logged, entry => entry.Message.Contains("the copy serves", StringComparison.Ordinal));
        });
        // The file that was passed over is kept, as a save that can be put back.
        using var kept = File.OpenRead(Path.Join(device.DataFolder, "savefile.sav.1.replaced"));
        Assert.Contains("\"level\":{\"value\":3}", SaveRecord.Decode(kept).jsonValue);
    }

    // A folder in the save's place fails the write when the draft is to take its place. A draft that a crash broke off
    // goes at the next start, wherever in the data folder it is.
    [Fact]
    public void NoDraftOutlivesAWriteThatFailed()
    {
        Run(SaveLevelThree);
        // One draft lies beside the save and the other two folders deeper, so a sweep of the top
        // folder alone would miss the second.
        string[] broken = [SaveFile + ".new", Path.Join(device.DataFolder, "saved-games", "player.cloud.json.new")];
        Directory.CreateDirectory(Path.GetDirectoryName(broken[1])!);
        foreach (var draft in broken)
            File.WriteAllText(draft, "broken off");
        Run(() =>
        {
            Assert.DoesNotContain(broken, File.Exists);
            File.Delete(SaveFile);
            Directory.CreateDirectory(SaveFile);
            Save.SetData("level", 4, save: true);
            PlayerData.Save();
            Assert.True(Save.HasFailedToWrite);
            Assert.False(File.Exists(SaveFile + ".new"));
        });
        Directory.Delete(SaveFile);
        // The save's path is empty now, so the 4 can come only from the copy written when the file
        // failed.
        Run(() => Assert.Equal(4, Save.GetData("level", 0)));
    }

    [Fact]
    public void APreferenceThatHoldsNoTextIsLeftOutAndTheSavesCopyServes()
    {
        Run(SaveLevelThree);
        File.Delete(SaveFile);
        var preferences = Path.Join(device.DataFolder, "preferences.json");
        // Position 1 is just after the opening brace. The comma at the end relies on the file
        // already holding another preference.
        File.WriteAllText(preferences, File.ReadAllText(preferences).Insert(1, "\"volume\": 5,"));
        device.Run(game =>
        {
            StartAsTheGameDoes(game);
            // The save file is gone, so level 3 can come only from the copy.
            Assert.Equal(3, Save.GetData("level", 0));
            Assert.Contains(game.Logged, entry => entry.Message.Contains("held 5 under \"volume\"", StringComparison.Ordinal));
        });
    }

    [Fact]
    public void TheLastThreeDamagedFilesAreKeptTheLatestFirst()
    {
        for (var damage = 1; damage <= 4; damage++)
        {
            File.WriteAllText(SaveFile, $"damage {damage}");
            // Each start sets the current file aside as number 1 and moves the older ones up.
            // After four rounds, damage 1 has dropped off the end.
            Run(() => Assert.False(Save.HasKey("level")));
        }
        string[] kept = [.. Enumerable.Range(1, 4).Select(number => Path.Join(device.DataFolder, $"savefile.sav.{number}.damaged"))];
        Assert.Equal(["damage 4", "damage 3", "damage 2"], kept[..3].Select(File.ReadAllText));
        Assert.False(File.Exists(kept[3]));
    }

    [Fact]
    public void PlayTimeTakesOverTheOldPreferenceAndStillCountsAfterWeeks() => device.Run(game =>
    {
        game.StartEngine();
        // The old preference has to be there before the controller is first used, since that is
        // when its value is taken over and its key removed.
        Preferences.SetString("SessionTimeSeconds", "1000000.5");
        var playtime = GamePlaytimeController.Instance;
        Assert.False(Preferences.HasKey("SessionTimeSeconds"));
        game.Step(2);
        foreach (var focused in (bool[])[true, false])
        {
            Application.SetFocus(focused);
            for (var frame = 0; frame < 600; frame++)
                playtime.Tick();
        }
        // The 600 ticks with focus add 10 seconds to 1000000.5, read as 1000010; those without
        // focus add nothing, or it would be 1000020. A float of this size moves in steps of
        // 0.0625, so a single frame of a sixtieth would be rounded away.
        Assert.Equal(1000010, playtime.PlayTimeSec);
    });

    [Theory]
    [InlineData(3600, "cloud é")]
    [InlineData(100, "local")]
    public void TheCloudCopyWinsOnlyWithMorePlay(int cloudSeconds, string winner)
    {
        FillCloud(cloudSeconds);
        device.Run(game =>
        {
            SignInWith(game, "local", seconds: 100);
            game.Until(() => Save.IsCloudSaveSynced);
            // On equal play time, 100 against 100, the local save stays.
            Assert.Equal((winner, cloudSeconds), (Save.GetData("from", ""), GamePlaytimeController.Instance.PlayTimeSec));
        });
    }

    [Theory]
    [InlineData("offline", false)]
    [InlineData("unreadable", false)]
    [InlineData("late", false)]
    [InlineData("unreadable", true)]
    public void ACloudCopyThatCouldNotBeLoadedIsOverwrittenByAResetAlone(string trouble, bool reset)
    {
        FillCloud(seconds: 3600);
        device.Run(game =>
        {
            (Conditions.Offline, Conditions.FailCloudRead, Conditions.StallCloud) =
                (trouble == "offline", trouble == "unreadable", trouble == "late");
            SignInWith(game, "local", seconds: 100);
            game.Step(5);
            // The game stops waiting before the cloud copy has arrived. In the "late" case the
            // load is then let through, and its answer must not replace the local data any more.
            Save.GiveUpCloudLoad();
            Conditions.StallCloud = false;
            game.Step(5);
            Assert.Equal("local", Save.GetData("from", ""));
            if (reset)
                Save.ForceResetSave();
            // This save must leave the unseen cloud copy alone, unless the reset came first.
            PlayerData.Save();
        });
        device.Run(game =>
        {
            // With no play time of its own, this start yields to any copy that has more. "cloud é"
            // then means the copy was untouched, "local" would mean it was overwritten, and "new"
            // that the reset cleared it.
            SignInWith(game, "new", seconds: 0);
            game.Until(() => Save.IsCloudSaveSynced);
            Assert.Equal(reset ? "new" : "cloud é", Save.GetData("from", ""));
        });
    }

    static void SaveLevelThree()
    {
        Save.SetData("level", 3, save: true);
        PlayerData.Save();
    }

    static void SignInWith(GameDriver game, string origin, float seconds)
    {
        StartAsTheGameDoes(game);
        Save.SetData("from", origin, save: true);
        // The origin and the play time must be set before the sync, which compares the play time
        // and may replace both.
        Save.SetData("savefile_playtime", seconds, save: true);
        game.Until(() => PlayerAuthenticator.Instance.IsAuthenticated);
        Save.SyncToCloudSave();
    }

    // Quits right after the save, so the commit is among the work that is finished at quit.
    void FillCloud(int seconds) => device.Run(game =>
    {
        SignInWith(game, "cloud é", seconds);
        game.Until(() => Save.IsCloudSaveSynced);
        PlayerData.Save();
    });

    /// <summary>
    /// One whole start and end of the game around the body, so what the body leaves on disk is what
    /// the next call finds.
    /// </summary>
    void Run(Action body) => device.Run(game =>
    {
        StartAsTheGameDoes(game);
        body();
    });

    // The start-up and the boot write what every save holds.
    static void StartAsTheGameDoes(GameDriver game)
    {
        game.StartEngine();
        SessionDataController.OnStartUp();
        UpdateMigrationController.Migrate();
    }

    /// <summary>
    /// Reads the file and not the database, so the checks see what was really written.
    /// </summary>
    string StoredText()
    {
        using var file = File.OpenRead(SaveFile);
        return SaveRecord.Decode(file).jsonValue;
    }

    /// <summary>
    /// The formatter writes type and field names into its stream, so renaming either changes the
    /// file that the test feeds to the loader.
    /// </summary>
    [Serializable]
    sealed class SaveRuntimeData
    {
        public string? jsonValue;
    }
}
