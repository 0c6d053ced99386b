/*
 * Drives SoftwareMixer by hand and measures what it puts out. Steady starts a source at a constant
 * level; Listen then repeats Follow, Mix and a game step for each sixtieth of a second and returns
 * one channel. The tests change volume, pause, pitch or the number of sources and check the level,
 * length and peak heard.
 */
using Valdrenn.Display;

namespace Valdrenn.Tests;

public class SoftwareMixerTests
{
    const float Level = 0.5f;

    /// <summary>A steady level, in which any step of the output is the mixer's doing.</summary>
    static AudioSource Steady(float seconds, AudioMixerGroup? group = null)
    {
        var clip = new AudioClip("steady", seconds, () => [.. Enumerable.Repeat(Level, (int)(seconds * AudioClip.SampleRate))]);
        _ = clip.Samples;
        var source = new SceneObject("source").Instantiate().Add(new AudioSource { Clip = clip, Output = group });
        source.Play();
        return source;
    }

    static float[] Listen(GameDriver game, SoftwareMixer mixer, float seconds)
    {
        var frames = new Vector2[AudioClip.SampleRate / 60];
        List<float> heard = [];
        for (var frame = 0; frame < seconds * 60; frame++)
        {
            mixer.Follow();
            mixer.Mix(frames);
            heard.AddRange(frames.Select(sample => sample.X));
            game.Step();
        }
        return [.. heard];
    }

    [Fact]
    public void VolumeChangesPausesAndStopsGlideWithoutAClick() => Device.Bare(game =>
    {
        var (mixer, group) = (new SoftwareMixer(), new AudioMixerGroup("volume"));
        var source = Steady(0.1f, group);
        // The clip lasts 0.1 s and each step below listens for 0.5 s, so without looping it would
        // run out.
        source.Loop = true;
        List<float> heard = [];
        (Action Change, float Level)[] steps =
        [
            (() => { }, Level),
            (() => group.Decibels = -6.02f, Level / 2),
            (() => Application.SetPaused(true), 0),
            (() => Application.SetPaused(false), Level / 2),
            (source.Owner.Destroy, 0),
        ];

        foreach (var (change, level) in steps)
        {
            change();
            heard.AddRange(Listen(game, mixer, 0.5f));
            Assert.Equal(level, heard[^1], tolerance: 1e-3f);
        }
        // The steps are joined into one run, so the moments of change count too: a bare drop from
        // 0.5 to 0.25 would be 250 times the difference allowed.
        Assert.InRange(heard.Zip(heard.Skip(1), (a, b) => MathF.Abs(a - b)).Max(), 0, 1e-3f);
    });

    [Fact]
    public void PitchShortensAPlayAndADinNeverClips() => Device.Bare(game =>
    {
        var mixer = new SoftwareMixer();
        var source = Steady(1);
        source.Pitch = 2;
        // One second at double pitch lasts 0.5 s; listening for 0.6 s leaves time to hear it end.
        Assert.Equal(0.5f, Listen(game, mixer, 0.6f).Count(sample => sample > 0) / (float)AudioClip.SampleRate, tolerance: 0.02f);
        Assert.False(source.IsPlaying);

        for (var i = 0; i < 60; i++)
            Steady(1);
        // Sixty sources at 0.5 would add up to 30, yet the peak must settle at the ceiling.
        Assert.Equal(SoftwareMixer.Ceiling, Listen(game, mixer, 0.5f).Max(), tolerance: 1e-4f);
    });
}
