namespace Valdrenn.Engine;

/// <summary>
/// Makes its object's body a door that turns about the object's own y, hung at its connected anchor. While the body is
/// kinematic the door is a wall; once freed it gives way to whoever walks into it, and swings shut behind them.
/// </summary>
public sealed class HingeJoint : Component
{
    const float WidestAngle = 110;
    const float FastestPush = 500;
    const float Spring = 14;
    const float Damping = 4;

    float push;
    float speed;

    /// <summary>In degrees from shut.</summary>
    public float Angle { get; private set; }

    /// <summary>
    /// While on, the door hangs wherever it is put, and its connected anchor goes with it. Switched off, the anchor stays
    /// where the door hung then, and a freed door that is moved away from it is put back on the next step.
    /// </summary>
    public bool AutoConfigureConnectedAnchor
    {
        get;
        set
        {
            if (field && !value && IsOnObject)
                ConnectedAnchor = Position;
            field = value;
        }
    } = true;

    /// <summary>
    /// The point in the world that the object's origin hangs from. Setting it counts only while the anchor is not
    /// configured automatically.
    /// </summary>
    public Vector3 ConnectedAnchor
    {
        get => AutoConfigureConnectedAnchor ? Position : field;
        set;
    }

    Body Body => field ??= Owner.Require<Body>();

    /// <summary>Asks for the given point of the door to be out of the way by that much.</summary>
    internal void Push(Vector3 point, Vector3 offset)
    {
        var arm = (point - Position).Flat();
        push += float.RadiansToDegrees(Vector3.Cross(arm, offset).Y / MathF.Max(arm.LengthSquared(), 0.1f));
    }

    protected override void OnCreate() => Body.Hinge = this;

    protected override void PhysicsTick()
    {
        if (Body.IsKinematic)
            return;
        if (!AutoConfigureConnectedAnchor && Body.Position != ConnectedAnchor)
            Body.Position = ConnectedAnchor;
        speed = push != 0
            ? Math.Clamp(push / Time.Delta, -FastestPush, FastestPush)
            : speed - (Spring * Angle + Damping * speed) * Time.Delta;
        push = 0;
        var turn = Math.Clamp(Angle + speed * Time.Delta, -WidestAngle, WidestAngle) - Angle;
        if (MathF.Abs(turn) < 1e-3f)
            return;
        Angle += turn;
        Body.Rotation = Quaternion.Normalize(Body.Rotation * Rotations.Yaw(turn));
    }
}
