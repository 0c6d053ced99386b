namespace Valdrenn.Engine;

// y is up, +z forward and +x right. Angles are in degrees; a positive turn about y takes +z to +x.
public sealed partial class SceneObject
{
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    Matrix4x4 toWorld;
    Quaternion worldRotation;
    bool poseIsStale = true;

    /// <summary>Raised when the world pose changes, but not again until somebody has read it.</summary>
    internal event Action? Moved;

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

    public Vector3 Position
    {
        get => ToWorld.Translation;
        set => LocalPosition = Parent?.PointToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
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

    void InvalidatePose()
    {
        if (poseIsStale)
            return;
        poseIsStale = true;
        Moved?.Invoke();
        foreach (var child in children)
            child.InvalidatePose();
    }

    void RefreshPose()
    {
        if (!poseIsStale)
            return;
        poseIsStale = false;
        toWorld = Matrix4x4.CreateFromQuaternion(localRotation);
        toWorld.X *= localScale.X;
        toWorld.Y *= localScale.Y;
        toWorld.Z *= localScale.Z;
        toWorld.Translation = localPosition;
        worldRotation = localRotation;
        if (Parent is not { } parent)
            return;
        toWorld *= parent.ToWorld;
        worldRotation = parent.worldRotation * localRotation;
    }
}
