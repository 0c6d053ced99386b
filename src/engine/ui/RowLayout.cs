namespace Valdrenn.Engine;

/// <summary>Left to right. Growing children share the width that the others leave.</summary>
public sealed class RowLayout : LayoutGroup
{
    private protected override Vector2 MeasureItems(List<UiRect> children, float maxWidth)
    {
        var perGrow = WidthPerGrow(children, maxWidth);
        var size = new Vector2(Gaps(children.Count), 0);
        foreach (var child in children)
        {
            var wanted = child.Measure(child.Grow > 0 ? child.Grow * perGrow : maxWidth);
            size = new(size.X + wanted.X, MathF.Max(size.Y, wanted.Y));
        }
        return size;
    }

    private protected override void ArrangeItems(List<UiRect> children, Rect room)
    {
        var perGrow = WidthPerGrow(children, room.Size.X);
        var used = Gaps(children.Count);
        foreach (var child in children)
            used += SizeOf(child, perGrow, room).X;

        var x = room.Min.X + (room.Size.X - used) * Alignment.X;
        foreach (var child in children)
        {
            var size = SizeOf(child, perGrow, room);
            var corner = new Vector2(x, room.Min.Y + (room.Size.Y - size.Y) * Alignment.Y);
            child.Place(new(corner, corner + size));
            x += size.X + Spacing;
        }
    }

    static Vector2 SizeOf(UiRect child, float perGrow, Rect room)
    {
        var width = child.Grow > 0 ? child.Grow * perGrow : child.Measure(room.Size.X).X;
        return new(width, child.StretchesY ? room.Size.Y : child.Measure(child.Grow > 0 ? width : room.Size.X).Y);
    }

    float WidthPerGrow(List<UiRect> children, float width)
    {
        var (left, grow) = (width - Gaps(children.Count), 0f);
        foreach (var child in children)
            (left, grow) = child.Grow > 0 ? (left, grow + child.Grow) : (left - child.Measure(width).X, grow);
        return grow > 0 ? MathF.Max(left, 0) / grow : 0;
    }
}
