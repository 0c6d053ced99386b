namespace Valdrenn.Hero;

/// <summary>Opens for good when the king touches it with its key.</summary>
public sealed class LockController : HighlightableObject
{
    bool opened;

    public event Action<LockController>? OnUnlock;

    public required string KeyId { get; init; }
    [Names(ContentKind.Sound)]
    public string? UnlockSFX { get; init; }
    public Action? AnimateUnlock { get; init; }

    public bool IsUnlocked() => opened;

    public void Unlock()
    {
        opened = true;
        Haptics.Medium();
        Sounds.Play(UnlockSFX);
        Owner.Get<ContextUIAttacher>()?.DeattachContextUI();
        AnimateUnlock?.Invoke();
        OnUnlock?.Invoke(this);
    }

    /// <summary>The camera's visit only shows the way, so there is nothing to celebrate.</summary>
    public override void Highlight() { }

    protected override void OnContact(Contact contact)
    {
        if (opened || contact.Other.Get<PlayerKeyController>() is not { } keys || !keys.HasKey(KeyId))
            return;
        keys.ConsumeKey(KeyId);
        Unlock();
    }
}
