/*
 * Catches the king in the middle of a swing at a harvestable node, and then riding, in one run of
 * the camp.
 */
namespace Valdrenn.Tools;

static class CastPictures
{
    [Picture("harvest")]
    static void Harvest(Studio studio)
    {
        var game = studio.Game;
        game.Boot(SceneNames.Camp);
        game.AwaitKing();
        game.Wait(2);
        game.Walk(to: World.FindAll<HarvestableController>().First(node => node.CanHarvest()), within: 2.4f);
        // First lets any arc already showing go, then waits for a new one, so the picture falls
        // about 0.1 seconds into a swing.
        game.Until(() => World.Find<SwingArc>() is null);
        game.Until(() => World.Find<SwingArc>() is not null);
        game.Wait(0.1f);
        studio.Snap("swing");

        PlayerSpawnerController.Required.ForceSetMountInLevel();
        game.Steer(new(1, -0.6f), seconds: 0.8f);
        studio.Snap("mounted");
    }
}
