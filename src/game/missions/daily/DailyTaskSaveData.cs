namespace Valdrenn.Missions;

/// <summary>A task of the day. Saved under these names.</summary>
public sealed class DailyTaskSaveData
{
    public required string id { get; init; }
    public int progress { get; set; }

    /// <summary>The item, building or scene that counts for it; none for any.</summary>
    public string? target { get; init; }

    public bool isCollected { get; set; }

    /// <summary>The order of the building that a build task names, as last seen.</summary>
    public List<Order> BuildingCachedOrder { get; set; } = [];

    /// <summary>The controller drops the tasks that the sheet no longer has as it loads them.</summary>
    public DailyTaskData GetRow() => DataLoader.Instance.DailyTaskData[id];

    public bool IsFinished() => progress >= GetRow().targetAmount;
}
