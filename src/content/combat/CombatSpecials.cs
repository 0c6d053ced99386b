namespace Valdrenn.Content;

/// <summary>The groups that come on their own timers: a warden, a ring of spears, and a pack of runners.</summary>
public static class CombatSpecials
{
    public static RoguelikeNPCEnemySpawnerScriptable[] All() =>
    [
        new() { TemplateId = CombatEnemies.BloaterId, SpawnTime = new(25, 35), SpawnFrequency = new(1.5f, 2.5f), SpawnCount = 3, SpawnInFront = true },
        new RoguelikeNPCEnemySpawnerScriptable_Circle
        {
            TemplateId = CombatEnemies.SpearId, SpawnTime = new(35, 45), SpawnCount = 16, Radius = 16, SpawnAmounts = 2,
            ShowSpecialEnemyHUD = true,
        },
        new RoguelikeNPCEnemySpawnerScriptable_Swarm
        {
            TemplateId = CombatEnemies.RunnerId, SpawnTime = new(20, 30), SpawnCount = 12, SpawnAmounts = 3, ShowSpecialEnemyHUD = true,
        },
    ];
}
