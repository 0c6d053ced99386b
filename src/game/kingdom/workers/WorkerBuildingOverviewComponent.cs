namespace Valdrenn.Kingdom;

/// <summary>One building in the overview: its slots, or what keeps it locked.</summary>
public sealed class WorkerBuildingOverviewComponent : Component
{
    const int UnlockedByPlace = -1;

    readonly List<WorkerSlotController> workerSlotControllers = [];

    BuildingSlotData? table;

    public required Image Icon { get; init; }
    public required Label BuildingName { get; init; }
    public required Image ResourceIcon { get; init; }
    public required SceneObject LevelLockedContainer { get; init; }
    public required SceneObject OutpostLockedContainer { get; init; }
    public required SceneObject UnlockedContainer { get; init; }
    public required SceneObject LevelContainer { get; init; }
    public required Label Level { get; init; }
    public required Label UnlockLevel { get; init; }
    public required Label OutpostLocked { get; init; }
    public required SceneObject WorkerSlotContainer { get; init; }
    public required Template WorkerSlotControllerTemplate { get; init; }

    public void Init(BuildingSlotData buildingSlotData)
    {
        table = buildingSlotData;
        var (row, texts) = (table.GetCurrentRow(), DataLoader.Instance);
        var levelLocked = PlayerLevelXPController.Instance.level < row.unlockLevel;
        var placeLocked = row.unlockLevel == UnlockedByPlace && table.UniqueId == 0
            && (table.IsOutpostBuilding() || table.IsWorldBuilding());
        var unlocked = !levelLocked && !placeLocked;

        (Icon.Sprite, Icon.Color) = (Utils.GetIcon(row.icon), unlocked ? Color.White : Color.Black);
        BuildingName.Text = texts.GetLocalized(row.name);
        Level.Text = $"{BuildingsSlotController.Instance.GetBuildingLevel(table.UniqueId)}";
        UnlockLevel.Text = $"{row.unlockLevel + 1}";
        if (placeLocked)
            OutpostLocked.Text = texts.GetLocalized(texts.GetOutpostData(table.OutpostId)?.name ?? "UI.Label.World");
        ResourceIcon.Sprite = row.GetProduceIcon();
        LevelContainer.SetActive(!table.IsWorldBuilding());
        LevelLockedContainer.SetActive(levelLocked);
        OutpostLockedContainer.SetActive(placeLocked);
        UnlockedContainer.SetActive(unlocked);
        UpdateWorkerSlots();
    }

    public void UpdateWorkerSlots()
    {
        if (table is null || !UnlockedContainer.IsActive)
            return;
        foreach (var (position, slot) in table.SlotData.Values.Index())
        {
            if (position == workerSlotControllers.Count)
                workerSlotControllers.Add(WorkerSlotControllerTemplate.Instantiate<WorkerSlotController>(WorkerSlotContainer));
            workerSlotControllers[position].Init(slot.WorkerInstance, table, slot.unlockLevel, slot.index);
        }
    }
}

/// <summary>Heads a group of the overview's buildings.</summary>
public sealed class WorkerBuildingDividerComponent : Component
{
    public required Label Title { get; init; }

    public void Initialised(string key) => Title.Text = DataLoader.Instance.GetLocalized(key);
}
