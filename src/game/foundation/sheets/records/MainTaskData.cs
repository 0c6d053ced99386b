/*
 * Holds the goal, the display flags and the single reward of a main task. The row has no id of its
 * own, so inserting or moving rows changes which task a given position means.
 */
namespace Valdrenn.Foundation;

/// <summary>A row of MAIN_TASKS. A task is known by its position in the sheet.</summary>
public sealed class MainTaskData(SheetRow row)
{
    public string groupId { get; } = row.Text("groupId");
    public MainTaskType taskType { get; } = row.Choice<MainTaskType>("taskType");
    public string targetId { get; } = row.Text("targetId");
    public int targetValue { get; } = row.Int("targetValue");
    [Names(ContentKind.Icon)]
    public string icon { get; } = row.Text("icon");
    public bool showOnlyHarvestScene { get; } = row.Flag("showOnlyHarvestScene");
    public bool tutorialArrowToTarget { get; } = row.Flag("tutorialArrowToTarget");
    /// <summary>
    /// Forms one reward together with rewardItemAmount, not a reward list.
    /// </summary>
    public string rewardItem { get; } = row.Text("rewardItem");
    public int rewardItemAmount { get; } = row.Int("rewardItemAmount");
}
