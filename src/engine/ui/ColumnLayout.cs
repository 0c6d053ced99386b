/*
 * Stacks children downwards from the top edge, where Y is greatest. Measuring adds up the wanted
 * heights, growing children included; arranging first finds the height left over and the sum of
 * Grow, then places the children.
 */
namespace Valdrenn.Engine;

/// <summary>
/// Top to bottom. Growing children share the height that the others leave, and stretching ones take the whole width.
/// </summary>
public sealed class ColumnLayout : LayoutGroup
{
    private protected override Vector2 MeasureItems(List<UiRect> children, float maxWidth)
    {
        var size = new Vector2(0, Gaps(children.Count));
        foreach (var child in children)
        {
            var wanted = child.Measure(maxWidth);
            size = new(MathF.Max(size.X, wanted.X), size.Y + wanted.Y);
        }
        return size;
    }

    private protected override void ArrangeItems(List<UiRect> children, Rect room)
    {
        var (left, grow) = (room.Size.Y - Gaps(children.Count), 0f);
        foreach (var child in children)
            (left, grow) = child.Grow > 0 ? (left, grow + child.Grow) : (left - child.Measure(room.Size.X).Y, grow);

        // Without growing children the spare height goes by Alignment.Y: 1 packs them at the top,
        // 0 at the bottom.
        var y = room.Max.Y - (grow > 0 ? 0 : left * (1 - Alignment.Y));
        foreach (var child in children)
        {
            var wanted = child.Measure(room.Size.X);
            // With 60 left, Grow values of 1 and 2 get 20 and 40. If the fixed children overflow,
            // growing ones get 0.
            var size = new Vector2(
                child.StretchesX ? room.Size.X : MathF.Min(wanted.X, room.Size.X),
                child.Grow > 0 ? MathF.Max(left, 0) * child.Grow / grow : wanted.Y);
            var corner = new Vector2(room.Min.X + (room.Size.X - size.X) * Alignment.X, y - size.Y);
            child.Place(new(corner, corner + size));
            y -= size.Y + Spacing;
        }
    }
}
