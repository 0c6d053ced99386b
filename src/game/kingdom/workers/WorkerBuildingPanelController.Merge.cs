namespace Valdrenn.Kingdom;

// The merge tab: a main worker and two duplicates of the same kind and rarity become one of the next rarity.
public sealed partial class WorkerBuildingPanelController
{
    public const int WorkersPerMerge = 3;

    const float GhostAlpha = 0.4f;

    readonly WorkerInstance?[] duplicates = new WorkerInstance?[WorkersPerMerge - 1];

    WorkerInstance? main;
    WorkerInstance? result;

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

    public static bool CanMerge(WorkerInstance worker) =>
        worker.rarity < Rarity.Legendary && Inventory.GetAllWorkers().Count(other => AreAlike(other, worker)) >= WorkersPerMerge;

    public bool IsMergeSelected(WorkerInstance? worker) => worker is not null && (worker == main || duplicates.Contains(worker));

    public void MergeSelectWorker(WorkerInstance worker)
    {
        var (place, gap) = (Array.IndexOf(duplicates, worker), Array.IndexOf(duplicates, null));
        if (worker.rarity == Rarity.Legendary)
            Tell("UI.Villager.VillagerIsMaxRarity");
        else if (worker == main)
            MergeClear();
        else if (place >= 0)
            duplicates[place] = null;
        else if (main is not null && gap >= 0 && AreAlike(worker, main))
            duplicates[gap] = worker;
        else if (duplicates is [null, null])
            ChooseMain(worker);
        else
            Tell("UI.Villager.SelectCorrectVillager");
        RefreshMerge();
    }

    static bool AreAlike(WorkerInstance one, WorkerInstance other) => one.id == other.id && one.rarity == other.rarity;

    static void Tell(string key) => Utils.DisplayOverlayFloatingText(DataLoader.Instance.GetLocalized(key));

    void ChooseMain(WorkerInstance worker)
    {
        main = worker;
        result = Inventory.CreateWorkerInstance(worker.id, worker.rarity);
        result.IncreaseRarity();
    }

    void MergeClear()
    {
        (main, result) = (null, null);
        Array.Clear(duplicates);
        RefreshMerge();
    }

    void RefreshMerge()
    {
        SpawnMergeWorkerHolder(MergeResultPivot, result);
        SpawnMergeWorkerHolder(MergeMainWorkerHolderPivot, main);
        SpawnMergeWorkerHolder(MergeFirstDuplicatePivot, duplicates[0]);
        SpawnMergeWorkerHolder(MergeSecondDupliatePivot, duplicates[1]);
        ShowMergeResultStats();
        UpdateMergeButtonState();
        FilterWorkerPool(main?.id);
    }

    void ShowMergeResultStats()
    {
        MergeStatListContainer.DestroyChildren();
        if (result is not null)
            MergeRarityStatolderTemplate.Instantiate<RarityStatHolder>(MergeStatListContainer).InitGain(result);
    }

    void UpdateMergeButtonState()
    {
        MergeInfoContainer.SetActive(result is null);
        MergeButton.Interactable = duplicates is [not null, not null];
    }

    void FilterWorkerPool(string? id)
    {
        foreach (var cell in workerPoolHolders)
        {
            cell.Owner.SetActive(id is null || cell.WorkerInstance?.id == id);
            cell.UpdateNotification();
        }
    }

    /// <summary>A duplicate that is still missing is shown as the main worker's ghost.</summary>
    void SpawnMergeWorkerHolder(SceneObject pivot, WorkerInstance? worker)
    {
        pivot.DestroyChildren();
        if ((worker ?? main) is not { } shown)
            return;
        var cell = WorkerHolderTemplate.Instantiate<WorkerHolder>(pivot);
        cell.SetWorker(shown.id, shown.rarity);
        cell.Owner.Add(new FadeGroup { Alpha = worker is null ? GhostAlpha : 1, BlocksPointer = false });
    }

    void OnMerge()
    {
        if (main is not null && result is not null && duplicates is [{ } first, { } second])
            ExecuteMerge([main, first, second], result);
        else
            Tell("UI.Villager.SelectVillagerToMerge");
    }

    void ExecuteMerge(WorkerInstance[] merged, WorkerInstance made)
    {
        foreach (var worker in merged)
        {
            if (Slots.GetBuildingOfAssignedWorker(worker) is { } building)
                Slots.RemoveWorkerInstance(building.BuildingId, building.UniqueId, worker);
            Inventory.RemoveWorkerFromPool(worker);
        }
        Inventory.AddWorkerToPool(made, tagAsNew: true);
        DailyTaskController.MarkProgress(DailyTaskType.MERGE_VILLAGER, "", 1);
        MergeAnimPanel.Required.Animate(merged[0], made);
        ActiveTab(WorkerBuildingTabType.Merge);
    }
}
