namespace Valdrenn.Foundation;

/// <summary>Gives world objects their widgets, at most one each, updates them, and slides overlapping ones apart.</summary>
public sealed class ContextUIController : Component
{
    const float SlideRate = 5;

    static ContextUIController? instance;

    readonly OrderedDictionary<SceneObject, ContextUI> contextUis = [];
    readonly List<ContextUI> solid = [];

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

    /// <summary>The layer above the HUD and beneath the panels, for a widget that opens into a card while no panel is open.</summary>
    public SceneObject ParentOverHud { get; } = Layer("_context_ui_parent_over_hud").With(new Canvas { Order = UiLayer.Hud + 1 });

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

    protected override void OnCreate()
    {
        ParentFirstSiblings.Instantiate(Canvas).SetAsFirstSibling();
        ParentOverHud.Instantiate(Canvas);
        ParentLastSiblings.Instantiate(Canvas);
    }

    protected override void OnRemove()
    {
        RemoveAllContext();
        ParentFirstSiblings.Destroy();
        ParentOverHud.Destroy();
        ParentLastSiblings.Destroy();
    }

    protected override void Tick()
    {
        SlideApart();
        for (var i = 0; i < contextUis.Count; i++)
        {
            if (contextUis.GetAt(i).Value is { IsAlive: true } widget)
                widget.UpdateContextUI();
            else
                contextUis.RemoveAt(i--);
        }
    }

    // The camera follows the king late in the frame, and widgets placed before that would trail behind their objects.
    protected override void LateTick()
    {
        foreach (var (_, widget) in contextUis)
        {
            if (widget.IsAlive && widget.IsVisible())
                widget.UpdatePositioning();
        }
    }

    static SceneObject Layer(string name) =>
        new SceneObject(name).With(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One });

    static Rect GetRect(ContextUI widget, float xOffset) =>
        (widget.OverlapRectCheck?.ScreenRect ?? default).Shifted(new(xOffset, 0));

    /// <summary>The push to the left that takes the first rectangle off the second by the shorter way.</summary>
    static float GetOverlapXOffset(Rect first, Rect second) =>
        first.Center.X < second.Center.X ? first.Max.X - second.Min.X : first.Min.X - second.Max.X;

    void SlideApart()
    {
        solid.Clear();
        foreach (var (_, widget) in contextUis)
        {
            if (widget is { IsAlive: true, OverlapRectCheck.Owner.IsActiveInHierarchy: true } && widget.IsVisible())
                solid.Add(widget);
        }
        foreach (var widget in solid)
        {
            if (widget.DontOverlap)
                widget.overlapOffsetX = Maths.Lerp(widget.overlapOffsetX, PushFor(widget), SlideRate * Time.Delta);
        }
    }

    float PushFor(ContextUI widget)
    {
        var unpushed = GetRect(widget, widget.overlapOffsetX);
        foreach (var other in solid)
        {
            if (other != widget && !other.IgnoreOverlap && GetRect(other, 0) is var taken && unpushed.Overlaps(taken))
                return GetOverlapXOffset(unpushed, taken);
        }
        return 0;
    }
}
