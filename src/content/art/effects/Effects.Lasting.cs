/*
 * Builds effects that loop, each call giving a new scene object. Particles come from Emitter with
 * Loops set; solid light comes from Light, which places a see-through model. Aura and GlowColumn
 * join the two, with Twinkle for the stars and a Pulse that makes the light breathe. Nothing here
 * ends an effect, so whoever creates one must stop or remove it.
 */
namespace Valdrenn.Content;

// Effects that go on until they are stopped or switched off.
public static partial class Effects
{
    /// <summary>
    /// Pairs of age and share of full size. A smoke puff of size 0.9 starts at 0.27, is full at 55%
    /// of its life and shrinks to nothing, so it does not vanish abruptly.
    /// </summary>
    static readonly Curve Billow = new((0, 0.3f), (0.55f, 1), (1, 0));

    public static SceneObject Smoke(Color? color = null, float size = 0.9f, float radius = 0.08f, float rate = 2.4f) =>
        Emitter("Smoke", new()
        {
            Look = ParticleLooks.Puff with
            {
                Colors = [color ?? Palette.White],
                Size = (size * 0.7f, size),
                SizeOverLife = Billow
            },
            Loops = true,
            Rate = rate,
            Radius = radius,
            Upward = (1, 1.3f),
            Acceleration = new(0.4f, 0, 0),
            Lifetime = (1.8f, 2.4f),
        });

    /// <summary>
    /// Loose puffs around a solid flame, whose Pulse swings its scale between 0.85 and 1.15 every
    /// 0.35 seconds. A colour of one's own replaces the three default tones by itself and a lighter
    /// one; null gives the flame a pale gold.
    /// </summary>
    public static SceneObject Fire(Color? color = null) => Emitter("Fire", new()
    {
        Look = ParticleLooks.Puff with
        {
            Material = Material.Unlit,
            Colors = color is { } own ? [own, own.Lighter(0.5f)] : [Palette.Flame, Palette.Gold, Color.Hex(0xFF6A2E)],
            Size = (0.4f, 0.75f),
        },
        Loops = true,
        Rate = 14,
        Radius = 0.25f,
        Upward = (1.2f, 2.2f),
        Lifetime = (0.45f, 0.7f),
    }).Holding(Model.Of("Flame", color, m =>
        m.Lathe((color ?? Palette.Gold).Lighter(0.45f), 5, (0.15f, 0), (0.28f, 0.25f), (0, 0.95f)), Material.Unlit)
        .Place().At(0, 0.1f, -0.2f).With(new Pulse { Period = 0.35f, Amount = 0.15f }));

    /// <summary>Stars that drift up from a disc.</summary>
    public static SceneObject Twinkle(Color? color = null, float radius = 1, float rate = 5) => Emitter("Twinkle", new()
    {
        Look = Stars(color ?? Palette.Gold) with { Size = (0.3f, 0.6f) },
        Loops = true,
        FollowsOwner = true,
        Rate = rate,
        Radius = radius,
        Upward = (0.8f, 2.2f),
        Lifetime = (0.8f, 1.3f),
    });

    /// <summary>A circle of light around the feet, as a booster gives.</summary>
    public static SceneObject Aura(Color color, float radius = 1.3f) => new("Aura",
        Twinkle(color, radius, rate: 7),
        Light("Aura", color, radius, m =>
        {
            // Lifted by 0.04 so that the ring does not coincide with the ground. At the default
            // radius it spans 1.17 to 1.3.
            m.Up(0.04f).Ring(radius * 0.9f, radius, color.WithAlpha(0.8f));
            // The top keeps the same hue at alpha 0, so the wall of light fades without shifting
            // colour.
            m.Veil(radius, radius * 1.1f, 0.9f, color.WithAlpha(0.45f), color.WithAlpha(0));
        }).With(new Pulse { Amount = 0.06f }));

    /// <summary>
    /// The size given to Light is the pair of radius and height, because the model's shape depends
    /// on both.
    /// </summary>
    public static SceneObject GlowColumn(Color color, float radius = 1.2f, float height = 8) => new("Glow column",
        Twinkle(color, radius, rate: 9),
        Light("Column", color, (radius, height), m =>
        {
            // The wide outer tube stops at 60% of the height, 4.8 of the default 8, and leaves the
            // paler, narrower core to rise alone.
            m.Veil(radius, radius, height * 0.6f, color.WithAlpha(0.3f), color.WithAlpha(0));
            m.Veil(radius * 0.55f, radius * 0.55f, height, color.Lighter(0.4f).WithAlpha(0.35f), color.WithAlpha(0));
        }).With(new Pulse { Amount = 0.05f }));

    /// <summary>A band and stars, left behind by whatever carries it.</summary>
    public static SceneObject Trail(Color color, float width = 0.6f) => Emitter("Trail", new()
    {
        Look = Stars(color) with { Size = (0.25f, 0.55f) },
        Loops = true,
        Rate = 18,
        Radius = width / 2,
        Upward = (0, 1),
        Lifetime = (0.3f, 0.6f),
    }).With(new TrailRenderer { Width = width, Lifetime = 0.35f, StartColor = color, EndColor = color.WithAlpha(0) });

    /// <summary>
    /// The size is an object so that a caller can pass one number or a tuple, and it must cover
    /// every measure that the build callback uses. The transparent material is what lets the alpha
    /// in the colours show.
    /// </summary>
    static SceneObject Light(string name, Color color, object size, Action<MeshBuilder> build) =>
        Model.Of(name, (color, size), build, Material.Transparent).Place();
}
