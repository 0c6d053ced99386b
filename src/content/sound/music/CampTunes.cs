/*
 * Writes out four pieces as text for Tune to perform: a strain pairs a melody with chords, a
 * player repeats a one-bar pattern, and a verse names a strain, a lead and a band. A melody needs
 * one bar for each chord word, and bars and patterns need exactly as many steps as the tune's
 * second argument. Tune checks this only as it performs, not when it is constructed, and a
 * miscount throws a FormatException. The strains and players kept in fields have six steps to a
 * bar and serve more than one piece.
 */
using static Valdrenn.Content.Backing;
using static Valdrenn.Content.Timbres;

namespace Valdrenn.Content;

/// <summary>Unhurried pieces in major keys: these are heard for hours.</summary>
static class CampTunes
{
    static readonly Strain Clearing = new("G C G D Em C D G", """
        D5 - B4 G4 - B4  | C5 - E5 G5 - E5 | D5 - B4 G4 A4 B4 | A4 - - - - .
        B4 - E5 G5 - F#5 | E5 - C5 G4 - C5 | B4 - A4 F#4 - A4 | G4 - - - - .
        """);

    static readonly Strain Treetops = new("C G Am Em C G Am D", """
        E5 - - E5 F#5 G5 | D5 - - B4 - D5  | C5 - E5 A5 - G5 | E5 - - - - B4
        C5 D5 E5 G5 - E5 | D5 - G5 B4 - D5 | C5 - B4 A4 - E5 | D5 - - - - .
        """);

    static readonly Strain Blight = new("Em Bm C G Am Em C D", """
        G4 - - B4 - -  | F#4 - - D5 - - | E5 - D5 C5 - E5 | D5 - - - - .
        C5 - - E5 - C5 | B4 - - G4 - B4 | A4 - G4 E4 - G4 | A4 - - - - .
        """);

    static readonly Backing Ripple = Chords(Harp, "E3", 0.36f, "0 2 3 4 3 2");
    static readonly Backing Sway = Chords(Bass, "E2", 0.55f, "0 - - 0 - .");
    /// <summary>
    /// Joined by plus signs, the three notes start together, each at volume 0.1. A chord is looked
    /// up at the step where a note starts, so this single strike suits strains that keep one chord
    /// to a bar.
    /// </summary>
    static readonly Backing Haze = Chords(Strings, "G3", 0.1f, "0+1+2 - - - - -");

    public static Tune LastClearing() => new("The Last Clearing", 6, 0.26f,
        new(Clearing, Harp, Ripple),
        new(Clearing, Flute, Ripple, Sway),
        new(Treetops, Flute, Ripple, Sway, Haze),
        new(Clearing, Bell, Ripple, Sway),
        new(Blight, Horn, Ripple, Haze),
        new(Treetops, Harp, Ripple, Sway),
        new(Clearing, Flute, Ripple, Sway, Haze));

    /// <summary>The camp's own tune, slowly, coming out of the dark.</summary>
    public static Tune Prologue() => new("Prologue", 6, 0.33f,
        new(Blight, Bell, Ripple, Haze),
        new(Treetops, Horn, Ripple, Sway, Haze),
        new(Clearing, Flute, Ripple, Sway, Haze));

    public static Tune Woodcutters()
    {
        // "F,G" is one word and so one bar, whose steps 0 to 3 take F and 4 to 7 take G. There
        // stroll plays note 0 of F on step 0, then notes 0 and 2 of G on steps 4 and 6.
        var work = new Strain("C Am F G C Am F,G C", """
            E5 - G5 - E5 D5 C5 - | C5 - E5 - A4 - - .   | A4 C5 F5 - E5 - C5 - | D5 - - B4 G4 - - .
            E5 - G5 - E5 D5 C5 - | C5 D5 E5 - A5 - G5 - | F5 - A4 C5 B4 - D5 - | C5 - - - - - . .
            """);
        var lunch = new Strain("F C Dm Am F C Dm G", """
            A5 - - G5 F5 - C5 - | E5 - - F5 G5 - - .  | F5 - - E5 D5 - A4 -  | C5 - - D5 E5 - - .
            A4 - C5 - F5 - A5 - | G5 - E5 - C5 - E5 - | D5 - F5 - E5 - D5 C5 | D5 - - - - - . .
            """);
        var stroll = Chords(Bass, "E2", 0.55f, "0 - . . 0 - 2 .");
        var strum = Chords(Lute, "F3", 0.17f, ". . 0+1+2 . . . 0+1+2 .");
        var picking = Chords(Harp, "F3", 0.3f, "0 2 4 2 3 2 4 2");
        // Only one drum is given, so 0 is the only number the pattern may hold. The tone keeps its
        // own 0.06 seconds, whatever the length of the step.
        var shaker = Drums(0.05f, ". 0 . 0 . 0 . 0", Rumble[4800, 0.06f]);
        return new("Woodcutters' Round", 8, 0.27f,
            new(work, Marimba, stroll, strum),
            new(lunch, Flute, stroll, picking),
            new(work, Flute, stroll, strum, shaker),
            new(lunch, Marimba, stroll, picking, shaker),
            new(work, Harp, stroll, strum));
    }

    public static Tune Lanterns()
    {
        var dusk = new Strain("D A Bm G D G A D", """
            F#5 - - E5 D5 - | E5 - - - A4 -   | D5 - - C#5 B4 - | B4 - - - D5 -
            A4 - D5 - F#5 - | G5 - - F#5 E5 - | E5 - - D5 C#5 - | D5 - - - - .
            """);
        var stars = new Strain("G D Em Bm G D Em A", """
            B4 - D5 - G5 -  | F#5 - - - A5 - | G5 - - F#5 E5 - | F#5 - - - D5 -
            B4 - - C#5 D5 - | A4 - - - F#5 - | E5 - B4 - D5 -  | C#5 - - - - .
            """);
        var step = Chords(Bass, "E2", 0.55f, "0 - - - . .");
        // Answers the bass on the second and third beats of the waltz, steps 2 and 4.
        var turn = Chords(Harp, "F3", 0.19f, ". . 0+1+2 . 1+2 .");
        return new("Lantern Waltz", 6, 0.29f,
            new(dusk, Bell, step, turn),
            new(stars, Flute, step, turn),
            new(dusk, Flute, step, turn, Haze),
            new(stars, Harp, step, Ripple, Haze),
            new(dusk, Bell, step, Ripple));
    }
}
