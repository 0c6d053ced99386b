namespace Valdrenn.Content;

/// <summary>An outpost: its land on the map, the vein that it yields, and the level from which the army reaches it.</summary>
/// <param name="Region">Its region among the map's.</param>
/// <param name="Stone">The rock that its vein runs through.</param>
public sealed record OutpostPlan(int Index, MapBiome Biome, string Resource, Color Stone, Color Vein, int Region, int Level)
{
    public string Id => $"outpost_{Index}";
    public string Scene => $"Game_Outpost_{Index}_0";
    public string TownHall => $"{Id}_townhall";

    /// <summary>How its people build.</summary>
    public OutpostStyle Style => OutpostPlans.Styles[Index];

    /// <summary>Unique ids of its buildings and their piles; each outpost has its own thousand.</summary>
    public uint UniqueIds => 7_100_000u + (uint)Index * 1000;
}

public static class OutpostPlans
{
    public static readonly OutpostPlan[] All =
    [
        new(0, MapBiome.Frost, "crystal", Color.Hex(0x9FB3CC), Color.Hex(0x9DE2FF), 3, 14),
        new(1, MapBiome.Desert, "spice", Color.Hex(0xD9A66A), Palette.Orange, 6, 24),
        new(2, MapBiome.Ember, "ember", Color.Hex(0x3E3540), Palette.Flame, 7, 34),
        new(3, MapBiome.Murk, "mushroom", Color.Hex(0x7A7A68), Palette.Purple, 8, 44),
        new(4, MapBiome.Rose, "rose", Palette.Stone, Palette.Pink, 9, 54),
        new(5, MapBiome.Viking, "amber", Palette.DarkStone, Palette.Gold, 10, 64),
        new(6, MapBiome.Jade, "jade", Color.Hex(0x4E7F6A), Color.Hex(0x4FD6A8), 11, 74),
    ];

    public static readonly OutpostStyle[] Styles =
    [
        new("frost", Color.Hex(0xDDE6F2), Color.Hex(0x4E8C9C), Color.Hex(0x8A6A58), Color.Hex(0x9DE2FF), RoofKind.Snowy),
        new("desert", Color.Hex(0xE8C48A), Color.Hex(0xE07A3A), Color.Hex(0xB9864E), Color.Hex(0x2FA6A0), RoofKind.Domed),
        new("ember", Color.Hex(0x4A3F48), Color.Hex(0x8C3A2C), Color.Hex(0x2E262C), Palette.Flame, RoofKind.Iron),
        new("murk", Color.Hex(0x8F8A62), Color.Hex(0x7A8A3E), Color.Hex(0x4F4A36), Palette.Purple, RoofKind.Thatch) { Wooden = true },
        new("rose", Color.Hex(0xF6DCD8), Color.Hex(0xC8466A), Color.Hex(0xFFF3E8), Palette.Gold, RoofKind.Tiled),
        new("viking", Color.Hex(0x6C6A78), Color.Hex(0x5E9E5A), Color.Hex(0x6B4A2E), Palette.Gold, RoofKind.Turf) { Wooden = true },
        new("jade", Color.Hex(0xF2EEDD), Color.Hex(0x2E9E7A), Color.Hex(0xB8322E), Palette.Red, RoofKind.Pagoda),
    ];

    public static OutpostPlan? OfRegion(int region) => Array.Find(All, plan => plan.Region == region);
}
