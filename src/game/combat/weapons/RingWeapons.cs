namespace Valdrenn.Combat;

/// <summary>Throws a ring of shurikens outward, always along the same directions of the world.</summary>
public class ShurikenWeaponController : CombatWeaponController
{
    readonly List<CombatProjectileController> projectiles = [];
    float currentCooldown;

    public override void Init(int level, bool forceRefresh) => currentCooldown = TakeLevel(level, forceRefresh);

    public override void OnBegin()
    {
        base.OnBegin();
        SpawnProjectiles();
    }

    public override void UpdateInternal()
    {
        StepProjectiles(projectiles);
        TriggerWhenCooledDown(ref currentCooldown, Run?.CooldownMult ?? 1);
    }

    public override void Cleanup() => DestroyProjectiles(projectiles);

    protected virtual void SpawnProjectiles()
    {
        if (!IsInRun)
            return;
        var count = ProjectileCount;
        for (var i = 0; i < count; i++)
            projectiles.Add(MakeProjectile<CombatProjectileController>(Vector3.Transform(Vector3.UnitZ, Rotations.Yaw(360f / count * i))));
    }
}

/// <summary>Balls of fire circle the king for a while; the next ring comes once the last has burnt out.</summary>
public class FireballsWeaponController : CombatWeaponController
{
    readonly List<FireballsProjectileController> projectiles = [];
    float currentCooldown;

    public float BaseDistance { get; init; } = 2.5f;
    public float DistancePerIndexCount { get; init; } = 0.25f;

    public override void Init(int level, bool forceRefresh) => currentCooldown = TakeLevel(level, forceRefresh);

    public override void OnBegin()
    {
        base.OnBegin();
        SpawnProjectiles();
    }

    public override void UpdateInternal()
    {
        StepProjectiles(projectiles);
        if (projectiles.Count == 0)
            TriggerWhenCooledDown(ref currentCooldown, Run?.CooldownMult ?? 1);
    }

    public override void Cleanup() => DestroyProjectiles(projectiles);

    protected virtual void SpawnProjectiles()
    {
        if (!IsInRun || King is not { } king || ProjectileTemplate is not { } template)
            return;
        var count = ProjectileCount;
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
    float distance;

    protected float lerpValue { get; set; }
    protected float angleStep { get; private set; }
    protected float OrbitAngle => angleStep * index + lerpValue * 360;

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
        var around = Vector3.Transform(Vector3.UnitZ, Rotations.Yaw(OrbitAngle));
        Position = king.Position + Vector3.UnitY * CombatWeaponData.AoE + around * distance;
    }
}

/// <summary>Sunbeams that sweep round the king, each pointing straight away from him.</summary>
public sealed class LaserWeaponController : FireballsWeaponController;

/// <summary>A beam on the fireballs' orbit: it burns everything along its length again every tenth of a second.</summary>
public sealed class LaserProjectileController : FireballsProjectileController
{
    const float ResetSeconds = 0.1f;
    static readonly List<Collider> Caught = [];

    float resetCounter;

    /// <summary>The beam, drawn from the object's origin to a point ahead of it.</summary>
    public required BeamRenderer LineRenderer { get; init; }

    public float LineLength { get; init; } = 3;
    public float LineWidth { get; init; } = 0.5f;

    /// <summary>The sparkle along the beam.</summary>
    public SceneObject? VFX { get; init; }

    Vector3 End => Owner.PointToWorld(LineRenderer.End);

    public override void Init(CombatWeaponData data, SceneObject source)
    {
        base.Init(data, source);
        var area = data.AoE * AoEMult;
        LineRenderer.Width = LineWidth * area;
        LineRenderer.End = new Vector3(0, 0, LineLength * area);
        VFX?.LocalScale = new Vector3(area);
    }

    public override void SetupExtra(int i, int totalIndex, float radius)
    {
        base.SetupExtra(i, totalIndex, radius);
        Face();
    }

    public override void UpdateMovement()
    {
        base.UpdateMovement();
        Face();
    }

    public override bool ApplyDamage(Vector3 position)
    {
        Physics.OverlapCapsule(position, End, Reach, AssetSingleton<GameConfig>.Instance.EnemyLayer, Caught);
        return DamageCaught(Caught);
    }

    /// <summary>The turn only grows; the hit list is emptied on a clock of its own.</summary>
    protected override void TryResetHPControllers()
    {
        if ((resetCounter += Time.Delta) <= ResetSeconds)
            return;
        resetCounter = 0;
        hpControllers.Clear();
    }

    void Face() => Owner.LocalRotation = Rotations.Yaw(OrbitAngle);
}
