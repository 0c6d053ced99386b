namespace Valdrenn.Hero;

/// <summary>A raider. It roams the raid's circle, and fights only what is inside it.</summary>
public sealed class NPCCircleEnemyController : NPCEnemyController
{
    public override bool IsAttackingHPInvalid() =>
        base.IsAttackingHPInvalid()
            || (AttackingHPController is { } target && !EnemyCircleSpawner.Required.IsInside(target.Position));

    protected override void SelectIdlePos() => idlePos = EnemyCircleSpawner.Required.GetRandomPosInside();

    protected override bool StopMovement() => false;
}
