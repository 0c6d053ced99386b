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
            return;
        foreach (var icon in Icons)
            icon.Sprite = Utils.GetIcon(lockController.KeyId);
    }

    protected override bool ShowContainer() => lockController is not null;

    protected override void UpdateOutOfViewIndicator(bool show) => base.UpdateOutOfViewIndicator(
        lockController is not null
            && PlayerController.Instance?.Owner.Get<PlayerKeyController>()?.HasKey(lockController.KeyId) == true);
}
