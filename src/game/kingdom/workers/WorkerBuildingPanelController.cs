/*
 * Shows one building at a time, with its worker slots and a list of workers, under a tab for
 * assigning and a tab for merging. Select stores the building, then refreshes the open panel or
 * displays it; either way RefreshBuilding fills the labels and opens the Worker tab. ActiveTab
 * switches the marks and lets BuildSlots and BuildPool refill two lists of cells, which are reused
 * from one refresh to the next. While the panel is displayed, worker assignments and slot
 * purchases run the active tab again through RefreshCurrentActiveTab.
 */
namespace Valdrenn.Kingdom;

public enum WorkerBuildingTabType { Worker, Merge }

public sealed record WorkerBuildingTab(
    WorkerBuildingTabType Type, Button Button, SceneObject ChosenMark, SceneObject UpperContainer, SceneObject Notif);

/// <summary>Where one building's workers are assigned and merged.</summary>
public sealed partial class WorkerBuildingPanelController : GamePanelController<WorkerBuildingPanelController>
{
    readonly List<WorkerHolder> workerSlotHolders = [];
    readonly List<WorkerHolder> workerPoolHolders = [];
    /// <summary>
    /// Both tabs share this order. Its count is also what BuildPool compares with the incoming list
    /// to decide whether to sort again.
    /// </summary>
    readonly List<WorkerInstance> sortedWorkerPoolInstances = [];

    /// <summary>
    /// Null until Select is first given a building, so the methods that read the table or its row
    /// allow for null.
    /// </summary>
    BuildingSlotData? table;
    BuildingUpgradeData? row;
    /// <summary>
    /// Set by Select and cleared at the end of BuildSlots, so workers already in a newly selected
    /// building appear at once, and only those who fill an empty cell afterwards pop in.
    /// </summary>
    bool ignoreWorkerAssignAnim;

    public required Template WorkerHolderTemplate { get; init; }
    public required Button CloseButton { get; init; }
    public required Button LeftButton { get; init; }
    public required Button RightButton { get; init; }
    public required WorkerBuildingTab[] Tabs { get; init; }
    public required Label BuildingName { get; init; }
    public required Image BuildingIcon { get; init; }
    public required Image CollectIcon { get; init; }
    public required Label BuildingCapacity { get; init; }
    public required Label BuildingLevel { get; init; }
    public required Label WorkerCount { get; init; }
    public required SceneObject WorkerSlotContainer { get; init; }
    public required SceneObject PoolWorkerContainer { get; init; }

    /// <summary>Takes the place of an empty list.</summary>
    public required SceneObject ShopRedirectContainer { get; init; }

    public required Button ShopRedirectButton { get; init; }

    public WorkerBuildingTabType ActiveWorkerBuildingTabType { get; private set; }

    static BuildingsSlotController Slots => BuildingsSlotController.Instance;
    static InventoryController Inventory => InventoryController.Instance;

    public void Select(BuildingSlotData? buildingSlotData)
    {
        if (buildingSlotData is null)
            return;
        table = buildingSlotData;
        row = table.GetCurrentRow();
        ignoreWorkerAssignAnim = true;
        // An open panel already has its subscriptions and only needs new contents; a closed one
        // gets both from DisplayInternal.
        if (IsOpen())
            RefreshBuilding();
        else
            Display();
    }

    public BuildingSlotData? GetSelectedBuildingSlot() => table;

    public bool HasFreeSlots() => table is not null && Slots.HasFreeWorkerSlots(table.BuildingId, table.UniqueId);

    /// <summary>
    /// A free slot alone is not enough: somebody must also be idle to fill it.
    /// </summary>
    public bool IsWorkerNotifActive() => HasFreeSlots() && Inventory.GetWorkerPool().Count > 0;

    /// <summary>
    /// The cast drops any fraction of the bonus before adding it: a row of 100 and a bonus of 12.9
    /// give 112. Without a row the base counts as 0.
    /// </summary>
    public int GetActualStackMaxSize() =>
        (row?.stackMaxSize ?? 0) + (int)KeepUpgradeController.StatInScene(KeepUpgradeType.Building_Storage);

    protected override void InitPanel()
    {
        CloseButton.Clicked += Close;
        ShopRedirectButton.Clicked += OnShopRedirect;
        MergeButton.Clicked += OnMerge;
        LeftButton.Clicked += OnLeft;
        RightButton.Clicked += OnRight;
        foreach (var tab in Tabs)
            tab.Button.Clicked += () => ActiveTab(tab.Type, forceSort: false);
    }

    protected override void DisplayInternal()
    {
        RefreshBuilding();
        // Removing the handlers first keeps a repeated display from attaching them twice, which
        // would run each refresh twice.
        Unsubscribe();
        Slots.onWorkerAssignementChange += OnWorkerAssignedmentChange;
        WorkerSlotPurchase.Completed += RefreshCurrentActiveTab;
    }

    protected override void CloseInternal()
    {
        Unsubscribe();
        Inventory.ClearNewWorkerTag();
    }

    protected override void OnRemove()
    {
        base.OnRemove();
        // The events belong to objects outside the panel, which would otherwise go on calling it
        // after its removal.
        Unsubscribe();
    }

    /// <summary>
    /// The cell starts at scale 0, grows to 1.5 in 0.15 seconds and settles at 1 in another 0.2.
    /// Each cell popped earlier in the same pass adds 0.1 to the delay, so the first waits 0.2
    /// seconds and the third 0.4.
    /// </summary>
    static void PopIn(SceneObject cell, int poppedBefore) =>
        Tween.Scale(cell.Scaled(0), 1.5f, 0.15f).After(0.2f + 0.1f * poppedBefore)
            .OnComplete(() => Tween.Scale(cell, 1, 0.2f).Eased(Ease.OutBack));

    void Unsubscribe()
    {
        Slots.onWorkerAssignementChange -= OnWorkerAssignedmentChange;
        WorkerSlotPurchase.Completed -= RefreshCurrentActiveTab;
    }

    /// <summary>
    /// The arguments are ignored, because a change in another building also alters the pool that is
    /// listed here.
    /// </summary>
    void OnWorkerAssignedmentChange(string buildingId, uint uniqueId, WorkerInstance worker, bool animate, Vector3? spawnPoint) =>
        RefreshCurrentActiveTab();

    /// <summary>
    /// Leaves the Merge tab alone, since ActiveTab would clear the workers chosen there. The sort
    /// is forced because exchanging one worker for another leaves the count as it was, and
    /// BuildPool would then keep the old list.
    /// </summary>
    void RefreshCurrentActiveTab()
    {
        if (ActiveWorkerBuildingTabType != WorkerBuildingTabType.Merge)
            ActiveTab(ActiveWorkerBuildingTabType, forceSort: true);
    }

    void OnShopRedirect()
    {
        Close();
        StorePanelController.Instance?.ScrollToCategory(StoreCategory.Workers);
    }

    void OnLeft() => Step(-1);

    void OnRight() => Step(1);

    /// <summary>To the building before or after this one, without the merge chosen here; with none, it stays.</summary>
    void Step(int direction)
    {
        MergeClear();
        Select(table is null ? null : Slots.GetNextBuildingSlotData(table.BuildingId, direction));
    }

    void RefreshBuilding()
    {
        if (table is null || row is null)
            return;
        BuildingIcon.Sprite = Utils.GetIcon(row.icon);
        BuildingName.Text = DataLoader.Instance.GetLocalized(row.name);
        BuildingLevel.Text = $"{Slots.GetBuildingLevel(table.UniqueId)}";
        BuildingCapacity.Text = $"{GetActualStackMaxSize()}";
        CollectIcon.Sprite = row.GetProduceIcon();
        // Whichever tab was active, the building opens on Worker; if that was Merge, ActiveTab
        // also drops the choice made there.
        ActiveTab(WorkerBuildingTabType.Worker, forceSort: true);
    }

    /// <param name="forceSort">Sort the pool again even if it holds as many workers as when it was last sorted.</param>
    void ActiveTab(WorkerBuildingTabType tabType, bool forceSort)
    {
        // Asked before the field is overwritten, as it concerns the tab being left.
        if (ActiveWorkerBuildingTabType == WorkerBuildingTabType.Merge)
            MergeClear();
        ActiveWorkerBuildingTabType = tabType;
        foreach (var tab in Tabs)
        {
            tab.UpperContainer.SetActive(tab.Type == tabType);
            tab.ChosenMark.SetActive(tab.Type == tabType);
            tab.Button.Interactable = tab.Type != tabType;
        }
        if (tabType == WorkerBuildingTabType.Merge)
            ActivateMergeTab(forceSort);
        else
            ActivateVillagerTab(forceSort);
    }

    /// <summary>The merge button stands below the pool, which both tabs share, so the villager tab hides it.</summary>
    void ActivateVillagerTab(bool forceSort)
    {
        if (table is not null)
            BuildSlots(table);
        BuildPool(forceSort, Inventory.GetWorkerPool(), WorkerHolder.Mode.Equip);
        UpdateNotification();
        MergeButton.Owner.SetActive(false);
    }

    void ActivateMergeTab(bool forceSort)
    {
        // Covers arrival from the Worker tab, when the check in ActiveTab does not clear the
        // choice.
        MergeClear();
        BuildPool(forceSort, Inventory.GetAllWorkers(), WorkerHolder.Mode.Merge);
        UpdateNotification();
        // Read after BuildPool, which has just brought the cells to one for each worker.
        MergeButton.Owner.SetActive(workerPoolHolders.Count > 0);
        UpdateMergeButtonState();
    }

    void UpdateNotification()
    {
        foreach (var tab in Tabs)
        {
            var on = tab.Type switch
            {
                WorkerBuildingTabType.Merge => IsMergeNotifActive(),
                WorkerBuildingTabType.Worker => IsWorkerNotifActive(),
                _ => false,
            };
            if (tab.Notif.IsActive != on)
                tab.Notif.SetActive(on);
        }
    }

    void BuildSlots(BuildingSlotData building)
    {
        WorkerCount.Text = $"{building.GetWorkers().Count}/{row?.unitCount}";
        // One cell for each slot, so the Zip below pairs them all and drops none.
        Resize(workerSlotHolders, building.SlotData.Count, WorkerSlotContainer);
        var popped = 0;
        foreach (var (slot, cell) in building.SlotData.Values.Zip(workerSlotHolders))
        {
            // Must be read before SetWorker overwrites the cell. A cell that goes from one worker
            // to another was not empty and does not pop.
            var wasEmpty = cell.IsEmpty;
            cell.SetWorker(slot.WorkerInstance, WorkerHolder.Mode.Equip);
            if (wasEmpty && !cell.IsEmpty && !ignoreWorkerAssignAnim)
                PopIn(cell.Owner, popped++);
            // SetLock and SetPurchase change only an empty cell, so a worker in the slot stays
            // visible. The level comes before the purchase: in a building of level 3, an empty
            // slot with unlockLevel 5 shows the lock with a 5, bought or not.
            if (Slots.GetBuildingLevel(building.UniqueId) < slot.unlockLevel)
                cell.SetLock(slot.unlockLevel);
            else if (!Slots.IsSlotPurchased(building.BuildingId, building.UniqueId, slot.index))
                cell.SetPurchase(slot.index, building);
        }
        ignoreWorkerAssignAnim = false;
    }

    /// <summary>Lists the workers, in the order of the last sort while their number stays the same.</summary>
    void BuildPool(bool forceSort, List<WorkerInstance> workers, WorkerHolder.Mode mode)
    {
        if (forceSort || workers.Count != sortedWorkerPoolInstances.Count)
        {
            sortedWorkerPoolInstances.Clear();
            // The sort is stable, so workers equal in both rarity and id keep the order of the
            // incoming list.
            sortedWorkerPoolInstances.AddRange(workers.OrderByDescending(worker => worker.rarity)
                .ThenByDescending(worker => worker.id, StringComparer.CurrentCulture));
        }
        Resize(workerPoolHolders, sortedWorkerPoolInstances.Count, PoolWorkerContainer);
        foreach (var (worker, cell) in sortedWorkerPoolInstances.Zip(workerPoolHolders))
        {
            cell.SetWorker(worker, mode);
            // Comes after SetWorker, which switches the marks off and sets the worker and mode
            // that they are worked out from.
            cell.UpdateNotification();
        }
        ShopRedirectContainer.SetActive(sortedWorkerPoolInstances.Count == 0);
    }

    /// <summary>
    /// Brings the list to exactly count cells and keeps the first ones. From 8 cells to 5, three
    /// objects are destroyed and RemoveRange(5, 3) forgets them; from 3 to 5, two are added and the
    /// later steps do nothing.
    /// </summary>
    void Resize(List<WorkerHolder> cells, int count, SceneObject parent)
    {
        while (cells.Count < count)
            cells.Add(WorkerHolderTemplate.Instantiate<WorkerHolder>(parent));
        foreach (var surplus in cells.Skip(count))
            surplus.Owner.Destroy();
        cells.RemoveRange(count, cells.Count - count);
    }
}
