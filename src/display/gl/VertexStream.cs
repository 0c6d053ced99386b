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

    void Add(params ReadOnlySpan<T> corners) => vertices.AddRange(corners);

    void Bind()
    {
        Gl.Api.BindVertexArray(array);
        Gl.Api.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
    }
}
