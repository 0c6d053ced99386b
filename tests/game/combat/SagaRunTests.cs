/*
 * Follows a saga fight from the camp's map panel into the combat scene and back, by a win, by
 * giving up and by closing the game midway. The saved combat_level_index links the steps: it
 * decides the page the map opens at and which nodes are completed, open or locked. A win moves it
 * on, while a fight given up or cut short leaves it as it was. Two tests also compare the coins
 * held before and after, and check that the king returns beside the saga building.
 */
namespace Valdrenn.Tests;

public class SagaRunTests
{
    [Fact]
    public void ASagaFightStartsFromItsBuildingIsWonByWalkingAndPaysInTheCamp() => Camp.Play(level: 4, game =>
    {
        var coins = GameDriver.Held("coin");
        var player = new AutoPlayer(game);
        Assert.True(player.FightSaga());
        // The first win moves the index from its default of 0 to 1.
        Assert.Equal(1, Database.Instance.GetData("combat_level_index", 0));
        Assert.True(GameDriver.Held("coin") > coins);
        Assert.True(GameDriver.King.Position.FlatDistance(SceneCacheController.GetSagaMapBuilding()!.SpawnPivot.Position) < 3);
    });

    /// <summary>
    /// The saga opens at the page of the next level, its cloud drawn back by one node. Of the locked levels, only those that
    /// the next player level opens say so; a hard level keeps the weapon it brings in for its own panel.
    /// </summary>
    [Fact]
    public void TheSagaOpensAtTheNextLevelsPageWithTheRestUnderTheCloud() => Camp.Play(level: 10, game =>
    {
        var saga = SagaMapPanelController.Required;
        var page = saga.SagaMapControllers[1];
        // Read before Display, which shortens the cloud by one node's share: with ten nodes, nine
        // tenths of this height would be left.
        var cloud = page.DarkCloudMaskRect.Height ?? page.DarkCloudMaskRect.Size.Y;
        saga.Display();
        game.Step(3);
        Assert.Equal(1, saga.SelectedPage);
        Assert.Equal(cloud * (1 - 1f / page.SagaMapControllers.Length), page.DarkCloudMaskRect.Height!.Value, 0.5f);
        var nodes = page.SagaMapControllers;
        // Node positions start at zero on each page while levelIndex runs on across the pages, so
        // node 4 here has index 14, which is level 15 counted from one.
        Assert.Equal(10, nodes[0].levelIndex);
        (int Node, bool Active, bool Locked, bool NextPlayerLevel, bool NewWeapon)[] looks =
        [
            (0, true, false, false, false),
            (1, false, true, false, true),
            // Level 15 is hard, and opens at player level 11.
            (4, false, true, true, false),
            (5, false, true, false, false),
        ];
        Assert.All(looks, look => Assert.Equal(look, (look.Node, nodes[look.Node].ActiveContainer.IsActive,
            nodes[look.Node].LockedContainer.IsActive, nodes[look.Node].LockedLevelContainer.IsActive,
            nodes[look.Node].NewAbilityContainer.IsActive)));

        var level = SagaMapNodeSelectionPanelController.Required;
        level.Display(nodes[4]);
        game.Step();
        // The panel shows the weapon in place of the description, although the node on the map
        // does not mark it.
        Assert.Equal((true, false, true, true), (level.AbilityUnlockContainer.IsActive, level.DescriptionContainer.IsActive,
            level.HardContainer.IsActive, level.LockedContainer.IsActive));
        Assert.DoesNotContain(true, new[] { level.FightContainer, level.CompletedContainer, level.PreviousLevelContainer }
            .Select(container => container.IsActive));
        level.Display(nodes[0]);
        game.Step();
        Assert.True(level.FightContainer.IsActive);
        level.Close();

        // One page back are the levels below index 10, so each must show as completed.
        saga.OnLeftButton();
        game.Step(3);
        Assert.All(saga.SagaMapControllers[0].SagaMapControllers, node => Assert.True(node.CompletedContainer.IsActive));
    }, prepare: () => Database.Instance.SetData("combat_level_index", 10, save: true));

    [Fact]
    public void AFightGivenUpComesBackToTheSagaBuildingWithNothingPaid() => Camp.Play(level: 4, game =>
    {
        var coins = GameDriver.Held("coin");
        var saga = SagaMapPanelController.Required;
        saga.Fight(saga.SagaMapControllers[0].SagaMapControllers[0]);
        game.Until(() => Scenes.Active == SceneNames.Combat && RoguelikeCombatController.Instance is not null, within: 10);
        // The loading screen lifts, and the run's first panels open.
        game.Wait(3);
        var player = new AutoPlayer(game);
        // The condition also acts: each check takes a panel if one is up, and only then asks
        // whether any is still open, because the pause button is tapped next.
        game.Until(() => player.TakeCombatPanelOrNothing() && !SceneCacheController.IsAnyPanelOpen, within: 30);
        var pause = CombatPausePanelController.Required;
        game.Tap(pause.PauseButton);
        game.Wait(0.6f);
        game.Tap(pause.LeaveButton);
        player.AwaitReturnToCamp();

        Assert.True(GameDriver.King.Position.FlatDistance(SceneCacheController.GetSagaMapBuilding()!.SpawnPivot.Position) < 3);
        Assert.Equal((0, coins), (Database.Instance.GetData("combat_level_index", 0), GameDriver.Held("coin")));
    });

    [Fact]
    public void AWindowClosedInAFightOpensAgainInTheCamp()
    {
        using var device = new Device();
        device.Run(game =>
        {
            game.BootCamp(4, () => Database.Instance.SetData(BootLoader.IntroShownKey, true, save: true));
            var building = SceneCacheController.GetSagaMapBuilding()!;
            var saga = SagaMapPanelController.Required;
            saga.Fight(saga.SagaMapControllers[0].SagaMapControllers[0]);
            game.Until(() => Scenes.Active == SceneNames.Combat && RoguelikeCombatController.Instance is not null, within: 10);
            game.Wait(2);
            Assert.NotNull(building);
        });
        // The same device starts again from what the first session saved. That session ended
        // inside the fight, with no result, so the camp must open and the level index must still
        // be 0.
        device.Play(game =>
        {
            Assert.Equal(SceneNames.Camp, Scenes.Active);
            Assert.Equal(0, Database.Instance.GetData("combat_level_index", 0));
        });
    }
}
