namespace Valdrenn.Kingdom;

/// <summary>A widget that opens while the king stands at its thrown chest.</summary>
public abstract class ThrownChestContextUI<T> : ContextUI where T : ThrownChest
{
    T? chest;

    /// <summary>The scene's enemy circle, when it has one: the widget keeps shut while the king fights inside it.</summary>
    EnemyCircleSpawner? CircleInstance;

    public required SceneObject ActiveContainer { get; init; }
    public required SceneObject IconContainer { get; init; }
    public required Button HCButton { get; init; }
    public required Label HCCost { get; init; }

    /// <summary>Shown while the widget is shut.</summary>
    public SceneObject? IdleContainer { get; init; }

    protected T Chest => chest ?? throw new InvalidOperationException($"{this} is not set up.");

    bool IsKingInRaid => PlayerController.Instance is { } king && CircleInstance?.IsInside(king.Position) == true;

    public override void Setup(SceneObject? attached, SceneObject? pivot, ContextUIMap data)
    {
        base.Setup(attached, pivot, data);
        chest = attached?.Require<T>();
        CircleInstance = EnemyCircleSpawner.Instance;
        HCButton.Clicked += OnHC;
        ActiveContainer.SetActive(false);
    }

    public override void UpdateContextUI()
    {
        Container.SetActive(!CameraHighlightController.IsBusy && !IsKingInRaid);
        base.UpdateContextUI();
        var active = chest is { IsPlayerActivated: true, Interactable: true };
        if (active == ActiveContainer.IsActive)
            return;
        ActiveContainer.SetActive(active);
        IdleContainer?.SetActive(!active);
        if (active)
            OnOpened();
    }

    protected virtual void OnOpened() => Owner.SetAsLastSibling();

    protected abstract void OnHC();
}
