using System.Text.RegularExpressions;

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
        ResolveTexts();
        CompareLanguages();
        game.Step();
        OpenEveryScene(game);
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

    static void ResolveTexts() => Resolve(key => Data.GetLocalized(key),
    [
        .. Data.BuildingUpgradeData.Values.SelectMany(levels => levels).Select(level => level.name),
        .. Data.GearData.Values.Select(gear => gear.name),
        .. Data.QuestData.Values.Select(quest => quest.title),
        .. CampDialogs.Create().DialogDatas.SelectMany(dialog => dialog.Texts)
            .SelectMany(page => new[] { page.Title, page.Description }),
        .. Data.MountData.Values.Select(mount => mount.name),
        .. Data.OutpostData.Values.Select(outpost => outpost.name),
        .. Data.CombatTomeData.Select(tome => tome.name),
        .. Data.DailyTaskData.Values.Select(task => task.description),
        .. Config.RarityMap.Select(rarity => rarity.Name),
    ]);

    static void CompareLanguages()
    {
        var source = Slots(LocalizationFiles.SourceLanguage);
        Assert.Distinct(LocalizationFiles.Read(LocalizationFiles.SourceLanguage).Select(entry => entry.Key));
        foreach (var translated in Config.Languages.Select(language => Slots(language.Code)))
            Assert.Empty(source.Except(translated).Concat(translated.Except(source)));

        // Each key with the placeholders of its text, which a translation has to keep.
        static List<string> Slots(string code) =>
        [
            .. LocalizationFiles.Read(code).Select(entry =>
                entry.Key + string.Concat(Regex.Matches(entry.Text, @"\{\d").Select(slot => slot.Value).Distinct().Order())),
        ];
    }

    static void OpenEveryScene(GameDriver game)
    {
        foreach (var scene in Scenes.BuildOrder.Except([SceneNames.Boot]))
        {
            Scenes.Load(scene);
            game.Step(5);
            Assert.Equal(scene, Scenes.Active);
        }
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
