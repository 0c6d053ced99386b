/*
 * Defines the fighters in two forms: a Person, which builds a full figure from parts, and a
 * CrowdLook, which takes colours and builder callbacks for features and weapon. The private
 * methods here are such callbacks, and receive a builder placed at the hips or the head.
 */
namespace Valdrenn.Content;

/// <summary>Those who fight. Vary one with <c>with</c>, and call <c>Build</c> for its figure.</summary>
public static class TroopModels
{
    /// <summary>
    /// The shield is painted when this is set up, so a copy with another Shirt keeps a blue shield
    /// unless OffHandTool is changed too.
    /// </summary>
    public static Person Soldier { get; } = new("Soldier")
    {
        Shirt = Palette.Blue,
        Sleeves = Palette.Steel,
        Boots = Palette.Iron,
        Hat = Hats.Helmet,
        HatColor = Palette.Red,
        Tool = ToolModels.Sword,
        OffHandTool = ToolModels.Shield(Palette.Blue),
    };

    public static Person Archer { get; } = new("Archer")
    {
        Hair = Palette.Straw,
        Hairdo = Hairdo.Long,
        Shirt = Color.Hex(0x2C8A6A),
        Scarf = Palette.Blue,
        Hat = Hats.Feathered,
        HatColor = Color.Hex(0x2C8A6A),
        Trappings = Quiver,
        Tool = ToolModels.Bow,
        IsRanged = true,
    };

    /// <summary>The soldier of a marching army.</summary>
    public static CrowdLook Footman { get; } = new("Footman")
    {
        Features = head => head.Up(0.72f).Lathe(Palette.Steel, 6, (0.8f, 0), (0.5f, 0.34f), (0, 0.6f)),
        Weapon = grip => grip.Turned(pitch: -35).Up(-0.3f).Cylinder(0.07f, 1.6f, Palette.Wood, 3)
            .Cone(0.17f, 0.5f, Palette.Steel, 3),
    };

    public static CrowdLook Goblin { get; } = new("Goblin")
    {
        Skin = Color.Hex(0xA678DC),
        Cloth = Color.Hex(0x4A2560),
        Feet = Palette.Ink,
        Eyes = Color.Hex(0xFFF05A),
        Features = GoblinFeatures,
        Weapon = grip => grip.Up(-0.2f).Lathe(Palette.Wood, 4, (0.06f, 0), (0.28f, 0.95f), (0, 1.2f)),
    };

    /// <summary>
    /// People face +z, so z -0.52 puts the quiver on the back. The white flights stand on the
    /// cylinder's top, which Cylinder returns.
    /// </summary>
    static void Quiver(MeshBuilder hips) =>
        hips.At(0.1f, 0.1f, -0.52f).Turned(roll: 28).Cylinder(0.16f, 0.75f, Palette.Leather, 5)
            .Frustum(0.08f, 0.2f, 0.3f, Palette.White, 4);

    static void GoblinFeatures(MeshBuilder head)
    {
        // Shape faces -z while the head faces +z; without the half turn the grin would look into
        // the head.
        var grin = head.At(0, 0.2f, 0.49f).Turned(180).Glowing();
        grin.Shape(Palette.Ink, (-0.27f, 0.15f), (-0.16f, 0), (0.16f, 0), (0.27f, 0.15f));
        head.At(0, 0.88f, 0.05f).Turned(pitch: -15).Cone(0.26f, 0.5f, Color.Hex(0xFF5C8A), 3);
        // In the turned space -0.01 is outwards, so the teeth lie in front of the mouth. They rise
        // from the lower lip at 0 to 0.19, past the upper lip at 0.15.
        foreach (var side in grin.Mirrored())
            side.At(0.14f, 0, -0.01f).Shape(Color.White, (-0.06f, 0), (0.06f, 0), (0.02f, 0.19f));
        foreach (var side in head.Mirrored())
            side.At(0.55f, 0.5f, 0.05f).Turned(roll: -68).Cone(0.27f, 0.68f, Color.Hex(0xC890E8), 3);
    }
}
