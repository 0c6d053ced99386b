/*
 * Builds the table of weapons that the king can carry in a run, pairing each weapon type with its
 * controller, text keys, icon, sound and tuning numbers. An entry reaches its visuals in two ways:
 * ProjectileTemplate names a builder method in WeaponProjectiles, and VFX holds a string id that
 * WeaponEffects.Rows ties to a builder of its own. Aura and ground strike have only the effect,
 * toxic trail has both, and the others have only a projectile. What a projectile shows when it
 * hits is set in its builder, not here, so a change to an impact belongs in WeaponProjectiles.
 */
namespace Valdrenn.Content;

/// <summary>The king's weapons in a run, one asset of each type. Each looks and sounds like nothing else in the field.</summary>
public static class CombatWeapons
{
    /// <summary>
    /// Each call makes a new array with new controllers, so a change made to an entry from one call
    /// does not show in the result of another. The projectile builders are passed as method groups
    /// and not run, so no model is built while the table is put together. A setting that an entry
    /// leaves out keeps whatever its controller type starts with: shuriken gives no SpawnDelay, for
    /// one, while the laser writes its DistancePerIndexCount of 0 outright. Sounds may be shared,
    /// as "throw" is by bomb and boomerang and "fire" by fireballs and fire breath, but no Type
    /// appears twice.
    /// </summary>
    public static CombatWeaponController[] All() =>
    [
        new CrossbowWeaponController
        {
            // Type tells the entries apart, so a new weapon needs a value of its own here as well
            // as its controller class. The crossbow shows how the rest of an entry joins up: Bolt
            // builds the flying object and gives it WeaponEffects.BoltHit for its hit, which is
            // why no VFX is set beside it. Renaming an effect's constant is caught by the
            // compiler, but the text, icon and sound keys are plain strings that it cannot check.
            Type = CombatWeaponType.CROSSBOW,
            Name = "Weapon.Crossbow.Name",
            Description = "Weapon.Crossbow.Desc",
            Icon = "weapon_crossbow",
            SFX = "weapon_crossbow",
            ProjectileTemplate = WeaponProjectiles.Bolt,
            SpawnDelay = 0.15f,
        },
        new MagicWandWeaponController
        {
            Type = CombatWeaponType.MAGIC_WAND,
            Name = "Weapon.MagicWand.Name",
            Description = "Weapon.MagicWand.Desc",
            Icon = "weapon_magic_wand",
            SFX = "weapon_magic_wand",
            ProjectileTemplate = WeaponProjectiles.WandBolt,
            SpawnDelay = 0.12f,
        },
        new AuraWeaponController
        {
            Type = CombatWeaponType.AURA,
            Name = "Weapon.Aura.Name",
            Description = "Weapon.Aura.Desc",
            Icon = "weapon_aura",
            SFX = "weapon_aura",
            VFX = WeaponEffects.Aura,
        },
        new RoyalSpearWeaponController
        {
            Type = CombatWeaponType.ROYAL_SPEAR,
            Name = "Weapon.RoyalSpear.Name",
            Description = "Weapon.RoyalSpear.Desc",
            Icon = "weapon_royal_spear",
            SFX = "weapon_royal_spear",
            ProjectileTemplate = WeaponProjectiles.Spear,
            SpawnDelay = 0.05f,
        },
        new NutsWeaponController
        {
            Type = CombatWeaponType.NUT,
            Name = "Weapon.Nut.Name",
            Description = "Weapon.Nut.Desc",
            Icon = "weapon_nut",
            SFX = "weapon_nut",
            ProjectileTemplate = WeaponProjectiles.Nut,
            SpawnDelay = 0.08f,
        },
        new GroundAttackWeaponController
        {
            Type = CombatWeaponType.GROUND_STRIKE,
            Name = "Weapon.GroundStrike.Name",
            Description = "Weapon.GroundStrike.Desc",
            Icon = "weapon_ground_strike",
            SFX = "weapon_ground_strike",
            VFX = WeaponEffects.GroundStrike,
        },
        new BombsWeaponController
        {
            Type = CombatWeaponType.BOMB,
            Name = "Weapon.Bomb.Name",
            Description = "Weapon.Bomb.Desc",
            Icon = "weapon_bomb",
            SFX = "throw",
            ProjectileTemplate = WeaponProjectiles.Bomb,
            SpawnDelay = 0.2f,
            AttackDistance = 9,
        },
        new MeteoriteWeaponController
        {
            Type = CombatWeaponType.METEORITE,
            Name = "Weapon.Meteorite.Name",
            Description = "Weapon.Meteorite.Desc",
            Icon = "weapon_meteorite",
            SFX = "weapon_meteorite",
            ProjectileTemplate = WeaponProjectiles.Meteor,
            SpawnDelay = 0.3f,
            AttackDistance = 11,
        },
        new ChainLightningWeaponController
        {
            Type = CombatWeaponType.CHAIN_LIGHTNING,
            Name = "Weapon.ChainLightning.Name",
            Description = "Weapon.ChainLightning.Desc",
            Icon = "weapon_chain_lightning",
            SFX = "zap",
            ProjectileTemplate = WeaponProjectiles.Spark,
            SpawnDelay = 0.15f,
            AttackDistance = 10,
        },
        new ShurikenWeaponController
        {
            Type = CombatWeaponType.SHURIKEN,
            Name = "Weapon.Shuriken.Name",
            Description = "Weapon.Shuriken.Desc",
            Icon = "weapon_shuriken",
            SFX = "weapon_shuriken",
            ProjectileTemplate = WeaponProjectiles.Shuriken,
        },
        new FireballsWeaponController
        {
            Type = CombatWeaponType.FIRE_BALLS,
            Name = "Weapon.FireBalls.Name",
            Description = "Weapon.FireBalls.Desc",
            Icon = "weapon_fire_balls",
            SFX = "fire",
            ProjectileTemplate = WeaponProjectiles.Fireball,
            BaseDistance = 2.6f,
            DistancePerIndexCount = 0.3f,
        },
        new BoomerangWeaponController
        {
            Type = CombatWeaponType.BOOMERANG,
            Name = "Weapon.Boomerang.Name",
            Description = "Weapon.Boomerang.Desc",
            Icon = "weapon_boomerang",
            SFX = "throw",
            ProjectileTemplate = WeaponProjectiles.Boomerang,
            SpawnDelay = 0.25f,
            BoomerangDistance = 9,
        },
        new FireBreathWeaponController
        {
            Type = CombatWeaponType.FIRE_BREATH,
            Name = "Weapon.FireBreath.Name",
            Description = "Weapon.FireBreath.Desc",
            Icon = "weapon_fire_breath",
            SFX = "fire",
            ProjectileTemplate = WeaponProjectiles.Flame_,
        },
        new ToxicTrailWeaponController
        {
            Type = CombatWeaponType.TOXIC_TRAIL,
            Name = "Weapon.ToxicTrail.Name",
            Description = "Weapon.ToxicTrail.Desc",
            Icon = "weapon_toxic_trail",
            SFX = "splash",
            VFX = WeaponEffects.ToxicMist,
            ProjectileTemplate = WeaponProjectiles.Poison,
        },
        new LaserWeaponController
        {
            Type = CombatWeaponType.ROTATING_LASER,
            Name = "Weapon.RotatingLaser.Name",
            Description = "Weapon.RotatingLaser.Desc",
            Icon = "weapon_rotating_laser",
            SFX = "magic",
            ProjectileTemplate = WeaponProjectiles.Sunbeam,
            BaseDistance = 0.6f,
            DistancePerIndexCount = 0,
        },
    ];
}
