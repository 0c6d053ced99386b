/*
 * Turns the king's stats and the tomes into text and fills the row with it. The static formatters
 * do the arithmetic; the Init overloads look up the icon and name by stat type or tome id, and
 * write the value to StatValue where the row has that label. InitSimple does without it and joins
 * value and name in StatName.
 */
namespace Valdrenn.Hero;

// The stats of the king, his gear and his mounts.
public partial class StatHolder
{
    const float LockedIconAlpha = 0.5f;

    public Label? StatValue { get; init; }
    public SceneObject? LockedContainer { get; init; }

    /// <summary>Speeds and delays read in thousandths, and the reach in hundredths.</summary>
    public static string FormatValue(StatType statType, float value) => statType switch
    {
        StatType.Damage => $"{(int)value}",
        StatType.Health => ConversionUtils.ToAA((long)value),
        StatType.AttackDelay or StatType.MovementSpeed or StatType.HarvestDelay => $"{(int)(value * 1000)}",
        StatType.HarvestRadius => $"{(int)(value * 100)}",
        _ => "NULL",
    };

    /// <summary>
    /// Whole values lose the decimal: 15 gives "+15%" and 12.5 gives "+12.5%". The cast keeps both
    /// branches as FormattableString, which Invariant needs to write the same decimal point in any
    /// culture.
    /// </summary>
    public static string FormatPercentage(double value) =>
        FormattableString.Invariant(value % 1 == 0 ? (FormattableString)$"+{value:F0}%" : $"+{value:F1}%");

    /// <summary>The first effect that the tome has decides.</summary>
    public static string GetTomeStatValue(CombatTomeData tome, float multiplier)
    {
        // A count is told only when the tome has no projectile speed: 1 with a multiplier of 2
        // gives "+2".
        if (tome is { projectileSpeedMult: <= 0, projectileCountAdd: > 0 })
            return $"+{(int)(tome.projectileCountAdd * multiplier)}";
        float[] shares =
        [
            tome.projectileSpeedMult, tome.cooldownMult, tome.AoEMult, tome.damageMult, tome.hpRegenAdd,
            tome.movementSpeedMult, tome.hpMult, tome.xpMult, tome.collectRangeMult,
        ];
        // Find gives 0 when no share is above 0, which leads to "MISSING". The share is cut to a
        // whole percent before the multiplier: 0.25 with 1.5 gives 25 * 1.5, so "+37.5%".
        return Array.Find(shares, share => share > 0) is > 0 and var first
            ? FormatPercentage((int)(first * 100) * multiplier)
            : "MISSING";
    }

    public void Init(StatType statType, float value, bool locked = false, Rarity rarity = Rarity.Common, bool showSign = false)
    {
        // The lock and the rarity are set before the lookup, so they change even when StatMap has
        // no row for the stat.
        LockedContainer?.SetActive(locked);
        SetRarity(rarity);
        if (Array.Find(AssetSingleton<GameConfig>.Instance.StatMap, row => row.StatType == statType) is not { } stat)
            return;
        (StatIcon.Sprite, StatIcon.Color) = (stat.Image, StatIcon.Color.WithAlpha(locked ? LockedIconAlpha : 1));
        (StatName.Text, StatName.Color) = (DataLoader.Instance.GetLocalized(stat.Name), locked ? LockedColor : UnlockedColor);
        StatValue?.Text = locked ? "" : $"{(showSign ? "+" : "")}{FormatValue(statType, value)}";
    }

    /// <summary>
    /// The rarity shown is the argument, not stat.rarity; a caller that wants the gear's own passes
    /// it, as MergeStatHolder does.
    /// </summary>
    public void Init(RuntimeGearStat stat, bool locked = false, Rarity rarity = Rarity.Common, bool showSign = false) =>
        Init(stat.statType, stat.value, locked, rarity, showSign);

    /// <summary>A tome's effect, without the states of a rarity.</summary>
    public void Init(RuntimeTomeStat stat)
    {
        if (DataLoader.Instance.GetCombatTomeData(stat.id) is not { } tome)
            return;
        (StatIcon.Sprite, StatName.Text) = (Utils.GetIcon(tome.icon), DataLoader.Instance.GetLocalized(tome.name));
        StatValue?.Text = GetTomeStatValue(tome, stat.multipler);
    }

    /// <summary>All in the name's label, for a row without one for the value; the rest of the row is left as it is.</summary>
    public void InitSimple(StatType statType, float value)
    {
        if (Array.Find(AssetSingleton<GameConfig>.Instance.StatMap, row => row.StatType == statType) is not { } stat)
            return;
        StatIcon.Sprite = stat.Image;
        StatName.Text = $"+{FormatValue(statType, value)} {DataLoader.Instance.GetLocalized(stat.Name)}";
        StatName.Color = UnlockedColor;
    }
}
