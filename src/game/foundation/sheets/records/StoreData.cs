namespace Valdrenn.Foundation;

/// <summary>A row of STORE. A pack may have several.</summary>
public sealed class StoreData(SheetRow row)
{
    const int DropColumns = 4;

    public string packId { get; } = row.Text("packId");
    public int openCount { get; } = row.OptionalInt("openCount");
    public int hcPrice { get; } = row.OptionalInt("hcPrice");

    /// <summary>The key item that opens the pack in place of gems.</summary>
    public string? requiresItemId { get; } = row.OptionalText("requiresItemId");

    public int rewardAmount { get; } = row.OptionalInt("rewardAmount");
    public List<RewardMap> rarityDrop { get; } = [.. Enumerable.Range(1, DropColumns)
        .Where(k => row.Text($"rarity{k}") != "")
        .Select(k => new RewardMap(row.Text($"rarity{k}"), row.Int($"dropChance{k}")))];
    public List<string> ignoreGearSet { get; } = [.. row.List("ignoreGearSet").Where(set => set != "")];
}
