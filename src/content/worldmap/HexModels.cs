/*
 * Builds the hexes of sea, coast and land, and the flat sea round them. Water, Coast and Land each
 * compose a name and pass Model.Of a callback, in which Hex lays the prism and, on land, Growth
 * dresses its top and calls Tall for the larger plants. Turns, sizes and tints are worked out from
 * the variant number, with no stored state.
 */
namespace Valdrenn.Content;

/// <summary>
/// The hexes of the world map, each one mesh with what grows on it. Their names begin with "hex_water" or "hex_coast_",
/// which the army's ship reads to know whether it sails.
/// </summary>
public static class HexModels
{
    /// <summary>
    /// Tints and tree sizes below cycle by a literal 3, not by this constant, so a higher count
    /// would bring new turns but no new tints.
    /// </summary>
    public const int Variants = 3;

    /// <summary>From the centre to a corner, for a hex 2 wide.</summary>
    const float Corner = 1.1547f;

    /// <summary>
    /// Base lies well below the Ocean disc at -0.08 and WaterTop 0.1 above it, so that with a
    /// shared origin the sides run down past the sea's surface.
    /// </summary>
    const float LandTop = 0.3f, WaterTop = 0.02f, Base = -0.6f;

    static readonly Color Sea = Color.Hex(0x3FA9DD), Shallows = Color.Hex(0x6FD0EE);

    public static Model Water(bool shallow) => Model.Of(shallow ? "hex_water_shallow" : "hex_water", null, m =>
    {
        Hex(m, Base, WaterTop, shallow ? Shallows : Sea, Sea.Darker(0.2f));
        if (shallow)
            foreach (var ripple in m.Up(WaterTop + 0.01f).Around(3, 0.55f))
                ripple.Ring(0.12f, 0.2f, Palette.White.WithAlpha(0.8f), 8);
    }, Material.Water);

    /// <summary>Land at the sea, with a beach round a smaller top; the letter tells how much of it faces water.</summary>
    public static Model Coast(MapBiome biome, int waterSides, int variant)
    {
        // Three sides give C, five give D. The count reaches only the arguments of Model.Of, not
        // the mesh, whose beach runs all the way round.
        var letter = waterSides switch { <= 2 => 'B', <= 4 => 'C', _ => 'D' };
        return Model.Of($"hex_coast_{letter}_{biome.Name}", (variant, waterSides), m =>
        {
            Hex(m, Base, LandTop - 0.12f, biome.Beach, biome.Soil);
            // The beach ends at 0.18, and this step of 0.12 brings the top to LandTop, where
            // Growth starts.
            Hex(m.Up(LandTop - 0.12f), 0, 0.12f, biome.Ground, biome.Ground.Darker(0.1f), scale: 0.78f);
            // A ring of 0.92 lies outside the small top, whose corners reach 1.1547 * 0.78, about
            // 0.90, and inside the beach's flat sides at 1.
            foreach (var pebble in m.Up(LandTop - 0.1f).Turned(variant * 47).Around(2, 0.92f))
                pebble.Jittered(0.03f, variant).Ball(0.09f, biome.Rock, 4);
            Growth(m.Up(LandTop), biome, HexGround.Plain, variant, reach: 0.45f);
        });
    }

    /// <summary>
    /// Not for HexGround.Coast: its name would begin with "hex_coast_", yet the hex would have no
    /// beach.
    /// </summary>
    public static Model Land(MapBiome biome, HexGround ground, int variant) =>
        Model.Of($"hex_{ground.ToString().ToLowerInvariant()}_{biome.Name}", variant, m =>
        {
            Hex(m, Base, LandTop, biome.Ground, biome.Soil);
            Growth(m.Up(LandTop), biome, ground, variant, reach: 0.6f);
        });

    /// <summary>The sea beyond the map's rim.</summary>
    public static Model Ocean { get; } = Model.Of("Ocean", null, m =>
        m.Up(-0.08f).Disc(90, Sea.Darker(0.08f), 48), Material.Water);

    static void Hex(MeshBuilder m, float bottom, float top, Color face, Color side, float scale = 1)
    {
        // Only the width is scaled, so bottom and top stay true heights.
        var hex = m.Turned(30).Up(bottom).Scaled(scale, 1, scale);
        // Land is 0.9 high: 0.675 in the side colour, then 0.225 in the face colour.
        hex.Frustum(Corner * 0.97f, Corner, (top - bottom) * 0.75f, side, 6)
            .Frustum(Corner, Corner, (top - bottom) * 0.25f, face, 6);
    }

    // Small and plain: the whole map is in view at once, and these stand on every hex.
    static void Growth(MeshBuilder top, MapBiome biome, HexGround ground, int variant, float reach)
    {
        var spots = top.Turned(variant * 53 + 20).Around(3, reach).ToArray();
        switch (ground)
        {
            case HexGround.Woods:
                // With variant 1 the trees are scaled by 0.97, 1.09 and 0.85, and variant + i
                // gives each its own tint.
                foreach (var (i, spot) in spots.Index())
                    Tall(spot.Scaled(0.85f + 0.12f * ((i + variant) % 3)), biome, variant + i);
                Tall(top.Scaled(1.1f), biome, variant);
                break;
            case HexGround.Hills:
                top.Mottled(0.05f).Lathe(biome.Ground.Darker(0.06f), 6, (0.75f, 0), (0.55f, 0.28f), (0.2f, 0.48f));
                spots[0].Jittered(0.04f, variant).Ball(0.2f, biome.Rock, 4);
                spots[1].Jittered(0.04f, variant + 1).Ball(0.14f, biome.Rock.Darker(0.08f), 4);
                break;
            default:
                Tall(spots[0], biome, variant);
                spots[1].Up(0.1f).Ball(0.16f, biome.Ground.Darker(0.15f), 4);
                foreach (var flower in spots[2].Around(3, 0.12f))
                    flower.Up(0.06f).Glowing(0.5f).Disc(0.06f, biome.Bloom, 5);
                break;
        }
        // Lifted by 0.005, as flat cracks in the ground's own plane would flicker.
        if (biome.Glows)
            foreach (var crack in top.Up(0.005f).Turned(variant * 31).Around(2, 0.3f))
                crack.Glowing(1).Tile(0.5f, 0.07f, Palette.Flame);
    }

    static void Tall(MeshBuilder spot, MapBiome biome, int variant)
    {
        var leaves = biome.Leaves.Lighter(0.06f * (variant % 3));
        switch (biome.Growth)
        {
            case GrowthKind.Cactus:
                spot.Cylinder(0.06f, 0.34f, Palette.Green, 5).Cone(0.06f, 0.05f, Palette.Green.Lighter(0.1f), 5);
                spot.At(0.08f, 0.14f, 0).Cylinder(0.035f, 0.12f, Palette.Green.Lighter(0.1f), 4);
                break;
            case GrowthKind.Reeds:
                foreach (var reed in spot.Around(3, 0.06f))
                    reed.Box(0.025f, 0.22f, 0.025f, Palette.Leaf);
                break;
            case GrowthKind.Pine:
                // The lower cone ends at 0.38; stepping back 0.1 sinks the upper one into it, from
                // 0.28 to 0.5.
                spot.Cylinder(0.04f, 0.1f, Palette.Wood, 4).Cone(0.17f, 0.28f, leaves, 6).Up(-0.1f).Cone(0.12f, 0.22f,
                    biome.Snowy ? Palette.Snow : leaves.Lighter(0.08f), 6);
                break;
            case GrowthKind.Bare:
                spot.Frustum(0.04f, 0.02f, 0.32f, Palette.DarkWood, 4);
                spot.At(0, 0.2f, 0).Turned(0, 0, 40).Frustum(0.02f, 0.01f, 0.14f, Palette.DarkWood, 3);
                break;
            default:
                spot.Cylinder(0.04f, 0.14f, Palette.Wood, 4).Up(0.1f).Jittered(0.03f, variant).Ball(0.17f, leaves, 6);
                break;
        }
    }
}
