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

    /// <summary>Equal corners are stored, and later shaded, only once.</summary>
    public GpuMesh(IEnumerable<Vertex> corners)
    {
        OrderedDictionary<Vertex, uint> distinct = [];
        List<uint> indices = [];
        foreach (var corner in corners)
        {
            distinct.TryAdd(corner, (uint)distinct.Count);
            indices.Add(distinct[corner]);
        }
        indexCount = (uint)indices.Count;

        Gl.Api.BindVertexArray(array);
        Gl.Api.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        Gl.Api.BufferData<Vertex>(BufferTargetARB.ArrayBuffer, [.. distinct.Keys], BufferUsageARB.StaticDraw);
        VertexLayout.Apply<Vertex>([VertexField.Vector3, VertexField.Vector3, PackedColor, Float]);
        Gl.Api.BindBuffer(BufferTargetARB.ElementArrayBuffer, indexBuffer);
        Gl.Api.BufferData<uint>(
            BufferTargetARB.ElementArrayBuffer, CollectionsMarshal.AsSpan(indices), BufferUsageARB.StaticDraw);
    }

    /// <summary>Draws a run of the instances in the bound buffer.</summary>
    public void Draw(int firstInstance, int count)
    {
        Gl.Api.BindVertexArray(array);
        VertexLayout.Apply<GpuInstance>(GpuInstance.Layout, FirstInstanceLocation, firstInstance, perInstance: true);
        Gl.Api.DrawElementsInstanced(PrimitiveType.Triangles, indexCount, DrawElementsType.UnsignedInt, null, (uint)count);
    }

    public void Dispose()
    {
        Gl.Api.DeleteVertexArray(array);
        Gl.Api.DeleteBuffers([vertexBuffer, indexBuffer]);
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
