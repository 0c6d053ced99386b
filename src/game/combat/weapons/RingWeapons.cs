namespace Valdrenn.Combat;

/// <summary>Throws a ring of shurikens outward, always along the same directions of the world.</summary>
public sealed class ShurikenWeaponController : CombatWeaponController
{
    readonly List<CombatProjectileController> projectiles = [];
    float currentCooldown;

    public override void Init(int level, bool forceRefresh)
    {
        base.Init(level, forceRefresh);
        currentCooldown = CombatWeaponData.cooldown;
    }

    public override void OnBegin()
    {
        base.OnBegin();
        SpawnProjectiles();
    }

    public override void UpdateInternal()
    {
        StepProjectiles(projectiles);
        if ((currentCooldown -= Time.Delta) > 0)
            return;
        OnBegin();
        currentCooldown = CombatWeaponData.cooldown / (Run?.CooldownMult ?? 1);
    }

    public override void Cleanup() => DestroyProjectiles(projectiles);

    void SpawnProjectiles()
    {
        if (!IsInRun)
            return;
        var count = CombatWeaponData.projectileCount + (Run?.AddedProjectiles ?? 0);
        for (var i = 0; i < count; i++)
            projectiles.Add(MakeProjectile<CombatProjectileController>(Vector3.Transform(Vector3.UnitZ, Rotations.Yaw(360f / count * i))));
    }
}

/// <summary>Balls of fire circle the king for a while; the next ring comes once the last has burnt out.</summary>
public sealed class FireballsWeaponController : CombatWeaponController
{
    readonly List<FireballsProjectileController> projectiles = [];
    float currentCooldown;

    public float BaseDistance { get; init; } = 2.5f;
    public float DistancePerIndexCount { get; init; } = 0.25f;

    public override void Init(int level, bool forceRefresh)
    {
        base.Init(level, forceRefresh);
        currentCooldown = CombatWeaponData.cooldown;
    }

    public override void OnBegin()
    {
        base.OnBegin();
        SpawnProjectiles();
    }

    public override void UpdateInternal()
    {
        StepProjectiles(projectiles);
        if (projectiles.Count > 0 || (currentCooldown -= Time.Delta) > 0)
            return;
        OnBegin();
        currentCooldown = CombatWeaponData.cooldown / (Run?.CooldownMult ?? 1);
    }

    public override void Cleanup() => DestroyProjectiles(projectiles);

    void SpawnProjectiles()
    {
        if (!IsInRun || King is not { } king || ProjectilePrefab is not { } template)
            return;
        var count = CombatWeaponData.projectileCount + (Run?.AddedProjectiles ?? 0);
        var radius = BaseDistance + DistancePerIndexCount * count;
        for (var i = 0; i < count; i++)
        {
            var ball = template.Instantiate<FireballsProjectileController>(position: king.Position);
            ball.Init(CombatWeaponData, king.Owner);
            ball.SetupExtra(i, count, radius);
            projectiles.Add(ball);
        }
    }
}

/// <summary>A ball on its orbit round the king: it burns each enemy once a turn.</summary>
public class FireballsProjectileController : CombatProjectileController
{
    int index;
    float lerpValue;
    float distance;
    float angleStep;

    public override void Init(CombatWeaponData data, SceneObject source)
    {
        base.Init(data, source);
        Owner.LocalScale = new Vector3(data.AoE * AoEMult);
    }

    public virtual void SetupExtra(int i, int totalIndex, float radius)
    {
        (index, distance, angleStep) = (i + 1, radius, 360f / totalIndex);
        Orbit();
    }

    public override void UpdateMovement()
    {
        base.UpdateMovement();
        Orbit();
        lerpValue += Time.Delta * CombatWeaponData.speed * SpeedMult;
        TryResetHPControllers();
    }

    protected virtual void TryResetHPControllers()
    {
        if (lerpValue <= 1)
            return;
        lerpValue = 0;
        hpControllers.Clear();
    }

    void Orbit()
    {
        if (PlayerController.Instance is not { } king)
            return;
        var around = Vector3.Transform(Vector3.UnitZ, Rotations.Yaw(angleStep * index + lerpValue * 360));
        Position = king.Position + Vector3.UnitY * CombatWeaponData.AoE + around * distance;
    }
}
