/*
 * Adds three signs about staff to the building widget: two for when it is closed and one inside
 * it. SubUpdateContextUI sets them each frame from the number of characters and a cached answer on
 * resting workers. The cache is filled in Setup and renewed when a worker changes state or the
 * building's assignments change.
 */
namespace Valdrenn.Kingdom;

/// <summary>
/// A harvest building's widget, which also calls for a worker from afar while the building has none, and says so while
/// all its workers rest.
/// </summary>
public sealed class BuildingInfoHarvestContextUI : StaffedBuildingContextUI
{
    /// <summary>
    /// Saves a walk through the assigned workers in each frame.
    /// </summary>
    bool cacheAreAllWorkersAtRest;

    public required SceneObject IdleNoWorkerAssignedContainer { get; init; }
    public required SceneObject IdleAllWorkersResting { get; init; }
    public required SceneObject ExpandedNoWorkerAssignedContainer { get; init; }

    public override void Setup(SceneObject? attached, SceneObject? pivot, ContextUIMap data)
    {
        base.Setup(attached, pivot, data);
        IdleNoWorkerAssignedContainer.SetActive(false);
        IdleAllWorkersResting.SetActive(false);
        UpdateAreAllWorkersAtRestCache();
    }

    /// <summary>
    /// The idle signs stand outside the container, so the widget counts as visible even while that
    /// is closed.
    /// </summary>
    public override bool IsVisible() =>
        base.IsVisible() || IdleNoWorkerAssignedContainer.IsActive || IdleAllWorkersResting.IsActive;

    /// <summary>Whether the building has workers, and every one of them rests.</summary>
    public bool AreAllWorkersAtRest()
    {
        var workers = BuildingsSlotController.Instance.GetAssignedWorkers(BuildingController.Id, BuildingController.UniqueID.ID);
        // The count is checked because All is true for an empty list, and an unstaffed building
        // would pass as resting.
        return workers.Count > 0 && workers.All(worker => worker.IsResting);
    }

    protected override void Subscribe()
    {
        base.Subscribe();
        WorkerInstance.WorkerStateChanged += OnWorkerStateChange;
        buildingHarvestController.onWorkerAssignementChange += UpdateAreAllWorkersAtRestCache;
    }

    protected override void Unsubscribe()
    {
        base.Unsubscribe();
        // A static event would otherwise keep the removed widget referenced and called.
        WorkerInstance.WorkerStateChanged -= OnWorkerStateChange;
        buildingHarvestController.onWorkerAssignementChange -= UpdateAreAllWorkersAtRestCache;
    }

    protected override void SubUpdateContextUI()
    {
        var unstaffed = ShowWorkerSlots() && buildingHarvestController.ActiveWorkerControllers.Count == 0;
        var idle = ShowWorkerSlots() && !Container.IsActive && !IsHidden() && !CameraHighlightController.IsBusy;
        IdleNoWorkerAssignedContainer.SetActive(idle && unstaffed);
        // With two workers of whom one rests, the cache is false and neither idle sign shows.
        IdleAllWorkersResting.SetActive(idle && !unstaffed && cacheAreAllWorkersAtRest);
        ExpandedNoWorkerAssignedContainer.SetActive(unstaffed);
    }

    void UpdateAreAllWorkersAtRestCache() => cacheAreAllWorkersAtRest = AreAllWorkersAtRest();

    /// <summary>
    /// Reacts to workers of other buildings too; the recount reads only this building's slots.
    /// </summary>
    void OnWorkerStateChange(WorkerInstance workerInstance) => UpdateAreAllWorkersAtRestCache();
}
