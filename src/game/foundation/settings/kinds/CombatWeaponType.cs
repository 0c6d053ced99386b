/*
 * Keys the weapon tables and the unlocks of combat levels; NONE comes first and is the default
 * value.
 */
namespace Valdrenn.Foundation;

/// <summary>A weapon of the combat runs.</summary>
public enum CombatWeaponType
{
    NONE,
    CROSSBOW,
    MAGIC_WAND,
    SHURIKEN,
    BOOMERANG,
    FIRE_BALLS,
    BOMB,
    METEORITE,
    CHAIN_LIGHTNING,
    AURA,
    GROUND_STRIKE,
    FIRE_BREATH,
    ROTATING_LASER,
    TOXIC_TRAIL,
    ROYAL_SPEAR,
    NUT,
}
