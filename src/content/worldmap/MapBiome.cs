/*
 * Holds the fixed set of land looks that the map's models take their colours from. MapPlan.Regions
 * names one biome for each region, and MapScene passes it on to HexModels for the ground and to
 * MapProps.Ruin for the goals. The instances are made once and shared, so two regions may use the
 * same one, as region_heath and region_fen do. Whatever an entry leaves out of its initialiser
 * falls back to the defaults declared further down.
 */
namespace Valdrenn.Content;

/// <summary>The look of a land of the map: its ground, its soil, its beach, and what grows on it.</summary>
public sealed record MapBiome(string Name, Color Ground, Color Soil, Color Beach)
{
    /// <summary>
    /// Growth and Rock are left out, so it gets broadleaf growth and Palette.Stone. MapScene also
    /// picks it for the home camp, which belongs to no region.
    /// </summary>
    public static MapBiome Meadow { get; } = new("meadow", Color.Hex(0x7FC24C), Palette.Soil, Palette.Path)
    { Leaves = Palette.Leaf, Bloom = Palette.Gold };

    public static MapBiome Heath { get; } = new("heath", Color.Hex(0xA3B85A), Color.Hex(0x8A6A48), Color.Hex(0xE0CB92))
    { Growth = GrowthKind.Pine, Leaves = Palette.Pine, Bloom = Color.Hex(0xC77DD6) };

    public static MapBiome Frost { get; } = new("frost", Palette.Snow, Color.Hex(0x9FB3CC), Color.Hex(0xDDE8F5))
    { Growth = GrowthKind.Pine, Snowy = true, Leaves = Color.Hex(0x2E8A6E), Rock = Color.Hex(0xBFE3FF), Bloom = Palette.Magic };

    public static MapBiome Desert { get; } = new("desert", Color.Hex(0xEBCB7E), Color.Hex(0xC48F55), Color.Hex(0xF4DFA4))
    { Growth = GrowthKind.Cactus, Rock = Color.Hex(0xD9A66A), Bloom = Palette.Orange };

    public static MapBiome Ember { get; } = new("ember", Color.Hex(0x6B4A4A), Color.Hex(0x45302F), Color.Hex(0x8C6A5E))
    { Growth = GrowthKind.Bare, Rock = Color.Hex(0x3E3540), Bloom = Palette.Flame, Glows = true };

    public static MapBiome Murk { get; } = new("murk", Color.Hex(0x6F8A4F), Color.Hex(0x4F4A36), Color.Hex(0x8F8A62))
    { Growth = GrowthKind.Reeds, Leaves = Color.Hex(0x56703E), Rock = Color.Hex(0x7A7A68), Bloom = Palette.Purple };

    public static MapBiome Rose { get; } = new("rose", Color.Hex(0x9CCB6A), Palette.Soil, Color.Hex(0xF2D4B8))
    { Leaves = Palette.Pink, Bloom = Palette.Red };

    public static MapBiome Viking { get; } = new("viking", Color.Hex(0x5E9E5A), Color.Hex(0x6C6A78), Color.Hex(0xB9BCC6))
    { Growth = GrowthKind.Pine, Leaves = Color.Hex(0x2E7A5A), Rock = Palette.DarkStone, Bloom = Palette.White };

    public static MapBiome Jade { get; } = new("jade", Color.Hex(0x5CC79F), Color.Hex(0x4E7F6A), Color.Hex(0xD6E8C6))
    { Leaves = Color.Hex(0x3FAF86), Rock = Color.Hex(0x4FD6A8), Bloom = Palette.Teal };

    /// <summary>What grows tall on it.</summary>
    public GrowthKind Growth { get; init; }

    /// <summary>
    /// Used by Desert and Ember, which name no leaves; changing it leaves the other biomes as they
    /// are.
    /// </summary>
    public Color Leaves { get; init; } = Palette.Leaf;
    public bool Snowy { get; init; }
    /// <summary>
    /// Meadow, Heath and Rose rely on this default.
    /// </summary>
    public Color Rock { get; init; } = Palette.Stone;
    public Color Bloom { get; init; } = Palette.White;

    /// <summary>Cracks of fire run through the ground.</summary>
    public bool Glows { get; init; }
}

/// <summary>The tall growth of a land of the map.</summary>
public enum GrowthKind
{
    /// <summary>
    /// Must stay first: its value of 0 is what Growth holds when unset, as in Meadow, Rose and
    /// Jade.
    /// </summary>
    Broadleaf,
    Pine,
    Cactus,
    Reeds,

    /// <summary>Dead trees.</summary>
    Bare,
}
