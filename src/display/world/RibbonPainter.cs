using System.Runtime.InteropServices;

namespace Valdrenn.Display;

/// <summary>Widens lines, trails and beams into strips, and draws them all in one call.</summary>
sealed class RibbonPainter
{
    /// <summary>A sharp corner's point is at most this many times as wide as the strip.</summary>
    const float LongestMitre = 2;

    /// <summary>The length of a dash and its gap, in widths of the strip.</summary>
    const float DashLength = 1.6f;

    readonly ShaderProgram shader = ShaderProgram.Load("ribbon");
    readonly VertexStream<Corner> stream = new(VertexField.Vector3, VertexField.PackedColor, VertexField.Vector4);
    readonly List<RibbonPoint> path = [];

    public void Add(ReadOnlySpan<RibbonPoint> points, in RibbonStyle style, Camera camera)
    {
        path.Clear();
        foreach (var point in points)
        {
            if (path.Count == 0 || !Coincide(point, path[^1]))
                path.Add(point);
        }
        if (path.Count < 2)
            return;

        var facing = style.LiesFlat ? Vector3.UnitY : -camera.Owner.Forward;
        var (along, left, right) = (-style.Offset, default(Corner), default(Corner));
        for (var i = 0; i < path.Count; i++)
        {
            var (position, width, color) = path[i];
            if (i > 0)
                along += Vector3.Distance(path[i - 1].Position, position) / MathF.Max(width * DashLength, 0.01f);
            var side = SideAt(i, facing) * width / 2;
            var stroke = new Vector4(along, -1, (int)style.Stroke, style.IsAdditive ? 0 : 1);
            var nextLeft = new Corner(position - side, color.Pack(), stroke);
            var nextRight = new Corner(position + side, color.Pack(), stroke with { Y = 1 });
            if (i > 0)
                stream.AddQuad(left, right, nextRight, nextLeft);
            (left, right) = (nextLeft, nextRight);
        }
    }

    /// <param name="lift">How far to draw them towards the lens, so that they win against the ground.</param>
    public void Paint(Camera camera, float lift)
    {
        if (stream.IsEmpty)
            return;
        shader.Use();
        shader.Set("toClip", camera.WorldToClip * Matrix4x4.CreateTranslation(0, 0, -lift / camera.PullBack));
        stream.Flush();
    }

    static bool Coincide(in RibbonPoint a, in RibbonPoint b) => Vector3.DistanceSquared(a.Position, b.Position) < 1e-6f;

    Vector3 SideAt(int i, Vector3 facing)
    {
        var (last, closed) = (path.Count - 1, Coincide(path[0], path[^1]));
        var before = SideOf(i > 0 ? i - 1 : closed ? last - 1 : 0, facing);
        var after = SideOf(i < last ? i : closed ? 0 : last - 1, facing);
        var mitre = (before + after).Normalized();
        return mitre / MathF.Max(Vector3.Dot(mitre, after), 1 / LongestMitre);
    }

    Vector3 SideOf(int segment, Vector3 facing) =>
        Vector3.Cross(facing, path[segment + 1].Position - path[segment].Position).Normalized();

    /// <param name="Stroke">Dashes along the strip, -1 to 1 across it, its kind, and 0 for added light.</param>
    [StructLayout(LayoutKind.Sequential)]
    readonly record struct Corner(Vector3 Position, uint Color, Vector4 Stroke);
}
