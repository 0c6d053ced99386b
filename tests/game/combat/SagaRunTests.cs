namespace Valdrenn.Tests;

public class SagaRunTests
{
    [Fact]
    public void ASagaFightStartsFromItsBuildingIsWonByWalkingAndPaysInTheCamp() => Camp.Play(level: 4, game =>
    {
        var coins = GameDriver.Held("coin");
        var player = new AutoPlayer(game);
        Assert.True(player.FightSaga());
        Assert.Equal(1, Database.Instance.GetData("combat_level_index", 0));
        Assert.True(GameDriver.Held("coin") > coins);
        Assert.True(GameDriver.King.Position.FlatDistance(SceneCacheController.GetSagaMapBuilding()!.SpawnPivot.Position) < 3);
    });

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
        device.Play(game =>
        {
            Assert.Equal(SceneNames.Camp, Scenes.Active);
            Assert.Equal(0, Database.Instance.GetData("combat_level_index", 0));
        });
    }
}
