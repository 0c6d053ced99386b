/*
 * Groups the timed effects by what they act on, namely the player, the workers, the resources and
 * the army; BoosterConfig gives each its time and icons.
 */
namespace Valdrenn.Foundation;

/// <summary>A timed effect from a chest or an ad.</summary>
public enum BoosterType
{
    PlayerDoubleMovementSpeed,
    PlayerDoubleHarvestRadius,
    PlayerDoubleHarvestSpeed,
    WorkerDoubleHarvestResourceSpawn,
    WorkerDoubleMovementSpeed,
    WorkerDoubleHarvestCarry,
    ResourceInstantGrow,
    ResourceRespawn,
    PlayerDoubleDamage,
    PlayerDoubleAttackRange,
    PlayerDoubleAttackSpeed,
    PlayerDoubleHP,
    ArmyDoubleDamage,
    ArmyDoubleAttackSpeed,
    ArmyDoubleHP,
}
