namespace Valdrenn.Foundation;

/// <summary>The scene's music: plays the clips of one sound id, one after another.</summary>
public sealed class BackgroundAudio : Component
{
    float elapseTimeBackground = 0.1f;

    [Names(ContentKind.Sound)]
    public required string SFX { get; init; }

    /// <summary>Seconds of quiet at the scene's start, beyond the usual one.</summary>
    public float StartDelay { get; init; }

    protected override void OnBegin() => elapseTimeBackground += StartDelay + 1;

    protected override void Tick()
    {
        elapseTimeBackground -= Time.Delta;
        if (elapseTimeBackground < 0)
            PlayNext();
    }

    void PlayNext()
    {
        var audioController = AssetSingleton<AudioController>.Instance;
        // A scene without the settings panel must not play music that the player has switched off.
        audioController.InitAudioVolumes();
        var source = audioController.Play2DAudioClip(SFX, rangePitch: false)?.audioSource;
        source?.Output = audioController.BackgrundAudioMixerGroup;
        elapseTimeBackground = source?.Clip?.Length ?? float.MaxValue;
    }
}
