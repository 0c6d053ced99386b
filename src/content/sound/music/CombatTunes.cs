/*
 * Builds two fast pieces from strains, chord players and drum patterns, which become sound only
 * when ToClip performs them. Both draw on one drum set but keep their other players to themselves,
 * because one counts eight steps to a bar and the other six, and a pattern of the wrong length
 * throws. Verses sound in the order listed.
 */
using static Valdrenn.Content.Backing;
using static Valdrenn.Content.Timbres;

namespace Valdrenn.Content;

/// <summary>Brisk pieces in minor keys, which leave room for the sounds of the fight.</summary>
static class CombatTunes
{
    /// <summary>
    /// Patterns call these by position, 0 to 2, so a new order changes the beats of both pieces. A
    /// drum's own factor multiplies the player's volume: in march, drum 2 comes to 0.7 × 0.14 =
    /// 0.098.
    /// </summary>
    static readonly SynthTone[] WarDrums =
        [Thump[140, 0.2f].To(55), Crack[1700, 0.14f].Times(0.5f), Crack[5000, 0.04f].Times(0.14f)];

    public static Tune HoldTheLine()
    {
        var stand = new Strain("Am Am F G Am Am F,G Am", """
            A4 - . A4 C5 - E5 - | D5 C5 B4 C5 A4 - - . | F4 - A4 C5 F5 - E5 - | D5 - B4 G4 D5 - - .
            A4 - . A4 C5 - E5 - | A5 - G5 E5 G5 - E5 - | F5 - C5 F5 D5 - B4 - | A4 - - - - - . .
            """);
        // Ends on E major, whose G# pulls back to the A minor of stand, which follows it each
        // time.
        var rally = new Strain("F C Dm Am F C Dm E", """
            C5 - - F5 - - A5 -   | G5 - - E5 - - C5 -   | D5 - - F5 - - A5 -  | E5 - - - - - . .
            F5 E5 F5 - A5 - F5 - | E5 D5 E5 - G5 - E5 - | D5 - F5 - E5 - D5 - | B4 - - G#4 B4 - E5 -
            """);
        var drive = Chords(Bass, "E2", 0.5f, "0 . 0 0 0 . 3 0");
        var sparks = Chords(Lute, "E3", 0.28f, "3 2 4 2 3 2 4 2");
        var march = Drums(0.7f, "0 2 1 2 0 0 1 2", WarDrums);
        var pulse = Drums(0.6f, "0 . 2 . 0 . 2 2", WarDrums);
        return new("Hold the Line", 8, 0.2f,
            new(stand, Lute, drive, pulse),
            new(stand, Horn, drive, sparks, march),
            new(rally, Horn, drive, sparks, march),
            new(stand, Marimba, drive, pulse),
            new(rally, Flute, drive, sparks, pulse),
            new(stand, Trumpet, drive, sparks, march));
    }

    public static Tune KingsCharge()
    {
        var charge = new Strain("Em Em C D Em G C,D Em", """
            E5 - B4 E5 F#5 G5 | F#5 - E5 B4 - - | C5 - E5 G5 - E5  | F#5 - D5 A4 - -
            E5 - B4 E5 F#5 G5 | B5 - G5 D5 - G5 | E5 - G5 F#5 - D5 | E5 - - - - .
            """);
        // Ends on B major, whose D# leans towards the E minor that opens charge.
        var wheel = new Strain("Am Em C G Am Em C B", """
            A4 - - C5 - E5 | G5 - - E5 - -    | E5 - - C5 D5 E5 | D5 - - B4 - -
            C5 - - E5 - A5 | G5 - F#5 E5 - G5 | E5 - - C5 - E5  | D#5 - - F#5 - .
            """);
        // In charge's "C,D" bar, steps 0 and 2 take C while 3 and 5 take D, since 3 × 2 / 6 gives
        // chord 1.
        var gallop = Chords(Bass, "E2", 0.5f, "0 . 0 0 . 2");
        var reins = Chords(Lute, "E3", 0.28f, "0 2 3 4 3 2");
        var banner = Chords(Strings, "G3", 0.11f, "0+1+2 - - - - -");
        var hooves = Drums(0.65f, "0 . 2 1 . 2", WarDrums);
        return new("The King's Charge", 6, 0.17f,
            new(charge, Lute, gallop, hooves),
            new(charge, Flute, gallop, reins, hooves),
            new(wheel, Horn, gallop, reins, banner),
            new(charge, Horn, gallop, reins, hooves),
            new(wheel, Harp, gallop, banner),
            new(wheel, Trumpet, gallop, reins, hooves),
            new(charge, Marimba, gallop, hooves),
            new(charge, Horn, gallop, reins, banner, hooves));
    }
}
