namespace Valdrenn.Kingdom;

// The pool holds the workers that are in no building's slot.
public sealed partial class InventoryController
{
    const string PoolKey = "worker_pool";

    readonly HashSet<long> newWorkers = [];

    public event Action? onPopulationPoolChange;

    /// <summary>A new, rested worker, who is in no list yet.</summary>
    public WorkerInstance CreateWorkerInstance(string id, Rarity rarity)
    {
        var worker = new WorkerInstance { id = id, uniqueId = GenerateWorkerUniqueId(), rarity = rarity };
        worker.RestFully();
        Analytics.CreatedWorkerInstance(id, rarity);
        return worker;
    }

    public int GenerateWorkerUniqueId() => NextUniqueId("worker_index");

    /// <summary>The saved list itself, so a change to it is in the next save.</summary>
    public List<WorkerInstance> GetWorkerPool()
    {
        var pool = Database.Instance.GetData<List<WorkerInstance>>(PoolKey, []);
        if (pool.Count == 0)
            Database.Instance.SetData(PoolKey, pool, save: true);
        return pool;
    }

    public List<WorkerInstance> GetAllWorkers() =>
        [.. GetWorkerPool(), .. BuildingsSlotController.Instance.GetAllBuildingAssignedWorkers()];

    /// <summary>The workers of one kind and rarity among those given and those of the pool.</summary>
    public List<WorkerInstance> GetAllWorkersInPool(IEnumerable<WorkerInstance> added, string id, Rarity rarity) =>
        [.. added.Concat(GetWorkerPool()).Where(worker => worker.id == id && worker.rarity == rarity)];

    public bool IsInPool(WorkerInstance? worker) => GetWorkerPool().Exists(other => other.uniqueId == worker?.uniqueId);

    public void AddWorkerToPool(WorkerInstance? worker, bool tagAsNew)
    {
        if (worker is null || IsInPool(worker))
            return;
        GetWorkerPool().Add(worker);
        if (tagAsNew)
            newWorkers.Add(worker.uniqueId);
        onPopulationPoolChange?.Invoke();
    }

    public void RemoveWorkerFromPool(WorkerInstance? worker)
    {
        if (worker is null)
            return;
        ClearNewWorkerTag(worker);
        GetWorkerPool().RemoveAll(other => other.uniqueId == worker.uniqueId);
        onPopulationPoolChange?.Invoke();
    }

    public bool IsNew(WorkerInstance worker) => newWorkers.Contains(worker.uniqueId);

    public void ClearNewWorkerTag(WorkerInstance worker) => newWorkers.Remove(worker.uniqueId);

    public void ClearNewWorkerTag() => newWorkers.Clear();
}
