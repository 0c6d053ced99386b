/*
 * Starts the game on saves marked with older versions and checks what the migration makes of them:
 * orders, workers, explored regions and purchased slots. Each test writes the old state in a
 * prepare step, which has to come before the boot, since the boot migrates; the body then reads
 * the outcome from the database and the live controllers. The last test makes one migration step
 * fail and starts again on the same device.
 */
namespace Valdrenn.Tests;

public sealed class MigrationTests : IDisposable
{
    /// <summary>
    /// The keep's id as it stands in the save keys for orders, level and assigned workers;
    /// controllers also take it beside the name "keep".
    /// </summary>
    const uint Keep = 1258049482;
    const string VersionKey = "last_loaded_game_version";

    readonly Device device = new();

    static Database Save => Database.Instance;
    static BuildingsSlotController Slots => BuildingsSlotController.Instance;

    public void Dispose() => device.Dispose();

    [Theory]
    [InlineData(null, 0)]
    [InlineData("0.6.0", 0)]
    [InlineData("0.3.0", 30)]
    public void AnOldSaveIsBroughtUpToDate(string? version, int workersGiven) => device.Play(_ =>
    {
        Assert.Equal(Application.Version, Save.GetData(VersionKey, ""));
        // With a stored player level of 30, the 0.3.0 save gains 30 common workers, one more
        // region and a purchased slot. The 0.6.0 save and the one whose version is null gain none
        // of these.
        Assert.Equal(workersGiven, Slots.GetWorkersOfRarity(Rarity.Common, true, false));
        Assert.False(Save.HasKey("b_order_3006262606"));
        // What was explored stays as it was stored, and only what a level reached and the list lacks comes after it.
        uint[] regions = workersGiven > 0 ? [2003762610, 7, 7, 1561152419] : [2003762610, 7, 7];
        // The doubled 7 shows that the stored list is not made distinct on the way.
        Assert.Equal(regions, Save.GetData<uint[]>("exploredRegions", []));
        Assert.Equal(workersGiven > 0, Save.GetData("building_slot_purchased_4_117669002", false));
    }, prepare: () =>
    {
        Save.SetData(VersionKey, version, save: true);
        Save.SetData("player_level", 30, save: true);
        Save.SetData<uint[]>("exploredRegions", [2003762610, 7, 7], save: true);
    });

    [Fact]
    public void TheOldestSavesLoseTheirOrdersAndTheCampWritesNewOnes() => device.Play(_ =>
    {
        Assert.Empty(Save.GetData<List<Order>>("b_order_3006262606", []));
        // The keep must hold a fresh copy of its first upgrade's orders; the stored 5 of 8 wood
        // would fail the strict comparison.
        var firstOrder = DataLoader.Instance.GetBuildingUpgradeData("keep")[0].CopyOrders();
        Assert.Equivalent(firstOrder, SceneCacheController.GetBuilding("keep")?.CachedCurrentOrder, strict: true);
    }, SceneNames.Camp, prepare: () =>
    {
        Save.SetData(VersionKey, "0.0.209", save: true);
        List<Order> halfDone = [new() { itemId = "wood", targetAmount = 8, currentAmount = 5 }];
        foreach (var holder in (uint[])[Keep, 3006262606])
            Save.SetData($"b_order_{holder}", halfDone, save: true);
    });

    // A keep of level 3 asks for five common workers, and each step of rarity counts threefold.
    [Theory]
    [InlineData(Rarity.Common, 4)]
    [InlineData(Rarity.Uncommon, 2)]
    [InlineData(Rarity.Rare, 0)]
    public void WorkersKeepTheirPostsAndAreToppedUpToWhatTheKeepAsks(Rarity veteran, int workersGiven) => device.Play(_ =>
    {
        Assert.Equal(veteran, Assert.Single(Slots.GetAssignedWorkers("keep", Keep)).rarity);
        // A common veteran counts 1 of the 5 asked for, so 4 are added; an uncommon one counts 3,
        // so 2 are added; a rare one counts 9, so none is. The veteran is the 1 in the sum.
        Assert.Equal(1 + workersGiven, InventoryController.Instance.GetAllWorkers().Count());
    }, prepare: () =>
    {
        Save.SetData(VersionKey, "0.4.5", save: true);
        Save.SetData($"b_level_{Keep}", 3, save: true);
        List<WorkerInstance> assigned = [new() { id = "worker_0", uniqueId = 1, rarity = veteran }];
        Save.SetData($"assigned_workers_b_{Keep}", assigned, save: true);
    });

    [Fact]
    public void AFailingStepIsLoggedAndTriedAgainAtTheNextStart()
    {
        device.Run(game =>
        {
            Assert.Single(game.ExpectFaults(() => game.Boot(SceneNames.Camp, prepare: () =>
            {
                Save.SetData(VersionKey, "0.0.1", save: true);
                Save.SetData("player_level", 1, save: true);
                // Adding a worker raises this event, so the handler's exception breaks off the
                // migration step that adds one.
                InventoryController.Instance.onPopulationPoolChange += FailOnce;
            })));
            // The game still reaches the camp, and the stored version is that of the last step
            // that succeeded. The next start goes on from there, up to the current version.
            Assert.Equal((SceneNames.Camp, "0.0.210"), (Scenes.Active, Save.GetData(VersionKey, "")));
        });
        device.Play(_ =>
            Assert.Equal((Application.Version, true), (Save.GetData(VersionKey, ""), Save.HasKey("worker_migrated"))));

        static void FailOnce()
        {
            // Unsubscribing before the throw lets the handler fail only once; the step can then
            // succeed when it is tried again.
            InventoryController.Instance.onPopulationPoolChange -= FailOnce;
            throw new InvalidOperationException("The worker could not be added.");
        }
    }
}
