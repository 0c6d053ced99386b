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
        LineRenderer.Points.Clear();
        for (var i = 0; i < PointCount; i++)
            LineRenderer.Points.Add(Vector3.Lerp(start, end, i / (PointCount - 1f)));
    }

    public void Cleanup() => Owner.Destroy();
}
