/*
 * Gathers the tuning of one player level: the XP it takes, the enemies, the chest contents, the
 * tavern and the trade vessels. Everything is read at construction and stays fixed, so a change of
 * level means looking up another row. Many columns are read as optional, which lets a row leave
 * out what does not matter at its level.
 */
namespace Valdrenn.Foundation;

/// <summary>A row of LEVEL_XP: what a player level takes, and how the camp is tuned while it lasts.</summary>
public sealed class LevelXPData(SheetRow row)
{
    /// <summary>
    /// Passed as the fallback for tavernAmount, the one optional column here that names its own
    /// default.
    /// </summary>
    const int DefaultTavernAmount = 10000;

    public int level { get; } = row.Int("level");

    /// <summary>The XP that leads from this level to the next.</summary>
    public int xpThreshold { get; } = row.Int("xpThreshold");

    public float expandCircleBy { get; } = row.Float("expandCircleBy");
    public float enemyPowerScale { get; } = row.OptionalFloat("enemyPowerScale");
    public int enemyCount { get; } = row.OptionalInt("enemyCount");
    public int enemySpawnTime { get; } = row.Int("enemySpawnTime");
    [Names(ContentKind.Template)]
    public string enemyRewardObject { get; } = row.Text("enemyRewardObject");
    public int chestProduceSpawnCount { get; } = row.OptionalInt("chestProduceSpawnCount");
    public string chestAddedProduce { get; } = row.Text("chestAddedProduce");
    public string chestAddedGear { get; } = row.Text("chestAddedGear");
    public int chestAddedAmount { get; } = row.OptionalInt("chestAddedAmount");
    public int gearBlueprintRewardCount { get; } = row.OptionalInt("gearBlueprintRewardCount");
    public float resourceTimeRegeMult { get; } = row.OptionalFloat("resourceTimeRegeMult");
    public int tavernAmount { get; } = row.OptionalInt("tavernAmount", DefaultTavernAmount);
    public int tradeVesselCount { get; } = row.OptionalInt("tradeVesselCount");
    public float tradeVesselScalingReq { get; } = row.OptionalFloat("tradeVesselScalingReq");
    /// <summary>
    /// The column is called workerSleepMult, shorter than the property, so renaming one does not
    /// rename the other.
    /// </summary>
    public float workerSleepMultiplier { get; } = row.OptionalFloat("workerSleepMult");
}
