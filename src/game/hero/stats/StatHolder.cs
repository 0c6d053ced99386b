namespace Valdrenn.Hero;

/// <summary>One stat in a list: its icon and name, beside the frame of a rarity.</summary>
public partial class StatHolder : Component
{
    const int SpeedPercentStep = 10;

    public required Image StatIcon { get; init; }
    public required Label StatName { get; init; }
    public Image? RarityImage { get; init; }
    public required Color LockedColor { get; init; }
    public required Color UnlockedColor { get; init; }

    /// <summary>A speed is told as a percentage of the worker's own.</summary>
    public static string FormatValue(WorkerStatType workerStatType, float value, WorkerData workerData) => workerStatType switch
    {
        WorkerStatType.ItemCarry => $"{(int)value}",
        WorkerStatType.MovementSpeed =>
            $"{(int)ConversionUtils.MRound(value * 100 / workerData.movementSpeed, SpeedPercentStep)}",
        _ => "MISSING",
    };

    /// <summary>A rarity without a look leaves the frame as it was.</summary>
    public void SetRarity(Rarity rarity)
    {
        if (RarityImage is not null && Array.Find(AssetSingleton<GameConfig>.Instance.RarityMap, row => row.Rarity == rarity) is { } look)
            RarityImage.Sprite = look.RarityBox;
    }
}
