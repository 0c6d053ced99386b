/*
 * Keeps the daily and weekly point totals and decides which rewards they unlock. The totals are
 * read from and written to the database at each access, while the reward lists live in memory and
 * are saved whole after a change. A reward is matched to its threshold by index, so both must stay
 * in the same order. Collecting a reward can start a new day or week, which replaces the list and
 * sets its points to zero.
 */
namespace Valdrenn.Missions;

// Points, and the rewards of the day and of the week that they unlock.
public sealed partial class DailyTaskController
{
    const string PointsKey = "daily_task_points";
    const string WeeklyPointsKey = "weekly_task_points";
    const string DailyRewardsKey = "daily_task_daily_rewards";
    const string WeeklyRewardsKey = "daily_task_weekly_rewards";

    /// <summary>Raised at every write of <see cref="Points"/>, with their former value.</summary>
    public event Action<int>? OnPointsChanged;

    /// <summary>
    /// The last threshold serves as the cap, so the thresholds must rise.
    /// </summary>
    public static int MostDailyPoints => GameConfig.DailyTasksPointThresholds[^1];

    public List<DailyRewardSaveData> DailyRewards { get; private set; } = [];
    public List<WeeklyRewardSaveData> WeeklyRewards { get; private set; } = [];

    public int Points
    {
        get => Database.Instance.GetData(PointsKey, 0);
        set
        {
            // Must be read before the write, as the getter would return the new value afterwards.
            var before = Points;
            Database.Instance.SetData(PointsKey, value, save: true);
            OnPointsChanged?.Invoke(before);
        }
    }

    public int WeeklyPoints
    {
        get => Database.Instance.GetData(WeeklyPointsKey, 0);
        set => Database.Instance.SetData(WeeklyPointsKey, value, save: true);
    }

    public bool IsDailyPointsAtMax() => Points >= MostDailyPoints;

    /// <summary>
    /// Also true for an empty list.
    /// </summary>
    public bool AreAllDailyRewardCollected() => DailyRewards.TrueForAll(reward => reward.isCollected);

    public bool IsAnyRewardClaimable() =>
        DailyTasks.Exists(task => !task.isCollected && task.IsFinished())
        || IsAnyWaiting(DailyRewards, GameConfig.DailyTasksPointThresholds, Points)
        || IsAnyWaiting(WeeklyRewards, GameConfig.WeeklyTaskPointThresholds, WeeklyPoints);

    /// <summary>Records the reward as taken; the caller grants it.</summary>
    public void CollectDailyReward(PointRewardSaveData data)
    {
        // The whole list is saved below, so data must be one of its own entries for the mark to be
        // kept.
        data.isCollected = true;
        Database.Instance.SetData(DailyRewardsKey, DailyRewards, save: true);
        // In the pre-daily regime the next round of rewards starts at once, and ResetDaily keeps
        // any tasks in the list; later on, the rewards wait for the day to end.
        if (IsInPreDailyState() && AreAllDailyRewardCollected())
            ResetDaily();
        OnClaimRewards?.Invoke();
        PlayerData.Save();
    }

    /// <summary>Records the reward as taken; the caller grants it. Taking the last one starts a new week.</summary>
    public void CollectWeeklyReward(PointRewardSaveData data)
    {
        data.isCollected = true;
        Database.Instance.SetData(WeeklyRewardsKey, WeeklyRewards, save: true);
        // Comes after the mark, because CheckReset looks for a fully collected week. It may start
        // a due day as well.
        if (CheckReset(force: false))
            DailyTaskPanel.Instance?.RefreshWeeklyRewards();
        OnClaimRewards?.Invoke();
        PlayerData.Save();
    }

    static RewardMap[] GetDailyRewardMap() => RewardsOfLevel(GameConfig.DailyTaskRewards);

    static RewardMap[] GetWeeklyRewardMap() => RewardsOfLevel(GameConfig.WeeklyTaskRewards);

    /// <summary>The band whose levels hold the player's, each band starting above the one before it; else the last.</summary>
    static RewardMap[] RewardsOfLevel(LevelRewardMap[] bands)
    {
        RewardMap[]? rewards = null;
        var lowerBound = -1;
        foreach (var band in bands)
        {
            // With bands ending at levels 5, 10 and 20, level 7 takes the second; level 25 fits
            // none and falls back to the last.
            if (lowerBound < PlayerLevel && PlayerLevel <= band.Level)
                rewards = band.Rewards;
            lowerBound = band.Level;
        }
        return rewards ?? bands[^1].Rewards;
    }

    static bool IsAnyWaiting(IReadOnlyList<PointRewardSaveData> rewards, int[] thresholds, int points)
    {
        // Rewards without a threshold, or thresholds without a reward, are ignored.
        for (var i = 0; i < Math.Min(rewards.Count, thresholds.Length); i++)
        {
            if (!rewards[i].isCollected && points >= thresholds[i])
                return true;
        }
        return false;
    }

    void LoadRewards()
    {
        // With nothing saved both lists are empty, which CheckReset takes as a day and a week that
        // are due.
        DailyRewards = Database.Instance.GetData<List<DailyRewardSaveData>>(DailyRewardsKey, []);
        WeeklyRewards = Database.Instance.GetData<List<WeeklyRewardSaveData>>(WeeklyRewardsKey, []);
    }
}
