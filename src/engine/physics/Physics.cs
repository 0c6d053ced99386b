namespace Valdrenn.Engine;

public readonly record struct RaycastHit(Collider Collider, Vector3 Point, float Distance);

/// <summary>
/// Which layers meet, and what is where. A query sees triggers and solids alike, where they stand at that moment.
/// An overlap replaces the contents of the caller's list, and allocates nothing when the list is kept.
/// </summary>
public static class Physics
{
    /// <summary>Far stronger than on earth: what is thrown should land briskly.</summary>
    public const float Gravity = 30;

    static readonly LayerMask[] Matrix = [.. Enumerable.Repeat(LayerMask.All, 32)];

    /// <summary>
    /// From now on the layer collides with, and triggers, none but the given ones. The ground holds every layer.
    /// </summary>
    public static void Restrict(int layer, LayerMask partners)
    {
        Matrix[layer] = new(Matrix[layer].Bits & partners.Bits);
        for (var other = 0; other < Matrix.Length; other++)
        {
            if (!partners.Contains(other))
                Matrix[other] = new(Matrix[other].Bits & ~LayerMask.Of(layer).Bits);
        }
    }

    public static List<Collider> OverlapSphere(Vector3 center, float radius, LayerMask layers, List<Collider>? results = null) =>
        Overlap(Shape.Sphere(center, radius), layers, results ?? []);

    /// <summary>All within the radius of the line between the two points.</summary>
    public static List<Collider> OverlapCapsule(
        Vector3 from, Vector3 to, float radius, LayerMask layers, List<Collider>? results = null) =>
        Overlap(Shape.Capsule(from, to, radius), layers, results ?? []);

    public static List<Collider> OverlapBox(
        Vector3 center, Vector3 halfExtents, Quaternion rotation, LayerMask layers, List<Collider>? results = null) =>
        Overlap(new(center, rotation, Vector3.Abs(halfExtents), 0), layers, results ?? []);

    /// <summary>Whether anything on those layers lies between the two points.</summary>
    public static bool Linecast(Vector3 from, Vector3 to, LayerMask layers)
    {
        var line = Shape.Capsule(from, to, 0);
        foreach (var collider in ColliderGrid.Near(line, layers))
        {
            if (line.Overlaps(collider.Shape))
                return true;
        }
        return false;
    }

    /// <summary>
    /// The first thing on the ray, on any layer unless some are given. It looks at every collider, so it is for taps.
    /// </summary>
    public static RaycastHit? Raycast(Ray ray, LayerMask? layers = null)
    {
        ray = ray with { Direction = ray.Direction.Normalized() };
        RaycastHit? first = null;
        foreach (var collider in World.FindAll<Collider>())
        {
            if (!collider.IsDetectable || layers?.Contains(collider.Owner.Layer) == false)
                continue;
            if (collider.Measure().DistanceAlong(ray) is { } distance && !(first?.Distance <= distance))
                first = new(collider, ray.PointAt(distance), distance);
        }
        return first;
    }

    internal static LayerMask PartnersOf(int layer) => Matrix[layer];

    static List<Collider> Overlap(in Shape shape, LayerMask layers, List<Collider> results)
    {
        results.Clear();
        foreach (var collider in ColliderGrid.Near(shape, layers))
        {
            if (shape.Overlaps(collider.Shape))
                results.Add(collider);
        }
        return results;
    }
}
