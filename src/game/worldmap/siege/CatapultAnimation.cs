/*
 * Runs one endless routine, started in OnBegin: the catapult is aimed once, then throws, waits out
 * the flight, shows the impact and puts the projectile back. The flight itself is a tween that
 * runs beside the routine, so the routine waits the same ProjectileTime before it plays the effect
 * and sound. Random rests of 1 to 3 seconds keep several catapults from throwing in step.
 */
namespace Valdrenn.WorldMap;

/// <summary>A catapult of the siege that throws at the walls, over and over. It changes nothing in the game.</summary>
public sealed class CatapultAnimation : Component
{
    const float ImpactScale = 3;

    public required Animator CatapultAnimator { get; init; }
    public required SceneObject Catapult { get; init; }
    public required SceneObject Projectile { get; init; }
    public required SceneObject ProjectileEndPoint { get; init; }
    public required float ProjectileTime { get; init; }

    /// <summary>The top of the arc above the straight line.</summary>
    public required float ProjectileHeight { get; init; }

    [Names(ContentKind.Effect)]
    public string? HitVFX { get; init; }
    [Names(ContentKind.Sound)]
    public string? HitSFX { get; init; }

    protected override void OnBegin() => StartRoutine(Throwing());

    IEnumerator<Wait> Throwing()
    {
        Projectile.SetActive(false);
        // Kept in local space, so it still fits after the parents of the projectile have turned.
        var rest = Projectile.LocalPosition;
        Catapult.Rotation = SiegeAnimations.Facing(Catapult.Position, ProjectileEndPoint.Position);
        yield return Wait.Seconds(Rng.Range(1f, 3f));
        while (true)
        {
            CatapultAnimator.SetTrigger("Attack");
            Projectile.SetActive(true);
            // World space, like the end point, and read anew for each throw once the projectile is
            // back at rest.
            var start = Projectile.Position;
            Tween.Value(0, 1, ProjectileTime, value =>
            {
                // The tween may still call back after this component is gone.
                if (!IsAlive)
                    return;
                var t = Math.Clamp(value, 0, 1);
                // The sine adds nothing at t = 0 and t = 1 and the whole ProjectileHeight at t =
                // 0.5, so the arc starts and ends exactly on the straight line.
                Projectile.Position = Vector3.Lerp(start, ProjectileEndPoint.Position, t)
                    + Vector3.UnitY * MathF.Sin(t * MathF.PI) * ProjectileHeight;
            }).On(Projectile);
            yield return Wait.Seconds(ProjectileTime);
            // Out of view, only the effect and sound are left out; the rhythm stays the same.
            if (Utils.IsVisible(Projectile.Position))
            {
                SiegeAnimations.Burst(HitVFX, Projectile.Position, ImpactScale);
                AssetSingleton<AudioController>.Instance.Play2DAudioClip(HitSFX, rangePitch: true);
            }
            yield return Wait.Seconds(1);
            Projectile.LocalPosition = rest;
            Projectile.SetActive(false);
            yield return Wait.Seconds(Rng.Range(1f, 3f));
        }
    }
}
