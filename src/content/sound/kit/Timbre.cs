namespace Valdrenn.Content;

/// <summary>How a tone sounds, whatever its pitch: its overtones, its noise, and how it starts and dies.</summary>
public sealed record Timbre
{
    /// <summary>Each as a multiple of the pitch, with its level.</summary>
    public (float Ratio, float Level)[] Overtones { get; init; } = [];

    /// <summary>The level of a band of noise around the pitch.</summary>
    public float Noise { get; init; }

    /// <summary>Near 0 the band whistles; at 1 it hisses.</summary>
    public float NoiseWidth { get; init; } = 1;

    /// <summary>Seconds to full volume.</summary>
    public float Attack { get; init; } = 0.003f;

    /// <summary>Seconds for which it sounds on after the tone's end.</summary>
    public float Release { get; init; } = 0.01f;

    /// <summary>How fast it dies away by itself, as what is struck or plucked does; high overtones go first.</summary>
    public float Damping { get; init; }

    /// <summary>Above 0 it fades over the tone's own length, the more steeply the higher this is.</summary>
    public float Fade { get; init; }

    /// <summary>The depth of its waver, as a share of the pitch.</summary>
    public float Vibrato { get; init; }

    public float VibratoRate { get; init; } = 5.2f;

    /// <summary>Overtones at 1, 2, 3... times the pitch.</summary>
    public static Timbre Harmonic(params float[] levels) =>
        new() { Overtones = [.. levels.Select((level, index) => (index + 1f, level))] };

    /// <summary>A voice at about that pitch, with the two resonances that make a vowel.</summary>
    public static Timbre Vowel(float pitch, float low, float high)
    {
        var levels = Enumerable.Range(1, 14).Select(n => 0.5f / (n * n) + Peak(n * pitch, low) + 0.5f * Peak(n * pitch, high));
        return Harmonic([.. levels]) with { Attack = 0.025f, Release = 0.05f, Fade = 0.4f, Vibrato = 0.012f };

        static float Peak(float hertz, float at) => 1 / (1 + MathF.Pow((hertz - at) / 130, 2));
    }

    /// <summary>A tone of this timbre, in hertz.</summary>
    public SynthTone this[float pitch, float seconds] => new(this, pitch, seconds);

    /// <summary>
    /// Notes such as "C5 E5 G5 - .", one to a step: a dash holds the last note, a dot rests, a plus joins a chord.
    /// </summary>
    public SynthTone[] Play(string notes, float step, float volume = 1) =>
        [.. Notation.Read(notes).SelectMany(note => note.Name.Split('+').Select(name =>
            this[Notation.Hertz(Notation.Key(name)), note.Steps * step].At(note.Start * step).Times(volume)))];
}
