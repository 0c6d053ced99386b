namespace Valdrenn.Foundation;

// Combat runs and the treasure tower.
public sealed partial record GameConfig
{
    /// <summary>One per weapon type. A run holds these very assets, which each run's start resets.</summary>
    public CombatWeaponController[] CombatWeaponControllers { get; init; } = [];

    public CollectableSpawnScriptable[] CollectableSpawnScriptables { get; init; } = [];
    public RoguelikeNPCEnemySpawnerScriptable[] RoguelikeNPCEnemySpawnerScriptable { get; init; } = [];
    public CombatAbilitySlotLock[] CombatAbilitySlotLockWeapon { get; init; } = [];
    public CombatAbilitySlotLock[] CombatAbilitySlotLockTome { get; init; } = [];
    public int CombatMaxAbilities { get; init; } = 5;
    public int CombatAbilitySelectionCount { get; init; } = 3;

    /// <summary>A tome of this level is no longer offered.</summary>
    public int CombatTomeSoftMaxLevel { get; init; } = 3;

    public float CombatEnemySpawnDistanceFromPlayer { get; init; }
    public float CombatPlayerXPCollectionRange { get; init; }
    public float CombatPlayerMaxPercHPRegen { get; init; } = 10;
    public float CombatBigHorderDuration { get; init; } = 20;
    public int CombatInitialEnemySpawn { get; init; } = 30;
    public int CombatMaxEnemySpawn { get; init; } = 200;
    public int CombatMaxEnemySpawnBigHorde { get; init; } = 300;
    public int CombatMaxFloatingTextSpawn { get; init; } = 50;
    public int CombatStartOfferMinSagaLevel { get; init; }
    public int CombatStartOfferAbilityLevel { get; init; }
    public int CombatNewAbilityOfferLevel { get; init; }

    /// <summary>From the king's damage to the damage multiplier of his weapons.</summary>
    public float CombatBaseDamageScaleFactor { get; init; } = 0.0075f;

    public int CombatRVTakeAllHCBaseCost { get; init; } = 50;
    public int CombatRVReviveHCBaseCost { get; init; } = 50;

    public int ZuvavidiTowerAt { get; init; } = 19;

    /// <summary>An ad can skip a fight that lies at least this many floors below the best.</summary>
    public int TowerCombatRVSkipFloorDiff { get; init; } = 2;

    public int TowerTokenAmount { get; init; }
    public int TowerTokenRegenTime { get; init; }
    public string TowerTokenItemId { get; init; } = "";
}
