namespace Valdrenn.Foundation;

/// <summary>A row of TOWER_LAYOUTS. It also serves the floors above, up to the next row.</summary>
public sealed class TowerLayoutData(SheetRow row)
{
    public int floor { get; } = row.Int("floor");
    public float difficultyMult { get; } = row.Float("difficultyMult");
    public float rewardMult { get; } = row.Float("rewardMult");
    public int minPresets { get; } = row.Int("minPresets");
    public bool hasBonusFloor { get; } = row.Flag("hasBonusFloor");
}
