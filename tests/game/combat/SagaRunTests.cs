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
}
