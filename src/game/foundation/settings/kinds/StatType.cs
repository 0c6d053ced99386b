namespace Valdrenn.Foundation;

/// <summary>A stat of the king.</summary>
public enum StatType
{
    Damage,
    AttackDelay,
    Health,
    MovementSpeed,
    HarvestRadius,
    HarvestDelay,
}
