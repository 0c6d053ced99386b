/*
 * Follows a farm field from its first worker to a collected harvest, with two fields on separate
 * tiles. Sow must run first, as it registers the building's rows and marks North as visited before
 * any field is made. Fields are then created, workers hired and the clock moved by hand. Ripening
 * is checked through each field's end time and the Soonest value kept in the database.
 */
namespace Valdrenn.Tests;

public class FarmlandTests
{
    const string Id = "test_field";
    /// <summary>
    /// Only North is listed among the visited tiles; South is tied to an unexplored region.
    /// </summary>
    const uint North = 901, South = 902;

    static DateTime Soonest => Database.Instance.GetData<DateTime>(BuildingFarmlandController.SoonestKey);

    [Fact]
    public void AHarvestRipensFromTheFirstWorkerGrowsWithTheirNumberAndWaitsForAVisitedTile() => Camp.Play(level: 0, game =>
    {
        Sow(20, 35, 50);
        var ripening = TimeSpan.FromSeconds(AssetSingleton<GameConfig>.Instance.FarmlandResourceCollectSeconds);
        // A tile without a region of its own would count as visited at once.
        var unexplored = Unexplored();
        var (north, south) = (Field(North), Field(South, unexplored));
        game.Step(2);
        // Fields start at level 2, the highest row sown, yet hold nothing while no one works
        // there.
        Assert.Equal((2, 0, false), (north.level, north.GetActualStackMaxSize(), north.CanCollect()));

        Hire(North);
        // The end is fixed by the first worker. The second arrives halfway through and must not
        // move it.
        var end = Time.Now + ripening;
        game.Clock.Advance(ripening / 2);
        Hire(North);
        Hire(South);
        Assert.Equal((end, end, false), (north.GetCollectionEndTime(), Soonest, north.CanCollect()));
        Assert.Empty(north.ActiveWorkerControllers);

        game.Clock.Advance(ripening / 2);
        // Two workers select the row with unitCount 2, hence 35; one would give 20 and three 50.
        Assert.Equal((35, true), (north.GetActualStackMaxSize(), north.CanCollect()));
        north.Collect();
        // Collecting starts a full new round for North, so Soonest has to pass to South's end
        // time.
        Assert.Equal((Time.Now + ripening, south.GetCollectionEndTime()), (north.GetCollectionEndTime(), Soonest));
        game.Until(RewardPanelController.Required.IsOpen);

        // New fields on the same tiles show what was stored. North finds both workers again, while
        // South on its unvisited tile reports none although one was assigned.
        north.Owner.Destroy();
        south.Owner.Destroy();
        (north, south) = (Field(North), Field(South, unexplored));
        game.Step(2);
        Assert.Equal((2, 0), (north.CachedAssignedWorkerCount, south.CachedAssignedWorkerCount));
    });

    /// <summary>
    /// Makes one row for each harvest size, with level counting from 0 and unitCount from 1: 20,
    /// 35, 50 become levels 0, 1, 2 for 1, 2, 3 workers.
    /// </summary>
    static void Sow(params int[] harvests)
    {
        var row = new BuildingUpgradeData { id = Id, name = "", outpostId = "camp" };
        List<BuildingUpgradeData> rows =
            [.. harvests.Select((size, level) => row with { level = level, unitCount = level + 1, stackMaxSize = size })];
        DataLoader.Instance.BuildingUpgradeData[Id] = rows;
        DataLoader.Instance.BuildingSlotData[Id] = Assert.IsType<BuildingSlotData>(BuildingSlotData.TemplateOf(rows));
        Database.Instance.SetData("visitedTiles", new[] { North }, save: true);
        new SceneObject("Map").With(new MapController()).Instantiate();
    }

    static RegionController Unexplored()
    {
        // The same line is both a component of the border and the one its BorderRenderer refers
        // to, so it is created up front.
        var line = new LineRenderer();
        return new SceneObject("Region", new SceneObject("Border").With(line, new BorderRenderer { LineRenderer = line, ActiveColor = Color.White }).As(out var border))
            .With(new UniqueID(903), new RegionController { BorderRenderer = border.Require<BorderRenderer>() })
            .Instantiate().Require<RegionController>();
    }

    static BuildingFarmlandController Field(uint id, RegionController? region = null) => new SceneObject("Field")
        .With(new UniqueID(id), new TileFarmlandController { Region = region })
        .With(new BuildingFarmlandController { Id = Id, LevelRenders = [new("Crops")] })
        .Instantiate().Require<BuildingFarmlandController>();

    /// <summary>
    /// Asserts the assignment itself, so a refused worker fails here and not later as a puzzling
    /// harvest size.
    /// </summary>
    static void Hire(uint field) => Assert.True(BuildingsSlotController.Instance.AssignWorkerInstance(
        Id, field, InventoryController.Instance.CreateWorkerInstance("worker_0", Rarity.Common)));
}
