/*
 * Renders lists of tones into the samples of an audio clip. Clip wraps the work in a function that
 * runs when the samples are wanted: Mix adds up the tones, the hall may add its echo, and the
 * result is scaled to the asked level and faded out. Mix has each distinct tone drawn once by
 * Render, which adds overtones and noise along one shared pitch curve and then shapes their
 * volume. No state is kept between clips.
 */
namespace Valdrenn.Content;

/// <summary>Turns tones into samples.</summary>
public static class Synthesiser
{
    const float Rate = AudioClip.SampleRate;
    /// <summary>
    /// Kept under half the sample rate, above which an overtone would fold back as a false lower
    /// pitch.
    /// </summary>
    const float HighestOvertone = 0.4f * Rate;

    /// <summary>Every clip ends in silence, over this many samples.</summary>
    const int ClosingFade = AudioClip.SampleRate / 100;

    /// <param name="peak">The level of the loudest sample.</param>
    /// <param name="echo">How much of a hall is heard around it, from 0 to 1.</param>
    /// <param name="tones">Not read until the samples are wanted.</param>
    public static AudioClip Clip(string name, float seconds, float peak, float echo, IEnumerable<SynthTone> tones) =>
        new(name, seconds, () =>
    {
        var samples = Mix(tones, seconds);
        if (echo > 0)
            Hall.Surround(samples, echo);
        // Measured after the echo, which adds to the samples and would otherwise push them over
        // the level.
        var gain = peak / samples.Max(MathF.Abs);
        // The factor reaches exactly 0 at the last sample, so a clip cut in mid-sound ends without
        // a click.
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= gain * Ramp((samples.Length - 1f - i) / ClosingFade);
        return samples;
    });

    static float[] Mix(IEnumerable<SynthTone> tones, float seconds)
    {
        var mix = new float[(int)(seconds * Rate)];
        // A tune plays the same few dozen notes over and over.
        foreach (var alike in tones.GroupBy(tone => tone with { Start = 0, Volume = 1 }))
        {
            // The key has its start at 0 and its volume at 1, so one drawing serves each repeat,
            // shifted and scaled below. Timbres compare their overtone arrays by reference, so
            // tones share a drawing only if they share that array.
            var samples = Render(alike.Key);
            foreach (var tone in alike)
            {
                var start = (int)(tone.Start * Rate);
                for (var i = 0; i < samples.Length && start + i < mix.Length; i++)
                    mix[start + i] += samples[i] * tone.Volume;
            }
        }
        return mix;
    }

    static float[] Render(SynthTone tone)
    {
        var samples = new float[(int)(tone.End * Rate)];
        // Worked out once so that the overtones and the noise follow the same slide and waver.
        var pitches = new float[samples.Length];
        for (var i = 0; i < pitches.Length; i++)
            pitches[i] = PitchAt(tone, i / Rate);
        foreach (var (ratio, level) in tone.Timbre.Overtones)
        {
            // Tests the highest pitch of the slide, which is its start when it falls, so an
            // overtone is left out whole and does not drop out midway.
            if (ratio * tone.Pitch * MathF.Max(tone.Slide, 1) < HighestOvertone)
                AddOvertone(samples, pitches, ratio, level, tone.Timbre.Damping * MathF.Sqrt(ratio));
        }
        if (tone.Timbre.Noise > 0)
            AddNoise(samples, pitches, tone);
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= VolumeAt(tone, i / Rate);
        return samples;
    }

    static float PitchAt(SynthTone tone, float time)
    {
        var waver = tone.Timbre.Vibrato * MathF.Sin(MathF.Tau * tone.Timbre.VibratoRate * time);
        // The slide is even to the ear: from 200 to 800 hertz it passes 400 at half time. After
        // the tone's own seconds the clamp holds the last pitch through the release.
        return tone.Pitch * MathF.Pow(tone.Slide, Maths.Clamp01(time / tone.Seconds)) * (1 + waver);
    }

    /// <summary>
    /// Counts time from 0 to End, so it relies on a tone whose start is 0, as Mix supplies. A Fade
    /// of 0 makes the last factor 1, which leaves the volume alone.
    /// </summary>
    static float VolumeAt(SynthTone tone, float time) =>
        Ramp(time / tone.Timbre.Attack)
        * Ramp((tone.End - time) / tone.Timbre.Release)
        * MathF.Pow(1 - time / tone.End, tone.Timbre.Fade);

    static void AddOvertone(float[] samples, float[] pitches, float ratio, float level, float damping)
    {
        // Multiplying by this at each sample leaves exp(-damping) of the level after one second.
        // The caller scales damping by the root of the ratio, so the overtone at 4 times the pitch
        // is damped twice as strongly.
        var (turns, kept) = (0f, MathF.Exp(-damping / Rate));
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] += level * MathF.Sin(MathF.Tau * turns);
            // The phase is summed step by step, so a changing pitch bends the wave without a jump.
            // Dropping whole turns keeps the number small and its fraction exact enough.
            turns += pitches[i] * ratio / Rate;
            turns -= (int)turns;
            level *= kept;
        }
    }

    // White noise through a state-variable band filter, rid of its hiss and brought back to about the loudness of an overtone.
    static void AddNoise(float[] samples, float[] pitches, SynthTone tone)
    {
        var dice = new Dice((int)tone.Pitch);
        var (width, low, band, dulled) = (tone.Timbre.NoiseWidth, 0f, 0f, 0f);
        for (var i = 0; i < samples.Length; i++)
        {
            // The cap at a sixth of the sample rate holds the tuning to 1 at most, since the sine
            // of 30 degrees is 0.5; far above that this kind of filter runs away.
            var tuning = 2 * MathF.Sin(MathF.PI * MathF.Min(pitches[i] / Rate, 1 / 6f));
            low += tuning * band;
            band += tuning * (dice.Range(-1f, 1f) - low - width * band);
            dulled += (band - dulled) * MathF.Min(2 * tuning, 1);
            // A low or wide band is raised and a high or narrow one lowered: with a width of 1, a
            // tuning of 0.25 doubles the noise and a tuning of 1 leaves it.
            samples[i] += dulled * tone.Timbre.Noise * MathF.Sqrt(width / tuning);
        }
    }

    /// <summary>
    /// Eases in and out with no corner at either end: 0.25 gives about 0.16, 0.5 gives 0.5, and 1
    /// or more gives 1. It expects t from 0 upwards.
    /// </summary>
    static float Ramp(float t) => t >= 1 ? 1 : t * t * (3 - 2 * t);
}
