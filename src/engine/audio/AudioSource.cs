namespace Valdrenn.Engine;

/// <summary>Plays a clip while its object is active. It keeps time by itself, so it acts the same with no sound device.</summary>
public sealed class AudioSource : Component
{
    static readonly List<AudioSource> PlayingList = [];

    float played;

    /// <summary>All that sounds now, for the sound output to follow.</summary>
    public static IReadOnlyList<AudioSource> Playing => PlayingList;

    /// <summary>While the player is away or the game is held, every sound waits where it is.</summary>
    public static bool AreAllPaused => Application.IsPaused || Runtime.IsHeld;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }

    /// <summary>The playing speed: 2 is an octave higher and half as long.</summary>
    public float Pitch { get; set; } = 1;

    /// <summary>From 0, the last to be dropped when too much sounds at once, to 256.</summary>
    public int Priority { get; set; } = 128;

    /// <summary>
    /// 0 is heard alike everywhere; 1 comes from the object's place and fades with its distance from the camera.
    /// </summary>
    public float SpatialBlend { get; set; }

    public AudioMixerGroup? Output { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Tells one play of this source from the next.</summary>
    public int PlayCount { get; private set; }

    /// <summary>Starts the clip from its beginning.</summary>
    public void Play()
    {
        Stop();
        if (Clip is null || !IsActiveAndEnabled)
            return;
        played = 0;
        PlayCount++;
        IsPlaying = true;
        PlayingList.Add(this);
    }

    public void Stop()
    {
        if (IsPlaying)
            PlayingList.Remove(this);
        IsPlaying = false;
    }

    internal static void AdvanceAll()
    {
        if (AreAllPaused)
            return;
        // Those that have ended leave in one pass, the others keeping their order.
        var kept = 0;
        for (var i = 0; i < PlayingList.Count; i++)
        {
            var source = PlayingList[i];
            if (source.Advance())
                PlayingList[kept++] = source;
            else
                source.IsPlaying = false;
        }
        PlayingList.RemoveRange(kept, PlayingList.Count - kept);
    }

    private protected override void Unregister() => Stop();

    /// <returns>Whether it still plays.</returns>
    bool Advance()
    {
        played += Time.UnscaledDelta * Pitch;
        if (played < Clip?.Length)
            return true;
        if (!Loop || Clip is null)
            return false;
        played %= Clip.Length;
        return true;
    }
}
