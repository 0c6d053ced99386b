namespace Valdrenn.Engine;

/// <summary>Sources that share one volume, which the mixer exposes under the given name.</summary>
public sealed class AudioMixerGroup(string parameter)
{
    public const float Silence = -80;

    public string Parameter { get; } = parameter;
    public float Decibels { get; set; }

    /// <summary>What the samples are multiplied by.</summary>
    public float Gain => Decibels <= Silence ? 0 : MathF.Pow(10, Decibels / 20);
}

public sealed class AudioMixer(params AudioMixerGroup[] groups)
{
    public void SetDecibels(string parameter, float decibels)
    {
        if (Array.Find(groups, group => group.Parameter == parameter) is { } exposed)
            exposed.Decibels = decibels;
        else
            Log.Missing("mixer parameter", parameter);
    }
}
