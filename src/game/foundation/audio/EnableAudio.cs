namespace Valdrenn.Foundation;

/// <summary>Plays a sound at the end of every frame in which its object was switched on.</summary>
public sealed class EnableAudio : Component
{
    bool executeNextFrame;

    [Names(ContentKind.Sound)]
    public required string SFX { get; init; }

    protected override void OnActivate() => executeNextFrame = true;

    protected override void LateTick()
    {
        if (executeNextFrame)
            AssetSingleton<AudioController>.InstanceOrNone?.Play2DAudioClip(SFX, rangePitch: true);
        executeNextFrame = false;
    }
}
