/*
 * Shows the population as count and cap, with a badge that calls for attention. OnBegin draws the
 * first numbers and then subscribes to the pool, the worker slots, building upgrades and slot
 * purchases, all of which lead to RefreshHUD. That method asks SceneCacheController for both
 * numbers each time, and redraws the text and the overview panel only if one of them has changed.
 */
namespace Valdrenn.Kingdom;

/// <summary>Counts the villagers at work against the slots that there are, and leads to their overview.</summary>
public sealed class PopulationHUD : SceneSingleton<PopulationHUD>
{
    public required SceneObject Container { get; init; }
    public required Label PopulationText { get; init; }
    public required Button Button { get; init; }
    public required SceneObject Notification { get; init; }

    /// <summary>The numbers last shown.</summary>
    public int PopulationCount { get; private set; }

    public int PopulationCap { get; private set; }

    /// <summary>Celebrates a new villager with an icon that flies from him to the counter.</summary>
    public void BurstFrom(Vector3 position) =>
        SceneCacheController.BurstIconsFromWorld("pop_icon", position, Owner.Parent, PopulationText.Owner, count: 1, animationTime: 1);

    protected override void OnCreateSingleton()
    {
        // Both remembered numbers start at 0, so a first result of 0/0 counts as unchanged and the
        // counter stays hidden.
        Container.SetActive(false);
        // The panel is looked up at the click, so it need not exist yet when the counter is
        // created.
        Button.Clicked += () => WorkerOverviewPanelController.Required.Display();
    }

    protected override void OnBegin()
    {
        RefreshHUD();
        InventoryController.Instance.onPopulationPoolChange += RefreshHUD;
        BuildingsSlotController.Instance.onWorkerAssignementChange += OnWorkerAssignementChange;
        BuildingController.staticOnUpgrade += OnBuildingUpgrade;
        WorkerSlotPurchase.Completed += RefreshHUD;
    }

    /// <summary>
    /// Mirrors OnBegin. The publishers are static or shared instances that keep their handlers, and
    /// would go on calling a removed counter.
    /// </summary>
    protected override void OnRemove()
    {
        InventoryController.Instance.onPopulationPoolChange -= RefreshHUD;
        BuildingsSlotController.Instance.onWorkerAssignementChange -= OnWorkerAssignementChange;
        BuildingController.staticOnUpgrade -= OnBuildingUpgrade;
        WorkerSlotPurchase.Completed -= RefreshHUD;
    }

    void OnBuildingUpgrade(BuildingController _) => RefreshHUD();

    /// <summary>
    /// One subscription is enough, as the slot controller raises this event after adding a worker
    /// and after removing one.
    /// </summary>
    void OnWorkerAssignementChange(string buildingId, uint uniqueId, WorkerInstance worker, bool animate, Vector3? spawnPoint) =>
        RefreshHUD();

    void RefreshHUD()
    {
        var (count, cap) = SceneCacheController.GetPopulation();
        if ((count, cap) != (PopulationCount, PopulationCap))
        {
            // Either number is enough: 0/4 is shown, 0/0 is not.
            Container.SetActive(count > 0 || cap > 0);
            (PopulationCount, PopulationCap) = (count, cap);
            PopulationText.Text = $"{count}/{cap}";
            WorkerOverviewPanelController.Required.Refresh(count, cap);
        }
        // Without villagers or slots the badge keeps what it showed.
        if (count <= 0 || cap <= 0)
            return;
        // Worked out even when the numbers are unchanged, since the pool can gain a worker or a
        // merge without moving them. At 4/4 nobody can be placed, but three alike below Legendary
        // still light the badge.
        var canPlace = count < cap && InventoryController.Instance.GetWorkerPool().Count > 0;
        Notification.SetActive(canPlace || WorkerBuildingPanelController.IsMergeNotifActive());
    }
}
