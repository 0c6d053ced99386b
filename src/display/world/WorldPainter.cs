using Silk.NET.OpenGL;

namespace Valdrenn.Display;

/// <summary>Draws the world as one camera sees it. Only the window's camera gets sun shadows and the blight.</summary>
sealed class WorldPainter
{
    /// <summary>How far decals are drawn towards the lens, in world units, to win against the ground that they lie on.</summary>
    const float DecalLift = 0.12f;

    readonly RibbonPainter ribbons = new();
    readonly ShadowMap shadows = new();
    readonly SurfaceShaders shaders = new();
    readonly LandLook land = new();
    readonly HashSet<ShaderProgram> prepared = [];
    readonly WorldGraphicPainter graphics;
    readonly DrawList list;

    public WorldPainter(Brush brush)
    {
        graphics = new(brush);
        list = new(ribbons, graphics);
    }

    /// <param name="forgetOldScene">
    /// Whether the meshes that this view does not show, after <see cref="BeginScene"/>, are freed before it is drawn, so
    /// that what the old scene left goes back before the new one's meshes go to the graphics memory.
    /// </param>
    /// <param name="occluders">Pixels of the target that the interface hides: nothing is drawn there.</param>
    public void Paint(Camera camera, Framebuffer target, bool forgetOldScene = false, List<View>? occluders = null)
    {
        var lighting = Lighting.Current;
        var toShadowMap = Gather(camera, forgetOldScene, occluders);
        var before = toShadowMap is { } toMap ? shadows.Before(toMap) : null;
        var shading = before ?? (toShadowMap is { } fresh ? shadows.Paint(list, fresh) : null);

        Clear(target, camera.Background ?? (camera.Target is null ? lighting.Sky : Color.Clear));
        if (occluders is not null)
            Occlude(occluders);
        // A view without a map of its own still reads one, which must then shade nothing.
        (shading?.Depths ?? ShadowMap.Unshaded).Bind();
        PaintMeshes(camera, lighting, shading);
        PassState.Apply(Pass.Transparent);
        Gl.Api.Disable(EnableCap.CullFace);
        ribbons.Paint(camera, DecalLift);
        graphics.Paint(camera, DecalLift);
        if (before is not null)
            shadows.Paint(list, toShadowMap!.Value);
    }

    /// <summary>Makes ready the meshes that the camera shows, as <see cref="Paint"/> does first, and draws nothing.</summary>
    /// <returns>Where the shadow map that the camera needs looks from.</returns>
    public Matrix4x4? Gather(Camera camera, bool forgetOldScene = false, List<View>? occluders = null)
    {
        var toShadowMap = camera.ShowsLandscape ? shadows.Fit(camera, Lighting.Current.ToSun) : null;
        land.Gather(camera);
        list.Gather(camera, toShadowMap, occluders);
        if (forgetOldScene)
            list.ForgetOldScene();
        return toShadowMap;
    }

    public void EndFrame() => list.EndFrame();

    /// <summary>A new scene is built: what it draws from now on is told apart from what the old one drew.</summary>
    public void BeginScene() => list.BeginScene();

    /// <summary>Frees the meshes, and their copies cut up for culling, that the new scene has not drawn yet.</summary>
    public void ForgetOldScene() => list.ForgetOldScene();

    public static void Clear(Framebuffer target, Color color)
    {
        target.Bind();
        Gl.Api.DepthMask(true);
        Gl.Api.ClearColor(color.R * color.A, color.G * color.A, color.B * color.A, color.A);
        Gl.Api.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
    }

    /// <summary>How far within an occluder's edge the world is left undrawn, in pixels.</summary>
    internal const int OccluderReach = 2;

    /// <summary>
    /// Marks the pixels as nearer than anything, so that nothing is shaded there. They are taken in by as much as the
    /// finish reads around a pixel, so that what it smooths next to them has been drawn.
    /// </summary>
    internal static void Occlude(List<View> occluders)
    {
        const int Reach = OccluderReach;
        Gl.Api.Enable(EnableCap.ScissorTest);
        Gl.Api.ClearDepth(0);
        foreach (var (x, y, width, height) in occluders)
        {
            if (width <= 2 * Reach || height <= 2 * Reach)
                continue;
            Gl.Api.Scissor(x + Reach, y + Reach, (uint)(width - 2 * Reach), (uint)(height - 2 * Reach));
            Gl.Api.Clear(ClearBufferMask.DepthBufferBit);
        }
        Gl.Api.ClearDepth(1);
        Gl.Api.Disable(EnableCap.ScissorTest);
    }

    void PaintMeshes(Camera camera, Lighting lighting, ShadowMap.Drawn? shading)
    {
        prepared.Clear();
        Batch? previous = null;
        foreach (var batch in list.Batches)
        {
            if (batch.Pass == Pass.Shadow)
                continue;
            if (batch.Pass != previous?.Pass || batch.Material != previous.Material)
            {
                var shader = shaders.For(batch.Material, batch.Pass, land);
                shader.Use();
                if (prepared.Add(shader))
                    Prepare(shader, camera, lighting, shading);
                Dress(shader, batch, camera);
            }
            list.Draw(batch);
            previous = batch;
        }
    }

    void Prepare(ShaderProgram shader, Camera camera, Lighting lighting, ShadowMap.Drawn? shading)
    {
        shader.Set("toClip", camera.WorldToClip);
        shader.Set("toLens", -camera.Owner.Forward);
        shader.Set("time", Time.SinceStart);
        shader.Set("toSun", lighting.ToSun.Normalized());
        shader.Set("sun", lighting.Sun);
        shader.Set("ambientAbove", lighting.AmbientAbove);
        shader.Set("ambientBelow", lighting.AmbientBelow);
        shader.Set("blight", lighting.Blight);
        shader.Set("clouds", camera.ShowsLandscape ? lighting.Clouds : 0);
        // Without a map, every point is sent to the height of the sun, where nothing shades it.
        shader.Set("toShadowMap", shading?.ToMap ?? new Matrix4x4 { M43 = -1 });
        shader.Set("shadowGrain", shading?.Grain ?? 0);
        land.Apply(shader);
    }

    static void Dress(ShaderProgram shader, Batch batch, Camera camera)
    {
        PassState.Apply(batch.Pass);
        Gl.Switch(EnableCap.CullFace, !batch.Material.IsDoubleSided);
        shader.Set("sway", batch.Material.Sway);
        shader.Set("patternSize", batch.Material.PatternSize);
        shader.Set("lift", batch.Pass == Pass.Decal ? DecalLift / camera.PullBack : 0);
        shader.Set("cover", batch.Pass == Pass.Additive ? 0f : 1f);
    }
}
