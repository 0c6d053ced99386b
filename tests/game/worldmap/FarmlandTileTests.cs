/*
 * Checks the map's farmland fields in two ways. One test plays a single field through its whole
 * cycle: first reveal, a worker assigned, a tap while unripe, ripening by moving the clock, and
 * the harvest that starts the next cycle. Its steps build on each other, so their order matters.
 * The other test starts no map and checks that each field's data rows, hex and dialog agree.
 */
namespace Valdrenn.Tests;

public class FarmlandTileTests
{
    [Fact]
    public void AFieldIsShownOnceThenWorkedRipensAndIsGatheredWithATap()
    {
        using var device = new Device();
        // With fieldsSeen false the save has not yet shown the fields, which the camera reveal
        // awaited below depends on.
        device.Play(scene: SceneNames.Map, prepare: () => MapSiteTests.SeedExploredMap(level: 12, regions: 2, fieldsSeen: false), play: game =>
        {
            var field = World.FindAll<BuildingFarmlandController>().Single(field => field.Id == "farmland_orchard");
            var tile = field.Owner.Require<TileFarmlandController>();
            var widget = game.WidgetOf<FarmlandContextUI>(tile);
            Assert.True(tile.IsExplored() && tile.CanSelect());
            Assert.Equal(0, tile.GetUnits());

            // The camera finds the field and the captain speaks; only then does its card open.
            game.Until(() => CameraHighlightController.IsBusy);
            Assert.False(widget.ExpandedContainer.IsActive);
            // Both conditions are needed: the field must be the selected location and the camera
            // must have finished its move.
            game.AwaitMap(until: () => MapController.Required.SelectedLocation == tile && !CameraHighlightController.IsBusy);
            game.Wait(0.2f);
            Assert.True(widget.ExpandedContainer.IsActiveInHierarchy);
            Assert.Equal(3, widget.WorkerSlots.Count);
            // Without a worker the field yields nothing, so the text is +0 and no timer shows. One
            // common worker turns this into +90 with a timer further down.
            Assert.Equal(("+0", false), (widget.ResourceTexts[0].Text, widget.TimerResourceContainer.IsActive));

            var worker = InventoryController.Instance.CreateWorkerInstance("worker_0", Rarity.Common);
            InventoryController.Instance.AddWorkerToPool(worker, false);
            Assert.True(BuildingsSlotController.Instance.AssignWorkerInstance(field.Id, field.UniqueID.ID, worker));
            var ripening = TimeSpan.FromSeconds(AssetSingleton<GameConfig>.Instance.FarmlandResourceCollectSeconds);
            Assert.Equal(("+90", true), (widget.ResourceTexts[0].Text, widget.TimerResourceContainer.IsActive));
            // The times are compared for exact equality, so this check has to follow the
            // assignment directly, before any wait lets the clock run on.
            Assert.Equal(Time.Now + ripening, Database.Instance.GetData(BuildingFarmlandController.SoonestKey, DateTime.MinValue));

            game.AwaitMap();
            game.CloseMapCard();
            game.Wait(0.2f);
            Assert.True(widget.IdleContainer.IsActive && widget.IdleTimerContainer.IsActive);
            game.TapOnMap(tile);
            game.Wait(0.5f);
            // A tap on an unripe field only selects it; no reward panel may open.
            Assert.False(RewardPanelController.Required.IsOpen());
            game.CloseMapCard();

            // The waits since the assignment have already used up part of the ripening time, so a
            // full period more surely passes its end.
            game.Clock.Advance(ripening);
            game.Wait(0.2f);
            Assert.True(widget.ReadyToCollectContainer.IsActive);
            Assert.False(widget.IdleContainer.IsActive);
            // Created before the tap, so that the sounds of the harvest fall within what it
            // listens to.
            var heard = new Heard(game);
            game.TapOnMap(tile);
            game.Until(RewardPanelController.Required.IsOpen);
            // The reward panel is the whole of the harvest: the field itself neither bounces nor sounds.
            Assert.Equal(Vector3.One, tile.Owner.LocalScale);
            Assert.DoesNotContain("pluck", heard.Ids);
            Assert.Null(MapController.Required.SelectedLocation);
            Assert.False(widget.ExpandedContainer.IsActive);
            // The next period counts from the moment of gathering, and it is already running
            // before the reward is taken from the panel.
            Assert.Equal(Time.Now + ripening, field.GetCollectionEndTime());
            game.TakeReward();
        });
    }

    [Fact]
    public void EveryFieldHasItsRowsButNoTileRowAndSaysSomethingWhenFound() => Rules.Run(_ =>
    {
        Assert.Equal(3, FarmlandTemplates.Sites.Count);
        foreach (var (cell, id) in FarmlandTemplates.Sites)
        {
            var rows = DataLoader.Instance.GetBuildingUpgradeData(id);
            var slots = Assert.IsType<BuildingSlotData>(DataLoader.Instance.GetBuildingSlotData(id));
            // A field needs at least one worker slot and no more slots than upgrade rows: with 3
            // rows, 1 to 3 slots pass and 4 fail.
            Assert.InRange(slots.SlotData.Count, 1, rows.Count);
            Assert.True(slots.IsWorldBuilding());
            // MapContentTests demands that the tile rows match the expeditions, trade points and
            // camps exactly, so a field with a tile row would fail there too.
            Assert.Null(DataLoader.Instance.GetTileData(id));
            Assert.True(MapPlan.IsLand(cell) && MapPlan.RegionOf.ContainsKey(cell));
            Assert.Contains(CampDialogs.Map().DialogDatas, dialog => dialog.Id == FarmlandTemplates.DialogOf(id));
        }
    });
}
