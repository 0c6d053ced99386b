/*
 * Describes three kinds of treasure chest and builds them as animated scene objects. Build makes
 * four models, the box, lid, light and hoard, hangs the last three on the box, and lists them as
 * the joints of an Animator. The clips Fidget and Open address those joints by index, and the
 * lid's mesh and its place on the box are offset against each other so that it turns about its
 * back edge. Colours and trimmings come from the ChestKind.
 */
namespace Valdrenn.Content;

/// <param name="Jewel">Set in the lock and along the lid; none on a plain chest.</param>
public sealed record ChestKind(Color Boards, Color Bands, Color Light, Color? Jewel = null, bool IsCrowned = false)
{
    public static ChestKind Wooden { get; } = new(Color.Hex(0xB4713A), Palette.Gold, Palette.Lamplight);
    public static ChestKind Epic { get; } =
        new(Color.Hex(0x8B4BD6), Color.Hex(0xE3E9F7), Color.Hex(0xE9B4FF), Color.Hex(0xFF6FCF));

    public static ChestKind Legendary { get; } =
        new(Color.Hex(0xD63A35), Palette.Gold, Palette.Lamplight, Color.Hex(0x4FE0FF), IsCrowned: true);
}

/// <summary>Treasure chests, about 2 wide, with the lock towards -z. They fidget until they are opened.</summary>
public static class ChestModels
{
    /// <summary>
    /// This is the name of the Open clip, so whoever opens a chest must use this string.
    /// </summary>
    public const string OpenTrigger = "Select";

    /// <summary>From the trigger until the lid has flown open.</summary>
    public const float OpeningSeconds = 0.6f;

    const float Width = 2;
    const float Depth = 1.4f;
    const float Height = 0.95f;
    const float BandAt = 0.66f;
    /// <summary>
    /// These four are positions in the Joints array that Build fills; the order there must match,
    /// or the clips would move the wrong parts.
    /// </summary>
    const int Body = 0;
    const int Lid = 1;
    const int Light = 2;
    const int Hoard = 3;

    static readonly Clip Fidget = new(Clip.Idle, 1.8f, Playback.Loop, (pose, phase) =>
    {
        // Half a sine wave over the last 30 percent of the phase, so the chest rests between hops.
        // At phase 0.85 it peaks: the body is up by 0.1 and the lid ajar by 7 degrees.
        var hop = MathF.Sin(Maths.InverseLerp(0.7f, 1, phase) * MathF.PI);
        pose.Move(Body, y: hop * 0.1f);
        pose.Turn(Body, z: hop * MathF.Sin(phase * 10 * MathF.Tau) * 4);
        pose.Turn(Lid, x: hop * 7);
        // Light and hoard are scaled to nothing as long as the chest is shut.
        pose.Scale(Light, Vector3.Zero);
        pose.Scale(Hoard, Vector3.Zero);
    });

    /// <summary>
    /// The clip has length 1, so phase and seconds read alike, and OpeningSeconds can be used as a
    /// phase below. With another length the lid would no longer keep to that time.
    /// </summary>
    static readonly Clip Open = new(OpenTrigger, 1, Playback.Hold, (pose, phase) =>
    {
        // The chest squats until 0.35, lowest at 0.175, then leaps until 0.75, highest at 0.55.
        // The lid, the hoard and the event also start at 0.35, so these numbers have to change
        // together.
        var crouch = MathF.Sin(Maths.InverseLerp(0, 0.35f, phase) * MathF.PI);
        var leap = MathF.Sin(Maths.InverseLerp(0.35f, 0.75f, phase) * MathF.PI);
        var opened = Ease.OutBack(Maths.InverseLerp(0.35f, OpeningSeconds + 0.1f, phase));
        pose.Stretch(Body, leap * 0.14f - crouch * 0.24f);
        pose.Move(Body, y: leap * 0.3f);
        pose.Turn(Body);
        pose.Turn(Lid, x: opened * 105);
        pose.Scale(Light, new(opened));
        // The hoard appears at full size at once when the lid starts to move, while the light
        // grows with the lid.
        pose.Scale(Hoard, phase < 0.35f ? Vector3.Zero : Vector3.One);
    })
    { Events = [(0.35f, "Unlatched")] };

    public static SceneObject Build(ChestKind kind)
    {
        // The mesh is shifted by -Depth / 2 here and the lid is held at +Depth / 2 below. The
        // shifts cancel while it is shut, but they put the joint's origin on the back edge, where
        // the hinge is.
        var lid = Model.Of("Chest lid", kind, place => BuildLid(place.At(0, 0, -Depth / 2), kind), Material.Vivid).Place();
        var light = Model.Of("Chest light", kind, place => BuildLight(place, kind.Light), Material.Additive).Place();
        // The hoard is a part of its own, which is not drawn while the lid hides it.
        var hoard = Model.Of("Chest hoard", kind, place => BuildHoard(place.Glowing(0.45f), kind), Material.Vivid).Place();
        var body = Model.Of("Chest box", kind, place => BuildBox(place, kind), Material.Vivid).Place()
            .Holding(lid.At(0, Height, Depth / 2), light.At(0, Height, 0), hoard.At(0, Height, 0));
        return new SceneObject("Chest", body).With(new Animator { Joints = [body, lid, light, hoard], Clips = [Fidget, Open] });
    }

    static void BuildBox(MeshBuilder place, ChestKind kind)
    {
        const int Boards = 3;
        // Boards are 0.3 tall at steps of 0.28, so each overlaps the next by 0.02 and no gap
        // shows. They get lighter towards the top.
        for (var i = 0; i < Boards; i++)
            place.Up(0.06f + i * 0.28f).Bevelled(Width, 0.3f, Depth, 0.04f, kind.Boards.Darker(0.14f - i * 0.07f));
        foreach (var corner in place.Corners(Width - 0.12f, Depth - 0.12f))
            corner.Bevelled(0.32f, 0.34f, 0.32f, 0.05f, kind.Bands);
        foreach (var side in place.Mirrored())
        {
            side.At(BandAt, 0.04f, 0).Box(0.24f, Height - 0.1f, Depth + 0.07f, kind.Bands.Darker(0.06f));
            side.At(BandAt, 0.55f, -Depth / 2 - 0.03f).Ball(0.06f, kind.Bands.Lighter(0.5f));
            side.At(Width / 2 + 0.05f, 0.45f, 0).Bevelled(0.12f, 0.1f, 0.55f, 0.03f, kind.Bands);
        }
        // The rim fills 0.81 to 0.95 and so ends exactly at Height, where Build puts the lid,
        // light and hoard.
        var top = place.Up(Height - 0.14f).Bevelled(Width + 0.12f, 0.14f, Depth + 0.12f, 0.03f, kind.Bands);
        top.Up(0.01f).Tile(Width - 0.16f, Depth - 0.16f, kind.Boards.Darker(0.6f));
    }

    static void BuildHoard(MeshBuilder place, ChestKind kind)
    {
        place.Scaled(1.55f, 1, 1).Mottled(0.1f).Dome(0.55f, 0.22f, Palette.Gold, sides: 10);
        // Lift, pitch and shade repeat after three, four and three coins, so the nine look tossed
        // without any dice. The pitches are 22, 8, -6 and -20.
        foreach (var (i, spot) in place.Around(9, 0.36f).Index())
            spot.Up(0.12f + i % 3 * 0.035f).Turned(pitch: 22 - i % 4 * 14)
                .Cylinder(0.15f, 0.05f, Palette.Gold.Lighter(i % 3 * 0.2f));
        place.At(0.58f, 0.16f, -0.12f).Ball(0.16f, kind.Jewel ?? Palette.Red, sides: 4);
        place.At(-0.56f, 0.16f, -0.1f).Ball(0.14f, Palette.Gem, sides: 4);
    }

    static void BuildLid(MeshBuilder place, ChestKind kind)
    {
        const float Rise = 0.62f;
        Arch(place.Up(0.02f), Width, Depth / 2, Rise, kind.Boards);
        // The bands use a radius and a rise that are 0.04 larger than those of the boards, so they
        // stand out from them.
        foreach (var side in place.Mirrored())
            Arch(side.At(BandAt, 0.02f, 0), 0.24f, Depth / 2 + 0.04f, Rise + 0.04f, kind.Bands);
        place.Bevelled(Width + 0.12f, 0.14f, Depth + 0.12f, 0.03f, kind.Bands.Lighter(0.1f));
        // Turned over to face down, this is the lining that shows once the lid is up.
        place.Up(-0.005f).Turned(pitch: 180).Tile(Width - 0.16f, Depth - 0.16f, kind.Boards.Darker(0.2f));

        var clasp = place.At(0, -0.32f, -Depth / 2 - 0.07f);
        clasp.Bevelled(0.5f, 0.6f, 0.16f, 0.06f, kind.Bands.Lighter(0.25f));
        var face = clasp.At(0, 0.33f, -0.085f);
        // A kind without a jewel gets a dark keyhole in the same place.
        if (kind.Jewel is { } jewel)
            face.Glowing(0.4f).Scaled(1, 1.25f, 0.7f).Ball(0.18f, jewel, sides: 4);
        else
            face.Extrude(Palette.Ink, 0.02f, (-0.07f, -0.18f), (0.07f, -0.18f), (0.035f, -0.03f), (0.08f, 0.03f), (0.05f, 0.11f),
                (-0.05f, 0.11f), (-0.08f, 0.03f), (-0.035f, -0.03f));
        if (kind.IsCrowned)
            BuildCrown(place.Up(Rise - 0.06f), kind.Bands);
    }

    static void BuildCrown(MeshBuilder place, Color gold)
    {
        foreach (var point in place.Frustum(0.28f, 0.33f, 0.2f, gold, sides: 10).Around(5, 0.24f))
            point.Cone(0.11f, 0.22f, gold.Lighter(0.15f), sides: 4).Ball(0.05f, Palette.White);
    }

    /// <summary>Half a barrel that lies along x.</summary>
    static void Arch(MeshBuilder place, float length, float radius, float rise, Color color)
    {
        const int Staves = 7;
        // Seven staves need eight points, from 0 to 180 degrees in steps of about 25.7. The cosine
        // gives the width and the sine the height, so radius and rise can differ.
        var outline = Enumerable.Range(0, Staves + 1).Select(i => MathF.SinCos(i * MathF.PI / Staves));
        place.Turned(90).Mottled(0.04f).Extrude(color, length, [.. outline.Select(turn => (turn.Cos * radius, turn.Sin * rise))]);
    }

    static void BuildLight(MeshBuilder place, Color light) =>
        place.Scaled(1.5f, 1, 0.9f).Veil(0.55f, 1.05f, 1.5f, light.WithAlpha(0.4f), light.WithAlpha(0));
}
