namespace Valdrenn.Engine;

public static class Vectors
{
    const float Tiny = 1e-10f;

    /// <summary>Of length 1, or zero for a vector too short to have a direction.</summary>
    public static Vector3 Normalized(this Vector3 v) => v.LengthSquared() > Tiny ? Vector3.Normalize(v) : Vector3.Zero;

    /// <inheritdoc cref="Normalized(Vector3)"/>
    public static Vector2 Normalized(this Vector2 v) => v.LengthSquared() > Tiny ? Vector2.Normalize(v) : Vector2.Zero;

    public static Vector3 ClampLength(this Vector3 v, float max) => v.LengthSquared() > max * max ? v.Normalized() * max : v;

    public static Vector2 ClampLength(this Vector2 v, float max) => v.LengthSquared() > max * max ? v.Normalized() * max : v;

    /// <summary>Dropped onto the ground plane.</summary>
    public static Vector3 Flat(this Vector3 v) => new(v.X, 0, v.Z);

    public static Vector2 XY(this Vector3 v) => new(v.X, v.Y);

    public static Vector2 XZ(this Vector3 v) => new(v.X, v.Z);

    /// <summary>A point of the map (east, north) as a point of the world.</summary>
    public static Vector3 OnGround(this Vector2 v, float height = 0) => new(v.X, height, v.Y);

    public static Vector3 WithZ(this Vector2 v, float z = 0) => new(v, z);

    public static float FlatDistanceSquared(this Vector3 a, Vector3 b) => (a - b).Flat().LengthSquared();

    public static float FlatDistance(this Vector3 a, Vector3 b) => (a - b).Flat().Length();

    /// <summary>The unsigned angle between two directions, in degrees.</summary>
    public static float AngleTo(this Vector3 a, Vector3 b) =>
        float.RadiansToDegrees(MathF.Atan2(Vector3.Cross(a, b).Length(), Vector3.Dot(a, b)));
}
