namespace Valdrenn.Hero;

/// <summary>A stat as it is, and as a merge would make it.</summary>
public sealed class MergeStatHolder : StatHolder
{
    public required Label NextStatValue { get; init; }

    public void Init(RuntimeGearStat stat, float nextValue)
    {
        Init(stat, rarity: stat.rarity);
        NextStatValue.Text = FormatValue(stat.statType, nextValue);
    }
}
