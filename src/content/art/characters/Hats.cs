/*
 * Builds hats on the top of a head by chaining simple solids, each hat in a colour chosen by the
 * caller. That colour is the main cloth or metal in some, but in Straw it is the band and in
 * Helmet the plume. The hats stand alone, except that Feathered calls Feather, which grows from a
 * quill point and not from a head.
 */
namespace Valdrenn.Content;

/// <summary>Each is a <see cref="Headwear"/>. Brims are short or pushed back, as the camera looks down on them.</summary>
public static class Hats
{
    public static void Straw(MeshBuilder top, Color band)
    {
        var brim = top.At(0, -0.08f, -0.12f).Turned(pitch: -14);
        brim.Mottled().Lathe(Palette.Straw, 10, (0.88f, 0), (0.48f, 0.13f), (0.4f, 0.42f), (0, 0.5f));
        // Starts from the brim again, so the band wraps the crown: its top is 0.47 in radius,
        // where the straw is about 0.45.
        brim.Up(0.11f).Frustum(0.51f, 0.47f, 0.14f, band, 10);
    }

    public static void Beanie(MeshBuilder top, Color color) =>
        top.At(0, -0.14f, -0.05f).Cylinder(0.66f, 0.18f, color.Lighter(0.35f)).Dome(0.6f, 0.42f, color).Up(0.08f)
            .Sphere(0.17f, Palette.White);

    public static void Feathered(MeshBuilder top, Color color)
    {
        var cap = top.At(0, -0.1f, -0.03f);
        // The two points at height 0.16 make a flat step from 0.74 in to 0.52, which forms the
        // turned-up brim. The turn by 30 degrees, half of one of the six sides, is not passed on
        // to the feather.
        cap.Turned(30).Lathe(color, 6, (0.68f, 0), (0.74f, 0.16f), (0.52f, 0.16f), (0.12f, 0.62f));
        Feather(cap.At(0.42f, 0.2f, 0).Turned(roll: -25), Palette.Red);
    }

    public static void Kerchief(MeshBuilder top, Color color)
    {
        top.At(0, -0.16f, -0.05f).Turned(pitch: -5).Dome(0.72f, 0.46f, color);
        // Mirroring after the shift to 0.3 spreads both ends from one knot off centre. Mirroring
        // first, as Horned does, would put one on each side of the head.
        foreach (var side in top.At(0.3f, 0.16f, 0.1f).Mirrored())
            side.Turned(roll: -50).Lathe(color.Lighter(0.3f), 4, (0.04f, 0), (0.17f, 0.2f), (0, 0.42f));
    }

    public static void Toque(MeshBuilder top, Color color) =>
        top.At(0, -0.06f, -0.05f).Glowing(0.4f)
            .Lathe(color, 8, (0.48f, 0), (0.46f, 0.3f), (0.68f, 0.45f), (0.62f, 0.68f), (0, 0.8f));

    public static void Miner(MeshBuilder top, Color color)
    {
        var rim = top.At(0, -0.14f, -0.04f);
        rim.Cylinder(0.72f, 0.06f, color.Darker(0.15f)).Dome(0.64f, 0.5f, color);
        // The pitch of 80 points the lamp forwards. The disc sits 0.01 beyond its end, so the two
        // surfaces do not coincide.
        rim.At(0, 0.28f, 0.45f).Turned(pitch: 80).Cylinder(0.18f, 0.2f, Palette.Iron, 6).Up(0.01f).Glowing()
            .Disc(0.14f, Palette.Lamplight, 6);
    }

    public static void Pointed(MeshBuilder top, Color color)
    {
        var brim = top.At(0, -0.08f, -0.1f).Turned(pitch: -10);
        // The tip's base of 0.26 is wider than the 0.25 opening and sunk by 0.08, which covers the
        // joint where the hat bends.
        brim.Lathe(color, 8, (0.85f, 0), (0.5f, 0.1f), (0.25f, 0.7f)).Up(-0.08f).Turned(roll: -32).Cone(0.26f, 0.6f, color);
        brim.Up(0.1f).Frustum(0.53f, 0.46f, 0.15f, Palette.Gold);
    }

    public static void Beret(MeshBuilder top, Color color) =>
        top.At(0.08f, -0.05f, -0.05f).Turned(roll: -10).Lathe(color, 8, (0.52f, 0), (0.74f, 0.15f), (0.45f, 0.33f), (0, 0.36f))
            .Box(0.08f, 0.12f, 0.08f, color.Darker(0.3f));

    public static void Garland(MeshBuilder top, Color color)
    {
        // Alternating from index 0 gives four flowers in the colour and three in white.
        foreach (var (i, flower) in top.At(0, 0.03f, -0.03f).Around(7, 0.47f).Index())
            flower.Ball(0.19f, i % 2 == 0 ? color : Palette.White, sides: 4);
    }

    public static void TopHat(MeshBuilder top, Color color) =>
        top.At(0, -0.02f, -0.08f).Turned(roll: 6).Cylinder(0.68f, 0.06f, color).Cylinder(0.42f, 0.16f, Palette.Red)
            .Frustum(0.41f, 0.48f, 0.42f, color);

    public static void Helmet(MeshBuilder top, Color plume)
    {
        var rim = top.At(0, -0.14f, -0.03f);
        var tip = rim.Lathe(Palette.Steel, 8, (0.76f, 0), (0.64f, 0.12f), (0.54f, 0.42f), (0.1f, 0.66f));
        // Goes back to the rim for the nose guard, as the builder kept in tip has moved up to
        // where the plume sits.
        rim.At(0, -0.14f, 0.6f).Box(0.11f, 0.36f, 0.1f, Palette.Steel);
        tip.Up(-0.05f).Turned(pitch: -25).Lathe(plume, 5, (0.06f, 0), (0.2f, 0.26f), (0, 0.55f));
    }

    public static void Horned(MeshBuilder top, Color color)
    {
        top.At(0, -0.18f, -0.05f).Cylinder(0.68f, 0.14f, Palette.Leather).Dome(0.63f, 0.45f, color);
        foreach (var side in top.Mirrored())
            side.At(0.48f, 0.05f, 0).Turned(roll: -60).Frustum(0.16f, 0.12f, 0.32f, Palette.White, 5).Up(-0.05f).Turned(roll: 45)
                .Cone(0.13f, 0.4f, Palette.White, 5);
    }

    public static void Feather(MeshBuilder quill, Color color) =>
        quill.Extrude(color, 0.05f, (0, 0), (0.15f, 0.35f), (0.08f, 0.75f), (-0.1f, 0.4f));
}
