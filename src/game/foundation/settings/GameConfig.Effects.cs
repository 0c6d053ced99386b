namespace Valdrenn.Foundation;

// The ids of the effects and sounds that several features share.
public sealed partial record GameConfig
{
    public string SpeedBoostVFX { get; init; } = "";
    public string HighlightVFX { get; init; } = "";
    public string BuildingHighlightVFX { get; init; } = "";
    public string BuildingSmokeVFX { get; init; } = "";
    public string BuildingConstructionVFX { get; init; } = "";
    public string BuildingConstructionDoneVFX { get; init; } = "";
    public string EnemyCircleVFX { get; init; } = "";
    public string EnemySpawnTrailVFX { get; init; } = "";
    public string ChestRVTrailVFX { get; init; } = "";
    public string PlayerBoostVFX { get; init; } = "";
    public string WorkersBoostVFX { get; init; } = "";
    public string EnemyAttackTelegraphVFX { get; init; } = "";
    public string InstaHarvestVFX { get; init; } = "";
    public string PassiveHealingVFX { get; init; } = "";
    public string AbilityAddRayVFX { get; init; } = "";
    public string EnemyKillSplatterVFX { get; init; } = "";
    public string FreezeVFX { get; init; } = "";
    public string SlowMovemenmmtVFX { get; init; } = "";

    public string HighlightSFX { get; init; } = "";
    public string ContructionSFX { get; init; } = "";
    public string HelloSFX { get; init; } = "";
    public string ArmyYesSirSFX { get; init; } = "";
    public string EvilLaught { get; init; } = "";
}
