namespace Valdrenn.Missions;

/// <summary>
/// Leads a new player through the game, one task at a time. Every feature reports to it what the player just did.
/// </summary>
public sealed partial class MainTaskHUD : SceneSingleton<MainTaskHUD>
{
    const string ActiveKey = "main_task_active";
    const string IndexKey = "main_task_index";
    const float RewardIconSeconds = 0.5f;

    readonly List<MainTaskInstance> activeTaskGroup = [];
    readonly List<MainTaskData> dueRewards = [];
    int activeTaskGroupIndex;

    /// <summary>Main tasks run for this player.</summary>
    bool active;

    public delegate void Notify(MainTaskType type, string targetId, int amount);

    /// <summary>The whole game's way to report progress. A report is lost in a scene without a listener.</summary>
    public static Notify? NotifyUpdate { get; set; }

    /// <summary>When off, a finished task waits for a tap.</summary>
    public bool AutoCollect { get; init; } = true;

    /// <summary>The active task's row in the sheet.</summary>
    public static int TaskIndex
    {
        get => Database.Instance.GetData(IndexKey, 0);
        private set => Database.Instance.SetData(IndexKey, value, save: true);
    }

    public static bool IsOutOfTasks() => DataLoader.Instance.GetMainTask(TaskIndex) is null;

    public MainTaskInstance? GetActiveTask() =>
        activeTaskGroupIndex < activeTaskGroup.Count ? activeTaskGroup[activeTaskGroupIndex] : null;

    /// <summary>For testers: the task then completes at the next report or tap.</summary>
    public void ForceCompleteTask()
    {
        if (GetActiveTask() is not { } task)
            return;
        task.CurrentValue = task.Data.targetValue;
        UpdateUI(fullRefresh: false);
    }

    protected override void OnCreateSingleton()
    {
        CheckActive();
        NotifyUpdate += OnNotifyUpdate;
        SceneAttachment.ListenPause(OnApplicationPause);
        CreateWidget();
    }

    protected override void OnBegin()
    {
        LoadTaskGroup(sendStartAnalytics: false);
        TryHighlightMissionOnStart();
    }

    protected override void OnRemove()
    {
        NotifyUpdate -= OnNotifyUpdate;
        SceneAttachment.RemovePause(OnApplicationPause);
        RemoveWidget();
        GrantDueRewards();
    }

    static string ValueKey(int position) => $"main_task_group_value_{position}";

    static string MissionId(int index, MainTaskData task) => $"{index}_{(task.targetId == "" ? task.taskType : task.targetId)}";

    /// <summary>Decided once, for good: a save first seen above level 0 gets no main tasks.</summary>
    void CheckActive()
    {
        active = Database.Instance.GetData(ActiveKey, false) || PlayerLevelXPController.Instance.level <= 0;
        Database.Instance.SetData(ActiveKey, active, save: true);
    }

    void LoadTaskGroup(bool sendStartAnalytics)
    {
        if (active && DataLoader.Instance.GetMainTask(TaskIndex) is { } current)
        {
            foreach (var (i, row) in DataLoader.Instance.GetAllTaskForGroup(current.groupId).Index())
                activeTaskGroup.Add(new(row, Database.Instance.GetData(ValueKey(i), 0)));
            activeTaskGroupIndex = activeTaskGroup.FindIndex(task => task.Data == current);
            UpdateTaskGroupTargets();
        }
        if (sendStartAnalytics)
            ReportStart();
        UpdateUI(fullRefresh: true);
    }

    void ResetTaskGroup()
    {
        for (var i = 0; i < activeTaskGroup.Count; i++)
            Database.Instance.SetData(ValueKey(i), 0, save: true);
        activeTaskGroup.Clear();
        activeTaskGroupIndex = 0;
    }

    void ReportStart()
    {
        if (GetActiveTask() is { } task)
            Publisher.MissionStarted(MissionId(TaskIndex, task.Data));
    }

    // Later tasks of the group collect their progress in advance.
    void OnNotifyUpdate(MainTaskType type, string targetId, int amount)
    {
        var moved = false;
        for (var i = 0; i < activeTaskGroup.Count; i++)
        {
            var task = activeTaskGroup[i];
            if (task.Data.taskType != type || task.IsComplete() || (task.Data.targetId != "" && task.Data.targetId != targetId))
                continue;
            var isLevel = type is MainTaskType.BUILD_LEVEL or MainTaskType.SAGA_COMBAT or MainTaskType.REACH_LEVEL;
            task.CurrentValue = isLevel ? amount : task.CurrentValue + amount;
            Database.Instance.SetData(ValueKey(i), task.CurrentValue, save: true);
            moved = true;
        }
        if (!moved)
            return;
        UpdateUI(fullRefresh: false);
        if (AutoCollect)
            OnTaskComplete();
    }

    void OnTaskComplete()
    {
        if (GetActiveTask() is not { Data: var done } task || !task.IsComplete())
            return;
        Sounds.Play("bell_ring_short", rangePitch: true);
        if (!AutoCollect)
            Haptics.Heavy();
        Analytics.SendMainTaskComplete(TaskIndex);
        Publisher.MissionCompleted(MissionId(TaskIndex, done), done.rewardItem);
        if (done.rewardItem != "")
            dueRewards.Add(done);
        if (done.tutorialArrowToTarget)
            ClearArrow();

        TaskIndex++;
        var groupEnded = ++activeTaskGroupIndex >= activeTaskGroup.Count;
        // Before the save, or a crash would leave the old group's progress to the new group.
        if (groupEnded)
            ResetTaskGroup();
        PlayerData.Save();

        if (groupEnded)
            LoadTaskGroup(sendStartAnalytics: true);
        else
            StartNextTask();
        Minimise();
    }

    void StartNextTask()
    {
        UpdateTaskGroupTargets();
        ReportStart();
        UpdateUI(fullRefresh: true);
        if (AutoCollect)
            OnTaskComplete();
    }

    void OnApplicationPause(bool paused)
    {
        if (paused)
            GrantDueRewards();
    }

    void GrantDueRewards()
    {
        foreach (var task in dueRewards)
            InventoryController.Instance.AddStacks(task.rewardItem, task.rewardItemAmount);
        dueRewards.Clear();
    }

    // Each reward is in the inventory before its icons set off, so that they find its counter.
    void RewardItem()
    {
        var due = dueRewards.ToArray();
        dueRewards.Clear();
        foreach (var task in due)
        {
            Sounds.Play("success", rangePitch: true);
            InventoryController.Instance.AddStacks(task.rewardItem, task.rewardItemAmount);
            SceneCacheController.BurstIcons(DataLoader.Instance.GetItemData(task.rewardItem)?.image ?? task.rewardItem,
                Container.Position, Owner.Parent, InventoryHUD.Instance?.Owner, task.rewardItemAmount, RewardIconSeconds);
        }
    }
}
