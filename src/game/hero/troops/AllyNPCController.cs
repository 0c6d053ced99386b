namespace Valdrenn.Hero;

/// <summary>
/// One of the king's soldiers. He holds his post or follows in formation, and looks for a new foe after each kill.
/// </summary>
public class AllyNPCController : Fighter
{
    const float PopSeconds = 0.4f;

    /// <summary>Where effects rise and projectiles start.</summary>
    public required SceneObject Pivot { get; init; }

    public bool FollowPlayer { get; set; }

    /// <summary>The slot in the formation.</summary>
    public int Trow { get; private set; }

    /// <inheritdoc cref="Trow"/>
    public int Tcolumn { get; private set; }

    /// <summary>The building that he belongs to, and his place in front of it.</summary>
    public TroopBuildingController? TroopBuildingController { get; private set; }

    public int Brow { get; private set; }
    public int Bcolumn { get; private set; }

    protected int BoostedDamage => (int)(Damage * GameBoostersController.Factor(BoosterType.ArmyDoubleDamage, 2));
    protected float BoostedAttackDelay => AttackDelay * GameBoostersController.Factor(BoosterType.ArmyDoubleAttackSpeed, 0.5f);

    public void SetBuilding(TroopBuildingController building) => TroopBuildingController = building;

    public void UpdateBuildingPlacement(int row, int column) => (Brow, Bcolumn) = (row, column);

    public void UpdateTroopPlacement(int row, int column) => (Trow, Tcolumn) = (row, column);

    /// <summary>Relative to the present damage, so calls compound.</summary>
    public void ScalePower(float scale)
    {
        HPController.OverrideHPPerc(scale, overrideCurrent: true);
        Damage = Math.Max((int)(Damage * scale), 1);
    }

    public override void Highlight()
    {
        base.Highlight();
        if (!Utils.IsVisible(Position))
            return;
        var scale = Owner.LocalScale;
        Tween.Scale(Owner.Scaled(0), scale, PopSeconds).Eased(Ease.OutBack);
        NPCController.Stop(resetCurrent: true);
        PlayAttackAnim();
        Sounds.Play(GameConfig.ArmyYesSirSFX);
    }

    protected override void OnCreate()
    {
        ListenToHealth();
        PlayerTroopFollowController.Required.AddTroop(this);
    }

    protected override void Tick()
    {
        if (CameraHighlightController.IsBusy || HPController.IsDead())
            NPCController.Stop(resetCurrent: true);
        else if (CurrentState == State.Attack)
            UpdateAttackState();
        else if (CurrentState == State.FindOpponent)
            FindOpponent();
        else if (FollowPlayer && PlayerTroopFollowController.Instance is { } army)
            Follow(army);
        else
            Hold();
    }

    protected override void OnContact(Contact contact) =>
        TryToTargetAttacker(contact.Other, contact.Point - contact.Other.Position);

    protected virtual void UpdateAttackState()
    {
        if (ValidTarget() is not { } target)
        {
            SetState(State.FindOpponent);
        }
        else if (CloseIn(target))
        {
            target.Hit(BoostedDamage, Owner);
            currentAttackDelay = BoostedAttackDelay;
            ShowAttack(Pivot.Position);
        }
    }

    void Hold()
    {
        HPController.HealFull();
        NPCController.Stop(resetCurrent: true);
    }

    void Follow(PlayerTroopFollowController army)
    {
        var way = (army.GetTroopPosition(Trow, Tcolumn) - Position).Flat();
        if (way.LengthSquared() < 2 * Time.Delta * NPCController.MovementSpeed)
        {
            NPCController.Stop(resetCurrent: true);
            return;
        }
        NPCController.MultMovemementSpeed(army.MarchingSpeed / NPCController.MovementSpeed);
        NPCController.SetMovementDir(way);
    }

    void FindOpponent()
    {
        ResetTarget();
        var foe = FollowPlayer
            ? PlayerTroopFollowController.Instance?.GetAvailableTarget()
            : EnemyCircleSpawner.Instance?.GetAvailableTarget();
        TryToTargetAttacker(foe?.HPController, StandOff);
        SetState(AttackingHPController is null ? State.Idle : State.Attack);
    }
}
