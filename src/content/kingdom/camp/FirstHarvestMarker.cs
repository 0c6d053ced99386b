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
    static string? AskedForTheFirstTime()
    {
        if (MainTaskHUD.Instance?.GetActiveTask() is not { Data: { taskType: MainTaskType.HARVEST } task, CurrentValue: 0 })
            return null;
        for (var index = 0; index < MainTaskHUD.TaskIndex; index++)
        {
            if (DataLoader.Instance.GetMainTask(index) is { taskType: MainTaskType.HARVEST } earlier && earlier.targetId == task.targetId)
                return null;
        }
        return task.targetId;
    }
}
