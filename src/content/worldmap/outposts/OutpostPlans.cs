namespace Valdrenn.Content;

/// <summary>An outpost: its land on the map, the vein that it yields, and the level from which the army reaches it.</summary>
/// <param name="Region">Its region among the map's.</param>
/// <param name="Stone">The rock that its vein runs through.</param>
public sealed record OutpostPlan(int Index, MapBiome Biome, string Resource, Color Stone, Color Vein, int Region, int Level)
{
    public string Id => $"outpost_{Index}";
    public string Scene => $"Game_Outpost_{Index}_0";
    public string TownHall => $"{Id}_townhall";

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

    public static OutpostPlan? OfRegion(int region) => Array.Find(All, plan => plan.Region == region);
}
