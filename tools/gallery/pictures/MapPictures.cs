/*
 * Pictures the world map on a first visit and when half explored, and supplies OpenExplored, which
 * other map pictures use to skip the lessons. FirstVisit seeds almost nothing, so that the
 * tutorial runs and leads the camera, and the picture waits on each of its stages in turn.
 * Explored seeds the lessons as learnt and then moves freely between the camp, a region, the army
 * panel and the mount stall. On the map, a target is brought into view before it is tapped, unless
 * the camera is already there.
 */
namespace Valdrenn.Tools;

static class MapPictures
{
    /// <summary>The first visit, from the withering to the first region's card, its expedition, and its first tile.</summary>
    [Picture("map-first-visit")]
    static void FirstVisit(Studio studio)
    {
        var game = studio.Game;
        game.Boot(SceneNames.Map, () =>
        {
            GameDriver.SeedLevel(11);
            Database.Instance.SetData("troop_capacity", 20, save: true);
        });
        // The tutorial knows which region and tile it will lead to, so the steps below ask it
        // instead of naming them.
        var lesson = MapTutorialController.Required;
        game.Wait(1.2f);
        studio.Snap("healed");
        game.Until(() => DialogPanelController.Required.IsActive());
        // Three pages of dialog stand before the withering, and each call reads one. If the lesson
        // gains or loses a page, this count must change with it.
        game.ReadDialog();
        game.ReadDialog();
        game.ReadDialog();
        game.Wait(1.5f);
        studio.Snap("withered");
        var widget = game.WidgetOf<RegionContextUI>(lesson.OnStartRegionFocusTo);
        // The finger can appear while the button is still out of reach, so both are awaited before
        // the snap and the tap.
        game.AwaitMap(until: () => widget.Finger.IsActiveInHierarchy && GameDriver.CanTap(widget.SendArmyButton));
        game.Wait(0.5f);
        studio.Snap("first-region");
        game.Tap(widget.SendArmyButton);
        // Half of the expedition's whole duration puts the picture midway, with the army still
        // out: an expedition of 20 seconds would be snapped after 10.
        game.Wait(lesson.OnStartRegionFocusTo.GetTotalDuration() / 2f);
        studio.Snap("expedition");
        // The clock is moved on rather than waited for, and the collect button is then awaited,
        // since the card needs some frames to notice the return.
        game.Clock.Advance(TimeSpan.FromSeconds(30));
        game.Until(() => GameDriver.CanTap(widget.CollectButton));
        game.Wait(0.5f);
        studio.Snap("returned");
        game.TapWhenStill(widget.CollectButton);
        game.Until(() => RewardPanelController.Required.IsOpen());
        game.Wait(1.5f);
        studio.Snap("reward");
        game.TakeReward();
        game.Until(() => MapController.Required.SelectedLocation == lesson.OnTileFocusTo && !CameraHighlightController.IsBusy,
            within: 20);
        game.Wait(0.5f);
        studio.Snap("first-tile");
    }

    /// <summary>A map half explored, zoomed out; then the army panel and the home camp's card.</summary>
    [Picture("map-explored")]
    static void Explored(Studio studio)
    {
        var game = studio.Game;
        OpenExplored(game, level: 18, regions: 5);
        InventoryController.Instance.AddTroops(40);
        var rig = CameraController.Required;
        // The upper end of the zoom range is the widest view. The size is written straight to the
        // camera, so the widgets are given time to come to rest before the snap.
        rig.Camera.OrthographicSize = rig.zoomBoundary.Y;
        game.Wait(1);
        studio.AwaitWidgetsAtRest(within: 3);
        studio.Snap("zoomed-out");
        // The view is brought in again before the taps that follow, so that the camp and the tiles
        // are large enough to hit.
        rig.Camera.OrthographicSize = 14;
        game.Wait(0.5f);
        var camp = World.Find<WorldCampController>()!;
        game.TapOnMap(camp);
        game.Wait(1);
        studio.Snap("home");
        var ridge = World.FindAll<RegionController>().Single(region => region.RegionId == "region_ridge");
        game.BringIntoView(ridge.Tiles[0]);
        game.TapOnMap(ridge.Tiles[0]);
        game.Wait(1);
        studio.Snap("region");
        game.Tap(TroopCountHUD.Required.Button);
        game.Wait(1);
        studio.Snap("army");
        ArmyPanel.Required.Close();
        // The gems are added before the stall is tapped, so its card opens for a king who can
        // spend them.
        InventoryController.Instance.AddStacks(ItemIds.Gems, 500);
        var stall = World.Find<WorldMountPurchaseInstance>()!;
        game.AwaitMap();
        game.BringIntoView(stall.Tile!);
        game.TapOnMap(stall.Tile!);
        game.Wait(1.5f);
        studio.Snap("stall");
    }

    /// <summary>
    /// Opens the map for a player of that level whose army has room for 65, with the first regions explored and the map's
    /// lessons learnt.
    /// </summary>
    public static void OpenExplored(GameDriver game, int level, int regions)
    {
        // The state is saved inside the boot's callback, so the map finds it on loading. Regions
        // are explored in the order of the plan: a count of 5 takes the first five, and a count
        // beyond the plan's length simply takes them all.
        game.Boot(SceneNames.Map, () =>
        {
            GameDriver.SeedLevel(level);
            Database.Instance.SetData("troop_capacity", 65, save: true);
            Database.Instance.SetData("exploredRegions", MapPlan.Regions.Take(regions).Select(region => region.UniqueId).ToArray(), save: true);
            Database.Instance.SetData("map_tut_sequence_complete_0", true, save: true);
            Database.Instance.SetData("map_tut_sequence_complete_1", true, save: true);
            // The outposts' and the fields' first showing has been seen, so that none comes between the camera and the picture.
            Database.Instance.SetData("visitedTiles", FarmlandTemplates.Sites.Keys.Select(cell => cell.UniqueId).ToArray(), save: true);
            foreach (var outpost in OutpostPlans.All)
                Database.Instance.SetData($"highlight_outpost_{outpost.Id}", true, save: true);
        });
        game.AwaitMap();
    }
}
