namespace Valdrenn.Display;

/// <summary>
/// Turns the playing sources into stereo samples. The game's thread calls Follow, the sound device's calls Mix.
/// </summary>
public sealed class SoftwareMixer
{
    /// <summary>No sample is ever louder: the whole mix is turned down for a moment instead.</summary>
    public const float Ceiling = 0.9f;

    const int MostVoices = 24;

    /// <summary>The same clip again within this many seconds would only be louder and harsher.</summary>
    const float Doubling = 0.03f;

    /// <summary>The share of the lost volume that comes back with each sample: a quarter of a second for two thirds.</summary>
    const float Recovery = 4f / AudioClip.SampleRate;

    /// <summary>A placed sound this far from the camera's rig is half as loud.</summary>
    const float HalfVolumeDistance = 14;

    const float WidestPan = 0.6f;

    readonly Lock gate = new();
    readonly List<Voice> voices = [];
    readonly HashSet<AudioSource> voiced = [];
    float damper = 1;

    /// <summary>Starts, changes and ends voices to match the sources. Once a frame.</summary>
    public void Follow()
    {
        lock (gate)
        {
            voiced.Clear();
            foreach (var voice in voices)
            {
                if (voice.IsCurrent)
                    voiced.Add(voice.Source);
                else
                    voice.Release();
            }
            voices.RemoveAll(static voice => voice.IsOver && !voice.IsCurrent);
            for (var i = 0; i < AudioSource.Playing.Count; i++)
            {
                if (AudioSource.Playing[i] is { Clip: { } clip } source && !voiced.Contains(source))
                    Start(new(source, clip));
            }
            foreach (var voice in voices)
            {
                if (!voice.IsReleased)
                    voice.Follow(PlaceGain(voice.Source));
            }
        }
    }

    /// <summary>Fills the frames with what comes next: X is the left ear, Y the right.</summary>
    public void Mix(Span<Vector2> frames)
    {
        frames.Clear();
        lock (gate)
        {
            foreach (var voice in voices)
                voice.AddTo(frames);
        }
        foreach (ref var frame in frames)
        {
            var peak = MathF.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y));
            damper = MathF.Min(damper + (1 - damper) * Recovery, Ceiling / peak);
            frame *= damper;
        }
    }

    static Vector2 PlaceGain(AudioSource source)
    {
        if (source.SpatialBlend == 0 || Camera.Main is not { } listener)
            return Vector2.One;
        var offset = (source.Position - listener.Position).Flat() / HalfVolumeDistance;
        var pan = Math.Clamp(offset.X, -WidestPan, WidestPan);
        var placed = Vector2.Min(new(1 - pan, 1 + pan), Vector2.One) / (1 + offset.LengthSquared());
        return Vector2.Lerp(Vector2.One, placed, source.SpatialBlend);
    }

    void Start(Voice newcomer)
    {
        var (sounding, isDouble, weakest) = (0, false, newcomer);
        foreach (var voice in voices)
        {
            if (voice.IsReleased || voice.IsOver)
                continue;
            sounding++;
            isDouble |= voice.Clip == newcomer.Clip && newcomer.StartedAt - voice.StartedAt < Doubling;
            // Among equals the newcomer yields, or a burst of effects would cut off the music.
            if (voice.Priority > weakest.Priority)
                weakest = voice;
        }

        if (isDouble && !newcomer.Source.Loop)
            newcomer.Skip();
        else if (sounding >= MostVoices)
            weakest.Release();
        newcomer.Clip.Prepare();
        voices.Add(newcomer);
    }
}
