/*
 * Two volley weapons that replace only the crossbow's schedule of shots and keep its cooldown.
 * Each shot runs later from a tween, so it checks the run and reads the king's facing when it
 * fires.
 */
namespace Valdrenn.Combat;

/// <summary>Spears fly straight ahead of the king, spread evenly across a fan, left to right.</summary>
public sealed class RoyalSpearWeaponController : CrossbowWeaponController
{
    public float SpreadAngle { get; init; } = 45;

    protected override void SpawnProjectiles()
    {
        var (count, gap) = VolleyShape();
        // Dividing by count + 1 keeps spears off the fan's edges: three across 45 degrees fly at
        // -11.25, 0 and 11.25, and a single one at 0.
        var step = SpreadAngle / (count + 1);
        for (var k = 0; k < count; k++)
        {
            var angle = step * (k + 1) - SpreadAngle / 2;
            Tween.Call(k * gap, () => Fan(angle));
        }
        // The cooldown starts one gap after the last spear: with three at a gap of 0.15, they
        // leave at 0, 0.15 and 0.3, and it starts at 0.45.
        EndVolleyAfter(count * gap);
    }

    void Fan(float angle)
    {
        if (IsInRun && King is { } king)
            projectiles.Add(MakeProjectile<CombatProjectileController>(Vector3.Transform(king.Owner.Forward, Rotations.Yaw(angle))));
    }
}

/// <summary>Nuts fly out behind the king, at whoever follows him.</summary>
public sealed class NutsWeaponController : CrossbowWeaponController
{
    public float SpreadAngle { get; init; } = 45;

    protected override void SpawnProjectiles()
    {
        var (count, gap) = VolleyShape();
        var step = SpreadAngle / (count + 1);
        for (var k = 0; k < count; k++)
            Tween.Call(k * gap, () => Throw(step * Rng.Range(0f, count) - SpreadAngle / 2));
        EndVolleyAfter(count * gap);
    }

    void Throw(float angle)
    {
        if (IsInRun && King is { } king)
            projectiles.Add(MakeProjectile<CombatProjectileController>(-Vector3.Transform(king.Owner.Forward, Rotations.Yaw(angle))));
    }
}
