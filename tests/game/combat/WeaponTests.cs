namespace Valdrenn.Tests;

public class WeaponTests
{
    /// <summary>Each run is a fresh arena that uses the same weapon assets, as runs of one process do.</summary>
    [Fact]
    public void EveryWeaponAtItsFirstAndLastLevelHurtsTheHordeAndLeavesNothingForTheNextRun()
    {
        using var device = new Device();
        device.Run(game =>
        {
            game.Boot(SceneNames.Combat, () => GameDriver.SeedLevel(10));
            List<string> faults = [];
            foreach (var weapon in AssetSingleton<GameConfig>.Instance.CombatWeaponControllers)
            {
                var last = DataLoader.Instance.CombatWeaponData[weapon.Type].Max(row => row.level);
                foreach (var level in (int[])[0, last])
                {
                    if (Hurt(game, weapon.Type, level) is { } fault)
                        faults.Add(fault);
                }
            }
            Assert.Empty(faults);
        });
    }

    static string? Hurt(GameDriver game, CombatWeaponType type, int level)
    {
        game.Stage([.. CombatScene.Field($"Arena for {type} {level}")]);
        game.Wait(0.5f);
        if (World.FindAll<CombatProjectileController>().Count > 0)
            return $"{type} {level}: projectiles of an earlier run are in the field";
        GameDriver.King.Owner.Require<PlayerMeleeAttackController>().Enabled = false;
        var run = RoguelikeCombatController.Required;
        game.Until(() => run.Enemies.Count >= 20, within: 10);
        game.Wait(3);
        if (Harm(run) > 0)
            return $"{type} {level}: the horde is hurt before the weapon comes";

        run.AddCombatWeaponController(type, level);
        // A weapon new to the run first fires after its cooldown, whatever it was doing when the last run ended.
        var firstTrigger = game.Clock.GetUtcNow().AddSeconds(DataLoader.Instance.GetCombatWeaponData(type, level)!.cooldown * 0.9f);
        var hurt = false;
        for (var t = 0; t < 200 && !hurt; t++)
        {
            // Walking through the horde, as a player does.
            var nearest = run.GetClosestEnemyToPlayer();
            game.Steer(nearest is null ? Vector2.UnitX : (nearest.Position - GameDriver.King.Position).XZ(), seconds: 0.1f);
            hurt = Harm(run) > 0;
            if (game.Clock.GetUtcNow() < firstTrigger && (hurt || World.FindAll<CombatProjectileController>().Count > 0))
                return $"{type} {level}: it fires before its cooldown";
        }
        return hurt ? null : $"{type} {level}: no enemy was hurt";
    }

    static int Harm(RoguelikeCombatController run) =>
        run.GetLevelProgress() * 1000 + run.Enemies.Sum(enemy => enemy.HPController.currentMaxHP - enemy.HPController.currentHP);
}
