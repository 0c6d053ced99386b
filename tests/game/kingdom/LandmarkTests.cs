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
        Assert.True(Database.Instance.GetData("sailing_context_ui_expanded", false));

        PlayerLevelXPController.Instance.AddXP(PlayerLevelXPController.Instance.LevelXPData.xpThreshold);
        game.Until(() => !game.ReadDialog() && CameraController.Required.Position.FlatDistanceSquared(ship.Position) < 0.01f);
        game.AwaitKing();
        game.Until(() => widget.SetSailContainer.IsActive, within: 5);
        Assert.Null(World.Find<DormitoryBuilding>());

        Scenes.Load(SceneNames.Camp);
        game.Wait(2);
        Assert.Null(World.Find<SailingBuildingController>());
    });

    [Fact]
    public void TheDormitorySortsItsCardsSellsEachBedOnceAndOffersItsBoostOnceADay() => Play(game =>
    {
        game.BootBusyCamp(("worker_3", Rarity.Rare), ("worker_4", Rarity.Common), ("worker_5", Rarity.Epic));
        var (panel, beds) = (DormitoryPanel.Required, AssetSingleton<GameConfig>.Instance.DormitoryLevels);
        InventoryController.Instance.AddStacks(ItemIds.Gems, 1000 - GameDriver.Held(ItemIds.Gems));
        var (slots, keep) = (BuildingsSlotController.Instance, CampPlan.Keep.UniqueId);
        slots.AssignWorkerInstances("keep", keep, InventoryController.Instance.GetWorkerPool());
        game.Wait(1);
        game.AwaitKing();
        Open();
        Assert.Equal([Rarity.Epic, Rarity.Rare, Rarity.Common], Cards());
        slots.RemoveWorkerInstance("keep", keep, slots.GetAssignedWorkers("keep", keep)[0]);
        Open();
        Assert.Equal([Rarity.Epic, Rarity.Common], Cards());

        foreach (var bed in beds)
        {
            game.Tap(panel.UpgradeButton);
            Assert.Equal(bed.RestingSpeed, DormitoryController.Instance.DormitoryRestingSpeed);
        }
        Assert.Equal(1000 - beds.Sum(bed => bed.GemCost), GameDriver.Held(ItemIds.Gems));
        Assert.False(GameDriver.CanTap(panel.UpgradeButton));

        game.Tap(panel.BoostButton);
        game.Until(() => World.Find<PlaceholderAd>() is not null);
        game.Wait(PlaceholderAd.Length + 0.5f);
        game.Tap("Collect");
        game.Until(() => !panel.IsOpen());
        Open();
        Assert.False(panel.BoostButton.Owner.IsActiveInHierarchy);
        game.Clock.Advance(TimeSpan.FromDays(1));
        Open();
        Assert.True(panel.BoostButton.Owner.IsActiveInHierarchy);

        IEnumerable<Rarity> Cards() => panel.WorkingContainer.GetAllInChildren<WorkerHolder>().Select(card => card.Rarity);

        void Open()
        {
            panel.Display();
            game.Wait(1);
        }
    });

    static void Play(Action<GameDriver> play)
    {
        using var device = new Device();
        device.Run(play);
    }
}
