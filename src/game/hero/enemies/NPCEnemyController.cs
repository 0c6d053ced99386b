/*
 * Drives one enemy between wandering and attacking. Tick runs Wander in the Idle state and
 * UpdateAttackState in the Attack state, and subclasses may replace the latter. A hit or a bump
 * goes through TryToTargetAttacker, which picks the target and starts the attack; a target that is
 * no longer valid sends the enemy back to Idle. ForceInit has to come before any scaling, since it
 * records the damage and position that later calls start from.
 */
namespace Valdrenn.Hero;

/// <summary>A hostile character. It wanders about its start until something of another team provokes it.</summary>
public class NPCEnemyController : Fighter
{
    const float WanderRadius = 5;

    protected Vector3 startPos;
    protected Vector3 idlePos;
    float currentThinkTime;
    int startDamage;
    (Vector3 Center, float Distance)? aggro;
    bool init;

    /// <summary>The least and the most seconds that it lingers at each spot.</summary>
    public Vector2 IdleThinkTime { get; init; } = new(5, 15);

    /// <summary>Sets the enemy up ahead of its creation hook. Only the first call counts.</summary>
    public virtual void ForceInit()
    {
        // Both a camp and OnCreate call this. A second pass would subscribe the handlers twice and
        // take scaled damage for the template's.
        if (init)
            return;
        (init, startDamage, startPos) = (true, Damage, Position);
        HPController.ForceInit();
        HPController.onDeathDelegate += OnDeath;
        ListenToHealth();
    }

    public override void SetState(State state)
    {
        NPCController.Stop(resetCurrent: true);
        if (ChangeState(state) && state == State.Idle)
            SelectIdlePos();
    }

    /// <summary>It gives up a target that is further than this from the point.</summary>
    public void SetAggro(Vector3 aggroCenterPoint, float aggroDistance) => aggro = (aggroCenterPoint, aggroDistance);

    /// <summary>Relative to the template's health and damage, so calls do not compound.</summary>
    public void ScalePower(float scale)
    {
        // Makes sure that the template's damage is on record. From 10, a scale of 1.5 gives 15 and
        // a later scale of 2 gives 20, not 30. Fractions are cut, and the result is at least 1.
        ForceInit();
        HPController.OverrideHPPerc(scale, overrideCurrent: true);
        if (startDamage == 0)
            startDamage = Damage;
        (Damage, currentAttackDelay) = (Math.Max((int)(startDamage * scale), 1), 0);
    }

    public void ResetPosToStart()
    {
        Position = startPos;
        SelectIdlePos();
    }

    /// <summary>
    /// The leash runs from the centre to the target, not to this enemy. While aggro is null the
    /// pattern fails and only the base test counts.
    /// </summary>
    public override bool IsAttackingHPInvalid() => base.IsAttackingHPInvalid()
        || (aggro is var (center, distance) && AttackingHPController is { } target
            && Vector3.Distance(target.Position, center) > distance);

    public override void Highlight() => Sounds.Play(AttackSFX);

    protected override void OnCreate() => ForceInit();

    protected override void OnBegin() => SelectIdlePos();

    protected override void Tick()
    {
        if (HPController.IsDead())
            return;
        if (StopMovement())
            NPCController.Stop();
        else if (CurrentState == State.Idle)
            Wander();
        else if (CurrentState == State.Attack)
            UpdateAttackState();
    }

    /// <summary>
    /// The offset serves as both direction and reach: a touch 0.5 from the other's centre gives a
    /// length of 1, so the enemy strikes within 1 of that offset point.
    /// </summary>
    protected override void OnContact(Contact contact) =>
        TryToTargetAttacker(contact.Other, (contact.Point - contact.Other.Position) * 2);

    /// <summary>
    /// Flattening a point on the sphere leaves the spot anywhere from 0 to 5 units from the start.
    /// </summary>
    protected virtual void SelectIdlePos() => idlePos = (startPos + Rng.OnUnitSphere * WanderRadius).Flat();

    protected virtual bool StopMovement() => CameraHighlightController.IsBusy || LoadingScreen.Instance is { IsActive: true };

    protected virtual void OnDeath(HPController health, bool fromDestroy) =>
        MainTaskHUD.NotifyUpdate?.Invoke(MainTaskType.KILL_ENEMIES, health.TeamTag, 1);

    protected virtual void UpdateAttackState()
    {
        if (CameraHighlightController.IsBusy)
            return;
        if (ValidTarget() is not { } target)
        {
            ResetTarget();
            SetState(State.Idle);
        }
        else if (CloseIn(target))
        {
            // CloseIn also counts the delay down during the approach, so an enemy that walked long
            // enough strikes on arrival.
            target.Hit(Damage, Owner);
            currentAttackDelay = AttackDelay;
            ShowAttack(Position);
        }
    }

    void Wander()
    {
        if (Position.FlatDistanceSquared(idlePos) > 1)
        {
            NPCController.SetMovementDir((idlePos - Position).Flat());
            return;
        }
        NPCController.Stop(resetCurrent: true);
        // Runs down only at a spot. It starts at zero, so the first spot is left at once, and the
        // time drawn below is spent at the next one.
        if ((currentThinkTime -= Time.Delta) >= 0)
            return;
        currentThinkTime = Rng.Range(IdleThinkTime.X, IdleThinkTime.Y);
        if (Utils.IsVisible(Position))
            Sounds.Play(AttackSFX);
        SelectIdlePos();
    }
}
