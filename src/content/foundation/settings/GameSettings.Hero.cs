/*
 * Fills in the hero's share of GameConfig: stats, gear icons and gear tiers. Create calls
 * WithHero, whose stat rows come from Stat and whose pictures come from Icon.
 */
namespace Valdrenn.Content;

public static partial class GameSettings
{
    /// <summary>
    /// In GearTierUpgradeDatas the first numbers repeat the gearMaxLevel of the lower rarities in
    /// WithFoundation: Epic lists 9, 19 and 29, and itself ends at 39. Common has no row.
    /// </summary>
    static GameConfig WithHero(this GameConfig config) => config with
    {
        UnlockKingUpgradeAt = 2,
        PlayerNotMountedTemplate = KingTemplates.OnFootId,
        PlayerMountedTemplate = KingTemplates.MountedId,
        NPCFlyingMinAltitude = 2,
        StatMap =
        [
            Stat(StatType.Damage, "swords"),
            Stat(StatType.AttackDelay, "clock"),
            Stat(StatType.Health, "heart"),
            Stat(StatType.MovementSpeed, "boot"),
            Stat(StatType.HarvestRadius, "radius"),
            Stat(StatType.HarvestDelay, "axe"),
        ],
        GearTypeMap =
        [
            new(GearType.Weapon, Icon("swords"), "blueprint_weapon"),
            new(GearType.Armor, Icon("shield"), "blueprint_armor"),
            new(GearType.Helmet, Icon("crown"), "blueprint_helmet"),
            new(GearType.Trinket, Icon("star"), "blueprint_trinket"),
            new(GearType.Horse, Icon("boot"), "blueprint_horse"),
        ],
        GearTierUpgradeDatas =
        [
            new(Rarity.Uncommon, [new(9, 20)]),
            new(Rarity.Rare, [new(9, 20), new(19, 50)]),
            new(Rarity.Epic, [new(9, 20), new(19, 50), new(29, 100)]),
            new(Rarity.Legendary, [new(9, 20), new(19, 50), new(29, 100), new(39, 200)]),
        ],
    };

    /// <summary>
    /// Builds the text key from the enum's name: Damage gives "Stat.Damage", so renaming a member
    /// changes its key.
    /// </summary>
    static StatMap Stat(StatType type, string icon) => new($"Stat.{type}", Icon(icon), type);
}
