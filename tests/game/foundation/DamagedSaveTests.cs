using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Valdrenn.Tests;

/// <summary>
/// A real save, made once for all the cases: a game played into the camp, with villagers at work and the day's tasks
/// under way. It is kept three times over, each copy marked with the place it is meant for.
/// </summary>
public sealed partial class RealSave
{
    public const string MarkerKey = "marker";
    public const string CopyKey = "save_runtime_data";
    public const string CloudFile = "saved-games/player.android_valdrenn_cloudsave.json";

    public RealSave()
    {
        using var device = new Device();
        device.Run(game =>
        {
            game.Boot();
            var player = new AutoPlayer(game);
            player.PlayIntro();
            player.PlayUntil(() => MainTaskHUD.TaskIndex >= 12);
        });
        var (texts, file, preferences, playtime) = (new Dictionary<string, string>(), Array.Empty<byte>(), "", 0);
        device.Run(game =>
        {
            game.StartEngine();
            foreach (var marker in (string[])["cloud", "copy", "file"])
            {
                Database.Instance.SetData(MarkerKey, marker, save: true);
                PlayerData.Save();
                texts[marker] = Preferences.GetString(CopyKey);
            }
            playtime = GamePlaytimeController.Instance.PlayTimeSec;
            file = File.ReadAllBytes(Path.Join(device.DataFolder, Database.FILENAME));
        });
        preferences = File.ReadAllText(Path.Join(device.DataFolder, "preferences.json"));
        (Texts, FileBytes, PreferencesText, PlayTime) = (texts, file, preferences, playtime);
    }

    /// <summary>The sealed save text of each copy, by marker.</summary>
    public IReadOnlyDictionary<string, string> Texts { get; }

    /// <summary>The save file, marked "file": a later save than the other two.</summary>
    public byte[] FileBytes { get; }

    public string PreferencesText { get; }
    public int PlayTime { get; }

    /// <summary>The text as a save from before there were seals: accepted as it stands.</summary>
    public string Unsealed(string marker) => Seal().Replace(Texts[marker], "}");

    /// <summary>The text as a save from before there were seals, with that much more play on its own clock.</summary>
    public string Further(string marker, int seconds) => Regex.Replace(
        Unsealed(marker), """("savefile_playtime":\{"value":)[0-9.]+""", $"${{1}}{PlayTime + seconds}.5");

    /// <summary>Lays the copies in a data folder; none leaves that copy out.</summary>
    public void Lay(string folder, byte[]? file, string? copy, string? cloud, int cloudSeconds)
    {
        if (file is not null)
            File.WriteAllBytes(Path.Join(folder, Database.FILENAME), file);
        var preferences = JsonSerializer.Deserialize<Dictionary<string, string>>(PreferencesText)!;
        if (copy is null)
            preferences.Remove(CopyKey);
        else
            preferences[CopyKey] = copy;
        File.WriteAllText(Path.Join(folder, "preferences.json"), JsonSerializer.Serialize(preferences));
        if (cloud is not null)
            LayCloud(folder, cloud, cloudSeconds);
    }

    /// <summary>Puts a copy in the cloud whose record claims that much play.</summary>
    public static void LayCloud(string folder, string cloud, int cloudSeconds)
    {
        Directory.CreateDirectory(Path.Join(folder, "saved-games"));
        File.WriteAllText(Path.Join(folder, CloudFile), JsonSerializer.Serialize(new Dictionary<string, string>
        {
            ["playedTime"] = TimeSpan.FromSeconds(cloudSeconds).ToString("c"),
            ["description"] = "Save from elsewhere",
            ["data"] = Convert.ToBase64String(Encoding.ASCII.GetBytes(cloud)),
        }));
    }

    [GeneratedRegex(""","save_seal":\{"value":"[^"]*"\}\}$""")]
    private static partial Regex Seal();
}

/// <summary>Damaged and hostile copies of a real save: each time the game starts, from the best copy there is.</summary>
public sealed partial class DamagedSaveTests(RealSave save) : IClassFixture<RealSave>, IDisposable
{
    readonly Device device = new();

    public void Dispose() => device.Dispose();

    static int Workers => InventoryController.Instance.GetAllWorkers().Count();

    // Cut: the end is missing. Garbled: bytes in the middle are overwritten. Flipped: one bit of a number is wrong, so the
    // text still reads as JSON. Stranger: one unrelated key, and no seal. Each time the copy that does not serve is kept.
    [Theory]
    [InlineData("file", "cut", "copy", "savefile.sav is unreadable", "savefile.sav.1.damaged")]
    [InlineData("file", "garbled", "copy", "savefile.sav is unreadable", "savefile.sav.1.damaged")]
    [InlineData("file", "flipped", "copy", "its checksum does not match", "savefile.sav.1.damaged")]
    [InlineData("file", "huge", "copy", "that a save of this game can reach", "savefile.sav.1.damaged")]
    [InlineData("copy", "cut", "cloud", "copy among the preferences is unreadable", "save_runtime_data.1.damaged")]
    [InlineData("copy", "flipped", "cloud", "its checksum does not match", "save_runtime_data.1.damaged")]
    [InlineData("copy", "huge", "cloud", "that a save of this game can reach", "save_runtime_data.1.damaged")]
    [InlineData("cloud", "cut", "file", "The cloud copy is unreadable", "cloudsave.1.damaged")]
    [InlineData("cloud", "flipped", "file", "its checksum does not match", "cloudsave.1.damaged")]
    [InlineData("cloud", "stranger", "file", "which every save holds", "cloudsave.1.damaged")]
    [InlineData("cloud", "none", "cloud", "The save was replaced by the cloud copy", "savefile.sav.1.replaced")]
    public void ADamagedCopyGivesWayToTheNextGoodOne(string copy, string damage, string serves, string logged, string kept)
    {
        // Where the copy is the file, the next one is the copy among the preferences; where that is, the file is gone,
        // and the cloud, which holds less play, serves only because nothing else is left.
        var file = copy == "file" ? Damage(save.FileBytes, damage) : copy == "copy" ? null : save.FileBytes;
        var preferenceCopy = copy == "copy" ? Damage(save.Texts["copy"], damage) : save.Texts["copy"];
        var cloud = damage == "stranger" ? """{"tutorial_done":{"value":true}}"""
            : damage == "none" ? save.Further("cloud", 3600)
            : copy == "cloud" ? Damage(save.Texts["cloud"], damage) : save.Texts["cloud"];
        save.Lay(device.DataFolder, file, preferenceCopy, cloud, copy == "cloud" ? save.PlayTime + 3600 : 1);
        device.Play(game =>
        {
            Assert.Equal((serves, SceneNames.Camp), (Database.Instance.GetData(RealSave.MarkerKey, ""), Scenes.Active));
            Assert.Contains(game.Logged, entry => entry.Message.Contains(logged, StringComparison.Ordinal));
            Assert.True(Workers > 0);
        });
        var aside = Path.Join(device.DataFolder, kept);
        Assert.True(File.Exists(aside), kept);
        if (kept.EndsWith(".replaced", StringComparison.Ordinal))
        {
            using var replaced = File.OpenRead(aside);
            Assert.Contains("\"marker\":{\"value\":\"file\"}", SaveRecord.Decode(replaced).jsonValue);
        }
    }

    [Theory]
    [InlineData("file")]
    [InlineData("copy")]
    [InlineData("cloud")]
    public void UnusableValuesAreLeftOutAndTheGameStarts(string copy)
    {
        var text = save.Unsealed("file");
        text = Replace(text, "{\"id\":\"worker_0\"", "{\"yd\":\"worker_0\"");
        text = Replace(text, "\"uniqueId\":5,\"rarity\":0,", "\"uniqueId\":5,\"rarity\":99,");
        text = Regex.Replace(text, """("daily_task_(week|day)_start":\{"value":)"[^"]*""", "$1\"9999-12-31T00:00:00+00:00");
        text = Regex.Replace(text, """("player_level":\{"value":)[0-9]+""", "$1\"seven\"");
        text = Regex.Replace(text, """("b_level_1258049482":\{"value":)[0-9]+""", "${1}999999");
        save.Lay(
            device.DataFolder, copy == "file" ? SaveRecord.Encode(new(text)) : null, copy == "copy" ? text : null,
            copy == "cloud" ? text : null, cloudSeconds: 1);
        var original = 0;
        device.Run(game =>
        {
            // What the copy held, as the game counts it.
            game.Boot(SceneNames.Camp);
            var messages = string.Join("\n", game.Logged.Select(entry => entry.Message));
            Assert.Contains("held a WorkerInstance without its id, which was left out", messages);
            Assert.Contains("which is no Rarity", messages);
            Assert.Contains("which counts as none", messages);
            Assert.Equal(SceneNames.Camp, Scenes.Active);
            Assert.InRange(DailyTaskController.Required.GetRemainingWeekTime(), 1, 7 * 24 * 3600);
            Assert.Equal(0, PlayerLevelXPController.Instance.level);
            original = Workers;
            game.Wait(2);
            PlayerData.Save();
        });
        device.Play(_ => Assert.Equal(original, Workers));
    }

    // One value planted in all three copies, so that no copy can serve in its place: only that value is lost. The cloud
    // holds more play by its record, and as much by its own clock, so it is read and refused.
    [Theory]
    [InlineData("(\"inventory\":\\{\"value\":\\{[^{}]*\"wood\":)[0-9]+", "${1}9223372036854775808", "\"inventory\" held 9223372036854775808 under \"wood\"")]
    [InlineData("(\"inventory\":\\{\"value\":\\{[^{}]*\"wood\":)[0-9]+", "${1}2147483648", "\"inventory\" held 2147483648 under \"wood\"")]
    [InlineData("(\"inventory\":\\{\"value\":\\{[^{}]*\"wood\":)[0-9]+", "${1}14.5", "\"inventory\" held 14.5 under \"wood\"")]
    [InlineData("(\"inventory\":\\{\"value\":\\{[^{}]*\"wood\":)[0-9]+", "${1}null", "\"inventory\" held null under \"wood\"")]
    [InlineData("(\"inventory\":\\{\"value\":\\{[^{}]*\"wood\":)[0-9]+", "${1}NaN", "\"inventory\" held NaN under \"wood\"")]
    [InlineData("(\"uniqueId\":5,\"rarity\":0,\"Stamina\":)100", "$1\"x\"", "\"all_slot_data_instance\" held \"x\" as the Stamina of a WorkerInstance")]
    [InlineData("(\"player_level\":\\{\"value\":)3", "${1}NaN", "\"player_level\" held NaN")]
    [InlineData("(\"savefile_playtime\":\\{\"value\":)[0-9.]+", "${1}Infinity", "\"savefile_playtime\" held Infinity")]
    [InlineData("(\"savefile_playtime\":\\{\"value\":)[0-9.]+", "${1}NaN", "\"savefile_playtime\" held NaN")]
    [InlineData("(\"marker\":)\\{\"value\":(\"file\")\\}", "$1$2", "\"marker\" held \"file\", which is no saved value")]
    public void OneBadValueInEveryCopyLosesOnlyItself(string what, string planted, string logged)
    {
        Assert.Matches(what, save.Unsealed("file"));
        var text = Regex.Replace(save.Unsealed("file"), what, planted);
        save.Lay(device.DataFolder, SaveRecord.Encode(new(text)), text, text, save.PlayTime + 3600);
        var level = logged.Contains("player_level", StringComparison.Ordinal) ? 0 : 3;
        var held = JsonNode.Parse(save.Unsealed("file"))!["inventory"]!["value"]!;
        var goods = logged.Contains("wood", StringComparison.Ordinal) ? 0 : (int)held["wood"]!;
        var playtime = logged.Contains("playtime", StringComparison.Ordinal) ? 0 : save.PlayTime;
        for (var start = 0; start < 2; start++)
        {
            device.Play(game =>
            {
                if (start == 0)
                    Assert.Contains(game.Logged, entry => entry.Message.Contains($"The save's {logged}", StringComparison.Ordinal));
                var inventory = InventoryController.Instance;
                Assert.Equal((goods, (int)held["stone"]!, (int)held["fruit"]!, (int)held["hc_currency"]!),
                    (inventory.GetCount("wood"), inventory.GetCount("stone"), inventory.GetCount("fruit"), inventory.GetCount("hc_currency")));
                Assert.Equal(new long[] { 1, 5 }, BuildingsSlotController.Instance.GetAssignedWorkers("keep", 1258049482).Select(worker => worker.uniqueId));
                Assert.Equal(level, PlayerLevelXPController.Instance.level);
                var clock = GamePlaytimeController.Instance.PlayTime;
                Assert.InRange(clock, playtime, playtime + 3600);
                game.Wait(2);
                Assert.InRange(GamePlaytimeController.Instance.PlayTime, clock + 1, clock + 3);
                PlayerData.Save();
            });
        }
    }

    // A cloud copy that holds the keys of every save but got no further than this device, by its own clock, is refused
    // however much play its record claims; so is one too long to be a save. The first start's saves overwrite it, so it is
    // planted again for the second.
    [Theory]
    [InlineData("fragment", "its own play time, none")]
    [InlineData("wrong types", "its own play time, none")]
    [InlineData("new game", "its own play time, 8.7 s")]
    [InlineData("huge", "that a save of this game can reach")]
    public void ACloudCopyThatGotNoFurtherIsRefusedAndTheSaveStays(string copy, string logged)
    {
        var keys = JsonNode.Parse(save.Unsealed("cloud"))!.AsObject();
        string[] everySave = ["first_session_start_time", "last_loaded_game_version"];
        foreach (var (key, _) in keys.ToList())
        {
            if (copy == "wrong types" && !everySave.Contains(key))
                keys[key] = new JsonObject { ["value"] = "x" };
            else if (copy is "fragment" or "new game" && !everySave.Contains(key))
                keys.Remove(key);
        }
        if (copy == "new game")
            (keys["savefile_playtime"], keys["player_level"]) = (new JsonObject { ["value"] = 8.7 }, new JsonObject { ["value"] = 0 });
        var cloud = copy == "huge" ? Damage(save.Further("cloud", 3600), "huge") : keys.ToJsonString();
        save.Lay(device.DataFolder, save.FileBytes, save.Texts["copy"], cloud, (int)TimeSpan.FromDays(10).TotalSeconds);
        for (var start = 0; start < 2; start++)
        {
            RealSave.LayCloud(device.DataFolder, cloud, (int)TimeSpan.FromDays(10).TotalSeconds);
            device.Play(game =>
            {
                Assert.Equal(("file", 3), (Database.Instance.GetData(RealSave.MarkerKey, ""), PlayerLevelXPController.Instance.level));
                Assert.Contains(game.Logged, entry => entry.Message.StartsWith("The cloud copy", StringComparison.Ordinal)
                    && entry.Message.Contains(logged, StringComparison.Ordinal));
            });
            Assert.Equal(cloud, File.ReadAllText(Path.Join(device.DataFolder, "cloudsave.1.damaged")));
            using var file = File.OpenRead(Path.Join(device.DataFolder, Database.FILENAME));
            var written = SaveRecord.Decode(file).jsonValue;
            Assert.True(written.Contains("\"marker\":{\"value\":\"file\"}", StringComparison.Ordinal)
                && written.Contains("\"player_level\":{\"value\":3}", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void TheCloudsCopyOfThisDevicesOwnSaveIsLeftAsItIs()
    {
        save.Lay(device.DataFolder, save.FileBytes, save.Texts["copy"], save.Texts["file"], save.PlayTime + 1);
        device.Play(game =>
        {
            Assert.Equal("file", Database.Instance.GetData(RealSave.MarkerKey, ""));
            Assert.DoesNotContain(game.Logged, entry => entry.Message.StartsWith("The cloud copy", StringComparison.Ordinal));
        });
        Assert.Empty(Directory.EnumerateFiles(device.DataFolder, "cloudsave.*"));
    }

    // As the data folder's notes say: quit the game, and rename savefile.sav.1.replaced to savefile.sav, over the one
    // there. The copy among the preferences and the cloud, which hold more play, are kept in its place.
    [Fact]
    public void ASaveThatACopyReplacedComesBackWhenItIsPutBack()
    {
        save.Lay(device.DataFolder, save.FileBytes, save.Texts["copy"], save.Further("cloud", 3600), save.PlayTime + 3600);
        device.Play(_ => Assert.Equal("cloud", Database.Instance.GetData(RealSave.MarkerKey, "")));
        File.Move(Path.Join(device.DataFolder, "savefile.sav.1.replaced"), Path.Join(device.DataFolder, "savefile.sav"), overwrite: true);
        for (var start = 0; start < 2; start++)
        {
            device.Play(_ =>
            {
                Assert.Equal(("file", 3), (Database.Instance.GetData(RealSave.MarkerKey, ""), PlayerLevelXPController.Instance.level));
                Assert.True(Workers > 0);
            });
        }
        using var kept = File.OpenRead(Path.Join(device.DataFolder, "savefile.sav.1.replaced"));
        Assert.Contains("\"marker\":{\"value\":\"cloud\"}", SaveRecord.Decode(kept).jsonValue);
    }

    static string Replace(string text, string what, string with)
    {
        Assert.Contains(what, text, StringComparison.Ordinal);
        return text.Replace(what, with, StringComparison.Ordinal);
    }

    static byte[] Damage(byte[] file, string damage) => damage switch
    {
        "huge" => SaveRecord.Encode(new(Huge(SaveRecord.Decode(new MemoryStream(file)).jsonValue))),
        "cut" => file[..(file.Length * 2 / 3)],
        "garbled" => [.. file[..(file.Length / 2)], .. new byte[16], .. file[(file.Length / 2 + 16)..]],
        "flipped" => Flip(file, file.AsSpan().IndexOf("\"player_level\":{\"value\":"u8) + 24),
        _ => file,
    };

    static string Damage(string text, string damage) =>
        damage == "huge" ? Huge(text) : Encoding.ASCII.GetString(Damage(Encoding.ASCII.GetBytes(text), damage));

    // A save of many more keys than the game has, unsealed, which a save from before there were seals may be.
    static string Huge(string text) =>
        $"{RealSaveSeal().Replace(text, "")[..^1]},{string.Join(",", Enumerable.Range(0, 20000).Select(key => $"\"key_{key}\":{{\"value\":{key}}}"))}}}";

    [GeneratedRegex(""","save_seal":\{"value":"[^"]*"\}\}$""")]
    private static partial Regex RealSaveSeal();

    static byte[] Flip(byte[] bytes, int at)
    {
        var flipped = bytes.ToArray();
        flipped[at] ^= 1;
        return flipped;
    }
}

/// <summary>
/// A real save file damaged a few hundred ways, each booted: every start reaches the camp, from the file as it was or from
/// its copy. The cases are dealt out to four tests, which the test script runs side by side.
/// </summary>
public sealed partial class MutatedSaveTests(RealSave save) : IClassFixture<RealSave>
{
    const int Shards = 4;
    const int Mutations = 240;

    [Fact]
    public void MutatedSavesStartFromTheFileOrItsCopy0() => Boot(shard: 0);

    [Fact]
    public void MutatedSavesStartFromTheFileOrItsCopy1() => Boot(shard: 1);

    [Fact]
    public void MutatedSavesStartFromTheFileOrItsCopy2() => Boot(shard: 2);

    [Fact]
    public void MutatedSavesStartFromTheFileOrItsCopy3() => Boot(shard: 3);

    void Boot(int shard)
    {
        var (original, copy) = (save.Unsealed("file"), save.Unsealed("copy"));
        var chance = new Random(7);
        var mutations = Enumerable.Range(0, Mutations).Select(index => (index, Mutate(save.FileBytes, index, chance))).ToList();
        var (fromFile, fromCopy) = (0, 0);
        foreach (var (index, file) in mutations.Where(mutation => mutation.index % Shards == shard))
        {
            using var device = new Device();
            save.Lay(device.DataFolder, file, save.Texts["copy"], cloud: null, cloudSeconds: 0);
            var loaded = "";
            device.Run(game =>
            {
                game.Boot(prepare: () =>
                {
                    PlayerData.Save();
                    using var written = File.OpenRead(Path.Join(device.DataFolder, Database.FILENAME));
                    loaded = Seal().Replace(SaveRecord.Decode(written).jsonValue, "}");
                });
                Assert.Equal(SceneNames.Camp, Scenes.Active);
            });
            Assert.True(loaded == original || loaded == copy, $"Mutation {index} loaded neither the file nor its copy.");
            (fromFile, fromCopy) = loaded == original ? (fromFile + 1, fromCopy) : (fromFile, fromCopy + 1);
        }
        // Most damage is found; some falls where nothing is read, as in the name of the code library.
        Assert.True(fromCopy > fromFile, $"{fromFile} from the file, {fromCopy} from the copy");
    }

    // Bit flips, byte overwrites and cut ends, in turn.
    static byte[] Mutate(byte[] file, int index, Random chance)
    {
        var mutated = file.ToArray();
        var at = chance.Next(mutated.Length);
        switch (index % 3)
        {
            case 0:
                mutated[at] ^= (byte)(1 << chance.Next(8));
                return mutated;
            case 1:
                var run = Math.Min(chance.Next(1, 9), mutated.Length - at);
                chance.NextBytes(mutated.AsSpan(at, run));
                return mutated;
            default:
                return mutated[..at];
        }
    }

    [GeneratedRegex(""","save_seal":\{"value":"[^"]*"\}\}$""")]
    private static partial Regex Seal();
}
