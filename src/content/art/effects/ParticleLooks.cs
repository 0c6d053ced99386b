/*
 * Holds ready-made particle looks, each a small white mesh with its material, facing and spin,
 * built once and then copied using with by the effects. Shape runs a builder and keeps only the
 * mesh, so the look alone decides the material.
 */
namespace Valdrenn.Content;

/// <summary>White shapes of unit size for particles. Give one its colours and size with <c>with</c>.</summary>
public static class ParticleLooks
{
    /// <summary>
    /// The curves pair age with value, and must stay above Ripple, whose initialiser reads two of
    /// them.
    /// </summary>
    public static Curve FadeOut { get; } = new((0, 1), (0.5f, 0.8f), (1, 0));
    public static Curve FadeInAndOut { get; } = new((0, 0), (0.25f, 1), (1, 0));
    public static Curve Swell { get; } = new((0, 0.15f), (0.35f, 0.75f), (1, 1));

    /// <summary>
    /// Lowered by half its height of 0.4, so that it tumbles about its middle.
    /// </summary>
    public static ParticleLook Chip { get; } =
        new(Shape(m => m.Glowing(0.3f).Up(-0.2f).Taper(1, 0.4f, 0.6f, 0.6f, 0.4f, Color.White)))
        {
            Spin = (300, 700),
        };

    public static ParticleLook Puff { get; } = new(Shape(m => m.Glowing(0.6f).Sphere(0.5f, Color.White))) { Spin = (20, 90) };

    public static ParticleLook Star { get; } = new(Shape(m => m.Shape(Color.White, Outlines.Star(4, 0.5f, 0.15f))))
    {
        Material = Material.Unlit,
        Facing = ParticleFacing.Camera,
        Spin = (-120, 120),
    };

    public static ParticleLook Paper { get; } = new(Shape(m => m.Up(-0.3f).Panel(1, 0.6f, Color.White)))
    {
        // Panel has a single face, which would be missing from behind as the paper turns.
        Material = Material.Unlit with { IsDoubleSided = true },
        Spin = (400, 900),
    };

    /// <summary>
    /// The ball's poles are turned from y onto z before the squeeze, leaving a sliver 1 long and
    /// 0.3 across.
    /// </summary>
    public static ParticleLook Streak { get; } =
        new(Shape(m => m.Scaled(0.3f, 0.3f, 1).Turned(pitch: 90).Ball(0.5f, Color.White, 4)))
        {
            Material = Material.Unlit,
            Facing = ParticleFacing.Flight,
        };

    /// <summary>A soft light that faces the camera.</summary>
    public static ParticleLook Glow { get; } = new(Shape(m => m.Dot(0.55f, Color.White)))
    {
        Material = Material.Additive with { Pattern = Pattern.Spot },
        Facing = ParticleFacing.Camera,
    };

    /// <summary>Spreads over the ground and fades.</summary>
    public static ParticleLook Ripple { get; } = new(Shape(m => m.Up(0.02f).Ring(0.44f, 0.5f, Color.White, 32)))
    {
        // The mesh is 1 across, so Size is a diameter: at size 6 the wave starts 0.9 wide and
        // reaches 6 just as it fades out.
        Material = Material.Decal,
        Facing = ParticleFacing.Upright,
        SizeOverLife = Swell,
        AlphaOverLife = FadeOut,
    };

    static Mesh Shape(Action<MeshBuilder> build) => new Model("Particle", build).Mesh;
}
