/*
 * Describes a task that can be offered to players within a band of levels, read once from its row
 * and then asked through IsUnlocked.
 */
namespace Valdrenn.Foundation;

/// <summary>A row of DAILY_TASKS.</summary>
public sealed class DailyTaskData(SheetRow row)
{
    public string id { get; } = row.Text("id");
    public (int Min, int Max) levelRange { get; } = (row.Int("minLevel"), row.Int("maxLevel"));
    public DailyTaskType type { get; } = row.Choice<DailyTaskType>("type");
    public string? targetId { get; } = row.OptionalText("targetId");
    public int targetAmount { get; } = row.OptionalInt("targetAmount");
    /// <summary>
    /// Stays null when the row has no description, instead of becoming a bare "DailyTask." prefix.
    /// </summary>
    [LocalizedString]
    public string? description { get; } = row.OptionalText("description") is { } key ? $"DailyTask.{key}" : null;
    public int points { get; } = row.Int("points");
    public bool forcePick { get; } = row.Flag("forcePick");
    public bool dontRVSkip { get; } = row.Flag("dontRVSkip");

    /// <summary>
    /// Both ends count: a range of 5 to 10 admits 5 and 10, but not 11.
    /// </summary>
    public bool IsUnlocked(int level) => levelRange.Min <= level && level <= levelRange.Max;
}
