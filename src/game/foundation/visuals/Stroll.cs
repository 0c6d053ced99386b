namespace Valdrenn.Foundation;

/// <summary>Walks a figure to random spots near its home, with a break after each walk.</summary>
/// <param name="walkTime">Seconds per world unit.</param>
/// <param name="radius">With 0 the figure only stands.</param>
public sealed class Stroll(SceneObject walker, Animator animator, float walkTime, float radius, bool staysOnHealedLand)
{
    const string AnimationRunParam = "Run";
    const float BreakTimeMin = 3;
    const float BreakTimeMax = 7;
    const float FirstBreakShare = 0.4f;
    const float Grip = 15;
    const float RimClearance = 2;

    public IEnumerator<Wait> Around(Vector3 home)
    {
        for (var share = FirstBreakShare; ; share = 1)
        {
            Halt();
            yield return Wait.Seconds(Rng.Range(BreakTimeMin, BreakTimeMax) * share);
            if (radius > 0)
                yield return Wait.For(WalkTo(PickTarget(home)));
        }
    }

    public void Halt() => animator.SetBool(AnimationRunParam, false);

    /// <summary>One frame's worth of turning.</summary>
    public void TurnTowards(Vector3 point)
    {
        if ((point - walker.Position).Flat() is var way && way != Vector3.Zero)
            walker.Rotation = Rotations.Slerp(walker.Rotation, Rotations.LookAlong(way), Grip * Time.Delta);
    }

    Vector3 PickTarget(Vector3 home)
    {
        var target = home + (Rng.InsideUnitCircle * radius).OnGround();
        return staysOnHealedLand && CircleLandController.Instance is { } circle
            ? circle.ClampInsideHealed(target, RimClearance)
            : target;
    }

    IEnumerator<Wait> WalkTo(Vector3 target)
    {
        animator.SetBool(AnimationRunParam, true);
        for (var left = Vector3.Distance(walker.Position, target) * walkTime; left > 0; left -= Time.Delta)
        {
            TurnTowards(target);
            walker.Position = Maths.MoveTowards(walker.Position, target, Time.Delta / walkTime);
            yield return Wait.NextFrame;
        }
    }
}
