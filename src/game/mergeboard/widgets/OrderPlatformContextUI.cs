/*
 * Reads the platform's IsFulfilled at each update and shows one of two containers, so the tick
 * appears when an item is claimed, before it lands.
 */
namespace Valdrenn.MergeBoard;

/// <summary>A platform's mark: ticked once it has its item.</summary>
public sealed class OrderPlatformContextUI : ContextUI
{
    OrderPlatform? orderPlatform;

    public required SceneObject CompletedContainer { get; init; }
    public required SceneObject NotCompletedContainer { get; init; }

    public override void Setup(SceneObject? attached, SceneObject? pivot, ContextUIMap data)
    {
        base.Setup(attached, pivot, data);
        orderPlatform = attached?.Get<OrderPlatform>();
        UpdateContextUI();
    }

    public override void UpdateContextUI()
    {
        base.UpdateContextUI();
        // Without a live platform the containers keep their last state.
        if (orderPlatform is not { IsAlive: true } platform)
            return;
        CompletedContainer.SetActive(platform.IsFulfilled);
        NotCompletedContainer.SetActive(!platform.IsFulfilled);
    }
}
