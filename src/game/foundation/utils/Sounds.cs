namespace Valdrenn.Foundation;

/// <summary>The short way to play a sound that is heard the same wherever it happens.</summary>
public static class Sounds
{
    public static void Play(string? id, bool rangePitch = true) =>
        AssetSingleton<AudioController>.Instance.Play2DAudioClip(id, rangePitch);
}
