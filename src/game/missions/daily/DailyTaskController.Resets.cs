namespace Valdrenn.Missions;

// When a day or a week ends, and how the next tasks are picked. Nothing watches the clock: a reset waits for the next check.
public sealed partial class DailyTaskController
{
    /// <summary>In these last seconds of a day, a manual reset starts the next day early.</summary>
    const int DailySkipFinalSeconds = 10800;

    const int DayEndsAtHour = 9;
    const int LongestDaySeconds = 25 * 3600;
    const string DayStartKey = "daily_task_day_start";
    const string WeekStartKey = "daily_task_week_start";
    const string ManualResetKey = "manual_daily_reset_used";

    public event Action? OnTaskReset;
    public event Action? OnDailyReset;

    /// <summary>Claiming the last task brought a new set.</summary>
    public event Action? OnTaskResetWhenCompleted;

    /// <summary>A level-up brought more tasks.</summary>
    public event Action? OnBuildTaskReset;

    public bool ManualDailyResetUsed
    {
        get => Database.Instance.GetData(ManualResetKey, false);
        private set => Database.Instance.SetData(ManualResetKey, value, save: true);
    }

    /// <summary>A day ends on the morning after the date on which it began.</summary>
    public int GetRemainingDayTime() => SecondsUntil(StartOf(DayStartKey).Date.AddDays(1).AddHours(DayEndsAtHour));

    public int GetRemainingWeekTime() => SecondsUntil(StartOf(WeekStartKey).AddDays(7));

    public bool IsInTheFullSkipPeriod() => GetRemainingDayTime() < DailySkipFinalSeconds;

    /// <summary>Starts a new week and a new day where they are due. True when either was.</summary>
    public bool CheckReset(bool force)
    {
        var newWeek = force || GetRemainingWeekTime() < 0 || WeeklyRewards.TrueForAll(reward => reward.isCollected);
        var newDay = force || DailyTasks.Count == 0 || DailyRewards.Count == 0 || GetRemainingDayTime() < 0;
        if (newWeek)
            ResetWeekly();
        if (newDay)
            ResetDaily();
        return newWeek || newDay;
    }

    /// <summary>Picks new tasks; late in the day it starts the next day, and is then true.</summary>
    public bool UseDailyManualReset()
    {
        if (IsInTheFullSkipPeriod())
        {
            ResetDaily();
            return true;
        }
        ManualDailyResetUsed = true;
        ResetTasks();
        return false;
    }

    static DateTime StartOf(string key) => Database.Instance.GetData(key, DateTime.MinValue);

    static int SecondsUntil(DateTime end) => int.CreateSaturating((end - Time.Now).TotalSeconds);

    /// <summary>After the clock was set back, the saved day would go on for too long.</summary>
    void RepairDayStart()
    {
        if (GetRemainingDayTime() > LongestDaySeconds)
            Database.Instance.SetData(DayStartKey, Time.Now, save: true);
    }

    void ResetWeekly()
    {
        WeeklyRewards = [.. GetWeeklyRewardMap().Select(reward => new WeeklyRewardSaveData { reward = reward })];
        WeeklyPoints = 0;
        Database.Instance.SetData(WeeklyRewardsKey, WeeklyRewards, save: true);
        Database.Instance.SetData(WeekStartKey, Time.Now, save: true);
    }

    void ResetDaily()
    {
        if (!IsInPreDailyState() || DailyTasks.Count == 0)
            ResetTasks();
        DailyRewards = [.. GetDailyRewardMap().Select(reward => new DailyRewardSaveData { reward = reward })];
        Points = 0;
        Database.Instance.SetData(DayStartKey, Time.Now, save: true);
        Database.Instance.SetData(DailyRewardsKey, DailyRewards, save: true);
        ManualDailyResetUsed = false;
        OnDailyReset?.Invoke();
    }

    void ResetTasks()
    {
        DailyTasks.Clear();
        PopulateTasks();
        OnTaskReset?.Invoke();
    }

    // The first level after the pre-daily regime still knows no cooldown.
    void CheckResetCurrentDailyTaskIfCompleted()
    {
        var isTransition = PlayerLevel == GameConfig.ResetDailyTasksUntilLevel + 1;
        if (!AreAllTasksCompleted() || !(isTransition || (IsInPreDailyState() && DailyTasks.Count > 0)))
            return;
        if (isTransition && AreAllDailyRewardCollected())
            ResetDaily();
        else
            ResetTasks();
        OnTaskResetWhenCompleted?.Invoke();
    }

    void OnLevelup()
    {
        if (!IsInPreDailyState())
            return;
        DailyTasks.RemoveAll(task => task.progress == 0 && task.GetRow() is { type: DailyTaskType.BUILD, targetId.Length: > 0 });
        PopulateTasks();
        OnBuildTaskReset?.Invoke();
    }

    /// <summary>
    /// Adds the forced tasks, then random ones that are unlike any open one, until the new ones are worth a day's points.
    /// </summary>
    void PopulateTasks()
    {
        DailyTasks.RemoveAll(task => task.isCollected);
        List<DailyTaskData> candidates = [.. DataLoader.Instance.DailyTaskData.Values.Where(row => row.IsUnlocked(PlayerLevel))];
        var sum = candidates.Where(row => row.forcePick).Sum(Pick);
        while (sum < GameConfig.PickQuestsUntilReachingPoints && candidates.Count > 0)
        {
            var drawn = Rng.Pick(candidates);
            candidates.Remove(drawn);
            if (!DailyTasks.Exists(task => IsAlike(task, drawn)))
                sum += Pick(drawn);
        }
        StoreTasks();
        Database.Instance.SetData(PlaytimeStartKey, GamePlaytimeController.Instance.PlayTimeSec, save: true);
        RefreshCache();

        int Pick(DailyTaskData row)
        {
            DailyTasks.Add(new() { id = row.id, target = row.targetId });
            return row.points;
        }

        static bool IsAlike(DailyTaskSaveData task, DailyTaskData row) =>
            task.id == row.id || (task.GetRow().type == row.type && (task.target ?? "") == (row.targetId ?? ""));
    }
}
