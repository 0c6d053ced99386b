namespace Valdrenn.Tools;

// On the world map: set sail, send the army where it can go, collect what it brings back, and sail home.
public sealed partial class AutoPlayer
{
    static bool IsAtSea => Scenes.Active == SceneNames.Map;

    static bool IsLoading => LoadingScreen.Instance is { IsActive: true };

    /// <summary>The player may act: the king is free in a harvest scene, the map is free at sea.</summary>
    static bool IsFree => IsAtSea ? GameDriver.IsMapFree : GameDriver.IsKingFree;

    static bool IsSeaTask(MainTaskData task) => task.taskType is MainTaskType.EXPEDITION
        || task.taskType == MainTaskType.DOCK_OUTPOST;

    void AwaitControl()
    {
        if (IsAtSea)
            game.AwaitMap(until: () => GameDriver.IsMapFree || IsLessonPointing());
        else
            game.AwaitKing();
    }

    void SetSail()
    {
        if (IsAtSea)
            return;
        // A prompt can open itself at the moment of the tap and take it, and the king's fall in a raid can take over the fade
        // that leads to the map: either way the player is still in the camp, closes what is open, and taps again.
        for (var attempt = 0; !IsAtSea; attempt++)
        {
            if (attempt == 3)
                throw new PlayException("The sailing button does not lead to the map.");
            game.AwaitKing();
            TapWhenShown(SailingButtonHUD.Required.Button);
            game.Until(() => IsAtSea || SceneCacheController.IsAnyPanelOpen || !IsLoading && GameDriver.IsKingFree
                || TakeInterruption(), what: "the map");
        }
        // An ad or a dialog can come with the change of scene, and the map waits until it is closed.
        game.Until(() => !IsLoading || TakeInterruption(), what: "the map");
        AwaitControl();
    }

    /// <summary>Closes the ad or reads the dialog that shows, if one does, as the player does. False, for waits.</summary>
    bool TakeInterruption()
    {
        if (World.Find<PlaceholderAd>()?.DoneButton is { } done && GameDriver.CanTap(done))
            game.Tap(done);
        else
            game.ReadDialog();
        return false;
    }

    /// <summary>Collects what waits, or sends the army to the cheapest place that it can reach; else waits for troops.</summary>
    /// <param name="goal">A region to make for: it goes first once it can be reached.</param>
    void Explore(RegionController? goal = null)
    {
        SetSail();
        var map = MapController.Required;
        // A trade point has a row too, for its price, but sells rather than being explored; a combat tile is fought, and
        // the tower climbed.
        var places = map.AllTiles.Where(tile => tile is not (TileTradePointController or TileCombatController or TowerWorldTileController)
                && tile.WorldTileData is not null
                && tile.IsUnlocked() && !tile.IsExplored())
            .Cast<ExplorableLocationController>()
            .Concat(World.FindAll<RegionController>().Where(region => region.isVisible && !region.IsExplored()))
            .OrderBy(place => place == goal && goal.isVisible ? 0 : 1).ThenBy(place => place.GetUnits()).ToList();
        if (places.FirstOrDefault(place => place.IsExplorationUncollected()) is { } back)
            Collect(back);
        else if (places.FirstOrDefault(place => !place.IsExplorationOngoing()) is { } next
            && (TroopController.Required.TroopCount >= next.GetUnits() || IsFree(next)))
            Send(next);
        else if (goal is { isVisible: true } && !goal.IsExplorationOngoing() && goal.CanAfford(true) && CanRefill())
            Refill();
        else
        {
            var soonest = places.Where(place => place.IsExplorationOngoing()).Select(place => place.GetRemainingTime())
                .DefaultIfEmpty(TroopController.Required.TroopGainRemainingTime).Min();
            game.Clock.Advance(TimeSpan.FromSeconds(Math.Clamp(soonest + 1, 1, 600)));
            game.Wait(0.5f);
        }

        static bool IsFree(ExplorableLocationController place) =>
            place is RegionController { WorldRegionData.isFree: true } region && region.CanAfford(true);
    }

    /// <summary>The gems that the game has given pay for a full army, and leave some over.</summary>
    static bool CanRefill()
    {
        var missing = TroopController.Required.TroopCapacity - TroopController.Required.TroopCount;
        return missing > 0 && InventoryController.Instance.GetCount(ItemIds.Gems) >= 2 * missing * AssetSingleton<GameConfig>.Instance.ReplenishTroopCost + 20;
    }

    /// <summary>Fills the army for gems, in its panel, rather than waiting hours for it.</summary>
    void Refill()
    {
        game.Tap(World.Find<TroopCountHUD>()?.Button ?? throw new PlayException("The map has no troop counter."));
        game.Until(() => ArmyPanel.Required.IsOpen() && GameDriver.CanTap(ArmyPanel.Required.RefillHCButton), within: 5,
            what: "the army panel");
        game.Tap(ArmyPanel.Required.RefillHCButton);
        game.Wait(0.5f);
        if (ArmyPanel.Required.IsOpen())
            game.Tap(ArmyPanel.Required.CloseButton);
        AwaitControl();
        Report($"refilled the army for gems: {TroopController.Required.TroopCount} troops");
    }

    void Send(ExplorableLocationController place)
    {
        var widget = Select<ExpeditionWidget>(place);
        game.TapWhenStill(widget.SendArmyButton);
    }

    void Collect(ExplorableLocationController place)
    {
        var widget = Select<ExpeditionWidget>(place);
        game.TapWhenStill(widget.CollectButton);
        game.TakeReward();
        AwaitControl();
    }

    void SailHome()
    {
        var camp = World.Find<WorldCampController>() ?? throw new PlayException("The map has no home camp.");
        var widget = Select<WorldCampContextUI>(camp);
        game.TapWhenStill(widget.DockButton);
        game.Until(() => Scenes.Active == SceneNames.Camp && LoadingScreen.Instance is not { IsActive: true }, what: "the camp");
        game.AwaitKing();
    }

    /// <summary>The lesson has chosen a place for the player, and points at its button.</summary>
    static bool IsLessonPointing() =>
        World.FindAll<ExpeditionWidget>().Any(widget => widget.Finger.IsActiveInHierarchy && GameDriver.CanTap(widget.SendArmyButton));

    /// <summary>Taps the place unless it is chosen already, as the lesson may have done.</summary>
    T Select<T>(ExplorableLocationController place) where T : ContextUI
    {
        var widget = game.WidgetOf<T>(place);
        if (MapController.Required.SelectedLocation != place)
        {
            game.CloseMapCard();
            var spot = place is RegionController region
                ? region.Tiles.Where(tile => tile.Owner.IsActive).MinBy(tile => tile.Position.FlatDistanceSquared(region.Position))
                    ?? throw new PlayException($"{region} shows no tile.")
                : place;
            game.BringIntoView(spot);
            game.TapOnMap(spot);
            game.Until(() => MapController.Required.SelectedLocation == place || !GameDriver.IsMapFree, within: 5,
                what: $"{place} to be chosen");
        }
        return widget;
    }
}
