namespace Valdrenn.Foundation;

// Quests and daily tasks.
public sealed partial record GameConfig
{
    public float QuestCombatDifficultyFactor { get; init; } = 0.6f;
    public int ResetDailyTasksUntilLevel { get; init; } = 24;
    public int[] DailyTasksPointThresholds { get; init; } = [];
    public LevelRewardMap[] DailyTaskRewards { get; init; } = [];
    public int[] WeeklyTaskPointThresholds { get; init; } = [];
    public LevelRewardMap[] WeeklyTaskRewards { get; init; } = [];

    /// <summary>Daily tasks can be skipped once at most this many remain.</summary>
    public int LastDailyTasksSkipAvailable { get; init; } = 2;

    /// <summary>What the points of a day's tasks add up to.</summary>
    public int PickQuestsUntilReachingPoints { get; init; }
}
