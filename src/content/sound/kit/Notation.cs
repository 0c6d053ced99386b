namespace Valdrenn.Content;

/// <summary>Reads music written as text. A key is a number of semitones, with middle C ("C4") at 60.</summary>
static class Notation
{
    const string Letters = "C D EF G A B";
    const int Octave = 12;
    const int ConcertA = 69;

    public static string[] Words(string text) => text.Split([' ', '|', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries);

    /// <summary>Each word is a step: a dash holds what came before, a dot rests. Bar lines are for the eye.</summary>
    public static IEnumerable<(string Name, int Start, int Steps)> Read(string text)
    {
        var words = Words(text);
        for (var step = 0; step < words.Length; step++)
        {
            if (words[step] is not ("-" or "."))
                yield return (words[step], step, 1 + words.Skip(step + 1).TakeWhile(word => word == "-").Count());
        }
    }

    public static float Hertz(int key) => 440 * MathF.Pow(2, (key - ConcertA) / (float)Octave);

    /// <summary>From a name such as "F#4" or "Bb3".</summary>
    public static int Key(string name) => Semitone(name) + Octave * (name[^1] - '0' + 1);

    /// <summary>
    /// Counts up the notes of a chord such as "G" or "F#m", from 0 for its first root at or above the lowest key.
    /// </summary>
    public static int ChordKey(string chord, int index, int lowest)
    {
        ReadOnlySpan<int> triad = [0, chord.EndsWith('m') ? 3 : 4, 7];
        var root = lowest + (Semitone(chord) - lowest % Octave + Octave) % Octave;
        return root + triad[index % triad.Length] + Octave * (index / triad.Length);
    }

    static int Semitone(string name) => name[0] is >= 'A' and <= 'G'
        ? Letters.IndexOf(name[0]) + name.ElementAtOrDefault(1) switch { '#' => 1, 'b' => -1, _ => 0 }
        : throw new FormatException($"\"{name}\" is not a note.");
}
