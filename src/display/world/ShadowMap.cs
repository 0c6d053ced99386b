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

    readonly uint framebuffer = Gl.Api.GenFramebuffer();
    readonly ShaderProgram shader = ShaderProgram.Load("surface", "SHADOW_MAP");

    public ShadowMap()
    {
        Gl.Api.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        Gl.Api.FramebufferTexture(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, Depths.Handle, 0);
        Gl.Api.DrawBuffer(DrawBufferMode.None);
        Gl.Api.ReadBuffer(ReadBufferMode.None);
    }

    public Texture Depths { get; } = Gl.IsSoftware ? new(640, 1120, holdsDepth: true) : new(1280, 2240, holdsDepth: true);

    /// <summary>The longer side of one of the map's pixels, in world units.</summary>
    public float Grain { get; private set; }

    /// <summary>From the world to the map's clip space; none for a camera that sees the horizon.</summary>
    public Matrix4x4? Fit(Camera camera, Vector3 toSun)
    {
        var forward = camera.Owner.Forward;
        if (forward.Y > -0.2f || toSun.Y <= 0)
            return null;
        var slant = toSun.XZ() / toSun.Y;
        var (min, max) = Footprint(camera, lift: (forward.XZ() / forward.Y - slant) * ReceiverHeight);
        var reach = new Vector2(Stepped(max.X - min.X), Stepped(max.Y - min.Y)) / 2;
        var pixel = reach * 2 / new Vector2(Depths.Width, Depths.Height);
        // Moving by whole pixels keeps the shadows' edges still while the camera travels.
        var centre = Vector2.Round((min + max) / 2 / pixel) * pixel;
        Grain = MathF.Max(pixel.X, pixel.Y);
        return new(
            1 / reach.X, 0, 0, 0,
            -slant.X / reach.X, -slant.Y / reach.Y, -1 / Highest, 0,
            0, 1 / reach.Y, 0, 0,
            -centre.X / reach.X, -centre.Y / reach.Y, 0, 1);
    }

    public void Paint(DrawList list, Matrix4x4 toMap)
    {
        Gl.Api.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        Gl.Api.Viewport(0, 0, (uint)Depths.Width, (uint)Depths.Height);
        PassState.Apply(Pass.Shadow);
        Gl.Api.Clear(ClearBufferMask.DepthBufferBit);
        shader.Use();
        shader.Set("toClip", toMap);
        shader.Set("time", Time.SinceStart);
        foreach (var batch in list.Batches)
        {
            if (batch.Pass != Pass.Shadow)
                break;
            Gl.Switch(EnableCap.CullFace, !batch.Material.IsDoubleSided);
            shader.Set("sway", batch.Material.Sway);
            list.Draw(batch);
        }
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
}
