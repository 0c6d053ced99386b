/*
 * Checks how the king's XP is shown and counted: the icons that fly to the level badge, and the
 * levels gained, saved and announced. The second test runs two sessions on one Device, so the
 * second must find the level that the first had reached when it was killed.
 */
namespace Valdrenn.Tests;

public class PlayerLevelTests
{
    static PlayerLevelXPController Player => PlayerLevelXPController.Instance;

    [Fact]
    public void XPIconsFlyInTheLevelBadgesLayerToItsIcon() => Camp.Play(level: 3, game =>
    {
        var badge = PlayerLevelHUD.Required.LevelIcon;
        var before = World.FindAll<IconController>().ToHashSet();
        Player.BurstXPIcons(GameDriver.ScreenCenter.WithZ(), 0.5f);
        var icons = World.FindAll<IconController>().Where(icon => !before.Contains(icon)).ToList();
        Assert.Equal(10, icons.Count);
        Assert.All(icons, icon => Assert.Same(badge.Parent, icon.Owner.Parent));
        game.Wait(0.5f + 0.45f);
        Assert.True(Vector3.Distance(icons[0].Position, badge.Position) < 5, $"The icon is at {icons[0].Position}, the badge at {badge.Position}.");
    });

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
            // One grant pays for two levels and leaves 2. Each level is announced with its task,
            // but the XP only once, at the end. The exact payment before it left nothing over and
            // so reports no XP.
            Player.AddXP(levels[1].xpThreshold + levels[2].xpThreshold + 2);

            Assert.Equal(["level 1", "task 1", "level 2", "task 2", "level 3", "task 3", "xp 2"], heard);
            game.Kill();
        });
        device.RunRules(_ =>
        {
            Assert.Equal(3, Player.level);
            Player.Override(98, 0);
            // A surplus at the top is dropped: from 98 he reaches 99 with 0 XP, and the 5 that
            // follow change nothing.
            Player.AddXP(1_000_000);
            Player.AddXP(5);
            Assert.Equal((99, 0, true), (Player.level, Player.currentXP, Player.isMax));
        });
    }
}
