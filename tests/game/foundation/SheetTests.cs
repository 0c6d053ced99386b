/*
 * Checks how sheets and text files are read: where a broken file is reported, how a named folder
 * overrides the shipped sheets, how cells become rows and lists, and which language's texts are
 * served. Tests that change files go through OverwriteData, which copies the shipped data into the
 * device's folder and turns Resources.Root to the copy; this has to come before the DataLoader is
 * first used. Row tests need no files: they pass a sheet written in the test to CSVReader, mostly
 * by way of Rows.
 */
using System.Globalization;

namespace Valdrenn.Tests;

public class SheetTests
{
    const string Items = "id,image,produceTemplate,harvestTemplate,showOnHUD\n";
    const string Floors = "floor,difficultyMult,rewardMult,minPresets,hasBonusFloor\n";

    /// <summary>
    /// Rows are counted with the header as row 1. The line feed that ends the first sheet makes an
    /// empty row 3: its single blank cell covers id, so image is the first column missing. A cell
    /// beyond the header has no name and is reported by its number, and a repeated id is reported
    /// at its second row.
    /// </summary>
    [Theory]
    [InlineData("Game_Data/ITEM_DATA.csv", Items + "wood,wood,,,\n", "row 3, column image")]
    [InlineData("Game_Data/ITEM_DATA.csv", Items + "wood,wood,,,,", "row 2, column 6")]
    [InlineData("Game_Data/ITEM_DATA.csv", Items + "wood,wood,,,maybe", "row 2, column showOnHUD")]
    [InlineData("Game_Data/ITEM_DATA.csv", Items + "wood,a,,,\nwood,b,,,", "row 3, column id")]
    [InlineData("Game_Data/TOWER_LAYOUTS.csv", Floors + "0,1,1,many,", "row 2, column minPresets")]
    public void ABrokenFileEndsTheGameWithOneLineThatSaysWhere(string file, string text, string place) => Rules.Run(game =>
    {
        OverwriteData(game, (file, text));
        Assert.Throws<SheetException>(() => DataLoader.Instance);
        Assert.StartsWith($"Data/{file}, {place}: ", Application.Failure);
        Assert.DoesNotContain('\n', Application.Failure ?? "");
    });

    [Fact]
    public void ARemoteFolderReplacesOnlyItsOwnSheetsAndReadsAlikeInEveryCulture() => Rules.Run(game =>
    {
        CultureInfo.CurrentCulture = new("fr-FR");
        // The sheet mixes line endings, blanks round a number, a decimal point where French writes
        // a comma, an upper-case TRUE and a repeated floor 5, whose later row wins.
        OverwriteData(game, ("Trial/TOWER_LAYOUTS.csv", Floors + "5,9,9,9,\r\n10,2,2,2,\r\n5, 1.5 ,1,3,TRUE"));

        var trial = new DataLoader("Trial");
        // Floors 5 and 10 are listed, so 7 is served by the nearest row at or below it, while 3,
        // below the lowest, gets null.
        Assert.True(trial.GetTowerLayoutData(7) is { floor: 5, difficultyMult: 1.5f, hasBonusFloor: true });
        Assert.Null(trial.GetTowerLayoutData(3));
        Assert.NotNull(trial.GetItemData(ItemIds.Wood));
        // This name climbs out of the data folder and leads back to the same Trial sheets. It must
        // not be followed, so the row with 1.5 may not turn up; the check relies on no shipped row
        // having that value.
        Assert.DoesNotContain(new DataLoader("../Data/Trial").TowerLayoutData.Values, row => row.difficultyMult == 1.5f);
    });

    [Fact]
    public void ListCellsSkipWhatIsIncomplete()
    {
        // Splitting order at its hyphens gives wood:10, a blank, stone and fruit:5:x. The blank
        // and the stone without an amount are dropped, and the extra x is ignored. Jam falls away
        // because its amount is no number, and asking for 4 pairs where the sheet has 2 is
        // allowed.
        const string Sheet = "order,scenes,item1,amount1,item2,amount2\nwood:10--stone-fruit:5:x,a::b:a,coin,3,jam,some";
        var row = CSVReader.ReadTable(Sheet, "test")[0];
        Assert.Equal([new("wood", 10), new("fruit", 5)], row.FillRewardList("order"));
        Assert.Equal(["a", "b"], row.FillStringSet("scenes"));
        Assert.Equal([new("coin", 3)], row.FillRewardListFromColumns(4));
    }

    [Fact]
    public void RowsAreReadAsTheirSheetsLayThemOut() => Rules.Run(_ =>
    {
        const string Levels = "level,name,id,xp,unitCount,harvestId,stackMaxSize,unitTemplate,icon,outpostId,unlockLevel,"
            + "upgradeTime,minPlayerLevel,unitSlotHCCost,workerRarity,workerCount,rewards,order\n";
        var growing = Rows(Levels + "1,m,mill,,1,,,,,camp,,,,0,Rare,,,wood:10--stone-fruit:5\n2,m,mill,,1,,,,,,,,,0,,,,"
            + "\n3,m,mill,,3,,,,,,,,,50,,,,", BuildingUpgradeData.Read);
        var shrinking = Rows(Levels + "0,h,hut,,2,,,,,camp,,,,,,,,\n1,h,hut,,1,,,,,,,,,,,,,\n2,h,hut,,2,,,,,,,,,,,,,",
            BuildingUpgradeData.Read);
        // The first row names Rare but gives no worker count, and then reads as Common with a
        // count of 0.
        Assert.Equal((Rarity.Common, 0, 2), (growing[0].workerRarity, growing[0].workerCount, growing[0].orders.Count));
        // The unit counts run 1, 1, 3: one slot from level 1, which costs 0 and is already
        // purchased, none new at level 2, and two at level 3 for 50 each.
        Assert.Equal([(0, 1, 0, true), (1, 3, 50, false), (2, 3, 50, false)], Slots(growing));
        // With counts of 2, 1, 2 the dip removes no slot, but the rise is measured from the row
        // before, so level 2 adds a third one.
        Assert.Equal([0, 0, 2], Slots(shrinking).Select(slot => slot.UnlockLevel));

        var recipe = Rows("itemId,tier,tradeVesselUnlockLevel,tradingTime,component1,component2,component3,component4,"
            + "amount1,amount2\ncloth,1,,5,wood,,stone,,3,4", row => new TraderItemData(row))[0];
        // The blank second component is kept, so components and amounts stay paired by index. The
        // stone in the third column, which has no amount column, is not read.
        Assert.Equal(["wood", ""], recipe.components);
        Assert.Equal([3, 4], recipe.amounts);

        var pack = Rows("packId,openCount,hcPrice,requiresItemId,rewardAmount,rarity1,rarity2,rarity3,rarity4,dropChance1,"
            + "dropChance2,dropChance3,dropChance4,ignoreGearSet\nchest,,,,,,Epic,,,never,7,,,-a--b", row => new StoreData(row))[0];
        Assert.Equal([new("Epic", 7)], pack.rarityDrop);
        Assert.Equal(["a", "b"], pack.ignoreGearSet);

        const string Gear = "id,icon,set,index3D,type,tomeStatRarity,RarityStatType0,RarityStatValue0,RarityStatType1,"
            + "RarityStatValue1,RarityStatType2,RarityStatValue2,RarityStatType3,RarityStatValue3\n";
        // An unknown type reads as Weapon. The stat pair numbered 0 is not served and the blank
        // pair 1 is passed over, so Health 2 becomes the first stat and belongs to Common, while
        // Rare, the third rarity, has none left.
        var sword = Rows(Gear + "sword,i,,0,Nothing,t1-t2,Health,9,,,Health,2,AttackDelay,3", row => new GearData(row))[0];
        Assert.Equal((GearType.Weapon, StatType.Health, 2f), (sword.type, sword.GetGearStat(Rarity.Common)?.statType,
            sword.GetGearStat(Rarity.Common)?.value));
        Assert.Equal(["t1", "t2", null, null], sword.GetAllTomesTo(Rarity.Epic));
        Assert.Null(sword.GetGearStat(Rarity.Rare));
        // Six tomes are one more than there are rarities, which is an error here, unlike a sixth
        // stat. Rows converts at once, so the exception is thrown inside this call.
        Assert.Throws<SheetException>(() => Rows(Gear + "axe,i,,0,Weapon,a-b-c-d-e-f,,,,,,,,", row => new GearData(row)));

        // A row may name one stat more than there are rarities; no rarity past Legendary is served from it.
        var columns = string.Join(",", Enumerable.Range(1, 6).Select(k => $"RarityStatType{k},RarityStatValue{k}"));
        var crown = Rows($"id,icon,set,index3D,type,tomeStatRarity,{columns}\ncrown,i,,0,Helmet,a-b-c-d-e,"
            + string.Join(",", Enumerable.Range(1, 6).Select(k => $"Health,{k}")), row => new GearData(row))[0];
        Assert.Equal((6, 5f), (crown.gearStats.Count, crown.GetGearStat(Rarity.Legendary)?.value));
        var beyond = Rarity.Legendary + 1;
        Assert.Equal((null, null, null), (crown.GetGearStat(beyond), crown.GetAllStatsTo(beyond), crown.GetGearTome(beyond)));
    });

    static List<T> Rows<T>(string sheet, Converter<SheetRow, T> read) => CSVReader.ReadTable(sheet, "test").ConvertAll(read);

    static IEnumerable<(int Index, int UnlockLevel, int Cost, bool Purchased)> Slots(List<BuildingUpgradeData> rows) =>
        Kingdom.BuildingSlotData.TemplateOf(rows)?.SlotData.Values.Select(slot => (slot.index, slot.unlockLevel, slot.cost,
            slot.purchased)) ?? [];

    [Fact]
    public void TheLanguageFollowsTheDeviceUntilThePlayerChoosesAndFallsBackToEnglish() => Rules.Run(game =>
    {
        CultureInfo.CurrentUICulture = new("fr-CA");
        // The texts stand exactly as written, with their own line feeds and blanks; a key that repeats takes its last
        // text, and the French file stops two entries short of the keys.
        AppendTexts(game, ["Test.Both", "Test.Spaced", "Test.Twice", "Test.Twice", "Test.English", "Test.Last"],
            en: ["{0} = logs\nleft", " a b \n", "first", "second", "Only here", "Last"],
            fr: ["{0} bûches", " un deux \n", "premier", "second"]);
        var label = new Label { FontSize = 10 };
        var unkeyed = new Label { FontSize = 10, Text = "As authored" };
        game.Stage(GameAssets.Registry(),
            new SceneObject("Label").With(new UiRect(), label, new LocalizedLabel { Key = "Buildings.Keep" }),
            new SceneObject("Unkeyed").With(new UiRect(), unkeyed, new LocalizedLabel()));
        var data = DataLoader.Instance;
        // Test.English has no French text and English has not been loaded yet, so the key stands
        // for itself. 90061 seconds are 1 day, 1 hour, 1 minute and 1 second, of which only days
        // and hours are shown.
        Assert.Equal(("Donjon", "3 bûches", " un deux \n", "second", "Test.English", "1d 01h"),
            (label.Text, data.GetLocalized("Test.Both", 3), data.GetLocalized("Test.Spaced"), data.GetLocalized("Test.Twice"),
                data.GetLocalized("Test.English"), ConversionUtils.ToDynamicTimer(90061)));

        LocalizationService.CurrentLanguage = "en";
        Assert.Equal(("Keep", "3 = logs\nleft", " a b \n", "Only here"),
            (label.Text, data.GetLocalized("Test.Both", 3), data.GetLocalized("Test.Spaced"), data.GetLocalized("Test.English")));

        // Back in French, the keys beyond the French texts keep their English ones.
        LocalizationService.CurrentLanguage = "fr";
        Assert.Equal(("Donjon", "Only here", "Last"), (label.Text, data.GetLocalized("Test.English"), data.GetLocalized("Test.Last")));

        // A key without a text stands for itself, unformatted, and leaves a label as it was; none of it is logged.
        var logged = game.Logged.Count;
        label.Owner.Require<LocalizedLabel>().Localize("No.Such");
        Assert.Equal(("No.Such {0}", "Donjon", "As authored"), (data.GetLocalized("No.Such {0}", 3), label.Text, unkeyed.Text));
        Assert.Equal(logged, game.Logged.Count);

        // A code that is no longer offered is kept, and the device's language serves.
        LocalizationService.CurrentLanguage = "withdrawn";
        Assert.Equal(("Donjon", "withdrawn"), (label.Text, Database.Instance.GetData("language", "")));
    });

    [Theory]
    [InlineData("LOCALIZATION_KEY")]
    [InlineData("LOCALIZATION_FR")]
    public void AMissingTextFileEndsTheGame(string file) => Rules.Run(game =>
    {
        CultureInfo.CurrentUICulture = new("fr-FR");
        OverwriteData(game);
        // OverwriteData has already turned Resources.Root to the copy, so the copy's file is
        // deleted; in the other order this would hit the shipped one.
        File.Delete(Path.Combine(Resources.Root, "Data/Localization", file));
        Assert.Throws<SheetException>(() => DataLoader.Instance);
        Assert.Equal($"Data/Localization/{file} is missing.", Application.Failure);
    });

    /// <summary>Adds entries at the end of the shipped key file and text files.</summary>
    static void AppendTexts(GameDriver game, string[] keys, string[] en, string[] fr)
    {
        OverwriteData(game);
        foreach (var (file, entries) in new[] { ("LOCALIZATION_KEY", keys), ("LOCALIZATION_EN", en), ("LOCALIZATION_FR", fr) })
        {
            var path = Path.Combine(Resources.Root, "Data/Localization", file);
            // Keys and texts pair up by position, so the entries go on in order, each with a
            // separator before it to part it from the one already there.
            File.AppendAllText(path, string.Concat(entries.Select(entry => CSVReader.EntrySeparator + entry)));
        }
    }

    /// <summary>Points the game at a copy of its data in which these files are replaced.</summary>
    static void OverwriteData(GameDriver game, params (string File, string Text)[] files)
    {
        // The texts are read lazily, inside the loop below and still from the old root, which is
        // why Root may change only after the loop.
        var shipped = Resources.List("Data", "*").Select(path => (Path: path, Text: Resources.ReadText(path)));
        var root = Path.Combine(game.Device.DataFolder, "resources");
        // The replacements follow the shipped files, so one with the same path overwrites the copy
        // just made.
        foreach (var (path, text) in shipped.Concat(files.Select(file => ($"Data/{file.File}", (string?)file.Text))))
        {
            var copy = new FileInfo(Path.Combine(root, path));
            copy.Directory?.Create();
            File.WriteAllText(copy.FullName, text);
        }
        Resources.Root = root;
    }
}
