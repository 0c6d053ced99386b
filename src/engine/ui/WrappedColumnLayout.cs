namespace Valdrenn.Engine;

/// <summary>
/// Top to bottom, and on into another column once one holds <see cref="Rows"/> children. The first column keeps to the
/// side the layout is aligned to, and the others line up away from it, so that a long list on a screen's edge stays on
/// screen. Each column is as wide as its widest child.
/// </summary>
public sealed class WrappedColumnLayout : LayoutGroup
{
    public required int Rows { get; init; }

    private protected override Vector2 MeasureItems(List<UiRect> children, float maxWidth)
    {
        var size = Vector2.Zero;
        for (var first = 0; first < children.Count; first += Rows)
        {
            var column = MeasureColumn(children, first, maxWidth);
            size = new(size.X + column.X, MathF.Max(size.Y, column.Y));
        }
        return size + new Vector2(Gaps(ColumnCount(children)), 0);
    }

    private protected override void ArrangeItems(List<UiRect> children, Rect room)
    {
        // From the aligned side inwards: on the right edge the first column is the rightmost.
        var fromRight = Alignment.X > 0.5f;
        var edge = fromRight ? room.Max.X : room.Min.X;
        for (var first = 0; first < children.Count; first += Rows)
        {
            var width = MeasureColumn(children, first, room.Size.X).X;
            var left = fromRight ? edge - width : edge;
            var y = room.Max.Y;
            for (var i = first; i < Math.Min(first + Rows, children.Count); i++)
            {
                var size = children[i].Measure(width);
                var corner = new Vector2(left + (width - size.X) * Alignment.X, y - size.Y);
                children[i].Place(new(corner, corner + size));
                y -= size.Y + Spacing;
            }
            edge = fromRight ? left - Spacing : left + width + Spacing;
        }
    }

    int ColumnCount(List<UiRect> children) => (children.Count + Rows - 1) / Rows;

    Vector2 MeasureColumn(List<UiRect> children, int first, float maxWidth)
    {
        var last = Math.Min(first + Rows, children.Count);
        var size = new Vector2(0, Gaps(last - first));
        for (var i = first; i < last; i++)
        {
            var wanted = children[i].Measure(maxWidth);
            size = new(MathF.Max(size.X, wanted.X), size.Y + wanted.Y);
        }
        return size;
    }
}
