/*
 * Puts roofs, tents, flags and signs on a place given by a MeshBuilder. Calls such as Up, At and
 * Turned return a moved place and leave the first one where it was, so one place serves for
 * several parts. South is -z, and sloping parts run down that way from their high edge.
 * ShingleRoof and LeanTo share Slope, and GableRoof is a ShingleRoof turned by 90 degrees with
 * width and depth swapped. Layers that would share a plane are set a few hundredths apart, or they
 * would flicker.
 */
namespace Valdrenn.Content;

public static partial class BuildingParts
{
    const float Eaves = 0.32f;

    /// <summary>Shingles over walls of that width and depth, with the ridge along x. Returns the ridge's middle.</summary>
    public static MeshBuilder ShingleRoof(this MeshBuilder m, float width, float height, float depth, Color color,
        Color? gable = null)
    {
        m.Glowing(WallGlow).Roof(width, height, depth, gable ?? Palette.Plaster);
        // The angle of the roof's side. A height of 2 over a depth of 4 gives atan2(2, 2), which
        // is 45 degrees.
        var pitch = float.RadiansToDegrees(MathF.Atan2(height, depth / 2));
        // The length along the slope, carried on past the wall by the eaves: 2.83 + 0.32 = 3.15
        // for that same roof.
        var slope = new Vector2(height, depth / 2).Length() + Eaves;
        foreach (var side in m.Up(height).Around(2))
            Slope(side.Turned(pitch: -pitch), width + 2 * Eaves, slope, color);
        // The beam covers the seam where the two slopes meet, and sticks out 0.15 beyond the
        // shingles at each end.
        return m.Up(height + 0.06f).Box(width + 2 * Eaves + 0.3f, 0.3f, 0.3f, Palette.Wood);
    }

    /// <summary>As <see cref="ShingleRoof"/>, with the gable to the south.</summary>
    public static MeshBuilder GableRoof(
        this MeshBuilder m, float width, float height, float depth, Color color, Color? gable = null) =>
        m.Turned(90).ShingleRoof(depth, height, width, color, gable).Turned(-90);

    /// <summary>One slope, whose high northern edge is on the place.</summary>
    public static void LeanTo(this MeshBuilder m, float width, float depth, Color color) =>
        Slope(m.Turned(pitch: -22), width, depth, color);

    /// <summary>A flared cone in bands, for a tower. Returns its tip.</summary>
    public static MeshBuilder Spire(this MeshBuilder m, float radius, float height, Color color, int sides = 8) =>
        m.Mottled(0.04f)
        .Frustum(radius * 1.12f, radius * 0.7f, height * 0.24f, color.Darker(0.08f), sides)
        .Frustum(radius * 0.76f, radius * 0.38f, height * 0.38f, color, sides)
        .Cone(radius * 0.44f, height * 0.56f, color.Lighter(0.1f), sides).Mottled(0).Up(-0.08f).Glowing(0.4f)
        .Ball(0.17f, Palette.Gold, sides: 4).Glowing(0);

    public static void Chimney(this MeshBuilder m, float height = 1.6f)
    {
        var top = m.Taper(0.75f, height, 0.75f, 0.6f, 0.6f, Palette.Stone).Box(0.82f, 0.22f, 0.82f, Palette.DarkStone);
        top.Up(0.01f).Tile(0.46f, 0.46f, Palette.Ink);
        top.Attach(() => Effects.Smoke());
    }

    public static void Flag(this MeshBuilder m, Color color, float height = 1.3f)
    {
        // The pole starts 0.2 below the place so that it is rooted in a sloping roof, and is
        // longer by as much, so its top is still at height.
        var top = m.Up(-0.2f).Box(0.08f, height + 0.2f, 0.08f, Palette.DarkWood);
        var fly = Model.Of("Flag's fly", color, cloth => cloth.Glowing(0.55f).Extrude(color, 0.03f,
            (0, -0.28f), (0.62f, -0.24f), (0.36f, 0), (0.62f, 0.24f), (0, 0.28f)));
        // The cloth is two pieces that swing in the same period. The fly hangs on the hoist, so
        // its 32 degrees come on top of the hoist's 16 and the cloth seems to ripple. It is
        // attached at 0.52, just inside the hoist's end at 0.54, which hides the joint.
        var hoist = Model.Of("Flag's hoist", color, cloth =>
        {
            cloth.Glowing(0.55f).At(0.27f, -0.28f, 0).Box(0.54f, 0.56f, 0.03f, color);
            cloth.At(0.52f, 0, 0).Attach(() => fly.Place().With(new Spin { Swing = 32, Period = 1.1f }));
        });
        top.Up(-0.34f).Attach(() => hoist.Place().With(new Spin { Swing = 16, Period = 1.1f }));
    }

    /// <summary>Striped cloth that slopes south from the place, with a scalloped edge.</summary>
    public static void Awning(this MeshBuilder m, float width, float depth, Color color)
    {
        // The count is odd, so both outer stripes have the main colour. A width of 3 gives
        // (int)2.73 * 2 + 1 = 5 stripes of 0.6 each, and a width under 1.1 gives a single stripe.
        var (stripes, drop) = ((int)(width / 1.1f) * 2 + 1, depth * 0.38f);
        var half = width / stripes / 2;
        foreach (var (i, stripe) in m.Glowing(0.15f).Row(stripes, half * 2).Index())
        {
            var cloth = i % 2 == 0 ? color : Palette.White;
            stripe.Sheet(cloth, new(-half, -drop, -depth), new(-half, 0, 0), new(half, 0, 0), new(half, -drop, -depth));
            stripe.At(0, -drop, -depth).Shape(cloth, (-half, 0), (-half, -0.22f), (0, -0.38f), (half, -0.22f), (half, 0));
        }
    }

    /// <summary>A ridge tent, open to the south.</summary>
    public static MeshBuilder Tent(this MeshBuilder m, float width, float height, float depth, Color color)
    {
        const int Stripes = 5;
        // After the turn the row runs from front to back, so a band's own width is a fifth of the
        // tent's depth, and the tent's width is passed as the depth.
        foreach (var (i, band) in m.Turned(90).Glowing(0.2f).Row(Stripes, depth / Stripes).Index())
            band.Roof(depth / Stripes, height, width, i % 2 == 0 ? color : Palette.Plaster);
        // Front halves the depth it is given, so this opening stands 0.02 before the cloth.
        m.Front(depth + 0.04f).Shape(Palette.Ink, (-width * 0.2f, 0), (width * 0.2f, 0), (0, height * 0.72f));
        foreach (var side in m.Front(depth + 0.1f).Mirrored())
            side.Beam(new(width / 2, 0, 0), new(-width * 0.07f, height * 1.14f, 0), 0.13f, Palette.Wood);
        return m.Up(height);
    }

    /// <summary>A round tent. Returns its tip.</summary>
    public static MeshBuilder Pavilion(this MeshBuilder m, float radius, Color color)
    {
        const int Sides = 12;
        // Half the side of a twelve-sided figure whose sides lie at radius from the middle, so
        // that neighbouring panels meet. A radius of 2 gives half = 0.54, wall = 2.1 and tip =
        // 4.5.
        var (half, wall, tip) = (radius * MathF.Tan(MathF.PI / Sides), radius * 1.05f, radius * 2.25f);
        foreach (var (i, side) in m.Glowing(0.22f).Around(Sides).Index())
        {
            var cloth = i % 2 == 0 ? color : Palette.White;
            // Each point scales X and Z by one factor, 1.12 at the eaves and 0.42 at the waist.
            // That keeps it on the line between two sides, and the cloth of neighbours joins
            // without gaps.
            var (edge, waist) = (new Vector3(half, 0, -radius) * 1.12f + Vector3.UnitY * wall,
                new Vector3(half * 0.42f, wall * 1.45f, -radius * 0.42f));
            side.At(0, 0, -radius).Glowing(0.5f)
                .Panel(half * 2, wall, i % 2 == 0 ? Palette.Plaster : Palette.Plaster.Darker(0.07f));
            side.Face(cloth, edge with { X = -edge.X }, waist with { X = -waist.X }, waist, edge);
            side.Face(cloth, waist with { X = -waist.X }, Vector3.UnitY * tip, waist);
            side.At(0, wall, edge.Z)
                .Shape(cloth, (-edge.X, 0), (-edge.X * 0.7f, -0.28f), (0, -0.4f), (edge.X * 0.7f, -0.28f), (edge.X, 0));
        }
        // The door cloth lies 0.02 before the wall and the dark opening 0.04, so the opening shows
        // on top.
        m.At(0, 0, -radius - 0.02f).Shape(color, (-half * 1.9f, 0), (half * 1.9f, 0), (half * 0.5f, wall), (-half * 0.5f, wall));
        m.At(0, 0, -radius - 0.04f).Shape(Palette.Ink, (-half * 1.2f, 0), (half * 1.2f, 0), (0, wall * 0.85f));
        return m.Up(tip - 0.05f).Glowing(0.4f).Ball(0.2f, Palette.Gold, sides: 4).Glowing(0);
    }

    /// <summary>A board on a post, leaning back to face the camera. Returns its face, for an emblem.</summary>
    public static MeshBuilder Signpost(this MeshBuilder m, float height = 1.5f)
    {
        // The board is a disc built along its own axis, which a pitch of -62 points south and a
        // little up. The closing pitch of 90 makes the returned place upright like a wall, leaning
        // back by 28 degrees.
        var board = m.Box(0.16f, height, 0.16f, Palette.DarkWood).At(0, 0.1f, -0.15f).Turned(pitch: -62);
        return board.Cylinder(0.62f, 0.1f, Palette.DarkWood).Cylinder(0.52f, 0.02f, Palette.Plaster).Up(0.02f).Turned(pitch: 90)
            .Glowing(0.4f);
    }

    // Runs from the place down along -z: boards, under rows of round-ended shingles that each lift over the next.
    static void Slope(MeshBuilder ridge, float width, float length, Color color)
    {
        // Rounds to whole shingles and then stretches them to fit. A length of 3.15 gives 4 rows
        // of 0.79, and a very small roof still gets one row and one column.
        var (rows, columns) = (Math.Max((int)MathF.Round(length / 0.78f), 1), Math.Max((int)MathF.Round(width / 0.85f), 1));
        var (pitch, across) = (length / rows, width / columns);
        ridge.At(0, 0, -length / 2).Box(width, 0.12f, length, color.Darker(0.3f));
        foreach (var side in ridge.Mirrored())
            side.At(width / 2, -0.06f, -length / 2).Box(0.2f, 0.34f, length + 0.1f, Palette.Wood);
        for (var row = 0; row < rows; row++)
        {
            var (x, shade) = (across / 2, Color.Lerp(color.Lighter(0.08f), color.Darker(0.06f), (float)row / rows));
            // Odd rows have one shingle fewer and are centred, which shifts them by half a shingle
            // and covers the joints above. The 0.13 clears the boards, which are 0.12 thick.
            foreach (var shingle in ridge.At(0, 0.13f, -row * pitch).Mottled(0.07f).Glowing(0.1f).Row(columns - row % 2, across))
            {
                // The lower edge reaches 1.15 of the row's pitch, so it overlaps the next row, and
                // its rise to 0.11 keeps it above that row's upper edge.
                shingle.Face(shade, new(-x, 0, 0), new(x, 0, 0), new(x, 0.08f, -pitch * 0.85f),
                    new(x * 0.55f, 0.11f, -pitch * 1.15f),
                    new(-x * 0.55f, 0.11f, -pitch * 1.15f), new(-x, 0.08f, -pitch * 0.85f));
            }
        }
    }
}
