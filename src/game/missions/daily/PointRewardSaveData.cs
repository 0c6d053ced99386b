namespace Valdrenn.Missions;

/// <summary>A reward that task points unlock. Saved under these names.</summary>
public abstract class PointRewardSaveData
{
    public bool isCollected { get; set; }
    public required RewardMap reward { get; init; }
}

public sealed class DailyRewardSaveData : PointRewardSaveData;

public sealed class WeeklyRewardSaveData : PointRewardSaveData;
