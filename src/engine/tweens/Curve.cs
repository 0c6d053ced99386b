namespace Valdrenn.Engine;

/// <summary>A smooth line through authored points, given in rising order of time. It is flat beyond both ends.</summary>
public sealed class Curve(params (float Time, float Value)[] points)
{
    public static Curve Linear { get; } = new((0, 0), (1, 1));

    /// <summary>Up from 0 to 1 and down again, as a thrown thing flies.</summary>
    public static Curve Arc { get; } = new((0, 0), (0.25f, 0.75f), (0.5f, 1), (0.75f, 0.75f), (1, 0));

    public float Evaluate(float time)
    {
        if (time <= points[0].Time)
            return points[0].Value;
        var next = 1;
        while (next < points.Length && points[next].Time <= time)
            next++;
        if (next == points.Length)
            return points[^1].Value;

        var (from, to) = (points[next - 1], points[next]);
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        var bend = ((1 - t) * Slope(next - 1) - t * Slope(next)) * span * t * (1 - t);
        return float.Lerp(from.Value, to.Value, t * t * (3 - 2 * t)) + bend;
    }

    // Level at peaks and along plateaus, so that the line does not swing past what was authored.
    float Slope(int index)
    {
        var (before, here, after) =
            (points[Math.Max(index - 1, 0)], points[index], points[Math.Min(index + 1, points.Length - 1)]);
        var isInner = index > 0 && index < points.Length - 1;
        return isInner && (here.Value - before.Value) * (after.Value - here.Value) <= 0
            ? 0
            : (after.Value - before.Value) / (after.Time - before.Time);
    }
}
