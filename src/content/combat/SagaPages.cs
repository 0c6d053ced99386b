/*
 * Paints a saga page's backdrop as one SVG string and wraps it in a sprite. Backdrop moves the
 * node points to top-left coordinates, then each painter appends its shapes to one shared
 * StringBuilder, so the order of calls is the order of layers, from the hills at the bottom to the
 * road on top. Hills and Woods draw from the same seeded Dice in turn, so a change in how many
 * numbers Hills takes moves the trees too. Numbers are written through Invariant, because a
 * culture's decimal comma or minus sign would garble the SVG.
 */
using static System.FormattableString;

namespace Valdrenn.Content;

/// <summary>
/// The painted land under each page of the saga: hills, woods and water of the page's own country, the road that winds
/// from node to node, and the keep of the blight at its far end.
/// </summary>
public static class SagaPages
{
    const string Ink = "#2A2340";

    /// <summary>The colours of a country: ground, the two hill tones, leaves, trunks and water.</summary>
    sealed record Country(string Name, string Ground, string Hill, string FarHill, string Leaves, string Trunk, string Water, bool Pines);

    /// <summary>
    /// Picked by page index modulo the length, so a fourth page would be Meadow again, under
    /// another seed. Pines chooses the tree shape in Woods.
    /// </summary>
    static readonly Country[] Countries =
    [
        new("Meadow", "#86C84A", "#6FB23E", "#9AD35E", "#3F9A4A", "#9A6238", "#5FB8E8", Pines: false),
        new("Ashes", "#8A7FA8", "#766C96", "#A397C0", "#5E5478", "#4E4460", "#C77BD8", Pines: false),
        new("Frost", "#CFEAF6", "#B4DCEE", "#E4F4FB", "#2F8A78", "#6E4329", "#8FD8FF", Pines: true),
    ];

    /// <summary>The backdrop of page <paramref name="index"/>, with its road through the given node points.</summary>
    /// <param name="road">The nodes, from the page's centre, x to the right and y downward.</param>
    public static Sprite Backdrop(int index, Vector2 size, IReadOnlyList<Vector2> road)
    {
        var country = Countries[index % Countries.Length];
        // Seeded by the index alone, so that a page keeps its hills and trees each time it is
        // built.
        var dice = new Dice(31 + index);
        // The nodes count from the page's centre, the SVG from its top left corner: at 860 by
        // 1320, the node (-200, 540) lands on (230, 1200). At least one node is needed, as Keep
        // gets the last point and Road starts from the first.
        var points = road.Select(at => at + size / 2).ToArray();
        var art = new System.Text.StringBuilder();
        art.Append(Invariant($"""<rect width="{size.X}" height="{size.Y}" fill="{country.Ground}"/>"""));
        Hills(art, country, size, dice);
        Water(art, country, size, index);
        Keep(art, size, points[^1]);
        Woods(art, country, size, dice, points);
        Road(art, points);
        return new Sprite($"Saga page {country.Name}", Invariant(
            $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {size.X} {size.Y}">{art}</svg>"""), size);
    }

    /// <summary>
    /// The far band is painted first so that the near one overlaps it. Centres fall between 0.08
    /// and 0.43 of the height for the far hills and between 0.55 and 0.90 for the near ones, and up
    /// to a tenth of the width past either side. Seven hills at four numbers each take 28 from the
    /// dice before Woods begins.
    /// </summary>
    static void Hills(System.Text.StringBuilder art, Country country, Vector2 size, Dice dice)
    {
        foreach (var (colour, from, count) in new[] { (country.FarHill, 0.08f, 3), (country.Hill, 0.55f, 4) })
        {
            for (var i = 0; i < count; i++)
            {
                var (x, y) = (dice.Range(-0.1f, 1.1f) * size.X, (from + dice.Range(0f, 0.35f)) * size.Y);
                var (w, h) = (dice.Range(260f, 420f), dice.Range(90f, 160f));
                art.Append(Invariant($"""<ellipse cx="{x:0}" cy="{y:0}" rx="{w:0}" ry="{h:0}" fill="{colour}"/>"""));
            }
        }
    }

    /// <summary>A lake on one side of the page, a different side on each.</summary>
    static void Water(System.Text.StringBuilder art, Country country, Vector2 size, int index)
    {
        // Even pages have the lake on the right, odd ones on the left, each 0.1 of the height
        // lower than the page before: at height 1320 the centres are 554, 686 and 818.
        var (x, y) = (index % 2 == 0 ? size.X * 0.86f : size.X * 0.14f, size.Y * (0.42f + 0.1f * index));
        art.Append(Invariant($"""<ellipse cx="{x:0}" cy="{y:0}" rx="120" ry="70" fill="{country.Water}" stroke="{Ink}" stroke-width="5"/>"""));
        art.Append(Invariant($"""<path d="M{x - 60:0} {y - 10:0}q30 -14 60 0M{x - 10:0} {y + 22:0}q26 -12 52 0" fill="none" stroke="#FFFFFF" stroke-width="5" stroke-linecap="round" opacity=".7"/>"""));
    }

    /// <summary>The blight's keep, dark on its hill, past the page's last node.</summary>
    static void Keep(System.Text.StringBuilder art, Vector2 size, Vector2 last)
    {
        // Mirrored across the page from the last node: with that node at (190, 135) and a width of
        // 860, the keep stands at (670, 95). Its hill is drawn 40 lower, level with the node, and
        // the minimum of 90 holds the towers down when the node is near the top.
        var (x, y) = (size.X - last.X, MathF.Max(90, last.Y - 40));
        art.Append(Invariant($"""<g transform="translate({x:0} {y:0})" stroke="{Ink}" stroke-width="5" stroke-linejoin="round">"""));
        art.Append("""<ellipse cx="0" cy="40" rx="110" ry="34" fill="#5E5478"/>""");
        art.Append("""<rect x="-60" y="-40" width="120" height="80" fill="#6E6478"/>""");
        art.Append("""<rect x="-84" y="-76" width="40" height="116" fill="#5E5478"/><rect x="44" y="-76" width="40" height="116" fill="#5E5478"/>""");
        art.Append("""<path d="M-90 -76l26 -40 26 40ZM38 -76l26 -40 26 40Z" fill="#E0523F"/>""");
        art.Append("""<path d="M-18 40v-34a18 18 0 0 1 36 0v34Z" fill="#2A2340"/></g>""");
    }

    /// <summary>Trees and rocks in clumps, kept off the road.</summary>
    static void Woods(System.Text.StringBuilder art, Country country, Vector2 size, Dice dice, Vector2[] road)
    {
        // Only accepted spots count, so the loop runs until 70 trees and rocks stand, however many
        // tries that takes. The page must have ground at least 95 from the road for it to end.
        for (var placed = 0; placed < 70;)
        {
            var at = new Vector2(dice.Range(20f, size.X - 20), dice.Range(40f, size.Y - 10));
            // Wider than the road's half width of 29 and a node's 75. The spot is a tree's foot,
            // and a pine rises up to 62 x 1.25, about 78, above it, so a tip can still reach the
            // road, which is painted later and covers it.
            if (DistanceToRoad(at, road) < 95)
                continue;
            placed++;
            var scale = dice.Range(0.8f, 1.25f);
            if (dice.Value < 0.2f)
                art.Append(Invariant($"""<ellipse cx="{at.X:0}" cy="{at.Y:0}" rx="{22 * scale:0}" ry="{14 * scale:0}" fill="#B9BCC6" stroke="{Ink}" stroke-width="4"/>"""));
            else if (country.Pines)
                art.Append(Invariant($"""<g transform="translate({at.X:0} {at.Y:0}) scale({scale:0.00})" stroke="{Ink}" stroke-width="4" stroke-linejoin="round"><rect x="-5" y="-6" width="10" height="14" fill="{country.Trunk}"/><path d="M0 -62l26 44h-52Z" fill="{country.Leaves}"/><path d="M0 -62l10 17h-20Z" fill="#FFFFFF"/></g>"""));
            else
                art.Append(Invariant($"""<g transform="translate({at.X:0} {at.Y:0}) scale({scale:0.00})" stroke="{Ink}" stroke-width="4"><rect x="-5" y="-10" width="10" height="18" fill="{country.Trunk}"/><circle cx="0" cy="-30" r="24" fill="{country.Leaves}"/><circle cx="-8" cy="-38" r="7" fill="#FFFFFF" opacity=".25" stroke="none"/></g>"""));
        }
    }

    /// <summary>A sandy road with an ink edge, smooth through every node.</summary>
    static void Road(System.Text.StringBuilder art, Vector2[] road)
    {
        // Starts 140 below the first node so that the road enters from the page's edge: a node at
        // 1200 gives 1340 on a page 1320 high.
        var path = new System.Text.StringBuilder(Invariant($"M{road[0].X:0} {road[0].Y + 140:0}L{road[0].X:0} {road[0].Y:0}"));
        for (var i = 0; i + 1 < road.Length; i++)
        {
            // At either end the missing neighbour is replaced by the end node itself, so the first
            // and last segments need no case of their own.
            var (before, from, to, after) = (road[Math.Max(0, i - 1)], road[i], road[i + 1], road[Math.Min(road.Length - 1, i + 2)]);
            // Each control point lies a sixth of the way along the line between a node's two
            // neighbours, so the curves on both sides of a node share one tangent and meet without
            // a corner. From (230, 1200) to (490, 1140), with (700, 1020) next, they are (273,
            // 1190) and (412, 1170).
            var (c1, c2) = (from + (to - before) / 6, to - (after - from) / 6);
            path.Append(Invariant($"C{c1.X:0} {c1.Y:0} {c2.X:0} {c2.Y:0} {to.X:0} {to.Y:0}"));
        }
        // The same path is stroked three times, each narrower than the last: the sand leaves (58 -
        // 46) / 2 = 6 of ink on each side.
        art.Append(Invariant($"""<path d="{path}" fill="none" stroke="{Ink}" stroke-width="58" stroke-linecap="round" stroke-linejoin="round"/>"""));
        art.Append(Invariant($"""<path d="{path}" fill="none" stroke="#E3C285" stroke-width="46" stroke-linecap="round" stroke-linejoin="round"/>"""));
        art.Append(Invariant($"""<path d="{path}" fill="none" stroke="#F6E7C8" stroke-width="6" stroke-dasharray="18 22" stroke-linecap="round"/>"""));
    }

    /// <summary>
    /// Measures to the straight lines between nodes, not to the painted curve or the stretch below
    /// the first node. A single node makes no line, so float.MaxValue comes back and every spot
    /// counts as clear. Neighbouring nodes must differ, since their squared distance is the
    /// divisor.
    /// </summary>
    static float DistanceToRoad(Vector2 at, Vector2[] road)
    {
        var nearest = float.MaxValue;
        for (var i = 0; i + 1 < road.Length; i++)
        {
            var (from, to) = (road[i], road[i + 1]);
            // How far along the segment the nearest point lies, held to its ends: from (0, 0) to
            // (10, 0), a spot at (15, 0) gives 1.5, clamped to 1, and so a distance of 5.
            var along = Math.Clamp(Vector2.Dot(at - from, to - from) / (to - from).LengthSquared(), 0, 1);
            nearest = MathF.Min(nearest, Vector2.Distance(at, from + (to - from) * along));
        }
        return nearest;
    }
}
