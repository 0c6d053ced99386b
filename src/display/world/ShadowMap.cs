using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Valdrenn.Display;

/// <summary>
/// For each spot of the ground in view, the height of the highest thing between it and the sun. The map lies in the
/// ground's plane instead of facing the sun, so it fits the view with little waste and level ground cannot shade itself.
/// </summary>
sealed class ShadowMap
{
    const float Highest = 64;

    /// <summary>Up to this height, things at the edge of the view still receive shadows.</summary>
    const float ReceiverHeight = 4;

    /// <summary>The map's reach grows in steps of this factor, so that a slow zoom does not make its edges crawl.</summary>
    const float Growth = 1.12f;

    readonly Drawn[] maps = [new(), new()];
    readonly uint keptFramebuffer = Gl.Api.GenFramebuffer();
    readonly ShaderProgram shader = ShaderProgram.Load("surface", "SHADOW_MAP");
    readonly ShaderProgram copier = ShaderProgram.Load("kept");
    readonly VertexStream<Vector2> square = new(VertexField.Vector2);
    readonly StillCasters still = new();
    readonly uint instanceBuffer = Gl.Api.GenBuffer();
    readonly List<GpuInstance> instances = [];
    readonly List<(Batch Batch, int First, int Count)> runs = [];
    int latest;
    float grain;

    public ShadowMap()
    {
        Attach(keptFramebuffer, KeptDepths);
        KeptDepths.ReadPlainly();
    }

    /// <summary>One depth as far as can be, for the views that have no map: nothing stands in front of it.</summary>
    public static Texture Unshaded => field ??= Farthest();

    /// <summary>The depths of the casters that stood still, which every frame starts from.</summary>
    Texture KeptDepths { get; } = NewMap();

    /// <summary>From the world to the map's clip space; none for a camera that sees the horizon.</summary>
    public Matrix4x4? Fit(Camera camera, Vector3 toSun)
    {
        var forward = camera.Owner.Forward;
        if (forward.Y > -0.2f || toSun.Y <= 0)
            return null;
        var slant = toSun.XZ() / toSun.Y;
        var (min, max) = Footprint(camera, lift: (forward.XZ() / forward.Y - slant) * ReceiverHeight);
        var reach = new Vector2(Stepped(max.X - min.X), Stepped(max.Y - min.Y)) / 2;
        var pixel = reach * 2 / new Vector2(KeptDepths.Width, KeptDepths.Height);
        // Moving by whole pixels keeps the shadows' edges still while the camera travels.
        var centre = Vector2.Round((min + max) / 2 / pixel) * pixel;
        grain = MathF.Max(pixel.X, pixel.Y);
        return new(
            1 / reach.X, 0, 0, 0,
            -slant.X / reach.X, -slant.Y / reach.Y, -1 / Highest, 0,
            0, 1 / reach.Y, 0, 0,
            -centre.X / reach.X, -centre.Y / reach.Y, 0, 1);
    }

    /// <summary>The map of the frame before, when the view may be shaded by it.</summary>
    /// <remarks>
    /// Without a graphics card, reading a map in the frame that draws it makes the drawing of the view wait until the
    /// map is done. In frames that follow each other the view is shaded by the map of the frame before, which is done by
    /// then, and the new one is drawn after the view, while the view is being rasterized. The shadows of what moves trail
    /// by a frame, which nobody sees.
    /// </remarks>
    public Drawn? Before(in Matrix4x4 toMap) =>
        Gl.IsSoftware && maps[latest] is var before && before.Frame == Time.Frame - 1 && IsNear(before.ToMap, toMap) ? before : null;

    /// <summary>Draws the frame's casters into the map that was not drawn last.</summary>
    public Drawn Paint(DrawList list, Matrix4x4 toMap)
    {
        var map = maps[latest ^= 1];
        (map.ToMap, map.Grain, map.Frame) = (toMap, grain, Time.Frame);
        DrawInto(map, list.Batches);
        return map;
    }

    /// <summary>Whether a map covers nearly the same ground as another, as it does from one frame to the next.</summary>
    /// <remarks>After a cut of the view, or a change of its size, the old map would leave the new view unshaded.</remarks>
    static bool IsNear(in Matrix4x4 map, in Matrix4x4 other) =>
        (map.M11, map.M21, map.M22, map.M32) == (other.M11, other.M21, other.M22, other.M32)
        && MathF.Abs(map.M41 - other.M41) < 0.1f && MathF.Abs(map.M42 - other.M42) < 0.1f;

    void DrawInto(Drawn map, ReadOnlySpan<Batch> casters)
    {
        var toMap = map.ToMap;
        var count = 0;
        while (count < casters.Length && casters[count].Pass == Pass.Shadow)
            count++;
        casters = casters[..count];

        if (still.Update(casters, toMap))
        {
            Start(keptFramebuffer);
            Gl.Api.Clear(ClearBufferMask.DepthBufferBit);
            Draw(casters, toMap, kept: true);
        }
        Start(map.Framebuffer);
        if (still.KeptMap is null)
            Gl.Api.Clear(ClearBufferMask.DepthBufferBit);
        else
        {
            CopyKept();
            // The copy, the longest part of the map to rasterize, is under way while what moves is set up.
            Gl.HandOver();
        }
        Draw(casters, toMap, kept: false);
    }

    /// <summary>Draws the casters whose depths are kept, or all the others, into the map that is bound.</summary>
    void Draw(ReadOnlySpan<Batch> casters, in Matrix4x4 toMap, bool kept)
    {
        instances.Clear();
        runs.Clear();
        foreach (var batch in casters)
        {
            var first = instances.Count;
            var canKeep = StillCasters.CanKeep(batch);
            foreach (var instance in batch.Instances)
            {
                if (kept == (canKeep && still.Kept.Contains(new(batch, instance))))
                    instances.Add(instance);
            }
            if (instances.Count > first)
                runs.Add((batch, first, instances.Count - first));
        }
        if (runs.Count == 0)
            return;
        Gl.Api.BindBuffer(BufferTargetARB.ArrayBuffer, instanceBuffer);
        Gl.Api.BufferData<GpuInstance>(
            BufferTargetARB.ArrayBuffer, CollectionsMarshal.AsSpan(instances), BufferUsageARB.StreamDraw);
        Gl.Api.Enable(EnableCap.PolygonOffsetFill);
        shader.Use();
        shader.Set("toClip", toMap);
        shader.Set("time", Time.SinceStart);
        foreach (var (batch, first, count) in runs)
        {
            Gl.Switch(EnableCap.CullFace, !batch.Material.IsDoubleSided);
            shader.Set("sway", batch.Material.Sway);
            batch.Patch.Outline.Draw(instanceBuffer, first, count);
        }
    }

    /// <summary>Binds a map to be drawn into, ready to be cleared or started.</summary>
    void Start(uint target)
    {
        PassState.Apply(Pass.Shadow);
        Gl.Api.BindFramebuffer(FramebufferTarget.Framebuffer, target);
        Gl.Api.Viewport(0, 0, (uint)KeptDepths.Width, (uint)KeptDepths.Height);
    }

    /// <summary>Starts the map that is bound from the kept depths, pixel for pixel.</summary>
    /// <remarks>
    /// They are drawn rather than copied: without a graphics card a copy is made by the game's thread, while a drawing
    /// is rasterized by the others.
    /// </remarks>
    void CopyKept()
    {
        Gl.Api.Disable(EnableCap.PolygonOffsetFill);
        Gl.Api.Disable(EnableCap.CullFace);
        Gl.Api.DepthFunc(DepthFunction.Always);
        KeptDepths.Bind();
        copier.Use();
        copier.Set("kept", 0);
        square.AddQuad(new(0, 0), new(0, 1), new(1, 1), new(1, 0));
        square.Flush();
        Gl.Api.DepthFunc(DepthFunction.Lequal);
    }

    static unsafe Texture Farthest()
    {
        var texture = new Texture(1, 1, holdsDepth: true);
        ushort far = ushort.MaxValue;
        Gl.Api.TexSubImage2D(TextureTarget.Texture2D, 0, 0, 0, 1, 1, PixelFormat.DepthComponent, PixelType.UnsignedShort, &far);
        return texture;
    }

    static Texture NewMap() => Gl.IsSoftware ? new(640, 1120, holdsDepth: true) : new(1280, 2240, holdsDepth: true);

    static void Attach(uint target, Texture depths)
    {
        Gl.Api.BindFramebuffer(FramebufferTarget.Framebuffer, target);
        Gl.Api.FramebufferTexture(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, depths.Handle, 0);
        Gl.Api.DrawBuffer(DrawBufferMode.None);
        Gl.Api.ReadBuffer(ReadBufferMode.None);
    }

    static float Stepped(float length) => MathF.Pow(Growth, MathF.Ceiling(MathF.Log(length + 0.5f, Growth)));

    /// <summary>The ground in view, and where what stands in view throws its shadow.</summary>
    static (Vector2 Min, Vector2 Max) Footprint(Camera camera, Vector2 lift)
    {
        var (min, max) = (Vector2.PositiveInfinity, Vector2.NegativeInfinity);
        foreach (var corner in (ReadOnlySpan<Vector2>)[Vector2.Zero, Vector2.UnitX, Vector2.UnitY, Vector2.One])
        {
            var ground = camera.ScreenToGround(corner * camera.PixelSize).XZ();
            (min, max) = (Vector2.Min(min, ground), Vector2.Max(max, ground));
        }
        return (Vector2.Min(min, min + lift), Vector2.Max(max, max + lift));
    }

    /// <summary>A map as it was drawn, with the view of the world that it was drawn in.</summary>
    public sealed class Drawn
    {
        public Drawn() => Attach(Framebuffer, Depths);

        public Texture Depths { get; } = NewMap();
        public uint Framebuffer { get; } = Gl.Api.GenFramebuffer();

        /// <summary>From the world to the map's clip space.</summary>
        public Matrix4x4 ToMap { get; set; }

        /// <summary>The longer side of one of the map's pixels, in world units.</summary>
        public float Grain { get; set; }

        public int Frame { get; set; } = -2;
    }
}
