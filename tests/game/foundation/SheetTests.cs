using System.Globalization;

namespace Valdrenn.Tests;

public class SheetTests
{
    const string Items = "id,image,produceTemplate,harvestTemplate,showOnHUD\n";
    const string Floors = "floor,difficultyMult,rewardMult,minPresets,hasBonusFloor\n";

    [Theory]
    [InlineData("Game_Data/ITEM_DATA.csv", Items + "wood,wood,,,\n", "row 3, column image")]
    [InlineData("Game_Data/ITEM_DATA.csv", Items + "wood,wood,,,,", "row 2, column 6")]
    [InlineData("Game_Data/ITEM_DATA.csv", Items + "wood,wood,,,maybe", "row 2, column showOnHUD")]
    [InlineData("Game_Data/ITEM_DATA.csv", Items + "wood,a,,,\nwood,b,,,", "row 3, column id")]
    [InlineData("Game_Data/TOWER_LAYOUTS.csv", Floors + "0,1,1,many,", "row 2, column minPresets")]
    [InlineData("Localization/extra.en.txt", "# A comment\nA line without its key", "row 2, column 1")]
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
        OverwriteData(game, ("Trial/TOWER_LAYOUTS.csv", Floors + "5,9,9,9,\r\n10,2,2,2,\r\n5, 1.5 ,1,3,TRUE"));

        var trial = new DataLoader("Trial");
        Assert.True(trial.GetTowerLayoutData(7) is { floor: 5, difficultyMult: 1.5f, hasBonusFloor: true });
        Assert.Null(trial.GetTowerLayoutData(3));
        Assert.NotNull(trial.GetItemData(ItemIds.Wood));
        Assert.DoesNotContain(new DataLoader("../Data/Trial").TowerLayoutData.Values, row => row.difficultyMult == 1.5f);
    });

    [Fact]
    public void ListCellsSkipWhatIsIncomplete()
    {
        const string Sheet = "order,scenes,item1,amount1,item2,amount2\nwood:10--stone-fruit:5:x,a::b:a,coin,3,jam,some";
        var row = CSVReader.ReadTable(Sheet, "test")[0];
        Assert.Equal([new("wood", 10), new("fruit", 5)], row.Rewards("order"));
        Assert.Equal(["a", "b"], row.Names("scenes"));
        Assert.Equal([new("coin", 3)], row.NumberedRewards(4));
    }

    [Fact]
    public void TheLanguageFollowsTheDeviceUntilThePlayerChoosesAndFallsBackToEnglish() => Rules.Run(game =>
    {
        CultureInfo.CurrentUICulture = new("fr-CA");
        OverwriteData(game,
            ("Localization/extra.en.txt", "Test.Both = {0} = logs\\nleft\nTest.English = Only here"),
            ("Localization/extra.fr.txt", "Test.Both = {0} bûches"));
        var label = new Label { FontSize = 10 };
        game.Stage(GameAssets.Registry(),
            new SceneObject("Label").With(new UiRect(), label, new LocalizedLabel { Key = "Buildings.Keep" }));
        var data = DataLoader.Instance;
        Assert.Equal(("Donjon", "3 bûches", "Only here", "1j 01h"),
            (label.Text, data.GetLocalized("Test.Both", 3), data.GetLocalized("Test.English"), ConversionUtils.ToDynamicTimer(90061)));

        LocalizationService.CurrentLanguage = "en";
        Assert.Equal(("Keep", "3 = logs\nleft", "1d 01h"),
            (label.Text, data.GetLocalized("Test.Both", 3), ConversionUtils.ToDynamicTimer(90061)));
        Assert.Single(game.ExpectFaults(() => Assert.Equal("No.Such {0}", data.GetLocalized("No.Such {0}", 3))));

        LocalizationService.CurrentLanguage = "withdrawn";
        Assert.Equal("Donjon", label.Text);
    });

    /// <summary>Points the game at a copy of its data in which these files are replaced.</summary>
    static void OverwriteData(GameDriver game, params (string File, string Text)[] files)
    {
        var shipped = Resources.List("Data", "*").Select(path => (Path: path, Text: Resources.ReadText(path)));
        var root = Path.Combine(game.Device.DataFolder, "resources");
        foreach (var (path, text) in shipped.Concat(files.Select(file => ($"Data/{file.File}", (string?)file.Text))))
        {
            var copy = new FileInfo(Path.Combine(root, path));
            copy.Directory?.Create();
            File.WriteAllText(copy.FullName, text);
        }
        Resources.Root = root;
    }
}
