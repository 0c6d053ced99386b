namespace Valdrenn.Kingdom;

/// <summary>A field on the world map. It is never built: while it has workers, a harvest ripens on a timer.</summary>
public sealed class BuildingFarmlandController : BuildingHarvestController
{
    /// <summary>Holds the earliest end of a harvest, among all farmlands that have workers.</summary>
    public const string SoonestKey = "farmland_soonest_timer";

    /// <summary>A farmland has restarted its timer, and all answer with their end time.</summary>
    static event Action? onFarmlandCollection;

    public int CachedAssignedWorkerCount { get; private set; }

    static DateTime FarFuture => Time.Now.AddYears(1);

    TileFarmlandController TileFarmlandController => field ??= Owner.Require<TileFarmlandController>();
    List<BuildingUpgradeData> Rows => DataLoader.Instance.GetBuildingUpgradeData(Id);
    string CollectionKey => SaveKey("collection_end_time");

    public DateTime GetCollectionEndTime() => Database.Instance.GetData(CollectionKey, Time.Now);

    /// <summary>Whole seconds until the harvest is ripe; negative once it has been waiting.</summary>
    public int GetCollectionTimeDiff() => (int)(GetCollectionEndTime() - Time.Now).TotalSeconds;

    public bool CanCollect() => CachedAssignedWorkerCount > 0 && GetCollectionTimeDiff() <= 0;

    /// <summary>The size of a harvest. Its rows stand for numbers of workers, not for levels.</summary>
    public override int GetActualStackMaxSize() => CachedAssignedWorkerCount == 0
        ? 0
        : Rows[Math.Min(CachedAssignedWorkerCount, Rows.Count) - 1].stackMaxSize + StorageBonus;

    public override void CheckOrderCompletion() { }

    public void Collect()
    {
        if (!CanCollect())
            return;
        ResetCollectionTime();
        RewardPanelController.Required.Reward([new RewardMap("resources", GetActualStackMaxSize())], canDouble: true);
    }

    /// <summary>Starts a harvest, unless one is ripening or nobody works here.</summary>
    public void ResetCollectionTime()
    {
        if (!CanCollect())
            return;
        Database.Instance.SetData(CollectionKey, Time.Now.AddSeconds(GameConfig.FarmlandResourceCollectSeconds), save: true);
        Database.Instance.SetData(SoonestKey, FarFuture, save: true);
        onFarmlandCollection?.Invoke();
    }

    public void SetSoonestExploration()
    {
        var end = GetCollectionEndTime();
        if (CachedAssignedWorkerCount > 0 && Database.Instance.GetData(SoonestKey, FarFuture) > end)
            Database.Instance.SetData(SoonestKey, end, save: true);
    }

    protected override void OnBegin()
    {
        base.OnBegin();
        if (!TileFarmlandController.IsExplored())
            return;
        CountWorkers();
        SetSoonestExploration();
    }

    protected override void OnRemove()
    {
        base.OnRemove();
        onFarmlandCollection -= SetSoonestExploration;
    }

    protected override void LoadSavedData()
    {
        onFarmlandCollection += SetSoonestExploration;
        StoreLevel(Rows[^1].level);
        base.LoadSavedData();
    }

    protected override void LoadOngoingUpgradeIfAny() { }

    protected override void SpawnAssignedWorkersFromSaveData() { }

    protected override void OnWorkerAssigned(
        string buildingId, uint uniqueId, WorkerInstance? worker, bool animate, Vector3? spawnPoint) =>
        OnWorkersChange(buildingId, uniqueId, worker);

    protected override void OnWorkerRemoved(
        string buildingId, uint uniqueId, WorkerInstance? worker, bool animate, Vector3? spawnPoint) =>
        OnWorkersChange(buildingId, uniqueId, worker);

    void OnWorkersChange(string buildingId, uint uniqueId, WorkerInstance? worker)
    {
        if (worker is null || !IsThis(buildingId, uniqueId))
            return;
        CountWorkers();
        ResetCollectionTime();
        RaiseAssignmentChange();
    }

    void CountWorkers() => CachedAssignedWorkerCount = Slots.GetAssignedWorkers(Id, UniqueID.ID).Count;
}
