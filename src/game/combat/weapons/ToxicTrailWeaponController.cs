namespace Valdrenn.Combat;

/// <summary>Now and then, for a while, lays puddles of poison wherever the king walks.</summary>
public sealed class ToxicTrailWeaponController : CombatWeaponController
{
    readonly List<ToxicTrailProjectileController> projectiles = [];
    float currentCooldown;
    float activeDuration;
    bool active;
    AnchorToObject? AnchorVFX;

    public override void Init(int level, bool forceRefresh)
    {
        currentCooldown = TakeLevel(level, forceRefresh);
        // New to the run: a trail that the last run ended in does not go on in this one.
        if (forceRefresh)
            return;
        (active, AnchorVFX) = (false, null);
        projectiles.Clear();
    }

    public override void UpdateInternal()
    {
        StepProjectiles(projectiles);
        if (active)
        {
            activeDuration -= Time.Delta;
            SpawnProjectiles();
            if (activeDuration >= 0)
                return;
            active = false;
            AnchorVFX?.Deattach();
            AnchorVFX = null;
            return;
        }
        if ((currentCooldown -= Time.Delta) >= 0 || King is not { } king)
            return;
        (active, currentCooldown, activeDuration) =
            (true, CombatWeaponData.cooldown / (Run?.CooldownMult ?? 1), CombatWeaponData.duration);
        projectiles.Clear();
        AnchorVFX = SpawnFollowingEffect(king);
    }

    void SpawnProjectiles()
    {
        if (!IsInRun || King is not { } king)
            return;
        if (projectiles.Count > 0 && projectiles[^1] is { IsAlive: true } last
            && Vector3.DistanceSquared(king.Position + Vector3.UnitY, last.Position) <= Reach * Reach)
            return;
        projectiles.Add(MakeProjectile<ToxicTrailProjectileController>(king.Owner.Forward));
    }
}

/// <summary>A puddle of poison that burns each enemy in it again after a short while.</summary>
public sealed class ToxicTrailProjectileController : CombatProjectileController
{
    float resetCounter;

    public override void Init(CombatWeaponData data, SceneObject source)
    {
        base.Init(data, source);
        Owner.LocalScale = new Vector3(data.AoE * AoEMult);
    }

    public override void UpdateMovement()
    {
        base.UpdateMovement();
        TryResetHPControllers();
    }

    public void TryResetHPControllers()
    {
        if ((resetCounter += Time.Delta) <= CombatWeaponData.speed * SpeedMult)
            return;
        resetCounter = 0;
        hpControllers.Clear();
    }
}
