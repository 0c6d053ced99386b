namespace Valdrenn.Foundation;

/// <summary>Hands its source back to the pool when it is switched off.</summary>
public sealed class AudioPoolReturner : Component
{
    public AudioClipPoolItem? audioClipPoolItem { get; set; }

    protected override void OnDeactivate()
    {
        if (audioClipPoolItem is not null)
            AssetSingleton<AudioController>.InstanceOrNone?.ReturnToPool(audioClipPoolItem);
    }
}
