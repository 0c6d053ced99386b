/*
 * Runs the game on a Device and checks how it starts from the data folder and what it leaves
 * there. WriteSettings puts platform.json in place before Device.Run, because the launch reads it
 * and must throw a StartException if it is faulty. Inside Run a test launches the game or starts
 * its engine, moves it on and looks at static state such as Conditions, DVR and Browser.
 */
using System.Globalization;

namespace Valdrenn.Tests;

public sealed class PlatformTests : IDisposable
{
    readonly Device device = new();

    public void Dispose() => device.Dispose();

    /// <summary>
    /// The message must name the file and the culprit, be it broken JSON, an unknown key such as
    /// "ofline", or a value that does not fit, such as 1.5 for a level.
    /// </summary>
    [Theory]
    [InlineData("""{"offline": tru""", "'true' was expected, not 'tru'")]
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

    const string CommaMissing = "{\n  \"offline\": true\n  \"user\": \"Ada\"\n}";

    /// <summary>
    /// In a file that is cut off, the column is one past the end: the 17 characters of { "offline":
    /// true give column 18.
    /// </summary>
    [Theory]
    [InlineData("en-GB", CommaMissing, "platform.json, line 3, column 3: a comma, a } or a ] was expected after the value, not '\"'.")]
    [InlineData("fr-FR", CommaMissing, "platform.json, ligne 3, colonne 3 : une virgule, une } ou un ] était attendu après la valeur, et non « \" ».")]
    [InlineData("en-GB", "{ \"offline\": true", "line 1, column 18: the file ends inside an object or a list: a } or a ] is missing.")]
    [InlineData("fr-FR", "{ \"user\": \"Ada", "ligne 1, colonne 15 : le fichier s'arrête dans un texte : il y manque le guillemet droit qui le ferme.")]
    [InlineData("en-GB", "{ offline: true }", "line 1, column 3: a key in double quotes was expected, not 'o'.")]
    [InlineData("fr-FR", "{ \"offline\" true }", "ligne 1, colonne 13 : un deux-points était attendu après la clé, et non « t ».")]
    public void ABrokenSettingsFileIsToldByLineAndWhatWasExpectedInThePlayersLanguage(string language, string text, string said)
    {
        WriteSettings(text);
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
            // Ten steps offline leave 11 and 1.5 in place; the remote 2 and 3 must arrive within
            // two steps of going online.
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
            // The id must survive both the reset and the kill, and the killed game must leave the
            // folder free for the next run.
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
        // Logs about 4 MB of text. The upper bound below shows that old text is dropped, the lower
        // one that a good part is kept.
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
        // Records the host instead of opening a real browser.
        Browser.SystemBrowser = page => opened.Add(page.Host);
        foreach (var address in (string[])["", "file:///etc/passwd", "/bin/sh", "https://example.org/survey"])
        {
            Browser.Open(address);
            // Waited for with each address, refused ones included: the game must pause and resume
            // even when no page opens.
            game.Until(() => Application.IsPaused);
            game.Until(() => !Application.IsPaused);
        }
        Assert.Equal(["example.org"], opened);
    });

    void WriteSettings(string text) => File.WriteAllText(Path.Join(device.DataFolder, "platform.json"), text);
}
