namespace Valdrenn.Foundation;

/// <summary>An arrow drawn along the ground from one point to another.</summary>
public sealed class ArrowDirectionController : Component
{
    const int PointCount = 10;

    public required LineRenderer LineRenderer { get; init; }

    /// <summary>Its height above the ground.</summary>
    public float YPos { get; init; } = 0.25f;

    public void UpdateArrow(Vector3 fromPos, Vector3 toPos)
    {
        var (start, end) = (fromPos with { Y = YPos }, toPos with { Y = YPos });
        Position = start;
        GenerateInterpolatedPoints(start, end, PointCount, LineRenderer.Points);
    }

    /// <summary>Replaces the points with that many evenly spaced ones, the first at the start and the last at the end.</summary>
    public static void GenerateInterpolatedPoints(Vector3 start, Vector3 end, int count, List<Vector3> points)
    {
        points.Clear();
        for (var i = 0; i < count; i++)
            points.Add(Vector3.Lerp(start, end, count > 1 ? i / (count - 1f) : 0));
    }

    public void Cleanup() => Owner.Destroy();
}
