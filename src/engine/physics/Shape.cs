namespace Valdrenn.Engine;

/// <summary>
/// A volume in the world: everything within a radius of a box, its core. A sphere's core is a point, a capsule's is
/// a line along its own y, and a plain box has no radius.
/// </summary>
struct Shape
{
    /// <summary>Narrows a search along a line to a few millionths of its length.</summary>
    const int SearchRounds = 32;

    public Vector3 Center;
    public readonly Quaternion Rotation;
    public readonly Vector3 Half;
    public readonly float Radius;

    /// <summary>Half the size of the axis-aligned box around the shape.</summary>
    public readonly Vector3 Extent;

    /// <summary>A sphere or a standing capsule, which is a circle when seen from above.</summary>
    public readonly bool IsColumn;

    readonly bool isUpright;

    public Shape(Vector3 center, Quaternion rotation, Vector3 half, float radius)
    {
        (Center, Rotation, Half, Radius) = (center, rotation, half, radius);
        isUpright = half == Vector3.Zero || MathF.Abs(rotation.X) + MathF.Abs(rotation.Z) < 1e-4f;
        IsColumn = isUpright && !IsBox;
        Extent = new Vector3(radius) + (IsColumn
            ? half
            : Vector3.Abs(Axis(0)) * half.X + Vector3.Abs(Axis(1)) * half.Y + Vector3.Abs(Axis(2)) * half.Z);
    }

    public readonly bool IsBox => Half.X > 0 || Half.Z > 0;

    public static Shape Sphere(Vector3 center, float radius) => new(center, Quaternion.Identity, Vector3.Zero, radius);

    public static Shape Capsule(Vector3 from, Vector3 to, float radius) => new(
        (from + to) / 2,
        Rotations.LookAlong(to - from) * Rotations.Euler(90, 0, 0),
        new(0, Vector3.Distance(from, to) / 2, 0),
        radius);

    public readonly bool IsNear(in Shape other, float margin = 0) =>
        Vector3.LessThanOrEqualAll(Vector3.Abs(Center - other.Center), Extent + other.Extent + new Vector3(margin));

    public readonly bool Overlaps(in Shape other)
    {
        if (IsBox)
            return other.IsBox ? !IsSeparatedFrom(other) : other.Overlaps(this);
        if (other.Half == Vector3.Zero)
            return IsWithin(Radius + other.Radius, other.Center);

        var nearest = Half.Y == 0 ? Center
            : isUpright && other.isUpright ? ClosestCorePoint(other.Center)
            : other.NearestAlong(Center - Axis(1) * Half.Y, Center + Axis(1) * Half.Y);
        return other.IsWithin(Radius + other.Radius, nearest);
    }

    /// <summary>How far along the ray the shape begins; none when the ray misses it.</summary>
    public readonly float? DistanceAlong(Ray ray)
    {
        var (middle, reach) = (Vector3.Dot(Center - ray.Origin, ray.Direction), Extent.Length());
        if (middle + reach < 0 || Vector3.Distance(ray.PointAt(middle), Center) > reach)
            return null;
        var outside = ray.PointAt(MathF.Max(middle - reach, 0));
        var inside = NearestAlong(outside, ray.PointAt(middle + reach));
        if (!IsWithin(Radius, inside))
            return null;
        for (var round = 0; round < SearchRounds; round++)
        {
            var between = (outside + inside) / 2;
            (outside, inside) = IsWithin(Radius, between) ? (outside, between) : (between, inside);
        }
        return Vector3.Distance(ray.Origin, inside);
    }

    public readonly Vector3 ClosestCorePoint(Vector3 point) => IsColumn
        ? Center + Vector3.Clamp(point - Center, -Half, Half)
        : Center + Rotation.Turn(Vector3.Clamp(ToLocal(point), -Half, Half));

    /// <summary>From a point inside the box, the level way out through the nearest side.</summary>
    public readonly (Vector3 Direction, float Distance) WayOut(Vector3 point)
    {
        var local = ToLocal(point);
        var room = Half - Vector3.Abs(local);
        var side = room.X < room.Z ? 0 : 2;
        return (Axis(side).Flat().Normalized() * MathF.CopySign(1, local[side]), room[side]);
    }

    readonly Vector3 Axis(int index) =>
        Rotation.Turn(index switch { 0 => Vector3.UnitX, 1 => Vector3.UnitY, _ => Vector3.UnitZ });

    readonly Vector3 ToLocal(Vector3 point) => Quaternion.Conjugate(Rotation).Turn(point - Center);

    readonly float CoreDistanceSquared(Vector3 point)
    {
        var offset = IsColumn ? point - Center : ToLocal(point);
        return Vector3.Max(Vector3.Abs(offset) - Half, Vector3.Zero).LengthSquared();
    }

    readonly bool IsWithin(float distance, Vector3 point) => CoreDistanceSquared(point) <= distance * distance;

    // The distance to a convex core has a single valley along any line, so the farther third can always be dropped.
    readonly Vector3 NearestAlong(Vector3 from, Vector3 to)
    {
        for (var round = 0; round < SearchRounds; round++)
        {
            var third = (to - from) / 3;
            if (CoreDistanceSquared(from + third) < CoreDistanceSquared(to - third))
                to -= third;
            else
                from += third;
        }
        return (from + to) / 2;
    }

    // Two boxes are apart exactly when their shadows are, on one of their axes or across two of them.
    readonly bool IsSeparatedFrom(in Shape box)
    {
        for (var i = 0; i < 3; i++)
        {
            if (IsSeparatedAlong(Axis(i), box) || IsSeparatedAlong(box.Axis(i), box))
                return true;
            for (var j = 0; j < 3; j++)
            {
                if (IsSeparatedAlong(Vector3.Cross(Axis(i), box.Axis(j)).Normalized(), box))
                    return true;
            }
        }
        return false;
    }

    readonly bool IsSeparatedAlong(Vector3 axis, in Shape box) =>
        MathF.Abs(Vector3.Dot(box.Center - Center, axis)) > ReachAlong(axis) + box.ReachAlong(axis);

    readonly float ReachAlong(Vector3 axis) => Vector3.Dot(Vector3.Abs(Quaternion.Conjugate(Rotation).Turn(axis)), Half);
}
