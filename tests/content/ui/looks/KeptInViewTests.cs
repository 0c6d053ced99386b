using Rule = Valdrenn.Tools.LayoutCheck.Rule;

namespace Valdrenn.Tests;

public class KeptInViewTests
{
    /// <summary>
    /// At the siege camp the king stands by the workshop, whose card slides down from under the HUD: it stops above the
    /// workshop's name, which takes two lines.
    /// </summary>
    [Fact]
    public void ACardSlidFromUnderTheHudStopsAboveTheNameOfTheOrderBox()
    {
        using var device = new Device();
        device.Play(scene: SceneNames.Siege, prepare: () =>
        {
            MapSiteTests.SeedExploredMap(level: 21, regions: 6);
            Database.Instance.SetData(BootLoader.IntroShownKey, true, save: true);
            Database.Instance.SetData("discovered_warlords", new[] { "grubnak" }, save: true);
            Database.Instance.SetData("ongoing_conflict", new OngoingConflictData { WarlordId = "grubnak", SabotageIndex = 2 }, save: true);
        }, play: game =>
        {
            game.Until(() => DialogPanelController.Required.IsActive(), within: 10);
            game.AwaitKing();
            game.Wait(1);

            var name = SiegeController.Required.SiegeBuildingControllers[1].OrderBox!.OrderName;
            Assert.True(name.Owner.IsActiveInHierarchy);
            Assert.DoesNotContain(
                LayoutCheck.Inspect().Where(fault => fault.Rule == Rule.Overlap).Select(fault => fault.Path),
                path => path.Contains("siege_workshop/Order box", StringComparison.Ordinal));
        });
    }
}
