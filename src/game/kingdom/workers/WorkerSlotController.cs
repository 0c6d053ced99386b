/*
 * Shows exactly one of four states for a building's slot and keeps it current. Init stores the
 * slot's data and calls RefreshUI, which works the state out afresh from the building's level, the
 * purchase and the worker. That happens again after any completed slot purchase and on each tap,
 * while the dormitory's timer only refreshes the marks of rest. OnSelect acts on the state objects
 * that RefreshUI has just set.
 */
namespace Valdrenn.Kingdom;

/// <summary>A building's slot: its worker, or why it has none. A tap opens the building, or buys the slot.</summary>
public sealed class WorkerSlotController : Component
{
    WorkerInstance? worker;
    /// <summary>
    /// Null until Init has run; until then refreshing and tapping do nothing.
    /// </summary>
    BuildingSlotData? table;
    int unlockLevel;
    int slotIndex;

    public required SceneObject EmptyState { get; init; }
    public required SceneObject LockedState { get; init; }
    public required SceneObject WorkerState { get; init; }
    public required SceneObject NotPurchasedState { get; init; }
    public required SceneObject Notification { get; init; }

    /// <summary>Villagers never tire in this kingdom, so the two marks of rest stay hidden.</summary>
    public required SceneObject RestingContainer { get; init; }

    public required SceneObject WorkingContainer { get; init; }
    public required Label UnlockLevel { get; init; }
    public required Label PurchasePrice { get; init; }
    public required Button SelectButton { get; init; }
    public required Image RarityBack { get; init; }
    public required Image WorkerIcon { get; init; }

    /// <param name="unlockLevel">The building level that opens the slot.</param>
    public void Init(WorkerInstance? worker, BuildingSlotData table, int unlockLevel, int slotIndex)
    {
        (this.worker, this.table, this.unlockLevel, this.slotIndex) = (worker, table, unlockLevel, slotIndex);
        if (worker is not null && DataLoader.Instance.GetWorkerData(worker.id) is { } row)
        {
            WorkerIcon.Sprite = Utils.GetIcon(row.icon);
            RarityBack.Sprite = AssetSingleton<GameConfig>.Instance.GetRarity(worker.rarity).RarityBox;
        }
        RefreshUI();
    }

    public void RefreshUI()
    {
        if (table is null)
            return;
        var slots = BuildingsSlotController.Instance;
        // A slot with unlock level 3 is locked in a building of level 2, whatever else holds, and
        // open from level 3 on.
        var open = slots.GetBuildingLevel(table.UniqueId) >= unlockLevel;
        // A worker in the slot counts as ownership, so an occupied slot is not put up for sale.
        var usable = worker is not null || slots.IsSlotPurchased(table.BuildingId, table.UniqueId, slotIndex);
        LockedState.SetActive(!open);
        NotPurchasedState.SetActive(open && !usable);
        EmptyState.SetActive(open && usable && worker is null);
        WorkerState.SetActive(open && worker is not null);
        UnlockLevel.Text = $"{unlockLevel}";
        PurchasePrice.Text = $"{table.SlotData[slotIndex].cost}";
        RefreshRest();
        // Must come after the states are set, since it reads EmptyState. An empty slot is marked
        // when the pool has a worker to offer, a filled one when it is open and its worker can
        // merge.
        Notification.SetActive(worker is null
            ? EmptyState.IsActive && InventoryController.Instance.GetWorkerPool().Count > 0
            : open && WorkerBuildingPanelController.CanMerge(worker));
    }

    protected override void OnCreate()
    {
        SelectButton.Clicked += OnSelect;
        // The event is static and outlives the slot, so OnRemove has to unsubscribe.
        WorkerSlotPurchase.Completed += RefreshUI;
    }

    public void RefreshRest()
    {
        RestingContainer.SetActive(false);
        WorkingContainer.SetActive(false);
    }

    protected override void OnActivate() => DormitoryController.Instance.onWorkerTimerTick += RefreshRest;

    protected override void OnDeactivate() => DormitoryController.Instance.onWorkerTimerTick -= RefreshRest;

    protected override void OnRemove() => WorkerSlotPurchase.Completed -= RefreshUI;

    void OnSelect()
    {
        RefreshUI();
        if (table is null || LockedState.IsActive)
            return;
        if (NotPurchasedState.IsActive)
            WorkerSlotPurchase.Offer(table, slotIndex);
        else
            WorkerBuildingPanelController.Instance?.Select(table);
    }
}
