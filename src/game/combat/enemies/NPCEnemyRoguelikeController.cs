namespace Valdrenn.Combat;

/// <summary>
/// An enemy of the arena: it runs at the king and strikes on contact, or runs one way as a swarm. Elites keep to the edge
/// of the view. The run spawns, scales and pools it.
/// </summary>
public sealed class NPCEnemyRoguelikeController : NPCEnemyController
{
    const float BorderStep = 5;
    const float AttackEffectHeight = 2;

    bool found;
    float freezeTime = -1;

    /// <summary>Holds the values to restore, from the freeze until the thaw.</summary>
    bool frozen;
    float cachedMovementSpeedMult = 1;
    float cachedGrip;
    SceneObject? FreezeVFX;
    SceneObject? slowAnchorVFX;

    public bool IsElite { get; init; }

    /// <summary>When off it only runs at its target, and never strikes.</summary>
    public bool AttackTargetWhenNearby { get; init; } = true;

    public bool StopAutoDestroyWhenFreeze { get; init; } = true;

    /// <summary>The template it was made from, which names its pool.</summary>
    [Names(ContentKind.Template)]
    public string TemplateId { get; set; } = "";

    /// <summary>Set, it runs this way instead of chasing.</summary>
    public Vector3? ForcedMovementDirection { get; set; }

    public AutoDestroy? AutoDestroy { get; private set; }

    /// <summary>On its own object, where the template puts it.</summary>
    public required SetDropShadow DropShadow { get; init; }


    public bool IsFreezing() => freezeTime > 0;

    public override void ForceInit()
    {
        if (!found)
        {
            found = true;
            AutoDestroy = Owner.Get<AutoDestroy>();
        }
        base.ForceInit();
        (cachedGrip, cachedMovementSpeedMult) = (NPCController.Grip, NPCController.GetCurrentMovementSpeedMult());
    }

    public void ApplyFreezeEffect(float seconds)
    {
        // Freezing again must not save the frozen values as the ones to restore.
        if (!frozen)
            (cachedMovementSpeedMult, cachedGrip) = (NPCController.GetCurrentMovementSpeedMult(), NPCController.Grip);
        frozen = true;
        freezeTime = seconds;
        NPCController.MultMovemementSpeed(0);
        NPCController.Grip = 0;
        if (AutoDestroy is not null && StopAutoDestroyWhenFreeze)
            AutoDestroy.Stop();
        FreezeVFX ??= AssetSingleton<VFXConfig>.Instance.Spawn(GameConfig.FreezeVFX, Position);
    }

    public void ResetFreezeEffect()
    {
        freezeTime = -1;
        if (frozen)
        {
            NPCController.MultMovemementSpeed(cachedMovementSpeedMult);
            NPCController.Grip = cachedGrip;
            frozen = false;
        }
        if (AutoDestroy is not null && StopAutoDestroyWhenFreeze)
            AutoDestroy.ResetAutoDestroy();
        FreezeVFX?.SetActive(false);
        FreezeVFX = null;
        slowAnchorVFX?.Destroy();
        slowAnchorVFX = null;
    }

    public void ApplySlowEffect(float amount, float seconds)
    {
        NPCController.BoostMovementSpeed(amount, seconds);
        slowAnchorVFX?.Destroy();
        slowAnchorVFX = null;
        if (amount < 1 || seconds > 0)
        {
            slowAnchorVFX = AssetSingleton<VFXConfig>.Instance.Spawn(GameConfig.SlowMovemenmmtVFX, Position);
            if (slowAnchorVFX is not null)
                AnchorToObject.Follow(slowAnchorVFX, Owner, Vector3.Zero);
        }
    }

    protected override void Tick()
    {
        base.Tick();
        if (freezeTime > 0 && !HPController.IsDead() && !SceneCacheController.IsAnyPanelOpen && (freezeTime -= Time.Delta) <= 0)
            ResetFreezeEffect();
    }

    protected override bool StopMovement() => base.StopMovement() || SceneCacheController.IsAnyPanelOpen
        || PlayerController.Instance is not { } king || king.HPController.IsDead() || IsFreezing();

    protected override void UpdateAttackState()
    {
        if (CameraHighlightController.IsBusy)
            return;
        if (IsElite && PlayerController.Instance is { } king)
            KeepToBorder(king.Position);

        var body = NPCController.GetRigidbody();
        var target = ValidTarget();
        var reach = contactPoint.LengthSquared();
        if (ForcedMovementDirection is { } forced)
        {
            body.IsKinematic = false;
            NPCController.SetMovementDir(forced.Normalized());
        }
        else if (target is null)
        {
            body.IsKinematic = true;
            NPCController.Stop(resetCurrent: true);
        }
        else if (!AttackTargetWhenNearby || Way(target).LengthSquared() > reach)
        {
            body.IsKinematic = false;
            NPCController.SetMovementDir(Way(target));
        }
        else
        {
            body.IsKinematic = true;
            NPCController.Stop(resetCurrent: true);
        }
        // The blow's timer runs with or without a target, so one that comes back into reach strikes at once. A swarm that
        // runs past the king strikes him on its way.
        if (!AttackTargetWhenNearby || IsFreezing())
            return;
        currentAttackDelay -= Time.Delta;
        if (target is not null)
            Strike(target, reach);
    }

    protected override void OnBeingHit(HPController health, int damage, SceneObject? source)
    {
        if (!health.IsDead())
            ContextUIAttacher?.AttachContextUI();
    }

    /// <summary>The run counts the kill; there is no task to tell.</summary>
    protected override void OnDeath(HPController health, bool fromDestroy) { }

    protected override void OnDeactivate()
    {
        ContextUIAttacher?.DeattachContextUI();
        ResetFreezeEffect();
        ForcedMovementDirection = null;
    }

    void Strike(HPController target, float reach)
    {
        if (currentAttackDelay >= 0 || Way(target).LengthSquared() >= reach)
            return;
        target.Hit(Damage, Owner);
        if (!NPCController.IsAccelerating())
            NPCController.Animator?.SetTrigger(AttackTrigger);
        currentAttackDelay = AttackDelay;
        if (!Utils.IsVisible(Position))
            return;
        AssetSingleton<VFXConfig>.Instance.Spawn(AttackVFX, Position + Vector3.UnitY * AttackEffectHeight);
        Sounds.Play(AttackSFX);
    }

    Vector3 Way(HPController target) => (target.Position + contactPoint - Position).Flat();

    /// <summary>One off screen jumps to just outside the view on the king's side; one on screen stays.</summary>
    void KeepToBorder(Vector3 king)
    {
        var from = Position;
        var span = king - from;
        var steps = (int)MathF.Ceiling(span.Length() / BorderStep);
        var ahead = span.Normalized() * BorderStep;
        for (var i = 0; i <= steps; i++)
        {
            if (!Utils.IsVisible(from + span * MathF.Min(1, steps == 0 ? 1 : (float)i / steps) + ahead))
                continue;
            Position = i == 0 ? from : from + span * ((float)(i - 1) / steps);
            return;
        }
        Position = king;
    }
}
