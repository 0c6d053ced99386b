namespace Valdrenn.Content;

/// <summary>An endless motion of scenery. It starts from the object's authored pose, out of step with its neighbours.</summary>
public abstract class IdleMotion : Component
{
    float lead;

    /// <summary>Seconds for one round.</summary>
    public float Period { get; init; } = 2;

    protected float Phase => (Time.SinceStart / Period + lead) % 1;

    protected float Wave => MathF.Sin(Phase * MathF.Tau);

    protected override void OnCreate() => lead = Maths.Repeat(Position.X * 0.37f + Position.Z * 0.23f, 1);
}

/// <summary>Turns about an axis of its own: a saw, a wheel, a crystal. Given a swing, it rocks instead: a flag, a sign.</summary>
public sealed class Spin : IdleMotion
{
    Quaternion? rest;

    public Vector3 Axis { get; init; } = Vector3.UnitY;

    /// <summary>Degrees to either side.</summary>
    public float? Swing { get; init; }

    protected override void Tick() =>
        Owner.LocalRotation = (rest ??= Owner.LocalRotation) * Rotations.Around(Axis, Swing * Wave ?? Phase * 360);
}

public sealed class Bob : IdleMotion
{
    Vector3? rest;

    public float Height { get; init; } = 0.2f;

    protected override void Tick() => Owner.LocalPosition = (rest ??= Owner.LocalPosition) + Vector3.UnitY * Height * Wave;
}

public sealed class Pulse : IdleMotion
{
    Vector3? rest;

    public float Amount { get; init; } = 0.1f;

    protected override void Tick() => Owner.LocalScale = (rest ??= Owner.LocalScale) * (1 + Amount * Wave);
}
