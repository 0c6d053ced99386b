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
/// <remarks>
/// Every model the game has built stays, so equal corners are kept once, in the order in which they first come, and the
/// triangles number them: the graphics memory takes both as they are.
/// </remarks>
public sealed class Mesh
{
    readonly Vertex[] corners;
    readonly uint[] indices;

    /// <param name="vertices">Three corners a triangle.</param>
    public Mesh(ReadOnlySpan<Vertex> vertices)
    {
        (corners, indices) = Share(vertices, outline: false);
        Min = Max = corners.Length > 0 ? corners[0].Position : default;
        foreach (var corner in corners)
            (Min, Max) = (Vector3.Min(Min, corner.Position), Vector3.Max(Max, corner.Position));
    }

    /// <summary>Each corner once, in the order in which the triangles first name it.</summary>
    public ReadOnlySpan<Vertex> Corners => corners;

    /// <summary>Three numbers of <see cref="Corners"/> a triangle.</summary>
    public ReadOnlySpan<uint> Indices => indices;

    public int TriangleCount => indices.Length / 3;
    public Vector3 Min { get; }
    public Vector3 Max { get; }

    /// <summary>The corners of each triangle in turn, as a new array.</summary>
    public Vertex[] Triangles()
    {
        var triangles = new Vertex[indices.Length];
        for (var i = 0; i < indices.Length; i++)
            triangles[i] = corners[indices[i]];
        return triangles;
    }

    /// <summary>
    /// The outline alone: the corners with their positions only, each position once and in the order in which the
    /// triangles first reach it, and the triangles again in their numbers.
    /// </summary>
    public (Vertex[] Corners, uint[] Indices) Shape()
    {
        var (shape, numbers) = Share(corners, outline: true);
        var outline = new uint[indices.Length];
        for (var i = 0; i < indices.Length; i++)
            outline[i] = numbers[indices[i]];
        return (shape, outline);
    }

    /// <summary>Numbers the distinct corners in the order they come.</summary>
    /// <param name="outline">Whether only their positions count.</param>
    static (Vertex[] Distinct, uint[] Numbers) Share(ReadOnlySpan<Vertex> vertices, bool outline)
    {
        var numbers = new Dictionary<Vertex, uint>(vertices.Length, SameCorner.Comparer);
        var distinct = new List<Vertex>(vertices.Length);
        var indices = new uint[vertices.Length];
        for (var i = 0; i < vertices.Length; i++)
        {
            var vertex = outline ? new Vertex(vertices[i].Position, default, 0) : vertices[i];
            ref var number = ref CollectionsMarshal.GetValueRefOrAddDefault(numbers, vertex, out var known);
            if (!known)
            {
                number = (uint)distinct.Count;
                distinct.Add(vertex);
            }
            indices[i] = number;
        }
        return ([.. distinct], indices);
    }

    /// <summary>The record's own equality, without its detours through the general comparers.</summary>
    sealed class SameCorner : IEqualityComparer<Vertex>
    {
        public static readonly SameCorner Comparer = new();

        public bool Equals(Vertex a, Vertex b) =>
            a.Position.Equals(b.Position) && a.Normal.Equals(b.Normal) && a.Color == b.Color && a.Glow.Equals(b.Glow);

        public int GetHashCode(Vertex corner) => HashCode.Combine(corner.Position, corner.Normal, corner.Color);
    }
}
