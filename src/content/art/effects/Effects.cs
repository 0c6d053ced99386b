namespace Valdrenn.Content;

/// <summary>
/// Effect presets. Each gives a new object that plays whenever it is activated; nest them with <c>Holding</c> and size them
/// with <c>Scaled</c>. None ends its own object: a template adds that.
/// </summary>
public static partial class Effects
{
    static readonly Vector3 Gravity = new(0, -24, 0);

    /// <summary>Splinters, stone chips or leaves.</summary>
    public static SceneObject Chips(Color color, int count = 7) => Emitter("Chips", new()
    {
        Look = ParticleLooks.Chip with { Colors = [color, color.Lighter(0.3f), color.Darker(0.15f)], Size = (0.25f, 0.48f) },
        Burst = count,
        Radius = 0.3f,
        Outward = (1.5f, 4),
        Upward = (4, 8),
        Acceleration = Gravity,
        Lifetime = (0.45f, 0.7f),
    });

    /// <summary>A ring of puffs that rolls out over the ground.</summary>
    public static SceneObject Dust(float radius = 0.6f, Color? color = null) => Emitter("Dust", new()
    {
        Look = ParticleLooks.Puff with
        {
            Colors = [color ?? Palette.Plaster],
            Size = (0.45f + radius * 0.2f, 0.75f + radius * 0.4f),
        },
        Burst = 6 + (int)(radius * 5),
        Radius = radius,
        RadiusThickness = 0.2f,
        Outward = (2.5f, 5),
        Upward = (0.6f, 2.2f),
        Drag = 4,
        Lifetime = (0.45f, 0.8f),
    });

    /// <summary>A cloud that hides a thing as it comes or goes.</summary>
    public static SceneObject Poof(float radius = 1, Color? color = null) => Emitter("Poof", new()
    {
        Look = ParticleLooks.Puff with { Colors = [color ?? Palette.White], Size = (radius * 0.7f, radius * 1.3f) },
        Burst = 14,
        Radius = radius * 0.7f,
        Outward = (radius, radius * 3),
        Upward = (radius, radius * 8),
        Drag = 4,
        Lifetime = (0.45f, 0.85f),
    });

    public static SceneObject Sparkle(Color? color = null, float radius = 0.8f, int count = 12) => Emitter("Sparkle", new()
    {
        Look = Stars(color ?? Palette.Gold),
        Burst = count,
        Radius = radius,
        Outward = (1, 4),
        Upward = (2, 9),
        Drag = 3,
        Lifetime = (0.5f, 1),
    });

    public static SceneObject Confetti(int count = 60) => Emitter("Confetti", new()
    {
        Look = ParticleLooks.Paper with
        {
            Colors = [Palette.Red, Palette.Gold, Palette.Blue, Palette.Pink, Palette.White, Palette.Teal],
            Size = (0.3f, 0.48f),
        },
        Burst = count,
        Radius = 0.5f,
        Outward = (2, 11),
        Upward = (10, 22),
        Drag = 3,
        Acceleration = new(0, -3.5f, 0),
        Lifetime = (1.3f, 2),
    });

    /// <summary>A wave that spreads over the ground.</summary>
    public static SceneObject Ring(Color color, float radius = 3) => Emitter("Ring", new()
    {
        Look = ParticleLooks.Ripple with { Colors = [color], Size = radius * 2 },
        Burst = 1,
        Lifetime = 0.55f,
    });

    public static SceneObject HitSpark(Color? color = null) => Emitter("Hit spark", new()
    {
        Look = ParticleLooks.Streak with { Colors = [color ?? Palette.Lamplight, Color.White], Size = (0.6f, 1) },
        Burst = 7,
        Outward = (7, 13),
        Upward = (-3, 9),
        Drag = 7,
        Lifetime = (0.18f, 0.3f),
    }).With(new ParticleSystem { Look = ParticleLooks.Star with { Size = 1.9f }, Burst = 1, Lifetime = 0.16f });

    /// <summary>Confetti, stars and a wave: something is finished.</summary>
    public static SceneObject Celebration(float radius = 3) =>
        new("Celebration", Confetti(), Sparkle(radius: radius * 0.7f, count: 18), Ring(Palette.White, radius * 1.6f));

    static ParticleLook Stars(Color color) =>
        ParticleLooks.Star with { Colors = [color, color.Lighter(0.5f), Color.White], Size = (0.4f, 0.85f) };

    static SceneObject Emitter(string name, ParticleSystem system) => new SceneObject(name).With(system);
}
