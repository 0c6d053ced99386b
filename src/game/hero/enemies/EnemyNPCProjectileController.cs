namespace Valdrenn.Hero;

/// <summary>An enemy that keeps its distance and fires its shooters in turn.</summary>
public sealed class EnemyNPCProjectileController : NPCEnemyController
{
    bool projectileShooterActive;
    int projectileShooterIndex;

    public required ProjectileShooter[] ProjectileShooters { get; init; }

    /// <summary>Picks the next shooter at random, but never the same one twice running.</summary>
    public bool RandomizePattern { get; init; }

    public bool RepositionAfterAttack { get; init; }

    /// <summary>Measures its range from the king, whoever its target is.</summary>
    public bool RepositionAroundPlayer { get; init; }

    FiringPlace Place => field ??= new(this);
    /// <summary>The shooter whose turn it is.</summary>
    ProjectileShooter GetProjectileShooter()
    {
        if (projectileShooterIndex >= ProjectileShooters.Length)
            projectileShooterIndex = 0;
        return ProjectileShooters[projectileShooterIndex];
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (RandomizePattern)
            projectileShooterIndex = Rng.Range(0, ProjectileShooters.Length);
    }

    protected override void UpdateAttackState()
    {
        if (CameraHighlightController.IsBusy || projectileShooterActive)
            return;
        if (ValidTarget() is not { } target)
        {
            Place.Forget();
            ResetTarget();
            SetState(State.Idle);
            return;
        }
        var anchor = RepositionAroundPlayer && PlayerController.Instance is { } king ? king.Position : target.Position;
        var range = GetProjectileShooter().Range;
        if (!Place.Reach(anchor, range))
            return;
        currentAttackDelay -= Time.Delta;
        if (!Place.KeepInRange(anchor, range))
            return;
        GetProjectileShooter().UpdateTelegraphVFX(currentAttackDelay);
        if (currentAttackDelay >= 0)
            return;
        ShootProjectileShooter(target.Position);
        ShowAttack(Position);
    }

    /// <summary>The countdown to the next volley starts when this one is over.</summary>
    void ShootProjectileShooter(Vector3 shootToPos)
    {
        projectileShooterActive = true;
        GetProjectileShooter().ShootProjectile(
            new(Position, shootToPos, Damage, HPController.TeamTag, Owner), OnProjectileShooterComplete);
    }

    void OnProjectileShooterComplete()
    {
        var next = RandomizePattern ? Rng.Range(0, ProjectileShooters.Length) : projectileShooterIndex;
        projectileShooterIndex = (next == projectileShooterIndex ? next + 1 : next) % ProjectileShooters.Length;
        (currentAttackDelay, projectileShooterActive) = (GetProjectileShooter().AttackDelay, false);
        if (RepositionAfterAttack)
            Place.Forget();
    }
}
