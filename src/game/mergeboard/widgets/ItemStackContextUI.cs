/*
 * Shows an item's stack count as text and as fill bars, switching between a tapped and a resting
 * look. Setup subscribes to the item's events: a tap shows the bright look and starts a timer, and
 * an added stack refreshes the numbers. UpdateContextUI runs the timer down and then returns to
 * rest.
 */
namespace Valdrenn.MergeBoard;

/// <summary>An item's stack counter: at rest once it holds copies, and brightly for a moment after a tap.</summary>
public sealed class ItemStackContextUI : ContextUI
{
    ItemInstance? itemInstance;
    /// <summary>
    /// Zero or less means no countdown is running, so nothing is timed before the first tap.
    /// </summary>
    float currentUnselectTimer = -1;

    /// <summary>Seconds that the tapped look stays.</summary>
    public required float UnselectTimer { get; init; }

    public required SceneObject SelectState { get; init; }
    public required SceneObject UnselectState { get; init; }
    public required Image[] FillImage { get; init; }
    public required Label Stacktext { get; init; }

    /// <summary>
    /// False without an item or with a null or empty evolveTo; such an item shows neither look.
    /// </summary>
    bool CanEvolve => itemInstance?.Item.evolveTo is { Length: > 0 };

    public override void Setup(SceneObject? attached, SceneObject? pivot, ContextUIMap data)
    {
        base.Setup(attached, pivot, data);
        itemInstance = attached?.Get<ItemInstance>();
        if (itemInstance is not null)
        {
            itemInstance.onSelected += OnSelect;
            itemInstance.onStackAdded += OnUpdateUI;
        }
        OnDeselect();
        OnUpdateUI();
    }

    public void OnUpdateUI()
    {
        if (itemInstance is not { } item)
            return;
        Stacktext.Text = $"{item.Stacks}/{item.Item.stacks}";
        // The cast keeps the fraction: 2 of 5 fills 0.4, where integer division would give 0.
        foreach (var fill in FillImage)
            fill.FillAmount = (float)item.Stacks / item.Item.stacks;
    }

    public void OnSelect()
    {
        if (!CanEvolve)
        {
            SelectState.SetActive(false);
            UnselectState.SetActive(false);
            return;
        }
        // Another tap restarts the full time instead of adding to it.
        currentUnselectTimer = UnselectTimer;
        SelectState.SetActive(true);
        UnselectState.SetActive(false);
        OnUpdateUI();
    }

    public void OnDeselect()
    {
        SelectState.SetActive(false);
        UnselectState.SetActive(CanEvolve && itemInstance?.Stacks > 1);
    }

    public override void UpdateContextUI()
    {
        base.UpdateContextUI();
        if (currentUnselectTimer <= 0)
            return;
        currentUnselectTimer -= Time.Delta;
        if (currentUnselectTimer < 0)
            OnDeselect();
    }
}
