namespace Valdrenn.Hero;

/// <summary>One of the king's archers.</summary>
public sealed class AllyNPCProjectileController : AllyNPCController
{
    [Names(ContentKind.Template)]
    public required string ProjectileTemplate { get; init; }
    public required float ProjectileAoE { get; init; }
    public required float Range { get; init; }

    FiringPlace Place => field ??= new(this);

    protected override void UpdateAttackState()
    {
        if (ValidTarget() is not { } target)
        {
            Place.Forget();
            SetState(State.FindOpponent);
            return;
        }
        if (!Place.Reach(target.Position, Range))
            return;
        currentAttackDelay -= Time.Delta;
        if (!Place.KeepInRange(target.Position, Range) || currentAttackDelay >= 0)
            return;
        ObjectTemplateMap.GetTemplate(ProjectileTemplate)?.Instantiate<ProjectileController>(position: Pivot.Position)
            .Shoot(Pivot.Position, target.Position, BoostedDamage, ProjectileAoE, HPController.TeamTag, Owner);
        currentAttackDelay = BoostedAttackDelay;
        ShowAttack(Position);
    }
}
