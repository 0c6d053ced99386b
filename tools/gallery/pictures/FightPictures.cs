/*
 * Pictures combat in two scenes: an enemy camp followed by a called raid, and three kinds of foe
 * set directly upon the king. The first scene runs in order, with the raid forced once the camp's
 * fight has had time to pass.
 */
namespace Valdrenn.Tools;

static class FightPictures
{
    [Picture("fight")]
    static void CampAndRaid(Studio studio)
    {
        var game = studio.Game;
        game.BootCamp(4);
        var camp = World.FindAll<EnemyGroupController>()[0];
        // The king is set down about 8.9 units from the camp, the length of the offset (4, 8), so
        // that the camp is pictured before he walks into melee.
        GameDriver.King.Position = camp.Position + new Vector3(4, 0, 8);
        game.Wait(0.7f);
        studio.Snap("camp");
        game.Walk(camp.NPCEnemyControllers[0], within: 3);
        game.Wait(0.9f);
        studio.Snap("melee");

        game.Wait(8);
        game.AwaitKing();
        EnemyCircleSpawner.Required.ForceSpawnEnemies();
        game.Until(() => EnemyCircleSpawner.Required.IsActive);
        game.Wait(0.3f);
        studio.Snap("raid-called");
        game.Walk(EnemyCircleSpawner.Required.SpawnCenter, within: 4.5f);
        game.Wait(1);
        studio.Snap("raid");
    }

    [Picture("fight-ranged")]
    static void Ranged(Studio studio)
    {
        var game = studio.Game;
        game.Boot(SceneNames.Camp);
        game.AwaitKing();
        Template[] kinds = [EnemyTemplates.Lobber, EnemyTemplates.Hexer, EnemyTemplates.Brute];
        foreach (var (i, kind) in kinds.Index())
        {
            // The foes stand in a row 5 units apart, at x offsets -6, -1 and 4, all 6 units to the
            // king's south. Each is given the king as its target at once, so the pictures need not
            // wait for it to notice him.
            kind.Instantiate<NPCEnemyController>(position: GameDriver.King.Position + new Vector3(i * 5 - 6, 0, -6))
                .TryToTargetAttacker(GameDriver.King.Owner, Fighter.StandOff);
        }
        game.Wait(1.6f);
        studio.Snap("first-shots");
        game.Wait(1.6f);
        studio.Snap("guard");
    }
}
