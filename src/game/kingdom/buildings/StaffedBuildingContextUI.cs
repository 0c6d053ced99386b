/*
 * Adds a row of worker slots to the building widget. RefreshUI and two events, a change of
 * assignments and one of the population pool, lead to UpdateWorkerSlots, which fills the row from
 * the building's slot table. Subscribe and Unsubscribe must name the same events, or a closed
 * widget would still be called.
 */
namespace Valdrenn.Kingdom;

/// <summary>The widget of a building with workers. It shows their slots, also once the building is finished.</summary>
public abstract class StaffedBuildingContextUI : BuildingInfoContextUI
{
    /// <summary>
    /// Slots made so far, in table order; they are reused and only grow in number.
    /// </summary>
    readonly List<WorkerSlotController> workerSlotControllers = [];

    public required SceneObject WorkerSlotContainer { get; init; }
    public required Template WorkerSlotControllerTemplate { get; init; }

    protected BuildingHarvestController buildingHarvestController => (BuildingHarvestController)Holder;

    protected bool ShowWorkerSlots() => BuildingController.CurrentBuildingUpgradeData is { unitCount: > 0, stackMaxSize: > 0 };

    protected override bool IsHidden() => !BuildingController.isMaxLevel && base.IsHidden();

    protected override void UpdateUnlockedContainer() => Card.UnlockedContainer.SetActive(HasNextLevel || ShowWorkerSlots());

    protected override void Subscribe()
    {
        base.Subscribe();
        buildingHarvestController.onWorkerAssignementChange += UpdateWorkerSlots;
        Inventory.onPopulationPoolChange += UpdateWorkerSlots;
    }

    protected override void Unsubscribe()
    {
        base.Unsubscribe();
        buildingHarvestController.onWorkerAssignementChange -= UpdateWorkerSlots;
        Inventory.onPopulationPoolChange -= UpdateWorkerSlots;
    }

    protected override void RefreshUI()
    {
        base.RefreshUI();
        WorkerSlotContainer.SetActive(ShowWorkerSlots());
        UpdateWorkerSlots();
    }

    /// <summary>Shows the slots up to and including the first one that the building's level has not opened.</summary>
    void UpdateWorkerSlots()
    {
        // Without a table the slots stay as they were.
        if (BuildingsSlotController.Instance.GetBuildingSlotData(BuildingController.Id,
            BuildingController.UniqueID.ID) is not { } table)
            return;
        foreach (var (i, slot) in table.SlotData.Values.Index())
        {
            if (i == workerSlotControllers.Count)
                workerSlotControllers.Add(WorkerSlotControllerTemplate.Instantiate<WorkerSlotController>(WorkerSlotContainer));
            workerSlotControllers[i].Init(slot.WorkerInstance, table, slot.unlockLevel, slot.index);
            // This relies on unlock levels that rise through the table. At level 2, with slots
            // opening at 1, 2, 4 and 6, three are shown, the third still locked.
            if (BuildingController.level < slot.unlockLevel)
                break;
        }
    }
}
