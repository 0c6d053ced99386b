/*
 * Starts a Stroll at each activation, centred on the spot where the villager was created, and
 * shows its context UI, if it has an attacher, until deactivation.
 */
namespace Valdrenn.Foundation;

/// <summary>A villager with nothing to do but stroll about.</summary>
public sealed class NPCDecoration : Component
{
    /// <summary>Seconds per world unit.</summary>
    const float WalkTime = 0.15f;

    const float WalkCircleRadius = 17.5f;

    Vector3 basePosition;

    public bool IsWalking { get; init; }
    public bool IsClampedToCircle { get; init; } = true;
    public required Animator Animator { get; init; }

    public bool IsPlayerNearby() =>
        KingProximity.IsWithin(Position, AssetSingleton<GameConfig>.Instance.OrderContextUIProxDistanceSqr / 2);

    /// <summary>
    /// Taken once, so a villager switched off in mid-walk still strolls around its first spot
    /// afterwards.
    /// </summary>
    protected override void OnCreate() => basePosition = Position;

    protected override void OnActivate()
    {
        // A radius of 0 keeps the routine running, but it only stands and takes breaks.
        StartRoutine(new Stroll(Owner, Animator, WalkTime, IsWalking
            ? WalkCircleRadius
            : 0, IsClampedToCircle).Around(() => basePosition));
        Owner.Get<ContextUIAttacher>()?.AttachContextUI();
    }

    protected override void OnDeactivate() => Owner.Get<ContextUIAttacher>()?.DeattachContextUI();
}
