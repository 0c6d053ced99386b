namespace Valdrenn.Content;

/// <summary>A melody and its chords, one chord to a bar; "C,G" changes half way through.</summary>
public sealed record Strain(string Chords, string Melody);

/// <summary>A player who repeats one bar's pattern, in which 0, 1, 2, 3... count up the notes of the bar's chord.</summary>
public sealed record Backing(string Pattern, float Volume, Backing.Stroke Strike)
{
    public delegate SynthTone Stroke(string chord, int index, float seconds);

    /// <param name="lowest">The lowest note that a chord's root may be.</param>
    public static Backing Chords(Timbre timbre, string lowest, float volume, string pattern) => new(pattern, volume,
        (chord, index, seconds) => timbre[Notation.Hertz(Notation.ChordKey(chord, index, Notation.Key(lowest))), seconds]);

    /// <summary>The pattern's numbers pick among the drums.</summary>
    public static Backing Drums(float volume, string pattern, params SynthTone[] drums) =>
        new(pattern, volume, (_, index, _) => drums[index]);
}

/// <summary>One time through a strain: who leads, and who plays along.</summary>
public sealed record Verse(Strain Strain, Timbre Lead, params Backing[] Band);

/// <summary>A piece of music. It comes to a proper end, since pieces follow one another rather than loop.</summary>
public sealed class Tune(string name, int stepsPerBar, float stepSeconds, params Verse[] verses)
{
    const float Peak = 0.2f;
    const float Echo = 0.55f;
    const float RingOut = 1.6f;

    /// <summary>A melody's note ends this much early, so that the next one is heard to begin.</summary>
    const float Breath = 0.04f;

    float BarSeconds => stepsPerBar * stepSeconds;

    public AudioClip ToClip() => Synthesiser.Clip(name, verses.Sum(SecondsOf) + RingOut, Peak, Echo, Perform());

    float SecondsOf(Verse verse) => Notation.Words(verse.Strain.Chords).Length * BarSeconds;

    IEnumerable<SynthTone> Perform()
    {
        var (start, touch) = (0f, new Dice(verses.Length));
        foreach (var verse in verses)
        {
            // No player strikes twice alike.
            foreach (var tone in Melody(verse).Concat(verse.Band.SelectMany(player => Accompany(verse.Strain, player))))
                yield return tone.At(start + tone.Start + touch.Range(0, 0.008f)).Times(touch.Range(0.85f, 1f));
            start += SecondsOf(verse);
        }
    }

    IEnumerable<SynthTone> Melody(Verse verse)
    {
        RequireBars(verse.Strain.Melody, Notation.Words(verse.Strain.Chords).Length);
        return verse.Lead.Play(verse.Strain.Melody, stepSeconds).Select(tone => tone with { Seconds = tone.Seconds - Breath });
    }

    IEnumerable<SynthTone> Accompany(Strain strain, Backing player)
    {
        RequireBars(player.Pattern, 1);
        return
            from bar in Notation.Words(strain.Chords).Index()
            let chords = bar.Item.Split(',')
            from note in Notation.Read(player.Pattern)
            from index in note.Name.Split('+')
            let tone = player.Strike(chords[note.Start * chords.Length / stepsPerBar], int.Parse(index), note.Steps * stepSeconds)
            select tone.At(bar.Index * BarSeconds + note.Start * stepSeconds).Times(player.Volume);
    }

    void RequireBars(string notes, int count)
    {
        var bars = notes.Split(['|', '\n'], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        if (bars.Length != count || bars.Any(bar => Notation.Words(bar).Length != stepsPerBar))
            throw new FormatException($"In {name}, this is not {count} bars of {stepsPerBar} steps: {notes}");
    }
}
