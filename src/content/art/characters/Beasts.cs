/*
 * Describes four mounts as Beast values, each with colours, proportions and the functions that
 * model its head and tail. Those functions run when Beast.Build makes the neck and tail, and start
 * from the joint there. They read coat and mane from the beast passed in, so a recoloured copy
 * needs no new code. Paired features are written once for one side and mirrored.
 */
namespace Valdrenn.Content;

/// <summary>The king's own horse, Buddy, and the three mounts of the stable.</summary>
public static class Beasts
{
    public static Beast Horse { get; } = new("Horse", Palette.White, HorseHead, FlowingTail);

    public static Beast Boar { get; } = new("Boar", Color.Hex(0x8A6252), BoarHead, StubTail)
    {
        Mane = Color.Hex(0x4E3834),
        Cloth = Palette.Green,
        Hooves = Palette.Ink,
        LegLength = 0.45f,
        Girth = 1.35f,
    };

    public static Beast Stag { get; } = new("Stag", Color.Hex(0xDDA060), StagHead, StubTail)
    {
        Mane = Palette.White,
        Cloth = Palette.Purple,
        LegLength = 0.95f,
        Girth = 0.92f,
    };

    /// <summary>
    /// The one beast here that sets Wings; for the others Build makes none.
    /// </summary>
    public static Beast Drake { get; } = new("Drake", Color.Hex(0xDE4436), DrakeHead, DrakeTail)
    {
        Mane = Palette.Gold,
        Cloth = Palette.Iron,
        Hooves = Palette.Plaster,
        Wings = Palette.Orange,
        LegLength = 0.58f,
        Girth = 1.15f,
    };

    static void HorseHead(MeshBuilder m, Beast beast)
    {
        // A positive pitch leans forward. The head's later -14 takes part of it back, so the face
        // ends 18 degrees down.
        var neck = m.Turned(pitch: 32);
        neck.At(0, 0.15f, -0.32f).Box(0.2f, 1, 0.24f, beast.Mane);
        var head = neck.Taper(0.56f, 0.8f, 0.66f, 0.46f, 0.5f, beast.Coat).Turned(pitch: -14).At(0, -0.16f, 0.14f);
        head.Bevelled(0.58f, 0.52f, 0.78f, 0.1f, beast.Coat).At(0, 0, -0.12f).Box(0.22f, 0.1f, 0.4f, beast.Mane);
        head.At(0, 0, 0.5f).Bevelled(0.48f, 0.4f, 0.36f, 0.08f, Palette.Skin);
        // The band covers the seam where the muzzle leaves the head. At 0.56 wide it lies between
        // the muzzle's 0.48 and the head's 0.58.
        head.At(0, -0.02f, 0.36f).Box(0.56f, 0.49f, 0.09f, Palette.Red);
        foreach (var side in head.Mirrored())
        {
            side.At(0.27f, 0.36f, 0.14f).Ball(0.075f, Palette.Ink, sides: 4);
            side.At(0.2f, 0.48f, -0.24f).Cone(0.11f, 0.3f, beast.Coat, 4);
        }
    }

    static void BoarHead(MeshBuilder m, Beast beast)
    {
        var head = m.At(0, -0.3f, 0.5f).Turned(pitch: -8);
        // Row runs along x, so the turn of 90 lines the bristles up from front to back.
        foreach (var bristle in head.Bevelled(1.05f, 0.9f, 0.9f, 0.2f, beast.Coat).Up(-0.05f).Turned(90).Row(3, 0.25f))
            bristle.Cone(0.17f, 0.34f, beast.Mane, 4);
        // After a pitch of 80, up means forward along the snout, so the nostrils' rise of 0.01
        // puts them in front of its flat end.
        var snout = head.At(0, 0.3f, 0.4f).Turned(pitch: 80).Cylinder(0.28f, 0.36f, Palette.Pink, 6);
        foreach (var nostril in snout.Up(0.01f).Row(2, 0.2f))
            nostril.Tile(0.08f, 0.15f, Palette.Ink);
        foreach (var side in head.Mirrored())
        {
            Eye(side.At(0.29f, 0.66f, 0.42f));
            side.At(0.33f, 0.12f, 0.5f).Turned(pitch: 25, roll: -22).Cone(0.11f, 0.58f, Palette.White, 4);
            side.At(0.4f, 0.78f, -0.1f).Turned(roll: -40).Cone(0.22f, 0.42f, beast.Coat.Darker(0.15f), 4);
        }
    }

    static void StagHead(MeshBuilder m, Beast beast)
    {
        var neck = m.Turned(pitch: 42);
        neck.At(0, 0.15f, 0.2f).Jittered(0.03f).Sphere(0.36f, beast.Mane);
        // The pitch of -42 cancels the neck's 42, so the head is level and its offsets are plain
        // height and depth.
        var head = neck.Taper(0.5f, 0.9f, 0.6f, 0.38f, 0.4f, beast.Coat).Turned(pitch: -42).At(0, -0.14f, 0.1f);
        head.Bevelled(0.56f, 0.5f, 0.62f, 0.12f, beast.Coat);
        // Pitched by 90, the muzzle grows forward, and the nose lands on its tip.
        head.At(0, 0.19f, 0.25f).Turned(pitch: 90).Taper(0.38f, 0.36f, 0.32f, 0.24f, 0.22f, beast.Mane)
            .Ball(0.11f, Palette.Ink, 4);
        foreach (var side in head.Mirrored())
        {
            Eye(side.At(0.21f, 0.37f, 0.25f));
            side.At(0.26f, 0.36f, -0.16f).Turned(roll: -75).Lathe(beast.Coat, 4, (0.05f, 0), (0.14f, 0.18f), (0, 0.42f));
            // Stays at the antler's root, so the tines below are placed by their distance along
            // the main beam, at 0.28 and 0.55 of its 0.8.
            var antler = side.At(0.15f, 0.45f, -0.08f).Turned(pitch: 8, roll: -48).Glowing(0.45f);
            // The tip continues from the beam's end and rolls back by 30, from -48 to -18, so it
            // points more nearly upright.
            antler.Frustum(0.08f, 0.06f, 0.8f, Palette.Plaster, 4).Turned(roll: 30).Cone(0.07f, 0.45f, Palette.Plaster, 4);
            antler.Up(0.28f).Turned(roll: 55).Cone(0.065f, 0.4f, Palette.Plaster, 4);
            antler.Up(0.55f).Turned(pitch: 45, roll: 35).Cone(0.065f, 0.45f, Palette.Plaster, 4);
        }
    }

    static void DrakeHead(MeshBuilder m, Beast beast)
    {
        // The neck leans 45 forward and the head 50 back, which leaves the face tipped up by 5
        // degrees.
        var head = m.Turned(pitch: 45).Taper(0.66f, 0.75f, 0.7f, 0.5f, 0.5f, beast.Coat).Turned(pitch: -50).At(0, -0.2f, 0.15f);
        head.Bevelled(0.8f, 0.62f, 0.75f, 0.14f, beast.Coat).Up(-0.04f).Cone(0.14f, 0.3f, beast.Mane, 4);
        // The jaw comes first and the upper snout is stacked on it, so the builder kept here is on
        // top of the snout, where smoke and nostrils go.
        var snout = head.At(0, -0.06f, 0.5f).Box(0.52f, 0.14f, 0.5f, beast.Mane).Bevelled(0.6f, 0.3f, 0.56f, 0.08f, beast.Coat);
        snout.At(0, 0, 0.2f).Attach(() => Effects.Smoke(size: 0.25f, rate: 1.5f).Scaled(0.7f));
        foreach (var side in head.Mirrored())
        {
            Eye(side.At(0.27f, 0.48f, 0.33f));
            side.At(0.27f, 0.52f, -0.2f).Turned(pitch: -35, roll: -25).Cone(0.13f, 0.58f, Palette.Plaster, 4);
        }
        foreach (var nostril in snout.At(0, 0.01f, 0.12f).Row(2, 0.24f))
            nostril.Tile(0.08f, 0.1f, Palette.Ink);
    }

    static void Eye(MeshBuilder m)
    {
        m.Ball(0.1f, Palette.Ink);
        // A glint above and in front of the pupil. Call this from a spot whose +z is the way the
        // face looks, or it lands on the wrong side.
        m.At(0, 0.06f, 0.06f).Glowing().Ball(0.04f, Color.White, sides: 4);
    }

    /// <summary>
    /// A pitch of -90 would point straight back; -145 goes 55 degrees below that, so the tail
    /// hangs.
    /// </summary>
    static void FlowingTail(MeshBuilder m, Beast beast) =>
        m.Turned(pitch: -145).Lathe(beast.Mane, 5, (0.08f, 0), (0.22f, 0.4f), (0, 0.95f));

    /// <summary>
    /// At -50 it stops short of level and sticks up behind.
    /// </summary>
    static void StubTail(MeshBuilder m, Beast beast) =>
        m.Turned(pitch: -50).Lathe(beast.Mane, 4, (0.08f, 0), (0.18f, 0.2f), (0, 0.45f));

    /// <summary>
    /// The second piece bends up by 35, from -110 to -75. It starts 0.06 inside the first, with the
    /// same radius of 0.2, to close the gap that the bend would open.
    /// </summary>
    static void DrakeTail(MeshBuilder m, Beast beast) =>
        m.At(0, -0.25f, 0.1f).Turned(pitch: -110).Frustum(0.34f, 0.2f, 0.7f, beast.Coat, 5).Up(-0.06f).Turned(pitch: 35)
            .Frustum(0.2f, 0.08f, 0.6f, beast.Coat, 5).Extrude(beast.Mane, 0.08f, (-0.26f, -0.08f), (0.26f, -0.08f), (0, 0.45f));
}
