/*
 * Holds the shipped content to its own names and texts. One test builds the registered templates,
 * then looks for unresolved names in sheets, settings and opened scenes, and for text keys quoted
 * in the source. Another plants wrong names and compares the messages word for word, which shows
 * that the checker behind the first does find faults. The third pairs the localisation files by
 * position. The static accessors read shared singletons and are used inside the callbacks of
 * Device.PlayOnce and Rules.Run.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Valdrenn.TextPairs;

namespace Valdrenn.Tests;

/// <summary>Whatever the content names must exist. A lookup that misses is logged as a fault, which fails the run.</summary>
[Trait("Speed", "Quick")]
public class ContentTests
{
    static DataLoader Data => DataLoader.Instance;
    static GameConfig Config => AssetSingleton<GameConfig>.Instance;
    static ObjectTemplateMap TemplateMap => AssetSingleton<ObjectTemplateMap>.Instance;
    static VFXConfig EffectMap => AssetSingleton<VFXConfig>.Instance;

    [Fact]
    public void EverythingBuildsAndEveryNameResolves() => Device.PlayOnce(game =>
    {
        BuildRegisteredThings();
        Assert.Empty(ContentReferences.InSheets());
        Assert.Empty(ContentReferences.InSettings());
        game.Step();
        Assert.Empty(OpenEveryScene(game));
        AssertTexts(SourceTexts());
    }, SceneNames.Camp);

    [Fact]
    public void ABrokenNameIsToldAtItsSheetRowAndColumnOrAtItsTemplateAndMember() => Rules.Run(game =>
    {
        // A copy of the shipped files, in which three cells name what is not there.
        var root = Path.Combine(game.Device.DataFolder, "resources");
        foreach (var file in Resources.List("", "*"))
        {
            var copy = new FileInfo(Path.Combine(root, file));
            copy.Directory?.Create();
            File.Copy(Path.Combine(Resources.Root, file), copy.FullName);
        }
        Plant(root, "ITEM_DATA", row: 3, "image", "nowhere");
        Plant(root, "WORKERS", row: 2, "hobbies", "Worker.Nowhere");
        Plant(root, "WARLORDS", row: 4, "icon", "nowhere");
        // Only after the copying, which still reads from the old root.
        Resources.Root = root;
        // The whole list is compared, in order, so the untouched cells must yield nothing. The
        // warlord's "nowhere" comes back as "Characters/nowhere", with a folder that the cell
        // itself does not hold.
        Assert.Equal(
        [
            "Data/Game_Data/ITEM_DATA.csv, row 3, column image: names no icon \"nowhere\".",
            "Data/Game_Data/WORKERS.csv, row 2, column hobbies: names no text \"Worker.Nowhere\".",
            "Data/Game_Data/WARLORDS.csv, row 4, column icon: names no icon \"Characters/nowhere\".",
        ], ContentReferences.InSheets());

        Template chest = () => new SceneObject("Chest", new SceneObject("Lid").With(new EnableAudio { SFX = "nowhere" }));
        Assert.Equal(["ObjectTemplateMap.byId[chest].templates[0], object Chest/Lid, EnableAudio.SFX: names no sound \"nowhere\"."],
            ContentReferences.In(new ObjectTemplateMap([.. TemplateMap.Entries, new("chest", chest)]), "ObjectTemplateMap"));
        // The changes go into a copy, so the shared settings stay as they are. Indexes count from
        // 0: Remark.Raid resolves and goes unmentioned, and the second entry is told as [1].
        Assert.Equal(["GameConfig.HighlightVFX: names no effect \"nowhere\".",
                "GameConfig.DecorationNPCText[1]: names no text \"Remark.Nowhere\"."],
            ContentReferences.In(Config with { HighlightVFX = "nowhere", DecorationNPCText = ["Remark.Raid", "Remark.Nowhere"] },
                "GameConfig"));
    });

    /// <summary>Replaces one cell of a sheet; the header is row 1.</summary>
    static void Plant(string root, string sheet, int row, string column, string cell)
    {
        var path = Path.Combine(root, $"Data/Game_Data/{sheet}.csv");
        var lines = File.ReadAllText(path).Split('\n');
        var cells = lines[row - 1].Split(',');
        // The header is trimmed so that a carriage return does not hide the last column. An
        // unknown column gives index -1 and throws. Cells are cut at each comma, quoted or not, so
        // choose a row without quoted commas before the column.
        cells[Array.IndexOf(lines[0].Trim().Split(','), column)] = cell;
        lines[row - 1] = string.Join(',', cells);
        File.WriteAllText(path, string.Join('\n', lines));
    }

    static void BuildRegisteredThings()
    {
        // Building is the test here: the result is dropped, and a template fails by throwing.
        // Assert.All goes on after a failure and reports them together.
        Assert.All(TemplateMap.Entries.SelectMany(entry => entry.templates), template => template());
        Assert.All(AssetSingleton<ContextUIConfiguration>.Instance.Map, row => row.ContextUi().Require<ContextUI>());
        Assert.All(EffectMap.Map.SelectMany(row => row.templates), template => template());
        Assert.All(AssetSingleton<AudioController>.Instance.AudioClips,
            sound => Assert.All(sound.audioClip, clip => Assert.True(clip.Length > 0, sound.id)));
        Assert.Distinct(EffectMap.Map.Select(row => row.id));
        Assert.Distinct(AssetSingleton<ContextUIConfiguration>.Instance.Map.Select(row => row.id));
    }

    /// <summary>The keys written out in the rules and the content, outside comments.</summary>
    static IEnumerable<string> SourceTexts()
    {
        var root = typeof(ContentTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(attribute => attribute.Key == "Sources").Value ?? "";
        // Takes quoted literals that start with a capital and have a dotted part: "Remark.Raid" is
        // a key, "Camp" is not. The lookbehind leaves out interpolated and verbatim strings. Lines
        // are skipped only if they begin with //, so a key in a comment after code still counts.
        return Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
            .Where(file => file.Contains("/game/", StringComparison.Ordinal) || file.Contains("/content/", StringComparison.Ordinal))
            .SelectMany(File.ReadLines)
            .Where(line => !line.TrimStart().StartsWith("//", StringComparison.Ordinal))
            .SelectMany(line => Regex.Matches(line, @"(?<![$@\w])""([A-Z][A-Za-z0-9]*(?:\.[A-Za-z0-9_]+)+)""").Select(key => key.Groups[1].Value));
    }

    static void AssertTexts(IEnumerable<string> keys)
    {
        Assert.Empty(keys.Where(key => key != "").Distinct().Where(key => !Data.LocalizationData.ContainsKey(key)).Order());
    }

    [Fact]
    public void TheTextFilesPairEntryForEntryAndTranslationsKeepTheirPlaceholders() => Rules.Run(_ =>
    {
        var keys = Entries(DataLoader.LocalizationKeyFile);
        Assert.Distinct(keys);
        var english = Entries(DataLoader.LocalizationTextFile("en"));
        foreach (var language in Config.Languages)
        {
            var texts = Entries(DataLoader.LocalizationTextFile(language.Code));
            // Checked before the comparison below, which reads texts by the key's index and would
            // run past the end of a shorter file.
            Assert.Equal(keys.Length, texts.Length);
            Assert.Empty(keys.Index().Where(entry => Slots(texts[entry.Index]) != Slots(english[entry.Index]))
                .Select(entry => $"{language.Code}: {entry.Item}"));
        }

        // Every text written in English is written in the other languages too, and no other language has keys of its own.
        var sources = typeof(ContentTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(attribute => attribute.Key == "Texts").Value ?? "";
        var written = TextFiles.Read(sources, TextFiles.SourceLanguage).Select(entry => entry.Key).ToList();
        // Order counts here, since keys and texts are paired by position; for the translations
        // below only the set of keys must match.
        Assert.Equal(keys, written);
        foreach (var code in Config.Languages.Select(language => language.Code))
        {
            var translated = TextFiles.Read(sources, code).Select(entry => entry.Key).ToList();
            Assert.Empty(written.Except(translated).Concat(translated.Except(written)));
        }
    });

    static string[] Entries(string file) =>
        CSVReader.ReadPreprocessedArray(Resources.ReadText(string.Format(DataLoader.LocalizationPath, file)) ?? "");

    /// <summary>
    /// Reduces a text to the placeholders it uses: "{1:N0} of {0}, {1}" gives "{0{1". A translation
    /// may therefore reorder, repeat or format them differently, but not drop or add one. Only the
    /// first digit is read, so {10} counts as {1}.
    /// </summary>
    static string Slots(string text) => string.Concat(Regex.Matches(text, @"\{\d").Select(slot => slot.Value).Distinct().Order());

    /// <summary>What the objects of every scene name that is not there, once the scene has started.</summary>
    static List<string> OpenEveryScene(GameDriver game)
    {
        List<string> broken = [];
        foreach (var scene in Scenes.BuildOrder.Except([SceneNames.Boot]))
        {
            Scenes.Load(scene);
            game.Step(5);
            // A scene that did not open, or had already passed on to another, would otherwise be
            // searched under the wrong name.
            Assert.Equal(scene, Scenes.Active);
            broken.AddRange(ContentReferences.InScene(scene));
        }
        return broken;
    }
}
