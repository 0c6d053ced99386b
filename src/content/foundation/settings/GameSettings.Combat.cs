namespace Valdrenn.Content;

public static partial class GameSettings
{
    static GameConfig WithCombat(this GameConfig config) => config with
    {
        CombatWeaponControllers = CombatWeapons.All(),
        CollectableSpawnScriptables = CombatPickups.Spawners(),
        RoguelikeNPCEnemySpawnerScriptable = CombatSpecials.All(),
        CombatAbilitySlotLockWeapon = [new(0, 0), new(1, 0), new(2, 4), new(3, 8), new(4, 14)],
        CombatAbilitySlotLockTome = [new(0, 0), new(1, 0), new(2, 5), new(3, 9), new(4, 16)],
        CombatMaxAbilities = 5,
        CombatAbilitySelectionCount = 3,
        // Just beyond the edge of the view, which is about 10 across and 17 up from the king.
        CombatEnemySpawnDistanceFromPlayer = 22,
        CombatPlayerMaxPercHPRegen = 1,
        CombatStartOfferMinSagaLevel = 6,
        CombatStartOfferAbilityLevel = 2,
        CombatNewAbilityOfferLevel = 2,
        // A climb a day and a little more: one token every two hours.
        TowerTokenItemId = "tower_token",
        TowerTokenAmount = 5,
        TowerTokenRegenTime = 7200,
        EnemyKillSplatterVFX = CombatEffects.Splatter,
        AbilityAddRayVFX = CombatEffects.AbilityRay,
        FreezeVFX = CombatEffects.Freeze,
        SlowMovemenmmtVFX = CombatEffects.Slow,
        PassiveHealingVFX = CombatEffects.Healing,
    };
}
