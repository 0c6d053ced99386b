namespace Valdrenn.Tools;

// The day's tasks: each one that the camp's upgrades do not see to by themselves is worked on, until it is done or shows no
// progress for a while.
public sealed partial class AutoPlayer
{
    /// <summary>Steps that bring a task no nearer, after which he leaves it for the day.</summary>
    const int MostStepsWithoutProgress = 12;

    /// <summary>By task, as the day drew it: its progress when last seen, and the steps taken since it moved.</summary>
    readonly Dictionary<DailyTaskSaveData, (int Progress, int Steps)> dailyEfforts = [];

    /// <summary>Since a daily task was last claimed.</summary>
    int dailyFailures;

    /// <summary>Every task of a day's list was claimed.</summary>
    public bool HasClaimedADaysTasks { get; private set; }

    bool TryDailyStep() => TryAside(ref dailyFailures, TryWorkOnDailies);

    bool TryWorkOnDailies()
    {
        if (DailyTaskController.Instance is not { } daily || !MainTaskHUD.IsOutOfTasks())
            return false;
        foreach (var task in daily.DailyTasks.Where(task => !task.isCollected && !task.IsFinished() && IsTaught(task) && CanBeDone(task)))
        {
            var (progress, steps) = dailyEfforts.GetValueOrDefault(task);
            steps = progress == task.progress ? steps : 0;
            if (steps >= MostStepsWithoutProgress)
                continue;
            dailyEfforts[task] = (task.progress, steps + 1);
            Doing = $"the daily task {task.id}";
            WorkOn(task);
            return true;
        }
        return false;
    }

    /// <summary>The kinds that need a step of their own: building and spending come with the upgrades, and time by itself.</summary>
    static bool IsTaught(DailyTaskSaveData task) => task.GetRow().type is DailyTaskType.HARVEST or DailyTaskType.TRADE
        or DailyTaskType.UPGRADE_GEAR or DailyTaskType.EXPEDITION or DailyTaskType.CLAIM_REGION or DailyTaskType.OPEN_MAP
        or DailyTaskType.COMBAT;

    /// <summary>Gear at its highest level takes no more upgrades: its task is left for a later day.</summary>
    static bool CanBeDone(DailyTaskSaveData task) => task.GetRow().type != DailyTaskType.UPGRADE_GEAR
        || InventoryController.Instance.GetAllGears().Exists(piece => !piece.IsMaxLevel());

    void WorkOn(DailyTaskSaveData task)
    {
        var target = task.target ?? task.GetRow().targetId ?? "";
        switch (task.GetRow().type)
        {
            case DailyTaskType.HARVEST:
                GoHome();
                Gather(target);
                break;
            case DailyTaskType.TRADE:
                GoHome();
                Trade(target is "" ? "plank" : target);
                break;
            case DailyTaskType.UPGRADE_GEAR:
                GoHome();
                UpgradeGear();
                break;
            case DailyTaskType.COMBAT:
                GoHome();
                FightSagaOrStrengthen();
                break;
            default:
                Explore();
                break;
        }
    }

    /// <summary>The last task of the list claimed is a day's tasks claimed.</summary>
    void NoteClaim(bool wasLast)
    {
        dailyFailures = 0;
        if (wasLast)
            HasClaimedADaysTasks = true;
    }
}
