namespace Valdrenn.Kingdom;

/// <summary>Where one building's workers are assigned and merged.</summary>
public sealed class WorkerBuildingPanelController : GamePanelController<WorkerBuildingPanelController>
{
    const int WorkersPerMerge = 3;

    /// <summary>Whether the player owns enough equal workers, in slots or in the pool, to merge some.</summary>
    public static bool IsMergeNotifActive() => InventoryController.Instance.GetAllWorkers().Any(CanMerge);

    public static bool CanMerge(WorkerInstance worker) => worker.rarity < Rarity.Legendary
        && InventoryController.Instance.GetAllWorkers().Count(other => other.id == worker.id && other.rarity == worker.rarity) >= WorkersPerMerge;
}
