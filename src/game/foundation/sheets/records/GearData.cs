namespace Valdrenn.Foundation;

/// <summary>A row of GEAR. Its stats and tomes are in rarity order: each rarity unlocks the next of both.</summary>
public sealed class GearData(SheetRow row)
{
    public string id { get; } = row.Text("id");
    [Names(ContentKind.Icon)]
    public string icon { get; } = row.Text("icon");
    public GearType type { get; } = row.Choice<GearType>("type");
    [LocalizedString(Column = "id")]
    public string name { get; } = $"Gear.{row.Text("id")}";
    [LocalizedString(Format = "Gear.Set.{0}")]
    public string set { get; } = row.Text("set");
    public int index3D { get; } = row.Int("index3D");
    public string?[] tomeStatRarity { get; } = ReadTomes(row);
    public List<GearStat> gearStats { get; } =
        row.RarityStats(firstColumn: 1, (StatType statType, float value) => new GearStat(statType, value));

    public bool IsStatUnlocked(int index, Rarity rarity) => (int)rarity >= index;

    public bool IsTomeUnlocked(int index, Rarity rarity) => (int)rarity >= index;

    /// <summary>None beyond Legendary, even when the row names a stat for the position past it.</summary>
    public GearStat? GetGearStat(Rarity rarity) =>
        rarity <= Rarity.Legendary ? gearStats.ElementAtOrDefault((int)rarity) : null;

    public List<GearStat>? GetAllStatsTo(Rarity rarity) =>
        rarity <= Rarity.Legendary ? [.. gearStats.Take((int)rarity + 1)] : null;

    public string? GetGearTome(Rarity rarity) => rarity > Rarity.Legendary ? null
        : (int)rarity < tomeStatRarity.Length ? tomeStatRarity[(int)rarity] : "";

    /// <summary>Keeps the rarities that bring no tome, so that a position in the list is a rarity.</summary>
    public List<string?> GetAllTomesTo(Rarity rarity) =>
        [.. Enumerable.Range(0, (int)rarity + 1).Select(position => GetGearTome((Rarity)position))];

    static string?[] ReadTomes(SheetRow row)
    {
        const string Column = "tomeStatRarity";
        var (named, tomes) = (row.List(Column), new string?[SheetRow.RarityCount]);
        if (named.Length > tomes.Length)
            throw row.Fault(Column, $"it lists more than {tomes.Length} tomes");
        named.CopyTo(tomes, 0);
        return tomes;
    }
}
