namespace Valdrenn.Engine;

/// <summary>A component that knows how much room it needs.</summary>
interface IMeasured
{
    Vector2 Measure(float maxWidth);
}

// Sizes are asked for bottom-up and handed out top-down, and only along the branches in which something changed.
public sealed partial class UiRect
{
    bool isDirty = true;
    float measuredFor = float.NaN;
    Vector2 measured;
    Vector2 anchoredAt;

    internal bool TakesRoom =>
        Owner is { IsActive: true, IsAlive: true } && !IsFloating && !IsFree && !IsHollow && Owner.Get<Canvas>() is null;

    internal bool StretchesX => AnchorMin.X != AnchorMax.X;
    internal bool StretchesY => AnchorMin.Y != AnchorMax.Y;

    /// <summary>A mere holder whose content is all hidden, which should leave no gap in its row or column.</summary>
    bool IsHollow
    {
        get
        {
            if (Width is not null || Height is not null || MinSize != default || Grow > 0 || Owner.Get<Graphic>() is not null)
                return false;
            for (var i = 0; i < Owner.Children.Count; i++)
            {
                if (Owner.Children[i].Get<UiRect>() is { TakesRoom: true })
                    return false;
            }
            return true;
        }
    }

    /// <summary>Has it laid out again before the next picture.</summary>
    public void Invalidate()
    {
        for (var rect = this; rect is not null; rect = rect.Owner.Parent?.GetInParent<UiRect>())
            (rect.isDirty, rect.measuredFor) = (true, float.NaN);
    }

    /// <summary>For code that needs sizes and positions before the frame ends.</summary>
    public void LayOutNow() => Owner.GetInParent<Canvas>()?.LayOut();

    internal override void OnChildrenChanged() => Invalidate();

    /// <summary>The size that it would like, given the width that is to be had.</summary>
    internal Vector2 Measure(float maxWidth)
    {
        if (measuredFor == maxWidth)
            return measured;
        var content = Width is null || Height is null ? MeasureContent(Width ?? MathF.Min(maxWidth, MaxWidth)) : default;
        content = Vector2.Clamp(content, MinSize, new(MaxWidth, MaxHeight));
        measuredFor = maxWidth;
        return measured = new(Width ?? content.X, Height ?? content.Y);
    }

    /// <summary>Puts it into a rectangle of its parent.</summary>
    internal void Place(Rect room)
    {
        Owner.LocalPosition = (anchoredAt = room.At(Pivot)).WithZ();
        Arrange(room.Size);
    }

    internal void Arrange(Vector2 size)
    {
        if (!isDirty && size == Size)
            return;
        (isDirty, Size) = (false, size);
        var group = Owner.Get<LayoutGroup>();
        group?.Arrange(LocalRect);
        HangChildren(Owner, LocalRect, onlyFloating: group is not null);
    }

    static void HangChildren(SceneObject parent, Rect room, bool onlyFloating)
    {
        for (var i = 0; i < parent.Children.Count; i++)
        {
            var child = parent.Children[i];
            if (!child.IsActive || !child.IsAlive || child.Get<Canvas>() is not null)
                continue;
            if (child.Get<UiRect>() is not { } rect)
                HangChildren(child, room, onlyFloating: false);
            else if (!onlyFloating || !rect.TakesRoom)
                rect.Hang(room);
        }
    }

    void Hang(Rect parent)
    {
        var span = new Rect(parent.At(AnchorMin), parent.At(AnchorMax));
        var stretched = span.Inset(Margin);
        var wanted = Measure(StretchesX ? stretched.Size.X : parent.Size.X);
        var size = new Vector2(StretchesX ? stretched.Size.X : wanted.X, StretchesY ? stretched.Size.Y : wanted.Y);
        if (!IsFree)
        {
            var at = Offset + new Vector2(StretchesX ? stretched.At(Pivot).X : span.Min.X,
                StretchesY ? stretched.At(Pivot).Y : span.Min.Y);
            Owner.LocalPosition += (at - anchoredAt).WithZ();
            anchoredAt = at;
        }
        Arrange(size);
    }

    // Without content of its own, it is as large as the largest of the children that lie on top of each other in it.
    Vector2 MeasureContent(float maxWidth)
    {
        if (Owner.Get<IMeasured>() is { } content)
            return content.Measure(maxWidth);
        var size = Vector2.Zero;
        for (var i = 0; i < Owner.Children.Count; i++)
        {
            if (Owner.Children[i].Get<UiRect>() is { TakesRoom: true } child)
                size = Vector2.Max(size, child.Measure(maxWidth - child.Margin.Total.X) + child.Margin.Total);
        }
        return size;
    }
}
