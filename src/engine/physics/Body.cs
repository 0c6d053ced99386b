using System.Runtime.InteropServices;

namespace Valdrenn.Engine;

/// <summary>
/// Moves its object by a velocity, above the ground plane and sideways around solid colliders. Between physics steps
/// the object is shown part of the way from the last pose to this one; placing the object by hand teleports the body.
/// </summary>
public sealed class Body : Component
{
    /// <summary>In radians a second. Anything faster is a blur.</summary>
    const float FastestSpin = 12;

    /// <summary>A landing slower than this does not bounce.</summary>
    const float SoftLanding = 2;

    Pose current;
    Pose previous;
    Pose? shown;

    public Vector3 Velocity { get; set; }

    /// <summary>The axis of the spin, as long as its radians a second.</summary>
    public Vector3 AngularVelocity
    {
        get;
        set => field = value.ClampLength(FastestSpin);
    }

    /// <summary>A kinematic body is moved by its owner alone. It still blocks others and is seen by triggers.</summary>
    public bool IsKinematic
    {
        get;
        set
        {
            field = value;
            if (value)
                Sleep();
        }
    }

    public bool UseGravity { get; set; } = true;

    /// <summary>When off, the body passes through everything, the ground included, and no query finds it.</summary>
    public bool DetectCollisions { get; set; } = true;

    /// <summary>Of two bodies that meet, the heavier gives way less.</summary>
    public float Mass { get; init; } = 1;

    /// <summary>The height of the object's origin when it lies on the ground.</summary>
    public float RestHeight { get; init; }

    /// <summary>The share of its speed with which it comes back up from the ground.</summary>
    public float Bounciness { get; init; }

    /// <summary>How fast the ground takes its speed and spin away, per second.</summary>
    public float Friction { get; init; }

    /// <summary>Where the last step left it. Setting it is a teleport.</summary>
    public new Vector3 Position
    {
        get
        {
            FollowOwner();
            return current.Position;
        }
        set => Owner.Position = current.Position = previous.Position = value;
    }

    /// <summary>Set inside a physics step, the object turns smoothly over the step; otherwise at once.</summary>
    public Quaternion Rotation
    {
        get
        {
            FollowOwner();
            return current.Rotation;
        }
        set
        {
            FollowOwner();
            current.Rotation = value;
            if (!Time.IsInPhysicsStep)
                previous.Rotation = value;
            Show(new(Owner.Position, value));
        }
    }

    internal List<Collider> Colliders { get; } = [];

    /// <summary>A hinged body turns and is never shifted.</summary>
    internal HingeJoint? Hinge { get; set; }

    /// <summary>How readily a contact shifts it; 0 for not at all.</summary>
    internal float Give => IsKinematic || Hinge is not null ? 0 : 1 / Mass;

    /// <summary>A small thing that is thrown, bounces and comes to rest.</summary>
    public static Body Thrown(float restHeight) => new() { RestHeight = restHeight, Bounciness = 0.35f, Friction = 14 };

    /// <summary>Comes to rest until it is next given a velocity or pushed.</summary>
    public void Sleep() => Velocity = AngularVelocity = Vector3.Zero;

    /// <summary>
    /// Changes where the last step ended without breaking the smooth motion, as a fence would. Not for teleports.
    /// </summary>
    public void CorrectPosition(Vector3 position)
    {
        FollowOwner();
        current.Position = position;
        ShowBetweenSteps(Time.IsInPhysicsStep ? 1 : Simulation.StepFraction);
    }

    internal void BeginStep()
    {
        FollowOwner();
        previous = current;
        ShowStep();
    }

    internal void Advance()
    {
        FollowOwner();
        if (Give == 0)
            return;
        if (UseGravity)
            Velocity -= Vector3.UnitY * (Physics.Gravity * Time.PhysicsStep);
        current.Position += Velocity * Time.PhysicsStep;
        if (DetectCollisions && current.Position.Y <= RestHeight)
            Land();
        if (AngularVelocity.Normalized() is var axis && axis != Vector3.Zero)
        {
            var spin = Quaternion.CreateFromAxisAngle(axis, AngularVelocity.Length() * Time.PhysicsStep);
            current.Rotation = Quaternion.Normalize(spin * current.Rotation);
        }
        ShowStep();
    }

    /// <summary>Moves the body and its shapes, but not yet its object.</summary>
    internal void Shift(Vector3 offset)
    {
        current.Position += offset;
        foreach (var collider in CollectionsMarshal.AsSpan(Colliders))
            collider.Shape.Center += offset;
    }

    internal void ShowStep() => Show(current);

    internal void ShowBetweenSteps(float fraction)
    {
        FollowOwner();
        var (from, to) = (previous, current);
        var rotation = from.Rotation == to.Rotation ? to.Rotation : Quaternion.Lerp(from.Rotation, to.Rotation, fraction);
        Show(new(Maths.Lerp(from.Position, to.Position, fraction), rotation));
    }

    private protected override void Register()
    {
        shown = null;
        Simulation.Bodies.Add(this);
        RelinkColliders();
    }

    private protected override void Unregister()
    {
        Simulation.Bodies.Remove(this);
        RelinkColliders();
    }

    void RelinkColliders()
    {
        foreach (var collider in Owner.GetAllInChildren<Collider>())
            collider.FindBody();
    }

    void Land()
    {
        current.Position = current.Position with { Y = RestHeight };
        var kept = MathF.Max(1 - Friction * Time.PhysicsStep, 0);
        var rise = Velocity.Y < -SoftLanding ? -Velocity.Y * Bounciness : MathF.Max(Velocity.Y, 0);
        Velocity = (Velocity * kept) with { Y = rise };
        AngularVelocity *= kept;
    }

    // Whatever differs from what the body last showed was put there by the game, and holds.
    void FollowOwner()
    {
        var actual = Actual();
        if (actual.Position != shown?.Position)
            current.Position = previous.Position = actual.Position;
        if (actual.Rotation != shown?.Rotation)
            current.Rotation = previous.Rotation = actual.Rotation;
        shown = actual;
    }

    void Show(Pose pose)
    {
        Owner.Place(
            pose.Position != shown?.Position ? pose.Position : null, pose.Rotation != shown?.Rotation ? pose.Rotation : null);
        shown = Actual();
    }

    // At the top of its tree, the object stands where its local pose says: no need to work out its matrix to know it.
    Pose Actual() => Owner.Parent is null
        ? new(Owner.LocalPosition, Owner.LocalRotation)
        : new(Owner.Position, Owner.Rotation);

    record struct Pose(Vector3 Position, Quaternion Rotation);
}
