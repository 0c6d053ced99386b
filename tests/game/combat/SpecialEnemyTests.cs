namespace Valdrenn.Tests;

public class SpecialEnemyTests
{
    /// <summary>
    /// A level that names the swarm and the ring gets each as a whole group in one frame: a swarm all running one way, a
    /// ring evenly round the king. The bloater's spawner, which the level does not name, sends nobody.
    /// </summary>
    [Fact]
    public void ASwarmRunsOneWayAndARingClosesRoundTheKing() => CombatRulesTests.InArena(game =>
    {
        var run = RoguelikeCombatController.Required;
        var ring = AssetSingleton<GameConfig>.Instance.RoguelikeNPCEnemySpawnerScriptable
            .OfType<RoguelikeNPCEnemySpawnerScriptable_Circle>().Single();
        var swarm = AssetSingleton<GameConfig>.Instance.RoguelikeNPCEnemySpawnerScriptable
            .OfType<RoguelikeNPCEnemySpawnerScriptable_Swarm>().Single();
        Assert.DoesNotContain(CombatEnemies.BloaterId, run.LevelData.specialEnemies);
        var king = GameDriver.King;
        game.Stepped += () => king.HPController.HealFull();

        HashSet<NPCEnemyRoguelikeController> seen = [.. run.Enemies];
        List<Vector3?>? swarmed = null;
        List<NPCEnemyRoguelikeController>? ringed = null;
        game.Until(() =>
        {
            var fresh = run.Enemies.Where(seen.Add).ToList();
            if (fresh.Select(enemy => enemy.ForcedMovementDirection).Where(way => way is not null).ToList() is { Count: > 0 } ways)
                swarmed ??= ways;
            if (fresh.Where(enemy => Math.Abs(enemy.Position.FlatDistance(king.Position) - ring.Radius) < 1).ToList() is { Count: > 1 } round)
                ringed ??= round;
            Assert.DoesNotContain(fresh, enemy => enemy.TemplateId == CombatEnemies.BloaterId);
            return swarmed is not null && ringed is not null;
        }, within: 60);

        Assert.Equal(swarm.SpawnCount, swarmed!.Count);
        Assert.Single(swarmed.Distinct());
        Assert.Equal(ring.SpawnCount, ringed!.Count);
        var angles = ringed.Select(enemy => MathF.Atan2(enemy.Position.Z - king.Position.Z, enemy.Position.X - king.Position.X) * 180 / MathF.PI).Order().ToArray();
        Assert.All(angles.Zip(angles.Skip(1)), pair => Assert.Equal(360f / ring.SpawnCount, pair.Second - pair.First, 1));
    }, combatLevel: 10, playerLevel: 12);
}
