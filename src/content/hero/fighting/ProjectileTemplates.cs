/*
 * Builds what fighters shoot and the puddle that ooze leaves behind. Flying gives each projectile
 * a root with a trail and a child with the visible model, and the builder then adds a
 * ProjectileController with its manner of flight. The arrow is found by id through Rows, while the
 * ooze ball, hex bolt and puddle are passed to the shooters as builder methods.
 */
namespace Valdrenn.Content;

public static class ProjectileTemplates
{
    public const string ArrowId = "arrow";

    public static readonly Color Ooze = Color.Hex(0xB6F23A);
    public static readonly Color Hex = Color.Hex(0xFF4FD0);

    public static ObjectTemplateMap.Entry[] Rows() => [new(ArrowId, Arrow)];

    public static SceneObject OozeBall() => Flying(Orb(Ooze, 0.36f), Ooze, out var ball).With(new ProjectileController
    {
        AnimationHeight = 4,
        DelayDestroy = 0.5f,
        OnHitVFX = FightEffects.Splat,
        OnHitSFX = "splash",
        DisableWhenAutodestroy = [ball],
    });

    /// <summary>
    /// Flies along a direction for a limited time and ends on impact, where the ooze ball has an
    /// arc height and a splash instead.
    /// </summary>
    public static SceneObject HexBolt() => Flying(Orb(Hex, 0.3f), Hex, out var bolt).With(new ProjectileController
    {
        MoveTowardsDirection = true,
        MoveTowardsDirectionTime = 1.8f,
        DestroyOnImpact = true,
        DelayDestroy = 0.5f,
        DisableWhenAutodestroy = [bolt],
    });

    /// <summary>
    /// The disc is one unit across, and its five bubbles sit 0.24 from the centre, well inside the
    /// rim. PersistedAoE gets no values here: size, duration and damage share are set on the
    /// lobber's shooter.
    /// </summary>
    public static SceneObject Puddle() => Model.Of("Ooze puddle", null, place =>
    {
        place.Jittered(0.04f).Disc(0.5f, Ooze.Darker(0.3f).WithAlpha(0.75f), sides: 14);
        foreach (var bubble in place.Around(5, 0.24f))
            bubble.Disc(0.09f, Ooze.WithAlpha(0.9f), sides: 7);
    }, Material.Decal).Place().With(new PersistedAoE());

    static SceneObject Arrow()
    {
        // Stacked from tail to tip, then laid flat by the pitch: 0.25 of fletching, 0.7 of shaft
        // and 0.3 of head. Starting at -0.7, the 1.25 in all puts the tip 0.55 past the pivot.
        var shaft = Model.Of("Arrow", null, place => place.Turned(pitch: 90).Up(-0.7f)
            .Frustum(0.13f, 0.04f, 0.25f, Palette.White, 3).Cylinder(0.04f, 0.7f, Palette.Wood, 3)
            .Cone(0.12f, 0.3f, Palette.Steel, 3),
            Material.Vivid);
        return Flying(shaft, Color.White.WithAlpha(0.5f), out var arrow, trail: 0.2f).With(new ProjectileController
        {
            MovementSpeed = 2.2f,
            AnimationHeight = 1.4f,
            DelayDestroy = 0.3f,
            DisableWhenAutodestroy = [arrow],
        });
    }

    /// <summary>
    /// Both orbs share one name, so the pair of colour and radius is what tells them apart.
    /// Whatever else the builder comes to depend on belongs in that pair too.
    /// </summary>
    static Model Orb(Color color, float radius) =>
        Model.Of("Orb", (color, radius), place => place.Glowing(0.7f).Sphere(radius, color), Material.Vivid);

    /// <summary>
    /// The trail sits on the root and the model on a child, which is handed out so that the
    /// controller can switch off the model alone. The trail lasts 0.25 seconds, less than the
    /// shortest DelayDestroy of 0.3, so it can fade out before the root goes.
    /// </summary>
    static SceneObject Flying(Model model, Color glow, out SceneObject look, float trail = 0.55f) =>
        new SceneObject("Projectile", model.Place().As(out look))
            .With(new TrailRenderer { Width = trail, Lifetime = 0.25f, StartColor = glow, EndColor = glow.WithAlpha(0) });
}
