namespace Valdrenn.Kingdom;

/// <summary>A place in the camp that waits for a player level, and calls the camera when it opens.</summary>
public abstract class Landmark : HighlightableObject
{
    protected static int PlayerLevel => PlayerLevelXPController.Instance.level;

    public abstract bool IsUnlocked();

    protected static bool IsKing(Collider collider) => collider.Owner.Get<PlayerController>() is not null;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!IsUnlocked())
            PlayerLevelXPController.Instance.onLevelUp += OnLevelUp;
    }

    protected override void OnRemove() => PlayerLevelXPController.Instance.onLevelUp -= OnLevelUp;

    protected virtual void OnUnlock() => CameraHighlightController.Instance?.Highlight(this);

    void OnLevelUp()
    {
        if (!IsUnlocked())
            return;
        PlayerLevelXPController.Instance.onLevelUp -= OnLevelUp;
        OnUnlock();
    }
}
