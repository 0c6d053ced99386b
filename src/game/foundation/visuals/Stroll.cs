namespace Valdrenn.Foundation;

/// <summary>Walks a figure to random spots near its home, with a break after each walk.</summary>
/// <param name="walkTime">Seconds per world unit.</param>
/// <param name="radius">With 0 the figure only stands.</param>
/// <param name="dice">Without them, the figure rolls dice of the place it starts from.</param>
public sealed class Stroll(SceneObject walker, Animator animator, float walkTime, float radius, bool staysOnHealedLand,
    Dice? dice = null)
{
    const string AnimationRunParam = "Run";
    const float BreakTimeMin = 3;
    const float BreakTimeMax = 7;
    const float FirstBreakShare = 0.4f;

    /// <summary>Radians of turning per second.</summary>
    const float Grip = 15;

    const float RimClearance = 2;

    /// <summary>A stroll is a look: its own dice, so that where one figure walks shifts no other chance of the game.</summary>
    readonly Dice dice = dice ?? Dice.At(walker.Position);

    /// <param name="home">Asked at each walk: a figure that is set up after it starts knows its home only then.</param>
    public IEnumerator<Wait> Around(Func<Vector3> home)
    {
        for (var share = FirstBreakShare; ; share = 1)
        {
            Halt();
            yield return Wait.Seconds(dice.Range(BreakTimeMin, BreakTimeMax) * share);
            if (radius > 0)
                yield return Wait.For(WalkTo(PickTarget(home())));
        }
    }

    public void Halt() => animator.SetBool(AnimationRunParam, false);

    /// <summary>One step's worth of turning: the facing swings toward the direction by at most the grip.</summary>
    public void TurnTowards(Vector3 direction)
    {
        var forward = RotateTowards(walker.Forward, direction, Grip * Time.PhysicsStep);
        if (forward != Vector3.Zero)
            walker.Rotation = Rotations.LookAlong(forward);
    }

    /// <summary>Turns the vector toward the other by at most the angle, keeping its length.</summary>
    static Vector3 RotateTowards(Vector3 from, Vector3 to, float maxRadians)
    {
        var (length, toLength) = (from.Length(), to.Length());
        if (length < 1e-6f || toLength < 1e-6f)
            return from;
        var (a, b) = (from / length, to / toLength);
        var angle = MathF.Acos(Math.Clamp(Vector3.Dot(a, b), -1, 1));
        if (angle <= maxRadians)
            return b * length;
        var axis = Vector3.Cross(a, b);
        axis = axis.LengthSquared() > 1e-12f ? Vector3.Normalize(axis) : Vector3.UnitY;
        return Vector3.Transform(a, Quaternion.CreateFromAxisAngle(axis, maxRadians)) * length;
    }

    Vector3 PickTarget(Vector3 home)
    {
        var target = home + (dice.InsideUnitCircle * radius).OnGround();
        return staysOnHealedLand && CircleLandController.Instance is { } circle
            ? circle.ClampInsideHealed(target, RimClearance)
            : target;
    }

    /// <summary>Walks on real time, so that a walk takes its length times the walk time however the frames fall.</summary>
    IEnumerator<Wait> WalkTo(Vector3 target)
    {
        animator.SetBool(AnimationRunParam, true);
        var (from, start) = (walker.Position, Time.RealTime);
        var (duration, direction) = (Vector3.Distance(from, target) * walkTime, target - from);
        while (Vector3.DistanceSquared(walker.Position, target) >= 1e-10f)
        {
            var elapsed = Time.RealTime - start;
            walker.Position = Vector3.Lerp(from, target, Maths.Clamp01(elapsed / duration));
            TurnTowards(direction);
            if (elapsed > duration)
                yield break;
            yield return Wait.NextFrame;
        }
    }
}
