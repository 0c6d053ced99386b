using Silk.NET.OpenGL;

namespace Valdrenn.Display;

/// <summary>The type of one field of a vertex struct. A layout lists them in order, from shader location 0.</summary>
public enum VertexField
{
    /// <summary>Four bytes as <see cref="Color.Pack"/> gives them, read as a vec4.</summary>
    PackedColor = 0,

    Float = 1,
    Vector2 = 2,
    Vector3 = 3,
    Vector4 = 4,
}

static unsafe class VertexLayout
{
    /// <summary>Points the bound vertex array at the bound buffer, which holds values of <typeparamref name="T"/>.</summary>
    public static void Apply<T>(ReadOnlySpan<VertexField> fields, uint location = 0, int first = 0, bool perInstance = false)
        where T : unmanaged
    {
        var offset = first * sizeof(T);
        foreach (var field in fields)
        {
            var (count, type, size) = field == VertexField.PackedColor
                ? (4, VertexAttribPointerType.UnsignedByte, sizeof(uint))
                : ((int)field, VertexAttribPointerType.Float, (int)field * sizeof(float));
            Gl.Api.EnableVertexAttribArray(location);
            Gl.Api.VertexAttribPointer(location, count, type, field == VertexField.PackedColor, (uint)sizeof(T), (void*)offset);
            Gl.Api.VertexAttribDivisor(location++, perInstance ? 1u : 0);
            offset += size;
        }
    }
}
