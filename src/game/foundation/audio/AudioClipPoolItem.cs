namespace Valdrenn.Foundation;

/// <summary>The handle of a playing sound. Once the sound has ended, the same handle serves another.</summary>
public sealed class AudioClipPoolItem
{
    public AudioClipPoolItem(SceneObject sourceObject)
    {
        audioSource = sourceObject.Require<AudioSource>();
        autoDestroy = sourceObject.Require<AutoDestroy>();
        sourceObject.Require<AudioPoolReturner>().audioClipPoolItem = this;
    }

    /// <summary>Empty while it waits in the pool.</summary>
    public string id { get; set; } = "";

    public AudioSource audioSource { get; }
    public AutoDestroy autoDestroy { get; }

    /// <summary>Keeps the sound going round until <see cref="Release"/>.</summary>
    public void Loop()
    {
        audioSource.Loop = true;
        autoDestroy.Stop();
    }

    /// <summary>Ends the sound and lets its source go back to the pool.</summary>
    public void Release()
    {
        audioSource.Loop = false;
        EndAfter(float.Epsilon);
    }

    public void EndAfter(float seconds)
    {
        autoDestroy.destroyAfter = seconds;
        autoDestroy.ResetAutoDestroy();
    }
}
