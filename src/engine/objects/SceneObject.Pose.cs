using System.Runtime.InteropServices;

namespace Valdrenn.Engine;

// y is up, +z forward and +x right. Angles are in degrees; a positive turn about y takes +z to +x.
public sealed partial class SceneObject
{
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    Matrix4x4 toWorld;
    Quaternion worldRotation;

    // The world pose is worked out when it is read, from the parent's. Each working-out gets a new stamp, and a child
    // whose parent shows another stamp than the one that it last used works itself out again. A move thus costs the
    // same, however large the tree below.
    static long stamps;

    // A tree's root holds the stamp of the last change of a local pose anywhere in it. A pose that was checked since
    // then needs no look at the tree above it: a tree at rest costs its readers nothing more than before.
    SceneObject? treeRoot;
    long treeChanged;
    long checkedAt = -1;
    long worldStamp;
    long parentStampUsed;
    bool localPoseChanged = true;

    // Only the objects that somebody listens to hear of their moves, so a move walks down to them alone.
    Action? moved;
    bool moveTold = true;
    int ownListeners;
    int listeners;

    /// <summary>Raised when the world pose changes, but not again until somebody has read it.</summary>
    internal event Action? Moved
    {
        add
        {
            moved += value;
            ownListeners++;
            CountListeners(1);
        }
        remove
        {
            var before = moved;
            moved -= value;
            if (moved == before)
                return;
            ownListeners--;
            CountListeners(-1);
        }
    }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set => ChangePose(ref localPosition, value);
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set => ChangePose(ref localRotation, value);
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set => ChangePose(ref localScale, value);
    }

    // At the top of its tree an object stands as its local pose says: reading that needs no matrix worked out.
    public Vector3 Position
    {
        get
        {
            if (Parent is not null)
                return ToWorld.Translation;
            moveTold = false;
            return localPosition;
        }
        set => LocalPosition = Parent?.PointToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            if (Parent is null)
            {
                moveTold = false;
                return localRotation;
            }
            RefreshPose();
            return worldRotation;
        }
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>The product of the scales up the tree; exact as long as no parent is both stretched and turned.</summary>
    public Vector3 WorldScale
    {
        get => Parent is null ? localScale : Parent.WorldScale * localScale;
        set => LocalScale = Parent is null ? value : Unscale(value, Parent.WorldScale, fallback: localScale);
    }

    public Vector3 EulerAngles
    {
        get => Rotation.ToEuler();
        set => Rotation = Rotations.Euler(value);
    }

    public Vector3 LocalEulerAngles
    {
        get => localRotation.ToEuler();
        set => LocalRotation = Rotations.Euler(value);
    }

    public Vector3 Forward
    {
        get => Rotation.Turn(Vector3.UnitZ);
        set => Rotation = Rotations.LookAlong(value);
    }

    public Vector3 Right => Rotation.Turn(Vector3.UnitX);
    public Vector3 Up => Rotation.Turn(Vector3.UnitY);

    public ref readonly Matrix4x4 ToWorld
    {
        get
        {
            RefreshPose();
            return ref toWorld;
        }
    }

    public Vector3 PointToWorld(Vector3 local) => Vector3.Transform(local, ToWorld);

    public Vector3 PointToLocal(Vector3 world)
    {
        var offset = (Parent?.PointToLocal(world) ?? world) - localPosition;
        return Unscale(Quaternion.Inverse(localRotation).Turn(offset), localScale, fallback: Vector3.Zero);
    }

    /// <summary>Sets the world position, the world rotation or both, as one move.</summary>
    internal void Place(Vector3? position, Quaternion? rotation)
    {
        var shifted = position is { } point && Change(ref localPosition, Parent?.PointToLocal(point) ?? point);
        var turned = rotation is { } turn
            && Change(ref localRotation, Parent is null ? turn : Quaternion.Inverse(Parent.Rotation) * turn);
        if (shifted || turned)
            InvalidatePose();

        static bool Change<T>(ref T part, T value) where T : IEquatable<T>
        {
            if (part.Equals(value))
                return false;
            part = value;
            return true;
        }
    }

    /// <summary>Turns +z towards the point; a point at the object's own position changes nothing.</summary>
    public void LookAt(Vector3 point)
    {
        if (point != Position)
            Forward = point - Position;
    }

    /// <summary>Turns about the object's own axes.</summary>
    public void Rotate(Vector3 eulerAngles) => LocalRotation = Quaternion.Normalize(localRotation * Rotations.Euler(eulerAngles));

    // Objects pop in from scale 0, and a division by it would poison their children for good.
    static Vector3 Unscale(Vector3 value, Vector3 scale, Vector3 fallback) => new(
        scale.X == 0 ? fallback.X : value.X / scale.X,
        scale.Y == 0 ? fallback.Y : value.Y / scale.Y,
        scale.Z == 0 ? fallback.Z : value.Z / scale.Z);

    void ChangePose<T>(ref T part, T value) where T : IEquatable<T>
    {
        if (part.Equals(value))
            return;
        part = value;
        InvalidatePose();
    }

    SceneObject TreeRoot => treeRoot ?? this;

    void InvalidatePose()
    {
        localPoseChanged = true;
        TreeRoot.treeChanged = ++stamps;
        TellOfMove();
    }

    void TellOfMove()
    {
        if (moveTold)
            return;
        moveTold = true;
        moved?.Invoke();
        if (listeners == ownListeners)
            return;
        foreach (var child in CollectionsMarshal.AsSpan(children))
        {
            if (child.listeners > 0)
                child.TellOfMove();
        }
    }

    /// <summary>Adds to or takes from the listeners counted here and above.</summary>
    void CountListeners(int change)
    {
        for (var node = this; node is not null; node = node.Parent)
            node.listeners += change;
    }

    /// <summary>Joins the tree of the new parent, with all below.</summary>
    void JoinTree(SceneObject? root)
    {
        treeRoot = root;
        foreach (var child in CollectionsMarshal.AsSpan(children))
            child.JoinTree(root ?? this);
    }

    void RefreshPose()
    {
        var changed = TreeRoot.treeChanged;
        if (checkedAt == changed)
            return;
        checkedAt = changed;
        moveTold = false;
        if (Parent is { } parent)
        {
            parent.RefreshPose();
            if (!localPoseChanged && parentStampUsed == parent.worldStamp)
                return;
            parentStampUsed = parent.worldStamp;
        }
        else if (!localPoseChanged)
        {
            return;
        }
        localPoseChanged = false;
        worldStamp = ++stamps;
        toWorld = Matrix4x4.CreateFromQuaternion(localRotation);
        toWorld.X *= localScale.X;
        toWorld.Y *= localScale.Y;
        toWorld.Z *= localScale.Z;
        toWorld.Translation = localPosition;
        worldRotation = localRotation;
        if (Parent is not { } above)
            return;
        toWorld *= above.toWorld;
        worldRotation = above.worldRotation * localRotation;
    }
}
