namespace Valdrenn.Content;

/// <summary>A soft reverberation: a few echoes that repeat and grow duller, smeared so that none is heard by itself.</summary>
static class Hall
{
    /// <summary>Seconds that a clip must leave for the echo to die.</summary>
    public const float Tail = 0.7f;

    const float Feedback = 0.74f;
    const float Brightness = 0.55f;
    const float Smear = 0.5f;

    // In samples; primes, so that their repeats never line up.
    static readonly int[] Echoes = [947, 1061, 1187, 1319, 1399, 1523];
    static readonly int[] Smears = [163, 331];

    public static void Surround(float[] samples, float amount)
    {
        var echo = new float[samples.Length];
        foreach (var delay in Echoes)
            AddEcho(samples, echo, delay);
        foreach (var delay in Smears)
            Blur(echo, delay);
        for (var i = 0; i < samples.Length; i++)
            samples[i] += echo[i] * amount / Echoes.Length;
    }

    static void AddEcho(float[] dry, float[] echo, int delay)
    {
        var (line, dulled) = (new float[delay], 0f);
        for (var i = 0; i < dry.Length; i++)
        {
            ref var delayed = ref line[i % delay];
            echo[i] += delayed;
            dulled += (delayed - dulled) * Brightness;
            delayed = dry[i] + dulled * Feedback;
        }
    }

    static void Blur(float[] samples, int delay)
    {
        var line = new float[delay];
        for (var i = 0; i < samples.Length; i++)
        {
            ref var delayed = ref line[i % delay];
            var fed = samples[i] + delayed * Smear;
            (samples[i], delayed) = (delayed - fed * Smear, fed);
        }
    }
}
