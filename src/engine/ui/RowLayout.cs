/*
 * Both passes go through Share, which splits the width between fixed children, texts and growing
 * children and leaves the wanted sizes in a list that runs parallel to the children. MeasureItems
 * adds them up, while ArrangeItems first replaces some with final sizes and then places the
 * children side by side. Each call to Share refills the list, so it holds only for the latest
 * children and width.
 */
namespace Valdrenn.Engine;

/// <summary>Left to right. Growing children share the width that the others leave, and in a crowded row texts give way.</summary>
public sealed class RowLayout : LayoutGroup
{
    readonly List<Vector2> sizes = [];

    private protected override Vector2 MeasureItems(List<UiRect> children, float maxWidth)
    {
        Share(children, maxWidth);
        var size = new Vector2(Gaps(children.Count), 0);
        foreach (var wanted in sizes)
            size = new(size.X + wanted.X, MathF.Max(size.Y, wanted.Y));
        return size;
    }

    private protected override void ArrangeItems(List<UiRect> children, Rect room)
    {
        var perGrow = Share(children, room.Size.X);
        var used = Gaps(children.Count);
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            // A growing child takes its whole share, even if it measured narrower.
            sizes[i] = new(child.Grow > 0 ? child.Grow * perGrow : sizes[i].X, child.StretchesY ? room.Size.Y : sizes[i].Y);
            used += sizes[i].X;
        }

        var x = room.Min.X + (room.Size.X - used) * Alignment.X;
        for (var i = 0; i < children.Count; i++)
        {
            var corner = new Vector2(x, room.Min.Y + (room.Size.Y - sizes[i].Y) * Alignment.Y);
            children[i].Place(new(corner, corner + sizes[i]));
            x += sizes[i].X + Spacing;
        }
    }

    /// <summary>
    /// Notes the size that each child wants within its part of the width, and returns the part for one share of growth.
    /// </summary>
    float Share(List<UiRect> children, float width)
    {
        var (left, texts, grow) = (width - Gaps(children.Count), 0f, 0f);
        foreach (var child in children)
        {
            if (child.Grow > 0)
                grow += child.Grow;
            else if (GivesWay(child))
                texts += child.Measure(width).X;
            else
                left -= child.Measure(width).X;
        }

        // Texts are served before growth: with 200 left and texts of 150 and 100, kept is 200, so
        // they are squeezed to 120 and 80 and perGrow is 0.
        var kept = Math.Clamp(left, 0, texts);
        var perGrow = grow > 0 ? MathF.Max(left - kept, 0) / grow : 0;
        sizes.Clear();
        foreach (var child in children)
        {
            var squeezed = kept < texts && GivesWay(child);
            // Measured again at the narrower width, since a wrapping text may need more height
            // there.
            sizes.Add(child.Measure(child.Grow > 0 ? child.Grow * perGrow : squeezed
                ? child.Measure(width).X * kept / texts
                : width));
        }
        return perGrow;
    }

    static bool GivesWay(UiRect child) => child.Width is null && child.Owner.Get<Label>() is not null;
}
