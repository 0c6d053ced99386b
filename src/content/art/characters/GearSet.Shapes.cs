/*
 * Models the blades and headpieces that the gear sets pass around as builder functions. A call
 * adds a shape or shifts the builder and returns one to go on from, so the order within a chain
 * matters, while a builder kept in a variable serves as a fixed starting point for several chains.
 * The swords start from Hilt and the hatchet has its own shaft; the helmets start from Skullcap,
 * except HeavyCrown, which builds its own rim.
 */
namespace Valdrenn.Content;

public sealed partial record GearSet
{
    /// <summary>
    /// Returns the builder from which the blade goes on, with a glow of 0.5 that the blade inherits
    /// unless it sets another, as FlameBlade does.
    /// </summary>
    static MeshBuilder Hilt(MeshBuilder grip, GearSet set, float guard)
    {
        grip.Up(-0.28f).Ball(0.1f, set.Jewel, sides: 4);
        return grip.Up(-0.25f).Box(0.1f, 0.42f, 0.1f, Palette.Leather).Box(guard, 0.11f, 0.16f, set.Trim).Glowing(0.5f);
    }

    static void Hatchet(MeshBuilder grip, GearSet set)
    {
        // The last step goes back down by 0.22, so the bits sit below the end of the shaft.
        var head = grip.Up(-0.28f).Box(0.12f, 0.55f, 0.12f, set.Trim).Box(0.11f, 0.7f, 0.11f, set.Metal).Up(-0.22f);
        foreach (var bit in head.Mirrored())
            bit.Extrude(Palette.Steel, 0.1f, (0, -0.1f), (0.34f, -0.26f), (0.45f, 0), (0.34f, 0.26f), (0, 0.1f));
        Plants.Sprout(head.Up(0.2f).Scaled(0.6f));
    }

    static void Broadsword(MeshBuilder grip, GearSet set) =>
        Hilt(grip, set, 0.5f).Extrude(set.Metal, 0.08f, (-0.12f, 0), (0.12f, 0), (0.14f, 0.85f), (0, 1.08f), (-0.14f, 0.85f));

    static void Icicle(MeshBuilder grip, GearSet set)
    {
        var root = Hilt(grip, set, 0.36f).Mottled(0.18f);
        root.Lathe(set.Metal, 5, (0.1f, 0), (0.21f, 0.3f), (0, 1.3f));
        foreach (var side in root.Mirrored())
            side.At(0.12f, 0, 0).Turned(roll: -35).Cone(0.09f, 0.42f, set.Metal, 4);
    }

    static void FlameBlade(MeshBuilder grip, GearSet set)
    {
        (float, float)[] flame = [(-0.12f, 0), (0.12f, 0), (0.23f, 0.3f), (0.11f, 0.55f), (0.2f, 0.8f), (-0.02f, 1.25f),
            (-0.06f, 0.85f), (-0.2f, 0.55f), (-0.09f, 0.3f)];
        // The changed copy colours the guard like the metal for this call; the set itself keeps
        // its trim.
        var root = Hilt(grip, set with { Trim = set.Metal }, 0.5f).Glowing(0.9f);
        root.Extrude(Palette.Flame, 0.07f, flame);
        // The inner flame reuses the outline at half the width and 0.7 of the height. It is 0.1
        // deep against 0.07, so it stands out of the outer flame instead of vanishing inside it.
        root.Scaled(0.5f, 0.7f, 1).Extrude(Palette.Lamplight, 0.1f, flame);
    }

    static void Sabre(MeshBuilder grip, GearSet set) => Hilt(grip, set, 0.3f).Extrude(set.Metal, 0.07f,
        (-0.07f, 0), (0.09f, 0), (0.19f, 0.55f), (0.12f, 1), (-0.18f, 1.28f), (-0.04f, 0.85f), (-0.02f, 0.45f));

    static void Greatsword(MeshBuilder grip, GearSet set)
    {
        var root = Hilt(grip, set, 0.68f);
        root.Extrude(set.Metal, 0.08f, (-0.13f, 0), (0.13f, 0), (0.2f, 1.02f), (0, 1.35f), (-0.2f, 1.02f));
        // The white ridge is 0.11 deep against the blade's 0.08, so it shows on both faces.
        root.Taper(0.09f, 1, 0.11f, 0.04f, 0.11f, Palette.White);
    }

    // Every helmet leaves the face free, and keeps a little gold: he is still the king.
    static MeshBuilder Skullcap(MeshBuilder top, GearSet set) =>
        top.At(0, -0.16f, -0.03f).Cylinder(0.72f, 0.15f, Palette.Gold).Dome(0.68f, 0.5f, set.Metal);

    static void AcornCap(MeshBuilder top, GearSet set)
    {
        var stalk = Skullcap(top.Mottled(0.14f), set).Up(-0.05f).Turned(roll: -15)
            .Frustum(0.09f, 0.06f, 0.3f, Palette.DarkWood, 4);
        Plants.Sprout(stalk.Up(-0.15f));
    }

    static void Visor(MeshBuilder top, GearSet set)
    {
        Skullcap(top, set).Up(-0.06f).Turned(pitch: -30).Lathe(set.Trim, 5, (0.07f, 0), (0.25f, 0.35f), (0, 0.8f));
        var visor = top.At(0, 0.02f, 0.6f).Turned(pitch: -25);
        visor.Taper(0.85f, 0.3f, 0.16f, 0.7f, 0.16f, set.Metal.Darker(0.12f));
        // The slits face away from the head and lie 0.09 out, just clear of the visor's half depth
        // of 0.08.
        foreach (var slit in visor.At(0, 0.06f, 0.09f).Turned(180).Row(4, 0.15f))
            slit.Panel(0.06f, 0.18f, Palette.Ink);
    }

    static void IceCrown(MeshBuilder top, GearSet set)
    {
        // Swapping the metal for the trim colours the cap alone; the crystals below still take the
        // set's own metal.
        Skullcap(top, set with { Metal = set.Trim });
        foreach (var (i, spike) in top.Around(7, 0.52f).Index())
            RockModels.Crystal(spike.Turned(pitch: 14).Scaled(i == 0 ? 0.72f : 0.5f), set.Metal);
    }

    static void FieryHorns(MeshBuilder top, GearSet set)
    {
        Skullcap(top, set).Scaled(0.5f).Attach(() => Effects.Fire());
        foreach (var side in top.Glowing(0.6f).Mirrored())
        {
            // The horn is bent from two pieces: the base leans out by 62 degrees and the tip turns
            // back by 52, ending 10 off upright. Stepping back 0.06 sinks the tip into the base
            // and hides the joint.
            side.At(0.5f, 0.08f, 0).Turned(roll: -62).Frustum(0.19f, 0.15f, 0.36f, set.Trim, 5).Up(-0.06f).Turned(roll: 52)
                .Cone(0.16f, 0.55f, set.Trim, 5);
        }
    }

    static void Lotus(MeshBuilder top, GearSet set)
    {
        var crown = Skullcap(top, set).Up(-0.08f).Glowing(0.5f);
        crown.Up(0.14f).Sphere(0.15f, Palette.Gold);
        foreach (var petal in crown.Around(6, 0.1f))
            petal.Turned(pitch: 48)
                .Extrude(Palette.Pink.Lighter(0.4f), 0.05f, (0, 0), (0.17f, 0.28f), (0, 0.56f), (-0.17f, 0.28f));
    }

    static void HeavyCrown(MeshBuilder top, GearSet set)
    {
        var rim = top.Up(-0.14f).Cylinder(0.74f, 0.18f, Palette.White).Frustum(0.64f, 0.72f, 0.24f, set.Metal);
        rim.Dome(0.62f, 0.62f, set.Trim).Up(0.2f).Extrude(set.Metal, 0.1f, Outlines.Star(4, 0.3f, 0.11f));
        foreach (var side in rim.Around(8, 0.62f))
        {
            // Tapering to zero makes each plate a point. One side of an octagon 0.62 from its
            // centre is 2 × 0.62 × tan 22.5° ≈ 0.51 wide, so plates of 0.54 overlap a little.
            side.Turned(pitch: 12).Taper(0.54f, 0.48f, 0.1f, 0, 0, set.Metal).Ball(0.09f, Palette.White, sides: 4);
            side.At(0, -0.08f, 0.04f).Ball(0.11f, set.Jewel, sides: 4);
        }
    }
}
