namespace Valdrenn.Content;

/// <summary>One stroke of sound. Pitches are in hertz and times in seconds.</summary>
public readonly record struct SynthTone(Timbre Timbre, float Pitch, float Seconds)
{
    public float Start { get; init; }
    public float Volume { get; init; } = 1;

    /// <summary>What the pitch is multiplied by from the start to the end.</summary>
    public float Slide { get; init; } = 1;

    public float End => Start + Seconds + Timbre.Release;

    public SynthTone To(float pitch) => this with { Slide = pitch / Pitch };

    public SynthTone At(float start) => this with { Start = start };

    public SynthTone Times(float volume) => this with { Volume = Volume * volume };

    /// <summary>The tone several times, each one's pitch and volume a multiple of the last one's.</summary>
    public SynthTone[] Repeated(int count, float every, float pitch = 1, float volume = 1)
    {
        var first = this;
        return [.. Enumerable.Range(0, count).Select(i => first with
        {
            Start = first.Start + i * every,
            Pitch = first.Pitch * MathF.Pow(pitch, i),
            Volume = first.Volume * MathF.Pow(volume, i),
        })];
    }

    /// <summary>The tone several times, unevenly and ever softer, like things that tumble.</summary>
    public SynthTone[] Scattered(int count, float over)
    {
        var dice = new Dice(count);
        return [.. Repeated(count, over / count, volume: MathF.Pow(0.3f, 1f / count)).Select(tone => tone with
        {
            Start = tone.Start + dice.Value * over / count * 0.7f,
            Pitch = tone.Pitch * dice.Range(0.78f, 1.28f),
        })];
    }
}
