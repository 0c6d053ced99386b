namespace Valdrenn.Hero;

/// <summary>Shows which key a lock wants, and points the way to it once the king has that key.</summary>
public sealed class LockContextUI : OutOfViewContextUI
{
    LockController? lockController;

    public required Image[] Icons { get; init; }

    public override void Setup(SceneObject? attached, SceneObject? pivot, ContextUIMap data)
    {
        base.Setup(attached, pivot, data);
        if ((lockController = attached?.Get<LockController>()) is null)
        {
            Container.SetActive(false);
            return;
        }
        foreach (var icon in Icons)
            icon.Sprite = Utils.GetIcon(lockController.KeyId);
    }

    /// <summary>Wherever the lock is, also off the healed land and while the camera is busy elsewhere.</summary>
    protected override bool ShowContainer() => true;

    protected override void UpdateOutOfViewIndicator(bool show) => base.UpdateOutOfViewIndicator(
        show && lockController is not null
            && PlayerController.Instance?.Owner.Get<PlayerKeyController>()?.HasKey(lockController.KeyId) == true);
}
