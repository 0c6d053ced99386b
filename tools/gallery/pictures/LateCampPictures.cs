/*
 * Pictures what a camp holds at higher levels: the walls from ruin to finished town, then the
 * offer chest, the gear chest and the golden tree. Building is forced and time is skipped, while
 * the king walks to each sight so that the camera and the widgets follow him.
 */
namespace Valdrenn.Tools;

static class LateCampPictures
{
    [Picture("wall")]
    static void Wall(Studio studio)
    {
        var game = studio.Game;
        game.BootCamp(level: 20);
        var walls = World.FindAll<WallBuildingController>();
        // Scaling a position moves it along the line from the camp's origin. For a wall 20 units
        // out, 0.85 stops the king at 17, short of it, 1.005 puts him at 20.1, in the gateway, and
        // 0.95 at 19, just inside.
        game.Walk(walls[0].Position * 0.85f);
        game.Wait(1);
        studio.Snap("ruin");
        walls[0].ForceCompleteUpgrade();
        game.Wait(4);
        game.Walk(walls[0].Position * 1.005f);
        studio.Snap("gate");
        // The notice tapped away below belongs to the completed ring, so the walls are all
        // finished before it is awaited.
        walls.ForEach(wall => wall.ForceCompleteUpgrade());
        game.Wait(3);
        studio.Snap("notice");
        game.Tap(WallCompletePanel.Required.ContinueButton);
        game.Walk(walls[3].Position * 0.95f);
        game.Wait(1);
        studio.Snap("town");
    }

    [Picture("treasures")]
    static void Treasures(Studio studio)
    {
        var game = studio.Game;
        game.BootCamp(level: 27);
        game.Walk(to: World.FindAll<ChestIAPController>().Single(), within: 3);
        game.Wait(1);
        studio.Snap("offer-chest");

        // A chest is thrown to a king who harvests, from the node that he hits. After a long absence an ad's chest would
        // come first, and this one some hits later: only this one is pictured.
        World.FindAll<ChestRVSpawnController>().Single().RemoveFromOwner();
        var node = HarvestableController.GetClosestHarvestable(GameDriver.King.Position, "wood", inCircle: true)!;
        game.Walk(to: node, within: 2.4f);
        game.LeaveFor(TimeSpan.FromMinutes(5));
        // The spawn is only an attempt, and the index 0 below throws if it produced no chest.
        ChestGearSpawnController.TrySpawnGearhest(node.Position);
        game.Wait(1.5f);
        game.Walk(to: World.FindAll<ChestGearController>()[0], within: 1.5f);
        game.Wait(1);
        studio.Snap("gear-chest");

        var tree = World.FindAll<GoldenTreeController>().Single();
        game.Walk(tree.Position - Vector3.UnitZ * 2.6f);
        game.Wait(2.4f);
        studio.Snap("golden-tree");
        // The king harvests by standing near the tree, so the wait lasts until nothing is left to
        // take, with a limit of 60 in place of the default.
        game.Until(() => !tree.CanHarvest(), within: 60);
        game.Wait(4);
        studio.Snap("refill");
    }
}
