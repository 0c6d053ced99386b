/*
 * Makes closed outlines as lists of corners and cuts such outlines into triangles. An outline may
 * wind either way, as Star runs clockwise and Arch anticlockwise, so it goes through Anticlockwise
 * before Triangles, whose ear test takes a left turn for an outward corner.
 */
namespace Valdrenn.Content;

/// <summary>Figures in x and y, to extrude or to paint on a wall.</summary>
public static class Outlines
{
    /// <summary>Centred, with a point upwards.</summary>
    public static (float X, float Y)[] Star(int points, float radius, float innerRadius) =>
    [
        .. Enumerable.Range(0, points * 2)
            .Select(i => (Turn: MathF.SinCos(i * MathF.PI / points), Reach: i % 2 == 0 ? radius : innerRadius))
            .Select(corner => (corner.Turn.Sin * corner.Reach, corner.Turn.Cos * corner.Reach)),
    ];

    /// <summary>Standing on the origin, with a round top.</summary>
    public static (float X, float Y)[] Arch(float width, float height)
    {
        var r = width / 2;
        // Width 2 and height 3 give r = 1: the sides rise to y = 2 and the top lies at y = 3. A
        // height below r would put the shoulders under the base.
        return [(-r, 0), (r, 0), (r, height - r), (r * 0.75f, height - r * 0.35f), (r * 0.28f, height),
            (-r * 0.28f, height), (-r * 0.75f, height - r * 0.35f), (-r, height - r)];
    }

    /// <summary>Centred, with its point downwards.</summary>
    public static (float X, float Y)[] Shield(float width, float height) =>
        [(0, -height / 2), (width / 2, -height / 8), (width / 2, height / 2), (-width / 2, height / 2),
            (-width / 2, -height / 8)];

    internal static Vector3[] Anticlockwise((float X, float Y)[] outline)
    {
        Vector3[] corners = [.. outline.Select(point => new Vector3(point.X, point.Y, 0))];
        // The sum is twice the signed area, negative for a clockwise outline. The array is a new
        // one, so the caller's outline keeps its order.
        if (corners.Select((corner, i) => Turn(Vector3.Zero, corner, corners[(i + 1) % corners.Length])).Sum() < 0)
            Array.Reverse(corners);
        return corners;
    }

    /// <summary>Cuts off one ear after another.</summary>
    internal static IEnumerable<(Vector3, Vector3, Vector3)> Triangles(Vector3[] anticlockwise)
    {
        var left = anticlockwise.ToList();
        while (left.Count >= 3)
        {
            // Without any ear this yields 0, so a corner still goes each round and the loop ends:
            // n corners give n - 2 triangles.
            var ear = Enumerable.Range(0, left.Count).FirstOrDefault(IsEar);
            yield return CornerAt(ear);
            left.RemoveAt(ear);
        }

        (Vector3, Vector3, Vector3) CornerAt(int i) =>
            (left[(i + left.Count - 1) % left.Count], left[i], left[(i + 1) % left.Count]);

        bool IsEar(int i)
        {
            var (a, b, c) = CornerAt(i);
            // Corners level with their neighbours are no ears, and a point on the triangle's edge
            // blocks it too.
            return Turn(a, b, c) > 0
                && !left.Any(p => p != a && p != b && p != c && Turn(a, b, p) >= 0 && Turn(b, c, p) >= 0 && Turn(c, a, p) >= 0);
        }
    }

    static float Turn(Vector3 a, Vector3 b, Vector3 c) => Vector3.Cross(b - a, c - a).Z;
}
