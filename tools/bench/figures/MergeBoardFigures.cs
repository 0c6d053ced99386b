namespace Valdrenn.Tools;

static class MergeBoardFigures
{
    /// <summary>A full board with its stack counters showing, three helpers at work and a full crate row.</summary>
    [Figures("merge")]
    static void Board(Meter meter)
    {
        meter.Game.Boot(SceneNames.MergeBoard);
        var grid = GridManager.Required;
        var goods = MergeBoardSettings.Families.SelectMany(family => family.Levels.Select(level => level.Id)).ToList();
        grid.OverrideGridData(grid.GetCellInstances(false, false)
            .Select((cell, i) => new GridData((cell.x, cell.y), goods[i % goods.Count], 2)));
        for (var crate = 0; crate < grid.xSize; crate++)
            ButtonItemSpawner.Required.OnSpawnCrate();
        WorkerRVPanel.Required.OnRVReward();
        meter.Game.Wait(1);
        meter.MeasureFrames();
    }
}
