using System.Runtime.InteropServices;

namespace Valdrenn.Display;

/// <summary>Textured, tinted shapes, drawn in as few calls as their textures allow.</summary>
sealed partial class QuadBatch
{
    readonly ShaderProgram shader = ShaderProgram.Load("quad");
    readonly VertexStream<Corner> stream = new(VertexField.Vector3, VertexField.Vector2, VertexField.PackedColor);
    readonly VertexStream<Corner> recorded = new(VertexField.Vector3, VertexField.Vector2, VertexField.PackedColor);
    readonly List<Recorded> draws = [];
    Texture? texture;

    /// <summary>A camera's picture, which is looked up only when it is drawn.</summary>
    RenderTexture? picture;

    /// <summary>Where drawing is cut to, in pixels of the target; none for all of it.</summary>
    View? clip;

    /// <summary>In pixels. Flush before changing it.</summary>
    public Vector2 TargetSize { get; set; }

    /// <summary>From the shapes' own space to pixels of the target, with z as the depth in clip space.</summary>
    public Matrix4x4 ToPixels { get; set; }

    /// <summary>While true, what is flushed is kept to be drawn by <see cref="Replay"/>, after what is drawn meanwhile.</summary>
    public bool IsRecording { get; private set; }

    public void StartRecording()
    {
        Flush();
        IsRecording = true;
    }

    public void StopRecording()
    {
        Flush();
        IsRecording = false;
    }

    /// <summary>Draws what was recorded, in its order and within its clips, and forgets it.</summary>
    /// <param name="overNothing">
    /// The bound framebuffer and the view of it that is drawn into, if that holds nothing yet: what stays the same from
    /// frame to frame is then laid down from a picture of its own.
    /// </param>
    public void Replay((uint Framebuffer, View View)? overNothing = null)
    {
        if (draws.Count == 0)
            return;
        if (overNothing is { } blank && ReplayOverNothing(blank.Framebuffer, blank.View))
        {
            ApplyClip(clip);
            Forget();
            return;
        }
        LaidFromKept = 0;
        shader.Use();
        recorded.Upload();
        foreach (var (source, cut, size, first, count) in draws)
        {
            var drawn = source as Texture ?? RenderTargets.Find((RenderTexture)source)?.Texture;
            if (drawn is null)
                continue;
            ApplyClip(cut);
            shader.Set("targetSize", size);
            drawn.Bind();
            recorded.Draw(first, count);
        }
        ApplyClip(clip);
        draws.Clear();
        recorded.Clear();
    }

    /// <summary>Forgets what was recorded, undrawn.</summary>
    public void Forget()
    {
        draws.Clear();
        recorded.Clear();
    }

    /// <summary>Cuts what is drawn next to a rectangle of the target in pixels, or lets it fill the target again.</summary>
    /// <remarks>The scissor test is to be enabled meanwhile.</remarks>
    public void Clip(View? to)
    {
        if (to == clip)
            return;
        Flush();
        clip = to;
        if (!IsRecording)
            ApplyClip(to);
    }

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

    /// <summary>Over the whole rectangle, what the camera that draws into the texture last drew.</summary>
    public void AddPicture(Rect place, RenderTexture source, Color color)
    {
        if (place.Size is not { X: > 0, Y: > 0 })
            return;
        if (!IsRecording && RenderTargets.Find(source) is not { } found)
            return;
        if (picture != source || texture is not null)
            Flush();
        (picture, texture) = (source, null);
        var packed = color.Pack();
        var whole = new Rect(Vector2.Zero, Vector2.One);
        stream.AddQuad(At(Vector2.Zero), At(Vector2.UnitY), At(Vector2.One), At(Vector2.UnitX));

        Corner At(Vector2 fraction) => new(Vector3.Transform(place.At(fraction).WithZ(), ToPixels), whole.At(fraction), packed);
    }

    public void Flush()
    {
        if (stream.IsEmpty)
            return;
        if (IsRecording)
        {
            draws.Add(new((object?)texture ?? picture!, clip, TargetSize, recorded.Count, stream.Count));
            stream.MoveTo(recorded);
            return;
        }
        shader.Use();
        shader.Set("targetSize", TargetSize);
        (texture ?? (picture is null ? null : RenderTargets.Find(picture)?.Texture))?.Bind();
        stream.Flush();
    }

    static void ApplyClip(View? to)
    {
        if (to is { } cut)
            Gl.Api.Scissor(cut.X, cut.Y, (uint)cut.Width, (uint)cut.Height);
    }

    void Use(Texture next)
    {
        if (next != texture)
            Flush();
        (texture, picture) = (next, null);
    }

    Corner CornerAt(Vector2 fraction, Rect place, Region region, uint color) =>
        new(Vector3.Transform(place.At(fraction).WithZ(), ToPixels), region.Uv.At(fraction), color);

    /// <param name="Source">A texture, or the render texture whose picture is drawn.</param>
    readonly record struct Recorded(object Source, View? Clip, Vector2 TargetSize, int First, int Count);

    [StructLayout(LayoutKind.Sequential)]
    readonly record struct Corner(Vector3 Position, Vector2 Uv, uint Color);
}
