/*
 * Describes the game's sounds as data and turns each into an AudioMap, an id with one or more
 * clips. Rows joins the groups below, and each entry picks a helper by the treatment it needs:
 * Effect for one dry clip, Varied for three takes, Jingle for an echo, Looping for a fixed length
 * and Playlist for whole tunes. Apart from the playlists, the helpers end in Synthesiser.Clip,
 * which renders samples only when they are wanted. The tones themselves are made as the list is
 * built, so a misspelt note throws a FormatException there and not at play time.
 */
using static Valdrenn.Content.Timbres;

namespace Valdrenn.Content;

/// <summary>Every sound of the game, by id. An effect is a level and a few tones, each as Timbre[hertz, seconds].</summary>
public static partial class SoundLibrary
{
    // The more often a sound is heard, the softer it is.
    const float Faint = 0.07f;
    /// <summary>
    /// These levels set the loudest sample of the finished clip, because the synthesiser scales the
    /// mix to them. Times therefore only balances the tones of one sound against each other; on a
    /// sound with a single tone it changes nothing.
    /// </summary>
    const float Soft = 0.16f;
    const float Plain = 0.26f;
    const float Loud = 0.38f;

    /// <summary>
    /// The hall shares this among its six echoes, so each is added at about 0.083 of its strength.
    /// </summary>
    const float JingleEcho = 0.5f;

    public static List<AudioMap> Rows() =>
        [.. Music(), .. Interface(), .. Jingles(), .. Work(), .. Fighting(), .. Weapons(), .. Creatures(), .. Merging()];

    /// <summary>
    /// An id may hold several tunes, and each becomes a clip of its own under that id.
    /// </summary>
    static AudioMap[] Music() =>
    [
        Playlist("music_intro", CampTunes.Prologue()),
        Playlist("music_camp", CampTunes.LastClearing(), CampTunes.Woodcutters(), CampTunes.Lanterns()),
        Playlist("music_map", MapTunes.FairWind(), MapTunes.FarShores()),
        Playlist("music_combat", CombatTunes.HoldTheLine(), CombatTunes.KingsCharge()),
    ];

    /// <summary>
    /// Repeated multiplies from copy to copy, so small factors add up: the 16 knocks of "spin_0"
    /// climb by 1.045 each, from 620 to about 1200 hertz, and the last starts at 0.975 seconds,
    /// still under the 1.1 seconds of rushing air.
    /// </summary>
    static AudioMap[] Interface() =>
    [
        Effect("button_click", Soft, Wood[760, 0.06f], Blip[380, 0.07f].To(560)),
        Effect("button_hover", Faint / 2, Blip[900, 0.035f]),
        Varied("pop", Soft, Blip[340, 0.085f].To(1050), Crack[1800, 0.012f].Times(0.25f)),
        Varied("type_tick", Faint, Wood[1150, 0.03f], Crack[3200, 0.014f].Times(0.6f)),
        Effect("page", Soft, Air[1500, 0.17f].To(3800), Crack[2800, 0.05f].At(0.14f).Times(0.4f)),
        Effect("whoosh", Soft, Air[320, 0.34f].To(2000), Air[1700, 0.26f].To(600).At(0.16f).Times(0.5f)),
        Effect("spin_0", Soft,
            [.. Wood[620, 0.05f].Repeated(16, every: 0.065f, pitch: 1.045f), Air[400, 1.1f].To(1800).Times(0.3f)]),
        Effect("coin", Soft, Bell.Play("B5 E6 -", 0.06f)),
        Effect("coins", Soft, Metal[2300, 0.2f].Scattered(10, over: 0.55f)),
        Effect("bell_ring_short", Soft, Bell[1568, 0.04f], Metal[3136, 0.12f].Times(0.2f)),
        Effect("fail_0", Plain, Horn.Play("E4 Eb4 D4 - -", 0.15f)),
    ];

    /// <summary>
    /// Layers are lined up by time, so their steps and rests must change together. In "level_up"
    /// six harp notes of 0.055 seconds end at 0.33, where three rests of 0.11 bring in the trumpet;
    /// seven rests bring in the bell at 0.77, on the trumpet's last chord. In "royal_0" the second
    /// thump comes after 1.36 seconds, which is 16 steps of 0.085, again on the last chord.
    /// </summary>
    static AudioMap[] Jingles() =>
    [
        Jingle("success", Plain, [.. Bell.Play("C5 E5 G5 C6+E6 -", 0.07f), .. Harp.Play(". . . C4+G4 -", 0.07f, 0.6f)]),
        Jingle("trumpet", Plain, Trumpet.Play("G4 . G4 G4 C5+E4 - - E5+G4 - G5+C5 - - - - -", 0.07f)),
        Jingle("royal_0", Loud,
        [
            .. Trumpet.Play("C5 - . C5 C5 . G4 - C5 - E5 - D5 - C5 D5 G5+E5 - - - - - - -", 0.085f),
            .. Horn.Play("C4+E4 - - - - - E4 - - - G4 - G3+B3 - - - C4+G4 - - - - - - -", 0.085f, 0.6f),
            .. Thump[131, 0.5f].Repeated(2, every: 1.36f),
        ]),
        Jingle("level_up", Loud,
        [
            .. Harp.Play("C4 E4 G4 C5 E5 G5", 0.055f),
            .. Trumpet.Play(". . . F4+A4+C5 - G4+B4+D5 - G4+C5+E5 - - - - -", 0.11f, 0.6f),
            .. Bell.Play(". . . . . . . C6 E6 G6 C7", 0.11f, 0.6f),
        ]),
        Jingle("highlight", Soft, Bell.Play("G5 D6 G6 -", 0.08f)),
        Jingle("gem", Soft, Bell.Play("E6 G#6 B6 E7", 0.045f)),
        Jingle("key", Soft, [.. Metal[2700, 0.12f].Scattered(4, over: 0.16f), .. Bell.Play(". . A5 E6", 0.08f)]),
        Jingle("unlock", Plain, [Metal[620, 0.07f], Wood[260, 0.14f].At(0.1f), .. Bell.Play(". . . D5 A5 D6 -", 0.075f, 0.6f)]),
        Jingle("chest", Plain,
        [
            .. Wood[300, 0.03f].Times(0.5f).Repeated(11, every: 0.024f, pitch: 1.05f),
            Thump[170, 0.16f].At(0.28f),
            .. Bell.Play(". . . . . . G5 B5 D6 G6 B6", 0.06f, 0.6f),
        ]),
        Jingle("magic", Soft, [.. Bell.Play("D5 F#5 G#5 C6 D6 F#6", 0.04f), Air[1200, 0.4f].To(4500).Times(0.4f)]),
        Jingle("heal", Soft, [.. Harp.Play("F5 A5 C6 F6", 0.08f), .. Flute.Play("F4+C5 - - - -", 0.08f, 0.4f)]),
        Jingle("boost", Plain,
            [Buzz[220, 0.4f].To(880).Times(0.5f), Air[500, 0.45f].To(3500), .. Bell.Play(". . . A5+E6", 0.09f, 0.5f)]),
        Jingle("horn", Loud, Horn.Play("D3+D4 - A3+A4 - - - - -", 0.16f)),
    ];

    /// <summary>
    /// Times and At come before Repeated or Scattered, as they act on one tone and those two return
    /// an array. The copies keep the offset: in "construction" the air starts at 0.55, 0.73 and
    /// 0.91 seconds, after the three knocks at 0, 0.17 and 0.34.
    /// </summary>
    static AudioMap[] Work() =>
    [
        Varied("chop", Plain, Wood[290, 0.13f].To(240), Crack[1500, 0.07f], Thump[140, 0.1f].To(90).Times(0.6f)),
        Varied("pick", Plain, Metal[1750, 0.17f].Times(0.6f), Crack[3000, 0.06f], Thump[190, 0.06f].Times(0.6f)),
        Varied("pluck", Soft, Rumble[3400, 0.12f].Times(0.35f), Blip[480, 0.09f].To(900).At(0.04f)),
        Varied("dig", Soft, Rumble[700, 0.17f].To(1400), Thump[130, 0.1f].To(80)),
        Varied("hammer", Plain, Wood[430, 0.1f], Metal[1300, 0.07f].Times(0.35f), Crack[2000, 0.03f].Times(0.6f)),
        Effect("construction", Plain,
        [
            .. Wood[430, 0.1f].Repeated(3, every: 0.17f, pitch: 1.06f),
            .. Crack[2000, 0.03f].Times(0.6f).Repeated(3, every: 0.17f),
            .. Air[1500, 0.17f].To(2300).At(0.55f).Times(0.6f).Repeated(3, every: 0.18f, pitch: 0.93f),
        ]),
        Effect("tree_fall", Plain,
            [.. Wood[340, 0.04f].Scattered(7, over: 0.22f), Air[2600, 0.4f].To(900).Times(0.5f),
                Thump[110, 0.28f].To(55).At(0.26f)]),
        Effect("rock_break", Plain,
            [Thump[130, 0.2f].To(60), Rumble[500, 0.35f].To(200), .. Crack[1700, 0.06f].Scattered(8, over: 0.36f)]),
        Effect("splash", Plain, [Rumble[2200, 0.5f].To(700), .. Blip[520, 0.06f].To(1000).Times(0.6f).Scattered(7, over: 0.45f)]),
    ];

    /// <summary>
    /// The two calls of "telegraph" join up: the first slides from 330 to 392 hertz, and the second
    /// starts 1.19 times higher, at about 393, then rises by the same ratio.
    /// </summary>
    static AudioMap[] Fighting() =>
    [
        Varied("swing", Soft, Air[1900, 0.17f].To(520)),
        Varied("throw", Soft, Air[600, 0.2f].To(1900)),
        Varied("hit", Soft, Thump[220, 0.11f].To(90), Crack[1300, 0.06f]),
        Varied("hurt", Plain, Timbre.Vowel(170, 560, 950)[190, 0.13f].To(125), Thump[170, 0.1f].To(80), Crack[1000, 0.05f]),
        Varied("death", Soft, Buzz[430, 0.22f].To(110).Times(0.6f), Rumble[900, 0.25f].To(250)),
        Varied("shoot", Soft, Lute[250, 0.04f].To(190), Air[2800, 0.15f].To(1300).Times(0.7f)),
        Effect("telegraph", Soft, Horn[330, 0.09f].To(392).Repeated(2, every: 0.17f, pitch: 1.19f)),
        Varied("explosion", Loud, Thump[120, 0.5f].To(38), Rumble[650, 0.75f].To(70), Crack[2000, 0.12f].Times(0.6f)),
        Effect("ground_slam_0", Loud,
            [Thump[105, 0.55f].To(40), Rumble[240, 0.7f].To(60), .. Crack[900, 0.06f].Times(0.4f).Scattered(6, over: 0.45f)]),
        Varied("zap", Soft, [.. Buzz[1300, 0.06f].To(320).Scattered(5, over: 0.16f), Crack[4200, 0.2f]]),
        Varied("fire", Soft, [Air[260, 0.42f].To(820), .. Crack[2900, 0.02f].Times(0.7f).Scattered(9, over: 0.4f)]),
        Varied("ice", Soft, [.. Metal[2900, 0.16f].Scattered(6, over: 0.18f), Crack[4800, 0.2f].Times(0.6f)]),
    ];

    /// <summary>
    /// Vowel's first number is the pitch for which the resonances are worked out, and the brackets
    /// hold the pitch that is played. Keep the two close, since the overtone levels are fixed
    /// multiples of the pitch and the vowel shifts with it. For the loops the length sets the beat:
    /// "run" has steps at 0 and 0.3 of 0.6 seconds, so they stay even across the join, while
    /// "gallop" has beats at 0, 0.095 and 0.19 and then a gap until 0.46.
    /// </summary>
    static AudioMap[] Creatures() =>
    [
        Varied("hello", Soft, Timbre.Vowel(300, 560, 1850)[290, 0.09f].To(330),
            Timbre.Vowel(330, 480, 900)[400, 0.2f].To(290).At(0.14f)),
        Effect("yes_sir", Plain,
            Timbre.Vowel(170, 540, 1800)[150, 0.13f].To(185),
            Air[5000, 0.13f].At(0.12f).Times(0.5f),
            Timbre.Vowel(200, 490, 1350)[220, 0.2f].To(170).At(0.24f)),
        Jingle("evil_laugh", Plain,
        [
            Timbre.Vowel(130, 380, 800)[105, 0.22f].To(160),
            .. Timbre.Vowel(140, 720, 1150)[175, 0.11f].To(150).At(0.3f).Repeated(5, every: 0.19f, pitch: 0.93f, volume: 0.88f),
        ]),
        Effect("neigh", Soft,
            (Timbre.Vowel(600, 900, 2000) with { Vibrato = 0.09f, VibratoRate = 13, Fade = 1 })[880, 0.7f].To(380)),
        Looping("run", Faint, seconds: 0.6f,
            [.. Rumble[620, 0.08f].Repeated(2, 0.3f, pitch: 1.2f), .. Thump[115, 0.07f].Repeated(2, 0.3f)]),
        Looping("gallop", Faint, seconds: 0.46f,
            Wood[330, 0.07f].Times(0.7f).Repeated(3, every: 0.095f, pitch: 1.13f, volume: 1.2f)),
    ];

    /// <summary>
    /// Small offsets turn several tones into one gesture: "merge_spill" knocks at 0 and 0.05
    /// seconds, and its rising blip enters at 0.08, before the second knock has ended.
    /// </summary>
    static AudioMap[] Merging() =>
    [
        Varied("merge_pull", Soft, Air[900, 0.12f].To(2400).Times(0.6f), Blip[520, 0.1f].To(820).At(0.05f)),
        Varied("merge_spill", Soft, Wood[520, 0.05f], Wood[390, 0.06f].At(0.05f), Blip[600, 0.08f].To(1200).At(0.08f)),
        Varied("merge_confetti", Faint, [.. Crack[3600, 0.02f].Scattered(9, over: 0.3f), Bell[2093, 0.08f].Times(0.4f)]),
        Jingle("merge_order", Plain,
            [.. Trumpet.Play("G4 C5 E5 G5+C5 - -", 0.08f), .. Crack[3400, 0.02f].Scattered(12, over: 0.5f)]),
    ];

    static AudioMap Effect(string id, float level, params SynthTone[] tones) => new(id, Clip(id, level, tones));

    /// <summary>Three takes at slightly different pitches, for what is heard many times in a row.</summary>
    static AudioMap Varied(string id, float level, params SynthTone[] tones) => new(id,
        [.. ((float[])[0.94f, 1, 1.06f]).Select(
            pitch => Clip(id, level, [.. tones.Select(tone => tone with { Pitch = tone.Pitch * pitch })]))]);

    /// <summary>
    /// The extra tail is needed because the hall adds its echo within the samples it is given and
    /// cannot lengthen them; without it the echo would be cut off at the last note.
    /// </summary>
    static AudioMap Jingle(string id, float level, params SynthTone[] tones) =>
        new(id, Synthesiser.Clip(id, tones.Max(tone => tone.End) + Hall.Tail, level, JingleEcho, tones));

    /// <summary>
    /// The length is given and not taken from the tones, so that the beat survives the repeat. What
    /// sounds past it is dropped in the mix, and there is no echo, as its tail would be cut at each
    /// turn.
    /// </summary>
    static AudioMap Looping(string id, float level, float seconds, params SynthTone[] tones) =>
        new(id, Synthesiser.Clip(id, seconds, level, echo: 0, tones));

    static AudioMap Playlist(string id, params Tune[] tunes) => new(id, [.. tunes.Select(tune => tune.ToClip())]);

    /// <summary>
    /// The length comes from the tone that ends last, which need not be the longest or the last
    /// listed: in "page" the crack lasts 0.05 seconds but starts at 0.14, and so outlasts the air's
    /// 0.17. At least one tone is needed, as Max throws on an empty list.
    /// </summary>
    static AudioClip Clip(string id, float level, SynthTone[] tones) =>
        Synthesiser.Clip(id, tones.Max(tone => tone.End), level, echo: 0, tones);
}
