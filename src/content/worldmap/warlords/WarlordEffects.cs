/*
 * Names the campaign's one-shot effects and pairs each name with a factory for its look, so that
 * other code can pass an effect round as a plain string; SiegeScene gives Impact to its catapults
 * and Strike to its ram.
 */
namespace Valdrenn.Content;

/// <summary>The flashes of the campaign: a gate giving way, and the siege engines' blows.</summary>
public static class WarlordEffects
{
    public const string GateOpen = "sabotage_gate_open";
    public const string Impact = "siege_impact";
    public const string Strike = "siege_strike";

    /// <summary>
    /// Each lambda builds a new object when it is run, not when this table is made.
    /// </summary>
    public static VFXConfig.VFXMap[] Rows() =>
    [
        EffectCatalog.OneShot(GateOpen, () => new SceneObject("Gate open",
            Effects.Sparkle(Palette.Gold, radius: 1.6f, count: 18), Effects.Poof(1.2f, Palette.PaleStone), Effects.Ring(Palette.Gold, 2))),
        EffectCatalog.OneShot(Impact, () => new SceneObject("Impact",
            Effects.Chips(Palette.DarkStone, count: 10), Effects.Dust(0.9f, Palette.PaleStone), Effects.HitSpark(Palette.Orange))),
        EffectCatalog.OneShot(Strike, () => new SceneObject("Strike",
            Effects.Chips(Palette.Wood, count: 8), Effects.Poof(0.7f, Palette.PaleStone), Effects.HitSpark(Palette.Gold))),
    ];
}
