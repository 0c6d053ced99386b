namespace Valdrenn.Kingdom;

// The free workers that a building brings along: one at its first load, and more as its levels add slots.
public partial class BuildingHarvestController
{
    const float ArrivalDistanceBeyondRim = 10;

    /// <summary>How many free workers the building gives in all.</summary>
    public int StartUnitCount { get; init; }

    /// <summary>New workers walk in from the blight, to the dialog below.</summary>
    public bool SpawnStartUnitOutsideCircle { get; init; }

    public string? SpawnStartUnitDialogId { get; init; }

    int StartWorkersGiven
    {
        get => Database.Instance.GetData(SaveKey("added_so_far_building_"), 0);
        set => Database.Instance.SetData(SaveKey("added_so_far_building_"), value, save: true);
    }

    bool OffersStartWorkers => CurrentBuildingUpgradeData.unitTemplate != "";

    static Vector3? GetPointOutsideCircle() =>
        (PlayerController.Instance, CircleLandController.Instance) is ({ } king, { } circle)
        ? king.Position.Normalized() * (circle.GetDiameter() / 2 + ArrivalDistanceBeyondRim)
        : null;

    WorkerInstance CreateStartWorker() =>
        InventoryController.Instance.CreateWorkerInstance(CurrentBuildingUpgradeData.unitTemplate, Rarity.Common);

    void GiveFirstWorker()
    {
        var decidedKey = SaveKey("worker_check_");
        if (!Database.Instance.GetData(decidedKey, false)
            && OffersStartWorkers && CurrentBuildingUpgradeData.unitCount > 0 && StartUnitCount > 0
            && Slots.GetAssignedWorkers(Id, UniqueID.ID).Count == 0 && Slots.IsSlotPurchased(Id, UniqueID.ID, 0)
            && Slots.GetBuildingSlotData(Id, UniqueID.ID) is { } table)
        {
            table.SlotData[0].WorkerInstance = CreateStartWorker();
            StartWorkersGiven = 1;
        }
        Database.Instance.SetData(decidedKey, true, save: true);
    }

    void GiveStartWorkersOfLevel()
    {
        var (given, slots) = (StartWorkersGiven, CurrentBuildingUpgradeData.unitCount);
        if (!OffersStartWorkers || slots <= given)
            return;
        for (var due = Math.Min(slots, StartUnitCount - given); due > 0 && ActiveWorkerControllers.Count < StartUnitCount; due--)
        {
            AssignOrPool(CreateStartWorker(), animate: true, SpawnStartUnitOutsideCircle ? GetPointOutsideCircle() : null);
            StartWorkersGiven++;
        }
    }

    /// <summary>A gift that finds no usable slot waits in the pool. False in that case.</summary>
    bool AssignOrPool(WorkerInstance worker, bool animate, Vector3? spawnPoint)
    {
        if (Slots.AssignWorkerInstance(Id, UniqueID.ID, worker, animate, spawnPoint))
            return true;
        InventoryController.Instance.AddWorkerToPool(worker, tagAsNew: true);
        return false;
    }
}
