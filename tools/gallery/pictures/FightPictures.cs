namespace Valdrenn.Tools;

static class FightPictures
{
    [Picture("fight")]
    static void CampAndRaid(Studio studio)
    {
        var game = studio.Game;
        game.Boot(SceneNames.Camp);
        new AutoPlayer(game).PlayUntil(() => AutoPlayer.Level >= 2);
        game.Walk(new Vector3(7, 0, 23), within: 1);
        game.Wait(1);
        studio.Snap("camp");
        game.Walk(World.FindAll<NPCEnemyController>()[0], within: 2);
        game.Wait(0.9f);
        studio.Snap("melee");

        game.Wait(8);
        game.AwaitKing();
        new AutoPlayer(game).PlayUntil(() => AutoPlayer.Level >= 3);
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
            kind.Instantiate<NPCEnemyController>(position: GameDriver.King.Position + new Vector3(i * 5 - 6, 0, -6))
                .TryToTargetAttacker(GameDriver.King.Owner, Fighter.StandOff);
        }
        game.Wait(1.6f);
        studio.Snap("first-shots");
        game.Wait(1.6f);
        studio.Snap("guard");
    }
}
