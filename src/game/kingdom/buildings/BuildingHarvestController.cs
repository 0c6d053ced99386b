/*
 * Keeps a character in the scene for the workers in this building's slots and keeps the stack box
 * in step with level, staff and storage bonus. Loading gives the first worker and spawns those
 * already assigned; after creation, the slot controller's add and remove events drive further
 * changes through OnWorkerAssigned and OnWorkerRemoved. ActiveWorkerControllers is the shared
 * state: it guards against a second character for one worker and sets the box's offline
 * multiplier. Completing an upgrade brings in the level's start workers before the box is updated.
 */
namespace Valdrenn.Kingdom;

/// <summary>A building that employs workers, whose harvest piles up on its stack box.</summary>
public partial class BuildingHarvestController : BuildingController
{
    /// <summary>A worker joined a building without the player's doing.</summary>
    public static event Action<BuildingHarvestController, WorkerInstance>? onWorkerAutoAssign;

    public event Action? onWorkerAssignementChange;

    public StackBox? StackBox { get; init; }

    /// <summary>The characters of the workers in its slots.</summary>
    public List<NPCWorkerController> ActiveWorkerControllers { get; } = [];

    protected static BuildingsSlotController Slots => BuildingsSlotController.Instance;

    /// <summary>
    /// The cast drops the fraction: a stat of 4.8 adds 4, so a row with a stack size of 20 holds
    /// 24.
    /// </summary>
    protected static int StorageBonus => (int)KeepUpgradeController.StatInScene(KeepUpgradeType.Building_Storage);

    public virtual int GetActualStackMaxSize() => CurrentBuildingUpgradeData.stackMaxSize + StorageBonus;

    public override bool IsInEnemySpawnCircle() =>
        (StackBox is { } box && EnemyCircleSpawner.Instance?.IsInside(box.Position) == true) || base.IsInEnemySpawnCircle();

    /// <summary>Takes over a character that already waits in the scene.</summary>
    public virtual void ForceAssignOutsideWorker(WorkerInstance workerInstance, NPCWorkerController worker)
    {
        // Employed before the assignment, so that SpawnWorker, if the slots' add event reaches it,
        // finds this character by the worker's id and creates no second one.
        Employ(worker, workerInstance);
        if (!AssignOrPool(workerInstance, animate: false, spawnPoint: null))
        {
            ActiveWorkerControllers.Remove(worker);
            worker.Dismiss();
        }
        // The level has not changed; the event is raised because listeners such as the info widget
        // refresh on it.
        RaiseUpgrade();
        RaiseAssignmentChange();
        onWorkerAutoAssign?.Invoke(this, workerInstance);
    }

    public void UpdateStackBoxData()
    {
        if (StackBox is not { } box)
            return;
        box.MaxSize = GetActualStackMaxSize();
        box.OfflineCollectProduceId = CurrentBuildingUpgradeData.harvestId;
        // With no characters the multiplier is 0. The count is read only now, so a later change of
        // staff needs another call to reach the box.
        box.OfflineEarningsMult = ActiveWorkerControllers.Count;
        box.SetContextUI(level > 0);
    }

    public void UpdateStackBoxOffline()
    {
        // IsLocked refers to the next step, so a standing building can be locked again: at level
        // 2, with a next step that unlocks at player level 9 and a player at 7, the box stays open
        // because level is above 0.
        var open = !IsLocked || level > 0;
        StackBox?.SetOfflineCollect(open);
        StackBox?.Owner.SetActive(open);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        UpdateStackBoxData();
        if (KeepUpgradeController.Instance is { } keep)
            keep.onStatUpgrade += OnStatUpgrade;
        Slots.onWorkerAssignementAdd += OnWorkerAssigned;
        Slots.onWorkerAssignementRemove += OnWorkerRemoved;
    }

    protected override void OnRemove()
    {
        base.OnRemove();
        Slots.onWorkerAssignementAdd -= OnWorkerAssigned;
        Slots.onWorkerAssignementRemove -= OnWorkerRemoved;
    }

    protected override void LoadSavedData()
    {
        // The base must load the sheet row first, because GiveFirstWorker reads
        // CurrentBuildingUpgradeData.
        base.LoadSavedData();
        SpawnAssignedWorkersFromSaveData();
    }

    protected override void UpdateLevelUnlock()
    {
        base.UpdateLevelUnlock();
        UpdateStackBoxOffline();
    }

    protected override void CompleteUpgradeInternal()
    {
        base.CompleteUpgradeInternal();
        if (!IsAlive)
            return;
        // Workers come before the stack box update, whose offline multiplier counts their
        // characters.
        GiveStartWorkersOfLevel();
        UpdateStackBoxData();
        RaiseUpgrade(alsoStatic: false);
    }

    protected virtual void SpawnAssignedWorkersFromSaveData()
    {
        // Writes the gift straight into the first slot, at a time when this building may not yet
        // listen to the slots' events; SpawnAssignedWorkers then reads the slots and gives it a
        // character.
        GiveFirstWorker();
        SpawnAssignedWorkers();
    }

    protected virtual void OnWorkerAssigned(string buildingId, uint uniqueId, WorkerInstance? worker, bool animate,
        Vector3? spawnPoint)
    {
        // The slot controller reports changes for other buildings too, so those are dropped here.
        if (worker is null || !IsThis(buildingId, uniqueId))
            return;
        SpawnWorker(worker, animate, spawnPoint);
        RaiseAssignmentChange();
    }

    protected virtual void OnWorkerRemoved(string buildingId, uint uniqueId, WorkerInstance? worker, bool animate,
        Vector3? spawnPoint)
    {
        if (worker is null || !IsThis(buildingId, uniqueId))
            return;
        if (CharacterOf(worker) is { } character)
        {
            // Leaves the list before the event goes out, so listeners count the remaining staff.
            ActiveWorkerControllers.Remove(character);
            character.Owner.Destroy();
        }
        RaiseAssignmentChange();
    }

    /// <summary>
    /// Buildings can share a sheet id; the unique id tells them apart.
    /// </summary>
    protected bool IsThis(string buildingId, uint uniqueId) => buildingId == Id && uniqueId == UniqueID.ID;

    protected void RaiseAssignmentChange() => onWorkerAssignementChange?.Invoke();

    static void OnWorkerHighlightAction(HighlightableObject worker) => PopulationHUD.Instance?.BurstFrom(worker.Position);

    /// <summary>
    /// Matches by unique id and not by reference, so another instance of the same worker still
    /// finds its character.
    /// </summary>
    NPCWorkerController? CharacterOf(WorkerInstance worker) =>
        ActiveWorkerControllers.Find(character => character.WorkerInstance?.uniqueId == worker.uniqueId);

    void OnStatUpgrade(KeepUpgradeType keepUpgradeType, float finalValue)
    {
        if (keepUpgradeType == KeepUpgradeType.Building_Storage)
            UpdateStackBoxData();
    }

    void SpawnAssignedWorkers()
    {
        foreach (var worker in Slots.GetAssignedWorkers(Id, UniqueID.ID))
            SpawnWorker(worker, animate: false, overrideSpawnPosition: null);
    }

    void Employ(NPCWorkerController character, WorkerInstance worker)
    {
        character.Init(this, worker, place: ActiveWorkerControllers.Count - 1);
        ActiveWorkerControllers.Add(character);
    }

    void SpawnWorker(WorkerInstance worker, bool animate, Vector3? overrideSpawnPosition)
    {
        // A worker without a template gets no character, so ActiveWorkerControllers can be shorter
        // than the list of assigned workers.
        if (CharacterOf(worker) is not null || ObjectTemplateMap.GetTemplate(worker.id) is not { } template)
            return;
        var character = template.Instantiate<NPCWorkerController>();
        Employ(character, worker);
        // A given spawn point wins; otherwise a resting worker appears in the dormitory and any
        // other at its idle place.
        character.Position = overrideSpawnPosition
            ?? (worker.IsResting ? character.GetDormitoryPosition() : character.GetIdlePosition());
        if (animate)
            Welcome(character, worker);
    }

    void Welcome(NPCWorkerController character, WorkerInstance worker)
    {
        if (!SpawnStartUnitOutsideCircle)
        {
            character.SetHighlightAction(OnWorkerHighlightAction);
            CameraHighlightController.Instance?.Highlight(character);
            return;
        }
        // The camera follows the walk instead of the character, and the walk ends at the idle
        // place with the building's dialog.
        var walk = character.Owner.Add(new WorkerHarvestSpawnOutsideCircle());
        walk.SetHighlightAction(OnWorkerHighlightAction);
        walk.Init(character.GetIdlePosition(), SpawnStartUnitDialogId);
        CameraHighlightController.Instance?.Highlight(walk);
        onWorkerAutoAssign?.Invoke(this, worker);
    }
}
