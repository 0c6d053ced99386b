/*
 * Surrounds the king with flames that stay on him and turn as he turns. UpdateInternal starts a
 * breath through OnBegin once the list of flames is empty and the cooldown has run out, then steps
 * the flames. Each flame places itself anew from the king in every movement update, strikes at a
 * point ahead of itself, and clears its hit list on a timer.
 */
namespace Valdrenn.Combat;

/// <summary>Flames burst out around the king in fixed directions from his facing, and turn with him.</summary>
public sealed class FireBreathWeaponController : CombatWeaponController
{
    readonly List<FireBreathProjectileController> projectiles = [];
    float currentCooldown;

    public override void Init(int level, bool forceRefresh) => currentCooldown = TakeLevel(level, forceRefresh);

    public override void OnBegin()
    {
        base.OnBegin();
        if (!IsInRun || King is not { } king || ProjectileTemplate is not { } template)
            return;
        var count = ProjectileCount;
        for (var i = 0; i < count; i++)
        {
            var flame = template.Instantiate<FireBreathProjectileController>(position: king.Position);
            flame.Init(CombatWeaponData, king.Owner);
            flame.SetIndex(i, count);
            projectiles.Add(flame);
        }
        foreach (var flame in projectiles)
            flame.Owner.LocalScale = new Vector3(Reach);
    }

    public override void UpdateInternal()
    {
        // The list is tested first, so the cooldown stands still while a flame is left in it. A
        // higher multiplier makes the clock run faster.
        if (projectiles.Count == 0 && (currentCooldown -= Time.Delta * (Run?.CooldownMult ?? 1)) < 0)
        {
            OnBegin();
            currentCooldown = CombatWeaponData.cooldown;
        }
        StepProjectiles(projectiles);
    }

    public override void Cleanup() => DestroyProjectiles(projectiles);
}

/// <summary>One flame of a breath, a little way out from the king; it burns each enemy again after a moment.</summary>
public sealed class FireBreathProjectileController : CombatProjectileController
{
    int index;
    float angleStep;
    float currentCooldown;

    /// <summary>
    /// Four flames give a step of 90 degrees; counting from 1 turns them by 90, 180, 270 and 360,
    /// so the last points straight ahead.
    /// </summary>
    public void SetIndex(int i, int totalIndex) => (index, angleStep) = (i + 1, 360f / totalIndex);

    public override void Init(CombatWeaponData data, SceneObject source)
    {
        base.Init(data, source);
        currentCooldown = data.speed * SpeedMult;
        Follow();
    }

    public override void UpdateProjectile()
    {
        UpdateMovement();
        ApplyDamage(Position + Owner.Forward * (Reach * 0.5f + 0.5f));
    }

    public override void UpdateMovement()
    {
        base.UpdateMovement();
        Follow();
        if ((currentCooldown -= Time.Delta) >= 0)
            return;
        // Speed serves as seconds here: the wait until the hit list is next emptied and the same
        // enemies can burn again.
        currentCooldown = CombatWeaponData.speed;
        hpControllers.Clear();
    }

    void Follow()
    {
        if (PlayerController.Instance is not { } king)
            return;
        Position = king.Position + Vector3.UnitY;
        Owner.LocalRotation = Rotations.LookAlong(Vector3.Transform(king.Owner.Forward, Rotations.Yaw(angleStep * index)));
    }
}
