/*
 * Follows one orchard field through its life on the map: found, empty, given a villager, working,
 * ripe and harvested. The steps depend on each other, since the card must be open before a
 * villager can be chosen and the villager must be at work before the clock is moved on. The field
 * appears as two objects: the tile, which the map selects, and the building, which owns the card
 * and counts its workers. Waits for a state stand before the taps that need it, and the snaps
 * follow a short pause.
 */
namespace Valdrenn.Tools;

static class FarmlandPictures
{
    /// <summary>A field as the camera first finds it, its card with a villager at work, and its ripe harvest.</summary>
    [Picture("map-farmland")]
    static void Farmland(Studio studio)
    {
        var game = studio.Game;
        game.Boot(SceneNames.Map, () =>
        {
            GameDriver.SeedLevel(12);
            Database.Instance.SetData("exploredRegions", MapPlan.Regions.Take(2).Select(region => region.UniqueId).ToArray(), save: true);
            Database.Instance.SetData("map_tut_sequence_complete_0", true, save: true);
            Database.Instance.SetData("map_tut_sequence_complete_1", true, save: true);
        });
        // The villagers join the pool before the card is opened, because PoolCell later throws if
        // nobody waits there.
        for (var i = 0; i < 3; i++)
            InventoryController.Instance.AddWorkerToPool(InventoryController.Instance.CreateWorkerInstance($"worker_{i}", Rarity.Common), false);
        var field = World.FindAll<BuildingFarmlandController>().Single(field => field.Id == "farmland_orchard");
        game.Until(() => DialogPanelController.Instance?.IsActive() == true, what: "the captain to speak of the field");
        game.Wait(1);
        studio.Snap("found");
        // The map selects the field by itself here. Waiting until the selection is a farmland tile
        // is what lets the cast below hold, and waiting for the camera keeps the drag from
        // competing with its move.
        game.AwaitMap(until: () => MapController.Required.SelectedLocation is TileFarmlandController && !CameraHighlightController.IsBusy);
        // The card opens where the field lies, which may be near the edge: the player drags it in and opens it again.
        var tile = (TileFarmlandController)MapController.Required.SelectedLocation!;
        game.BringIntoView(tile);
        game.TapOnMap(tile);
        game.AwaitMap(until: () => MapController.Required.SelectedLocation == tile);
        game.Wait(1);
        studio.Snap("empty");
        var widget = game.WidgetOf<FarmlandContextUI>(field);
        game.Wait(1);
        game.Tap(widget.WorkerSlots[0].SelectButton);
        game.Until(() => WorkerBuildingPanelController.Required.IsOpen(), what: "the field's villagers");
        game.Wait(1);
        studio.Snap("villagers");
        game.Tap(PoolCell().SelectButton);
        game.Until(() => WorkerEquipPanelController.Required.IsOpen(), what: "the villager's card");
        game.Wait(0.5f);
        game.Tap(WorkerEquipPanelController.Required.AssignButton);
        game.Wait(1);
        game.AwaitMap(until: () => !SceneCacheController.IsAnyPanelOpen);
        // Closed panels do not prove that the assignment took place, so the worker count is
        // checked. Without this the later pictures could show an idle field under the name
        // "working".
        if (field.CachedAssignedWorkerCount != 1)
            throw new PlayException("The villager did not go to the field.");
        game.Wait(1);
        studio.Snap("working");
        game.CloseMapCard();
        game.Wait(1);
        studio.Snap("idle");
        // The game's clock is moved one second past the configured collecting time, so the harvest
        // is ripe without waiting for it in play.
        game.Clock.Advance(TimeSpan.FromSeconds(AssetSingleton<GameConfig>.Instance.FarmlandResourceCollectSeconds + 1));
        game.Wait(1);
        studio.Snap("ripe");
        game.TapOnMap(field);
        game.Until(RewardPanelController.Required.IsOpen, what: "the harvest");
        game.Wait(1);
        studio.Snap("harvest");
    }

    /// <summary>
    /// The search is confined to the pool's container, so that a cell in one of the field's own
    /// worker slots is not picked.
    /// </summary>
    static WorkerHolder PoolCell() => WorkerBuildingPanelController.Required.PoolWorkerContainer.GetInChildren<WorkerHolder>()
        ?? throw new PlayException("Nobody waits in the pool.");
}
