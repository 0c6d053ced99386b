/*
 * Makes chests and the golden tree give their rewards in a played camp, then follows the icons
 * that come out. Two tests check which HUD layer the icons are in and hand over to
 * AssertIconsStay, which checks that they do not travel. The third expects the opposite for found
 * gear, whose icon has to reach the king's button.
 */
namespace Valdrenn.Tests;

/// <summary>Where thrown chests land and where the icons of what chests and the golden tree give fly to.</summary>
public class ChestStepTests
{
    [Fact]
    public void AThrownChestLandsAsItSpunAndTheIconsOfItsResourcesFlyNowhereInTheLevelBadgesLayer() => Camp.Play(level: 10, game =>
    {
        World.FindAll<ChestRVSpawnController>().Single().TrySpawnRVChest(GameDriver.King.Position, force: true);
        var chest = World.FindAll<ChestRVController>().Single();
        game.Until(() => chest.Interactable);
        // Two unit rotations that look alike have a dot product of 1 or -1, so both ends are ruled
        // out. Staying within 0.99 means that the chest rests turned by more than about 16
        // degrees.
        Assert.True(Quaternion.Dot(chest.Owner.Rotation, Quaternion.Identity) is > -0.99f and < 0.99f);

        Assert.NotEmpty(chest.GetRewardItems());
        // Icons already on screen are noted first, so that only those from this reward are judged.
        var before = World.FindAll<IconController>().ToHashSet();
        chest.Reward();
        var icons = World.FindAll<IconController>().Where(icon => !before.Contains(icon)).ToList();
        Assert.NotEmpty(icons);
        Assert.All(icons, icon => Assert.Same(PlayerLevelHUD.Required.Owner.Parent, icon.Owner.Parent));
        AssertIconsStay(game, scattered: 0.95f);
    });

    [Fact]
    public void TheGoldenTreesGemsBurstInTheKingPanelsLayerWithoutFlyingToTheirCounter() => Camp.Play(level: 27, game =>
    {
        var tree = World.FindAll<GoldenTreeController>().Single();
        game.AwaitKing();
        Assert.True(tree.TryHarvest(GameDriver.King.Owner.Require<HarvesterController>(), animateSpawn: true, count: 1));
        var icons = World.FindAll<IconController>();
        // A single harvest of count 1 still bursts into five icons.
        Assert.Equal(5, icons.Count);
        Assert.All(icons, icon => Assert.Same(KingUpgradePanel.Required.Owner, icon.Owner.Parent));
        AssertIconsStay(game, scattered: 0.7f);
    });

    [Fact]
    public void AGearFoundInAChestFliesToTheKingsButton() => Camp.Play(level: 20, game =>
    {
        var chest = AssetSingleton<ObjectTemplateMap>.Instance.GetTemplate("raid_chest")!
            .Instantiate<ChestController>(position: GameDriver.King.Position + new Vector3(4, 0, 4));
        // The rewards go in before Reward is called, and the wood makes the gear's icon one among
        // others, hence the search by its text.
        chest.AddReward("wood", 3);
        chest.AddGearReward("woodland_weapon");
        game.AwaitKing();
        chest.Reward(highlight: false);
        game.Until(() => World.FindAll<IconController>().Any(icon => icon.HighlightText.Text == "Gear Found!"), within: 5);
        var icon = World.FindAll<IconController>().Single(icon => icon.HighlightText.Text == "Gear Found!");
        var button = KingUpgradePanel.Required.OpenButton.Owner;
        // Late enough for the icon to have reached the button, yet it must not have vanished, as
        // the distance is measured on the living icon.
        game.Wait(2.9f);
        Assert.True(icon.IsAlive);
        Assert.True(Vector3.Distance(icon.Position, button.Position) < 10,
            $"The icon is at {icon.Position}, the button at {button.Position}.");
    });

    /// <summary>An icon without a target stays about where it scattered to while it shrinks.</summary>
    /// <param name="scattered">When the last icon of the burst has scattered.</param>
    static void AssertIconsStay(GameDriver game, float scattered)
    {
        // The extra 0.05 seconds lets the last icon settle: 0.95 becomes 1 second and 0.7 becomes
        // 0.75. Positions taken earlier would include the scattering itself.
        game.Wait(scattered + 0.05f);
        var landed = World.FindAll<IconController>().ToDictionary(icon => icon, icon => icon.Position);
        game.Wait(0.25f);
        // Icons that vanished during the quarter second are dropped. At least one must be left, or
        // the loop below would pass without checking anything.
        var flying = landed.Where(pair => pair.Key.IsAlive).ToList();
        Assert.NotEmpty(flying);
        foreach (var (icon, position) in flying)
            Assert.True(Vector3.Distance(position, icon.Position) < 2, $"An icon went from {position} to {icon.Position}.");
    }
}
