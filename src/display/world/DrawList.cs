/*
 * Builds one camera's draw calls. Gather stores the camera and its matrices, then has each active
 * renderer on the camera's layers draw itself into this list. Those calls come back through the
 * Add methods, which cull meshes patch by patch and enlist the rest in batches. Upload then puts
 * all instances into one buffer and sorts the batches, after which Batches can be walked and each
 * passed to Draw. The ranges in the batches hold until the next Gather.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Valdrenn.Display;

/// <summary>Gathers what a camera sees, and what throws a shadow into its view, into batches.</summary>
sealed class DrawList(RibbonPainter ribbons, WorldGraphicPainter graphics) : IDrawList
{
    /// <summary>
    /// Compared with half the height, as Extents are half sizes: a patch 0.16 high or lower throws
    /// no shadow.
    /// </summary>
    const float LowestCaster = 0.08f;
    const float BlobHeight = 0.04f;

    static readonly Material BlobMaterial = Material.Decal with { Pattern = Pattern.Spot, Order = -1 };
    static readonly Color BlobColor = new(0.02f, 0.10f, 0.16f, 0.42f);
    static readonly Mesh Square = new([.. new Vector2[] { new(-1, -1), new(-1, 1), new(1, 1), new(-1, -1), new(1, 1), new(1, -1) }
        .Select(corner => new Vertex(corner.OnGround() / 2, Vector3.UnitY, Color.White.Pack()))]);

    readonly ResourceCache<Mesh, PatchedMesh> meshes = new(mesh => new(mesh), framesKept: 600);
    readonly List<Batch> batches = [];
    readonly List<GpuInstance> instances = [];
    readonly uint instanceBuffer = Gl.Api.GenBuffer();
    Camera? camera;
    Matrix4x4 toClip;
    Matrix4x4? toShadowMap;

    /// <summary>The pixels of the view where nothing is drawn, as <see cref="WorldPainter.Occlude"/> marks them.</summary>
    List<View>? hidden;

    public Camera Camera => camera ?? throw new InvalidOperationException("No camera is being drawn.");

    /// <summary>In drawing order.</summary>
    public ReadOnlySpan<Batch> Batches => CollectionsMarshal.AsSpan(batches);

    /// <param name="occluded">Pixels of the view that are left undrawn: what lies wholly within them is left out.</param>
    public void Gather(Camera viewer, Matrix4x4? shadowView, List<View>? occluded = null)
    {
        (camera, toClip, toShadowMap, hidden) = (viewer, viewer.WorldToClip, shadowView, occluded is { Count: > 0 } ? occluded : null);
        // Enlist lists a batch only while it has no instances, so they must be emptied before the
        // list forgets the batches.
        batches.ForEach(batch => batch.Instances.Clear());
        batches.Clear();
        var renderers = Renderer.Active;
        for (var i = 0; i < renderers.Count; i++)
        {
            if (viewer.Layers.Contains(renderers[i].Owner.Layer))
                Ask(renderers[i]);
        }
        Upload();
    }

    public void Draw(Batch batch)
    {
        var mesh = batch.Pass == Pass.Shadow ? batch.Patch.Outline : batch.Patch.Surface;
        mesh.Draw(instanceBuffer, batch.First, batch.Instances.Count);
    }

    public void EndFrame() => meshes.EndFrame();

    /// <inheritdoc cref="WorldPainter.BeginScene"/>
    public void BeginScene() => meshes.Mark();

    /// <inheritdoc cref="WorldPainter.ForgetOldScene"/>
    public void ForgetOldScene() => meshes.DropUnmarked();

    public void Add(Mesh mesh, Material material, in MeshInstance instance, bool castsShadow = false)
    {
        if (instance.Color.A <= 0)
            return;
        var pass = PassOf(material, instance.Color.A);
        // A fading mesh keeps its shadow down to half opacity: at 0.7 it is drawn in Pass.Fading
        // and still casts, at 0.5 it no longer does.
        castsShadow &= material.Blending == Blending.Opaque && instance.Color.A > 0.5f;
        // A part scaled to nothing is hidden, as an animation hides it.
        var bounds = Bounds.Between(mesh.Min, mesh.Max).Transformed(instance.ToWorld);
        // The whole mesh is tested first, which spares the cache lookup and the test of each patch
        // when nothing of it can matter.
        if (bounds.Extents == Vector3.Zero || !Reaches(bounds, castsShadow))
            return;
        var packed = GpuInstance.From(instance);
        foreach (var patch in meshes[mesh].Patches)
        {
            var seen = patch.Bounds.Transformed(instance.ToWorld);
            // The two tests are independent: a patch outside the view, or hidden, can still throw
            // its shadow into it, and one that passes both lands in two batches.
            if (seen.IsSeenBy(toClip) && !IsHidden(seen))
                Enlist(patch.BatchFor(material, pass), packed, seen);
            if (castsShadow && ShadesView(seen))
                Enlist(patch.BatchFor(material, Pass.Shadow), packed, seen);
        }
    }

    public void AddBlobShadow(Vector3 below, float radius, float opacity = 1)
    {
        // The spot fades long before its edge.
        var pose = Matrix4x4.CreateScale(radius * 2.8f);
        // The height passed in is ignored, so the spot stays near the ground while its owner is in
        // the air.
        pose.Translation = below with { Y = BlobHeight };
        Add(Square, BlobMaterial, new(pose, BlobColor.WithAlpha(BlobColor.A * opacity)));
    }

    public void AddRibbon(ReadOnlySpan<RibbonPoint> points, in RibbonStyle style) => ribbons.Add(points, style, Camera);

    public void AddGraphic(WorldGraphic graphic) => graphics.Add(graphic, Camera);

    static Pass PassOf(Material material, float alpha) => material.Blending switch
    {
        Blending.Opaque => alpha < 1 ? Pass.Fading : Pass.Opaque,
        Blending.Decal => Pass.Decal,
        Blending.Transparent => Pass.Transparent,
        _ => Pass.Additive,
    };

    /// <summary>Whether all that the bounds show, bent by the wind as far as it goes, lies where nothing is drawn.</summary>
    bool IsHidden(in Bounds bounds)
    {
        if (hidden is null)
            return false;
        var (centre, extents) = bounds.Transformed(toClip);
        var half = Camera.PixelSize / 2;
        // Clip space from -1 to 1 becomes pixels from 0 to the view's size. In a view 1000 wide, a
        // centre of 0 and an extent of 0.1 give 500 and a reach of 65, so 435 to 565.
        var reach = (extents.XY() + new Vector2(Bounds.WindSlack)) * half;
        var (low, high) = ((centre.XY() + Vector2.One) * half - reach, (centre.XY() + Vector2.One) * half + reach);
        foreach (var (x, y, width, height) in hidden)
        {
            const int Reach = WorldPainter.OccluderReach;
            // The bounds must fit inside a single rectangle, drawn in by Reach on each side; what
            // straddles two of them counts as visible.
            if (low.X >= x + Reach && low.Y >= y + Reach && high.X <= x + width - Reach && high.Y <= y + height - Reach)
                return true;
        }
        return false;
    }

    bool Reaches(in Bounds bounds, bool castsShadow) => bounds.IsSeenBy(toClip) || (castsShadow && ShadesView(bounds));

    bool ShadesView(in Bounds bounds) => bounds.Extents.Y > LowestCaster && toShadowMap is { } map && bounds.IsSeenBy(map);

    void Ask(Renderer renderer)
    {
        // A renderer that throws is logged and the others still draw; what it had added before
        // stays in the batches.
        try
        {
            renderer.Draw(this);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"drawing {renderer}");
        }
    }

    void Enlist(Batch batch, in GpuInstance instance, in Bounds bounds)
    {
        // The first instance alone sets Top and IsLand, and so the place of the whole batch in the
        // drawing order.
        if (batch.Instances.Count == 0)
        {
            (batch.Top, batch.IsLand) = (bounds.Top, Batch.AreLand(bounds));
            batches.Add(batch);
        }
        batch.Instances.Add(instance);
    }

    void Upload()
    {
        instances.Clear();
        foreach (var batch in batches)
        {
            // First is set before the sort, as the buffer follows the order of enlisting: batches
            // of 3 and 2 instances start at 0 and 3. No listed batch is empty, so each First
            // differs and settles ties in the rank.
            batch.First = instances.Count;
            instances.AddRange(batch.Instances);
        }
        batches.Sort(Batch.InDrawingOrder);
        Gl.Api.BindBuffer(BufferTargetARB.ArrayBuffer, instanceBuffer);
        Gl.Api.BufferData<GpuInstance>(
            BufferTargetARB.ArrayBuffer, CollectionsMarshal.AsSpan(instances), BufferUsageARB.StreamDraw);
    }
}
