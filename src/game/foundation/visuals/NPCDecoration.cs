namespace Valdrenn.Foundation;

/// <summary>A villager with nothing to do but stroll about.</summary>
public sealed class NPCDecoration : Component
{
    const string AnimationRunParam = "Run";
    const float BreakTimeMin = 3;
    const float BreakTimeMax = 7;
    const float FirstBreakShare = 0.4f;

    /// <summary>Seconds per world unit.</summary>
    const float WalkTime = 0.15f;

    const float WalkCircleRadius = 17.5f;
    const float Grip = 15;
    const float RimClearance = 2;

    Vector3 basePosition;

    public bool IsWalking { get; init; }
    public bool IsClampedToCircle { get; init; } = true;
    public required Animator Animator { get; init; }

    public bool IsPlayerNearby() => KingProximity.IsWithin(Position, AssetSingleton<GameConfig>.Instance.OrderContextUIProxDistanceSqr / 2);

    protected override void OnCreate() => basePosition = Position;

    protected override void OnActivate()
    {
        StartRoutine(Stroll());
        Owner.Get<ContextUIAttacher>()?.AttachContextUI();
    }

    protected override void OnDeactivate() => Owner.Get<ContextUIAttacher>()?.DeattachContextUI();

    IEnumerator<Wait> Stroll()
    {
        for (var share = FirstBreakShare; ; share = 1)
        {
            Animator.SetBool(AnimationRunParam, false);
            yield return Wait.Seconds(Rng.Range(BreakTimeMin, BreakTimeMax) * share);
            if (!IsWalking)
                continue;

            var target = basePosition + (Rng.InsideUnitCircle * WalkCircleRadius).OnGround();
            if (IsClampedToCircle && CircleLandController.Instance is { } circle)
                target = circle.ClampInsideHealed(target, RimClearance);
            Animator.SetBool(AnimationRunParam, true);
            var facing = Rotations.LookAlong(target - Position);
            while (Position != target)
            {
                Position = Maths.MoveTowards(Position, target, Time.Delta / WalkTime);
                Owner.Rotation = Rotations.Slerp(Owner.Rotation, facing, Grip * Time.Delta);
                yield return Wait.NextFrame;
            }
        }
    }
}
