/*
 * Models the parts of a person from the record's colours and styles, each method starting from a
 * builder placed at its joint. Head joins Scalp, Locks and Bristles into one model, while BareHead
 * and HairPiece split the same steps in two, so that villagers can mix heads and hair. Optional
 * pieces such as the apron or scarf are left out when null.
 */
namespace Valdrenn.Content;

public sealed partial record Person
{
    // People shine a little by themselves, so that faces stay warm and stand out from the land, in shade too.
    internal const float SkinGlow = 0.5f;
    internal const float ClothGlow = 0.25f;

    /// <summary>
    /// Distance from the head's middle to the plane of the face. The skull is 2 × 0.48 - 0.01 deep,
    /// so its front lies at 0.475 and the drawn features stay 0.005 clear of the skin.
    /// </summary>
    const float FaceDepth = 0.48f;

    void Torso(MeshBuilder hips)
    {
        var m = hips.Glowing(ClothGlow);
        // The flattened builder is for the round parts; the apron, buckle and trappings use the
        // unflattened one and keep their proportions.
        var trunk = m.Scaled(1, 1, 0.88f);
        trunk.Lathe(Shirt, 8, (0.52f, -0.08f), (0.44f, 0.28f), (0.42f, 0.6f), (0.26f, 0.78f));
        trunk.Up(0.14f).Frustum(0.49f, 0.465f, 0.13f, Palette.Leather);
        if (Apron is { } apron)
            m.At(0, -0.08f, 0.45f).Turned(180, 7).Shape(apron, (-0.3f, 0), (0.3f, 0), (0.18f, 0.62f), (-0.18f, 0.62f));
        else
            m.At(0, 0.12f, 0.42f).Turned(180).Panel(0.2f, 0.17f, Palette.Gold);
        if (Scarf is { } scarf)
            trunk.Up(0.56f).Lathe(scarf, 8, (0.44f, 0), (0.52f, 0.1f), (0.36f, 0.24f));
        Trappings?.Invoke(m);
    }

    void Arm(MeshBuilder shoulder)
    {
        // The sleeve stops at 0.8 of the way to the hand, whose ball is centred on the hand point
        // itself.
        shoulder.Glowing(ClothGlow).Beam(new(-0.05f, 0.05f, 0), Figure.Hand * 0.8f, 0.25f, Sleeves ?? Shirt);
        shoulder.At(Figure.Hand).Glowing(SkinGlow).Sphere(0.175f, Skin);
    }

    void Leg(MeshBuilder hip)
    {
        hip.Up(-0.25f).Box(0.22f, 0.3f, 0.22f, Boots.Darker(0.25f));
        // Placed a full hip height below the joint, so the sole meets the ground when the figure
        // stands.
        hip.At(0, -Figure.HipHeight, 0.08f).Glowing(ClothGlow).Taper(0.3f, 0.2f, 0.48f, 0.25f, 0.34f, Boots);
    }

    static void Cloak(MeshBuilder neck, Color color)
    {
        // Drops 1 below the neck and builds upwards: a hem of 0.14 and cloth of 0.88 end 0.02
        // above the joint it swings from.
        neck.Glowing(ClothGlow).Turned(pitch: 16).Up(-1).Scaled(1, 1, 0.5f)
            .Frustum(0.8f, 0.76f, 0.14f, Palette.White).Lathe(color, 8, (0.75f, 0), (0.62f, 0.5f), (0.4f, 0.88f));
    }

    /// <summary>The head without its hair and whiskers, for villagers put together from pieces.</summary>
    internal Model BareHead => Model.Of("Bare head", this, Scalp);

    /// <summary>The hair and whiskers alone.</summary>
    internal Model HairPiece => Model.Of("Hair", this, neck =>
    {
        Locks(neck.Glowing(ClothGlow));
        Bristles(neck.Glowing(ClothGlow));
    });

    /// <summary>
    /// Keep this in step with BareHead and HairPiece: a step added just here would be missing on
    /// villagers.
    /// </summary>
    void Head(MeshBuilder neck)
    {
        Scalp(neck);
        Locks(neck.Glowing(ClothGlow));
        Bristles(neck.Glowing(ClothGlow));
    }

    void Scalp(MeshBuilder neck)
    {
        var skin = neck.Glowing(SkinGlow);
        skin.Bevelled(1.12f, Figure.HeadHeight, FaceDepth * 2 - 0.01f, 0.18f, Skin);
        skin.At(0, 0.3f, FaceDepth).Taper(0.17f, 0.15f, 0.2f, 0.11f, 0.08f, Color.Lerp(Skin, Palette.Red, 0.22f));
        foreach (var side in skin.Mirrored())
            side.At(0.58f, 0.42f, 0.08f).Ball(0.14f, Skin, sides: 4);
        // The half turn makes negative z point out of the face, which Face relies on to layer its
        // flat shapes: cheeks at 0, eyes at -0.01, glints at -0.02 and glasses at -0.03.
        Face(neck.At(0, 0, FaceDepth).Turned(180).Glowing(0.8f));
    }

    void Face(MeshBuilder face)
    {
        foreach (var side in face.Mirrored())
        {
            var eye = side.At(0.22f, 0.52f, -0.01f);
            eye.Scaled(0.72f, 1, 1).Dot(0.135f, Palette.Ink, sides: 6);
            side.At(0.31f, 0.31f, 0).Dot(0.095f, Color.Lerp(Skin, Palette.Red, 0.42f), sides: 6);
            if (HasGlasses)
                eye.At(0, 0, -0.02f).Turned(pitch: -90).Ring(0.165f, 0.225f, Palette.Gold, sides: 8);
        }
        // The spacing of 0.44 is twice the eyes' offset of 0.22. Both glints are shifted the same
        // way by 0.025, not mirrored, as if lit from one side.
        foreach (var glint in face.At(-0.025f, 0.54f, -0.02f).Row(2, 0.44f))
            glint.Panel(0.06f, 0.065f, Color.White);
        // Drawn just on a bare lip, as the moustache takes this place otherwise.
        if (Whiskers == Whiskers.None)
            face.Up(0.17f).Shape(Color.Hex(0x9C3A34), (-0.11f, 0.09f), (-0.05f, 0.01f), (0.05f, 0.01f), (0.11f, 0.09f));
    }

    void Locks(MeshBuilder m)
    {
        // Bald leaves a band of hair low on the head and returns before the cap and fringe are
        // added.
        if (Hairdo == Hairdo.Bald)
        {
            m.At(0, 0.3f, -0.26f).Box(1.2f, 0.32f, 0.52f, Hair);
            return;
        }
        // The nape is the lower edge of the hair. Taking it from 1.01 keeps the top in place: long
        // hair is 1.11 tall and the rest 0.77.
        var nape = Hairdo == Hairdo.Long ? -0.1f : 0.24f;
        m.At(0, nape, -0.09f).Bevelled(Hairdo == Hairdo.Long ? 1.3f : 1.22f, 1.01f - nape, 0.94f, 0.17f, Hair);
        m.At(0, 0.74f, 0.38f)
            .Extrude(Hair, 0.26f, (-0.54f, -0.08f), (-0.12f, 0.08f), (0, 0), (0.54f, 0), (0.42f, 0.25f), (-0.42f, 0.25f));
        if (Hairdo == Hairdo.Bun)
            m.At(0, 1.15f, -0.15f).Sphere(0.3f, Hair);
        foreach (var side in Hairdo == Hairdo.Braids ? m.Mirrored() : [])
            side.At(0.56f, 0.62f, 0).Turned(roll: -155).Lathe(Hair, 5, (0.1f, 0), (0.2f, 0.25f), (0.09f, 0.6f), (0.15f, 0.75f));
        foreach (var spike in Hairdo == Hairdo.Spiky ? m.Up(0.92f).Around(5, 0.24f) : [])
            spike.Turned(pitch: 25).Cone(0.24f, 0.45f, Hair, sides: 4);
    }

    void Bristles(MeshBuilder m)
    {
        if (Whiskers == Whiskers.Beard)
        {
            m.At(0, 0, 0.36f).Extrude(Hair, 0.34f,
                (-0.55f, 0.4f), (-0.5f, 0.02f), (0, -0.24f), (0.5f, 0.02f), (0.55f, 0.4f), (0.4f, 0.2f), (-0.4f, 0.2f));
        }
        // Runs for beards too, so a bearded person also gets the moustache, in a lighter shade
        // that sets it off.
        foreach (var side in Whiskers == Whiskers.None ? [] : m.Mirrored())
            side.At(0, 0.18f, 0.54f).Extrude(Hair.Lighter(0.12f), 0.1f, (0, 0.05f), (0.2f, -0.02f), (0.38f, 0.12f), (0, 0.16f));
    }
}
