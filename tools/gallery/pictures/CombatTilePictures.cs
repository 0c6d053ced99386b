namespace Valdrenn.Tools;

static class CombatTilePictures
{
    /// <summary>Two horde camps: a fight at the king's level, and one far beyond it, with the store to grow stronger.</summary>
    [Picture("map-horde-camp")]
    static void HordeCamp(Studio studio)
    {
        var game = studio.Game;
        game.Boot(SceneNames.Map, () =>
        {
            GameDriver.SeedLevel(12);
            Database.Instance.SetData("troop_capacity", 65, save: true);
            Database.Instance.SetData("exploredRegions", MapPlan.Regions.Take(6).Select(region => region.UniqueId).ToArray(), save: true);
            Database.Instance.SetData("map_tut_sequence_complete_0", true, save: true);
            Database.Instance.SetData("map_tut_sequence_complete_1", true, save: true);
        });
        game.AwaitMap();
        foreach (var (row, name) in new[] { ("horde_orchard", "near"), ("horde_ridge", "far") })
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
}
