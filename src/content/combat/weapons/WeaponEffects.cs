namespace Valdrenn.Content;

/// <summary>The flashes of the king's weapons, and the glows that they keep up.</summary>
public static class WeaponEffects
{
    public const string BoltHit = "weapon_bolt_hit";
    public const string WandBurst = "weapon_wand_burst";
    public const string Aura = "weapon_aura";
    public const string SpearHit = "weapon_spear_hit";
    public const string NutHit = "weapon_nut_hit";
    public const string GroundStrike = "weapon_ground_strike";
    public const string BombSmoke = "weapon_bomb_smoke";
    public const string ToxicMist = "weapon_toxic_mist";
    public const string MeteorImpact = "weapon_meteor_impact";

    public static readonly Color AuraGold = Color.Hex(0xFFD45C);

    public static VFXConfig.VFXMap[] Rows() =>
    [
        EffectCatalog.OneShot(BoltHit, () => Effects.HitSpark(WeaponProjectiles.BoltGlow)),
        EffectCatalog.OneShot(WandBurst, () => new SceneObject("Wand burst",
            Effects.Sparkle(WeaponProjectiles.WandGlow, radius: 0.6f, count: 10), Effects.Ring(WeaponProjectiles.WandGlow, 0.8f))),
        EffectCatalog.OneShot(SpearHit, () => Effects.HitSpark(Palette.Gold)),
        EffectCatalog.OneShot(NutHit, () => Effects.Chips(Palette.Wood, count: 6)),
        // A shock wave at the king's feet, a unit across before the weapon scales it to its reach.
        EffectCatalog.OneShot(GroundStrike, () => new SceneObject("Ground strike",
            Effects.Ring(Palette.PaleStone, 1), Effects.Dust(0.7f, Palette.Path), Effects.Chips(Palette.Stone, count: 8)), 0.6f),
        EffectCatalog.OneShot(BombSmoke, () => Effects.Poof(1, Palette.DarkStone)),
        EffectCatalog.OneShot(MeteorImpact, () => new SceneObject("Meteor impact",
            Effects.Ring(WeaponProjectiles.Flame, 1), Effects.HitSpark(Palette.Gold), Effects.Chips(Color.Hex(0x6B3A2A), count: 10))),
        // Held by the weapons, which move them and switch them off.
        new(ToxicMist, () => new SceneObject("Toxic mist", Effects.Smoke(ProjectileTemplates.Ooze, 0.6f, 0.4f, 6))),
        new(Aura, () => new SceneObject("Aura", Effects.Aura(AuraGold, 1), Effects.Ring(AuraGold, 1))),
    ];
}
