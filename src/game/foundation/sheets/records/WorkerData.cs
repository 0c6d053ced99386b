/*
 * Holds a villager's working figures, profile keys and stats. The position of a stat in the list
 * is the number of the rarity that unlocks it, and the three stat methods all depend on that
 * order.
 */
namespace Valdrenn.Foundation;

/// <summary>A row of WORKERS: a villager. The profile texts are keys; each rarity unlocks the next stat.</summary>
public sealed class WorkerData(SheetRow row)
{
    public string id { get; } = row.Text("id");
    [Names(ContentKind.Icon)]
    public string icon { get; } = row.Text("icon");
    public float movementSpeed { get; } = row.Float("movementSpeed");
    public int harvestCarry { get; } = row.Int("harvestCarry");
    public float harvestDelay { get; } = row.Float("harvestDelay");
    public List<WorkerStat> workerStats { get; } =
        row.RarityStats(firstColumn: 0, (WorkerStatType statType, float value) => new WorkerStat(statType, value));
    public int age { get; } = row.Int("age");
    [LocalizedString]
    public string name { get; } = row.Text("name");
    [LocalizedString]
    public string nickname { get; } = row.Text("nickname");
    [LocalizedString]
    public string hobbies { get; } = row.Text("hobbies");
    [LocalizedString]
    public string dislikes { get; } = row.Text("dislikes");

    /// <summary>
    /// Tests the rarity alone, not whether a stat exists at that index.
    /// </summary>
    public bool IsStatUnlocked(int index, Rarity rarity) => (int)rarity >= index;

    /// <summary>
    /// Null beyond Legendary, and also when the row has fewer stats than the rarity reaches.
    /// </summary>
    public WorkerStat? GetWorkerStat(Rarity rarity) =>
        rarity <= Rarity.Legendary ? workerStats.ElementAtOrDefault((int)rarity) : null;

    /// <summary>
    /// Adds one because rarities count from zero: rarity number 2 takes the first three stats, or
    /// fewer if the list is shorter. Beyond Legendary the result is null, not an empty list.
    /// </summary>
    public List<WorkerStat>? GetAllStatsTo(Rarity rarity) =>
        rarity <= Rarity.Legendary ? [.. workerStats.Take((int)rarity + 1)] : null;
}
