/*
 * Builds a horse from separate parts under one animator, which swings them with a resting clip and
 * a running clip. Build hangs the neck, tail, saddle and legs on the trunk and hands out the
 * saddle, an empty object for a rider to be attached to. The clips address joints by number, so
 * the order of the animator's joints must match the index constants.
 */
namespace Valdrenn.Content;

/// <summary>A stocky horse that stands on its origin and faces +z. Its animator takes the bool "Run".</summary>
public static class HorseModel
{
    /// <summary>
    /// The legs take joints 3 to 6, in the order of Hips.
    /// </summary>
    const int Trunk = 0, Neck = 1, Tail = 2, FirstLeg = 3;
    const float LegLength = 0.75f;

    /// <summary>
    /// Front pair first, then the rear pair; Gallop works out each leg's timing from this order.
    /// </summary>
    static readonly Vector3[] Hips = [new(-0.3f, 0, 0.6f), new(0.3f, 0, 0.6f), new(-0.3f, 0, -0.6f), new(0.3f, 0, -0.6f)];
    static readonly Clip[] Clips = [new(Clip.Idle, 2.6f, Playback.Loop, Graze), new("Run", 0.46f, Playback.Loop, Gallop)];

    /// <param name="saddle">Where a seated rider's root goes.</param>
    public static SceneObject Build(Color coat, out SceneObject saddle)
    {
        var neck = Part("neck", coat, NeckAndHead).At(0, 0.4f, 0.65f);
        var tail = Part("tail", coat, (m, _) => m.Turned(pitch: -145).Lathe(Palette.Straw, 5, (0.08f, 0), (0.22f, 0.4f), (0, 0.95f)))
            .At(0, 0.6f, -0.85f);
        SceneObject[] legs = [.. Hips.Select(hip => Part("leg", coat, Leg).At(hip))];
        saddle = new SceneObject("Saddle").At(0, 0.82f, -0.15f);
        // The hips lie at height 0 on the trunk, so raising it by the leg's length puts the hooves
        // on the ground.
        var trunk = Part("trunk", coat, Barrel).At(0, LegLength, 0).Holding([neck, tail, saddle, .. legs]);
        return new SceneObject("Horse", trunk).With(new Animator { Joints = [trunk, neck, tail, .. legs], Clips = Clips });
    }

    static SceneObject Part(string name, Color coat, Action<MeshBuilder, Color> build) =>
        Model.Of($"Horse's {name}", coat, m => build(m.Glowing(0.2f), coat), Material.Vivid).Place();

    static void Barrel(MeshBuilder m, Color coat)
    {
        m.Up(-0.08f).Bevelled(0.95f, 0.82f, 1.85f, 0.2f, coat);
        var cloth = m.At(0, 0.12f, -0.15f);
        cloth.Box(1.04f, 0.1f, 0.95f, Palette.Gold).Taper(1.02f, 0.56f, 0.92f, 0.9f, 0.92f, Palette.Blue).Box(0.6f, 0.08f, 0.7f, Palette.Leather);
    }

    static void NeckAndHead(MeshBuilder m, Color coat)
    {
        var neck = m.Turned(pitch: 32);
        neck.At(0, 0.15f, -0.32f).Box(0.2f, 1, 0.24f, Palette.Straw);
        // The head hangs on the end of the neck and turns back 14 of its 32 degrees, which leaves
        // it 18 degrees down.
        var head = neck.Taper(0.56f, 0.8f, 0.66f, 0.46f, 0.5f, coat).Turned(pitch: -14).At(0, -0.16f, 0.14f);
        head.Bevelled(0.58f, 0.52f, 0.78f, 0.1f, coat).At(0, 0, -0.12f).Box(0.22f, 0.1f, 0.4f, Palette.Straw);
        head.At(0, 0, 0.5f).Bevelled(0.48f, 0.4f, 0.36f, 0.08f, Palette.Skin);
        head.At(0, -0.02f, 0.36f).Box(0.56f, 0.49f, 0.09f, Palette.Red);
        foreach (var side in head.Mirrored())
        {
            side.At(0.27f, 0.36f, 0.14f).Ball(0.075f, Palette.Ink, sides: 4);
            side.At(0.2f, 0.48f, -0.24f).Cone(0.11f, 0.3f, coat, 4);
        }
    }

    /// <summary>
    /// Built upwards from the hoof, so the origin is the hip it swings on. Hoof and leg add up to
    /// 0.91, which runs 0.16 past the hip into the trunk and hides the joint.
    /// </summary>
    static void Leg(MeshBuilder m, Color coat) =>
        m.Up(-LegLength).Box(0.3f, 0.16f, 0.32f, Palette.DarkWood).Taper(0.24f, LegLength, 0.24f, 0.32f, 0.38f, coat);

    static void Graze(Pose pose, float phase)
    {
        pose.Turn(Neck, x: 4 * Wave(phase));
        pose.Turn(Tail, y: 18 * Wave(2 * phase));
    }

    static void Gallop(Pose pose, float phase)
    {
        // The offset keeps the lift between 0 and 0.2, so the trunk does not sink below its
        // resting height.
        pose.Move(Trunk, y: 0.1f + 0.1f * Wave(phase));
        pose.Turn(Trunk, x: 5 * Wave(phase - 0.25f));
        pose.Turn(Neck, x: 8 - 8 * Wave(phase - 0.25f));
        pose.Turn(Tail, x: 35 + 12 * Wave(phase));
        // Whole-number division tells rear from front and the remainder tells the sides apart,
        // giving delays of 0, 0.1, 0.45 and 0.55 of a cycle.
        for (var leg = 0; leg < Hips.Length; leg++)
            pose.Turn(FirstLeg + leg, x: 48 * Wave(phase + leg / 2 * 0.45f + leg % 2 * 0.1f));
    }

    static float Wave(float phase) => MathF.Sin(MathF.Tau * phase);
}
