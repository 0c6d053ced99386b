/*
 * Holds the saved state of one gear piece and works out its limits, upgrade costs and stats from
 * it. Nothing derived is stored: each call looks up the rows for the current level and rarity, so
 * a change to either shows at once. The checks here only ask whether the player can pay, and spend
 * nothing.
 */
namespace Valdrenn.Kingdom;

/// <summary>A gear piece that the player owns. Its properties are what the save holds.</summary>
public sealed class GearInstance
{
    public required string id { get; init; }
    /// <summary>
    /// Tells apart two pieces of the same id and rarity; the bag and the slots are searched by it.
    /// </summary>
    public long uniqueId { get; init; }
    public int level { get; set; }
    public Rarity rarity { get; set; }

    static GameConfig Config => AssetSingleton<GameConfig>.Instance;

    /// <summary>
    /// Null when the config has no row for the rarity. GetMaxLevel then gives -1, which makes a
    /// piece of level 0 or more count as fully levelled and so not upgradable.
    /// </summary>
    RarityMap? RarityRow => Array.Find(Config.RarityMap, row => row.Rarity == rarity);
    GearUpgradeProgData LevelRow => DataLoader.Instance.GetGearUpgradeProgData(level);

    public static bool CanTierUp(GearTierUpgradeThreshold? threshold) =>
        threshold is not null && InventoryController.Instance.Has(ItemIds.Gems, threshold.Cost);

    public GearData GetGearData() => DataLoader.Instance.GearData[id];

    public int GetMaxLevel() => RarityRow?.GearMaxLevel ?? -1;

    public bool IsMaxLevel() => level >= GetMaxLevel();

    /// <summary>
    /// The product with the level's requirement is cut to a whole number: 15 at a multiplier of 1.5
    /// is 22.5, and takes 22 blueprints.
    /// </summary>
    public float GetRequirementMult() => RarityRow?.GearUpgradeReqMult ?? 0;

    /// <summary>The blueprints that the next level takes.</summary>
    public int GetUpgradeRequirement() => (int)(LevelRow.requirement * GetRequirementMult());

    public string GetBlueprintId() =>
        Array.Find(Config.GearTypeMap, row => row.GearType == GetGearData().type)?.BlueprintId ?? "";

    /// <summary>The gem step that stands at the current level, if any.</summary>
    public GearTierUpgradeThreshold? GetGearTierUpgradeThreshold() =>
        Array.Find(Config.GearTierUpgradeDatas, row => row.Rarity == rarity)
            ?.Thresholds.FirstOrDefault(step => step.Level == level);

    public bool CanTierUp() => CanTierUp(GetGearTierUpgradeThreshold());

    /// <summary>
    /// At a level with a gem step, gems are asked for instead of blueprints, not on top of them.
    /// </summary>
    public bool CanUpgrade() =>
        !IsMaxLevel()
        && (GetGearTierUpgradeThreshold() is { } threshold
            ? CanTierUp(threshold)
            : InventoryController.Instance.Has(GetBlueprintId(), GetUpgradeRequirement()));

    public void IncreaseRarity()
    {
        if (rarity < Rarity.Legendary)
            rarity++;
    }

    /// <summary>The stats unlocked up to a rarity, at this piece's own level and rarity.</summary>
    public List<RuntimeGearStat> CalculateAllGearStatsTo(Rarity rarity) =>
        [.. (GetGearData().GetAllStatsTo(rarity) ?? []).Select((stat, position) =>
            new RuntimeGearStat(stat.statType, ValueOf(stat, position), this, GetGearData(), (Rarity)position))];

    /// <summary>
    /// Positions are given before the empty entries are dropped, so a gap does not shift the tomes
    /// after it.
    /// </summary>
    public List<RuntimeTomeStat> CalculateAllTomeStatsTo(Rarity rarity) =>
        [.. GetGearData().GetAllTomesTo(rarity)
            .Select((tome, position) => new RuntimeTomeStat(this, GetGearData(), tome ?? "", LevelRow.tomeUpgradeMult, position))
            .Where(stat => stat.id != "")];

    /// <summary>
    /// A stat grows with each rarity the piece has above the stat's own position. With a
    /// GearStatRarityMult of 0.5, a piece at rarity 3 gives the stat at position 1 a factor of 0.5
    /// * 2 + 1 = 2. A stat at or above the piece's rarity keeps a factor of 1.
    /// </summary>
    float ValueOf(GearStat stat, int position) =>
        (MathF.Max(0, Config.GearStatRarityMult * ((int)rarity - position)) + 1)
        * (LevelRow.GetMultiplier(stat.statType) * stat.value);
}
