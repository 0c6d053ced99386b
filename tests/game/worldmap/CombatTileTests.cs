/*
 * Plays fights against the camps on the world map from start to finish on a simulated device.
 * Battle taps a camp's tile and its battle button and returns once enemies stand in the combat
 * scene; the test then settles the fight, and LeaveToTheMap brings the game back and collects the
 * reward. The first test wins one camp and loses another in a single session, so its coin balance
 * and tile lookups are refreshed between the stages. The second checks a hard camp's card before
 * the fight and the level handed to combat after it.
 */
namespace Valdrenn.Tests;

public class CombatTileTests
{
    /// <summary>
    /// Single throws unless exactly one loaded tile has this id. Tests call this again after a
    /// fight, because the map scene has been loaded anew and tiles found earlier belong to the old
    /// one.
    /// </summary>
    static TileCombatController Camp(string row) => World.FindAll<TileCombatController>().Single(tile => tile.TileId == row);

    /// <summary>Taps the camp's battle button and waits for the run to have begun.</summary>
    static void Battle(GameDriver game, string row)
    {
        var tile = Camp(row);
        game.BringIntoView(tile);
        game.TapOnMap(tile);
        var widget = game.WidgetOf<TileCombatContextUI1>(tile);
        game.TapWhenStill(widget.BattleButton);
        // The scene can be active before its controller exists, so both are awaited; the next wait
        // reads the controller through Required.
        game.Until(() => Scenes.Active == SceneNames.Combat && RoguelikeCombatController.Instance is not null, within: 10);
        var player = new AutoPlayer(game);
        // The panel step is part of the polled condition, so it runs again on every poll until
        // enemies exist and no panel covers the fight.
        game.Until(() => player.TakeCombatPanelOrNothing() && RoguelikeCombatController.Required.Enemies.Count > 0
            && !SceneCacheController.IsAnyPanelOpen, within: 30);
    }

    static void LeaveToTheMap(GameDriver game)
    {
        // A won run leaves by itself; a lost one waits for the king to give up.
        game.Until(() => Scenes.Active == SceneNames.Map || GameDriver.CanTap(CombatPanelsController.Required.LeaveButton), within: 10);
        // The wait above ends for either of two reasons, so the scene is checked again: after a
        // won run there may be no leave button left to tap.
        if (Scenes.Active == SceneNames.Combat)
            game.Tap(CombatPanelsController.Required.LeaveButton);
        // The pattern also holds when there is no loading screen at all; only an active one keeps
        // the wait going.
        game.Until(() => Scenes.Active == SceneNames.Map && LoadingScreen.Instance is not { IsActive: true }, within: 10);
        game.TakeReward();
        game.AwaitMap(() => !RoguelikeCombatCampRewardHandlerController.IsResultPending);
    }

    [Fact]
    public void TheKingSailsWinsAHordesCampIsPaidOnTheMapAndItGivesWayToTheBannerWhileALostOneStands()
    {
        using var device = new Device();
        device.PlayCamp(level: 12, prepare: () =>
        {
            MapSiteTests.SeedExploredMap(level: 12, regions: 3);
            Database.Instance.SetData(BootLoader.IntroShownKey, true, save: true);
        }, play: game =>
        {
            game.AwaitKing();
            game.Tap(SailingButtonHUD.Required.Button);
            game.Until(() => Scenes.Active == SceneNames.Map && LoadingScreen.Instance is not { IsActive: true });
            game.AwaitMap();
            // A camp's tile row carries the key of its combat level in its duration field, so here
            // duration is a lookup key and not a length of time.
            var level = DataLoader.Instance.GetCombatLevelData(Camp("horde_orchard").WorldTileData!.duration);
            var coins = GameDriver.Held("coin");
            Battle(game, "horde_orchard");
            // Same compares references: the run must use the very row object looked up on the map,
            // not an equal one.
            Assert.Same(level, RoguelikeCombatController.CombatLevelData);
            RoguelikeCombatController.Required.ForceWinCombatLevel();
            LeaveToTheMap(game);

            // Looked up afresh, since the fight replaced the map scene. The won camp must be
            // explored, no longer selectable, and without any battle widget attached to it.
            var won = Camp("horde_orchard");
            Assert.True(won.IsExplored());
            Assert.False(won.CanSelect());
            Assert.True(won.PostExploreVisited!.IsActive);
            Assert.DoesNotContain(World.FindAll<TileCombatContextUI1>(), widget => widget.attached == won.Owner);
            // The balance must grow by exactly the row's coin reward. With 100 held and a reward
            // of 50, only 150 passes, so a reward paid twice fails as well.
            Assert.Equal(coins + level.winRewards.Single(reward => reward.id == "coin").amount, GameDriver.Held("coin"));
            // The count must be exactly 1, which catches a win that was never saved and also one
            // saved twice.
            Assert.Equal(1, Database.Instance.GetData<uint[]>("visitedTiles", [])!.Count(id => id == won.UniqueID.ID));

            // Read again after the first payout, so that the second check measures the lost
            // fight's reward alone.
            coins = GameDriver.Held("coin");
            var lost = DataLoader.Instance.GetCombatLevelData(Camp("horde_heath").WorldTileData!.duration);
            Battle(game, "horde_heath");
            GameDriver.King.HPController.Hit(100000, null);
            LeaveToTheMap(game);
            var standing = Camp("horde_heath");
            Assert.False(standing.IsExplored());
            Assert.True(standing.CanSelect());
            Assert.True(standing.PostExploreNotVisited!.IsActive);
            game.WidgetOf<TileCombatContextUI1>(standing);
            // Losing pays too, but from loseRewards, while the camp stays selectable for another
            // try.
            Assert.Equal(coins + lost.loseRewards.Single(reward => reward.id == "coin").amount, GameDriver.Held("coin"));
        });
    }

    [Fact]
    public void AWarCampIsAHardFightWithItsBonusSetAndTheCameraStandsFurtherOffForItsTallerCard()
    {
        using var device = new Device();
        device.Play(scene: SceneNames.Map, prepare: () => MapSiteTests.SeedExploredMap(level: 14, regions: 4), play: game =>
        {
            game.AwaitMap();
            var camp = Camp("warcamp_frost");
            var level = camp.CombatLevel!;
            Assert.True(level.isHard);
            Assert.Equal(9, camp.SelectionVerticalOffset);
            // A second camp is compared so that 9 is shown to be particular to this camp rather
            // than a value shared by both.
            Assert.NotEqual(9, Camp("horde_heath").SelectionVerticalOffset);

            game.BringIntoView(camp);
            game.TapOnMap(camp);
            var widget = game.WidgetOf<TileCombatContextUI1>(camp);
            game.Until(() => widget.ExpandedContainer.IsActiveInHierarchy && GameDriver.CanTap(widget.BattleButton), within: 5);
            Assert.True(widget.HardBanner.IsActiveInHierarchy);
            Assert.All(widget.Skulls, skull => Assert.Equal(1, skull.Color.A, 0.01f));
            Assert.False(widget.StoreButton.Owner.IsActiveInHierarchy);
            Assert.True(widget.GearSetContainer.IsActiveInHierarchy);
            InventoryController.Instance.IsBonusGearSet(out var worn, out var pieces);
            Assert.Equal(DataLoader.Instance.GetLocalized("UI.Label.ZuvavidiTowerEquipped", worn, pieces), widget.SetEquippedLabel.Text);
            // The bonus counts as active once the worn pieces reach the number needed: 3 of 4
            // shows the inactive mark, 4 of 4 the active one. The next check makes sure that
            // exactly one of the two marks is on.
            Assert.Equal(worn >= pieces, widget.SetBonusActive.IsActive);
            Assert.NotEqual(widget.SetBonusActive.IsActive, widget.SetBonusInactive.IsActive);

            game.TapWhenStill(widget.BattleButton);
            game.Until(() => Scenes.Active == SceneNames.Combat && RoguelikeCombatController.Instance is not null, within: 10);
            Assert.True(SceneCacheController.CalculateStatsForBonusGearSet);
            Assert.Same(level, RoguelikeCombatController.CombatLevelData);
        });
    }
}
