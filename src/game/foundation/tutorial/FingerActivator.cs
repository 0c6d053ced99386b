/*
 * Each tick polls a condition and switches the target finger on or off to match, while button
 * clicks are counted until Finger.SendEvent stores the step as done. Once the target finger is
 * gone, the next tick removes the component itself. The subclass replaces only the two visibility
 * tests, so counting and completion stay the same.
 */
namespace Valdrenn.Foundation;

/// <summary>Shows a finger while its button can be used, and completes it after some clicks.</summary>
public class FingerButtonActivator : Component
{
    int currentClickCount;

    public required string fingerEventId { get; init; }
    public required SceneObject TargetFinger { get; init; }
    public required Button DeactivateWhenClicked { get; init; }
    public int ClickCountToDeactivate { get; init; } = 1;

    protected virtual bool IsFingerWanted => DeactivateWhenClicked is { Interactable: true, Owner.IsActive: true };

    protected virtual bool IsFingerShown => TargetFinger.IsActive;

    protected override void OnCreate() => DeactivateWhenClicked.Clicked += OnSelect;

    protected override void Tick()
    {
        if (TargetFinger.IsAlive)
            TargetFinger.SetActive(IsFingerWanted);
        else
            RemoveFromOwner();
    }

    void OnSelect()
    {
        // Clicks made while the finger is hidden count too. With a limit of 2, two hidden clicks
        // complete nothing, but a third with the finger showing does, as 3 >= 2.
        if (++currentClickCount >= ClickCountToDeactivate && TargetFinger.IsAlive && IsFingerShown)
            Finger.SendEvent(fingerEventId);
    }
}

/// <summary>The same, but the finger shows while some other object does.</summary>
public sealed class FingerActivator : FingerButtonActivator
{
    public required SceneObject ActivateWhenActiveObject { get; init; }

    protected override bool IsFingerWanted => ActivateWhenActiveObject.IsActiveInHierarchy;

    protected override bool IsFingerShown => TargetFinger.IsActiveInHierarchy;
}
