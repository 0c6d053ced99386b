/*
 * Makes the models of single items by handing a build function to Piece, which gives them one
 * common scale, glow and material. The ready items are properties, set once by the static
 * initialisers. The methods that take a colour make the same shapes in other colours, and many of
 * the properties are calls to them.
 */
namespace Valdrenn.Content;

/// <summary>
/// Single pieces of what is harvested, thrown and stacked: about 0.9 across and 0.55 tall, resting on the origin.
/// </summary>
public static class ProduceModels
{
    public static Model Wood { get; } = Piece("Wood", m => m.Turned(90).Log(1.1f, 0.27f));
    public static Model Stone { get; } =
        Piece("Stone", m => m.Jittered(0.05f).Mottled().Lathe(Palette.Stone, 5, (0.36f, 0), (0.43f, 0.25f), (0.26f, 0.48f)));
    public static Model Fruit { get; } = Round(Color.Hex(0xF0392F));
    public static Model Gem { get; } = Jewel(Palette.Gem);
    public static Model Crystal { get; } = Shard(Palette.Magic);
    public static Model LightShard { get; } = Shard(Palette.Lamplight);
    public static Model Plank { get; } =
        Piece("Plank", m => m.Box(0.95f, 0.14f, 0.42f, Palette.Plank).Turned(14).Box(0.95f, 0.14f, 0.36f, Palette.Heartwood));
    public static Model Brick { get; } = Block(Palette.Brick);
    public static Model Ingot { get; } = Bar(Palette.Steel);
    public static Model Jam { get; } = Jar(Color.Hex(0xD0305A));
    public static Model Potion { get; } = Flask(Palette.Teal);
    public static Model Coin { get; } = Token(Palette.Gold);

    /// <summary>
    /// The radius swings from 0.3 to 0.42, 0.32, 0.42 and back to 0.3 on the way up, which gives
    /// two bulges, one for each coil.
    /// </summary>
    public static Model Rope { get; } = Piece("Rope", m => m.Mottled(0.1f)
        .Lathe(Palette.Straw, 7, (0.3f, 0), (0.42f, 0.1f), (0.32f, 0.2f), (0.42f, 0.3f), (0.3f, 0.4f)).Up(0.01f)
        .Disc(0.17f, Palette.Wood, 7));

    public static Model Scroll { get; } = Piece("Scroll", m =>
    {
        // The roll of -90 lays the builder's up along x. Starting at -0.42, a length of 0.84 ends
        // at 0.42, so the scroll is centred; the band from 0.34 to 0.5 is centred on it in turn.
        var roll = m.At(-0.42f, 0.2f, 0).Turned(roll: -90);
        roll.Cylinder(0.18f, 0.84f, Palette.Plaster, 6);
        roll.Up(0.34f).Cylinder(0.2f, 0.16f, Palette.Red, 6);
    });

    public static Model Round(Color color) => Piece("Fruit", m =>
        m.Lathe(color, 6, (0.16f, 0), (0.33f, 0.2f), (0.3f, 0.43f), (0.1f, 0.52f))
            .Sheet(Palette.Leaf, new(0, 0, 0), new(0.06f, 0.16f, 0.14f), new(0.32f, 0.2f, 0.05f), new(0.2f, 0.06f, -0.08f)),
            color);

    public static Model Jewel(Color color) =>
        Piece("Jewel", m => m.Glowing(0.55f).Mottled(0.22f).Lathe(color, 6, (0, 0), (0.4f, 0.42f), (0.24f, 0.62f)), color);

    /// <summary>
    /// The crystal is 1.25 tall, so 0.75 here and 1.15 in Piece make it about 1.08 long; tipping it
    /// by 35 degrees brings it lower.
    /// </summary>
    public static Model Shard(Color color) =>
        Piece("Shard", m => RockModels.Crystal(m.At(-0.2f, 0.05f, 0).Turned(roll: -35).Scaled(0.75f), color), color);

    public static Model Block(Color color) => Piece("Block", m => m.Box(0.75f, 0.38f, 0.46f, color), color);

    public static Model Bar(Color color) => Piece("Bar", m => m.Taper(0.85f, 0.3f, 0.46f, 0.66f, 0.28f, color), color);

    public static Model Token(Color color) => Piece("Token", m =>
        m.Up(0.12f).Turned(pitch: -20).Cylinder(0.38f, 0.13f, color.Darker(0.08f)).Up(0.01f).Glowing(0.8f)
            .Disc(0.27f, color.Lighter(0.3f), 8), color);

    public static Model Jar(Color color) =>
        Piece("Jar", m => m.Cylinder(0.28f, 0.4f, color, 6).Frustum(0.34f, 0.26f, 0.13f, Palette.White, 6), color);

    public static Model Flask(Color color) => Piece("Flask", m =>
        m.Glowing(0.6f).Lathe(color, 6, (0.22f, 0), (0.34f, 0.22f), (0.11f, 0.48f)).Cylinder(0.13f, 0.2f, Palette.Plank, 4),
        color);

    /// <summary>
    /// Sizes in the build functions are before the scale of 1.15: a Block 0.75 wide comes out at
    /// about 0.86. The colour goes to Model.Of beside the name because pieces of one name can
    /// differ in it; those with fixed colours leave it null.
    /// </summary>
    static Model Piece(string name, Action<MeshBuilder> build, Color? color = null) =>
        Model.Of($"{name} piece", color, m => build(m.Scaled(1.15f).Glowing(0.3f)), Material.Vivid);
}
