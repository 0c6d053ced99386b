/*
 * Follows one StackBox by comparing its count and capacity with the pair last drawn, and rewrites
 * the texts only when either differs. Setup binds the box, and UpdateContextUI does the rest on
 * each call.
 */
namespace Valdrenn.Kingdom;

/// <summary>Counts a pile against its capacity, and announces when that grows.</summary>
public sealed class StackBoxContextUI : ContextUI
{
    StackBox? StackBox;
    /// <summary>
    /// No real count is negative, so the first visible update draws, and the -1 in currentMax keeps
    /// it from announcing the starting capacity as growth.
    /// </summary>
    int currentStack = -1;
    int currentMax = -1;

    public required SceneObject MaxContainer { get; init; }
    public required SceneObject UpgradedContainer { get; init; }
    public required AutoDestroy UpgradedAutoDestroy { get; init; }
    public required Label StackCounterText { get; init; }
    public required Label UpgradedStackText { get; init; }

    public override void Setup(SceneObject? attached, SceneObject? pivot, ContextUIMap data)
    {
        base.Setup(attached, pivot, data);
        StackBox = attached?.Require<StackBox>();
        Owner.SetAsFirstSibling();
    }

    public override void UpdateContextUI()
    {
        Container.SetActive(StackBox is { MaxSize: > 0 } && !CameraHighlightController.IsBusy);
        base.UpdateContextUI();
        // The remembered pair stays as it was while hidden, so a capacity raised from 10 to 15
        // meanwhile shows "+5" once the counter is back.
        if (!Container.IsActive || StackBox is not { } pile || (currentStack, currentMax) == (pile.CurrentStack, pile.MaxSize))
            return;

        if (currentMax >= 0 && pile.MaxSize > currentMax)
        {
            UpgradedStackText.Text = $"+{pile.MaxSize - currentMax}";
            UpgradedContainer.SetActive(true);
            UpgradedAutoDestroy.ResetAutoDestroy();
        }
        (currentStack, currentMax) = (pile.CurrentStack, pile.MaxSize);
        StackCounterText.Text = $"{currentStack}/{currentMax}";
        MaxContainer.SetActive(pile.IsMax());
        StackCounterText.Owner.SetActive(!pile.IsMax());
    }
}
