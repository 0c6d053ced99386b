/*
 * Plays opening levels to their end with an AutoPlayer, once moving and once standing still, and
 * expects opposite results, so a change that makes them too hard or too easy fails here.
 */
namespace Valdrenn.Tests;

/// <summary>A king of a level's own unlock level wins it by walking about, and loses it by standing still.</summary>
public class SagaTuningTests
{
    [Theory]
    [InlineData(0, 4)]
    [InlineData(3, 5)]
    public void AnOpeningLevelIsWonOnTheMoveAndLostStandingStill(int level, int playerLevel)
    {
        Assert.True(Fight(level, playerLevel, moving: true), $"Walking about, the king should win level {level}.");
        Assert.False(Fight(level, playerLevel, moving: false), $"Standing still, the king should lose level {level}.");
    }

    static bool Fight(int level, int playerLevel, bool moving)
    {
        var won = false;
        // Each fight gets its own device, so a win in the first call cannot move the saved level
        // on for the second.
        using var device = new Device();
        device.Run(game =>
        {
            game.Boot(SceneNames.Combat, () =>
            {
                GameDriver.SeedLevel(playerLevel);
                Database.Instance.SetData("combat_level_index", level, save: true);
            });
            game.Wait(1.5f);
            var player = new AutoPlayer(game);
            won = moving ? player.PlayCombat() : player.PlayCombatStandingStill();
        });
        return won;
    }
}
