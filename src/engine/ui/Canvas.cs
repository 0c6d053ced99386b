namespace Valdrenn.Engine;

/// <summary>Draws the graphics that a canvas hands it, back to front.</summary>
public interface IUiPainter
{
    /// <param name="alpha">Of the fade groups above it.</param>
    /// <param name="clip">In screen pixels.</param>
    void Paint(Graphic graphic, float alpha, Rect clip);
}

/// <summary>
/// The root of a tree of UI. It covers the screen, and scales by height so that the tree is laid out in reference pixels.
/// One that lies inside another is still a tree of its own, with its own order.
/// </summary>
public sealed class Canvas : UiComponent
{
    public const float ReferenceHeight = 1920;

    static readonly List<Canvas> Active = [];

    /// <summary>A canvas of a higher order lies on top, and among equals the one activated last. Set it before that.</summary>
    public int Order { get; set; }

    /// <summary>Screen pixels per reference pixel.</summary>
    public static float ScaleFactor => Screen.Height / ReferenceHeight;

    static Rect WholeScreen => new(Vector2.Zero, Screen.Size);

    public static void PaintAll(IUiPainter painter)
    {
        LayOutAll();
        foreach (var canvas in Active)
            Paint(canvas.Owner, painter, canvas.AlphaFromAbove(), WholeScreen);
    }

    /// <summary>The topmost graphic at a screen point that stops the pointer.</summary>
    public static Graphic? HitTest(Vector2 point)
    {
        LayOutAll();
        for (var i = Active.Count - 1; i >= 0; i--)
        {
            if (Active[i].IsPointerLetThroughAbove() || HitTest(Active[i].Owner, point) is not { } hit)
                continue;
            return hit;
        }
        return null;
    }

    // A canvas inside another has an order of its own, but still fades with the groups that hold it.
    float AlphaFromAbove()
    {
        var alpha = 1f;
        for (var above = Owner.Parent; above is not null; above = above.Parent)
        {
            if (above.Get<FadeGroup>() is not { } group)
                continue;
            alpha *= group.Alpha;
            if (group.IgnoresParentGroups)
                break;
        }
        return alpha;
    }

    bool IsPointerLetThroughAbove()
    {
        for (var above = Owner.Parent; above is not null; above = above.Parent)
        {
            if (above.Get<FadeGroup>() is { BlocksPointer: false })
                return true;
        }
        return false;
    }

    internal static void LayOutAll()
    {
        for (var i = 0; i < Active.Count; i++)
            Active[i].LayOut();
    }

    internal void LayOut()
    {
        CoverScreen();
        Rect.Arrange(Screen.Size / ScaleFactor);
    }

    private protected override void Register()
    {
        Active.Insert(Active.FindLastIndex(other => other.Order <= Order) + 1, this);
        CoverScreen();
    }

    private protected override void Unregister() => Active.Remove(this);

    /// <param name="nested">Whether the element lies under the canvas being painted, which does not paint canvases of its own.</param>
    static void Paint(SceneObject element, IUiPainter painter, float alpha, Rect clip, bool nested = false)
    {
        // Each element is looked through once, for all that painting asks of it: a UI holds thousands.
        var (group, graphic, mask) = ((FadeGroup?)null, (Graphic?)null, (Mask?)null);
        foreach (var component in element.ComponentList)
        {
            if (!component.IsAlive && element.IsAlive)
                continue;
            switch (component)
            {
                case Canvas when nested:
                    return;
                case FadeGroup fade:
                    group ??= fade;
                    break;
                case Graphic found:
                    graphic ??= found;
                    break;
                case Mask found:
                    mask ??= found;
                    break;
            }
        }
        if (group is not null)
            alpha = group.IgnoresParentGroups ? group.Alpha : alpha * group.Alpha;
        if (!element.IsActiveInHierarchy || alpha <= 0)
            return;
        if (graphic is { Enabled: true, Color.A: > 0 })
            painter.Paint(graphic, alpha, clip);
        if (mask is not null)
            clip = clip.Intersect(mask.Rect.ScreenRect);
        var children = element.ChildList;
        for (var i = 0; i < children.Count; i++)
            Paint(children[i], painter, alpha, clip, nested: true);
    }

    static Graphic? HitTest(SceneObject element, Vector2 point)
    {
        if (!element.IsActiveInHierarchy || element.Get<FadeGroup>() is { BlocksPointer: false })
            return null;
        if (element.Get<Mask>()?.Rect.ContainsScreenPoint(point) == false)
            return null;
        for (var i = element.Children.Count - 1; i >= 0; i--)
        {
            if (element.Children[i].Get<Canvas>() is null && HitTest(element.Children[i], point) is { } hit)
                return hit;
        }
        return element.Get<Graphic>() is { Enabled: true, BlocksPointer: true } graphic && graphic.Rect.ContainsScreenPoint(point)
            ? graphic
            : null;
    }

    void CoverScreen() => (Owner.Position, Owner.WorldScale) = ((Screen.Size / 2).WithZ(), new(ScaleFactor));
}
