namespace Valdrenn.Display;

/// <summary>A box along the axes.</summary>
readonly record struct Bounds(Vector3 Centre, Vector3 Extents)
{
    public float Top => Centre.Y + Extents.Y;

    public static Bounds Between(Vector3 min, Vector3 max) => new((min + max) / 2, (max - min) / 2);

    /// <summary>The least box around this one after a transform without perspective.</summary>
    public Bounds Transformed(in Matrix4x4 m) => new(
        Vector3.Transform(Centre, m),
        (Vector4.Abs(m.X) * Extents.X + Vector4.Abs(m.Y) * Extents.Y + Vector4.Abs(m.Z) * Extents.Z).AsVector3());

    /// <summary>How far, in clip space, the wind may bend what lies in the bounds out of them.</summary>
    public const float WindSlack = 0.03f;

    public bool IsSeenBy(in Matrix4x4 toClip)
    {
        var (centre, extents) = Transformed(toClip);
        return Vector3.LessThanAll(Vector3.Abs(centre) - extents, new(1 + WindSlack));
    }
}
