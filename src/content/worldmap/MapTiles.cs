namespace Valdrenn.Content;

/// <summary>The expeditions of the map by the cell where they lie: each a WORLD_TILES row.</summary>
public static class MapTiles
{
    /// <summary>Two for each region, on land away from the coast where there is some; the first region's first is the
    /// lesson's.</summary>
    public static IReadOnlyDictionary<HexCell, string> Expeditions => field ??= Place();

    /// <summary>Where the mounts that cost gems are sold, one for each in the sheet's order: on land of the regions that
    /// the army reaches at about their price, inland where there is some.</summary>
    public static IReadOnlyList<HexCell> StallSites => field ??=
    [
        .. new[] { 2, 5, 7 }.Select(region => MapPlan.RegionOf
            .Where(pair => pair.Value == region && MapPlan.IsLand(pair.Key)
                && !Expeditions.ContainsKey(pair.Key) && pair.Key != MapPlan.Regions[region].Seed
                && pair.Key != MapPlan.TowerSite && !MapPlan.WarlordSites.Contains(pair.Key))
            .Select(pair => pair.Key).OrderBy(cell => MapPlan.Ground[cell] == HexGround.Coast ? 1 : 0)
            .ThenBy(cell => cell.Q).ThenBy(cell => cell.R).First()),
    ];

    /// <summary>The traders' hexes, each with the price of its row: inland in the second and the sixth region.</summary>
    public static IReadOnlyDictionary<HexCell, string> TradePoints => field ??= new[] { (1, "trade_point_orchard"), (5, "trade_point_ridge") }
        .ToDictionary(pair => MapPlan.RegionOf.Where(cell => cell.Value == pair.Item1 && MapPlan.IsLand(cell.Key)
                && !Expeditions.ContainsKey(cell.Key) && !StallSites.Contains(cell.Key) && cell.Key != MapPlan.Regions[pair.Item1].Seed
                && cell.Key != MapPlan.TowerSite && !MapPlan.WarlordSites.Contains(cell.Key))
            .Select(cell => cell.Key).OrderBy(cell => MapPlan.Ground[cell] == HexGround.Coast ? 1 : 0)
            .ThenByDescending(cell => cell.Q).ThenBy(cell => cell.R).First(), pair => pair.Item2);

    static readonly string[][] Names =
    [
        ["washed_chest", "old_lighthouse"],
        ["apple_grove", "miller_ruin"],
        ["shepherd_hut", "standing_stones"],
        ["frozen_camp", "ice_cave"],
        ["sunken_bridge", "bog_shrine"],
        ["eagle_nest", "fallen_watchtower"],
        ["buried_caravan", "dry_well"],
        ["cinder_forge", "smoking_crater"],
        ["witch_hut", "drowned_chapel"],
        ["thorn_maze", "rose_arbour"],
        ["longhouse_wreck", "rune_stone"],
        ["jade_pagoda", "bamboo_bridge"],
    ];

    static Dictionary<HexCell, string> Place()
    {
        var taken = new HashSet<HexCell>([MapPlan.TowerSite, .. MapPlan.WarlordSites]);
        var placed = new Dictionary<HexCell, string> { [MapPlan.FirstTile] = Names[0][0] };
        for (var region = 0; region < MapPlan.Regions.Length; region++)
        {
            var seed = MapPlan.Regions[region].Seed;
            var land = MapPlan.RegionOf.Where(pair => pair.Value == region && MapPlan.IsLand(pair.Key) && pair.Key != seed
                    && !taken.Contains(pair.Key) && !placed.ContainsKey(pair.Key))
                .Select(pair => pair.Key)
                .OrderBy(cell => MapPlan.Ground[cell] == HexGround.Coast ? 1 : 0).ThenBy(cell => cell.DistanceTo(seed))
                .ThenBy(cell => cell.Q).ThenBy(cell => cell.R);
            foreach (var (cell, name) in land.Zip(Names[region].Where(name => !placed.ContainsValue(name))))
                placed[cell] = name;
        }
        return placed;
    }
}
