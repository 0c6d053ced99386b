namespace Valdrenn.Foundation;

/// <summary>A row of KING_UPGRADE: the price of a stat level, and the king's stats at it.</summary>
public sealed class KingUpgradeData(SheetRow row)
{
    public int level { get; } = row.Int("level");
    public string orderItem { get; } = row.Text("orderItem");
    public int orderAmount { get; } = row.Int("orderAmount");

    /// <summary>The potions in one unit of a potion pack. Read from a tier's last row.</summary>
    public int tierUpAmount { get; } = row.OptionalInt("tierUpAmount");

    /// <summary>The gem price of the tier that follows this level.</summary>
    public int tierUpHCCost { get; } = row.OptionalInt("tierUpHCCost");

    public int tier { get; } = row.Int("tier");
    public float damage { get; } = row.Float("damage");
    public float hp { get; } = row.Float("hp");
    public float movementSpeedMult { get; } = row.Float("movementSpeedMult");
    public float harvestRadius { get; } = row.Float("harvestRadius");
    public float harvestDelay { get; } = row.Float("harvestDelay");

    public float GetStat(StatType stat) => stat switch
    {
        StatType.Damage => damage,
        StatType.Health => hp,
        StatType.MovementSpeed => movementSpeedMult,
        StatType.HarvestRadius => harvestRadius,
        StatType.AttackDelay or StatType.HarvestDelay => harvestDelay,
        _ => -1,
    };
}
