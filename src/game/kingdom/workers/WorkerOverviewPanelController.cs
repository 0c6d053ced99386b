/*
 * Lists the buildings in three groups, with a divider before the second and third, beside counts
 * of idle workers and of workers by rarity. DisplayInternal clears the old list, subscribes to
 * changes and builds a row for each building. While the panel is displayed, changes to the pool or
 * to assignments update the existing rows and counts without rebuilding the list. The population
 * figures are handed in through Refresh.
 */
namespace Valdrenn.Kingdom;

public sealed record WorkerOverviewRarityHolderMap(Rarity Rarity, Image RarityBackground, Label Amount);

/// <summary>Every building that employs villagers: those of the camp, then the outposts', then the world's.</summary>
public sealed class WorkerOverviewPanelController : GamePanelController<WorkerOverviewPanelController>
{
    /// <summary>
    /// Kept apart from the dividers so that updates reach the rows alone; Clear has to empty both
    /// lists.
    /// </summary>
    readonly List<WorkerBuildingOverviewComponent> WorkerBuildingOverviewComponents = [];
    readonly List<WorkerBuildingDividerComponent> WorkerBuildingDividerComponents = [];

    public required Button CloseButton { get; init; }
    public required Button StoreButton { get; init; }

    /// <summary>Hidden for good: villagers never tire here, so the dormitory has nothing to show.</summary>
    public required Button DormitoryButton { get; init; }
    public required Template WorkerBuildingOverviewComponentTemplate { get; init; }
    public required Template WorkerBuildingDividerComponentTemplate { get; init; }
    public required ScrollList List { get; init; }
    public required Label IdleCount { get; init; }
    public required Label PopulationCount { get; init; }
    public required Label PopulationCap { get; init; }
    public required WorkerOverviewRarityHolderMap[] WorkerOverviewRarityHolderMaps { get; init; }

    static BuildingsSlotController Slots => BuildingsSlotController.Instance;

    SceneObject WorkerBuildingOverviewContainer => List.Content.Owner;

    public void Refresh(int populationCount, int populationCap)
    {
        (PopulationCount.Text, PopulationCap.Text) = ($"{populationCount}", $"{populationCap}");
        UpdateRarityHolderAmounts();
    }

    protected override void InitPanel()
    {
        CloseButton.Clicked += Close;
        StoreButton.Clicked += OnOpenShop;
        DormitoryButton.Clicked += OnOpenDormitory;
        DormitoryButton.Owner.SetActive(false);
    }

    protected override void DisplayInternal()
    {
        // Must come before the subscriptions, because it also removes them. Thanks to it, a
        // repeated display doubles neither the rows nor the handlers.
        Clear();
        InventoryController.Instance.onPopulationPoolChange += UpdatePopulationSlots;
        Slots.onWorkerAssignementChange += OnWorkerAssignedmentChange;

        // Over a copy: asking for a table may replace its entry.
        var tables = Slots.AllBuildingSlotData.ToList();
        var outposts = tables.FindAll(table => table.IsOutpostBuilding());
        // Outposts are taken out first, so a building that passes both tests is listed once, among
        // the outposts.
        var world = tables.Except(outposts).Where(table => table.IsWorldBuilding()).ToList();
        // Whatever is in neither group comes first, by rising unlockLevel: 7, 2, 4 are shown as 2,
        // 4, 7. The other two groups keep the order of the copied list.
        AddRows(tables.Except(outposts).Except(world).OrderBy(table => table.GetCurrentRow().unlockLevel));
        // Added without looking at the group, so the heading appears even when no row follows it.
        AddDivider("UI.Label.Outpost");
        AddRows(outposts);
        AddDivider("UI.Label.World");
        AddRows(world);
        List.Scroll = 0;
        UpdateRarityHolderAmounts();
    }

    protected override void CloseInternal() => Clear();

    protected override void OnRemove()
    {
        base.OnRemove();
        // The inventory and the slots controller would otherwise go on calling a removed panel.
        Unsubscribe();
    }

    void OnOpenShop()
    {
        Close();
        StorePanelController.Instance?.ScrollToCategory(StoreCategory.Workers);
    }

    static void OnOpenDormitory() => DormitoryPanel.Instance?.Display();

    void Clear()
    {
        Unsubscribe();
        // The objects are destroyed while the list still holds them, as clearing it only forgets
        // the references.
        WorkerBuildingOverviewComponents.ForEach(row => row.Owner.Destroy());
        WorkerBuildingOverviewComponents.Clear();
        WorkerBuildingDividerComponents.ForEach(divider => divider.Owner.Destroy());
        WorkerBuildingDividerComponents.Clear();
    }

    void Unsubscribe()
    {
        // Removing a handler that is not attached does nothing in C#, so this can run before the
        // first display and more than once.
        InventoryController.Instance.onPopulationPoolChange -= UpdatePopulationSlots;
        Slots.onWorkerAssignementChange -= OnWorkerAssignedmentChange;
    }

    /// <summary>
    /// Rows and dividers are created in the same container, so the order of calls in
    /// DisplayInternal decides the order of the list.
    /// </summary>
    void AddRows(IEnumerable<BuildingSlotData> tables)
    {
        foreach (var table in tables)
        {
            var row = WorkerBuildingOverviewComponentTemplate
                .Instantiate<WorkerBuildingOverviewComponent>(WorkerBuildingOverviewContainer);
            row.Init(table);
            WorkerBuildingOverviewComponents.Add(row);
        }
    }

    void AddDivider(string key)
    {
        var divider = WorkerBuildingDividerComponentTemplate.Instantiate<WorkerBuildingDividerComponent>(WorkerBuildingOverviewContainer);
        divider.Initialised(key);
        WorkerBuildingDividerComponents.Add(divider);
    }

    void OnWorkerAssignedmentChange(string buildingId, uint uniqueId, WorkerInstance worker, bool animate, Vector3? spawnPoint) =>
        UpdatePopulationSlots();

    void UpdatePopulationSlots()
    {
        // Updating the rows in place keeps the list and its scroll position, which a new
        // DisplayInternal would reset to 0.
        WorkerBuildingOverviewComponents.ForEach(row => row.UpdateWorkerSlots());
        UpdateRarityHolderAmounts();
    }

    void UpdateRarityHolderAmounts()
    {
        // Counts the pool only, so workers placed in buildings are left out.
        IdleCount.Text = $"{InventoryController.Instance.GetWorkerPool().Count}";
        foreach (var (rarity, background, amount) in WorkerOverviewRarityHolderMaps)
        {
            amount.Text = $"{Slots.GetWorkersOfRarity(rarity, atLeastRarity: false, calculateCummulative: false)}";
            // A rarity that the settings do not list keeps the background it has.
            if (Array.Find(GameConfig.RarityMap, row => row.Rarity == rarity) is { } look)
                background.Sprite = look.RarityBox;
        }
    }
}
