namespace Valdrenn.Missions;

/// <summary>
/// Counts what the player does toward the day's tasks, and pays points for them. Up to a certain level, the pre-daily regime,
/// new tasks come with every level and as soon as all are claimed; after it they come once a day.
/// </summary>
public sealed partial class DailyTaskController : SceneSingleton<DailyTaskController>
{
    const string TasksKey = "daily_task_dailies";
    const string PlaytimeStartKey = "daily_task_playtime_start";

    readonly Dictionary<DailyTaskType, List<DailyTaskSaveData>> _ongoingTasksCache = [];

    public delegate void MarkProgressDelegate(DailyTaskType type, string targetId, int amount);

    public static event MarkProgressDelegate? MarkProgressEvent;

    public event Action? OnTaskProgressed;

    /// <summary>A task, or a daily or weekly reward, was claimed.</summary>
    public event Action? OnClaimRewards;

    public List<DailyTaskSaveData> DailyTasks { get; private set; } = [];

    public static int SecondsPlayedSincePick
    {
        get
        {
            var now = GamePlaytimeController.Instance.PlayTimeSec;
            return now - Database.Instance.GetData(PlaytimeStartKey, now);
        }
    }

    static GameConfig GameConfig => AssetSingleton<GameConfig>.Instance;
    static int PlayerLevel => PlayerLevelXPController.Instance.level;

    /// <summary>
    /// The whole game's way to report progress to the daily tasks. A report is lost in a scene without a listener.
    /// </summary>
    public static void MarkProgress(DailyTaskType type, string targetId, int amount) =>
        MarkProgressEvent?.Invoke(type, targetId, amount);

    public bool IsInPreDailyState() => PlayerLevel <= GameConfig.ResetDailyTasksUntilLevel;

    public bool IsInCooldown() => AreAllTasksCompleted() && !IsInPreDailyState();

    public bool AreAllTasksCompleted() => DailyTasks.TrueForAll(task => task.isCollected);

    public int GetCollectedTaskCount() => DailyTasks.Count(task => task.isCollected);

    public int GetTotalTaskCount() => DailyTasks.Count;

    public bool IsIndividualSkipAvailable() =>
        GetTotalTaskCount() - GetCollectedTaskCount() <= GameConfig.LastDailyTasksSkipAvailable;

    /// <summary>Does not ask whether the task is finished: a skip claims one that is not.</summary>
    public void ClaimDailyTask(DailyTaskSaveData task)
    {
        task.isCollected = true;
        StoreTasks();
        WeeklyPoints += task.GetRow().points;
        Points = Math.Min(Points + task.GetRow().points, MostDailyPoints);
        CheckResetCurrentDailyTaskIfCompleted();
        OnClaimRewards?.Invoke();
        Analytics.ClaimDailyTask(task.id);
    }

    /// <summary>Drops the tasks that no longer apply, and sorts the unfinished ones by type.</summary>
    public void RefreshCache()
    {
        var newest = DailyTasks.AsEnumerable().Reverse().DistinctBy(task => task.id).ToHashSet();
        DailyTasks.RemoveAll(
            task => !newest.Contains(task) || (task.GetRow().type == DailyTaskType.WATCH_ADS && Ads.IsNoAdsActive()));

        _ongoingTasksCache.Clear();
        foreach (var ofType in DailyTasks.Where(task => !task.IsFinished()).GroupBy(task => task.GetRow().type))
            _ongoingTasksCache[ofType.Key] = [.. ofType];
        foreach (var task in _ongoingTasksCache.GetValueOrDefault(DailyTaskType.BUILD) ?? [])
        {
            if (task.GetRow().targetId is { } id && SceneCacheController.GetBuilding(id) is { } building)
                task.BuildingCachedOrder = building.CachedCurrentOrder;
        }
    }

    protected override void OnCreateSingleton()
    {
        Load();
        CheckReset(force: false);
        RefreshCache();
        CheckResetCurrentDailyTaskIfCompleted();
        MarkProgressEvent += MarkProgressInternal;
        InventoryController.Instance.onStackRemoved += OnStackRemoved;
        Ads.onRVWatched += OnRVWatched;
        PlayerLevelXPController.Instance.onLevelUp += OnLevelup;
    }

    protected override void OnSceneUnloaded(string scene)
    {
        base.OnSceneUnloaded(scene);
        MarkProgressEvent -= MarkProgressInternal;
        InventoryController.Instance.onStackRemoved -= OnStackRemoved;
        Ads.onRVWatched -= OnRVWatched;
        PlayerLevelXPController.Instance.onLevelUp -= OnLevelup;
    }

    protected override void Tick()
    {
        if (!_ongoingTasksCache.TryGetValue(DailyTaskType.PLAY_X_MINUTES, out var tasks))
            return;
        var minutes = SecondsPlayedSincePick / 60;
        foreach (var task in tasks)
        {
            if (task.progress < minutes)
                MarkProgress(DailyTaskType.PLAY_X_MINUTES, "", minutes - task.progress);
        }
    }

    static void OnRVWatched() => MarkProgress(DailyTaskType.WATCH_ADS, "", 1);

    static void OnStackRemoved(string produceId, int amount)
    {
        if (DataLoader.Instance.GetItemData(produceId) is { showOnHUD: true } or { id: ItemIds.Gems })
            MarkProgress(DailyTaskType.SPEND, produceId, amount);
    }

    void Load()
    {
        DailyTasks = Database.Instance.GetData<List<DailyTaskSaveData>>(TasksKey, []);
        DailyTasks.RemoveAll(task => DataLoader.Instance.GetDailyTask(task.id) is null);
        LoadRewards();
        RepairDayStart();
    }

    void MarkProgressInternal(DailyTaskType type, string targetId, int amount)
    {
        if (!_ongoingTasksCache.TryGetValue(type, out var tasks))
            return;
        var changed = false;
        foreach (var task in tasks)
        {
            // A target may also be a scene, in which everything of the type counts.
            var counts = string.IsNullOrEmpty(task.target) || task.target == targetId || task.target == Scenes.Active;
            if (!counts || task.IsFinished())
                continue;
            task.progress = Math.Min(task.progress + amount, task.GetRow().targetAmount);
            OnTaskProgressed?.Invoke();
            changed = true;
        }
        if (!changed)
            return;
        RefreshCache();
        StoreTasks();
    }

    void StoreTasks() => Database.Instance.SetData(TasksKey, DailyTasks, save: true);
}
