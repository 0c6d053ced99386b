/*
 * Seeds a save through the boot callback, waits until the map takes input, then widens the camera
 * and measures frames.
 */
namespace Valdrenn.Tools;

static class MapFigures
{
    /// <summary>The world map with every region and tile explored, seen zoomed out as far as it goes.</summary>
    [Figures("map")]
    static void Map(Meter meter)
    {
        meter.Game.Boot(SceneNames.Map, () =>
        {
            GameDriver.SeedLevel(20);
            Database.Instance.SetData("troop_capacity", 100, save: true);
            Database.Instance.SetData("exploredRegions", MapPlan.Regions.Select(region => region.UniqueId).ToArray(), save: true);
            Database.Instance.SetData("visitedTiles", MapPlan.Cells.Select(cell => cell.UniqueId).ToArray(), save: true);
            // The map's lesson can hold the camera's input off, which AwaitMap needs on before it
            // returns.
            Database.Instance.SetData("map_tut_sequence_complete_0", true, save: true);
            Database.Instance.SetData("map_tut_sequence_complete_1", true, save: true);
        });
        meter.Game.AwaitMap();
        var rig = CameraController.Required;
        rig.Camera.OrthographicSize = rig.zoomBoundary.Y;
        // The jump in zoom is stepped through here, so its first frames stay out of the measure.
        meter.Game.Step(2);
        meter.MeasureFrames();
    }
}
