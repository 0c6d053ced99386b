using System.Runtime.InteropServices;

namespace Valdrenn.Engine;

/// <param name="Color">As <see cref="Engine.Color.Pack"/> gives it.</param>
/// <param name="Glow">0 is lit by the sun; 1 shows the colour as it is, as flames and lit windows do.</param>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct Vertex(Vector3 Position, Vector3 Normal, uint Color, float Glow = 0);

/// <summary>
/// Unchanging triangles, three vertices each. A triangle a, b, c faces along cross(b - a, c - a). All renderers of
/// one mesh are drawn in one call, so build a model once and share it.
/// </summary>
public sealed class Mesh
{
    readonly Vertex[] vertices;

    public Mesh(Vertex[] vertices)
    {
        this.vertices = vertices;
        Min = Max = vertices.Length > 0 ? vertices[0].Position : default;
        foreach (var vertex in vertices)
            (Min, Max) = (Vector3.Min(Min, vertex.Position), Vector3.Max(Max, vertex.Position));
    }

    public ReadOnlySpan<Vertex> Vertices => vertices;
    public int TriangleCount => vertices.Length / 3;
    public Vector3 Min { get; }
    public Vector3 Max { get; }
}
