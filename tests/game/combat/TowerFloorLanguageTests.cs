namespace Valdrenn.Tests;

public sealed class TowerFloorLanguageTests
{
    /// <summary>
    /// The map's story dialog types longer in one language than in the other, with a tick for every few letters: the
    /// floor drawn after it is the same.
    /// </summary>
    [Fact]
    public void TheFirstFloorIsLaidOutTheSameInEveryLanguage()
    {
        Assert.Equal(FirstFloor("en"), FirstFloor("fr"));
    }

    static string FirstFloor(string language)
    {
        var floor = "";
        using var device = new Device();
        device.Play(scene: SceneNames.Map, prepare: () =>
        {
            MapSiteTests.SeedExploredMap(level: 19, regions: 6, fieldsSeen: false);
            Database.Instance.SetData("language", language, save: true);
        }, play: game =>
        {
            game.AwaitMap();
            game.OpenTowerGate();
            game.EnterTower();
            var session = TowerController.Required.CurrentSession!;
            floor = string.Join(" ", [.. session.Presets, .. session.FlippedPresets.Select(flipped => flipped ? "flipped" : "as drawn"),
                .. TowerLayoutController.Required.GetActiveNodes().Select(node => node.Data?.type.ToString() ?? "none")]);
        });
        return floor;
    }
}
