namespace Valdrenn.Combat;

/// <summary>
/// Fires a volley, shot after shot, then waits out its cooldown. The crossbow aims each bolt at any enemy, on screen or not;
/// the other volley weapons change how they aim and fly.
/// </summary>
public class CrossbowWeaponController : CombatWeaponController
{
    protected readonly List<CombatProjectileController> projectiles = [];
    float currentCooldown;
    bool activeCooldown;

    /// <summary>Seconds between two shots of a volley, before the cooldown multiplier.</summary>
    public float SpawnDelay { get; init; } = 0.15f;

    public override void Init(int level, bool forceRefresh)
    {
        currentCooldown = TakeLevel(level, forceRefresh);
        activeCooldown = true;
    }

    public override void OnBegin()
    {
        base.OnBegin();
        activeCooldown = false;
        SpawnProjectiles();
    }

    public override void UpdateInternal()
    {
        StepProjectiles(projectiles);
        if (activeCooldown)
            TriggerWhenCooledDown(ref currentCooldown, Run?.CooldownMult ?? 1);
    }

    public override void Cleanup()
    {
        DestroyProjectiles(projectiles);
        activeCooldown = true;
    }

    /// <summary>Schedules the shots of one volley; the cooldown starts when the last is due.</summary>
    protected virtual void SpawnProjectiles()
    {
        List<HPController> ignore = [];
        var (count, gap) = VolleyShape();
        for (var k = 0; k < count; k++)
            Tween.Call(k * gap, () => Shoot(ignore));
        EndVolleyAfter(count * gap);
    }

    protected (int Count, float Gap) VolleyShape() => (ProjectileCount, SpawnDelay / (Run?.CooldownMult ?? 1));

    protected void EndVolleyAfter(float seconds) => Tween.Call(seconds, () => activeCooldown = true);

    protected virtual NPCEnemyRoguelikeController? GetTargetEnemy(List<HPController> ignoreList) => Run?.GetAnyEnemy();

    /// <summary>Aims at the target, or along the king's facing when there is none.</summary>
    protected virtual CombatProjectileController? Shoot(List<HPController> ignore)
    {
        if (!IsInRun || King is not { } king)
            return null;
        var target = GetTargetEnemy(ignore);
        var projectile = MakeProjectile<CombatProjectileController>(target is null ? king.Owner.Forward : target.Position - king.Position);
        projectiles.Add(projectile);
        return projectile;
    }
}

/// <summary>Each bolt of a volley goes for the next-nearest enemy on screen, and ends at its first hit.</summary>
public sealed class MagicWandWeaponController : CrossbowWeaponController
{
    protected override NPCEnemyRoguelikeController? GetTargetEnemy(List<HPController> ignoreList)
    {
        var target = Run?.GetClosestEnemyToPlayer(ignoreList);
        if (target is not null)
            ignoreList.Add(target.HPController);
        return target;
    }
}
