/*
 * Checks the map's layout against its data rows without playing the map. The first test proves the
 * shape of the land: unique cells, a region for each cell but the camp, and regions that are
 * connected and enclose nothing, both shown by comparing the size of a Flood with a cell count.
 * The second test matches placed sites with tile rows in both directions and keeps sites from
 * sharing a hex.
 */
namespace Valdrenn.Tests;

public class MapContentTests
{
    /// <summary>
    /// Unique ids of regions, compared as a set, so their order is free. Each must belong to a
    /// region of the plan, and the first region must not be among them.
    /// </summary>
    static readonly uint[] OutpostRegions = [1561152419, 2003762610, 372554373, 3929219922, 820957534, 2906432857, 637831705];

    [Fact]
    public void TheArchipelagoIsWholeItsRegionsHaveRowsAndNoneEnclosesAnother() => Rules.Run(_ =>
    {
        var cells = MapPlan.Cells;
        Assert.InRange(cells.Count, 200, 300);
        Assert.Equal(cells.Count, cells.Select(cell => cell.UniqueId).Distinct().Count());
        Assert.False(MapPlan.RegionOf.ContainsKey(MapPlan.Camp));
        Assert.All(cells.Where(cell => cell != MapPlan.Camp), cell => Assert.True(MapPlan.RegionOf.ContainsKey(cell)));

        var regions = MapPlan.Regions;
        Assert.Equal(12, regions.Length);
        Assert.All(regions, region => Assert.NotNull(DataLoader.Instance.GetRegionData(region.Id)));
        // Together with the check above, equal counts rule out a data row that no region of the
        // plan uses.
        Assert.Equal(regions.Length, DataLoader.Instance.RegionData.Count);
        Assert.Subset(regions.Select(region => region.UniqueId).ToHashSet(), OutpostRegions.ToHashSet());
        Assert.DoesNotContain(regions[0].UniqueId, OutpostRegions);
        Assert.True(DataLoader.Instance.GetRegionData(regions[0].Id)!.isFree);

        // Each region hangs together, and what is not of it reaches the rim without crossing it.
        for (var index = 0; index < regions.Length; index++)
        {
            // The camp has no region, so the default of -1 keeps it out of every region's set; a
            // default of 0 would count it into the first.
            var own = cells.Where(cell => MapPlan.RegionOf.GetValueOrDefault(cell, -1) == index).ToHashSet();
            // A region of 20 cells split into 12 and 8 would flood only one of the parts and miss
            // the full 20.
            Assert.Equal(own.Count, Flood(own.First(), own.Contains).Count);
            var rim = cells.First(cell => cell.DistanceTo(MapPlan.Camp) == MapPlan.Radius && !own.Contains(cell));
            // With 250 cells and a region of 20, the flood must reach 230. A pocket of 3 enclosed
            // cells would leave it at 227.
            Assert.Equal(cells.Count - own.Count, Flood(rim, cell => !own.Contains(cell)).Count);
        }
        Assert.True(MapPlan.Neighbours(MapPlan.Camp).Select(cell => MapPlan.RegionOf[cell]).Distinct().Count() > 1);
    });

    [Fact]
    public void EveryExpeditionHasItsRowAndTheLessonsTileLiesInTheFirstRegionAwayFromTheWarlordsAndTheTower() => Rules.Run(_ =>
    {
        var placed = MapTiles.Expeditions;
        // Both sides are sorted but not made distinct, so a missing row, a surplus row and an id
        // placed twice all fail.
        Assert.Equal(DataLoader.Instance.TileData.Keys.Order(), placed.Values.Concat(MapTiles.TradePoints.Values).Concat(CombatTiles.Sites.Values).Order());
        // A horde's camp is fought, not explored: it costs no troops, and it keeps to a hex of its own.
        Assert.All(CombatTiles.Sites.Values, id => Assert.Equal(0, DataLoader.Instance.GetTileData(id)!.units));
        Assert.All(CombatTiles.Sites.Keys, cell => Assert.True(MapPlan.IsLand(cell)));
        // The war camps are the hard fights, and the army meets each at about the level at which the king can fight it.
        const int Slack = 2;
        var levels = CombatTiles.Sites.ToDictionary(site => site.Value,
            site => DataLoader.Instance.GetCombatLevelData(DataLoader.Instance.GetTileData(site.Value)!.duration));
        Assert.Equal(CombatTiles.HardRows.Order(), levels.Where(level => level.Value.isHard).Select(level => level.Key).Order());
        // The upper bound is the level at which the region is reached, but at least 11, plus the
        // slack. A reach of 9 allows 13, a reach of 15 allows 17.
        Assert.All(CombatTiles.Sites, site => Assert.InRange(levels[site.Value].unlockLevel,
            0, Math.Max(11, OutpostPaceTests.LevelOfReach(MapPlan.RegionOf[site.Key])) + Slack));
        Assert.Empty(CombatTiles.Sites.Keys.Intersect([.. placed.Keys, .. MapTiles.TradePoints.Keys, .. MapTiles.StallSites,
            MapPlan.TowerSite, .. MapPlan.WarlordSites]));
        Assert.All(MapTiles.TradePoints.Values, id => Assert.InRange(DataLoader.Instance.GetTileData(id)!.units, 15, 1000));
        Assert.All(placed.Keys, cell => Assert.True(MapPlan.IsLand(cell)));
        Assert.Equal(0, MapPlan.RegionOf[MapPlan.FirstTile]);
        Assert.True(placed.ContainsKey(MapPlan.FirstTile));
        Assert.Empty(placed.Keys.Intersect([MapPlan.TowerSite, .. MapPlan.WarlordSites]));
        Assert.All(DataLoader.Instance.TileData.Values, row => Assert.NotEqual("", DataLoader.Instance.GetLocalized(row.name)));
    });

    /// <summary>
    /// Breadth-first search from a starting cell, which is counted without being tested by joins.
    /// Add returns false for a cell already seen, so each is queued once and the loop ends.
    /// </summary>
    static HashSet<HexCell> Flood(HexCell from, Func<HexCell, bool> joins)
    {
        var (seen, edge) = (new HashSet<HexCell> { from }, new Queue<HexCell>([from]));
        while (edge.TryDequeue(out var cell))
            foreach (var next in MapPlan.Neighbours(cell).Where(joins))
                if (seen.Add(next))
                    edge.Enqueue(next);
        return seen;
    }
}
