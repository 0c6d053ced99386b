using System.Globalization;

namespace Valdrenn.Tests;

public sealed class PlatformTests : IDisposable
{
    readonly Device device = new();

    public void Dispose() => device.Dispose();

    [Theory]
    [InlineData("""{"offline": tru""", "JSON")]
    [InlineData("[]", "JSON")]
    [InlineData("""{"ofline": true}""", "\"ofline\"")]
    [InlineData("""{"offline": "yes"}""", "\"offline\"")]
    [InlineData("""{"adFacade": "other"}""", "\"adFacade\"")]
    [InlineData("""{"remote": {"I_UNLOCK_MAP_AT_LEVEL": 1.5}}""", "\"I_UNLOCK_MAP_AT_LEVEL\"")]
    [InlineData("""{"remote": {"I_UNLOCK_MOP_AT_LEVEL": 1}}""", "\"I_UNLOCK_MOP_AT_LEVEL\"")]
    public void AWrongSettingsFileStopsTheStartAndIsNamed(string text, string culprit)
    {
        WriteSettings(text);
        device.Run(game =>
        {
            var line = Assert.Throws<StartException>(() => game.Launch()).Message;
            Assert.Contains("platform.json", line);
            Assert.Contains(culprit, line);
        });
    }

    [Theory]
    [InlineData("")]
    [InlineData(" \n\t")]
    public void AnEmptySettingsFileSetsNothing(string text)
    {
        WriteSettings(text);
        device.Run(game =>
        {
            game.Launch();
            Assert.False(Conditions.Offline);
        });
    }

    [Theory]
    [InlineData("en-GB", "platform.json, line 3, column 3: '\"' is invalid after a value. Expected either ',', '}', or ']'.")]
    [InlineData("fr-FR", "platform.json, ligne 3, colonne 3 : '\"' is invalid after a value. Expected either ',', '}', or ']'.")]
    public void ABrokenSettingsFileIsToldByLineAndWhatWasExpectedInThePlayersLanguage(string language, string said)
    {
        WriteSettings("{\n  \"offline\": true\n  \"user\": \"Ada\"\n}");
        device.Run(game =>
        {
            CultureInfo.CurrentUICulture = new(language);
            var line = Assert.Throws<StartException>(() => game.Launch()).Message;
            Assert.EndsWith(said, line);
        });
    }

    [Fact]
    public void RemoteValuesArriveOnceTheDeviceIsOnline()
    {
        WriteSettings("""{"offline": true, "remote": {"I_UNLOCK_MAP_AT_LEVEL": 2, "F_HC_WORKER_CAGE_COST_MULT": 3}}""");
        device.Run(game =>
        {
            game.StartEngine();
            game.Step(10);
            Assert.Equal((11, 1.5), (DVR.UnlockMapAtLevel, DVR.HcWorkerCageCostMult));
            Conditions.Offline = false;
            game.Step(2);
            Assert.Equal((2, 3.0), (DVR.UnlockMapAtLevel, DVR.HcWorkerCageCostMult));
        });
    }

    [Fact]
    public void TheFolderServesOneGameAtATimeAndKeepsItsDeviceIdThroughAReset()
    {
        var id = "";
        device.Run(game =>
        {
            game.StartEngine();
            var refusal = Assert.Throws<StartException>(() => LocalPlatform.Start(device.DataFolder));
            Assert.Contains("already running", refusal.Message);
            id = DeviceIdentity.Id;
            Database.Instance.ForceResetSave();
            game.Kill();
        });
        device.Run(game =>
        {
            game.StartEngine();
            Assert.Equal(id, DeviceIdentity.Id);
        });
    }

    [Fact]
    public void TheLogStaysBounded() => device.Run(game =>
    {
        game.StartEngine();
        for (var i = 0; i < 400; i++)
            Log.Info(new('x', 10_000));
        var logs = new DirectoryInfo(device.DataFolder).GetFiles("valdrenn.log*");
        Assert.InRange(logs.Sum(file => file.Length), 500_000, 1_100_000);
    });

    [Fact]
    public void OnlyWebPagesAreOpenedButThePlayerAlwaysLeavesAndReturns() => device.Run(game =>
    {
        game.StartEngine();
        List<string> opened = [];
        Browser.SystemBrowser = page => opened.Add(page.Host);
        foreach (var address in (string[])["", "file:///etc/passwd", "/bin/sh", "https://example.org/survey"])
        {
            Browser.Open(address);
            game.Until(() => Application.IsPaused);
            game.Until(() => !Application.IsPaused);
        }
        Assert.Equal(["example.org"], opened);
    });

    void WriteSettings(string text) => File.WriteAllText(Path.Join(device.DataFolder, "platform.json"), text);
}
