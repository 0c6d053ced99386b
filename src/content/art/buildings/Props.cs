/*
 * Builds small props from plain shapes, as extension methods that add to the mesh of the builder
 * they are given. Shapes chain upwards: a call such as Box hands back a builder on its top, where
 * the next shape begins. Barrel, Crate and Table pass that top on, so a caller can set goods on
 * them, as the market does with Table and Tray. Flat details lie about 0.01 off the surface
 * beneath, since two faces in one plane would flicker.
 */
namespace Valdrenn.Content;

/// <summary>
/// Things that stand about, built into a mesh: <c>m.At(2, 0, -1).Barrel()</c>. <see cref="Alone"/> makes one an object.
/// </summary>
public static class Props
{
    /// <param name="name">All props of one name share the mesh of the first.</param>
    public static SceneObject Alone(string name, Action<MeshBuilder> build) => Model.Standing(name, null, build).Place();

    public static MeshBuilder Barrel(this MeshBuilder m)
    {
        var top = m.Mottled().Lathe(Palette.Plank, 7, (0.36f, 0), (0.47f, 0.5f), (0.37f, 1));
        // The belly is widest at 0.47, so a band of radius 0.48 stays just outside it. It shares
        // the barrel's 7 sides to keep the facets in line.
        m.Up(0.42f).Veil(0.48f, 0.48f, 0.15f, Palette.Iron, Palette.Iron, 7);
        top.Up(0.01f).Disc(0.29f, Palette.Wood, 7);
        return top;
    }

    public static MeshBuilder Crate(this MeshBuilder m)
    {
        var top = m.Box(0.9f, 0.85f, 0.9f, Palette.Plank);
        top.Up(0.01f).Tile(0.64f, 0.64f, Palette.Heartwood.Darker(0.1f));
        // The box's faces are 0.45 from its middle, so 0.46 brings the panels just clear of them.
        foreach (var side in m.Up(0.12f).Around(4, -0.46f))
        {
            // Two triangles leave a diagonal strip of the plank box bare between them, which reads
            // as a brace without a shape of its own.
            side.Shape(Palette.Wood, (-0.33f, 0.1f), (0.22f, 0.62f), (-0.33f, 0.62f));
            side.Shape(Palette.Wood, (-0.22f, 0), (0.33f, 0), (0.33f, 0.52f));
        }
        return top;
    }

    /// <summary>An open box, heaped with round goods.</summary>
    public static void Tray(this MeshBuilder m, Color goods)
    {
        // The box is solid, so the goods sit on its top: the rise of 0.04 cancels the -0.04 at
        // which their outline starts.
        foreach (var spot in m.Taper(0.8f, 0.3f, 0.7f, 0.95f, 0.85f, Palette.Plank).Up(0.04f).Corners(0.4f, 0.36f))
            spot.Glowing(0.35f).Mottled(0.1f).Lathe(goods, 5, (0.22f, -0.04f), (0.17f, 0.16f), (0, 0.24f));
    }

    public static void Sack(this MeshBuilder m) =>
        m.Glowing(0.15f).Lathe(Palette.Path, 6, (0.34f, 0), (0.44f, 0.3f), (0.13f, 0.72f), (0.22f, 0.9f));

    /// <summary>Lies along x.</summary>
    public static void Log(this MeshBuilder m, float length, float radius = 0.3f)
    {
        // The roll of -90 points a shape's upward axis along x, so the discs face outwards from
        // the two cuts.
        foreach (var end in m.Up(radius).Mirrored())
            end.At(length / 2 + 0.01f, 0, 0).Turned(roll: -90).Glowing(0.5f).Disc(radius * 0.78f, Palette.Heartwood, 6);
        m.At(-length / 2, radius, 0).Turned(roll: -90).Mottled().Cylinder(radius, length, Palette.Wood, 6);
    }

    /// <summary>With the cut ends to the south.</summary>
    public static void LogPile(this MeshBuilder m, int rows = 2, float length = 1.8f)
    {
        for (var row = 0; row < rows; row++)
        {
            // Each row has one log fewer than the row below, so 3 rows take 3 + 2 + 1 = 6. Rows
            // rise by 0.5, less than a log's thickness of 0.6, so that logs settle into the gaps.
            foreach (var place in m.Up(row * 0.5f).Row(rows - row, 0.58f))
                place.Turned(90).Log(length);
        }
    }

    public static void StonePile(this MeshBuilder m, int rows = 2)
    {
        for (var row = 0; row < rows; row++)
        {
            // The turn alternates between -5 and 7 degrees, along a row and from row to row. The
            // rise of 0.55 is the block's height and must follow it.
            foreach (var (i, place) in m.Up(row * 0.55f).Row(rows - row, 0.86f).Index())
                place.Turned((i + row) % 2 * 12 - 5).Mottled().Box(0.78f, 0.55f, 0.8f, Palette.PaleStone);
        }
    }

    /// <summary>Runs along x, centred.</summary>
    public static void Fence(this MeshBuilder m, float length, Color? color = null)
    {
        // At least one span, as the post spacing divides by it. A length of 4 gives 3 spans of
        // 1.33 between 4 posts; a length of 1 gives one span.
        var (wood, spans) = (color ?? Palette.Plank, Math.Max((int)(length / 1.3f), 1));
        foreach (var post in m.Row(spans + 1, length / spans))
            post.Jittered(0.02f).Box(0.22f, 0.95f, 0.22f, wood.Darker(0.15f)).Taper(0.22f, 0.16f, 0.22f, 0, 0, wood);
        m.Up(0.28f).Box(length, 0.15f, 0.09f, wood).Up(0.2f).Box(length, 0.15f, 0.09f, wood);
    }

    /// <summary>Sharpened logs along x, centred.</summary>
    public static void Palisade(this MeshBuilder m, float length, float height = 2)
    {
        // Stakes of radius 0.28 stand 0.5 apart, so they overlap and leave no gap. A remainder is
        // dropped: a length of 2.3 gets 4 stakes.
        foreach (var (i, stake) in m.Row((int)(length / 0.5f), 0.5f).Index())
            stake.Mottled().Cylinder(0.28f, height + i % 3 * 0.12f, Palette.Wood, 5).Cone(0.28f, 0.45f, Palette.Heartwood, 5);
    }

    /// <summary>
    /// The glow is switched on for the pane alone and back to 0 before the iron cap.
    /// </summary>
    public static void Lamp(this MeshBuilder m) =>
        m.Box(0.3f, 0.06f, 0.3f, Palette.Iron).Glowing().Taper(0.26f, 0.4f, 0.26f, 0.38f, 0.38f, Palette.Lamplight).Glowing(0)
            .Taper(0.44f, 0.2f, 0.44f, 0.05f, 0.05f, Palette.Iron);

    public static void Lantern(this MeshBuilder m)
    {
        var top = m.Frustum(0.28f, 0.2f, 0.25f, Palette.DarkStone, 5).Box(0.16f, 2.1f, 0.16f, Palette.DarkWood);
        top.At(0.25f, -0.2f, 0).Box(0.8f, 0.12f, 0.12f, Palette.DarkWood);
        // A lamp is 0.06 + 0.4 + 0.2 = 0.66 tall, so from -0.88 it ends at -0.22, just under the
        // arm at -0.2. A taller lamp needs a lower spot.
        top.At(0.52f, -0.88f, 0).Lamp();
    }

    public static void Campfire(this MeshBuilder m)
    {
        m.Up(0.02f).Disc(0.65f, Palette.Iron, 7);
        foreach (var stone in m.Around(7, 0.68f))
            stone.Mottled().Frustum(0.26f, 0.15f, 0.24f, Palette.Stone, 5);
        foreach (var stick in m.Around(3, 0.42f))
            stick.Turned(pitch: -50).Box(0.16f, 0.65f, 0.16f, Palette.DarkWood);
        m.Up(0.3f).Attach(() => Effects.Fire());
    }

    /// <summary>
    /// The scale comes after the bowl and so shrinks the fire only.
    /// </summary>
    public static void Brazier(this MeshBuilder m, Color? flame = null) =>
        m.Lathe(Palette.Iron, 5, (0.28f, 0), (0.1f, 0.2f), (0.1f, 0.8f), (0.38f, 1.1f)).Scaled(0.7f)
            .Attach(() => Effects.Fire(flame));

    public static void Well(this MeshBuilder m, Color roof)
    {
        // The shaft is solid. Water of radius 0.6 on a top of 0.85 leaves the rest showing as a
        // rim.
        m.Mottled().Cylinder(0.85f, 0.7f, Palette.Stone).Up(0.01f).Glowing(0.4f).Disc(0.6f, Palette.Water, 8);
        foreach (var side in m.Mirrored())
            side.At(0.72f, 0.7f, 0).Box(0.14f, 1.4f, 0.14f, Palette.Wood);
        m.Up(2.05f).Roof(1.9f, 0.55f, 1.2f, roof);
    }

    public static MeshBuilder Table(this MeshBuilder m, float width = 1.6f, float depth = 0.9f)
    {
        foreach (var side in m.Mirrored())
            side.At(width / 2 - 0.22f, 0, 0).Box(0.16f, 0.62f, depth * 0.75f, Palette.DarkWood);
        // The legs are 0.62 high as well, so change both together.
        return m.Up(0.62f).Box(width, 0.14f, depth, Palette.Plank);
    }

    /// <summary>Faces south, centred on its hub.</summary>
    public static void Wheel(this MeshBuilder m, float radius)
    {
        // The pitch of -90 turns the upward axis south. Rim, boards and spokes then end at 0.14,
        // 0.15 and 0.16 from the hub, each in front of the last.
        m.Turned(pitch: -90).Cylinder(radius, 0.14f, Palette.DarkWood, 10).Up(0.01f).Disc(radius * 0.76f, Palette.Plank, 10);
        m.At(0, 0, -0.16f).Shape(Palette.DarkWood, Outlines.Star(6, radius * 0.9f, radius * 0.2f));
    }

    public static void GoldHeap(this MeshBuilder m) =>
        m.Glowing(0.4f).Mottled(0.18f).Jittered(0.05f).Lathe(Palette.Gold, 7, (0.7f, 0), (0.42f, 0.35f), (0, 0.62f));

    public static void Target(this MeshBuilder m)
    {
        foreach (var side in m.Mirrored())
            side.Beam(new(0.5f, 0, 0), new(0, 1.5f, 0.5f), 0.12f, Palette.Wood);
        var face = m.At(0, 1.05f, 0.25f).Turned(pitch: -65).Cylinder(0.66f, 0.18f, Palette.Straw, 10).Glowing(0.4f);
        // Each smaller disc lies 0.01 further out, or the larger one would hide it.
        face.Up(0.01f).Disc(0.53f, Palette.Red, 10);
        face.Up(0.02f).Disc(0.36f, Palette.White, 10);
        face.Up(0.03f).Disc(0.17f, Palette.Red, 8);
    }

    /// <summary>A bed of cabbages or pumpkins.</summary>
    public static void Garden(this MeshBuilder m, Color crop)
    {
        foreach (var spot in m.Taper(1.9f, 0.14f, 1.6f, 1.7f, 1.4f, Palette.Soil).Corners(0.85f, 0.7f))
            spot.Mottled().Glowing(0.2f).Lathe(crop, 6, (0.24f, 0), (0.33f, 0.2f), (0.14f, 0.38f))
                .Cone(0.1f, 0.16f, Palette.Pine, 3);
    }
}
