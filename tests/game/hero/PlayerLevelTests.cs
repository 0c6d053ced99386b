namespace Valdrenn.Tests;

public class PlayerLevelTests
{
    static PlayerLevelXPController Player => PlayerLevelXPController.Instance;

    [Fact]
    public void XPCarriesOverAndEachLevelIsSavedAndAnnounced()
    {
        using var device = new Device();
        device.RunRules(game =>
        {
            var levels = DataLoader.Instance.LevelXPData;
            List<string> heard = [];
            Player.onLevelUp += () => heard.Add($"level {Player.level}");
            Player.onXPUp += () => heard.Add($"xp {Player.currentXP}");
            MainTaskHUD.NotifyUpdate += (_, _, level) => heard.Add($"task {level}");

            Player.AddXP(levels[0].xpThreshold);
            Player.AddXP(levels[1].xpThreshold + levels[2].xpThreshold + 2);

            Assert.Equal(["level 1", "task 1", "level 2", "task 2", "level 3", "task 3", "xp 2"], heard);
            game.Kill();
        });
        device.RunRules(_ =>
        {
            Assert.Equal(3, Player.level);
            Player.Override(98, 0);
            Player.AddXP(1_000_000);
            Player.AddXP(5);
            Assert.Equal((99, 0, true), (Player.level, Player.currentXP, Player.isMax));
        });
    }
}
