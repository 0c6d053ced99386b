namespace Valdrenn.Foundation;

/// <summary>The clips behind one sound id. They take turns, so that a repeated sound varies.</summary>
public sealed class AudioMap(string id, params AudioClip[] audioClip)
{
    int index;

    public string id { get; } = id;

    public IReadOnlyList<AudioClip> audioClip { get; } =
        audioClip.Length > 0 ? audioClip : throw new ArgumentException($"The sound \"{id}\" has no clip.");

    public void StartAtRandom() => index = Rng.Range(0, audioClip.Count);

    public AudioClip TakeNext()
    {
        var clip = audioClip[index];
        index = (index + 1) % audioClip.Count;
        return clip;
    }
}
