/*
 * Prices, drains and restores the stamina of villagers from two lists that RefreshWorkerList
 * fills, so that method has to run before the others have anybody to act on. TickStamina is a
 * coroutine that works through both lists once per pass and then raises onWorkerTimerTick.
 * SkipStamina charges what GetRefillPrice asks and rests the same allWorkers. GetWorkerStates uses
 * neither list and asks the slots and the pool anew at each call.
 */
namespace Valdrenn.Kingdom;

/// <summary>
/// Worker stamina and rest. The kingdom's villagers never tire, so the dormitory stays locked: nothing starts
/// <see cref="TickStamina"/> or calls <see cref="RefreshWorkerList"/>.
/// </summary>
public sealed class DormitoryController
{
    const float RefillFromSleepMultiplier = 0.45f;
    const int RefillPriceStep = 5;

    static readonly BoosterType[] WorkerBoost =
    [
        BoosterType.WorkerDoubleHarvestResourceSpawn,
        BoosterType.WorkerDoubleMovementSpeed,
        BoosterType.WorkerDoubleHarvestCarry,
        BoosterType.ResourceRespawn,
        BoosterType.PlayerDoubleMovementSpeed,
    ];

    List<WorkerInstance> allWorkers = [];
    /// <summary>
    /// A new list from each refresh, so a worker assigned or removed later shows up here only after
    /// the next RefreshWorkerList.
    /// </summary>
    List<WorkerInstance> buildingAssignedWorkers = [];

    public event Action? onWorkerTimerTick;

    public static DormitoryController Instance => field ??= new();

    public float DormitoryRestingSpeed { get; set; } = 1;

    /// <summary>Seconds until the workers of other scenes spend their next point of stamina.</summary>
    public float ReduceStaminaForOffScreenWorkersTimer { get; private set; }

    static GameConfig GameConfig => AssetSingleton<GameConfig>.Instance;

    /// <summary>
    /// While this is false, a villager's GetDormitoryPosition answers with his workplace.
    /// </summary>
    public bool IsUnlocked() => false;

    public bool IsStaminaRefillActive() =>
        PlayerLevelXPController.Instance.LevelXPData.workerSleepMultiplier > RefillFromSleepMultiplier;

    public void TriggerWorkerRVBoost()
    {
        foreach (var booster in WorkerBoost)
            GameBoostersController.Required.ActivateDefault(booster);
    }

    public int GetRefillPrice()
    {
        // The floor of 0 applies per worker, so one above his total does not make the others
        // cheaper: 10 missing and 4 too many count as 10, not 6.
        var missing = allWorkers.Sum(worker => Math.Max(worker.GetWorkerRarityMap().GetTotalStamina() - worker.Stamina, 0));
        return ConversionUtils.MRound((int)(missing * GameConfig.GemsPerMissingStamina), RefillPriceStep);
    }

    public bool SkipStamina()
    {
        // Payment comes first, and a failed one leaves all stamina as it was.
        if (!Gems.TrySpend(GetRefillPrice(), "worker_refill", sayShort: false))
            return false;
        allWorkers.ForEach(worker => worker.RestFully());
        return true;
    }

    public void GetWorkerStates(out List<WorkerInstance> working, out List<WorkerInstance> resting)
    {
        var assigned = BuildingsSlotController.Instance.GetAllBuildingAssignedWorkers();
        working = assigned.FindAll(worker => !worker.IsResting);
        resting = assigned.FindAll(worker => worker.IsResting);
        foreach (var worker in InventoryController.Instance.GetWorkerPool())
        {
            // A pool worker who is not resting goes into neither list, so the two counts need not
            // add up to all workers.
            if (worker.IsResting && !resting.Contains(worker))
                resting.Add(worker);
        }
    }

    public void GetWorkerStateCounts(out int workingCount, out int restingCount)
    {
        GetWorkerStates(out var working, out var resting);
        (workingCount, restingCount) = (working.Count, resting.Count);
    }

    public void RefreshWorkerList()
    {
        allWorkers = InventoryController.Instance.GetAllWorkers();
        buildingAssignedWorkers = BuildingsSlotController.Instance.GetAllBuildingAssignedWorkers();
    }

    /// <summary>
    /// Once a second, from the next frame: tires the workers of other scenes every few seconds, lets everybody recover,
    /// and tells the worker cells.
    /// </summary>
    public IEnumerator<Wait> TickStamina()
    {
        yield return Wait.NextFrame;
        while (true)
        {
            // The timer starts at 0, so the first pass goes to -1 and drains at once. Set to 5, it
            // then counts 4, 3, 2, 1, 0, -1 and drains again on the sixth pass.
            if (--ReduceStaminaForOffScreenWorkersTimer < 0)
            {
                ReduceStaminaForOffScreenWorkersTimer = GameConfig.CollectOfflineResourceEverySec;
                foreach (var worker in buildingAssignedWorkers.Where(IsOffScreen))
                    worker.LoseStaminaOnHarvest();
            }
            allWorkers.ForEach(worker => worker.TickStamina());
            // Raised after the drain and the recovery, so listeners read this pass's final values.
            onWorkerTimerTick?.Invoke();
            yield return Wait.Seconds(1);
        }
    }

    /// <summary>
    /// Off screen means that no character in ActiveWorkers carries this worker; the camera plays no
    /// part.
    /// </summary>
    static bool IsOffScreen(WorkerInstance worker) =>
        !NPCWorkerController.ActiveWorkers.Exists(character => character.WorkerInstance == worker);
}
