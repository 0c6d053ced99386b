/*
 * Pairs a weapon that picks targets and sets the range with a projectile that flies out and homes
 * back. The projectile's forward flag decides the leg, and its inherited hit list is emptied at
 * the turn.
 */
namespace Valdrenn.Combat;

/// <summary>Throws boomerangs at the nearest foes, or at any when none is in sight; each turns and comes back.</summary>
public sealed class BoomerangWeaponController : CrossbowWeaponController
{
    public float BoomerangDistance { get; init; } = 9;

    protected override NPCEnemyRoguelikeController? GetTargetEnemy(List<HPController> ignoreList)
    {
        // The fallback takes no ignore list, so with few foes it may return one already aimed at.
        var target = Run?.GetClosestEnemyToPlayer(ignoreList) ?? Run?.GetAnyEnemy();
        if (target is not null)
            ignoreList.Add(target.HPController);
        return target;
    }

    protected override CombatProjectileController? Shoot(List<HPController> ignore)
    {
        var thrown = base.Shoot(ignore);
        // Distance is 0 until this call, and a boomerang stepped before it would turn back at
        // once.
        if (thrown is BoomerangProjectileController boomerang)
            boomerang.SetDistance(BoomerangDistance);
        return thrown;
    }
}

/// <summary>Flies out, turns a little past its distance, and comes back to the king, cutting on both ways.</summary>
public sealed class BoomerangProjectileController : CombatProjectileController
{
    float distance;
    bool forward = true;

    public void SetDistance(float value) => distance = value;

    public override void Init(CombatWeaponData data, SceneObject source)
    {
        base.Init(data, source);
        Owner.LocalScale *= AoEMult;
        forward = true;
    }

    public override void UpdateMovement()
    {
        base.UpdateMovement();
        if (PlayerController.Instance is not { } king)
            return;
        var step = CombatWeaponData.speed * SpeedMult * Time.Delta;
        if (!forward)
        {
            var home = king.Position + Vector3.UnitY - Position;
            if (home.LengthSquared() > 1e-10f)
                Owner.LocalRotation = Rotations.LookAlong(home.Normalized());
            step *= 0.75f;
        }
        Position += Owner.Forward * step;
        var away = Vector3.DistanceSquared(Position, king.Position);
        // Both sides are squared: at distance 9 the limit is 81 * 1.1 = 89.1, about 9.44 units
        // from where the king is now.
        if (forward && away > distance * distance * 1.1f)
        {
            // Forgetting the earlier hits lets the way back hurt the same enemies again.
            hpControllers.Clear();
            forward = false;
        }
        else if (!forward && away < step + 1)
        {
            Owner.Destroy();
        }
    }
}
