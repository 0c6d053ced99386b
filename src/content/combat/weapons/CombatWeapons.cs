namespace Valdrenn.Content;

/// <summary>The king's weapons in a run, one asset of each type. Each looks and sounds like nothing else in the field.</summary>
public static class CombatWeapons
{
    public static CombatWeaponController[] All() =>
    [
        new CrossbowWeaponController
        {
            Type = CombatWeaponType.CROSSBOW,
            Name = "Weapon.Crossbow.Name",
            Description = "Weapon.Crossbow.Desc",
            Icon = "weapon_crossbow",
            SFX = "weapon_crossbow",
            ProjectilePrefab = WeaponProjectiles.Bolt,
            SpawnDelay = 0.15f,
        },
        new MagicWandWeaponController
        {
            Type = CombatWeaponType.MAGIC_WAND,
            Name = "Weapon.MagicWand.Name",
            Description = "Weapon.MagicWand.Desc",
            Icon = "weapon_magic_wand",
            SFX = "weapon_magic_wand",
            ProjectilePrefab = WeaponProjectiles.WandBolt,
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
    ];
}
