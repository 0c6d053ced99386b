using static Valdrenn.Content.Timbres;

namespace Valdrenn.Content;

// The king's weapons in a run, each with a voice of its own, as they fire many times a minute.
public static partial class SoundLibrary
{
    static AudioMap[] Weapons() =>
    [
        Varied("weapon_crossbow", Soft, Lute[180, 0.05f].To(120), Wood[520, 0.04f], Air[2400, 0.12f].To(900).Times(0.6f)),
        Varied("weapon_magic_wand", Faint, [.. Bell.Play("A5 E6", 0.035f), Air[3000, 0.15f].To(5000).Times(0.4f)]),
        Varied("weapon_wand_hit", Faint, Blip[900, 0.05f].To(1400), Crack[4200, 0.04f].Times(0.4f)),
        Varied("weapon_aura", Faint, Buzz[220, 0.18f].To(330).Times(0.4f), Bell[880, 0.12f].Times(0.5f)),
    ];
}
