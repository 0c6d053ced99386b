namespace Valdrenn.Engine;

/// <summary>Walks its object straight to a destination, at its own height and through whatever is in the way.</summary>
public sealed class NavigationAgent : Component
{
    const float TurnRate = 12;

    public float Speed { get; set; } = 3.5f;
    public float Radius { get; init; } = 0.5f;
    public Vector3? Destination { get; set; }

    /// <summary>A stopped agent keeps its destination.</summary>
    public bool IsStopped { get; set; }

    public Vector3 Velocity { get; private set; }

    public float RemainingDistance => Way.Length();

    Vector3 Way => Destination is { } destination ? (destination - Position).Flat() : Vector3.Zero;

    protected override void Tick()
    {
        Velocity = IsStopped || Time.Delta == 0 ? Vector3.Zero : (Way / Time.Delta).ClampLength(Speed);
        if (Velocity.LengthSquared() < 1e-4f)
            return;
        Position += Velocity * Time.Delta;
        Owner.Rotation = Rotations.Slerp(Owner.Rotation, Rotations.LookAlong(Velocity), TurnRate * Time.Delta);
    }
}
