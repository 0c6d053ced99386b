namespace Valdrenn.Foundation;

/// <summary>Gives world objects their widgets, at most one each, updates them, and pushes overlapping ones sideways.</summary>
public sealed class ContextUIController : Component
{
    /// <summary>The share of the remaining push that a widget covers in a second.</summary>
    const float SlideRate = 5;

    static ContextUIController? instance;

    readonly OrderedDictionary<SceneObject, ContextUI> contextUis = [];

    ContextUIController(SceneObject canvas) => Canvas = canvas;

    /// <summary>Made on first use in each scene.</summary>
    public static ContextUIController Instance => instance is { IsAlive: true }
        ? instance
        : instance = new SceneObject("_context_ui_controller").Instantiate().Add(new ContextUIController(
            World.FindWithTag("Canvas")
                ?? throw new InvalidOperationException($"The scene \"{Scenes.Active}\" has no main canvas.")));

    public SceneObject Canvas { get; }

    /// <summary>The layer beneath the HUD.</summary>
    public SceneObject ParentFirstSiblings { get; } = Layer("_context_ui_parent_first");

    /// <summary>The layer above the HUD and the panels.</summary>
    public SceneObject ParentLastSiblings { get; } =
        Layer("_context_ui_parent_last").With(new Canvas { Order = UiLayer.Notices });

    /// <summary>
    /// The object's widget of that id, refreshed if it already has it. Any other widget of the object is replaced.
    /// </summary>
    /// <param name="firstSiblings">Beneath the HUD, and not on top of it.</param>
    public ContextUI AddContext(SceneObject? attached, SceneObject? pivot, string contextId, bool firstSiblings)
    {
        if (GetContext<ContextUI>(attached) is { } existing && existing.data?.id == contextId)
        {
            existing.Refresh();
            return existing;
        }
        RemoveContext(attached);

        var row = AssetSingleton<ContextUIConfiguration>.Instance.GetContextUI(contextId)
            ?? throw new InvalidOperationException($"There is no widget \"{contextId}\".");
        var widget = row.ContextUi.Instantiate<ContextUI>(firstSiblings ? ParentFirstSiblings : ParentLastSiblings);
        if (attached is { IsAlive: true })
            contextUis[attached] = widget;
        widget.Setup(attached, pivot, row);
        return widget;
    }

    /// <inheritdoc cref="AddContext(SceneObject?, SceneObject?, string, bool)"/>
    public T AddContext<T>(SceneObject? attached, SceneObject? pivot, string contextId, bool firstSiblings) where T : ContextUI =>
        (T)AddContext(attached, pivot, contextId, firstSiblings);

    /// <summary>A widget without an owner, which stays where it was put on the screen.</summary>
    public T AddFloatingContextUI<T>(Vector3 worldPosition, string contextId, bool firstSiblings) where T : ContextUI
    {
        var widget = AddContext<T>(null, null, contextId, firstSiblings);
        widget.Position = (Camera.Main?.WorldToScreen(worldPosition).XY() ?? Screen.Size / 2).WithZ();
        return widget;
    }

    public T? GetContext<T>(SceneObject? attached) where T : ContextUI =>
        attached is not null && contextUis.GetValueOrDefault(attached) is T { IsAlive: true } widget ? widget : null;

    public void RemoveContext(SceneObject? attached)
    {
        if (attached is null || !contextUis.Remove(attached, out var widget))
            return;
        widget.Cleanup();
        widget.Owner.Destroy();
    }

    public void RemoveAllContext()
    {
        foreach (var widget in contextUis.Values)
            widget.Owner.Destroy();
        contextUis.Clear();
    }

    /// <summary>
    /// The screen rectangle of a widget's part, moved sideways by the offset: its own size at the canvas's scale, about
    /// its pivot.
    /// </summary>
    public static Rect GetRect(UiRect rect, float xOffset)
    {
        var (size, at) = (rect.Size * Engine.Canvas.ScaleFactor, rect.Owner.Position.XY());
        var min = new Vector2(at.X - size.X * rect.Pivot.X + xOffset, at.Y - size.Y * rect.Pivot.Y);
        return new(min, min + size);
    }

    /// <summary>Whether the two overlap with some area; rectangles that only touch do not.</summary>
    public static bool RectOverlap(UiRect first, float xOffset1, UiRect second, float xOffset2) =>
        Normalised(GetRect(first, xOffset1)).Overlaps(Normalised(GetRect(second, xOffset2)));

    /// <summary>
    /// How far the first must go to the left (or, negative, to the right) to clear the second: the side it lies on is
    /// that of its centre, and equal centres count as the right.
    /// </summary>
    public static float GetOverlapXOffset(UiRect first, float xOffset1, UiRect second, float xOffset2)
    {
        var (a, b) = (GetRect(first, xOffset1), GetRect(second, xOffset2));
        return a.Center.X < b.Center.X ? a.Max.X - b.Min.X : a.Min.X - b.Max.X;
    }

    protected override void OnCreate()
    {
        ParentFirstSiblings.Instantiate(Canvas).SetAsFirstSibling();
        ParentLastSiblings.Instantiate(Canvas);
    }

    protected override void OnRemove()
    {
        RemoveAllContext();
        ParentFirstSiblings.Destroy();
        ParentLastSiblings.Destroy();
    }

    protected override void Tick()
    {
        var ease = Math.Clamp(SlideRate * Time.Delta, 0, 1);
        for (var i = 0; i < contextUis.Count; i++)
        {
            // The entry of an object whose widget has gone is let go, so that a long scene holds none of them.
            if (contextUis.GetAt(i).Value is not { IsAlive: true } widget)
            {
                contextUis.RemoveAt(i--);
                continue;
            }
            if (widget.DontOverlap && widget.IsVisible() && widget.OverlapRectCheck is { Owner.IsActiveInHierarchy: true } check)
            {
                // Measured where it would stand unpushed, against the first other one where that one stands.
                var target = FirstOverlapped(widget, check) is { } other
                    ? GetOverlapXOffset(check, widget.overlapOffsetX, other, 0)
                    : 0;
                widget.overlapOffsetX += (target - widget.overlapOffsetX) * ease;
            }
            widget.UpdateContextUI();
        }
    }

    UiRect? FirstOverlapped(ContextUI widget, UiRect check)
    {
        foreach (var (_, other) in contextUis)
        {
            if (other is { IsAlive: true, IgnoreOverlap: false } && other != widget && other.IsVisible()
                && other.OverlapRectCheck is { Owner.IsActiveInHierarchy: true } otherCheck
                && RectOverlap(check, widget.overlapOffsetX, otherCheck, 0))
                return otherCheck;
        }
        return null;
    }

    static Rect Normalised(Rect rect) => new(Vector2.Min(rect.Min, rect.Max), Vector2.Max(rect.Min, rect.Max));

    static SceneObject Layer(string name) =>
        new SceneObject(name).With(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One });
}
