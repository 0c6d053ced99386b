/*
 * Draws small plants into a mesh that the caller is building. Each method places its shapes
 * relative to where the given MeshBuilder stands and returns nothing, so position, turn and scale
 * must be set before the call, as TreeModels does for the sprout on its stump. No state is kept
 * between calls.
 */
namespace Valdrenn.Content;

/// <summary>Small growth, to be built into a larger mesh.</summary>
public static class Plants
{
    public static void Tuft(MeshBuilder m, Color color)
    {
        Blade(-0.14f, -0.3f, 0.36f);
        Blade(0, 0.02f, 0.55f);
        Blade(0.14f, 0.32f, 0.4f);

        void Blade(float x, float tipX, float height) => m.Gradient(
            (new(x - 0.09f, 0, 0), color), (new(tipX, height, 0.12f), color.Lighter(0.1f)), (new(x + 0.09f, 0, 0), color));
    }

    public static void Flower(MeshBuilder m, Color petals)
    {
        m.Panel(0.05f, 0.3f, Palette.Leaf);
        var head = m.Up(0.3f).Turned(pitch: -25).Glowing(0.5f);
        head.Disc(0.17f, petals, 5);
        // Gold petals get an orange heart, since a gold one would not show against them. The lift
        // of 0.01 keeps the tile out of the plane of the disc.
        head.Up(0.01f).Tile(0.1f, 0.1f, petals == Palette.Gold ? Palette.Orange : Palette.Gold);
    }

    public static void Mushroom(MeshBuilder m, Color cap)
    {
        var top = m.Glowing(0.3f).Frustum(0.13f, 0.09f, 0.32f, Palette.Plaster, 4);
        top.Lathe(cap, 6, (0.33f, 0), (0.22f, 0.18f), (0, 0.25f));
        foreach (var spot in top.Up(0.235f).Around(3, 0.15f))
            spot.Turned(pitch: 25).Tile(0.08f, 0.08f, Palette.White);
    }

    public static void Sprout(MeshBuilder m)
    {
        foreach (var side in m.Turned(pitch: 25).Mirrored())
            side.Glowing(0.4f)
                .Sheet(Palette.Leaf, new(0, 0, 0), new(0.04f, 0.38f, 0), new(0.34f, 0.55f, 0), new(0.26f, 0.24f, 0));
    }

    public static void Bush(MeshBuilder m, Color leaves, Color? blossom = null)
    {
        var growth = m.Mottled(0.05f).Jittered(0.07f);
        growth.Up(0.45f).Sphere(0.75f, leaves.Lighter(0.06f));
        growth.At(0.65f, 0.3f, -0.15f).Sphere(0.52f, leaves);
        growth.At(-0.6f, 0.25f, -0.2f).Sphere(0.48f, leaves);
        // Without a blossom colour the bush is just its three spheres. Blossoms are placed from m
        // and not from growth, so its jitter does not shift them.
        if (blossom is not { } color)
            return;
        foreach (var spot in m.At(0, 0.92f, -0.12f).Scaled(1.2f, 1, 1).Around(5, 0.45f))
            spot.Glowing(0.5f).Turned(pitch: 30).Disc(0.12f, color, 5);
    }

    public static void Reeds(MeshBuilder m)
    {
        // Heights repeat after three reeds: 0.7, 0.95, 1.2, 0.7, 0.95.
        foreach (var (i, reed) in m.Around(5, 0.45f).Index())
            reed.Turned(pitch: 10).Box(0.07f, 0.7f + i % 3 * 0.25f, 0.07f, Palette.Leaf).Box(0.15f, 0.36f, 0.15f, Palette.Wood);
    }
}
