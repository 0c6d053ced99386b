/*
 * Draws one building's entry from its slot table and the sheet row for its level. Init decides
 * whether the player's level or the building's place locks it, switches the matching containers,
 * and lastly has UpdateWorkerSlots fill one cell per slot. The heading component at the end only
 * sets a localized title.
 */
namespace Valdrenn.Kingdom;

/// <summary>One building in the overview: its slots, or what keeps it locked.</summary>
public sealed class WorkerBuildingOverviewComponent : Component
{
    /// <summary>
    /// Compared with the row's unlockLevel. No player level from 0 up is below -1, so such a
    /// building is never locked by level, only by place.
    /// </summary>
    const int UnlockedByPlace = -1;

    readonly List<WorkerSlotController> workerSlotControllers = [];

    /// <summary>
    /// Both are null until Init has run, and the lock checks then answer false.
    /// </summary>
    BuildingSlotData? table;
    BuildingUpgradeData? row;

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
        // Once a building is placed, its template in the registry is replaced by a new table. This
        // entry keeps the old one until Init is called with the new one.
        table = buildingSlotData;
        // Throws if the sheet does not know the building, so a cell is drawn only for a building
        // with a row.
        row = table.GetCurrentRow();
        var texts = DataLoader.Instance;
        var (levelLocked, placeLocked) = (IsLevelLocked(), IsOutpostLocked() || IsWorldLocked());
        var unlocked = !levelLocked && !placeLocked;

        (Icon.Sprite, Icon.Color) = (Utils.GetIcon(row.icon), unlocked ? Color.White : Color.Black);
        BuildingName.Text = texts.GetLocalized(row.name);
        Level.Text = $"{BuildingsSlotController.Instance.GetBuildingLevel(table.UniqueId)}";
        // Shown one higher than stored: an unlockLevel of 4 reads 5, while IsLevelLocked compares
        // with the stored 4.
        UnlockLevel.Text = $"{row.unlockLevel + 1}";
        // A place without outpost data, such as the open world, gets the general world label
        // instead of a name.
        if (placeLocked)
            OutpostLocked.Text = texts.GetLocalized(texts.GetOutpostData(table.OutpostId)?.name ?? "UI.Label.World");
        ResourceIcon.Sprite = row.GetProduceIcon();
        LevelContainer.SetActive(!table.IsWorldBuilding());
        LevelLockedContainer.SetActive(levelLocked);
        OutpostLockedContainer.SetActive(placeLocked);
        UnlockedContainer.SetActive(unlocked);
        // Has to come last, because it reads whether UnlockedContainer is active, which was set
        // just above.
        UpdateWorkerSlots();
    }

    /// <summary>The player has not reached the level that the building asks for.</summary>
    public bool IsLevelLocked() => row is not null && PlayerLevelXPController.Instance.level < row.unlockLevel;

    /// <summary>The building stands in an outpost that has not been taken yet.</summary>
    public bool IsOutpostLocked() => IsPlaceLocked(building => building.IsOutpostBuilding());

    /// <summary>As <see cref="IsOutpostLocked"/>, for a building out in the world.</summary>
    public bool IsWorldLocked() => IsPlaceLocked(building => building.IsWorldBuilding());

    /// <summary>A building that has never been placed, and that only taking its place would unlock.</summary>
    bool IsPlaceLocked(Func<BuildingSlotData, bool> isOfPlace) =>
        table is { UniqueId: 0 } building && row?.unlockLevel == UnlockedByPlace && isOfPlace(building);

    /// <summary>
    /// Can be called again to show changed workers; a locked building or one without Init is left
    /// alone.
    /// </summary>
    public void UpdateWorkerSlots()
    {
        if (table is null || !UnlockedContainer.IsActive)
            return;
        foreach (var (position, slot) in table.SlotData.Values.Index())
        {
            // Cells are reused and added only when the slots outnumber them. With 2 cells and 3
            // slots, positions 0 and 1 are set anew and position 2 equals the count, so a third
            // cell is made.
            if (position == workerSlotControllers.Count)
                workerSlotControllers.Add(WorkerSlotControllerTemplate.Instantiate<WorkerSlotController>(WorkerSlotContainer));
            // The position in the table only picks the cell; the cell is given the slot's own
            // index.
            workerSlotControllers[position].Init(slot.WorkerInstance, table, slot.unlockLevel, slot.index);
        }
    }
}

/// <summary>Heads a group of the overview's buildings.</summary>
public sealed class WorkerBuildingDividerComponent : Component
{
    public required Label Title { get; init; }

    /// <summary>
    /// Takes a localization key, not the finished text.
    /// </summary>
    public void Initialised(string key) => Title.Text = DataLoader.Instance.GetLocalized(key);
}
