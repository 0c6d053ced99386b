namespace Valdrenn.Engine;

/// <summary>
/// A volume that follows its object. Without a <see cref="Engine.Body"/> on or above it, it costs nothing until it moves.
/// </summary>
public abstract class Collider : Component
{
    static int made;

    /// <summary>Where the grid last saw it.</summary>
    internal Shape Shape;

    /// <summary>A trigger blocks nothing, and reports the bodies inside it through the zone hooks.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>In the object's own space.</summary>
    public Vector3 Center
    {
        get;
        set => Reshape(ref field, value);
    }

    /// <summary>The body that carries it, if any.</summary>
    public Body? Body { get; private set; }

    internal int Id { get; } = ++made;
    internal CellRange? Cells { get; set; }
    internal bool IsStale { get; set; }
    internal long LastSearch { get; set; }

    internal bool IsDetectable => IsActiveAndEnabled && Body is not { DetectCollisions: false };

    internal Shape Measure() => Measure(Owner.PointToWorld(Center), Vector3.Abs(Owner.WorldScale));

    internal void FindBody()
    {
        Body?.Colliders.Remove(this);
        Body = IsActiveAndEnabled && Owner.GetInParent<Body>() is { IsActiveAndEnabled: true } body ? body : null;
        Body?.Colliders.Add(this);
    }

    private protected abstract Shape Measure(Vector3 center, Vector3 scale);

    private protected void Reshape<T>(ref T measure, T value)
    {
        measure = value;
        NoteChange();
    }

    private protected sealed override void Register()
    {
        Owner.Moved += NoteChange;
        NoteChange();
        FindBody();
    }

    private protected sealed override void Unregister()
    {
        Owner.Moved -= NoteChange;
        ColliderGrid.Remove(this);
        FindBody();
    }

    void NoteChange()
    {
        if (IsActiveAndEnabled)
            ColliderGrid.NoteChange(this);
    }
}

public sealed class SphereCollider : Collider
{
    public float Radius
    {
        get;
        set => Reshape(ref field, value);
    } = 0.5f;

    private protected override Shape Measure(Vector3 center, Vector3 scale) =>
        Shape.Sphere(center, Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
}

/// <summary>Lies along its object's y.</summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius
    {
        get;
        set => Reshape(ref field, value);
    } = 0.5f;

    /// <summary>From tip to tip.</summary>
    public float Height
    {
        get;
        set => Reshape(ref field, value);
    } = 2;

    /// <summary>One that stands on its object's origin, as a character or a tree does.</summary>
    public static CapsuleCollider Standing(float radius, float height = 2) =>
        new() { Radius = radius, Height = height, Center = new(0, height / 2, 0) };

    private protected override Shape Measure(Vector3 center, Vector3 scale)
    {
        var radius = Radius * MathF.Max(scale.X, scale.Z);
        return new(center, Owner.Rotation, new(0, MathF.Max(Height * scale.Y / 2 - radius, 0), 0), radius);
    }
}

public sealed class BoxCollider : Collider
{
    public Vector3 Size
    {
        get;
        set => Reshape(ref field, value);
    } = Vector3.One;

    /// <summary>One that stands on its object's origin, as a building or a patch of ground does.</summary>
    public static BoxCollider Standing(float width, float height, float depth, bool trigger = false) =>
        new() { Size = new(width, height, depth), Center = new(0, height / 2, 0), IsTrigger = trigger };

    private protected override Shape Measure(Vector3 center, Vector3 scale) => new(center, Owner.Rotation, Size * scale / 2, 0);
}
