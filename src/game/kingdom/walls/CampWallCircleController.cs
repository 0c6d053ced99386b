namespace Valdrenn.Kingdom;

/// <summary>The ring of walls as a whole. Once it is closed the land within becomes a town, and its woods are gone.</summary>
public sealed class CampWallCircleController : SceneSingleton<CampWallCircleController>
{
    const string NoticeKey = "wall_completion_ui";

    public float Diameter { get; init; } = 110;

    /// <summary>Objects of unit diameter, which are sized to the ring.</summary>
    public required SceneObject[] ScaleTerrain { get; init; }

    public required SceneObject TerrainContainer { get; init; }

    public static bool IsCompleted() => SceneCacheController.AreAllWallsCompleted();

    protected override void OnCreateSingleton()
    {
        foreach (var terrain in ScaleTerrain)
            terrain.LocalScale = terrain.LocalScale with { X = Diameter, Z = Diameter };
        BuildingController.staticOnUpgrade += OnBuildingUpgrade;
    }

    protected override void OnBegin() => UpdateCompletionState();

    protected override void OnRemove() => BuildingController.staticOnUpgrade -= OnBuildingUpgrade;

    void OnBuildingUpgrade(BuildingController building)
    {
        if (building is WallBuildingController)
            UpdateCompletionState();
    }

    void UpdateCompletionState()
    {
        var completed = IsCompleted();
        if (completed)
        {
            foreach (var node in HarvestableController.GetHarvestableInRange(Position, Diameter / 2, inCircle: false))
                node.Owner.Destroy();
        }
        TerrainContainer.SetActive(completed);
        if (!completed || Database.Instance.GetData(NoticeKey, false))
            return;
        Database.Instance.SetData(NoticeKey, true, save: true);
        WallCompletePanel.Required.Display();
    }
}
