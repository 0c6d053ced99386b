/*
 * Plays the world map on a test device and checks its sites: the trade vessel, plain tiles, the
 * mount stall, the trade point, the mist and the moored royal ship. Each test writes its save in
 * the prepare step, so that the scene starts from it, and then drives the game in the play step by
 * waiting, tapping and reloading. SeedExploredMap supplies the save for the tests that need
 * explored land. Progress lives in shared singletons such as Database and InventoryController,
 * which the tests also read and change directly, so the order of grants, taps and checks within a
 * test matters.
 */
namespace Valdrenn.Tests;

public class MapSiteTests
{
    /// <param name="fieldsSeen">The camera has shown the fields already, so that none comes between the test and the map.</param>
    /// <summary>Taps the orchard's trade point and waits for its card to open.</summary>
    internal static TradePointContextUI OpenOrchardTradePoint(GameDriver game)
    {
        // Single throws unless exactly one tile carries this id, so a missing or doubled orchard
        // stops the test here.
        var point = World.FindAll<TileTradePointController>().Single(tile => tile.TileId == "trade_point_orchard");
        var widget = game.WidgetOf<TradePointContextUI>(point);
        game.BringIntoView(point);
        game.TapOnMap(point);
        game.Until(() => widget.ActiveState.IsActiveInHierarchy);
        // ActiveState tells only that the card has been switched on. The extra second passes
        // before a caller measures what is on it, as the French test does with its screen
        // rectangles.
        game.Wait(1);
        return widget;
    }

    internal static void SeedExploredMap(int level, int regions, bool fieldsSeen = true)
    {
        // Without fieldsSeen the key is left unwritten, so the save holds no visited tiles from
        // here.
        if (fieldsSeen)
            Database.Instance.SetData("visitedTiles", FarmlandTemplates.Sites.Keys.Select(cell => cell.UniqueId).ToArray(), save: true);
        GameDriver.SeedLevel(level);
        Database.Instance.SetData("troop_capacity", 65, save: true);
        // Regions are taken from the start of the plan: 3 gives indexes 0, 1 and 2, zero gives an
        // empty list, and a count beyond the plan's length gives the whole plan.
        Database.Instance.SetData("exploredRegions", MapPlan.Regions.Take(regions).Select(region => region.UniqueId).ToArray(),
            save: true);
        Database.Instance.SetData("map_tut_sequence_complete_0", true, save: true);
        Database.Instance.SetData("map_tut_sequence_complete_1", true, save: true);
    }

    [Fact]
    public void ADaysVesselAnchorsOnExploredWaterTradesItsGoodsForGemsAndTheNextComesAtNine()
    {
        // A seed whose vessel anchors clear of the trade points' widgets.
        using var device = new Device { Seed = 3 };
        device.Play(scene: SceneNames.Map, prepare: () => SeedExploredMap(level: 12, regions: 3), play: game =>
        {
            game.AwaitMap();
            var vessels = WorldTradeVesselController.Required;
            // Assert.Single both checks that one vessel is out and returns it for the steps below.
            var vessel = Assert.Single(vessels.TradeVessels);
            var tile = World.FindAll<TileController>().Single(tile => tile.UniqueID.ID == vessel.TileUniqueId);
            Assert.True(tile.IsExplored());
            // The goods must differ for the shortage below to work: if the last order asked for an
            // item of an earlier one, the stock added first would count towards it too.
            Assert.Equal(3, vessel.Orders.Select(order => order.itemId).Distinct().Count());
            // The date is always tomorrow's, whatever the hour: 07:00 and 15:00 on the 4th both
            // give 09:00 on the 5th. A missing key would return the present time and fail the
            // comparison.
            Assert.Equal(Time.Now.Date.AddDays(1).AddHours(9), Database.Instance.GetData("trade_vessel_soonest_timer", Time.Now));

            var widget = game.WidgetOf<WorldTradeVesselContextUI>(vessels.WorldTradeVesselInstances[vessel.Index]);
            game.BringIntoView(tile);
            // Short of one good, the trade is offered greyed out, and pressing it does nothing.
            foreach (var order in vessel.Orders.SkipLast(1))
                InventoryController.Instance.AddStacks(order.itemId, order.targetAmount);
            game.TapOnMap(tile);
            game.Until(() => widget.ExpandedContainer.IsActiveInHierarchy);
            game.Wait(1);
            Assert.Equal("disabled", GameDriver.WhyUntappable(widget.TradeButton));
            // The press goes to the button's centre as a bare screen point, because the button has
            // just been reported as disabled. The closed reward panel then shows that nothing came
            // of it.
            game.Tap(widget.TradeButton.Rect.ScreenRect.Center);
            Assert.False(RewardPanelController.Required.IsOpen());
            game.TapWhenStill(widget.CloseButton);
            // This is the one order that SkipLast left out, so every order is now met exactly.
            // That is why the trade must bring each good back to zero.
            InventoryController.Instance.AddStacks(vessel.Orders[^1].itemId, vessel.Orders[^1].targetAmount);
            var gems = GameDriver.Held(ItemIds.Gems);
            game.TapOnMap(tile);
            game.TapWhenStill(widget.TradeButton);
            game.TakeReward();
            // Only a lower bound is checked: with 50 gems before the trade, 60 or more pass.
            Assert.True(GameDriver.Held(ItemIds.Gems) >= gems + 10);
            Assert.All(vessel.Orders, order => Assert.Equal(0, GameDriver.Held(order.itemId)));
            Assert.Empty(vessels.TradeVessels);

            // The controller is looked up again after each reload, since the vessels variable was
            // taken from the map as it was before. Finding no vessel here shows that the finished
            // trade outlasts the scene.
            game.ReloadMap();
            Assert.Empty(WorldTradeVesselController.Required.TradeVessels);
            // From 10:00, for example, a day's advance lands an hour past the nine o'clock
            // asserted above.
            game.Clock.Advance(TimeSpan.FromDays(1));
            game.ReloadMap();
            Assert.Single(WorldTradeVesselController.Required.TradeVessels);
        });
    }

    [Fact]
    public void ATappedTileShinesWhileSelectedAndItsWidgetFollowsTheTileItself()
    {
        using var device = new Device();
        device.Play(scene: SceneNames.Map, prepare: () => SeedExploredMap(level: 12, regions: 3), play: game =>
        {
            game.AwaitMap();
            // Comparing the exact type leaves out subclasses of TileController, which an "is" test
            // would let through. Of the tiles that remain, the first that can be selected in an
            // explored region will do.
            var tile = World.FindAll<TileController>().First(tile =>
                tile.GetType() == typeof(TileController) && tile.CanSelect() && tile.IsRegionExplored());
            var widget = game.WidgetOf<TileContextUI>(tile);
            Assert.Equal(Vector3.Zero, widget.offset);
            game.BringIntoView(tile);
            game.TapOnMap(tile);
            Assert.Equal(tile, MapController.Required.SelectedLocation);
            Assert.All(tile.RenderMaps, map => Assert.Equal(0.75f, map.MeshRenderer.Flash));

            // The selection is dropped through the controller and no game time passes before the
            // next check, so the shine has to end within this call.
            MapController.Required.UnselectCurrentSelection(true);
            Assert.All(tile.RenderMaps, map => Assert.Equal(0, map.MeshRenderer.Flash));
        });
    }

    [Fact]
    public void AStallSellsItsMountAndFoldsUpForGood()
    {
        using var device = new Device();
        device.Play(scene: SceneNames.Map, prepare: () => SeedExploredMap(level: 14, regions: 3), play: game =>
        {
            game.AwaitMap();
            var stall = Assert.Single(World.FindAll<WorldMountPurchaseInstance>());
            Assert.Equal("truffle", stall.MountData.id);
            var widget = game.WidgetOf<WorldMountPurchaseContextUI>(stall);
            // The full price is added to whatever is already held, so the purchase can be paid for
            // whatever the save began with.
            InventoryController.Instance.AddStacks(ItemIds.Gems, stall.MountData.cost);
            game.BringIntoView(stall.Tile!);
            game.TapOnMap(stall.Tile!);
            var holder = widget.Owner.GetInChildren<MountHolder>()!;
            game.TapWhenStill(holder.PurchaseButton);
            // The stall's own removal is the sign that the sale went through, so ownership and the
            // active mount are read only after it.
            game.Until(() => !stall.IsAlive);
            Assert.True(InventoryController.Instance.IsMountPurchased("truffle"));
            Assert.Equal("truffle", PlayerUpgradeStats.GetActiveMountId());

            // A fresh map must leave the stall out because of what was saved; before the reload,
            // its absence could come merely from the object having been destroyed.
            game.ReloadMap();
            Assert.Empty(World.FindAll<WorldMountPurchaseInstance>());
        });
    }

    [Fact]
    public void InFrenchTheTradersLongNamesWrapUnderTheirPortraitsWithRoomBetweenThemAndTheirButtonsLevel()
    {
        using var device = new Device();
        device.Play(scene: SceneNames.Map, prepare: () =>
        {
            Database.Instance.SetData("language", "fr", save: true);
            SeedExploredMap(level: 12, regions: 3);
        }, play: game =>
        {
            game.AwaitMap();
            var widget = OpenOrchardTradePoint(game);

            // Sorting by X makes neighbours in the list neighbours on screen, which the pairing
            // below relies on.
            var slots = widget.RewardContainer.GetAllInChildren<TradePointRewardComponent>().OrderBy(slot => slot.Position.X).ToList();
            Assert.Equal(3, slots.Count);
            Assert.Contains(slots, slot => slot.CharacterName.Text == "Pim le colporteur");
            var names = slots.Select(slot => slot.CharacterName.Rect.ScreenRect).ToList();
            // Zipping the list with itself shifted by one pairs slots 0 and 1, then 1 and 2. The
            // gap is scaled with the canvas: at a scale factor of 2 it must be at least 40 pixels.
            // Overlapping names give a negative gap and fail.
            foreach (var (left, right) in names.Zip(names.Skip(1)))
                Assert.True(right.Min.X - left.Max.X >= 20 * Canvas.ScaleFactor, $"{left} and {right} run together");
            // Each button's height is compared with the first one's, within one pixel, so a name
            // that wraps to more lines may not push its own button down.
            var buttons = slots.Select(slot => slot.SelectButton.Rect.ScreenRect.Center.Y).ToList();
            Assert.All(buttons, y => Assert.Equal(buttons[0], y, 1f));
        });
    }

    [Fact]
    public void ATradePointGivesItsDemoOnceThenIsBoughtAndRestsUntilNineAfterEachPick()
    {
        // A seed whose vessel anchors where the orchard's card opens inside the screen.
        using var device = new Device { Seed = 3 };
        device.Play(scene: SceneNames.Map, prepare: () => SeedExploredMap(level: 12, regions: 3), play: game =>
        {
            game.AwaitMap();
            var point = World.FindAll<TileTradePointController>().Single(tile => tile.TileId == "trade_point_orchard");
            var widget = game.WidgetOf<TradePointContextUI>(point);
            // The point can be collected from before it is bought, because the demo is still on;
            // its rewards must match the configured demo in number.
            Assert.True(point.CanCollect());
            Assert.Equal(AssetSingleton<GameConfig>.Instance.TradePointRewardsDemo.Length, point.RewardMaps.Count);
            game.BringIntoView(point);
            game.TapOnMap(point);
            game.Until(() => widget.ActiveState.IsActiveInHierarchy);
            var slot = widget.RewardContainer.GetInChildren<TradePointRewardComponent>()!;
            game.TapWhenStill(slot.SelectButton);
            game.TakeReward();
            // The demo is asked of the type and the purchase of this point: taking the demo's
            // reward ends the one without bringing about the other.
            Assert.False(TileTradePointController.IsDemoActive());
            Assert.False(point.IsPurchased());

            // Short of gems, the player is told so and led to the gem packs.
            InventoryController.Instance.RemoveStacks(ItemIds.Gems, GameDriver.Held(ItemIds.Gems));
            // The message must be absent first, so that finding it later can be put down to the
            // purchase attempt.
            Assert.DoesNotContain(DataLoader.Instance.GetLocalized("UI.Label.NotEnoughCurrency"), GameDriver.Texts);
            point.Purchase();
            game.Wait(0.7f);
            Assert.False(point.IsPurchased());
            Assert.True(StorePanelController.Required.IsOpen());
            Assert.Contains(DataLoader.Instance.GetLocalized("UI.Label.NotEnoughCurrency"), GameDriver.Texts);
            game.Tap(StorePanelController.Required.CloseButton);
            game.Wait(0.7f);

            // Gems were emptied above, so this covers exactly the two payments to come: buying the
            // point, then taking all.
            InventoryController.Instance.AddStacks(ItemIds.Gems, point.GetPurchasePrice() + point.GetTakeAllPrice());
            game.AwaitMap();
            game.TapOnMap(point);
            game.TapWhenStill(widget.PurchaseButton);
            Assert.True(point.IsPurchased() && point.CanCollect());
            Assert.Equal(20, point.GetTakeAllPrice());
            // Gems may be among the rewards, so they are summed before the take and added back
            // below. Holding 20 with 15 on offer, the player ends with 20 - 20 + 15 = 15. Other
            // rewards count as zero.
            var (gems, offered) = (GameDriver.Held(ItemIds.Gems), point.RewardMaps.Sum(reward => reward.id == ItemIds.Gems ? reward.amount : 0));
            game.TapWhenStill(widget.TakeAllButton);
            game.TakeReward();
            Assert.Equal(gems - 20 + offered, GameDriver.Held(ItemIds.Gems));
            Assert.False(point.CanCollect());
            // At 15:00 the wait is 18 hours, or 64800 seconds. The point is asked just after this
            // is worked out, so its answer may be a little lower but not higher, hence the two
            // seconds of room below.
            var untilNine = (int)(Time.Now.Date.AddDays(1).AddHours(9) - Time.Now).TotalSeconds;
            Assert.InRange(point.GetTotalSecondsDiff(), untilNine - 2, untilNine);
        });
    }

    [Fact]
    public void TheMistBeyondTheRimBreathesAndDrifts()
    {
        using var device = new Device();
        device.Play(scene: SceneNames.Map, prepare: () => GameDriver.SeedLevel(14), play: game =>
        {
            var mist = World.FindAll<DeadLandMaterialAnim>().Single().Owner.Require<MeshRenderer>();
            Assert.Equal((Pattern.Mist, -1), (mist.Material.Pattern, mist.Material.Order));
            List<(float Cut, Vector2 Offset)> seen = [];
            // Forty samples half a second apart cover twenty seconds of the mist's movement.
            for (var i = 0; i < 40; i++)
            {
                game.Wait(0.5f);
                seen.Add((mist.AlphaCut, mist.TextureOffset));
            }
            Assert.All(seen, sample => Assert.InRange(sample.Cut, -0.02f, 0.42f));
            // Staying within the range would also hold for a still mist, so the cut must swing
            // too: samples from 0.10 to 0.25 differ by 0.15 and pass.
            Assert.True(seen.Max(sample => sample.Cut) - seen.Min(sample => sample.Cut) > 0.1f);
            // No two samples may share an offset, so a texture that stops, or comes back to a
            // sampled place, fails.
            Assert.Equal(seen.Count, seen.Select(sample => sample.Offset).Distinct().Count());
        });
    }

    [Fact]
    public void TheKingsShipLiesAtHerMooringByTheCampAndIsTheOnlyRoyalShipOnTheMap()
    {
        using var device = new Device();
        device.Play(scene: SceneNames.Map, prepare: () => GameDriver.SeedLevel(14), play: game =>
        {
            game.Wait(1);
            // The ship is recognised by its mesh, so any other object drawn with the same mesh
            // would break the Single below.
            var royal = World.FindAll<MeshRenderer>().Where(look => look.Mesh == HarbourModels.Ship.Mesh).ToArray();
            var ship = Assert.Single(royal);
            // The distance is squared: 1.5 allows about 1.22 units from the mooring, while 0.01
            // below picks the tile within 0.1 units of it.
            Assert.True(ship.Position.FlatDistanceSquared(MapPlan.Mooring.At.OnGround()) < 1.5f);
            Assert.DoesNotContain(World.FindAll<TileController>().Single(tile => tile.Position.FlatDistanceSquared(
                MapPlan.Mooring.At.OnGround()) < 0.01f), WorldTradeVesselController.Required.ExplorableLocationControllers);
        });
    }
}
