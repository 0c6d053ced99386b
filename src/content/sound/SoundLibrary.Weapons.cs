/*
 * Defines the effects of the weapons as one more part of the sound library, which Rows gathers
 * with the others. Each is built by Varied, so it gets three takes at different pitches.
 */
using static Valdrenn.Content.Timbres;

namespace Valdrenn.Content;

// The king's weapons in a run, each with a voice of its own, as they fire many times a minute.
public static partial class SoundLibrary
{
    /// <summary>
    /// A take multiplies the starting pitch, and To keeps its slide as a ratio, so the whole stroke
    /// moves: the crossbow's lute runs from 180 to 120 hertz, and in the lowest take from 169.2 to
    /// 112.8.
    /// </summary>
    static AudioMap[] Weapons() =>
    [
        Varied("weapon_crossbow", Soft, Lute[180, 0.05f].To(120), Wood[520, 0.04f], Air[2400, 0.12f].To(900).Times(0.6f)),
        Varied("weapon_magic_wand", Faint, [.. Bell.Play("A5 E6", 0.035f), Air[3000, 0.15f].To(5000).Times(0.4f)]),
        Varied("weapon_wand_hit", Faint, Blip[900, 0.05f].To(1400), Crack[4200, 0.04f].Times(0.4f)),
        Varied("weapon_aura", Faint, Buzz[220, 0.18f].To(330).Times(0.4f), Bell[880, 0.12f].Times(0.5f)),
        Varied("weapon_royal_spear", Soft, Air[900, 0.2f].To(2600), Metal[1900, 0.08f].Times(0.4f)),
        Varied("weapon_nut", Faint, Wood[700, 0.05f].To(900), Air[1500, 0.1f].Times(0.4f)),
        Varied("weapon_nut_hit", Faint, Wood[420, 0.05f], Crack[2000, 0.03f].Times(0.5f)),
        Varied("weapon_ground_strike", Plain, Thump[95, 0.4f].To(45), Rumble[320, 0.5f].To(90), Crack[900, 0.05f].Times(0.4f)),
        Varied("weapon_meteorite", Soft, Air[3200, 0.5f].To(500), Rumble[400, 0.3f].To(150).At(0.2f).Times(0.6f)),
        Varied("weapon_shuriken", Faint, [.. Air[2600, 0.08f].To(4200).Repeated(3, every: 0.05f, pitch: 1.1f)]),
    ];
}
