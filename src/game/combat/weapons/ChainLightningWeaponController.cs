/*
 * Fires bolts that chase one enemy at a time, strike on arrival and look for another near where
 * they are. The weapon chooses the first target and registers the bolt in its projectile list,
 * which is how the bolt gets stepped. From there the bolt keeps its own target, progress,
 * remaining strikes and list of enemies already struck.
 */
namespace Valdrenn.Combat;

/// <summary>Bolts that leap from the nearest foe to the next, each striking a new one, as many times as the level allows.</summary>
public sealed class ChainLightningWeaponController : CrossbowWeaponController
{
    public float AttackDistance { get; init; } = 10;

    protected override NPCEnemyRoguelikeController? GetTargetEnemy(List<HPController> ignoreList)
    {
        // Nothing fires unless an enemy not yet in the list is within AttackDistance.
        if (Run is not { } run || run.GetEnemyInRangeToPlayer(AttackDistance, ignoreList) is not { } inRange)
            return null;
        var target = run.GetClosestEnemyToPlayer(ignoreList) ?? inRange;
        ignoreList.Add(target.HPController);
        return target;
    }

    protected override CombatProjectileController? Shoot(List<HPController> ignore)
    {
        if (!IsInRun || King is not { } king || GetTargetEnemy(ignore) is not { } target || ProjectileTemplate is not { } template)
            return null;
        var bolt = template.Instantiate<ChainLightningProjectileController>(position: king.Position);
        // Init comes before the target, since it supplies the row and the strike count.
        // AttackDistance then also serves as the range of each leap.
        bolt.Init(CombatWeaponData, king.Owner);
        bolt.SetTargetEnemy(AttackDistance, target);
        projectiles.Add(bolt);
        return bolt;
    }
}

/// <summary>A spark that runs to its foe, strikes, and leaps on to another within its range.</summary>
public sealed class ChainLightningProjectileController : CombatProjectileController
{
    readonly List<HPController> ignoreTargets = [];
    NPCEnemyRoguelikeController? targetEnemy;
    Vector3 fromPosition;
    /// <summary>
    /// Progress of the current leap, from 0 at fromPosition to 1 at the target.
    /// </summary>
    float lerpValue;
    int jumpCount;

    public float JumpRange { get; private set; }

    public override void Init(CombatWeaponData data, SceneObject source)
    {
        base.Init(data, source);
        // Duration is read twice: the base takes it as the lifetime, and here its whole part is
        // the number of strikes, so 3.7 gives 3.
        jumpCount = (int)data.duration;
    }

    public void SetTargetEnemy(float jumpRange, NPCEnemyRoguelikeController target)
    {
        (JumpRange, targetEnemy) = (jumpRange, target);
        SetMovementValues();
    }

    public void SetMovementValues() => (lerpValue, fromPosition) = (0, Position);

    public NPCEnemyRoguelikeController? GetTargetEnemy() => Run?.GetEnemyInRange(Position, JumpRange, ignoreTargets);

    /// <summary>
    /// Leaves out the base's area damage; only the target reached is hurt.
    /// </summary>
    public override void UpdateProjectile() => UpdateMovement();

    public override void UpdateMovement()
    {
        base.UpdateMovement();
        if (IsLive(targetEnemy) && targetEnemy is { } target)
        {
            Position = Vector3.Lerp(fromPosition, target.Position, Maths.Clamp01(lerpValue)) + Vector3.UnitY;
            // Progress is a fraction, so a leap takes the same time at any length: speed 4 with a
            // multiplier of 1 needs 0.25 seconds.
            lerpValue += Time.Delta * CombatWeaponData.speed * SpeedMult;
            if (lerpValue > 1)
            {
                // Listed so that the search for the next target passes over it.
                ignoreTargets.Add(target.HPController);
                ApplyDamageToHpController(target.HPController);
                targetEnemy = null;
                jumpCount--;
            }
        }
        if (IsLive(targetEnemy))
            return;
        // With a count of 3, strikes leave 2, 1, then 0, and the third ends the bolt. A target
        // lost in flight costs no strike; the bolt just seeks another from where it is.
        if (jumpCount > 0 && GetTargetEnemy() is { } next)
        {
            targetEnemy = next;
            SetMovementValues();
            return;
        }
        Owner.Destroy();
    }

    static bool IsLive(NPCEnemyRoguelikeController? enemy) =>
        enemy is { IsAlive: true, Owner.IsActiveInHierarchy: true } && !enemy.HPController.IsDead();
}
