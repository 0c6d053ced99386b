/*
 * Reads the scales, counts and resource lists that tune ad rewards at one player level, passing
 * both resource columns through the same filter.
 */
namespace Valdrenn.Foundation;

/// <summary>A row of DYNAMIC_RV: what ad offers and ad chests hold at a player level.</summary>
public sealed class DynamicRVData(SheetRow row)
{
    public int level { get; } = row.Int("level");
    public float dynamicRVHUDScale { get; } = row.Float("dynamicRVHUDScale");
    public float dynamicRVChestScale { get; } = row.Float("dynamicRVChestScale");
    public int chestRVBoostCount { get; } = row.Int("chestRVBoostCount");
    public int chestRVRewardCount { get; } = row.Int("chestRVRewardCount");
    public List<ResourceMap> dynamicHUDResourceMap { get; } = ReadResources(row, "dynamicHudRV");
    public List<ResourceMap> dynamicChestResourceMap { get; } = ReadResources(row, "dynamicChestRV");

    /// <summary>
    /// Drops entries whose amount is zero or less, so amounts 5, 0 and 2 leave two resources, and a
    /// list may end up empty.
    /// </summary>
    static List<ResourceMap> ReadResources(SheetRow row, string column) =>
        [.. row.FillRewardList(column).Where(entry => entry.amount > 0).Select(entry => new ResourceMap(entry.id, entry.amount))];
}
