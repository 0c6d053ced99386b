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

    /// <summary>Opaque things go from the highest down, so that the ground is not shaded where they hide it.</summary>
    public static int InDrawingOrder(Batch a, Batch b) => a.Rank.CompareTo(b.Rank);

    (int, int, float, int) Rank => ((int)Pass, Material.Order, Pass == Pass.Opaque ? -Top : Top, First);
}
