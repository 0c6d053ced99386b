/*
 * Brings the members of a camp on and off together and pays out for their deaths. Tick compares
 * IsWanted with active and, once the cooldown has run out, lets Switch show or hide the members
 * one after another. OnCreate hooks the members' health events: a hit by the king leads to TurnOn,
 * which sends the idle ones at him, and each death raises deathCount. When that count reaches the
 * number of members, OnCleared gives the group reward and restarts the cooldown.
 */
namespace Valdrenn.Hero;

/// <summary>
/// An enemy camp: there while the camera is near, hostile as one, and back some time after it has been cleared.
/// </summary>
public sealed class EnemyGroupController : Component
{
    const float PopSeconds = 0.3f;
    const float SecondsPerMember = 0.05f;

    bool active;
    int deathCount;
    float cooldownTimer;

    /// <summary>A camp turned on the king.</summary>
    public static event Action<NPCEnemyController[]>? onEnemyAggro;

    /// <summary>A camp was switched off.</summary>
    public static event Action<NPCEnemyController[]>? onEnemyDeaggro;

    public event Action? onGroupCleared;

    public required NPCEnemyController[] NPCEnemyControllers { get; init; }

    /// <summary>Seconds after a clear during which it does not switch on or off.</summary>
    public required float CooldownTimer { get; init; }

    public required float AggroDistance { get; init; }
    public required float ActivationDistance { get; init; }
    public bool DestroyEnemyIfKilled { get; init; }
    public bool AnimateEnemySpawn { get; init; } = true;
    public string[] OnKillRewardItemId { get; init; } = [];
    public int OnKillItemCount { get; init; }
    public string OnGroupClearedItemId { get; init; } = "";
    public int OnGroupClearedItemCount { get; init; }

    ContextUIAttacher? ContextUIAttacher => Owner.Get<ContextUIAttacher>();

    /// <summary>
    /// Normally distance alone decides. During a camera highlight a camp further off also counts as
    /// long as it is on screen. Without a camera rig the answer is false, so an active camp gets
    /// switched off.
    /// </summary>
    bool IsWanted => CameraController.Instance is { } rig
        && (Vector3.Distance(Position, rig.Position) < ActivationDistance
            || (CameraHighlightController.IsBusy && Utils.IsVisible(Position)));

    /// <summary>Members grow with the king's level.</summary>
    public static float CalculateEnemyPower() => PlayerLevelXPController.Instance.LevelXPData.enemyPowerScale;

    public bool AreAllDead() => deathCount >= NPCEnemyControllers.Length;

    protected override void OnCreate()
    {
        // Starts as if the wait were over, so the first switch is not held back.
        cooldownTimer = CooldownTimer;
        foreach (var member in NPCEnemyControllers)
        {
            // This comes first because it records the unscaled damage and the start position. It
            // also subscribes the member's own death handler ahead of the camp's, so the kill is
            // reported before OnDeath removes the member.
            member.ForceInit();
            member.Owner.SetActive(false);
            member.SetAggro(Position, AggroDistance);
            member.ScalePower(CalculateEnemyPower());
            member.HPController.onBeingHit += (_, _, source) => OnBeingHit(source);
            member.HPController.onDeathDelegate += (health, _) => OnDeath(health);
        }
    }

    protected override void Tick()
    {
        if (active && !AreAllDead())
            ContextUIAttacher?.GetAttachedContextUI<ContextUI>()?.offset = GetLocalCenterGroup();
        cooldownTimer += Time.Delta;
        if (cooldownTimer >= CooldownTimer && IsWanted != active)
            Switch(!active);
    }

    Vector3 GetLocalCenterGroup()
    {
        // Averages the living members' offsets from the camp: two of them, at 4 and 0 along X,
        // give 2. With none alive the divisor is 1 and the result is zero.
        var (sum, living) = (Vector3.Zero, 0);
        foreach (var member in NPCEnemyControllers)
        {
            if (member.IsAlive && !member.HPController.IsDead())
                (sum, living) = (sum + member.Position - Position, living + 1);
        }
        return sum.Flat() / Math.Max(living, 1);
    }

    void Switch(bool on)
    {
        (active, deathCount) = (on, 0);
        // Indices are taken before the filter, so a member keeps its own delay when earlier ones
        // are gone: index 3 waits 3 * 0.05 = 0.15 seconds.
        foreach (var (index, member) in NPCEnemyControllers.Index().Where(entry => entry.Item.IsAlive))
        {
            // An unfinished Hide still has its switch-off to run. Running it now lets Show switch
            // the member back on; left pending, it would turn off a member that had just appeared.
            Tween.Cancel(member.Owner, runCompletions: true);
            member.NPCController.GetCollider()?.Enabled = on;
            if (on)
                Show(member, index * SecondsPerMember);
            else
                Hide(member, index * SecondsPerMember);
        }
        if (on)
        {
            ContextUIAttacher?.AttachContextUI();
            return;
        }
        onEnemyDeaggro?.Invoke(NPCEnemyControllers);
        ContextUIAttacher?.DeattachContextUI();
    }

    void Show(NPCEnemyController member, float delay)
    {
        member.ResetPosToStart();
        // A finished Hide leaves the scale at 0, so it is put back to 1 here for members that
        // appear without the tween.
        member.Owner.Turned(Rng.Range(0f, 360f)).Scaled(1).SetActive(true);
        if (AnimateEnemySpawn && Utils.IsVisible(member.Position))
            Tween.Scale(member.Owner.Scaled(0), 1, PopSeconds).After(delay).Eased(Ease.OutBack);
    }

    void Hide(NPCEnemyController member, float delay)
    {
        // Members that fell are healed here too, which is what readies them for the next Show.
        member.HPController.HealFull();
        member.NPCController.Stop(resetCurrent: true);
        if (AnimateEnemySpawn && Utils.IsVisible(member.Position))
            Tween.Scale(member.Owner, 0, PopSeconds).After(delay).Eased(Ease.InBack)
                .OnComplete(() => member.Owner.SetActive(false));
        else
            member.Owner.Scaled(1).SetActive(false);
    }

    void OnBeingHit(SceneObject? source)
    {
        if (source is not null && source == PlayerController.Instance?.Owner)
            TurnOn(source);
    }

    void TurnOn(SceneObject king)
    {
        // Members already fighting are left alone. The event carries the whole camp, but is raised
        // only if at least one member was idle.
        var idle = Array.FindAll(NPCEnemyControllers, member => member is { IsAlive: true, CurrentState: Fighter.State.Idle });
        foreach (var member in idle)
            member.TryToTargetAttacker(king, Fighter.StandOff);
        if (idle.Length > 0)
            onEnemyAggro?.Invoke(NPCEnemyControllers);
    }

    void OnDeath(HPController fallen)
    {
        // Read before the member may be destroyed, as the drops below still need it.
        var position = fallen.Position;
        if (DestroyEnemyIfKilled)
            fallen.Owner.Destroy();
        else
            fallen.Owner.SetActive(false);
        deathCount++;
        if (OnKillRewardItemId.Length > 0)
            ProduceShower.Throw(Enumerable.Range(0, OnKillItemCount).Select(_ => Rng.Pick(OnKillRewardItemId)), position);

        // Any death rouses the remaining members against the king, whoever struck the blow.
        if (AreAllDead())
            OnCleared(position);
        else if (PlayerController.Instance is { } king)
            TurnOn(king.Owner);
    }

    void OnCleared(Vector3 lastDeath)
    {
        if (OnGroupClearedItemId != "")
            ProduceShower.Throw(Enumerable.Repeat(OnGroupClearedItemId, OnGroupClearedItemCount), lastDeath);
        onGroupCleared?.Invoke();
        // Active stays true, so the wait alone does not bring the camp back: the camera must leave
        // for Switch to turn it off and zero deathCount, and then return.
        cooldownTimer = 0;
        ContextUIAttacher?.DeattachContextUI();
    }
}
