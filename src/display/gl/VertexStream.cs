using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Valdrenn.Display;

/// <summary>Triangles that are made anew for each draw.</summary>
public sealed class VertexStream<T> where T : unmanaged
{
    readonly uint array = Gl.Api.GenVertexArray();
    readonly uint buffer = Gl.Api.GenBuffer();
    readonly List<T> vertices = [];

    public VertexStream(params ReadOnlySpan<VertexField> layout)
    {
        Bind();
        VertexLayout.Apply<T>(layout);
    }

    public bool IsEmpty => vertices.Count == 0;

    public int Count => vertices.Count;

    /// <summary>What was added, until more is.</summary>
    public ReadOnlySpan<T> Corners => CollectionsMarshal.AsSpan(vertices);

    public void AddTriangle(in T a, in T b, in T c) => Add(a, b, c);

    /// <summary>The corners go round the edge.</summary>
    public void AddQuad(in T a, in T b, in T c, in T d) => Add(a, b, c, a, c, d);

    /// <summary>Draws what was added with the shader in use, and forgets it.</summary>
    public void Flush()
    {
        if (IsEmpty)
            return;
        Bind();
        Gl.Api.BufferData<T>(BufferTargetARB.ArrayBuffer, CollectionsMarshal.AsSpan(vertices), BufferUsageARB.StreamDraw);
        Gl.Api.DrawArrays(PrimitiveType.Triangles, 0, (uint)vertices.Count);
        vertices.Clear();
    }

    /// <summary>Hands what was added over to another stream, after what it holds.</summary>
    public void MoveTo(VertexStream<T> other)
    {
        other.vertices.AddRange(vertices);
        vertices.Clear();
    }

    /// <summary>Sends all that was added to the graphics memory, for <see cref="Draw"/>.</summary>
    public void Upload()
    {
        Bind();
        Gl.Api.BufferData<T>(BufferTargetARB.ArrayBuffer, CollectionsMarshal.AsSpan(vertices), BufferUsageARB.StreamDraw);
    }

    /// <summary>Draws some of what was uploaded, with the shader in use.</summary>
    public void Draw(int first, int count)
    {
        Gl.Api.BindVertexArray(array);
        Gl.Api.DrawArrays(PrimitiveType.Triangles, first, (uint)count);
    }

    public void Clear() => vertices.Clear();

    public void Add(params ReadOnlySpan<T> corners) => vertices.AddRange(corners);

    void Bind()
    {
        Gl.Api.BindVertexArray(array);
        Gl.Api.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
    }
}
