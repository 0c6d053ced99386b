namespace Valdrenn.Kingdom;

/// <summary>Counts the villagers at work against the slots that there are.</summary>
public sealed class PopulationHUD : SceneSingleton<PopulationHUD>
{
    public required SceneObject Container { get; init; }
    public required Label PopulationText { get; init; }

    /// <summary>Celebrates a new villager with an icon that flies from him to the counter.</summary>
    public void BurstFrom(Vector3 position) =>
        SceneCacheController.BurstIconsFromWorld("pop_icon", position, null, PopulationText.Owner, count: 1, animationTime: 1);

    protected override void OnBegin()
    {
        Refresh();
        BuildingController.staticOnUpgrade += OnBuildingUpgrade;
        BuildingsSlotController.Instance.onWorkerAssignementChange += OnAssignmentChange;
    }

    protected override void OnRemove()
    {
        BuildingController.staticOnUpgrade -= OnBuildingUpgrade;
        BuildingsSlotController.Instance.onWorkerAssignementChange -= OnAssignmentChange;
    }

    void OnBuildingUpgrade(BuildingController _) => Refresh();

    void OnAssignmentChange(string buildingId, uint uniqueId, WorkerInstance? worker, bool animate, Vector3? spawnPoint) => Refresh();

    void Refresh()
    {
        var (assigned, slots) = SceneCacheController.GetPopulation();
        PopulationText.Text = $"{assigned}/{slots}";
        Container.SetActive(assigned > 0);
    }
}
