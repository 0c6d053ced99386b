namespace Valdrenn.Content;

/// <summary>
/// A figure of about 150 triangles in four meshes, for crowds. It moves by the same clips as a <see cref="Person"/>.
/// </summary>
public sealed record CrowdLook(string Name)
{
    public Color Skin { get; init; } = Palette.Skin;
    public Color Cloth { get; init; } = Palette.Blue;
    public Color Feet { get; init; } = Palette.DarkWood;
    public Color Eyes { get; init; } = Palette.Ink;

    /// <summary>Builds onto the head from the neck: ears, horns, a hat. The face is at z 0.48 and the top at y 0.95.</summary>
    public Action<MeshBuilder>? Features { get; init; }

    /// <summary>Builds what the right hand holds, upright from the grip.</summary>
    public Action<MeshBuilder>? Weapon { get; init; }

    public bool IsRanged { get; init; }
    public float Size { get; init; } = 0.85f;

    public Figure Build()
    {
        var parts = new FigureParts(
            Model.Of("Crowd body", this, Body), Model.Of("Crowd arm", this, ArmedArm), Model.Of("Crowd foot", Feet, Foot));
        return new(Name, parts, Size, IsRanged ? FigureClips.Ranged : FigureClips.Melee, isInCrowd: true);
    }

    void Body(MeshBuilder hips)
    {
        hips.Glowing(Person.ClothGlow).Up(-0.15f).Frustum(0.54f, 0.33f, 0.95f, Cloth, 5);
        Arm(hips.Scaled(-1, 1, 1).At(Figure.Shoulder));
        var head = hips.At(Figure.Neck).Turned(pitch: -Figure.ChinUp).Glowing(Person.ClothGlow);
        head.Scaled(1.12f, 1, 0.92f).Lathe(Skin, 6, (0.42f, 0), (0.6f, 0.2f), (0.6f, 0.7f), (0.36f, Figure.HeadHeight));
        foreach (var side in head.At(0, 0, 0.49f).Turned(180).Glowing().Mirrored())
            side.At(0.19f, 0.42f, 0).Shape(Eyes, (-0.09f, 0), (0.1f, 0), (0.12f, 0.25f), (-0.09f, 0.16f));
        Features?.Invoke(head);
    }

    void ArmedArm(MeshBuilder shoulder)
    {
        Arm(shoulder);
        Weapon?.Invoke(shoulder.At(Figure.Hand).Turned(pitch: IsRanged ? 15 : 28, roll: -30).Glowing(Person.ClothGlow));
    }

    void Arm(MeshBuilder shoulder) =>
        shoulder.At(Figure.Hand * 1.2f).Turned(pitch: -12, roll: 38).Glowing(Person.ClothGlow).Cone(0.24f, 0.8f, Skin, 4);

    void Foot(MeshBuilder hip) => hip.At(0, -Figure.HipHeight, 0.08f).Taper(0.34f, 0.5f, 0.55f, 0, 0, Feet);
}
