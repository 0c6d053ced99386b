/*
 * Pictures the warlords from the map to the siege, along with their machines and the quick-travel
 * post. The map, sabotage and siege pictures start from SeedFoundWarlord, which writes a save with
 * the regions explored and the map's dialogs done. The siege and travel pictures also write an
 * ongoing conflict, whereas Sabotage starts its own through WarlordController. Machines needs no
 * save or scene, as it lays out models on a sheet.
 */
namespace Valdrenn.Tools;

static class WarlordPictures
{
    /// <summary>
    /// Looked up anew at each read, so it needs the game's data to be loaded by then.
    /// </summary>
    static WarlordData First => DataLoader.Instance.GetWarlordData(0)!;

    /// <summary>A save with the frozen north explored, where the first warlord holds his stronghold.</summary>
    static void SeedFoundWarlord(int level = 21)
    {
        GameDriver.SeedLevel(level);
        Database.Instance.SetData("troop_capacity", 65, save: true);
        Database.Instance.SetData("exploredRegions", MapPlan.Regions.Take(6).Select(region => region.UniqueId).ToArray(), save: true);
        Database.Instance.SetData("map_tut_sequence_complete_0", true, save: true);
        Database.Instance.SetData("map_tut_sequence_complete_1", true, save: true);
        // Marks nine dialogs as completed, those of outposts 0 to 6 and of warlords 0 and 1, so
        // they don't come up over the map in the pictures.
        foreach (var dialog in Enumerable.Range(0, 7).Select(i => $"map_outpost_{i}").Concat(["map_warlord_0", "map_warlord_1"]))
            Database.Instance.SetData($"completed_dialog_{dialog}", true, save: true);
        foreach (var outpost in Enumerable.Range(0, 7))
            Database.Instance.SetData($"highlight_outpost_outpost_{outpost}", true, save: true);
    }

    /// <summary>The stronghold on the map, its card while chosen, the overview of all four, and one warlord's panel.</summary>
    [Picture("warlords-map")]
    static void OnTheMap(Studio studio)
    {
        var game = studio.Game;
        game.Boot(SceneNames.Map, () => SeedFoundWarlord());
        game.AwaitMap();
        game.CloseMapCard();
        // Single throws unless exactly one tile belongs to warlord 0.
        var tile = World.FindAll<WarlordTileController>().Single(tile => tile.WarlordIndex == 0);
        game.BringIntoView(tile);
        game.Wait(1);
        studio.Snap("idle");
        game.TapOnMap(tile);
        game.Wait(1.2f);
        studio.Snap("card");
        var widget = game.WidgetOf<WarlordContextUI>(tile);
        game.TapWhenStill(widget.OpenButtons[0]);
        game.Wait(1);
        studio.Snap("overview");
        game.Tap(WarlordOverviewPanel.Required.WarlordHolders[0].EnterButton);
        game.Wait(1);
        studio.Snap("panel");
    }

    /// <summary>The first yard of a sabotage, a key carried to its lock, the lock opened, and the last yard.</summary>
    [Picture("sabotage")]
    static void Sabotage(Studio studio)
    {
        var game = studio.Game;
        game.Boot(SceneNames.Map, () => SeedFoundWarlord());
        game.AwaitMap();
        // The attack comes first, as it sets up the conflict that the next call continues; the
        // wait after them is for the sabotage scene to which this leads.
        WarlordController.Instance.AttackWarlord(First);
        WarlordController.Instance.ContinueOngoingConflict();
        game.Until(() => Scenes.Active == SceneNames.Sabotage && LoadingScreen.Instance is not { IsActive: true });
        game.AwaitKing();
        game.Wait(0.5f);
        studio.Snap("yard");
        var key = World.FindAll<KeyController>().First();
        game.Walk(key, within: 0.8f);
        game.Wait(0.6f);
        studio.Snap("key");
        // Kept for two uses: its objective is the lock to open, and the wait for the second yard
        // compares it with the current preset to see that the yard has changed.
        var preset = SabotageController.Required.CurrentPreset!;
        // The walk aims two units short of the lock on Z and the steering covers the rest. What
        // decides that the lock is open is the wait on IsUnlocked, not the time spent steering.
        game.Walk(preset.Objective.Position - Vector3.UnitZ * 2, within: 1);
        game.Steer(Vector2.UnitY, 0.6f);
        game.Until(() => preset.Objective.IsUnlocked(), within: 5);
        game.Wait(1.6f);
        studio.Snap("opened");
        game.Wait(1.5f);
        game.Tap(SabotageHUD.Required.CompletePresetButton);
        game.Until(() => SabotageController.Required.CurrentPreset != preset && LoadingScreen.Instance is not { IsActive: true });
        game.AwaitKing();
        studio.Snap("second-yard");
    }

    /// <summary>The siege camp: its first words, a building's box with the shared order, a construction, and the attack.</summary>
    [Picture("siege")]
    static void Siege(Studio studio)
    {
        var game = studio.Game;
        game.Boot(SceneNames.Siege, () =>
        {
            SeedFoundWarlord();
            Database.Instance.SetData("ongoing_conflict", new OngoingConflictData { WarlordId = "grubnak", SabotageIndex = 2 }, save: true);
        });
        // The goods are added before the walk to the order box, so the king has them to hand over
        // when he gets there.
        foreach (var item in new[] { "wood", "stone", "fruit" })
            InventoryController.Instance.AddStacks(item, 400);
        game.Until(() => DialogPanelController.Required.IsActive(), within: 10);
        game.Wait(0.5f);
        studio.Snap("words");
        game.AwaitKing();
        game.Wait(1);
        studio.Snap("camp");
        var siege = SiegeController.Required;
        // This building shows the order and the start of construction at the game's own pace; the
        // rest are hurried along further down.
        var workshop = siege.SiegeBuildingControllers[1];
        game.Walk(workshop.OrderBox!, within: 0.5f);
        game.Wait(0.4f);
        studio.Snap("order");
        game.Until(() => workshop.isUpgradeOngoing, within: 20);
        game.Wait(1.5f);
        studio.Snap("building");
        // All the orders are completed before the clock moves, so a single advance of 60 seconds
        // serves every building. The constructions are completed in a second pass, after a wait
        // that lets the game take in the new time.
        foreach (var building in siege.SiegeBuildingControllers)
            building.ForceCompleteOrder();
        game.Clock.Advance(TimeSpan.FromSeconds(60));
        game.Wait(1);
        foreach (var building in siege.SiegeBuildingControllers)
            building.CompleteConstruction();
        game.Wait(1.5f);
        game.AwaitKing();
        game.Tap(World.Find<ZoomButtonHUD>()!.ZoomButton);
        game.Walk(new Vector3(-5, 0, 7), within: 1);
        game.Wait(2.5f);
        studio.Snap("complete");
        game.Tap(SiegeHUD.Required.AttackButton);
        game.Wait(1);
        studio.Snap("attack");
    }

    /// <summary>The siege camp's buildings and its two machines, each from the side that the camera sees in the scene.</summary>
    [Picture("art-siege")]
    static void Machines(Studio studio)
    {
        // The ram is built twice because the sheet shows it from both sides, the second one turned
        // by 180 and named apart. With the catapult and the three buildings that makes six models,
        // or three rows of two.
        studio.Sheet(
        [
            WarlordModels.Ram(out _), WarlordModels.Ram(out _).Turned(180).Named("Ram from the camp"),
            WarlordModels.Catapult(out _, out _),
            .. new[] { "siege_tent", "siege_workshop", "siege_tower" }.Select(id => WarlordModels.Look(id)(1).Place().Named(id)),
        ], columns: 2, cell: 7, yaw: 180);
        studio.Game.Wait(0.5f);
    }

    /// <summary>The quick-travel post in the camp, while a siege waits.</summary>
    [Picture("warlords-travel")]
    static void Travel(Studio studio)
    {
        var game = studio.Game;
        // The level goes straight to BootCamp, so the callback just adds the discovered warlord
        // and the conflict that waits for him.
        game.BootCamp(21, () =>
        {
            Database.Instance.SetData("discovered_warlords", new[] { "grubnak" }, save: true);
            Database.Instance.SetData("ongoing_conflict", new OngoingConflictData { WarlordId = "grubnak", SabotageIndex = 2 }, save: true);
        });
        var post = World.Find<WarlordQuickTravelController>()!;
        // Stops two units short of the post on Z, so the king stands in front of it and not on it.
        game.Walk(post.Position - Vector3.UnitZ * 2, within: 1);
        game.Wait(1);
        studio.Snap();
    }
}
