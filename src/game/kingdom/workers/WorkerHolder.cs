namespace Valdrenn.Kingdom;

/// <summary>The cell of a villager, or of a slot that has none.</summary>
public sealed class WorkerHolder : Component
{
    /// <summary>The building of a slot for sale, and the slot's index (-1 when the cell sells none).</summary>
    BuildingSlotData? CachedBuildingSlotData;

    int SlotIndex = -1;

    /// <summary>What a tap on the villager does.</summary>
    public enum Mode { None, Equip, Merge }

    public required SceneObject EmptyContainer { get; init; }
    public required SceneObject LockedContainer { get; init; }
    public required SceneObject WorkerContainer { get; init; }
    public required SceneObject PurchaseContainer { get; init; }
    public required SceneObject Notification { get; init; }
    public required SceneObject NewNotification { get; init; }
    public required Button SelectButton { get; init; }
    public required Image RarityBack { get; init; }
    public required Image WorkerIcon { get; init; }
    public required Label NameText { get; init; }
    public required Label LockLevel { get; init; }
    public required Label PurchaseCostText { get; init; }

    /// <summary>Marks, among those to merge, a villager who works in a building.</summary>
    public required SceneObject EquippedState { get; init; }

    public required SceneObject MergeSelectedState { get; init; }

    /// <summary>Villagers never tire in this kingdom, so the two marks of rest stay hidden.</summary>
    public required SceneObject RestingContainer { get; init; }

    public required SceneObject WorkingContainer { get; init; }

    /// <summary>None in a cell that shows a kind of villager, and not one whom the player has.</summary>
    public WorkerInstance? WorkerInstance { get; private set; }

    public WorkerData? WorkerData { get; private set; }
    public Rarity Rarity { get; private set; }
    public Mode WorkerHolderMode { get; private set; }

    /// <summary>Whether the cell would tell a resting villager from a working one.</summary>
    public bool ShowRest { get; private set; }
    public bool IsEmpty => WorkerData is null;

    static InventoryController Inventory => InventoryController.Instance;

    public void SetWorker(WorkerInstance? worker, Mode mode, bool showRest = false)
    {
        if (worker is null)
        {
            SetEmpty();
            return;
        }
        SetWorker(worker.id, worker.rarity);
        (WorkerInstance, WorkerHolderMode, ShowRest) = (worker, mode, showRest);
        RefreshRest();
    }

    public void SetWorker(string workerId, Rarity rarity)
    {
        if (DataLoader.Instance.GetWorkerData(workerId) is not { } row)
        {
            SetEmpty();
            return;
        }
        Show(WorkerContainer);
        (WorkerData, Rarity) = (row, rarity);
        WorkerIcon.Sprite = Utils.GetIcon(row.icon);
        NameText.Text = DataLoader.Instance.GetLocalized(row.name);
        RarityBack.Sprite = AssetSingleton<GameConfig>.Instance.GetRarity(rarity).RarityBox;
    }

    public void SetEmpty()
    {
        Show(EmptyContainer);
        ShowRest = false;
        Notification.SetActive(Inventory.GetWorkerPool().Count > 0);
    }

    public void SetLock(int level)
    {
        if (!IsEmpty)
            return;
        Show(LockedContainer);
        LockLevel.Text = $"{level}";
    }

    public void SetPurchase(int slotIndex, BuildingSlotData table)
    {
        if (!IsEmpty)
            return;
        Show(PurchaseContainer);
        (CachedBuildingSlotData, SlotIndex) = (table, slotIndex);
        PurchaseCostText.Text = $"{table.SlotData[slotIndex].cost}";
    }

    public void RefreshRest()
    {
        RestingContainer.SetActive(false);
        WorkingContainer.SetActive(false);
    }

    public void UpdateNotification()
    {
        var merging = WorkerHolderMode == Mode.Merge;
        NewNotification.SetActive(IsNewNotificationActive());
        Notification.SetActive(IsRegularNotificationActive());
        EquippedState.SetActive(merging && !Inventory.IsInPool(WorkerInstance));
        MergeSelectedState.SetActive(merging && WorkerBuildingPanelController.Required.IsMergeSelected(WorkerInstance));
    }

    /// <summary>Whether the player has that many villagers like this one, and they could still be merged.</summary>
    public bool IsMergeNotifActive(int amount) =>
        Rarity != Rarity.Legendary
        && Inventory.GetAllWorkers().Count(worker => worker.id == WorkerData?.id && worker.rarity == Rarity) >= amount;

    protected override void OnCreate() => SelectButton.Clicked += OnSelect;

    protected override void OnActivate() => DormitoryController.Instance.onWorkerTimerTick += RefreshRest;

    protected override void OnDeactivate() => DormitoryController.Instance.onWorkerTimerTick -= RefreshRest;

    bool IsNewNotificationActive() => WorkerHolderMode == Mode.Equip && WorkerInstance is { } worker && Inventory.IsNew(worker);

    bool IsRegularNotificationActive() => WorkerHolderMode switch
    {
        Mode.Merge => IsMergeNotifActive(WorkerBuildingPanelController.WorkersPerMerge),
        Mode.Equip => Inventory.IsInPool(WorkerInstance) && WorkerBuildingPanelController.Required.HasFreeSlots(),
        _ => false,
    };

    /// <summary>Forgets what the cell held, and leaves one of its four looks on.</summary>
    void Show(SceneObject look)
    {
        (WorkerInstance, WorkerData, WorkerHolderMode, CachedBuildingSlotData, SlotIndex) = (null, null, Mode.None, null, -1);
        ReadOnlySpan<SceneObject> pieces =
        [
            EmptyContainer, LockedContainer, WorkerContainer, PurchaseContainer,
            Notification, NewNotification, EquippedState, MergeSelectedState, RestingContainer, WorkingContainer,
        ];
        foreach (var piece in pieces)
            piece.SetActive(piece == look);
    }

    void OnSelect()
    {
        if (CachedBuildingSlotData is { } table)
        {
            WorkerSlotPurchase.Offer(table, SlotIndex);
        }
        else if (WorkerInstance is { } candidate && WorkerHolderMode == Mode.Merge)
        {
            WorkerBuildingPanelController.Required.MergeSelectWorker(candidate);
        }
        else if (WorkerInstance is { } worker && WorkerHolderMode == Mode.Equip)
        {
            WorkerEquipPanelController.Required.DisplayWorker(worker);
            Inventory.ClearNewWorkerTag(worker);
            NewNotification.SetActive(false);
        }
    }
}
