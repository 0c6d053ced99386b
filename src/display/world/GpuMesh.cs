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

    /// <summary>Equal corners are stored, and later shaded, only once: the mesh numbers them so.</summary>
    /// <param name="indices">Three numbers of the corners a triangle.</param>
    /// <remarks>A whole landscape comes here when it is seen again after a change of scene: this must stay quick.</remarks>
    public GpuMesh(ReadOnlySpan<Vertex> corners, ReadOnlySpan<uint> indices)
    {
        indexCount = (uint)indices.Length;
        bytes = (long)corners.Length * sizeof(Vertex) + indices.Length * sizeof(uint);
        GraphicsMemory.AddMesh(bytes);

        Gl.Api.BindVertexArray(array);
        Gl.Api.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        Gl.Api.BufferData<Vertex>(BufferTargetARB.ArrayBuffer, corners, BufferUsageARB.StaticDraw);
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
        }
        else
        {
            if (pointedAt != instances)
                PointAt(pointedAt = instances, first: 0);
            Gl.Api.DrawElementsInstancedBaseInstance(
                PrimitiveType.Triangles, indexCount, DrawElementsType.UnsignedInt, null, (uint)count, (uint)firstInstance);
        }
        Gl.Drew(indexCount / 3 * (long)count);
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
