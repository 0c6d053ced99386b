using System.Runtime.InteropServices;

namespace Valdrenn.Display;

/// <summary>Textured, tinted shapes, drawn in as few calls as their textures allow.</summary>
sealed class QuadBatch
{
    readonly ShaderProgram shader = ShaderProgram.Load("quad");
    readonly VertexStream<Corner> stream = new(VertexField.Vector3, VertexField.Vector2, VertexField.PackedColor);
    Texture? texture;

    /// <summary>In pixels. Flush before changing it.</summary>
    public Vector2 TargetSize { get; set; }

    /// <summary>From the shapes' own space to pixels of the target, with z as the depth in clip space.</summary>
    public Matrix4x4 ToPixels { get; set; }

    public void Add(Rect place, Region region, Color color)
    {
        if (place.Size is not { X: > 0, Y: > 0 })
            return;
        Use(region.Texture);
        var packed = color.Pack();
        stream.AddQuad(At(Vector2.Zero), At(Vector2.UnitY), At(Vector2.One), At(Vector2.UnitX));

        Corner At(Vector2 fraction) => CornerAt(fraction, place, region, packed);
    }

    /// <summary>The part of a rectangle that a clock's hand sweeps from twelve, in a share of a turn.</summary>
    public void AddSector(Rect place, Region region, Color color, float share)
    {
        const float Eighth = 1f / 8;
        Use(region.Texture);
        var packed = color.Pack();
        var middle = CornerAt(new(0.5f), place, region, packed);
        for (var from = 0f; from < share; from += Eighth)
            stream.AddTriangle(middle, OnEdge(from), OnEdge(MathF.Min(from + Eighth, share)));

        Corner OnEdge(float turn)
        {
            var (x, y) = MathF.SinCos(turn * MathF.Tau);
            return CornerAt((new Vector2(x, y) / MathF.Max(MathF.Abs(x), MathF.Abs(y)) + Vector2.One) / 2, place, region, packed);
        }
    }

    public void Flush()
    {
        if (stream.IsEmpty)
            return;
        shader.Use();
        shader.Set("targetSize", TargetSize);
        texture?.Bind();
        stream.Flush();
    }

    void Use(Texture next)
    {
        if (next != texture)
            Flush();
        texture = next;
    }

    Corner CornerAt(Vector2 fraction, Rect place, Region region, uint color) =>
        new(Vector3.Transform(place.At(fraction).WithZ(), ToPixels), region.Uv.At(fraction), color);

    [StructLayout(LayoutKind.Sequential)]
    readonly record struct Corner(Vector3 Position, Vector2 Uv, uint Color);
}
