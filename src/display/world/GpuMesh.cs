using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using static Valdrenn.Display.VertexField;

namespace Valdrenn.Display;

/// <summary>Indexed triangles in the graphics memory, drawn in instances.</summary>
sealed unsafe class GpuMesh : IDisposable
{
    const uint FirstInstanceLocation = 4;

    readonly uint array = Gl.Api.GenVertexArray();
    readonly uint vertexBuffer = Gl.Api.GenBuffer();
    readonly uint indexBuffer = Gl.Api.GenBuffer();
    readonly uint indexCount;
    readonly long bytes;

    /// <summary>The buffer of instances that the instance fields point into, from its start; 0 for none.</summary>
    uint pointedAt;

    /// <summary>Equal corners are stored, and later shaded, only once.</summary>
    /// <remarks>A whole landscape comes here when it is seen again after a change of scene: this must stay quick.</remarks>
    public GpuMesh(ReadOnlySpan<Vertex> corners)
    {
        var numbers = new Dictionary<Vertex, uint>(corners.Length, SameCorner.Comparer);
        var distinct = new List<Vertex>(corners.Length);
        var indices = new uint[corners.Length];
        for (var i = 0; i < corners.Length; i++)
        {
            ref var number = ref CollectionsMarshal.GetValueRefOrAddDefault(numbers, corners[i], out var known);
            if (!known)
            {
                number = (uint)distinct.Count;
                distinct.Add(corners[i]);
            }
            indices[i] = number;
        }
        indexCount = (uint)indices.Length;
        bytes = (long)distinct.Count * sizeof(Vertex) + indices.Length * sizeof(uint);
        GraphicsMemory.AddMesh(bytes);

        Gl.Api.BindVertexArray(array);
        Gl.Api.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        Gl.Api.BufferData<Vertex>(
            BufferTargetARB.ArrayBuffer, CollectionsMarshal.AsSpan(distinct), BufferUsageARB.StaticDraw);
        VertexLayout.Apply<Vertex>([VertexField.Vector3, VertexField.Vector3, PackedColor, Float]);
        Gl.Api.BindBuffer(BufferTargetARB.ElementArrayBuffer, indexBuffer);
        Gl.Api.BufferData<uint>(BufferTargetARB.ElementArrayBuffer, indices, BufferUsageARB.StaticDraw);
    }

    /// <summary>Draws a run of the instances in a buffer of them.</summary>
    /// <remarks>
    /// A mesh is drawn from one buffer, so where instances can be counted from a first one, its fields are pointed into
    /// the buffer only once; elsewhere they are pointed at the run, for each draw.
    /// </remarks>
    public void Draw(uint instances, int firstInstance, int count)
    {
        Gl.Api.BindVertexArray(array);
        if (!Gl.CountsFromFirstInstance)
        {
            PointAt(instances, firstInstance);
            Gl.Api.DrawElementsInstanced(PrimitiveType.Triangles, indexCount, DrawElementsType.UnsignedInt, null, (uint)count);
            return;
        }
        if (pointedAt != instances)
            PointAt(pointedAt = instances, first: 0);
        Gl.Api.DrawElementsInstancedBaseInstance(
            PrimitiveType.Triangles, indexCount, DrawElementsType.UnsignedInt, null, (uint)count, (uint)firstInstance);
    }

    static void PointAt(uint instances, int first)
    {
        Gl.Api.BindBuffer(BufferTargetARB.ArrayBuffer, instances);
        VertexLayout.Apply<GpuInstance>(GpuInstance.Layout, FirstInstanceLocation, first, perInstance: true);
    }

    public void Dispose()
    {
        Gl.Api.DeleteVertexArray(array);
        Gl.Api.DeleteBuffers([vertexBuffer, indexBuffer]);
        GraphicsMemory.AddMesh(-bytes);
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

/// <summary>A <see cref="MeshInstance"/> as the shaders read it: each row gives one coordinate of the world.</summary>
[StructLayout(LayoutKind.Sequential)]
readonly record struct GpuInstance(Vector4 RowX, Vector4 RowY, Vector4 RowZ, Color Color, Vector4 Effects)
{
    public static readonly VertexField[] Layout = [.. Enumerable.Repeat(VertexField.Vector4, 5)];

    public static GpuInstance From(in MeshInstance instance)
    {
        var rows = Matrix4x4.Transpose(instance.ToWorld);
        return new(rows.X, rows.Y, rows.Z, instance.Color, new(instance.TextureOffset, instance.Flash, instance.AlphaCut));
    }
}
