/*
 * Turns numbered component and amount columns into two parallel arrays, where the same index pairs
 * an item with its quantity.
 */
namespace Valdrenn.Foundation;

/// <summary>A row of TRADER: the recipe of a trade good.</summary>
public sealed class TraderItemData(SheetRow row)
{
    const int ComponentColumns = 4;

    public string itemId { get; } = row.Text("itemId");
    public int tier { get; } = row.Int("tier");
    public float tradingTime { get; } = row.Float("tradingTime");
    public string[] components { get; } = [.. Enumerable.Range(1, CountComponents(row)).Select(k => row.Text($"component{k}"))];
    public int[] amounts { get; } = [.. Enumerable.Range(1, CountComponents(row)).Select(k => row.Int($"amount{k}"))];
    public int tradeVesselUnlockLevel { get; } = row.OptionalInt("tradeVesselUnlockLevel");

    /// <summary>
    /// Counts filled cells, and the arrays then read columns 1 up to that count: with component1
    /// and component2 filled, both get length 2. Components must therefore be filled from the first
    /// column without gaps.
    /// </summary>
    public static int CountComponents(SheetRow row) =>
        Enumerable.Range(1, ComponentColumns).Count(k => row.Text($"component{k}") != "");
}
