/*
 * Holds the shared base colours as constants set once, from which biomes and models derive their
 * shades. Builders pack a colour into the corners of a mesh as they build it, so a change here
 * reaches each shape that names the colour, and the shades mixed from it. Biome takes several as
 * defaults or for its meadow.
 */
namespace Valdrenn.Content;

/// <summary>The world's paints. Shade one with <see cref="Color.Darker"/> or <see cref="Color.Lighter"/>.</summary>
public static class Palette
{
    /// <summary>
    /// Biome.Meadow brings its own ground colour, so a change here leaves its turf as it is.
    /// </summary>
    public static readonly Color Grass = Color.Hex(0x86C84A);
    /// <summary>
    /// The meadow's paths use this, and their verges are mixed from it, darkened and drawn 35%
    /// towards the biome's dark ground.
    /// </summary>
    public static readonly Color Path = Color.Hex(0xE3C285);
    public static readonly Color Soil = Color.Hex(0x94683F);
    /// <summary>
    /// The default for Biome.Water. A pond shows it lightened, with a darker blob over the middle.
    /// </summary>
    public static readonly Color Water = Color.Hex(0x4DBBE8);
    public static readonly Color Snow = Color.Hex(0xF2F7FF);
    public static readonly Color Pine = Color.Hex(0x2C9656);
    public static readonly Color Leaf = Color.Hex(0x58B33E);

    public static readonly Color Wood = Color.Hex(0x9A6238);
    public static readonly Color DarkWood = Color.Hex(0x6E4329);
    public static readonly Color Plank = Color.Hex(0xC98F52);
    public static readonly Color Heartwood = Color.Hex(0xF0CB8A);
    public static readonly Color Straw = Color.Hex(0xEDBE55);
    public static readonly Color Leather = Color.Hex(0x8A5230);
    /// <summary>
    /// Also the default for Biome.Pebbles.
    /// </summary>
    public static readonly Color Stone = Color.Hex(0xB9BCC6);
    public static readonly Color DarkStone = Color.Hex(0x868AA0);
    public static readonly Color PaleStone = Color.Hex(0xE2DCD2);
    public static readonly Color Plaster = Color.Hex(0xF6E7C8);
    public static readonly Color Brick = Color.Hex(0xC4674A);
    public static readonly Color Iron = Color.Hex(0x555A72);
    public static readonly Color Steel = Color.Hex(0xCFD9E8);
    public static readonly Color Gold = Color.Hex(0xFFC93C);

    public static readonly Color Red = Color.Hex(0xE0523F);
    public static readonly Color Orange = Color.Hex(0xF0922F);
    public static readonly Color Green = Color.Hex(0x4BA84F);
    public static readonly Color Teal = Color.Hex(0x2DB1A5);
    public static readonly Color Blue = Color.Hex(0x3D7FE0);
    public static readonly Color Purple = Color.Hex(0x8E5AD8);
    public static readonly Color Pink = Color.Hex(0xF58CB0);
    /// <summary>
    /// Fills two of the five entries in the meadow's flowers.
    /// </summary>
    public static readonly Color White = Color.Hex(0xFFFBF2);
    public static readonly Color Ink = Color.Hex(0x2A2340);

    public static readonly Color Skin = Color.Hex(0xFFCDA3);
    public static readonly Color TanSkin = Color.Hex(0xE3A471);
    public static readonly Color DarkSkin = Color.Hex(0xA96C45);

    public static readonly Color Flame = Color.Hex(0xFF9A2E);
    public static readonly Color Lamplight = Color.Hex(0xFFE08A);
    public static readonly Color Magic = Color.Hex(0x7DE8FF);
    public static readonly Color Gem = Color.Hex(0xD45CF5);
    public static readonly Color Blight = Color.Hex(0x6A2F86);
}
