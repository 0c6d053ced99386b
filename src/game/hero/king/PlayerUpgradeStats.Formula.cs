/*
 * Computes a stat as (level + gear + mount) × tome multiplier × set multiplier, never below 0. The
 * methods are static and read saved data, sheets and the gear passed in, so they need no king in
 * the scene. UpdateStats calls CalculateKingStat for each value that it hands out.
 */
namespace Valdrenn.Hero;

// How levels, gear, mount, tomes and a complete gear set add up to a stat.
public sealed partial class PlayerUpgradeStats
{
    public static float CalculateKingStat(IEnumerable<GearInstance?> gears, StatType statType)
    {
        // The two delays have no level of their own.
        var level = GetLevel(statType switch
        {
            StatType.AttackDelay => StatType.Damage,
            StatType.HarvestDelay => StatType.HarvestRadius,
            _ => statType,
        });
        // Gear gets its sign here, while GetMountStat has already applied its own. A delay of 1.0
        // from the level, with 0.2 from gear and 0.1 from the mount, gives 0.7.
        var sum = Sign(statType) * GetStatWithGear(gears, statType) + DataLoader.Instance.GetKingStat(level, statType)
            + GetMountStat(statType);
        // The floor matters for delays, where large bonuses could push the sum below zero.
        return MathF.Max(0, sum * GetStatMultWithGearTome(gears, statType) * GetBonusGearSetMult(statType));
    }

    /// <summary>
    /// Empty slots are null, and OfType drops them.
    /// </summary>
    public static float GetStatWithGear(IEnumerable<GearInstance?> gears, StatType statType) => gears.OfType<GearInstance>()
        .SelectMany(gear => gear.CalculateAllGearStatsTo(gear.rarity))
        .Where(stat => stat.statType == statType)
        .Sum(stat => stat.value);

    public static float GetMountStat(StatType statType) =>
        DataLoader.Instance.GetMount(GetActiveMountId()) is { } mount && mount.statType == statType
            ? Sign(statType) * mount.statValue : 0;

    /// <summary>
    /// Tome bonuses add up and do not compound: two tomes of 0.1 with multiplers 1 and 2 give 1 +
    /// 0.1 + 0.2 = 1.3. A negative bonus counts as 0, and stats other than damage and health stay
    /// at 1.
    /// </summary>
    public static float GetStatMultWithGearTome(IEnumerable<GearInstance?> gears, StatType statType)
    {
        var multiplier = 1f;
        foreach (var stat in gears.OfType<GearInstance>().SelectMany(gear => gear.CalculateAllTomeStatsTo(gear.rarity)))
        {
            if (DataLoader.Instance.GetCombatTomeData(stat.id) is { } tome)
                multiplier += MathF.Max(0, DamageOrHealth(statType, tome.damageMult, tome.hpMult)) * stat.multipler;
        }
        return multiplier;
    }

    /// <summary>
    /// Asks the inventory about the set and not the gear passed to CalculateKingStat.
    /// </summary>
    public static float GetBonusGearSetMult(StatType statType)
    {
        var config = AssetSingleton<GameConfig>.Instance;
        return SceneCacheController.CalculateStatsForBonusGearSet && Inventory.IsBonusGearSet()
            ? 1 + DamageOrHealth(statType, config.GearSetDamageBonus, config.GearSetHealthBonus)
            : 1;
    }

    /// <summary>A bonus shortens a delay and adds to anything else.</summary>
    static int Sign(StatType statType) => statType is StatType.AttackDelay or StatType.HarvestDelay ? -1 : 1;

    static float DamageOrHealth(StatType statType, float damage, float health) => statType switch
    {
        StatType.Damage => damage,
        StatType.Health => health,
        _ => 0,
    };
}
