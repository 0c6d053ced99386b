namespace Valdrenn.Display;

/// <summary>The steps of drawing the meshes, in order.</summary>
enum Pass
{
    Shadow,
    Opaque,
    Decal,

    /// <summary>Opaque meshes that are being faded in or out.</summary>
    Fading,

    Transparent,
    Additive,
}

/// <summary>The instances of one patch that share a draw call.</summary>
sealed class Batch(MeshPatch patch, Material material, Pass pass)
{
    public MeshPatch Patch { get; } = patch;
    public Material Material { get; } = material;
    public Pass Pass { get; } = pass;
    public List<GpuInstance> Instances { get; } = [];

    /// <summary>Where the instances start in the frame's buffer.</summary>
    public int First { get; set; }

    /// <summary>The height that the first instance reaches in the world.</summary>
    public float Top { get; set; }

    /// <summary>Whether the first instance lies wide and low, as a square of ground does.</summary>
    public bool IsLand { get; set; }

    /// <summary>
    /// Opaque things go from the highest down, so that the ground is not shaded where they hide it. The land goes as if
    /// it reached this high: what is lower hides little of it, and without a graphics card the land, the longest part
    /// of the view to rasterize, is then under way while they are set up, rather than holding up what follows the view.
    /// Squares of land keep their order among themselves, where they overlap at one height.
    /// </summary>
    const float LandRank = 1.5f;

    public static int InDrawingOrder(Batch a, Batch b) => a.Rank.CompareTo(b.Rank);

    (int, int, float, float, int) Rank => Pass == Pass.Opaque
        ? ((int)Pass, Material.Order, -(IsLand ? LandRank : Top), -Top, First)
        : ((int)Pass, Material.Order, Top, Top, First);

    /// <summary>Whether bounds in the world are those of land, for <see cref="IsLand"/>.</summary>
    public static bool AreLand(in Bounds bounds) => bounds.Extents.Y < 0.5f && MathF.Min(bounds.Extents.X, bounds.Extents.Z) > 4;
}
