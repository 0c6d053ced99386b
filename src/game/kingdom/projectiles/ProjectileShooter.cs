namespace Valdrenn.Kingdom;

/// <summary>What a shooter is told to fire.</summary>
public readonly record struct Volley(Vector3 FromPos, Vector3 ShootPos, int Damage, string TeamTag, SceneObject? Source);

/// <summary>One of a ranged enemy's attacks: a warning, and then projectiles.</summary>
public abstract class ProjectileShooter : Component
{
    SceneObject? telegraphVFXInstance;

    public required Template ProjectileTemplate { get; init; }
    public required float ProjectileMovementSpeed { get; init; }
    public required float ProjectileAoE { get; init; }
    public float DamageMult { get; init; } = 1;

    /// <summary>For the enemy that owns it: how near it must be, and how long it rests before this attack.</summary>
    public required float Range { get; init; }

    /// <inheritdoc cref="Range"/>
    public required float AttackDelay { get; init; }

    public bool ShowTelegraphVFX { get; init; } = true;
    public float TelegraphAtMinDelay { get; init; } = 2;
    public SceneObject? TelegraphPivot { get; init; }
    [Names(ContentKind.Sound)]
    public string? TelegraphSFX { get; init; }
    [Names(ContentKind.Sound)]
    public string? ShootSFX { get; init; }

    /// <summary>The lingering area that each projectile leaves, if any.</summary>
    public Template? PersistedAoE { get; init; }

    public float PersistedAoESize { get; init; }
    public float PersistedAoEDuration { get; init; }
    public float PersistedDamageMult { get; init; } = 1;

    protected NPCEnemyController? Enemy => field ??= Owner.Get<NPCEnemyController>();

    /// <summary>The owner's notice that the shot is over; the plain shot keeps it without calling it.</summary>
    protected Action? ShotCompletedCallback { get; set; }

    /// <summary>Fires one projectile at the point.</summary>
    public virtual void ShootProjectile(Volley volley, Action? shotCompletedCallback)
    {
        ShotCompletedCallback = shotCompletedCallback;
        Fire(volley);
        PlayShootFX();
        RotateToPos(volley.ShootPos);
    }

    public void UpdateTelegraphVFX(float currentAttackDelay)
    {
        if (!ShowTelegraphVFX || currentAttackDelay >= TelegraphAtMinDelay
            || telegraphVFXInstance is { IsActiveInHierarchy: true })
            return;
        var pivot = TelegraphPivot ?? Owner;
        var warning = AssetSingleton<GameConfig>.Instance.EnemyAttackTelegraphVFX;
        if ((telegraphVFXInstance = AssetSingleton<VFXConfig>.Instance.Spawn(warning, pivot.Position)) is { } effect)
            AnchorToObject.Follow(effect, pivot, Vector3.Zero);
        PlayTelegraphSFX();
    }

    public void PlayTelegraphSFX() => PlayOnScreen(TelegraphSFX);

    /// <summary>Turns the shooter to look at a point, at its own height.</summary>
    public void RotateToPos(Vector3 position) => Owner.LookAt(position with { Y = Position.Y });

    protected void Fire(Volley volley)
    {
        var (from, to, damage, teamTag, source) = volley;
        var projectile = ProjectileTemplate.Instantiate<ProjectileController>(position: from);
        projectile.Shoot(from, to, (int)(DamageMult * damage), ProjectileAoE, teamTag, source, ProjectileMovementSpeed);
        projectile.SetPersistedAoE(
            PersistedAoE, PersistedAoESize, PersistedAoEDuration, (int)(PersistedDamageMult * damage * DamageMult));
    }

    public void PlayShootFX()
    {
        PlayOnScreen(ShootSFX);
        Enemy?.PlayAttackAnim();
    }

    void PlayOnScreen(string? sound)
    {
        if (Utils.IsVisible(Position))
            Sounds.Play(sound, rangePitch: false);
    }
}

public sealed class SingleProjectileShooter : ProjectileShooter
{
    public override void ShootProjectile(Volley volley, Action? shotCompletedCallback)
    {
        base.ShootProjectile(volley, shotCompletedCallback);
        var done = ShotCompletedCallback;
        ShotCompletedCallback = null;
        done?.Invoke();
    }
}
