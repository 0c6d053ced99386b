namespace Valdrenn.Kingdom;

/// <summary>A stat as an owned piece gives it, with the rarity that unlocks it.</summary>
public sealed record RuntimeGearStat(StatType statType, float value, GearInstance gearInstance, GearData gearData, Rarity rarity)
    : GearStat(statType, value);

/// <summary>A combat tome as an owned piece gives it.</summary>
public sealed record RuntimeTomeStat(GearInstance gearInstance, GearData gearData, string id, float multipler, int index)
{
    public Rarity rarity => (Rarity)index;
}
