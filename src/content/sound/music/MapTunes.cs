/*
 * Writes two pieces for the map, each with its own strains and players, as they differ in steps to
 * a bar: six in the first, eight in the second. A tune's length follows from its chords: the first
 * has six verses of eight bars at 6 × 0.235 = 1.41 seconds, so 67.68 seconds before the ring-out.
 */
using static Valdrenn.Content.Backing;
using static Valdrenn.Content.Timbres;

namespace Valdrenn.Content;

/// <summary>A shanty and a slow march, for the open sea.</summary>
static class MapTunes
{
    public static Tune FairWind()
    {
        var haul = new Strain("Dm C Dm Am F C Dm,C Dm", """
            D5 - A4 D5 - E5 | G5 - E5 C5 - E5  | F5 - E5 D5 - F5 | E5 - - A4 - -
            A4 - C5 F5 - G5 | G5 - E5 C5 D5 E5 | F5 - D5 E5 - C5 | D5 - - - - .
            """);
        // Ends on A major, whose C# leads back to the D minor of haul, which comes after it both
        // times.
        var swell = new Strain("F C G Dm Bb F Gm A", """
            A5 - - A5 G5 F5  | G5 - - E5 - C5  | B4 - D5 G5 - F5  | F5 - E5 D5 - .
            D5 - F5 Bb5 - A5 | A5 - F5 C5 - F5 | G5 - D5 Bb4 - D5 | C#5 - - E5 - .
            """);
        var oars = Chords(Bass, "E2", 0.6f, "0 - . 0 - .");
        var strum = Chords(Lute, "F3", 0.16f, "0+2 . 1+2 0+2 . 1+2");
        var waves = Chords(Harp, "F3", 0.32f, "0 2 3 4 3 2");
        // Pattern number 0 is the falling thump and 1 the wooden knock, which ends up at 0.4 × 0.3
        // = 0.12.
        var drum = Drums(0.4f, "0 . . 1 . 1", Thump[120, 0.2f].To(70), Wood[420, 0.06f].Times(0.3f));
        return new("Fair Wind", 6, 0.235f,
            new(haul, Lute, oars, drum),
            new(haul, Flute, oars, strum, drum),
            new(swell, Flute, oars, waves),
            new(haul, Horn, oars, strum, drum),
            new(swell, Harp, oars, waves),
            new(haul, Flute, oars, strum, drum));
    }

    public static Tune FarShores()
    {
        var horizon = new Strain("F C Dm Bb F C Bb,C F", """
            F4 - - C5 C5 - A4 - | G4 - - - E4 - G4 -  | A4 - - D5 D5 - F5 -  | D5 - - - - - C5 Bb4
            A4 - - C5 F5 - C5 - | E5 - - D5 C5 - G4 - | Bb4 - D5 - C5 - E4 - | F4 - - - - - . .
            """);
        var gulls = new Strain("Dm Am Bb F Gm Dm Bb C", """
            D5 - F5 - A5 - - G5  | E5 - - - C5 - - -   | D5 - F5 - Bb5 - A5 G5 | A5 - - - F5 - - .
            G5 - - F5 D5 - Bb4 - | A4 - D5 - F5 - - E5 | D5 - - C5 Bb4 - D5 -  | C5 - - - - - . .
            """);
        var keel = Chords(Bass, "E2", 0.55f, "0 - - - 0 - - .");
        var spray = Chords(Harp, "E3", 0.32f, "0 2 3 4 2 3 4 3");
        // Strikes again on step 4, so that in horizon's "Bb,C" bar the held chord changes along
        // with the bass.
        var mist = Chords(Strings, "G3", 0.09f, "0+1+2 - - - 0+1+2 - - -");
        // The third verse drops the bass, which returns with the last.
        return new("Far Shores", 8, 0.29f,
            new(horizon, Horn, keel, spray),
            new(gulls, Flute, keel, spray, mist),
            new(gulls, Bell, spray, mist),
            new(horizon, Horn, keel, spray, mist));
    }
}
