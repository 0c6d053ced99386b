/*
 * Builds the models that go into a person's Tool and OffHandTool. Most pass through Tool, which
 * applies the common tilt, scale and glow of Held, and then stack shapes upwards: Shaft and most
 * solids return the place on top of what they built, so the next shape starts there. Extrude and
 * Shape return nothing and so end a chain. Basket and Shield skip Held and set their own pose.
 */
namespace Valdrenn.Content;

/// <summary>
/// What figures hold: upright from the grip. Blades are turned half outwards, so that the camera sees their side.
/// </summary>
public static class ToolModels
{
    public static Model Axe { get; } = AxeOf(Palette.Steel, 1);

    public static Model Pickaxe { get; } = Tool("Pickaxe", m => Shaft(m, 0.95f).Extrude(Palette.Steel, 0.13f,
        (-0.55f, -0.22f), (0, -0.1f), (0.55f, -0.22f), (0.28f, 0.03f), (0, 0.1f), (-0.28f, 0.03f)));

    public static Model Hammer { get; } = Tool("Hammer", m => Shaft(m, 0.65f).Box(0.56f, 0.32f, 0.32f, Palette.DarkStone));

    public static Model Pitchfork { get; } = Tool("Pitchfork", m =>
    {
        // Box returns the top of the crossbar, so the prongs stand at 1.05 + 0.08 = 1.13 above the
        // grip.
        foreach (var prong in Shaft(m, 1.05f).Box(0.46f, 0.08f, 0.08f, Palette.Steel).Row(3, 0.19f))
            prong.Cone(0.06f, 0.42f, Palette.Steel, 4);
    });

    public static Model Sickle { get; } = Tool("Sickle", m => Shaft(m, 0.4f).Extrude(Palette.Steel, 0.06f,
        (0.05f, 0), (-0.05f, 0.28f), (0.12f, 0.48f), (0.48f, 0.42f), (0.15f, 0.66f), (-0.2f, 0.38f), (-0.08f, 0)));

    /// <summary>
    /// The blade's origin lies at 0.85 + 0.2 = 1.05, and the half roll makes its outline run back
    /// down over the shaft.
    /// </summary>
    public static Model Shovel { get; } = Tool("Shovel", m =>
        Shaft(m, 0.85f).Up(0.2f).Turned(roll: 180).Extrude(Palette.Steel, 0.06f, Outlines.Shield(0.42f, 0.52f)));

    public static Model Ladle { get; } =
        Tool("Ladle", m => Shaft(m, 0.7f).Up(0.15f).Scaled(1, 1.2f, 0.5f).Ball(0.24f, Palette.Plank));

    /// <summary>
    /// The orb's centre is at 1.15 + 0.14 + 0.18 = 1.47, so with radius 0.21 it sinks 0.03 into the
    /// gold collar.
    /// </summary>
    public static Model Staff { get; } = Tool("Staff", m =>
        Shaft(m, 1.15f).Frustum(0.06f, 0.17f, 0.14f, Palette.Gold, 5).Up(0.18f).Glowing(0.7f).Sphere(0.21f, Palette.Magic));

    public static Model Spear { get; } = Tool("Spear", m =>
        Shaft(m, 1.45f).Box(0.15f, 0.1f, 0.15f, Palette.Red).Lathe(Palette.Steel, 4, (0.05f, 0), (0.19f, 0.16f), (0, 0.58f)));

    public static Model Sword { get; } = Tool("Sword", m => Shaft(m, 0.15f).Box(0.46f, 0.1f, 0.14f, Palette.Gold)
        .Extrude(Palette.Steel, 0.07f, (-0.1f, 0), (0.1f, 0), (0.13f, 0.8f), (0, 1.02f), (-0.13f, 0.8f)));

    public static Model Bow { get; } = Tool("Bow", m =>
    {
        m.Extrude(Palette.Plank, 0.1f, (-0.26f, -0.6f), (0.04f, -0.3f), (0.1f, 0.1f), (0.04f, 0.5f), (-0.26f, 0.85f),
            (-0.08f, 0.45f), (-0.04f, 0.1f), (-0.08f, -0.25f));
        // The string runs from -0.58 to 0.82, just within the limb tips at -0.6 and 0.85.
        m.At(-0.25f, -0.58f, 0).Box(0.03f, 1.4f, 0.03f, Palette.White);
    });

    public static Model Basket { get; } = new("Basket", m =>
    {
        // The apples are centred on the rim, at -0.35 + 0.32 = -0.03, so their lower halves sit
        // inside.
        foreach (var apple in m.At(-0.1f, -0.35f, 0.15f).Frustum(0.22f, 0.33f, 0.32f, Palette.Plank, 6).Around(3, 0.15f))
            apple.Ball(0.17f, Palette.Red, sides: 4);
    });

    public static Model AxeOf(Color metal, float size) => Model.Of("Axe", (metal, size), m =>
    {
        // Drops the head from the shaft's end at 0.98 to 0.76, so that the handle shows above it.
        // The size scales handle and head alike.
        var head = Shaft(Held(m).Scaled(size), 0.98f).Up(-0.22f);
        head.Extrude(metal.Darker(0.22f), 0.15f, (-0.16f, -0.11f), (0.12f, -0.1f), (0.36f, -0.25f), (0.36f, 0.25f),
            (0.12f, 0.1f), (-0.16f, 0.11f));
        // Starts from the head's own corners at x 0.36, so the thinner, brighter cutting edge
        // joins it without a gap.
        head.Glowing(0.6f).Extrude(metal, 0.09f, (0.36f, -0.25f), (0.44f, -0.3f), (0.54f, 0), (0.44f, 0.3f), (0.36f, 0.25f));
    });

    public static Model Shield(Color field) => Model.Of("Shield", field, m =>
    {
        var face = m.At(-0.05f, 0.12f, 0.2f).Turned(155, 12).Glowing(Person.ClothGlow);
        face.Extrude(Palette.Steel, 0.1f, Outlines.Shield(0.68f, 0.84f));
        // Shape faces -z, and the steel's front lies at -0.05; field and star each sit 0.01
        // further out, so that no two faces coincide.
        face.At(0, 0.01f, -0.06f).Shape(field, Outlines.Shield(0.52f, 0.66f));
        face.At(0, 0.05f, -0.07f).Shape(Palette.Gold, Outlines.Star(4, 0.22f, 0.09f));
    });

    static Model Tool(string name, Action<MeshBuilder> build) => new(name, m => build(Held(m)));

    static MeshBuilder Held(MeshBuilder grip) => grip.Turned(-30).Scaled(1.1f).Glowing(Person.ClothGlow);

    /// <summary>
    /// Starts 0.28 below the grip and returns the place at the given length above it.
    /// </summary>
    static MeshBuilder Shaft(MeshBuilder grip, float length) => grip.Up(-0.28f).Box(0.1f, length + 0.28f, 0.1f, Palette.Wood);
}
