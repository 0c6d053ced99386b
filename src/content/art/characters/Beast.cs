/*
 * Assembles a rideable animal from separate meshes, so that an animator can turn each at its
 * joint. Build hangs neck, tail, legs, seat and any wings on the trunk, which carries them all as
 * it moves. Head and Rump are called with the beast itself and take their colours from it. Graze
 * and Gallop then pose the joints by index, from a phase that runs from 0 to 1 in each loop.
 */
namespace Valdrenn.Content;

/// <summary>An animal to ride, that stands on its origin and faces +z. Its animator takes the bool "Run".</summary>
/// <param name="Head">Builds the neck and head from the withers.</param>
/// <param name="Rump">Builds the tail from its root.</param>
public sealed record Beast(string Name, Color Coat, Action<MeshBuilder, Beast> Head, Action<MeshBuilder, Beast> Rump)
{
    /// <summary>
    /// Indexes into the Joints that Build lists, so the two must keep one order. The four legs take
    /// 3 to 6, in the order of Hips.
    /// </summary>
    const int Trunk = 0, Neck = 1, Tail = 2, FirstLeg = 3, LeftWing = 7, RightWing = 8;
    const float Size = 1.2f;

    static readonly Vector3[] Hips = [new(-0.3f, 0, 0.6f), new(0.3f, 0, 0.6f), new(-0.3f, 0, -0.6f), new(0.3f, 0, -0.6f)];
    static readonly Clip[] Clips = [new(Clip.Idle, 2.6f, Playback.Loop, Graze), new("Run", 0.46f, Playback.Loop, Gallop)];

    public Color Mane { get; init; } = Palette.Straw;
    public Color Cloth { get; init; } = Palette.Blue;
    public Color Trim { get; init; } = Palette.Gold;
    public Color Hooves { get; init; } = Palette.DarkWood;
    public Color? Wings { get; init; }
    public float LegLength { get; init; } = 0.75f;

    /// <summary>Scales the width of the trunk.</summary>
    public float Girth { get; init; } = 1;

    /// <summary>The root holds the animator and the <see cref="Saddle"/>.</summary>
    public SceneObject Build()
    {
        var neck = Part("neck", m => Head(m, this)).At(0, 0.4f, 0.65f).Scaled(1.15f);
        var tail = Part("tail", m => Rump(m, this)).At(0, 0.6f, -0.85f);
        // Hips move out with the girth, as the trunk does: at 1.35 they stand 0.405 from the
        // middle.
        SceneObject[] legs = [.. Hips.Select(hip => Part("leg", Leg).At(hip with { X = hip.X * Girth }))];
        SceneObject?[] wings = [Wing(side: -1), Wing(side: 1)];
        // Undoes the trunk's scale, so that a rider keeps their own size.
        var seat = new SceneObject("Seat").At(0, 0.82f, -0.15f).Scaled(1 / Size);
        // The legs hang inside the scaled trunk, so its height is scaled too: 0.75 * 1.2 = 0.9
        // puts the hooves on the ground.
        var trunk = Part("trunk", Barrel).At(0, LegLength * Size, 0).Scaled(Size)
            .Holding([neck, tail, seat, .. legs, .. wings.OfType<SceneObject>()]);
        // Missing wings stay in this list as null, to keep the indexes true, but are left out of
        // the trunk's children.
        var animator = new Animator { Joints = [trunk, neck, tail, .. legs, .. wings], Clips = Clips };
        return new SceneObject(Name, trunk).With(animator, new Saddle { Seat = seat, Animator = animator });
    }

    SceneObject Part(string name, Action<MeshBuilder> build) =>
        Model.Of($"Beast's {name}", this, m => build(m.Glowing(0.2f)), Material.Vivid).Place();

    void Barrel(MeshBuilder belly)
    {
        var m = belly.Scaled(Girth, 1, 1);
        m.Up(-0.08f).Bevelled(0.95f, 0.82f, 1.85f, 0.2f, Coat);
        m.At(0, 0.12f, -0.15f).Box(1.04f, 0.12f, 1.15f, Trim).Taper(1.02f, 0.54f, 1.12f, 0.9f, 1.12f, Cloth)
            .Box(0.6f, 0.08f, 0.7f, Palette.Leather);
    }

    void Leg(MeshBuilder m) =>
        m.Up(-LegLength).Box(0.32f, 0.2f, 0.34f, Hooves).Taper(0.24f, LegLength, 0.24f, 0.32f, 0.38f, Coat);

    /// <summary>
    /// The side is part of the name because both wings have the same beast as key, yet differ in
    /// mesh.
    /// </summary>
    SceneObject? Wing(int side) => Wings is not { } skin ? null : Part($"wing {side}", m =>
    {
        var wing = m.Scaled(side, 1, 1).Turned(roll: 25).Turned(pitch: 70).Glowing(0.4f);
        wing.Extrude(skin, 0.05f, (0, 0.2f), (0.7f, 0.55f), (1.6f, 0.1f), (1.15f, -0.05f), (1, -0.5f), (0.6f, -0.25f),
            (0, -0.45f));
        // The two beams follow the front edge of the skin's outline, so move their points
        // together.
        wing.Beam(new(0, 0.2f, 0), new(0.72f, 0.56f, 0), 0.13f, Coat);
        wing.Beam(new(0.68f, 0.56f, 0), new(1.62f, 0.1f, 0), 0.1f, Coat);
    }).At(side * 0.45f, 0.6f, -0.45f);

    static void Graze(Pose pose, float phase)
    {
        pose.Turn(Neck, x: 4 * Wave(phase));
        pose.Turn(Tail, y: 18 * Wave(2 * phase));
        Flap(pose, 10 * Wave(2 * phase));
    }

    static void Gallop(Pose pose, float phase)
    {
        pose.Move(Trunk, y: 0.1f + 0.1f * Wave(phase));
        pose.Turn(Trunk, x: 5 * Wave(phase - 0.25f));
        // The neck works against the trunk: it is at 0 when the trunk pitches to 5, and at 16 when
        // it pitches to -5.
        pose.Turn(Neck, x: 8 - 8 * Wave(phase - 0.25f));
        pose.Turn(Tail, x: 35 + 12 * Wave(phase));
        Flap(pose, 32 * Wave(phase));
        // Whole-number division pairs the legs, giving offsets of 0, 0.1, 0.45 and 0.55: the front
        // pair, then the hind pair.
        for (var leg = 0; leg < Hips.Length; leg++)
            pose.Turn(FirstLeg + leg, x: 48 * Wave(phase + leg / 2 * 0.45f + leg % 2 * 0.1f));
    }

    static void Flap(Pose pose, float degrees)
    {
        pose.Turn(LeftWing, z: -degrees);
        pose.Turn(RightWing, z: degrees);
    }

    static float Wave(float phase) => MathF.Sin(MathF.Tau * phase);
}

/// <summary>Marks an animal that can be ridden.</summary>
public sealed class Saddle : Component
{
    /// <summary>Where a seated rider's root goes. It bobs with the animal.</summary>
    public required SceneObject Seat { get; init; }

    public required Animator Animator { get; init; }
}
