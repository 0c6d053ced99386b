/*
 * Checks the camp's landmarks: the ship, the saga pavilion, the dormitory, the clouds over
 * unhealed land and the ponds. Most tests move the king or tap panels through the game driver, and
 * then read the controllers in the scene. The dormitory tests share the Play helper and boot a
 * busy camp with chosen workers, while the others start a camp at a given level. Time matters
 * throughout: waits let panels settle and figures arrive, and moving the clock forward stands for
 * hours or days away.
 */
namespace Valdrenn.Tests;

public class LandmarkTests
{
    [Fact]
    public void TheShipCanBeVisitedIsAnnouncedAtHerLevelAndIsGoneTheNextTime() => Camp.Play(level: 10, game =>
    {
        var ship = World.FindAll<SailingBuildingController>().Single();
        var widget = World.FindAll<SailingBuildingContextUI>().Single();
        game.Walk(CampPlan.LandingAt.OnGround());
        game.Until(() => widget.ExpandedContainer.IsActive, within: 5);
        // The lookup falls back to false, so a true result proves that expanding the widget stored
        // the flag.
        Assert.True(Database.Instance.GetData("sailing_context_ui_expanded", false));

        // Adding the current level's full threshold lifts the king from level 10 to the next,
        // which sets off the announcement.
        PlayerLevelXPController.Instance.AddXP(PlayerLevelXPController.Instance.LevelXPData.xpThreshold);
        // The condition is polled, so dialog is read on each pass, and the camera is looked at
        // only once no dialog is left. A squared distance under 0.01 means the camera stands
        // within 0.1 units of the ship.
        game.Until(() => !game.ReadDialog() && CameraController.Required.Position.FlatDistanceSquared(ship.Position) < 0.01f);
        game.AwaitKing();
        game.Until(() => widget.SetSailContainer.IsActive, within: 5);
        Assert.Null(World.Find<DormitoryBuilding>());

        // Loading the camp again within the same session is the "next time": the ship was
        // announced before, and must not be there now.
        Scenes.Load(SceneNames.Camp);
        game.Wait(2);
        Assert.Null(World.Find<SailingBuildingController>());
    });

    [Fact]
    public void TheSagaOpensAsTheKingWalksIntoItsPavilionOnlyOnceItIsUnlockedAndClosesAsHeLeaves()
    {
        // The unlock lies between these two levels, so the same steps run on either side of it,
        // and the expected result is the only difference.
        foreach (var (level, opens) in (ReadOnlySpan<(int, bool)>)[(3, false), (4, true)])
        {
            Camp.Play(level, game =>
            {
                var (building, saga) = (SceneCacheController.GetSagaMapBuilding()!, SagaMapPanelController.Required);
                var zone = building.Owner.Require<BoxCollider>();
                game.Walk(building.SpawnPivot.Position, within: 1);
                game.AwaitKing();
                // The king is set down inside the zone rather than walked there, so the entry
                // happens at a known step. The zone's centre is in the building's own space, hence
                // the conversion, with Y set to 0 to keep him on the ground.
                GameDriver.King.Owner.Position = building.Owner.PointToWorld(zone.Center with { Y = 0 });
                game.Step(3);
                Assert.Equal(opens, saga.IsOpen());

                // Five units back along the building's own Z axis takes him out of the zone,
                // whichever way the building faces.
                GameDriver.King.Owner.Position = building.Owner.PointToWorld(zone.Center with { Y = 0, Z = zone.Center.Z - 5 });
                game.Step(3);
                Assert.False(saga.IsOpen());

                // Walking in again while the saga is open shows it afresh.
                saga.Display();
                // The wait lets the fade finish at full opacity. Only a fresh display can then
                // bring the alpha below 1 two steps after he enters, and at level 3 entering must
                // leave it alone.
                game.Wait(1);
                GameDriver.King.Owner.Position = building.Owner.PointToWorld(zone.Center with { Y = 0 });
                game.Step(2);
                Assert.Equal(opens, saga.Container.Get<FadeGroup>()!.Alpha < 1);
            });
        }
    }

    [Fact]
    public void TheDormitorySortsItsCardsSellsEachBedOnceAndOffersItsBoostOnceADay() => Play(game =>
    {
        game.BootBusyCamp(("worker_3", Rarity.Rare), ("worker_4", Rarity.Common), ("worker_5", Rarity.Epic));
        var (panel, beds) = (DormitoryPanel.Required, AssetSingleton<GameConfig>.Instance.DormitoryLevels);
        // Adding the difference brings the gems to exactly 1000 whatever the camp began with, so
        // the sum spent on beds can be checked later.
        InventoryController.Instance.AddStacks(ItemIds.Gems, 1000 - GameDriver.Held(ItemIds.Gems));
        var (slots, keep) = (BuildingsSlotController.Instance, CampPlan.Keep.UniqueId);
        slots.AssignWorkerInstances("keep", keep, InventoryController.Instance.GetWorkerPool());
        game.Wait(1);
        game.AwaitKing();
        Open();
        Assert.Equal([Rarity.Epic, Rarity.Rare, Rarity.Common], Cards());
        // Workers are held in the order they were assigned, so index 0 is worker_3, the rare one,
        // and its card is the one that goes.
        slots.RemoveWorkerInstance("keep", keep, slots.GetAssignedWorkers("keep", keep)[0]);
        Open();
        Assert.Equal([Rarity.Epic, Rarity.Common], Cards());

        // The beds are bought in the order of the config, and after each tap the controller must
        // already rest workers at that bed's speed.
        foreach (var bed in beds)
        {
            game.Tap(panel.UpgradeButton);
            Assert.Equal(bed.RestingSpeed, DormitoryController.Instance.DormitoryRestingSpeed);
        }
        Assert.Equal(1000 - beds.Sum(bed => bed.GemCost), GameDriver.Held(ItemIds.Gems));
        // With the last bed bought there is nothing left to sell, so the button no longer takes a
        // tap.
        Assert.False(GameDriver.CanTap(panel.UpgradeButton));

        game.Tap(panel.BoostButton);
        game.Until(() => World.Find<PlaceholderAd>() is not null);
        // The extra half second carries the wait past the ad's length, when its reward can be
        // collected.
        game.Wait(PlaceholderAd.Length + 0.5f);
        game.Tap("Collect");
        game.Until(() => !panel.IsOpen());
        Open();
        Assert.False(panel.BoostButton.Owner.IsActiveInHierarchy);
        // A whole day on the game's clock makes the boost available again, but the panel has to be
        // displayed anew to show it.
        game.Clock.Advance(TimeSpan.FromDays(1));
        Open();
        Assert.True(panel.BoostButton.Owner.IsActiveInHierarchy);

        IEnumerable<Rarity> Cards() => panel.WorkingContainer.GetAllInChildren<WorkerHolder>().Select(card => card.Rarity);

        // Displays the panel again after a change and gives it a second to settle, since the
        // checks read its cards and buttons as they stand.
        void Open()
        {
            panel.Display();
            game.Wait(1);
        }
    });

    [Fact]
    public void NobodyTiresInPlayButTheStaminaRoutineAndTheRefillWorkWhenCalled() => Play(game =>
    {
        game.BootBusyCamp(("worker_3", Rarity.Common), ("worker_4", Rarity.Rare), ("worker_5", Rarity.Common));
        var (slots, keep, dormitory) = (BuildingsSlotController.Instance, CampPlan.Keep.UniqueId, DormitoryController.Instance);
        List<WorkerInstance> workers = [.. InventoryController.Instance.GetWorkerPool()];
        slots.AssignWorkerInstances("keep", keep, workers);
        game.Wait(1);
        game.AwaitKing();

        // Every way into the dormitory and every mark of rest stays hidden.
        game.Tap(PopulationHUD.Required.Button);
        game.Wait(0.7f);
        Assert.False(GameDriver.CanTap(WorkerOverviewPanelController.Required.DormitoryButton));
        game.Tap(WorkerOverviewPanelController.Required.List.Owner.GetAllInChildren<WorkerSlotController>()[0].SelectButton);
        game.Wait(0.7f);
        game.Tap(WorkerBuildingPanelController.Required.WorkerSlotContainer.GetAllInChildren<WorkerHolder>()[0].SelectButton);
        game.Wait(0.7f);
        var card = WorkerEquipPanelController.Required;
        Assert.True(card.IsOpen());
        Assert.False(GameDriver.CanTap(card.DormitoryButton) || card.RestingContainer.IsActiveInHierarchy);
        DormitoryPanel.Required.Display();
        game.Wait(1);
        Assert.All(World.FindAll<WorkerHolder>(), cell => Assert.True(cell.RestingContainer.IsActive == false
            && cell.WorkingContainer.IsActive == false));
        // At least one cell asks to show rest, so the hidden containers above are hidden by rule
        // and not for want of a cell that would use them.
        Assert.Contains(World.FindAll<WorkerHolder>(), cell => cell.ShowRest);
        Assert.All(World.FindAll<WorkerSlotController>(), row => Assert.False(row.RestingContainer.IsActive));
        Assert.False(dormitory.IsUnlocked());

        // Run by hand: the worker whose figure is gone tires every five seconds, the others only rest.
        dormitory.RefreshWorkerList();
        // The worker's data is taken before its figure is destroyed, because the figure is the way
        // to it here and the stamina is checked on the data afterwards.
        var away = NPCWorkerController.ActiveWorkers[0].WorkerInstance!;
        NPCWorkerController.ActiveWorkers[0].Owner.Destroy();
        var (ticks, full) = (0, away.GetWorkerRarityMap().GetTotalStamina());
        dormitory.onWorkerTimerTick += () => ticks++;
        // The routine does not run by itself in play, so the test starts it on an object that
        // lives in the scene.
        PopulationHUD.Required.StartRoutine(dormitory.TickStamina());
        game.Wait(6.5f);
        // The first tick comes at once and the rest a second apart, so 6.5 seconds hold seven, at
        // 0 to 6. Losses at 0 and 5 seconds account for the two points.
        Assert.Equal((7, full - 2), (ticks, away.Stamina));
        Assert.All(workers.Where(worker => worker != away), worker => Assert.True(worker.IsMaxStamina()));

        // Gems top up the missing stamina at 0.02 a point, to the nearest five: 2 points cost nothing, 420 cost 10.
        InventoryController.Instance.AddStacks(ItemIds.Gems, 100 - GameDriver.Held(ItemIds.Gems));
        Assert.Equal(0, dormitory.GetRefillPrice());
        // Emptying all three workers leaves 420 points missing. At 0.02 each that is 8.4 gems,
        // which rounds to 10, and paying it takes the 100 gems to 90.
        workers.ForEach(worker => worker.Stamina = 0);
        Assert.Equal(10, dormitory.GetRefillPrice());
        Assert.True(dormitory.SkipStamina());
        Assert.Equal(90, GameDriver.Held(ItemIds.Gems));
        Assert.All(workers, worker => Assert.True(worker.IsMaxStamina()));

        // Spent stamina also comes back by itself, once the rest time has run.
        away.Stamina = 1;
        game.Clock.Advance(TimeSpan.FromSeconds(away.GetWorkerRarityMap().GetTotalSleepTime()));
        game.Wait(1.1f);
        Assert.Equal(full, away.Stamina);
    });

    /// <summary>
    /// Runs a test on a device of its own, disposed of when the play ends. The test boots the camp
    /// itself, as it needs particular workers in it.
    /// </summary>
    static void Play(Action<GameDriver> play)
    {
        using var device = new Device();
        device.Run(play);
    }

    [Fact]
    public void CloudsHangOverTheBlightAndPartAsTheLandHealsUntilNoneAreLeft()
    {
        Camp.Play(level: 2, game =>
        {
            var circle = CircleLandController.Required;
            var clouds = circle.CloudCircleController!.Owner.Require<ParticleSystem>();
            game.Wait(2);
            Assert.True(clouds.Owner.IsActiveInHierarchy && clouds.IsEmitting && clouds.Count > 0);
            // The ring of clouds begins at its radius less the share its thickness takes: a radius
            // of 100 with a thickness of 0.2 would leave 80 clear. That inner edge must lie
            // outside the healed land, whose radius is half the diameter.
            var (rate, clear) = (clouds.Rate, clouds.Radius * (1 - clouds.RadiusThickness));
            Assert.True(clear > circle.currentDiameter / 2, $"clouds from {clear}, over land healed to {circle.currentDiameter / 2}");

            PlayerLevelXPController.Instance.AddXP(PlayerLevelXPController.Instance.LevelXPData.xpThreshold);
            game.Until(() => !game.ReadDialog() && !circle.IsAnimating, within: 20);
            game.Wait(1);
            // Healing more land must thin the clouds and also push their inner edge outwards.
            Assert.True(clouds.Rate < rate && clouds.Radius * (1 - clouds.RadiusThickness) > clear);
        });
        // The healed diameter is saved before the camp loads, so the circle starts at its greatest
        // size without playing through the levels between.
        Camp.Play(level: 30, prepare: () => Database.Instance.SetData(
            $"saved_diameter_{SceneNames.Camp}", CampPlan.FirstDiameter + 200f, save: true), play: game =>
        {
            Assert.True(CircleLandController.Required.IsMaxCircle());
            Assert.False(CircleLandController.Required.CloudCircleController!.Owner.IsActiveInHierarchy);
        });
    }

    /// <summary>
    /// Both answers must close the two panels, but only buying turns the subscription on, doubles
    /// the stamina multiplier and removes the subscribe button.
    /// </summary>
    [Theory]
    [InlineData("Buy", true)]
    [InlineData("Cancel", false)]
    public void TheDormitoryLeadsToTheSubscriptionWhoseAnswerClosesBothPanels(string answer, bool subscribed) => Play(game =>
    {
        game.BootBusyCamp(("worker_3", Rarity.Common));
        var (dormitory, terms) = (DormitoryPanel.Required, StaminaSubscriptionPanel.Required);
        dormitory.Display();
        game.Wait(1);
        game.Tap(dormitory.SubscribeButton);
        game.Until(() => terms.IsOpen(), within: 2);
        game.Wait(0.5f);
        game.Tap(terms.PurchaseButton);
        game.Wait(0.4f);
        game.Tap(answer);
        game.Until(() => !terms.IsOpen() && !dormitory.IsOpen(), within: 3);
        Assert.Equal((subscribed, subscribed ? 2 : 1), (StaminaSubscriptionController.IsActive,
            StaminaSubscriptionController.Instance.StaminaMultiplier));

        dormitory.Display();
        game.Wait(1);
        Assert.Equal(!subscribed, dormitory.SubscribeButton.Owner.IsActiveInHierarchy);
    });

    [Fact]
    public void TheCampsPondsDriftInStep() => Camp.Play(level: 3, game =>
    {
        var ponds = World.FindAll<ScrollMaterial>().Select(pond => pond.Owner.Require<MeshRenderer>()).ToArray();
        Assert.NotEmpty(ponds);
        var before = ponds[0].TextureOffset;
        game.Wait(2);
        Assert.NotEqual(before, ponds[0].TextureOffset);
        // Comparing each pond with the first, after that one is known to have moved, rules out a
        // pass in which they all stand still.
        Assert.All(ponds, pond => Assert.Equal(ponds[0].TextureOffset, pond.TextureOffset));
    });
}
