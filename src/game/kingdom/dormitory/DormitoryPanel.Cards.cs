/*
 * Keeps the dictionary of cards in step with the dormitory's workers. CreateHolders runs at each
 * display, adding cards for new workers and destroying those of workers who are gone. While the
 * panel is open, state changes go to RefreshHolders, which moves existing cards between the two
 * containers and creates none.
 */
namespace Valdrenn.Kingdom;

// One card for each worker, kept from one opening to the next.
public sealed partial class DormitoryPanel
{
    const float CardPopSeconds = 0.25f;

    readonly Dictionary<WorkerInstance, WorkerHolder> holders = [];

    public required Template WorkerHolderTemplate { get; init; }
    public required SceneObject WorkingContainer { get; init; }
    public required SceneObject RestingContainer { get; init; }
    public required Label WorkingWorkersLabel { get; init; }
    public required Label RestingWorkersLabel { get; init; }

    /// <summary>Puts a card before the first that is neither rarer nor fresher, which at the latest is the card itself.</summary>
    static void SetHolderSiblingIndex(WorkerHolder holder, SceneObject container) =>
        holder.Owner.SiblingIndex = container.Children.First(child => child.Get<WorkerHolder>() is { } other
            && other.Rarity <= holder.Rarity && other.WorkerInstance?.Stamina <= holder.WorkerInstance?.Stamina).SiblingIndex;

    void OnWorkerStateChange(WorkerInstance worker) => RefreshHolders();

    void CreateHolders()
    {
        Dormitory.GetWorkerStates(out var working, out var resting);
        working.ForEach(worker => SpawnWorkerInstance(worker, WorkingContainer));
        resting.ForEach(worker => SpawnWorkerInstance(worker, RestingContainer));
        // Copied to a list because the loop removes entries from the dictionary that the query
        // reads.
        foreach (var gone in holders.Keys.Except(working).Except(resting).ToList())
        {
            holders[gone].Owner.Destroy();
            holders.Remove(gone);
        }
        // A kept card may still lie in its old container if its worker changed state while the
        // panel was closed.
        RefreshHolders();
    }

    void SpawnWorkerInstance(WorkerInstance worker, SceneObject container)
    {
        if (holders.ContainsKey(worker))
            return;
        var holder = holders[worker] = WorkerHolderTemplate.Instantiate<WorkerHolder>(container);
        holder.SetWorker(worker, WorkerHolder.Mode.None, showRest: true);
        holder.NameText.Owner.SetActive(false);
        // With cards of rarity 3, stamina 80 and rarity 2, stamina 50 in place, a card of rarity
        // 2, stamina 60 passes over the first and takes the place of the second.
        SetHolderSiblingIndex(holder, container);
    }

    void RefreshHolders()
    {
        foreach (var (worker, holder) in holders)
        {
            holder.RefreshRest();
            var container = worker.IsResting ? RestingContainer : WorkingContainer;
            // A card that stays where it is keeps its position and does not pop again, though its
            // stamina may have changed.
            if (holder.Owner.Parent == container)
                continue;
            holder.Owner.SetParent(container, keepWorldPose: false);
            // Only after the move, because the search counts on finding the card itself among the
            // container's children and First throws when nothing matches.
            SetHolderSiblingIndex(holder, container);
            Tween.Scale(holder.Owner.Scaled(0), 1, CardPopSeconds).Eased(Ease.OutBack);
        }
        RefreshCounts();
    }

    void RefreshCounts()
    {
        Dormitory.GetWorkerStateCounts(out var working, out var resting);
        (WorkingWorkersLabel.Text, RestingWorkersLabel.Text) = ($"{working}", $"{resting}");
    }
}
