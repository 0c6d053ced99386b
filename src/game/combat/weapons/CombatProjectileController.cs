namespace Valdrenn.Combat;

/// <summary>What a weapon sends into the field. Its weapon steps it; it has no frame of its own.</summary>
public abstract class CombatProjectileController : Component
{
    static readonly List<Collider> Caught = [];

    protected readonly List<HPController> hpControllers = [];

    [Names(ContentKind.Effect)]
    public string? OnHitVFX { get; init; }

    /// <summary>At every damage step, hit or not. Projectiles that hurt every frame leave it empty.</summary>
    [Names(ContentKind.Effect)]
    public string? OnDamageVFX { get; init; }

    [Names(ContentKind.Sound)]
    public string? OnHitSFX { get; init; }
    [Names(ContentKind.Sound)]
    public string? OnInitSFX { get; init; }

    /// <summary>Left behind to fade when the projectile ends.</summary>
    public TrailRenderer? Trail { get; init; }

    /// <summary>The row of the weapon that fired it, at its level then; none before it is fired.</summary>
    public CombatWeaponData CombatWeaponData
    {
        get => field ?? throw new InvalidOperationException($"{Owner.Name} has not been fired.");
        private set;
    }
    public SceneObject? Source { get; private set; }

    protected AutoDestroy? autoDestroy { get; private set; }

    protected static RoguelikeCombatController? Run => RoguelikeCombatController.Instance;
    protected static float AoEMult => Run?.AoEMult ?? 1;
    protected static float SpeedMult => Run?.SpeedMult ?? 1;

    /// <summary>The radius of a hit, which follows the run's area multiplier.</summary>
    protected float Reach => CombatWeaponData.AoE * AoEMult;

    public virtual void Init(CombatWeaponData data, SceneObject source)
    {
        // Gone at its lifetime: the component gathers no particles, so there is no wait for them to die out.
        if (data.duration > 0)
        {
            autoDestroy = Owner.Add(new AutoDestroy { destroyAfter = data.duration, checkForParticles = false });
            autoDestroy.SetCheckForParticles(false);
        }
        (CombatWeaponData, Source) = (data, source);
        Trail?.Owner.SetParent(null);
        Sounds.Play(OnInitSFX, rangePitch: false);
    }

    /// <summary>One step: it moves, then hurts what it touches.</summary>
    public virtual void UpdateProjectile()
    {
        UpdateMovement();
        ApplyDamage(Position);
    }

    public virtual void UpdateMovement() => Trail?.Owner.Position = Position;

    /// <summary>Hurts every live enemy within reach that it has not hit yet.</summary>
    public virtual bool ApplyDamage(Vector3 position)
    {
        Physics.OverlapSphere(position, Reach, AssetSingleton<GameConfig>.Instance.EnemyLayer, Caught);
        var hit = DamageCaught(Caught);
        var effects = AssetSingleton<VFXConfig>.Instance;
        if (hit && effects.Spawn(OnHitVFX, position) is { } flash)
            flash.LocalScale = new Vector3(Reach);
        if (effects.Spawn(OnDamageVFX, position) is { } effect)
            effect.LocalScale = new Vector3(Reach);
        if (!string.IsNullOrEmpty(OnHitSFX))
            Sounds.Play(OnHitSFX, rangePitch: false);
        return hit;
    }

    /// <summary>Hurts every live enemy among the colliders that it has not hit yet, and gives whether there was one.</summary>
    protected bool DamageCaught(List<Collider> caught)
    {
        var hit = false;
        foreach (var collider in caught)
        {
            if (collider.Owner.Get<HPController>() is not { } health || health.IsDead() || hpControllers.Contains(health))
                continue;
            ApplyDamageToHpController(health);
            hit = true;
        }
        return hit;
    }

    public void ApplyDamageToHpController(HPController health)
    {
        if (Run is not { } run)
            return;
        var damage = (int)(CombatWeaponData.damage * run.DamageMult);
        run.SpawnDamageFloatingText(damage, health.Position);
        health.Hit(damage, Source);
        hpControllers.Add(health);
    }

    protected override void OnRemove()
    {
        if (Trail is { IsAlive: true } trail && !Scenes.IsUnloading)
            trail.Owner.Destroy(trail.Lifetime);
    }
}
