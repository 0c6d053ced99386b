/*
 * Lets the player pick three equal workers and trades them for one of the next rarity. The
 * selection lives in the holder cells themselves: Main, DuplicateOne and DuplicateTwo read their
 * workers from them. MergeSelectWorker handles each pick, spawns or destroys cells to match, then
 * updates the button and the pool filter. OnMerge checks that the selection is complete, and
 * ExecuteMerge takes the three out of slots and pool before it adds the result.
 */
namespace Valdrenn.Kingdom;

// The merge tab: a main worker and two duplicates of the same kind and rarity become one of the next rarity.
public sealed partial class WorkerBuildingPanelController
{
    /// <summary>
    /// Includes the main worker, hence two duplicate cells.
    /// </summary>
    public const int WorkersPerMerge = 3;

    const float GhostAlpha = 0.4f;

    // The chosen workers' cells, the preview of what they make, and the ghosts that stand for duplicates not chosen yet.
    WorkerHolder? MergeMainWorkerHolder;
    WorkerHolder? MergeDuplicateOneWorkerHolder;
    WorkerHolder? MergeDuplicateTwoWorkerHolder;
    WorkerHolder? MergeResultWorkerHolder;
    /// <summary>
    /// While a main worker is chosen, each duplicate pivot holds either a duplicate or its ghost,
    /// not both.
    /// </summary>
    WorkerHolder? MergeGhostDuplicateOneWorkerHolder;
    WorkerHolder? MergeGhostDuplicateTwoWorkerHolder;

    public required Button MergeButton { get; init; }
    public required SceneObject MergeResultPivot { get; init; }
    public required SceneObject MergeMainWorkerHolderPivot { get; init; }
    public required SceneObject MergeFirstDuplicatePivot { get; init; }
    public required SceneObject MergeSecondDupliatePivot { get; init; }
    public required SceneObject MergeStatListContainer { get; init; }
    public required SceneObject MergeInfoContainer { get; init; }
    public required Template MergeRarityStatolderTemplate { get; init; }

    /// <summary>Whether the player owns enough equal workers, in slots or in the pool, to merge some.</summary>
    public static bool IsMergeNotifActive() => Inventory.GetAllWorkers().Any(CanMerge);

    /// <summary>
    /// The worker himself is among those counted, so an owned one needs two others like him.
    /// Legendary is excluded because no rarity follows it.
    /// </summary>
    public static bool CanMerge(WorkerInstance worker) =>
        worker.rarity < Rarity.Legendary && Inventory.GetAllWorkers().Count(other => AreAlike(other, worker)) >= WorkersPerMerge;

    public bool IsMergeSelected(WorkerInstance? worker) =>
        worker is not null && (worker == Main || worker == DuplicateOne || worker == DuplicateTwo);

    /// <summary>
    /// The order of the checks decides what a pick means. Workers already chosen are tested first,
    /// so a second click takes them back instead of adding them twice; only then is an alike worker
    /// offered to the first empty place.
    /// </summary>
    public void MergeSelectWorker(WorkerInstance worker)
    {
        if (worker.rarity == Rarity.Legendary)
        {
            Tell("UI.Villager.VillagerIsMaxRarity");
            return;
        }
        if (Main is not { } main)
        {
            ChooseMain(worker);
        }
        else if (worker == main)
        {
            // Without a main worker the duplicates have nothing to match, so taking him back
            // clears the whole selection.
            MergeClear();
        }
        else if (worker == DuplicateOne)
        {
            DropDuplicate(ref MergeDuplicateOneWorkerHolder, out MergeGhostDuplicateOneWorkerHolder, MergeFirstDuplicatePivot);
        }
        else if (worker == DuplicateTwo)
        {
            DropDuplicate(ref MergeDuplicateTwoWorkerHolder, out MergeGhostDuplicateTwoWorkerHolder, MergeSecondDupliatePivot);
        }
        else if (DuplicateOne is null && AreAlike(worker, main))
        {
            // Place one is tried first even if place two is taken, so after dropping duplicate one
            // the next alike worker fills that gap.
            TakeDuplicate(out MergeDuplicateOneWorkerHolder, ref MergeGhostDuplicateOneWorkerHolder, MergeFirstDuplicatePivot,
                worker);
        }
        else if (DuplicateTwo is null && AreAlike(worker, main))
        {
            TakeDuplicate(out MergeDuplicateTwoWorkerHolder, ref MergeGhostDuplicateTwoWorkerHolder, MergeSecondDupliatePivot,
                worker);
        }
        else if (DuplicateOne is null && DuplicateTwo is null)
        {
            // With no duplicates chosen yet, an unlike worker replaces the main one. ChooseMain
            // overwrites the cell fields, so the old cells have to be destroyed first.
            MergeClear();
            ChooseMain(worker);
        }
        else
        {
            // Reached by an unlike worker once a duplicate is chosen, and by a fourth alike one
            // when both places are full. The selection stays as it was.
            Tell("UI.Villager.SelectCorrectVillager");
            return;
        }
        UpdateMergeButtonState();
        // Filters by kind only, so the same kind in another rarity stays visible and can still be
        // picked as a new main worker.
        FilterWorkerPool(Main?.id);
    }

    WorkerInstance? Main => MergeMainWorkerHolder?.WorkerInstance;
    WorkerInstance? DuplicateOne => MergeDuplicateOneWorkerHolder?.WorkerInstance;
    WorkerInstance? DuplicateTwo => MergeDuplicateTwoWorkerHolder?.WorkerInstance;

    static bool AreAlike(WorkerInstance one, WorkerInstance other) => one.id == other.id && one.rarity == other.rarity;

    static void Tell(string key) => Utils.DisplayOverlayFloatingText(DataLoader.Instance.GetLocalized(key));

    /// <summary>What the merge would make, drawn up as soon as its main worker is chosen.</summary>
    static WorkerInstance RaisedCopyOf(WorkerInstance worker)
    {
        // A separate instance is raised, so choosing a worker leaves his own rarity unchanged.
        // Legendary workers are turned away before this, so there is a next rarity to reach.
        var raised = Inventory.CreateWorkerInstance(worker.id, worker.rarity);
        raised.IncreaseRarity();
        return raised;
    }

    /// <summary>
    /// Expects an empty selection: it sets the cells without destroying earlier ones.
    /// </summary>
    void ChooseMain(WorkerInstance worker)
    {
        MergeResultWorkerHolder = SpawnMergeWorkerHolder(MergeResultPivot, RaisedCopyOf(worker));
        MergeMainWorkerHolder = SpawnMergeWorkerHolder(MergeMainWorkerHolderPivot, worker);
        MergeGhostDuplicateOneWorkerHolder = SpawnMergeWorkerHolder(MergeFirstDuplicatePivot, worker, isGhost: true);
        MergeGhostDuplicateTwoWorkerHolder = SpawnMergeWorkerHolder(MergeSecondDupliatePivot, worker, isGhost: true);
        // Reads the result cell, so it must follow its creation above.
        ShowMergeResultStats();
    }

    /// <summary>
    /// The ghost's field is emptied as well as its object destroyed, so that MergeClear does not
    /// destroy it again.
    /// </summary>
    void TakeDuplicate(out WorkerHolder? duplicate, ref WorkerHolder? ghost, SceneObject pivot, WorkerInstance worker)
    {
        ghost?.Owner.Destroy();
        ghost = null;
        duplicate = SpawnMergeWorkerHolder(pivot, worker);
    }

    void DropDuplicate(ref WorkerHolder? duplicate, out WorkerHolder? ghost, SceneObject pivot)
    {
        duplicate?.Owner.Destroy();
        duplicate = null;
        // The ghost is drawn from the main worker, who has to be still chosen; the other duplicate
        // is not touched.
        ghost = Main is { } main ? SpawnMergeWorkerHolder(pivot, main, isGhost: true) : null;
    }

    void MergeClear()
    {
        ReadOnlySpan<WorkerHolder?> cells =
        [
            MergeMainWorkerHolder, MergeDuplicateOneWorkerHolder, MergeDuplicateTwoWorkerHolder,
            MergeResultWorkerHolder, MergeGhostDuplicateOneWorkerHolder, MergeGhostDuplicateTwoWorkerHolder,
        ];
        // The objects go first, while the cells are still known. The fields must then become null,
        // because Main and the duplicates would otherwise still name the old workers.
        foreach (var cell in cells)
            cell?.Owner.Destroy();
        (MergeMainWorkerHolder, MergeDuplicateOneWorkerHolder, MergeDuplicateTwoWorkerHolder) = (null, null, null);
        (MergeResultWorkerHolder, MergeGhostDuplicateOneWorkerHolder, MergeGhostDuplicateTwoWorkerHolder) = (null, null, null);
        MergeStatListContainer.DestroyChildren();
        UpdateMergeButtonState();
        FilterWorkerPool(null);
    }

    void ShowMergeResultStats()
    {
        MergeStatListContainer.DestroyChildren();
        if (MergeResultWorkerHolder?.WorkerInstance is { } result)
            MergeRarityStatolderTemplate.Instantiate<RarityStatHolder>(MergeStatListContainer).InitGain(result);
    }

    void UpdateMergeButtonState()
    {
        // The hint gives way as soon as a main worker is chosen, since the result cell is made
        // together with his. The button waits for both duplicates.
        MergeInfoContainer.SetActive(MergeResultWorkerHolder is null);
        MergeButton.Interactable = DuplicateOne is not null && DuplicateTwo is not null;
    }

    /// <summary>
    /// A null id shows the whole pool. Cells are hidden rather than destroyed, so the next filter
    /// can bring them back.
    /// </summary>
    void FilterWorkerPool(string? id)
    {
        foreach (var cell in workerPoolHolders)
        {
            cell.Owner.SetActive(id is null || cell.WorkerInstance?.id == id);
            cell.UpdateNotification();
        }
    }

    /// <summary>A ghost shows only the kind and rarity of the worker that it waits for.</summary>
    WorkerHolder SpawnMergeWorkerHolder(SceneObject pivot, WorkerInstance selected, bool isGhost = false)
    {
        var cell = WorkerHolderTemplate.Instantiate<WorkerHolder>(pivot);
        if (isGhost)
            cell.SetWorker(selected.id, selected.rarity);
        else
            cell.SetWorker(selected, WorkerHolder.Mode.None);
        cell.Owner.Add(new FadeGroup { Alpha = isGhost ? GhostAlpha : 1, BlocksPointer = false });
        return cell;
    }

    /// <summary>
    /// Checks all four workers itself and does not rely on the button's state; an incomplete
    /// selection only brings a message.
    /// </summary>
    void OnMerge()
    {
        if (Main is { } main && DuplicateOne is { } first && DuplicateTwo is { } second
            && MergeResultWorkerHolder?.WorkerInstance is { } result)
            ExecuteMerge([main, first, second], result);
        else
            Tell("UI.Villager.SelectVillagerToMerge");
    }

    /// <summary>
    /// The result is the very instance shown in the preview cell. Three workers leave and one
    /// arrives, so the player owns two fewer.
    /// </summary>
    void ExecuteMerge(WorkerInstance[] merged, WorkerInstance made)
    {
        // Found before anything is removed. The array keeps the order of the workers, which lets
        // Zip pair each with his building, or with null if he is in the pool.
        var buildings = Array.ConvertAll(merged, Slots.GetBuildingOfAssignedWorker);
        foreach (var (worker, building) in merged.Zip(buildings))
        {
            if (building is not null)
                Slots.RemoveWorkerInstance(building.BuildingId, building.UniqueId, worker);
        }
        // Must follow the slot removals, because RemoveWorkerInstance sends each worker back to
        // the pool. Done earlier, it would leave merged workers who held a slot in the pool.
        Array.ForEach(merged, Inventory.RemoveWorkerFromPool);
        Inventory.AddWorkerToPool(made, tagAsNew: true);
        DailyTaskController.MarkProgress(DailyTaskType.MERGE_VILLAGER, "", 1);
        // The first entry is the main worker, as OnMerge builds the array in that order.
        MergeAnimPanel.Required.Animate(merged[0], made);
        ActivateMergeTab(forceSort: true);
    }
}
