/*
 * Sets the points and rewards of daily and weekly tasks, with reward tables that DayUpTo and
 * WeekUpTo scale by level band.
 */
namespace Valdrenn.Content;

public static partial class GameSettings
{
    /// <summary>
    /// The last milestone equals PickQuestsUntilReachingPoints, so change the two together. Each
    /// read makes a new array.
    /// </summary>
    public static int[] DailyMilestones => [20, 40, 60, 80, 100];
    public static int[] WeeklyMilestones => [150, 300, 450, 600];

    static GameConfig WithDailyTasks(this GameConfig config) => config with
    {
        PickQuestsUntilReachingPoints = 100,
        DailyTasksPointThresholds = DailyMilestones,
        WeeklyTaskPointThresholds = WeeklyMilestones,
        DailyTaskRewards = [DayUpTo(level: 29, scale: 1), DayUpTo(level: 54, scale: 3), DayUpTo(level: 99, scale: 8)],
        WeeklyTaskRewards = [WeekUpTo(level: 29, scale: 1), WeekUpTo(level: 54, scale: 3), WeekUpTo(level: 99, scale: 8)],
    };

    /// <summary>
    /// Five rewards, as many as DailyMilestones. Scale 3 gives 450 coins and 30 potions, but gems
    /// stay at 15.
    /// </summary>
    static LevelRewardMap DayUpTo(int level, int scale) => new(level,
    [
        new("coin", 150 * scale),
        new("potion", 10 * scale),
        new("resources", 400 * scale),
        new("blueprint", 10 * scale),
        new(ItemIds.Gems, 15),
    ]);

    /// <summary>
    /// Four rewards, as many as WeeklyMilestones; contracts and gems ignore the scale.
    /// </summary>
    static LevelRewardMap WeekUpTo(int level, int scale) => new(level,
    [
        new("potion", 40 * scale),
        new(ItemIds.WorkerContract, 10),
        new("resources", 2000 * scale),
        new(ItemIds.Gems, 100),
    ]);
}
