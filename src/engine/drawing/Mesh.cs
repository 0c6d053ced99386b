using System.Numerics;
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
    /// <remarks>
    /// Every model goes through here as the first scene is built, so it keeps its own table of corners rather than a
    /// dictionary keyed by them, which the runtime would have to compile for the corner type on the spot.
    /// </remarks>
    static (Vertex[] Distinct, uint[] Numbers) Share(ReadOnlySpan<Vertex> vertices, bool outline)
    {
        var distinct = new Vertex[vertices.Length];
        var indices = new uint[vertices.Length];
        // Slots hold a number plus one, so that 0 is free; at most half of them are taken.
        var slots = new uint[Math.Max(4, (int)BitOperations.RoundUpToPowerOf2((uint)vertices.Length * 2))];
        var mask = slots.Length - 1;
        var count = 0u;
        for (var i = 0; i < vertices.Length; i++)
        {
            var vertex = outline ? new Vertex(vertices[i].Position, default, 0) : vertices[i];
            var slot = Hash(vertex) & mask;
            while (slots[slot] != 0 && !IsSame(distinct[slots[slot] - 1], vertex))
                slot = (slot + 1) & mask;
            if (slots[slot] == 0)
            {
                distinct[count] = vertex;
                slots[slot] = ++count;
            }
            indices[i] = slots[slot] - 1;
        }
        return (distinct.AsSpan(0, (int)count).ToArray(), indices);
    }

    /// <summary>The record's own equality, in which 0 and -0 are the same.</summary>
    static bool IsSame(in Vertex a, in Vertex b) =>
        a.Position.Equals(b.Position) && a.Normal.Equals(b.Normal) && a.Color == b.Color && a.Glow.Equals(b.Glow);

    /// <summary>Equal for corners that <see cref="IsSame"/> finds equal.</summary>
    static int Hash(in Vertex corner)
    {
        var hash = (uint)corner.Position.X.GetHashCode() * 0x9E3779B1u;
        hash = (BitOperations.RotateLeft(hash, 5) ^ (uint)corner.Position.Y.GetHashCode()) * 0x9E3779B1u;
        hash = (BitOperations.RotateLeft(hash, 5) ^ (uint)corner.Position.Z.GetHashCode()) * 0x9E3779B1u;
        hash = (BitOperations.RotateLeft(hash, 5) ^ (uint)corner.Normal.X.GetHashCode()) * 0x9E3779B1u;
        hash = (BitOperations.RotateLeft(hash, 5) ^ (uint)corner.Normal.Y.GetHashCode()) * 0x9E3779B1u;
        hash = (BitOperations.RotateLeft(hash, 5) ^ (uint)corner.Normal.Z.GetHashCode()) * 0x9E3779B1u;
        hash = (BitOperations.RotateLeft(hash, 5) ^ corner.Color) * 0x9E3779B1u;
        return (int)(hash ^ hash >> 15);
    }
}
