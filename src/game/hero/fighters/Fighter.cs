namespace Valdrenn.Hero;

/// <summary>
/// What enemies and troops share: turning on whoever hits or bumps them, closing in, and striking at a cadence.
/// </summary>
public abstract class Fighter : HighlightableObject
{
    /// <summary>Where, from its target, a fighter heads when it was not led there by a bump. Its length is its reach.</summary>
    public static readonly Vector3 StandOff = new(2, 2, 2);

    const float EffectHeight = 2;

    protected float currentAttackDelay;
    protected Vector3 contactPoint;

    public enum State { Idle, FindOpponent, Attack }

    public required int Damage { get; set; }
    public float AttackDelay { get; init; } = 1;
    public string AttackTrigger { get; init; } = "Attack";
    [Names(ContentKind.Effect)]
    public string? AttackVFX { get; init; }
    [Names(ContentKind.Sound)]
    public string? AttackSFX { get; init; }

    public State CurrentState { get; private set; }
    public HPController HPController => field ??= Owner.Require<HPController>();
    public NPCController NPCController => field ??= Owner.Require<NPCController>();

    protected HPController? AttackingHPController { get; set; }

    /// <summary>Of the health bar.</summary>
    protected ContextUIAttacher? ContextUIAttacher => Owner.Get<ContextUIAttacher>();

    public virtual void SetState(State state) => ChangeState(state);

    public void TryToTargetAttacker(SceneObject source, Vector3 contactOffset) =>
        TryToTargetAttacker(source.Get<HPController>(), contactOffset);

    /// <summary>One that is still chasing turns on the latest attacker; one in reach of its target keeps it.</summary>
    public void TryToTargetAttacker(HPController? attacker, Vector3 contactOffset)
    {
        if (!IsAlive || attacker is null || attacker.IsDead() || attacker.TeamTag == HPController.TeamTag
            || IsLockedToAttackingHP())
            return;
        (AttackingHPController, contactPoint) = (attacker, contactOffset);
        NPCController.SetMovementDir(WayTo(attacker));
        SetState(State.Attack);
    }

    public bool IsLockedToAttackingHP() =>
        ValidTarget() is { } target && WayTo(target).LengthSquared() < contactPoint.LengthSquared();

    public virtual bool IsAttackingHPInvalid() =>
        AttackingHPController is not { Owner.IsActiveInHierarchy: true } target || target.IsDead();

    public void ResetTarget() => AttackingHPController = null;

    public void PlayAttackAnim() => NPCController.Animator?.SetTrigger(AttackTrigger);

    /// <summary>Walks on, and can be pushed.</summary>
    internal void Advance(Vector3 way)
    {
        NPCController.GetRigidbody().IsKinematic = false;
        NPCController.SetMovementDir(way.Flat());
    }

    /// <summary>Stands its ground where it is, as it faces.</summary>
    internal void Brace()
    {
        NPCController.GetRigidbody().IsKinematic = true;
        NPCController.Stop(resetCurrent: true);
    }

    /// <summary>False when nothing changed, as for the dead.</summary>
    protected bool ChangeState(State state)
    {
        if (state == CurrentState || HPController.IsDead())
            return false;
        CurrentState = state;
        NPCController.GetRigidbody().IsKinematic = false;
        if (state == State.Attack)
            NPCController.Animator?.ResetTrigger(AttackTrigger);
        return true;
    }

    protected HPController? ValidTarget() => IsAttackingHPInvalid() ? null : AttackingHPController;

    protected void ListenToHealth()
    {
        HPController.onBeingHit += OnBeingHit;
        HPController.onHealFull += _ => ContextUIAttacher?.DeattachContextUI();
    }

    protected virtual void OnBeingHit(HPController health, int damage, SceneObject? source)
    {
        if (source is { IsAlive: true })
            TryToTargetAttacker(source, StandOff);
        ContextUIAttacher?.AttachContextUI();
    }

    /// <summary>One frame of melee. True when the target is in reach and a blow is due.</summary>
    protected bool CloseIn(HPController target)
    {
        currentAttackDelay -= Time.Delta;
        var way = WayTo(target);
        if (way.LengthSquared() > contactPoint.LengthSquared())
        {
            Advance(way);
            return false;
        }
        Brace();
        return currentAttackDelay < 0;
    }

    protected void ShowAttack(Vector3 at)
    {
        PlayAttackAnim();
        if (!Utils.IsVisible(Position))
            return;
        VFXConfig.Spawn(AttackVFX, at + Vector3.UnitY * EffectHeight);
        Sounds.Play(AttackSFX);
    }

    Vector3 WayTo(HPController target) => (target.Position + contactPoint - Position).Flat();
}
