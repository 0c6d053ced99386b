namespace Valdrenn.Missions;

public sealed class DailyTaskController : SceneSingleton<DailyTaskController>
{
    public static event Action<DailyTaskType, string, int>? MarkProgressEvent;

    /// <summary>The whole game's way to report progress to the daily tasks. A report is lost in a scene without a listener.</summary>
    public static void MarkProgress(DailyTaskType type, string targetId, int amount) => MarkProgressEvent?.Invoke(type, targetId, amount);
}
