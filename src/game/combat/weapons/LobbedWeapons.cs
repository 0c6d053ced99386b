namespace Valdrenn.Combat;

/// <summary>Lobs bombs in an arc onto foes near the king, or anywhere around him when none is in reach.</summary>
public sealed class BombsWeaponController : CrossbowWeaponController
{
    public float AttackDistance { get; init; } = 9;

    protected override CombatProjectileController? Shoot(List<HPController> ignore)
    {
        if (!IsInRun || King is not { } king)
            return null;
        var bomb = MakeProjectile<BombsProjectileController>(king.Owner.Forward);
        bomb.SetBombPosition(GetTargetPosition(ignore));
        projectiles.Add(bomb);
        return bomb;
    }

    Vector3 GetTargetPosition(List<HPController> ignoreList) => LobbedTarget.Find(AttackDistance, ignoreList);
}

/// <summary>Calls rocks down from the sky onto foes near the king.</summary>
public sealed class MeteoriteWeaponController : CrossbowWeaponController
{
    public float AttackDistance { get; init; } = 11;

    protected override CombatProjectileController? Shoot(List<HPController> ignore)
    {
        if (!IsInRun || King is not { } king || ProjectileTemplate is not { } template)
            return null;
        var meteor = template.Instantiate<MeteoriteProjectileController>(position: GetTargetPosition(ignore));
        meteor.Init(CombatWeaponData, king.Owner);
        projectiles.Add(meteor);
        return meteor;
    }

    Vector3 GetTargetPosition(List<HPController> ignoreList) => LobbedTarget.Find(AttackDistance, ignoreList);
}

/// <summary>Where a lobbed shot lands: on a foe in reach, else on a random point of the circle of reach.</summary>
static class LobbedTarget
{
    public static Vector3 Find(float reach, List<HPController> ignore) =>
        RoguelikeCombatController.Instance?.GetEnemyInRangeToPlayer(reach, ignore) is { } enemy
            ? enemy.Position
            : (PlayerController.Instance?.Position ?? Vector3.Zero)
                + Vector3.Transform(Vector3.UnitZ, Rotations.Yaw(Rng.Range(0f, 360f))) * reach;
}

/// <summary>An arc onto a point; it hurts only where it lands.</summary>
public sealed class BombsProjectileController : CombatProjectileController
{
    Vector3 startPosition;
    Vector3 targetPosition;
    float lerpValue;

    public float HeightAnimation { get; init; } = 4;

    public void SetBombPosition(Vector3 target) => (startPosition, targetPosition) = (Position, target);

    public override void UpdateProjectile() => UpdateMovement();

    public override void UpdateMovement()
    {
        base.UpdateMovement();
        lerpValue += CombatWeaponData.speed * Time.Delta * SpeedMult;
        Position = Vector3.Lerp(startPosition, targetPosition, Maths.Clamp01(lerpValue))
            + Vector3.UnitY * HeightAnimation * MathF.Sin(lerpValue * MathF.PI);
        if (lerpValue <= 1)
            return;
        ApplyDamage(Position);
        Owner.Destroy();
    }
}

/// <summary>A rock that falls at a slant onto its point, and hurts only there.</summary>
public sealed class MeteoriteProjectileController : CombatProjectileController
{
    Vector3 startPosition;
    Vector3 targetPosition;
    float lerpValue;

    public float StartHeight { get; init; } = 14;

    public override void Init(CombatWeaponData data, SceneObject source)
    {
        base.Init(data, source);
        targetPosition = Position;
        startPosition = targetPosition + Vector3.UnitY * StartHeight + Vector3.UnitX * StartHeight * 0.5f;
        Position = startPosition;
    }

    public override void UpdateProjectile() => UpdateMovement();

    public override void UpdateMovement()
    {
        base.UpdateMovement();
        lerpValue += CombatWeaponData.speed * Time.Delta * SpeedMult;
        Position = Vector3.Lerp(startPosition, targetPosition, Maths.Clamp01(lerpValue));
        if (lerpValue <= 1)
            return;
        ApplyDamage(Position);
        Owner.Destroy();
    }
}
