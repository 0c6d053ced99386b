/*
 * Draws a melee swing as one fixed crescent mesh that code turns and fades. Build places the mesh
 * as a child, tints it and hands its renderer to the component. Activation sets the age to zero
 * and each Tick adds to it, and both go through Show, which derives turn and alpha from the share
 * of Seconds gone by. When the time is up the blade stays at zero alpha, as nothing here removes
 * it.
 */
namespace Valdrenn.Content;

/// <summary>The sweep of a blade, of radius 1: a crescent that whirls once around its character and fades.</summary>
public sealed class SwingArc : Component
{
    public const float Seconds = 0.3f;

    const float Sweep = 380;
    const int Segments = 16;
    /// <summary>
    /// 16 segments of 11 degrees make a crescent of 176 degrees, just under half a circle.
    /// </summary>
    const float SegmentDegrees = 11;

    static readonly Model Crescent = new("Swing", m =>
    {
        for (var i = 0; i < Segments; i++)
        {
            m.Gradient(Outer(i), Outer(i + 1), Inner(i));
            m.Gradient(Inner(i), Outer(i + 1), Inner(i + 1));
        }
    })
    { Material = Material.Transparent, CastsShadow = false };

    float age;

    public required MeshRenderer Blade { get; init; }

    public static SceneObject Build(Color color)
    {
        var blade = Crescent.Place();
        blade.Require<MeshRenderer>().Color = color;
        return new SceneObject("Swing", blade).With(new SwingArc { Blade = blade.Require<MeshRenderer>() });
    }

    protected override void OnActivate() => Show(age = 0);

    protected override void Tick() => Show((age += Time.Delta) / Seconds);

    static (Vector3, Color) Outer(int step) => Point(step, 0.9f, alpha: 0.95f * step / Segments);

    /// <summary>
    /// The sine is zero at step 0, so the tail tapers to a point on the outer rim. The crescent is
    /// widest between steps 9 and 10, with an inner radius of 0.48, and still open at step 16, at
    /// about 0.71.
    /// </summary>
    static (Vector3, Color) Inner(int step) =>
        Point(step, 0.9f - 0.42f * MathF.Sin(0.85f * MathF.PI * step / Segments), alpha: 0);

    static (Vector3, Color) Point(int step, float radius, float alpha) =>
        (Rotations.Yaw(step * SegmentDegrees).Turn(Vector3.UnitZ * radius), Color.White.WithAlpha(alpha));

    /// <summary>
    /// The turn runs ahead of the fade: at half time the blade has covered 0.75 of the sweep, 285
    /// degrees, and its alpha is still 0.75.
    /// </summary>
    void Show(float progress)
    {
        progress = Maths.Clamp01(progress);
        Blade.Owner.LocalRotation = Rotations.Yaw(Sweep * Ease.OutQuad(progress));
        Blade.Color = Blade.Color.WithAlpha(1 - progress * progress);
    }
}
