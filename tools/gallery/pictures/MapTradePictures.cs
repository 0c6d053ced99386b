/*
 * Pictures two kinds of trade on the map: the orchard's trade point in each of its states, and a
 * trade vessel with partly filled orders. Both start from BootExplored, which seeds three explored
 * regions and the finished lessons so that nothing interrupts the camera. The trade point is led
 * through its states by real taps, and each round ends by taking the reward, waiting for the map
 * and tapping the point again, which opens the card in its next state.
 */
namespace Valdrenn.Tools;

static class MapTradePictures
{
    /// <summary>
    /// Regions are taken from the start of the plan, so the orchard must lie among the first three
    /// for its trade point to be within reach.
    /// </summary>
    static void BootExplored(Studio studio)
    {
        studio.Game.Boot(SceneNames.Map, () =>
        {
            GameDriver.SeedLevel(12);
            Database.Instance.SetData("troop_capacity", 65, save: true);
            Database.Instance.SetData("exploredRegions", MapPlan.Regions.Take(3).Select(region => region.UniqueId).ToArray(), save: true);
            Database.Instance.SetData("visitedTiles", FarmlandTemplates.Sites.Keys.Select(cell => cell.UniqueId).ToArray(), save: true);
            Database.Instance.SetData("map_tut_sequence_complete_0", true, save: true);
            Database.Instance.SetData("map_tut_sequence_complete_1", true, save: true);
        });
        studio.Game.AwaitMap();
    }

    /// <summary>The orchard's trade point: the free demo, then shut until bought, then the day's traders, then resting.</summary>
    [Picture("map-trade-point")]
    static void TradePoint(Studio studio)
    {
        var game = studio.Game;
        BootExplored(studio);
        var point = World.FindAll<TileTradePointController>().Single(tile => tile.TileId == "trade_point_orchard");
        var widget = game.WidgetOf<TradePointContextUI>(point);
        game.BringIntoView(point);
        game.Wait(0.5f);
        studio.AwaitWidgetsAtRest(within: 3);
        studio.Snap("idle");
        game.TapOnMap(point);
        // The card's state is awaited rather than a fixed time, so a point that opens in the wrong
        // state stops the run here instead of giving a mislabelled picture.
        game.Until(() => widget.ActiveState.IsActiveInHierarchy);
        game.Wait(1);
        studio.Snap("demo");
        // Taking this reward uses up the free demo, which is why the next tap on the point finds
        // it shut.
        game.TapWhenStill(widget.RewardContainer.GetInChildren<TradePointRewardComponent>()!.SelectButton);
        game.TakeReward();
        game.AwaitMap();
        game.TapOnMap(point);
        game.Until(() => widget.PurchaseState.IsActiveInHierarchy);
        game.Wait(1);
        studio.Snap("closed");
        // Both prices are given at once, so that buying the point leaves enough to take
        // everything. With prices of 100 and 50, the king gets 150 and still has 50 after the
        // purchase.
        InventoryController.Instance.AddStacks(ItemIds.Gems, point.GetPurchasePrice() + point.GetTakeAllPrice());
        game.TapWhenStill(widget.PurchaseButton);
        game.Until(() => widget.ActiveState.IsActiveInHierarchy);
        game.Wait(1);
        studio.Snap("open");
        game.TapWhenStill(widget.TakeAllButton);
        game.TakeReward();
        game.AwaitMap();
        game.TapOnMap(point);
        game.Until(() => widget.CooldownState.IsActiveInHierarchy);
        game.Wait(1);
        studio.Snap("resting");
    }

    /// <summary>The day's trade vessel at anchor, asking for three goods of which the king holds some.</summary>
    [Picture("map-vessel")]
    static void Vessel(Studio studio)
    {
        var game = studio.Game;
        BootExplored(studio);
        var vessel = WorldTradeVesselController.Required.WorldTradeVesselInstances.Values.First();
        var orders = vessel.TradeVesselData.Orders;
        // The first order is covered in full and the last by half, so a last target of 10 gets 5.
        // The goods between are left as they are, and the card shows orders at different stages.
        // This comes before the card is opened, so that it opens with these amounts.
        InventoryController.Instance.AddStacks(orders[0].itemId, orders[0].targetAmount);
        InventoryController.Instance.AddStacks(orders[^1].itemId, orders[^1].targetAmount / 2);
        var widget = game.WidgetOf<WorldTradeVesselContextUI>(vessel);
        // The vessel is reached through its tile, which is what the map scrolls to and what
        // receives the tap, while the widget belongs to the vessel itself.
        game.BringIntoView(vessel.Tile!);
        game.Wait(0.5f);
        studio.AwaitWidgetsAtRest(within: 3);
        studio.Snap("idle");
        game.TapOnMap(vessel.Tile!);
        game.Until(() => widget.ExpandedContainer.IsActiveInHierarchy);
        game.Wait(1);
        studio.Snap();
    }
}
