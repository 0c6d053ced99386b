using System.Collections;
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
        ResolveIcons();
        ResolveTemplatesEffectsAndSounds();
        game.Step();
        var labels = OpenEveryScene(game);
        AssertTexts([.. SheetTexts(), .. AssetTexts(), .. SourceTexts(), .. labels]);
    }, SceneNames.Camp);

    static void BuildRegisteredThings()
    {
        Assert.All(TemplateMap.Entries.SelectMany(entry => entry.templates), template => template());
        Assert.All(AssetSingleton<ContextUIConfiguration>.Instance.Map, row => row.ContextUi().Require<ContextUI>());
        Assert.All(EffectMap.Map.SelectMany(row => row.templates), template => template());
        Assert.All(AssetSingleton<AudioController>.Instance.AudioClips,
            sound => Assert.All(sound.audioClip, clip => Assert.True(clip.Length > 0, sound.id)));
        Assert.Distinct(EffectMap.Map.Select(row => row.id));
        Assert.Distinct(AssetSingleton<ContextUIConfiguration>.Instance.Map.Select(row => row.id));
    }

    static void ResolveIcons() => Resolve(name => Utils.GetIcon(name),
    [
        .. Data.ItemData.Values.Select(item => item.image),
        .. Data.BuildingUpgradeData.Values.SelectMany(levels => levels).Select(level => level.icon),
        .. Data.MainTaskData.Select(task => task.icon),
        .. Data.GearData.Values.Select(gear => gear.icon),
        .. Data.QuestData.Values.Select(quest => quest.character),
        .. Data.WorkerData.Values.Select(worker => worker.icon),
        .. Data.OutpostData.Values.Select(outpost => outpost.icon),
        .. Data.CombatTomeData.Select(tome => tome.icon),
        .. Data.SpecialOfferData.Values.Select(offer => offer.hudIcon),
        .. Data.WarlordList.Select(warlord => $"Characters/{warlord.icon}"),
    ]);

    static void ResolveTemplatesEffectsAndSounds()
    {
        Resolve(id => TemplateMap.GetTemplate(id),
        [
            .. Settings("Template"),
            .. Settings("TemplateId"),
            .. Data.ItemData.Values.Select(item => item.produceTemplate),
            .. Data.BuildingUpgradeData.Values.SelectMany(levels => levels).Select(level => level.unitTemplate),
            .. Data.MountData.Values.Select(mount => mount.template),
            .. Data.QuestData.Values.Select(quest => quest.template),
            .. Data.TowerNodeData.Values.Select(node => node.customTemplate),
            .. Data.CombatLevelData.Values.Select(level => level.eliteTemplateId),
        ]);
        Resolve(id => EffectMap.Spawn(id, default), Settings("VFX"));
        Resolve(id => Sounds.Play(id), Settings("SFX"));
    }

    static IEnumerable<string> SheetTexts() =>
    [
        .. Data.BuildingUpgradeData.Values.SelectMany(levels => levels).Select(level => level.name),
        .. Data.GearData.Values.Select(gear => gear.name),
        .. Data.GearSetData.Keys.Select(set => $"Gear.Set.{set}"),
        .. Data.QuestData.Values.Select(quest => quest.title ?? ""),
        .. Data.MountData.Values.Select(mount => mount.name),
        .. Data.OutpostData.Values.Select(outpost => outpost.name),
        .. Data.CombatTomeData.Select(tome => tome.name),
        .. Data.DailyTaskData.Values.Select(task => task.description ?? ""),
        .. Data.WarlordList.Select(warlord => $"Villain.Name.{warlord.id}"),
        .. Data.TileData.Values.Select(tile => tile.name),
        .. Data.WorkerData.Values.SelectMany(worker => new[] { worker.name, worker.nickname, worker.hobbies, worker.dislikes }),
        .. CampDialogs.Create().DialogDatas.SelectMany(dialog => dialog.Texts)
            .SelectMany(page => new[] { page.Title, page.Description }),
    ];

    /// <summary>The keys that the settings hand to the rules, wherever they lie in them.</summary>
    static IEnumerable<string> AssetTexts()
    {
        List<string> keys = [];
        Collect(Config, depth: 0);
        Collect(AssetSingleton<NotificationsManager>.Instance, depth: 0);
        Collect(AssetSingleton<MergeGameConfig>.Instance, depth: 0);
        return keys;

        void Collect(object? value, int depth)
        {
            switch (value)
            {
                case string text when IsKey(text):
                    keys.Add(text);
                    break;
                case null or string or Delegate or SceneObject or Component or ValueType:
                    break;
                case IEnumerable items when depth < 4:
                    foreach (var item in items)
                        Collect(item, depth + 1);
                    break;
                case var record when depth < 4:
                    foreach (var property in record.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance))
                    {
                        if (property.GetIndexParameters().Length == 0 && property.PropertyType != typeof(Type))
                            Collect(property.GetValue(record), depth + 1);
                    }
                    break;
            }
        }
    }

    /// <summary>The keys written out in the rules and the content, outside comments.</summary>
    static IEnumerable<string> SourceTexts()
    {
        var root = typeof(ContentTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(attribute => attribute.Key == "Sources").Value ?? "";
        return Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
            .Where(file => file.Contains("/game/", StringComparison.Ordinal) || file.Contains("/content/", StringComparison.Ordinal))
            .SelectMany(File.ReadLines)
            .Where(line => !line.TrimStart().StartsWith("//", StringComparison.Ordinal))
            .SelectMany(line => Regex.Matches(line, @"(?<![$@\w])""([A-Z][A-Za-z0-9]*(?:\.[A-Za-z0-9_]+)+)""").Select(key => key.Groups[1].Value));
    }

    static bool IsKey(string text) => Regex.IsMatch(text, @"^[A-Z][A-Za-z0-9]*(\.[A-Za-z0-9_]+)+$");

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
            Assert.Equal(keys.Length, texts.Length);
            Assert.Empty(keys.Index().Where(entry => Slots(texts[entry.Index]) != Slots(english[entry.Index]))
                .Select(entry => $"{language.Code}: {entry.Item}"));
        }

        // Every text written in English is written in the other languages too, and no other language has keys of its own.
        var sources = typeof(ContentTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(attribute => attribute.Key == "Texts").Value ?? "";
        var written = TextFiles.Read(sources, TextFiles.SourceLanguage).Select(entry => entry.Key).ToList();
        Assert.Equal(keys, written);
        foreach (var code in Config.Languages.Select(language => language.Code))
        {
            var translated = TextFiles.Read(sources, code).Select(entry => entry.Key).ToList();
            Assert.Empty(written.Except(translated).Concat(translated.Except(written)));
        }
    });

    static string[] Entries(string file) =>
        CSVReader.ReadPreprocessedArray(Resources.ReadText(string.Format(DataLoader.LocalizationPath, file)) ?? "");

    static string Slots(string text) => string.Concat(Regex.Matches(text, @"\{\d").Select(slot => slot.Value).Distinct().Order());

    /// <summary>The keys of the labels of every scene.</summary>
    static List<string> OpenEveryScene(GameDriver game)
    {
        List<string> keys = [];
        foreach (var scene in Scenes.BuildOrder.Except([SceneNames.Boot]))
        {
            Scenes.Load(scene);
            game.Step(5);
            Assert.Equal(scene, Scenes.Active);
            keys.AddRange(World.FindAll<LocalizedLabel>(includeInactive: true).Select(label => label.Key));
        }
        return keys;
    }

    static IEnumerable<string?> Settings(string suffix) => typeof(GameConfig).GetProperties()
        .Where(setting => setting.PropertyType == typeof(string) && setting.Name.EndsWith(suffix, StringComparison.Ordinal))
        .Select(setting => (string?)setting.GetValue(Config));

    static void Resolve(Action<string> lookUp, IEnumerable<string?> names)
    {
        foreach (var name in names.OfType<string>().Where(name => name != "").Distinct())
            lookUp(name);
    }
}
