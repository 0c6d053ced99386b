/*
 * Asks the shared controller for a widget that follows its owner, on the first frame or on demand,
 * and keeps the reference so that repeated calls reuse a living one.
 */
namespace Valdrenn.Foundation;

/// <summary>Gives its object a widget.</summary>
public sealed class ContextUIAttacher : Component
{
    ContextUI? contextUI;

    public required string ContextUIId { get; init; }
    public Vector3 Offset { get; init; }
    public SceneObject? Pivot { get; init; }

    /// <summary>Attach on the first frame, without being asked.</summary>
    public bool AutoAttach { get; init; } = true;

    public void AttachContextUI()
    {
        if (contextUI is { IsAlive: true } || ContextUIId == "")
            return;
        contextUI = ContextUIController.Instance.AddContext(Owner, Pivot, ContextUIId, firstSiblings: true);
        contextUI.offset = Offset;
        // Places the widget with its offset now, not at the controller's next Tick.
        contextUI.Refresh();
    }

    public void DeattachContextUI()
    {
        if (contextUI is { IsAlive: true })
            ContextUIController.Instance.RemoveContext(Owner);
        contextUI = null;
    }

    /// <summary>
    /// Attaches first if needed; null means an empty id or a widget of another type.
    /// </summary>
    public T? GetAttachedContextUI<T>() where T : ContextUI
    {
        AttachContextUI();
        return contextUI as T;
    }

    protected override void OnBegin()
    {
        if (AutoAttach)
            AttachContextUI();
    }
}
