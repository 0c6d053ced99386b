namespace Valdrenn.Display;

/// <summary>One play of one clip. Its volume only ever glides, since a jump in it is heard as a click.</summary>
sealed class Voice(AudioSource source, AudioClip clip)
{
    /// <summary>The share of the way to the wanted volume that each sample goes: about 25 ms for two thirds.</summary>
    const float Glide = 40f / AudioClip.SampleRate;

    const float Inaudible = 1e-4f;

    readonly int play = source.PlayCount;
    Vector2? gain;
    Vector2 wantedGain;
    double position;
    float pitch = 1;
    bool loops;
    bool isPaused;

    public AudioSource Source { get; } = source;
    public AudioClip Clip { get; } = clip;
    public int Priority { get; } = source.Priority;
    public float StartedAt { get; } = Time.RealTime;
    public bool IsReleased { get; private set; }
    public bool IsOver { get; private set; }

    /// <summary>The source has not stopped or moved on to another play.</summary>
    public bool IsCurrent => Source.IsPlaying && Source.PlayCount == play;

    /// <summary>Fades out and ends.</summary>
    public void Release() => (IsReleased, wantedGain) = (true, Vector2.Zero);

    /// <summary>Drops a voice that has not been heard yet.</summary>
    public void Skip() => IsReleased = IsOver = true;

    /// <summary>Copies the source's settings, which the sound thread must not read.</summary>
    public void Follow(Vector2 placeGain)
    {
        (pitch, loops, isPaused) = (Source.Pitch, Source.Loop, AudioSource.AreAllPaused);
        wantedGain = isPaused ? Vector2.Zero : placeGain * (Source.Output?.Gain ?? 1);
    }

    public void AddTo(Span<Vector2> frames)
    {
        var level = gain ?? wantedGain;
        var isFadedOut = wantedGain == Vector2.Zero && level.X + level.Y < Inaudible;
        IsOver |= IsReleased && isFadedOut;
        if (IsOver || (isPaused && isFadedOut) || !Clip.IsReady)
            return;

        var samples = Clip.Samples;
        foreach (ref var frame in frames)
        {
            if (position >= samples.Length && !StartAgain(samples.Length))
                break;
            var index = (int)position;
            level += (wantedGain - level) * Glide;
            frame += level * float.Lerp(samples[index], samples[(index + 1) % samples.Length], (float)(position - index));
            position += MathF.Max(pitch, 0);
        }
        gain = isFadedOut ? Vector2.Zero : level;
    }

    bool StartAgain(int length)
    {
        position %= length;
        IsOver = !loops;
        return loops;
    }
}
