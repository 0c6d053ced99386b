namespace Valdrenn.Engine;

/// <summary>How a surface meets what is behind it. The kinds are drawn in this order.</summary>
public enum Blending
{
    /// <summary>Hides it, unless the renderer's colour fades the whole mesh.</summary>
    Opaque,

    /// <summary>Lies on the ground without flickering against it, and lets it show through by alpha.</summary>
    Decal,

    Transparent,

    /// <summary>Adds its light.</summary>
    Additive,
}

/// <summary>What is painted over a mesh's own colours. The renderer's texture offset moves it, and repeats at 1.</summary>
public enum Pattern
{
    None,

    /// <summary>Drifting ripples and glints.</summary>
    Water,

    /// <summary>Light bands across the mesh's x, as on a waterfall or a belt.</summary>
    Stripes,

    /// <summary>Cloudy patches, which the renderer's alpha cut eats away.</summary>
    Mist,

    /// <summary>Fades from the mesh's origin to nothing at a distance of 0.5, which turns a square into a soft spot.</summary>
    Spot,
}

/// <summary>How a mesh is shaded. Vary a stock one with <c>with</c>.</summary>
public sealed record Material
{
    /// <summary>Lit by the sun, and grey outside the healed land: ground, plants and buildings.</summary>
    public static Material Lit { get; } = new();

    /// <summary>Lit, and in its own colours wherever it stands: characters, loot and projectiles.</summary>
    public static Material Vivid { get; } = new() { Blight = Blight.Never };

    /// <summary>Lit, and grey wherever it stands: unexplored land.</summary>
    public static Material Withered { get; } = new() { Blight = Blight.Always };

    public static Material Foliage { get; } = new() { Sway = 0.035f };
    public static Material Water { get; } = new() { Pattern = Pattern.Water };
    public static Material Unlit { get; } = new() { IsLit = false, Blight = Blight.Never };

    /// <summary>Lit, and see-through by the alpha of its colours: smoke, clouds and glass.</summary>
    public static Material Translucent { get; } = Vivid with { Blending = Blending.Transparent };

    public static Material Transparent { get; } = Unlit with { Blending = Blending.Transparent, IsDoubleSided = true };
    public static Material Additive { get; } = Transparent with { Blending = Blending.Additive };

    /// <summary>Marks on the ground: order boxes, warnings and auras.</summary>
    public static Material Decal { get; } = Transparent with { Blending = Blending.Decal };

    public Blending Blending { get; init; }
    public Pattern Pattern { get; init; }

    /// <summary>The length of one repeat of the pattern, in world units.</summary>
    public float PatternSize { get; init; } = 4;

    public bool IsLit { get; init; } = true;
    public Blight Blight { get; init; }
    public bool IsDoubleSided { get; init; }

    /// <summary>How far the wind bends the mesh, for each unit above its origin.</summary>
    public float Sway { get; init; }

    /// <summary>Among materials of one blending, the higher is drawn later.</summary>
    public int Order { get; init; }
}

/// <summary>Where a surface turns grey.</summary>
public enum Blight
{
    OutsideHealedLand,
    Never,
    Always,
}
