namespace Valdrenn.Tools;

static class CombatTilePictures
{
    /// <summary>Three horde camps: a fight at the king's level, one far beyond it, with the store to grow stronger, and a
    /// warlord's war camp, a hard fight with its bonus set.</summary>
    [Picture("map-horde-camp")]
    static void HordeCamp(Studio studio)
    {
        var game = studio.Game;
        MapPictures.OpenExplored(game, level: 12, regions: 7);
        foreach (var (row, name) in new[] { ("horde_orchard", "near"), ("horde_ridge", "far"), ("warcamp_frost", "hard") })
        {
            var tile = World.FindAll<TileCombatController>().Single(tile => tile.TileId == row);
            game.BringIntoView(tile);
            game.Wait(0.5f);
            studio.AwaitWidgetsAtRest(within: 3);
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
