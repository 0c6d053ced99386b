namespace Valdrenn.Foundation;

/// <summary>A row of GEAR_UPGRADE_PROG: the multipliers of a gear level, and the blueprints that lead to the next.</summary>
public sealed class GearUpgradeProgData(SheetRow row)
{
    public int level { get; } = row.Int("level");
    public int requirement { get; } = row.Int("requirement");
    public float damageStatUpgradeMult { get; } = row.Float("damageStatUpgradeMult");
    public float hpStatUpgradeMult { get; } = row.Float("hpStatUpgradeMult");
    public float otherStatUpgradeMult { get; } = row.Float("otherStatUpgradeMult");
    public float tomeUpgradeMult { get; } = row.Float("tomeUpgradeMult");

    public float GetMultiplier(StatType stat) => stat switch
    {
        StatType.Damage => damageStatUpgradeMult,
        StatType.Health => hpStatUpgradeMult,
        _ => otherStatUpgradeMult,
    };
}
