namespace Valdrenn.Content;

/// <summary>
/// Draws the ground arrow to the nearest node of a good while the task card asks for that good for the first time, until
/// the king has picked up the first of it.
/// </summary>
public sealed class FirstHarvestMarker : Component
{
    bool pointing;

    public static SceneObject Create() => new SceneObject("First harvest").With(new FirstHarvestMarker());

    static TutorialObjectIndicatorController? Arrow => TutorialObjectIndicatorController.Instance;

    protected override void Tick()
    {
        var node = AskedForTheFirstTime() is { } good && PlayerController.Instance is { } king
            ? HarvestableController.GetClosestHarvestable(king.Position, good, inCircle: true)
            : null;
        if (node is not null)
            Position = node.Position;
        if (node is not null == pointing)
            return;
        pointing = node is not null;
        if (pointing)
            Arrow?.SetLookAtObject(Owner);
        else
            Arrow?.ClearLookAtObject(Owner);
    }

    /// <summary>The good of an untouched harvest task that no earlier task asked for.</summary>
    string? AskedForTheFirstTime()
    {
        if (MainTaskHUD.Instance?.GetActiveTask() is not { Data: { taskType: MainTaskType.HARVEST } task, CurrentValue: 0 })
            return null;
        // The earlier tasks are looked through once for each task, not at every frame.
        if (checkedTask != MainTaskHUD.TaskIndex)
            (checkedTask, isFirst) = (MainTaskHUD.TaskIndex, IsFirstAsked(task.targetId, MainTaskHUD.TaskIndex));
        return isFirst ? task.targetId : null;
    }

    int checkedTask = -1;
    bool isFirst;

    static bool IsFirstAsked(string good, int taskIndex)
    {
        for (var index = 0; index < taskIndex; index++)
        {
            if (DataLoader.Instance.GetMainTask(index) is { taskType: MainTaskType.HARVEST } earlier && earlier.targetId == good)
                return false;
        }
        return true;
    }
}
