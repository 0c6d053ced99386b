namespace Valdrenn.Engine;

public enum ParticleFacing
{
    /// <summary>Spins about an axis of its own.</summary>
    Tumbling,

    /// <summary>Shows the mesh's x-y plane to the camera, and spins in it.</summary>
    Camera,

    /// <summary>Keeps y up, and spins about it.</summary>
    Upright,

    /// <summary>Points the mesh's +z along its flight.</summary>
    Flight,
}

/// <summary>What one particle looks like through its life.</summary>
public sealed record ParticleLook(Mesh Mesh)
{
    /// <summary>Pops up and shrinks away, which needs no blending.</summary>
    public static Curve Pop { get; } = new((0, 0.3f), (0.15f, 1), (0.6f, 0.85f), (1, 0));

    public Material Material { get; init; } = Material.Vivid;

    /// <summary>Each particle takes one.</summary>
    public IReadOnlyList<Color> Colors { get; init; } = [Color.White];

    public Interval Size { get; init; } = 0.3f;
    public Curve SizeOverLife { get; init; } = Pop;
    public Curve? AlphaOverLife { get; init; }
    public ParticleFacing Facing { get; init; }

    /// <summary>In degrees a second.</summary>
    public Interval Spin { get; init; }
}
