/*
 * Defines the arena's visual effects as catalogue rows, each pairing a name with a function that
 * builds the effect. Rows mixes two kinds: one-shots made through EffectCatalog.OneShot, and
 * lasting states made as plain maps, which their holder has to switch off. The public names are
 * the keys by which other code refers to a row.
 */
namespace Valdrenn.Content;

/// <summary>The flashes of the arena: kills, blasts, the ray of a new ability, and the marks of frost, slow and healing.</summary>
public static class CombatEffects
{
    public const string Splatter = "combat_splatter";
    public const string Blast = "combat_blast";
    public const string BlightBlast = "combat_blight_blast";
    public const string AbilityRay = "combat_ability_ray";
    public const string Freeze = "combat_freeze";
    public const string Slow = "combat_slow";
    public const string Healing = "combat_healing";
    public const string PickUp = "combat_pick_up";

    static readonly Color Frost = Color.Hex(0x9FE7FF);
    static readonly Color Slowness = Color.Hex(0xC7A6FF);
    static readonly Color Mend = Color.Hex(0x7CF29A);

    /// <summary>
    /// Each effect is wrapped in a lambda, so listing the rows builds no scene objects. The ray
    /// sets its own time of 0.9 seconds, where the other one-shots keep the default. A new effect
    /// needs both a name above and a row here.
    /// </summary>
    public static VFXConfig.VFXMap[] Rows() =>
    [
        EffectCatalog.OneShot(Splatter, () => new SceneObject("Splatter",
            Effects.Chips(Color.Hex(0xCDB4F0), count: 6), Effects.Poof(0.5f, Color.Hex(0xE8DCFF)))),
        EffectCatalog.OneShot(Blast, () => new SceneObject("Blast",
            Effects.Ring(Palette.Orange, 1), Effects.Poof(0.9f, Palette.Orange), Effects.HitSpark(Palette.Gold))),
        EffectCatalog.OneShot(BlightBlast, () => new SceneObject("Blight blast",
            Effects.Ring(ProjectileTemplates.Ooze, 1), Effects.Chips(ProjectileTemplates.Ooze, count: 12))),
        EffectCatalog.OneShot(AbilityRay, () => Effects.GlowColumn(Palette.Gold, 1.4f, 10), seconds: 0.9f),
        EffectCatalog.OneShot(PickUp, () => Effects.Sparkle(Palette.White, radius: 0.8f, count: 12)),
        // Held by the enemy or the king, who switch them off.
        new(Freeze, () => new SceneObject("Frost", Effects.Aura(Frost, 0.9f))),
        new(Slow, () => new SceneObject("Slow", Effects.Twinkle(Slowness, 0.7f, rate: 4))),
        new(Healing, () => new SceneObject("Healing", Effects.Twinkle(Mend, 1.1f, rate: 6))),
    ];
}
