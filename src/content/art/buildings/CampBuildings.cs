/*
 * Holds the measures and helpers that the camp's buildings share, and draws those without levels:
 * the plot, the scaffolding, the wrapped building and the beacon. Every building goes through
 * Building, which turns it by Yaw before any part is drawn; one with looks goes through Levelled
 * first, which clamps the look. The functions that draw can therefore work as if the front faced
 * due south. Crane and FloatingCrystal are attached parts with a movement of their own, shared
 * between buildings.
 */
namespace Valdrenn.Content;

/// <summary>
/// The camp's buildings, centred on their origin with the door to the south. Those that level have the looks 0 to
/// <see cref="Looks"/> - 1. All keep within <see cref="Footprint"/>, the keep within <see cref="KeepFootprint"/>.
/// </summary>
public static partial class CampBuildings
{
    /// <summary>
    /// Levelled clamps to this, and the choices by look are written for 0 to 3. A higher number
    /// needs a new case in each of them, and a new entry in the list in Keep.
    /// </summary>
    public const int Looks = 4;

    /// <summary>
    /// Every building is turned by this many degrees, so that the sun is on its front and the camera sees a side.
    /// </summary>
    public const float Yaw = 14;

    public static readonly Vector2 Footprint = new(7, 5.5f);
    public static readonly Vector2 KeepFootprint = new(10, 8);

    /// <summary>Staked-out earth, where a building is yet to stand.</summary>
    public static Model Plot(float width = 5, float depth = 4) => Building("Plot", (width, depth), m =>
    {
        m.Taper(width + 0.4f, 0.08f, depth + 0.4f, width, depth, Color.Lerp(Palette.Soil, Palette.Path, 0.45f));
        foreach (var stake in m.Corners(width, depth))
            stake.Box(0.2f, 0.85f, 0.2f, Palette.Plank).Up(-0.25f).Glowing(0.4f).Box(0.26f, 0.16f, 0.26f, Palette.Red);
        // Two half turns give four cords, as each pass draws one long side and one short one.
        foreach (var side in m.Up(0.52f).Around(2))
        {
            side.At(0, 0, depth / 2).Box(width, 0.05f, 0.05f, Palette.White);
            side.At(width / 2, 0, 0).Box(0.05f, 0.05f, depth, Palette.White);
        }
        m.At(-width * 0.22f, 0, depth * 0.15f).Turned(25).LogPile();
        m.At(width * 0.24f, 0, depth * 0.2f).Turned(-20).Scaled(0.8f).StonePile();
        var sign = m.At(width * 0.12f, 0, -depth * 0.22f).Signpost(1.2f).Turned(roll: -35);
        sign.Up(-0.38f).Panel(0.12f, 0.55f, Palette.Wood);
        sign.Up(0.1f).Panel(0.52f, 0.26f, Palette.Iron);
    });

    public static Model Scaffolding(float width = 5, float depth = 4, float height = 3.6f) =>
        Building("Scaffolding", (width, depth, height), m =>
    {
        m.Plinth(width - 1.2f, depth - 1.2f).StoneWalls(width - 1.2f, height * 0.36f, depth - 1.2f).Up(0.01f)
            .Tile(width - 2, depth - 2, Palette.Soil);
        m.Posts(width, height, depth);
        foreach (var side in m.Around(2))
        {
            side.At(0, height * 0.55f, depth / 2).Box(width + 0.8f, 0.12f, 0.75f, Palette.Plank);
            side.At(width / 2, height * 0.8f, 0).Box(0.7f, 0.12f, depth + 0.8f, Palette.Heartwood);
            // The beam climbs to 0.52 of the height, just under the plank at 0.55.
            side.Beam(new(-width / 2, 0.2f, depth / 2), new(width / 2, height * 0.52f, depth / 2), 0.13f, Palette.Plank);
        }
        // The foot stands 1 in front of the posts. With the default height the rails are 2.7 long,
        // and leaning by 16 degrees brings their top back by about 0.74, over the edge of the
        // planks.
        var ladder = m.Front(depth + 2, -width * 0.2f).Turned(pitch: 16);
        foreach (var rail in ladder.Row(2, 0.7f))
            rail.Box(0.1f, height * 0.75f, 0.1f, Palette.Heartwood);
        // With the default height this makes five rungs, from 0.4 to 2.2. The limit of 0.7 keeps
        // them below the ends of the rails at 0.75.
        for (var y = 0.4f; y < height * 0.7f; y += 0.45f)
            ladder.Up(y).Box(0.7f, 0.08f, 0.08f, Palette.Heartwood);
        Crane(m.At(width / 2, 0, depth / 2), height + 1.4f);
    });

    /// <summary>A finished building under its sheet and ribbon, waiting to be unveiled.</summary>
    public static Model Wrapped { get; } = Building("Wrapped building", null, m =>
    {
        var top = m.Glowing(0.3f).Mottled(0.04f).Taper(4.9f, 2.8f, 4.9f, 4.3f, 4.3f, Palette.Plaster)
            .Taper(4.3f, 1.4f, 4.3f, 0.9f, 0.9f, Palette.White);
        // A band runs over the whole building and down the other side, so two of the four quarter
        // turns are enough. It is 0.1 deeper than the sheet at the foot and 0.04 higher at the
        // edge, so that it lies on the cloth and not in it.
        foreach (var band in m.Glowing(0.3f).Around(4).Take(2))
            band.Taper(0.8f, 2.84f, 5, 0.8f, 4.4f, Palette.Red).Taper(0.8f, 1.4f, 4.4f, 0.8f, 0.95f, Palette.Red);
        foreach (var loop in top.Turned(45).Around(4))
            loop.Turned(pitch: 55).Lathe(Palette.Red, 5, (0.12f, 0), (0.55f, 0.95f), (0.25f, 1.4f));
        top.Up(0.3f).Sphere(0.38f, Palette.Gold);
    });

    /// <summary>A cold lamp on a pillar, gripped by the blight's thorns.</summary>
    public static Model Beacon { get; } = Building("Beacon", null, m =>
    {
        var pillar = m.Frustum(1.7f, 1.55f, 0.35f, Palette.DarkStone).Frustum(1.2f, 1.1f, 0.35f, Palette.Stone);
        var bowl = pillar.Glowing(0.2f).Taper(1.2f, 2.4f, 1.2f, 0.8f, 0.8f, Palette.PaleStone)
            .Lathe(Palette.Gold, 8, (0.45f, 0), (0.95f, 0.45f));
        // The pillar narrows by 0.2 on each side over a height of 2.4, which is a slope of nearly
        // 5 degrees; the star leans back with it. At this height the face is 0.5 from the middle,
        // and the star 0.54.
        pillar.Front(1.08f, y: 1.2f).Turned(pitch: 5).Glowing().Shape(Palette.Gold, Outlines.Star(4, 0.42f, 0.14f));
        foreach (var thorn in m.Around(5, 1.7f))
            thorn.Turned(pitch: 15).Frustum(0.32f, 0.2f, 1, Palette.Blight, 4).Up(-0.08f).Turned(pitch: -50)
                .Cone(0.21f, 1.1f, Palette.Blight, 4);
        bowl.Up(0.3f).Attach(() => FloatingCrystal(Palette.Lamplight));
    }, Material.Vivid);

    static Model Building(string name, object? variant, Action<MeshBuilder> build, Material? material = null) =>
        Model.Standing(name, variant, m => build(m.Turned(Yaw)), material);

    static Model Levelled(string name, int look, Action<MeshBuilder, int> build)
    {
        // Clamped before it is used, so the variant and the drawing get the same number: a look of
        // 7 gives the same building as 3, and -1 the same as 0.
        var shown = Math.Clamp(look, 0, Looks - 1);
        return Building(name, shown, m => build(m, shown));
    }

    static void Crane(MeshBuilder m, float height)
    {
        var jib = Model.Of("Jib", null, arm =>
        {
            arm.At(-0.7f, 0, 0).Box(2.6f, 0.22f, 0.22f, Palette.Plank);
            arm.Beam(new(0, -1, 0), new(-1.1f, 0.05f, 0), 0.14f, Palette.Plank);
            // The block's top is at -1.7 + 0.5 = -1.2 and the rope is 1.2 long, so it ends right
            // at the underside of the arm.
            arm.At(-1.85f, -1.7f, 0).Box(0.7f, 0.5f, 0.6f, Palette.PaleStone).Box(0.05f, 1.2f, 0.05f, Palette.Straw);
        });
        // Foot and mast add up to the given height, 0.4 + (height - 0.4). The turn of -25 sets the
        // middle of the jib's swing.
        m.Taper(0.8f, 0.4f, 0.8f, 0.5f, 0.5f, Palette.DarkWood).Box(0.3f, height - 0.4f, 0.3f, Palette.Wood).Turned(-25)
            .Attach(() => jib.Place().With(new Spin { Swing = 28, Period = 6 }));
    }
}
