/*
 * Lists the six gear sets and turns each into models for the weapon, helmet, armour and trinket,
 * plus a recoloured horse. A set brings its own blade and headpiece builders, while the cuirass
 * and medal have one shape for all and change just in colour. The four models go through Piece,
 * which names them and sets their starting glow and material.
 */
namespace Valdrenn.Content;

/// <summary>The looks of one set of the king's gear, each modelled for its socket on a <see cref="Figure"/>.</summary>
public sealed partial record GearSet(string Id, Color Metal, Color Trim, Color Jewel, Action<MeshBuilder, GearSet> Blade,
    Action<MeshBuilder, GearSet> Headpiece)
{
    /// <summary>In the order of the gear sheet's model index.</summary>
    public static IReadOnlyList<GearSet> All { get; } =
    [
        new("woodland", Color.Hex(0xA8703C), Palette.Green, Palette.Heartwood, Hatchet, AcornCap),
        new("knight", Palette.Steel, Palette.Blue, Palette.Red, Broadsword, Visor),
        new("frost", Color.Hex(0xA5E4FA), Palette.White, Palette.Blue, Icicle, IceCrown),
        new("ember", Color.Hex(0x5C4A66), Palette.Orange, Color.Hex(0xFF4A30), FlameBlade, FieryHorns),
        new("jade", Color.Hex(0x4FD0A0), Palette.Plaster, Color.Hex(0x178060), Sabre, Lotus),
        new("royal", Palette.Gold, Palette.Red, Palette.Purple, Greatsword, HeavyCrown),
    ];

    /// <summary>
    /// Tilt and scale are applied here, so the blade builders work in plain grip space:
    /// Broadsword's outline of 1.08 comes out about 1.3 long.
    /// </summary>
    public Model Weapon => Piece("weapon", m => Blade(m.Turned(-30).Scaled(1.2f), this));
    public Model Helmet => Piece("helmet", m => Headpiece(m.Up(0.05f).Scaled(1.08f), this));
    public Model Armor => Piece("armour", Cuirass);
    public Model Trinket => Piece("trinket", Medal);

    /// <summary>The king's own horse in this set's shoes and colours.</summary>
    public Beast Horse => Beasts.Horse with { Cloth = Metal, Trim = Trim, Hooves = Metal, Mane = Color.Lerp(Trim, Jewel, 0.15f) };

    /// <summary>
    /// The glow of 0.3 is a starting value, which a builder can override further down its chain, as
    /// Medal does for its jewel.
    /// </summary>
    Model Piece(string name, Action<MeshBuilder> build) =>
        Model.Of($"{Id} {name}", null, m => build(m.Glowing(0.3f)), Material.Vivid);

    void Cuirass(MeshBuilder hips)
    {
        hips.Scaled(1, 1, 0.9f).Up(-0.14f).Frustum(0.62f, 0.58f, 0.12f, Trim)
            .Lathe(Metal, 8, (0.58f, 0), (0.51f, 0.3f), (0.53f, 0.52f), (0.44f, 0.66f));
        // Starts again from the hips to lay a second band over the metal, which is about 0.54 in
        // radius there against the band's 0.56.
        hips.Scaled(1, 1, 0.9f).Up(0.16f).Frustum(0.56f, 0.54f, 0.12f, Trim);
        foreach (var side in hips.Mirrored())
            side.At(0.52f, 0.52f, 0).Turned(roll: -35).Cylinder(0.34f, 0.08f, Trim, 6).Dome(0.31f, 0.24f, Metal, 6)
                .Ball(0.09f, Jewel, 4);
    }

    /// <summary>
    /// The glow is raised after both discs, so it reaches just the jewel.
    /// </summary>
    void Medal(MeshBuilder belt) =>
        belt.At(0, -0.08f, 0.02f).Turned(pitch: 70).Cylinder(0.25f, 0.06f, Trim).Cylinder(0.2f, 0.04f, Metal).Glowing(0.8f)
            .Cone(0.14f, 0.1f, Jewel, 4);
}
