namespace Valdrenn.Engine;

/// <summary>A mono sound whose length is known at once and whose samples are made only when somebody is to hear them.</summary>
public sealed class AudioClip(string name, float length, Func<float[]> make)
{
    public const int SampleRate = 32000;

    static long madeBytes;

    readonly Lazy<float[]> samples = new(() => Counted(make()));
    Task? making;

    /// <summary>What the samples of every clip made so far take.</summary>
    public static long MadeBytes => Interlocked.Read(ref madeBytes);

    public string Name { get; } = name;

    /// <summary>In seconds, at pitch 1.</summary>
    public float Length { get; } = length;

    /// <summary>From -1 to 1. The first reader waits while they are made.</summary>
    public float[] Samples => samples.Value;

    public bool IsReady => samples.IsValueCreated;

    /// <summary>Has the samples made on another thread.</summary>
    public Task Prepare() => making ??= Task.Run(() => Guard.Run(() => _ = Samples));

    public override string ToString() => Name;

    static float[] Counted(float[] made)
    {
        Interlocked.Add(ref madeBytes, made.LongLength * sizeof(float));
        return made;
    }
}
