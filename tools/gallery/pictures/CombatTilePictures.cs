namespace Valdrenn.Tools;

static class CombatTilePictures
{
    /// <summary>Three horde camps: a fight at the king's level, one far beyond it, with the store to grow stronger, and a
    /// warlord's war camp, a hard fight with its bonus set.</summary>
    [Picture("map-horde-camp")]
    static void HordeCamp(Studio studio)
    {
        var game = studio.Game;
        game.Boot(SceneNames.Map, () =>
        {
            GameDriver.SeedLevel(12);
            Database.Instance.SetData("troop_capacity", 65, save: true);
            Database.Instance.SetData("exploredRegions", MapPlan.Regions.Take(7).Select(region => region.UniqueId).ToArray(), save: true);
            Database.Instance.SetData("map_tut_sequence_complete_0", true, save: true);
            Database.Instance.SetData("map_tut_sequence_complete_1", true, save: true);
            // The outposts' and the fields' first showing has been seen, so that none comes between the camera and the picture.
            Database.Instance.SetData("visitedTiles", FarmlandTemplates.Sites.Keys.Select(cell => cell.UniqueId).ToArray(), save: true);
            foreach (var outpost in OutpostPlans.All)
                Database.Instance.SetData($"highlight_outpost_{outpost.Id}", true, save: true);
        });
        game.AwaitMap();
        foreach (var (row, name) in new[] { ("horde_orchard", "near"), ("horde_ridge", "far"), ("warcamp_frost", "hard") })
        {
            var tile = World.FindAll<TileCombatController>().Single(tile => tile.TileId == row);
            game.BringIntoView(tile);
            game.Wait(0.5f);
            studio.Snap($"{name}-idle");
            game.TapOnMap(tile);
            game.Wait(1.5f);
            studio.Snap(name);
        }
    }

    /// <summary>The camps as they stand on their hexes: a horde's on a meadow, and the war camps on frost and sand.</summary>
    [Picture("map-horde-camp-models")]
    static void Models(Studio studio)
    {
        (Model Camp, MapBiome Biome)[] sites =
            [(CombatTiles.Camp, MapBiome.Meadow), (CombatTiles.WarCamp, MapBiome.Frost), (CombatTiles.WarCamp, MapBiome.Desert)];
        studio.Sheet(sites.Select(site => HexModels.Land(site.Biome, HexGround.Plain, 0).Place().Holding(site.Camp.Place())),
            columns: 3, cell: 2.4f);
        studio.Game.Wait(1);
    }
}
