/*
 * Builds walls, towers and what hangs on them, each from a place in a MeshBuilder. A wall method
 * draws a plain body, adds detail to the sides that Faces lists, and returns a place at the top
 * from which the next storey or roof goes on. Faces leaves out the north side, so detail drawn
 * through it is missing there. Flat details sit slightly before the surface behind them, because
 * parts in one plane would flicker. Glow carries over to places derived from a lit one, which is
 * why some methods end by setting it to 0.
 */
namespace Valdrenn.Content;

/// <summary>
/// The kit that buildings are made of. Walls stand centred on their place and return their top, for a roof or the next storey.
/// Doors, windows and banners go on a place on the wall, and face south.
/// </summary>
public static partial class BuildingParts
{
    // Pale walls would go grey in the blue shade without a little light of their own.
    const float WallGlow = 0.3f;

    /// <summary>The middle of the foot of the south wall, for walls of that depth.</summary>
    public static MeshBuilder Front(this MeshBuilder m, float depth, float x = 0, float y = 0) => m.At(x, y, -depth / 2);

    public static MeshBuilder Plinth(this MeshBuilder m, float width, float depth, float height = 0.35f) =>
        m.Taper(width + 0.45f, height, depth + 0.45f, width + 0.25f, depth + 0.25f, Palette.DarkStone);

    public static MeshBuilder TimberWalls(this MeshBuilder m, float width, float height, float depth, Color? plaster = null)
    {
        m.Glowing(WallGlow).Box(width, height, depth, plaster ?? Palette.Plaster);
        // The posts are set in by 0.07 but are 0.3 thick, so they stand 0.08 proud of the plaster
        // on both outer sides.
        foreach (var post in m.Corners(width - 0.14f, depth - 0.14f))
            post.Box(0.3f, height, 0.3f, Palette.Wood);
        foreach (var (wall, length) in Faces(m, width, depth))
        {
            wall.Panel(length, 0.16f, Palette.Wood);
            // A slanting brace in each upper corner, drawn once and mirrored. It runs from the
            // post, up to 0.95 below the top, to the beam, up to 0.82 from the corner.
            foreach (var side in wall.At(0, height, 0).Mirrored())
                side.At(length / 2, 0, 0).Shape(Palette.Wood, (0, -0.95f), (0, -0.7f), (-0.6f, 0), (-0.82f, 0));
        }
        // The beam begins 0.18 below the top and is 0.2 high, so the returned place is 0.02 above
        // height.
        return m.Up(height - 0.18f).Box(width + 0.14f, 0.2f, depth + 0.14f, Palette.Wood);
    }

    public static MeshBuilder StoneWalls(this MeshBuilder m, float width, float height, float depth, Color? stone = null)
    {
        const float Course = 0.46f;
        // The seed comes from the size alone, so a wall keeps its pattern from one build to the
        // next. Width 4 and height 3 give 124 + 51 = 175.
        var (color, dice) = (stone ?? Palette.PaleStone, new Dice((int)(width * 31 + height * 17)));
        m.Glowing(WallGlow / 2).Box(width, height, depth, color);
        foreach (var (wall, length) in Faces(m.Glowing(WallGlow / 2), width, depth))
        {
            // Stops a full course short of the top, so no stone sticks out above the wall. A
            // height of 3 gives six courses, the last from 2.4 to 2.74.
            for (var y = 0.1f; y < height - Course; y += Course)
            {
                // x is a stone's middle. Steps of at least 0.8 keep stones 0.66 wide from
                // touching, and the margin of 0.4 at both ends keeps them on the wall.
                for (var x = dice.Range(0.4f, 1.3f) - length / 2; x < length / 2 - 0.4f; x += dice.Range(0.8f, 2.2f))
                    wall.At(x, y, 0).Panel(0.66f, 0.34f, dice.Chance(0.7f) ? color.Darker(0.12f) : color.Lighter(0.3f));
            }
        }
        return m.Up(height);
    }

    public static MeshBuilder LogWalls(this MeshBuilder m, float width, float height, float depth)
    {
        // Rounds to whole logs and spreads them evenly: a height of 2.4 gives 5 courses, 0.48
        // apart, with the first centred at 0.24.
        var courses = (int)MathF.Round(height / 0.5f);
        // The dark core is 0.1 smaller on each side, so it shows only as shadow between the logs.
        m.Box(width - 0.2f, height, depth - 0.2f, Palette.DarkWood);
        for (var i = 0; i < courses; i++)
        {
            var course = m.Up((i + 0.5f) * height / courses).Glowing(WallGlow / 2);
            var wood = Palette.Plank.Darker(i % 2 * 0.1f);
            // The southern log lies along x and sticks out 0.2 past the wall at both ends. The
            // north gets no log.
            course.At(-width / 2 - 0.2f, 0, 0.2f - depth / 2).Turned(roll: -90).Turned(45).Cylinder(0.3f, width + 0.4f, wood, 4);
            foreach (var side in course.Mirrored())
            {
                // Side logs start at the north and run south, ending 0.25 beyond the wall, where a
                // pale disc shows the cut end.
                side.At(width / 2 - 0.2f, 0, depth / 2).Turned(pitch: -90).Cylinder(0.28f, depth + 0.25f, wood, 5).Up(0.01f)
                    .Disc(0.2f, Palette.Heartwood, 5);
            }
        }
        return m.Up(height);
    }

    /// <summary>Four posts under a roof.</summary>
    public static MeshBuilder Posts(this MeshBuilder m, float width, float height, float depth)
    {
        foreach (var post in m.Corners(width, depth))
            post.Box(0.26f, height, 0.26f, Palette.Wood);
        return m.Up(height);
    }

    /// <summary>A round tower with a corbelled top and a slit to the south.</summary>
    public static MeshBuilder Tower(this MeshBuilder m, float radius, float height, Color? stone = null)
    {
        // The distance from the axis to the middle of a flat side of an eight-sided tower, plus a
        // small gap. A radius of 2 gives 1.86, whereas stones placed at the full radius would
        // float.
        var (color, wall) = (stone ?? Palette.PaleStone, radius * MathF.Cos(MathF.PI / 8) + 0.015f);
        var lit = m.Glowing(WallGlow / 2);
        m.Frustum(radius + 0.22f, radius + 0.05f, 0.6f, Palette.DarkStone);
        lit.Cylinder(radius, height - 0.6f, color);
        // Scatters stones over the five sides from west through south to east. For i from 0 to 4
        // the turns are -90, 45, -45, 90 and 0 degrees, and then they repeat, each 0.3 higher.
        for (var i = 0; 0.8f + i * 0.3f < height - 1.1f; i++)
            lit.Turned((i * 3 % 5 - 2) * 45).At(0, 0.8f + i * 0.3f, -wall).Panel(radius * 0.5f, 0.28f, color.Darker(0.13f));
        m.At(0, height - 2, -wall - 0.02f).Glowing().Shape(Palette.Ink, Outlines.Arch(0.36f, 0.8f));
        // The corbel starts at height - 0.7 and the shaft ends at height - 0.6, so they overlap
        // and leave no gap.
        return lit.Up(height - 0.7f).Lathe(color.Darker(0.06f), 8, (radius, 0), (radius + 0.2f, 0.25f), (radius + 0.2f, 0.7f))
            .Glowing(0);
    }

    /// <summary>A flat roof behind a toothed wall.</summary>
    public static MeshBuilder Battlements(this MeshBuilder m, float width, float depth, Color? stone = null)
    {
        var color = stone ?? Palette.PaleStone;
        var top = m.Box(width + 0.3f, 0.3f, depth + 0.3f, color.Darker(0.06f));
        top.Up(0.01f).Tile(width - 0.5f, depth - 0.5f, color.Darker(0.25f));
        // Faces has no north side, but the teeth there can be seen across the flat roof, so that
        // edge is added by hand.
        foreach (var (edge, length) in Faces(top, width - 0.2f, depth - 0.2f)
            .Append((top.At(0, 0, depth / 2 - 0.1f), width - 0.2f)))
        {
            // There is one tooth more than there are gaps, which puts a tooth on both ends of the
            // edge. A length of 3 gives 3 gaps and 4 teeth, 1 apart.
            var gaps = Math.Max((int)(length / 0.95f), 1);
            foreach (var tooth in edge.Row(gaps + 1, length / gaps))
                tooth.Box(0.5f, 0.5f, 0.5f, color);
        }
        // This is the flat roof, not the tips of the teeth, so whatever comes next stands behind
        // them.
        return top;
    }

    public static void Door(this MeshBuilder m, float width = 1.1f, float height = 1.75f, Color? color = null)
    {
        var wood = color ?? Palette.Wood;
        m.Extrude(Palette.DarkStone, 0.24f, Outlines.Arch(width + 0.36f, height + 0.18f));
        // The leaf, its seams and the knob each lie about 0.01 further out than the last, in that
        // order, so each shows on top.
        var leaf = m.At(0, 0, -0.13f).Glowing(WallGlow);
        leaf.Shape(wood, Outlines.Arch(width, height));
        foreach (var seam in leaf.At(0, 0, -0.01f).Row(width > 1.5f ? 3 : 2, width * 0.3f))
            seam.Panel(0.045f, height - width * 0.1f, wood.Darker(0.3f));
        leaf.At(width * 0.3f, height * 0.42f, -0.02f).Glowing(0.7f).Dot(0.09f, Palette.Gold, 5);
    }

    /// <summary>Down from a door's sill to the ground, that far below.</summary>
    public static void Steps(this MeshBuilder m, float width, float drop = 0.35f)
    {
        // The upper step is level with the sill, and the lower one is half as high and reaches 0.4
        // further out.
        m.At(0, -drop, -0.3f).Box(width, drop, 0.6f, Palette.Stone);
        m.At(0, -drop, -0.5f).Box(width + 0.4f, drop / 2, 1, Palette.Stone);
    }

    /// <summary>Lit from within, with its sill on the place.</summary>
    public static void Window(this MeshBuilder m, Color? shutters = null, bool hasFlowers = false)
    {
        m.Box(0.86f, 0.92f, 0.16f, Palette.DarkWood);
        foreach (var pane in m.At(0, 0.11f, -0.09f).Glowing().Row(2, 0.35f))
        {
            pane.Panel(0.28f, 0.31f, Palette.Lamplight.Darker(0.06f));
            pane.Up(0.38f).Panel(0.28f, 0.31f, Palette.Lamplight.Lighter(0.3f));
        }
        if (shutters is { } color)
        {
            // The shutters' middles are 1.14 apart, so their inner edges are at 0.57 - 0.14 =
            // 0.43, exactly where the frame ends.
            foreach (var shutter in m.At(0, 0.03f, -0.05f).Glowing(WallGlow).Row(2, 1.14f))
                shutter.Panel(0.28f, 0.86f, color);
        }
        if (!hasFlowers)
            return;
        // Box returns its top, so the blooms sit on the flower box, whose rim is 0.06 below the
        // sill.
        foreach (var (i, bloom) in m.At(0, -0.3f, -0.2f).Box(1, 0.24f, 0.32f, Palette.Leaf).Row(3, 0.32f).Index())
            bloom.Glowing(0.5f).Ball(0.17f, i == 1 ? Palette.White : Palette.Pink, sides: 4);
    }

    /// <summary>Centred on the place, as in a gable.</summary>
    public static void RoundWindow(this MeshBuilder m, float radius = 0.36f, Color? light = null) =>
        m.Turned(pitch: -90).Cylinder(radius + 0.12f, 0.1f, Palette.DarkWood).Up(0.01f).Glowing()
            .Disc(radius, light ?? Palette.Lamplight, 8);

    /// <summary>Hangs down from the place.</summary>
    public static void Banner(this MeshBuilder m, Color color, float length = 1.6f)
    {
        var cloth = m.At(0, 0, -0.08f).Glowing(0.45f);
        // The lower edge is notched: its middle ends 0.3 above the two points.
        cloth.Shape(color, (-0.38f, 0), (-0.38f, -length), (0, 0.3f - length), (0.38f, -length), (0.38f, 0));
        cloth.At(0, -length * 0.4f, -0.01f).Shape(Palette.Gold, Outlines.Star(4, 0.28f, 0.11f));
        cloth.Box(0.95f, 0.1f, 0.1f, Palette.Gold);
    }

    /// <summary>The south, east and west faces, which are all that a camera sees, each with its length.</summary>
    static (MeshBuilder Wall, float Length)[] Faces(MeshBuilder m, float width, float depth) =>
    [
        (m.At(0, 0, -depth / 2 - 0.015f), width),
        (m.Turned(90).At(0, 0, -width / 2 - 0.015f), depth),
        (m.Turned(-90).At(0, 0, -width / 2 - 0.015f), depth),
    ];
}
