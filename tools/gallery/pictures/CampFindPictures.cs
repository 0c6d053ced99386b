/*
 * Plays one camp through the things a king comes upon there, from a thrown chest to the trader at
 * work, and snaps him at each. The stops share one running game, so goods, boosters and the king's
 * place carry over from one to the next.
 */
namespace Valdrenn.Tools;

static class CampFindPictures
{
    [Picture("finds")]
    static void Finds(Studio studio)
    {
        var game = studio.Game;
        game.BootCamp(level: 14);
        // A chest is thrown to a king who harvests, from the node that he hits.
        var node = HarvestableController.GetClosestHarvestable(GameDriver.King.Position, "wood", inCircle: true)!;
        game.Walk(to: node, within: 2.4f);
        World.FindAll<ChestRVSpawnController>().Single().TrySpawnRVChest(node.Position, force: true);
        game.Wait(1.5f);
        // Single throws unless exactly one thrown chest exists. The visit leaves the king beside
        // it, where the chest's widget offers the free button that is tapped next.
        Visit(studio, World.FindAll<ChestRVController>().Single().Position, 1, "ad-chest");
        game.Tap(World.FindAll<RVChestContextUI>().Single().FreeButton);
        game.Wait(1.5f);
        studio.Snap("boosters");

        Visit(studio, World.FindAll<ChestController>()[0].Position, 2, "treasure");
        Visit(studio, World.FindAll<CageWorkerController>()[0].Position, 3, "cage");

        // The goods are unlocked and the stacks filled before the trade for bricks is started.
        foreach (var good in (string[])["plank", "brick", "jam"])
            TraderBuilding.UnlockItem(good);
        InventoryController.Instance.AddStacks("wood", 120);
        InventoryController.Instance.AddStacks("stone", 20);
        game.Walk(CampFinds.TradersCounter);
        World.FindAll<TraderBuilding>().Single().StartTrade("brick", 1, instant: false);
        game.Wait(3);
        studio.Snap("trader");
    }

    static void Visit(Studio studio, Vector3 place, float within, string name)
    {
        studio.Game.Walk(place, within);
        studio.Game.Wait(1.4f);
        studio.Snap(name);
    }
}
