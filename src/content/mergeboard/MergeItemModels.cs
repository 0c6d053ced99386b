/*
 * Builds the meshes of the merge board: the goods, the crates and the board's own furniture. Goods
 * drawn here pass through Piece, which gives them a common size, glow and material, while the rest
 * are borrowed from ProduceModels. No good contains its plinth; Plinth makes that as a separate
 * model for a given family colour. The properties with an initialiser create their model once,
 * when the class is first used. The methods depend on an argument, and hand it to Model.Standing
 * beside the name. MergeMeadow places the Frame under the board.
 */
namespace Valdrenn.Content;

/// <summary>
/// The board's goods, each standing on a plinth of its family's colour: red for the orchard, green for the woodland,
/// blue for the quarry. Higher levels are larger and richer. About 1.2 across, resting on the origin.
/// </summary>
public static class MergeItemModels
{
    public static readonly Color Orchard = Color.Hex(0xE8576A);
    public static readonly Color Woodland = Color.Hex(0x5DB84A);
    public static readonly Color Quarry = Color.Hex(0x4C8FE8);

    public static Model Berries { get; } = Piece("Berries", m =>
    {
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-0.14f, 0.05f), (0.14f, 0.07f), (0, -0.14f)])
            m.At(x, 0, z).Glowing(0.35f).Ball(0.17f, Color.Hex(0xC2185B), 6);
        m.At(0, 0.25f, 0).Sheet(Palette.Leaf, new(0, 0, 0), new(0.1f, 0.12f, 0.2f), new(0.3f, 0.1f, 0.05f));
    });

    public static Model Apple => ProduceModels.Fruit;
    public static Model Jam => ProduceModels.Jam;

    public static Model Basket { get; } = Piece("Basket", m => m.Scaled(1.1f).Tray(Color.Hex(0xF0392F)));

    public static Model Pie { get; } = Piece("Pie", m =>
    {
        // Drawing a solid returns a builder that stands on its upper face, so what follows is
        // measured from the crust's rim and not from the ground.
        var top = m.Frustum(0.48f, 0.55f, 0.22f, Palette.Straw.Darker(0.1f), 10);
        top.Disc(0.47f, Color.Hex(0xB8243C), 10);
        // Three bars 0.1 wide at 0.26 spacing leave gaps of 0.16. The crossing set starts 0.02
        // higher, so that the tops, at 0.07 and 0.09, do not flicker against each other where the
        // bars cross.
        foreach (var bar in top.Up(0.02f).Row(3, 0.26f))
            bar.Box(0.1f, 0.05f, 0.86f, Palette.Straw);
        foreach (var bar in top.Up(0.04f).Turned(90).Row(3, 0.26f))
            bar.Box(0.1f, 0.05f, 0.86f, Palette.Straw);
        top.Up(0.08f).Glowing(0.6f).Ball(0.1f, Palette.Red, 5);
    });

    public static Model Twig { get; } = Piece("Twig", m =>
    {
        m.At(0, 0.08f, 0).Turned(30).Beam(new(-0.4f, 0, 0), new(0.4f, 0.12f, 0), 0.1f, Palette.Wood);
        m.At(0.12f, 0.14f, 0.02f).Sheet(Palette.Leaf, new(0, 0, 0), new(0.1f, 0.2f, 0.2f), new(0.3f, 0.16f, 0.02f));
        m.At(-0.18f, 0.1f, 0).Sheet(Palette.Leaf.Lighter(0.2f), new(0, 0, 0), new(-0.12f, 0.2f, -0.2f), new(-0.28f, 0.14f, 0));
    });

    public static Model Log => ProduceModels.Wood;
    public static Model Plank => ProduceModels.Plank;

    public static Model Barrel { get; } = Piece("Barrel", m => m.Scaled(0.8f).Barrel());

    public static Model Cart { get; } = Piece("Cart", m =>
    {
        // The sides and the load stand on the bed, whose top is at 0.22 + 0.14 = 0.36. The wheels
        // are placed from the ground instead: their centre height equals their size of 0.24, so
        // they touch it. The far one is turned round to face outward.
        var bed = m.Up(0.22f).Box(0.95f, 0.14f, 0.6f, Palette.Plank);
        foreach (var side in bed.Mirrored())
            side.At(0, 0, 0.27f).Box(0.95f, 0.22f, 0.06f, Palette.Wood);
        bed.At(-0.1f, 0, 0).Box(0.3f, 0.26f, 0.3f, Palette.Wood).Up(0.01f).Tile(0.22f, 0.22f, Palette.Heartwood);
        bed.At(0.2f, 0, 0).Turned(90).Log(0.4f, 0.12f);
        m.At(0, 0.24f, -0.36f).Wheel(0.24f);
        m.At(0, 0.24f, 0.36f).Turned(180).Wheel(0.24f);
        m.At(0.48f, 0.25f, 0).Beam(Vector3.Zero, new(0.35f, -0.1f, 0), 0.06f, Palette.DarkWood);
    });

    /// <summary>
    /// Each pair is a radius and a height: the stone swells from 0.24 at the ground to 0.28, then
    /// closes to 0.14 at its top. The fixed seed keeps the jittered shape the same at each build.
    /// </summary>
    public static Model Pebble { get; } = Piece("Pebble", m =>
        m.Jittered(0.04f, seed: 3).Mottled().Lathe(Palette.PaleStone, 5, (0.24f, 0), (0.28f, 0.12f), (0.14f, 0.24f)));

    public static Model Stone => ProduceModels.Stone;

    public static Model Bricks { get; } = Piece("Bricks", m =>
    {
        // The lower bricks span -0.41 to 0.01 and 0.01 to 0.43, so they meet without a gap. The
        // third is placed from the first one's top, 0.2 to the right, which centres it over the
        // joint.
        var top = m.At(-0.2f, 0, 0).Box(0.42f, 0.22f, 0.3f, Palette.Brick);
        m.At(0.22f, 0, 0).Box(0.42f, 0.22f, 0.3f, Palette.Brick.Darker(0.08f));
        top.At(0.2f, 0, 0).Box(0.42f, 0.22f, 0.3f, Palette.Brick.Lighter(0.1f));
    });

    public static Model Ingot => ProduceModels.Ingot;

    public static Model Crystal { get; } = Piece("Crystal", m =>
    {
        // The profile starts at radius 0, so the crystal stands on its point. It ends with radius
        // 0.2 at height 0.56, which is where the white cone begins with the same radius; change
        // one and the other must follow.
        m.Glowing(0.55f).Mottled(0.2f).Lathe(Palette.Magic, 6, (0, 0), (0.34f, 0.36f), (0.2f, 0.56f));
        m.At(0.28f, 0, 0.1f).Glowing(0.5f).Lathe(Palette.Gem, 5, (0, 0), (0.17f, 0.22f), (0.1f, 0.34f));
        m.Up(0.56f).Glowing(1).Cone(0.2f, 0.22f, Palette.White, 6);
    });

    public static Model Crate { get; } = Model.Standing("Merge crate", null, m =>
    {
        var top = m.Scaled(1.2f).Crate();
        top.Up(0.01f).Dot(0.12f, Palette.Gold);
    });

    public static Model AdCrate { get; } = Model.Standing("Merge ad crate", null, m =>
    {
        // The bands rise to 0.05 + 0.66 = 0.71 and are 0.94 deep, so they stand proud of the 0.9
        // by 0.7 box on top, front and back. The star lies 0.01 before the front face and, at 0.18
        // from its centre, fits between the bands, whose inner edges are at 0.215.
        var box = m.Scaled(1.2f);
        var top = box.Box(0.9f, 0.7f, 0.9f, Palette.Blue);
        foreach (var band in box.Up(0.05f).Row(2, 0.55f))
            band.Box(0.12f, 0.66f, 0.94f, Palette.Gold);
        top.Dome(0.45f, 0.22f, Palette.Blue.Lighter(0.15f), 8).Glowing(0.9f).Ball(0.12f, Palette.Gold, 5);
        box.At(0, 0.3f, 0.46f).Glowing(0.6f).Shape(Palette.Gold, Outlines.Star(5, 0.18f, 0.08f));
    });

    /// <summary>The plinth of a family's item. Its colour tells the family at a glance.</summary>
    public static Model Plinth(Color family) => Model.Standing("Merge plinth", family, m =>
    {
        // The disc is 0.06 smaller than the top it lies on, which leaves a darker rim round the
        // family's colour.
        var top = m.Frustum(0.6f, 0.56f, 0.1f, family.Darker(0.25f), 8);
        top.Disc(0.5f, family, 8);
    }, Material.Vivid);

    /// <summary>A square of the playing field, in one of its two shades.</summary>
    public static Model FieldCell(bool dark) => Model.Standing("Merge field cell", dark, m =>
        m.Bevelled(0.96f, 0.06f, 0.96f, 0.03f, dark ? Color.Hex(0x76B843) : Color.Hex(0x9AD45E)));

    /// <summary>A square of the crate row, in one of its two shades.</summary>
    public static Model CrateCell(bool dark) => Model.Standing("Merge crate cell", dark, m =>
    {
        // Two seams 0.32 apart divide the 0.96 width into three equal boards. Their length of 0.9
        // is what the 0.03 bevels leave flat, and the lift of 0.002 keeps them from flickering
        // against the wood.
        var top = m.Bevelled(0.96f, 0.08f, 0.96f, 0.03f, dark ? Palette.Wood : Palette.Plank);
        foreach (var seam in top.Up(0.002f).Row(2, 0.32f))
            seam.Tile(0.04f, 0.9f, Palette.DarkWood);
    });

    /// <summary>The stand on which an order's item waits.</summary>
    public static Model Platform { get; } = Model.Standing("Merge order platform", null, m =>
    {
        var top = m.Frustum(0.95f, 0.85f, 0.3f, Palette.Stone, 10);
        top.Frustum(0.86f, 0.9f, 0.08f, Palette.Gold, 10).Disc(0.74f, Palette.Plaster, 10);
        foreach (var post in m.Around(4, 0.92f))
            post.Cylinder(0.08f, 0.5f, Palette.DarkStone, 5).Ball(0.1f, Palette.Gold, 4);
    });

    /// <summary>The board's wooden frame, under the cells.</summary>
    public static Model Frame(float width, float depth) => Model.Standing("Merge frame", (width, depth), m =>
    {
        // The frame starts 0.2 below the origin and is 0.22 high, so its edge ends only 0.02 above
        // it. The corner posts start at the same depth and rise to 0.1.
        var top = m.Up(-0.2f).Bevelled(width, 0.22f, depth, 0.1f, Palette.DarkWood);
        foreach (var corner in m.Up(-0.2f).Corners(width - 0.2f, depth - 0.2f))
            corner.Cylinder(0.22f, 0.3f, Palette.Wood, 6).Ball(0.16f, Palette.Gold, 4);
        top.Up(-0.01f).Tile(width - 0.3f, depth - 0.3f, Palette.Soil);
    });

    /// <summary>
    /// Scale and glow are set before the build action runs, so the measures inside it are
    /// multiplied by 1.15. A scale of its own comes on top: the basket ends at 1.1 * 1.15 = 1.265.
    /// </summary>
    static Model Piece(string name, Action<MeshBuilder> build) =>
        Model.Of($"Merge {name}", null, m => build(m.Scaled(1.15f).Glowing(0.3f)), Material.Vivid);
}
