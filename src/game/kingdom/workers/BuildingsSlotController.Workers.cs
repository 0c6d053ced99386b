namespace Valdrenn.Kingdom;

public delegate void OnWorkerAssignementChange(
    string buildingId, uint uniqueId, WorkerInstance worker, bool animate, Vector3? overrideSpawnPosition);

// A worker is always in one place: a slot, or the inventory's pool.
public sealed partial class BuildingsSlotController
{
    /// <summary>It takes this many workers to merge one of the next rarity.</summary>
    const int WorkersPerRarity = 3;

    public event OnWorkerAssignementChange? onWorkerAssignementAdd;
    public event OnWorkerAssignementChange? onWorkerAssignementRemove;
    public event OnWorkerAssignementChange? onWorkerAssignementChange;

    public List<WorkerInstance> GetAssignedWorkers(string buildingId, uint uniqueId) =>
        GetBuildingSlotData(buildingId, uniqueId)?.GetWorkers() ?? [];

    /// <summary>Building by building, in the registry's order. Asking a template for its workers makes its own table.</summary>
    public List<WorkerInstance> GetAllBuildingAssignedWorkers()
    {
        List<WorkerInstance> workers = [];
        for (var i = 0; i < AllBuildingSlotData.Count; i++)
            workers.AddRange(GetAssignedWorkers(AllBuildingSlotData[i].BuildingId, AllBuildingSlotData[i].UniqueId));
        return workers;
    }

    public bool IsWorkerAssigned(string buildingId, uint uniqueId, WorkerInstance? workerInstance) =>
        GetAssignedWorkers(buildingId, uniqueId).Exists(worker => worker.uniqueId == workerInstance?.uniqueId);

    public BuildingSlotData? GetBuildingOfAssignedWorker(WorkerInstance? workerInstance)
    {
        for (var i = 0; i < AllBuildingSlotData.Count; i++)
        {
            if (IsWorkerAssigned(AllBuildingSlotData[i].BuildingId, AllBuildingSlotData[i].UniqueId, workerInstance))
                return AllBuildingSlotData[i];
        }
        return null;
    }

    public bool HasFreeWorkerSlots(string buildingId, uint uniqueId) =>
        GetAssignedWorkers(buildingId, uniqueId).Count < GetFreeWorkerSlotCount(buildingId, uniqueId);

    /// <summary>
    /// Moves the worker into the first usable empty slot. Without one he stays where he is, and the result is false.
    /// </summary>
    public bool AssignWorkerInstance(
        string buildingId, uint uniqueId, WorkerInstance workerInstance, bool animate = false,
        Vector3? overrideSpawnPosition = null)
    {
        if (UsableSlots(buildingId, uniqueId).FirstOrDefault(slot => slot.WorkerInstance is null) is not { } empty)
            return false;
        empty.WorkerInstance = workerInstance;
        InventoryController.Instance.RemoveWorkerFromPool(workerInstance);
        onWorkerAssignementAdd?.Invoke(buildingId, uniqueId, workerInstance, animate, overrideSpawnPosition);
        onWorkerAssignementChange?.Invoke(buildingId, uniqueId, workerInstance, animate, overrideSpawnPosition);
        return true;
    }

    public void AssignWorkerInstances(string buildingId, uint uniqueId, IEnumerable<WorkerInstance> workerInstances)
    {
        // The list may be the pool itself, which each assignment shortens.
        foreach (var worker in workerInstances.ToList())
            AssignWorkerInstance(buildingId, uniqueId, worker);
    }

    /// <summary>Sends the worker back to the pool.</summary>
    public void RemoveWorkerInstance(string buildingId, uint uniqueId, WorkerInstance workerInstance)
    {
        var slots = GetBuildingSlotData(buildingId, uniqueId)?.SlotData.Values;
        if (slots?.FirstOrDefault(slot => slot.WorkerInstance == workerInstance) is not { } held)
            return;
        held.WorkerInstance = null;
        InventoryController.Instance.AddWorkerToPool(workerInstance, tagAsNew: true);
        onWorkerAssignementRemove?.Invoke(buildingId, uniqueId, workerInstance, animate: false, overrideSpawnPosition: null);
        onWorkerAssignementChange?.Invoke(buildingId, uniqueId, workerInstance, animate: false, overrideSpawnPosition: null);
    }

    /// <param name="calculateCummulative">Counts a rarer worker as all those that he was merged from.</param>
    public int GetWorkersOfRarity(Rarity rarity, bool atLeastRarity, bool calculateCummulative) =>
        InventoryController.Instance.GetAllWorkers()
            .Where(worker => worker.rarity == rarity || (atLeastRarity && worker.rarity > rarity))
            .Sum(worker => calculateCummulative ? (int)Math.Pow(WorkersPerRarity, worker.rarity - rarity) : 1);
}
