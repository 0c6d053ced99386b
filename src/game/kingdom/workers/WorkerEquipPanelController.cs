/*
 * Fills a card with one worker's data and offers one of two buttons: assign if he is idle in the
 * pool, unassign if not. The building is not stored here but read from
 * WorkerBuildingPanelController at each use, so that panel must exist and have a building selected
 * for the buttons to have an effect. Both buttons change the building through
 * BuildingsSlotController and then close the card.
 */
namespace Valdrenn.Kingdom;

/// <summary>The card of one villager, from which he is sent to the building that is open behind it, or called back.</summary>
public sealed class WorkerEquipPanelController : GamePanelController<WorkerEquipPanelController>
{
    // Not the cell that was tapped: making room in the building hands that to somebody else.
    WorkerInstance? shown;

    public required Button CloseButton { get; init; }
    public required Button AssignButton { get; init; }
    public required Button UnAssignButton { get; init; }

    /// <summary>Hidden for good, as villagers never tire here; so is the row of rest, three levels above its mark.</summary>
    public required Button DormitoryButton { get; init; }

    public required SceneObject RestingContainer { get; init; }
    public required Image WorkerIcon { get; init; }
    public required Image RarityBack { get; init; }
    public required Label RarityText { get; init; }
    public required Label NameText { get; init; }
    public required Label AgeText { get; init; }
    public required Label NicknameText { get; init; }
    public required Label HobbyText { get; init; }
    public required Label DislikesText { get; init; }
    public required SceneObject EquipNotification { get; init; }
    public required Template RarityStatHolderTemplate { get; init; }
    public required SceneObject RarityStatHolderContainer { get; init; }

    static BuildingsSlotController Slots => BuildingsSlotController.Instance;
    static BuildingSlotData? Building => WorkerBuildingPanelController.Required.GetSelectedBuildingSlot();

    public void DisplayWorker(WorkerInstance worker)
    {
        // Stored before Display, because DisplayInternal reads it to fill the card.
        shown = worker;
        Display();
    }

    protected override void InitPanel()
    {
        CloseButton.Clicked += Close;
        AssignButton.Clicked += OnAssign;
        UnAssignButton.Clicked += OnUnAssign;
        DormitoryButton.Clicked += OnOpenDormitory;
        DormitoryButton.Owner.SetActive(false);
        RestingContainer.Parent?.Parent?.Parent?.SetActive(false);
    }

    protected override void DisplayInternal()
    {
        // Taken off before it is added, so showing another worker on an open card does not
        // subscribe twice.
        DormitoryController.Instance.onWorkerTimerTick -= UpdateRestTime;
        DormitoryController.Instance.onWorkerTimerTick += UpdateRestTime;
        var texts = DataLoader.Instance;
        if (shown is not { } worker || texts.GetWorkerData(worker.id) is not { } row)
            return;
        WorkerIcon.Sprite = Utils.GetIcon(row.icon);
        NameText.Text = texts.GetLocalized(row.name);
        NicknameText.Text = texts.GetLocalized(row.nickname);
        HobbyText.Text = texts.GetLocalized(row.hobbies);
        DislikesText.Text = texts.GetLocalized(row.dislikes);
        AgeText.Text = $"{row.age}";

        var idle = InventoryController.Instance.IsInPool(worker);
        AssignButton.Owner.SetActive(idle);
        UnAssignButton.Owner.SetActive(!idle);
        // Marks only a building he can join without pushing somebody out, although OnAssign works
        // on a full one too.
        EquipNotification.SetActive(WorkerBuildingPanelController.Required.HasFreeSlots());
        SetRarity(worker.rarity);
        ShowRarityStats(row, worker.rarity);
    }

    protected override void CloseInternal() => DormitoryController.Instance.onWorkerTimerTick -= UpdateRestTime;

    protected override void OnRemove()
    {
        DormitoryController.Instance.onWorkerTimerTick -= UpdateRestTime;
        base.OnRemove();
    }

    /// <summary>Nobody rests, so there is no time of rest to show.</summary>
    static void UpdateRestTime() { }

    static void OnOpenDormitory() => DormitoryPanel.Instance?.Display();

    void SetRarity(Rarity rarity)
    {
        var look = GameConfig.GetRarity(rarity);
        RarityBack.Sprite = look.RarityBox;
        (RarityText.Text, RarityText.Color) = (DataLoader.Instance.GetLocalized(look.Name), look.Color);
    }

    void ShowRarityStats(WorkerData row, Rarity rarity)
    {
        // The old entries go first, or each display would add its own below them.
        RarityStatHolderContainer.DestroyChildren();
        // Index numbers the stats before the filter, so each keeps its place in the full list,
        // which is then used for the lock check and cast to a Rarity. Values of 5, 0 and 3 give
        // entries with indexes 0 and 2, not 0 and 1. A null list gives no entries.
        foreach (var (index, stat) in (row.GetAllStatsTo(Rarity.Legendary) ?? []).Index().Where(entry => entry.Item.value > 0))
        {
            RarityStatHolderTemplate.Instantiate<RarityStatHolder>(RarityStatHolderContainer)
                .Init(row, stat.statType, stat.value, locked: !row.IsStatUnlocked(index, rarity), (Rarity)index, upgrade: false);
        }
    }

    /// <summary>In a full building he takes the place of its first worker.</summary>
    void OnAssign()
    {
        if (shown is { } worker && Building is { } table)
        {
            // The list pattern matches only if somebody works there. A building with neither a
            // free slot nor a worker skips the removal and goes straight to the assignment.
            if (!Slots.HasFreeWorkerSlots(table.BuildingId, table.UniqueId) && table.GetWorkers() is [var first, ..])
            {
                // Has to come before the assignment, so that a slot is free by then.
                Slots.RemoveWorkerInstance(table.BuildingId, table.UniqueId, first);
                // He was already at work, so his return to the pool should not show him as new.
                InventoryController.Instance.ClearNewWorkerTag(first);
            }
            Slots.AssignWorkerInstance(table.BuildingId, table.UniqueId, worker);
        }
        Close();
    }

    void OnUnAssign()
    {
        // Expects him to work in the building now selected, as he does when the card was opened
        // from one of its slots.
        if (shown is { } worker && Building is { } table)
            Slots.RemoveWorkerInstance(table.BuildingId, table.UniqueId, worker);
        Close();
    }
}
