/*
 * Sets a slider and a label to the share of wall pieces completed, once in Setup and again when a
 * wall building is upgraded. Cleanup and OnRemove both drop the static event, which would
 * otherwise keep this object referenced and called after it is gone.
 */
namespace Valdrenn.Kingdom;

/// <summary>Shows, over a repaired piece of wall, how much of the whole ring stands.</summary>
public sealed class WallContextUI : ContextUI
{
    public required Slider CompletePercSlider { get; init; }
    public required Label CompletePercText { get; init; }

    public override void Setup(SceneObject? attached, SceneObject? pivot, ContextUIMap data)
    {
        base.Setup(attached, pivot, data);
        RefreshUI();
        BuildingController.staticOnUpgrade += OnBuildingUpgrade;
    }

    public override void UpdateContextUI()
    {
        Container.SetActive(!CameraHighlightController.IsBusy);
        base.UpdateContextUI();
    }

    public override void Cleanup()
    {
        base.Cleanup();
        BuildingController.staticOnUpgrade -= OnBuildingUpgrade;
    }

    protected override void OnRemove() => BuildingController.staticOnUpgrade -= OnBuildingUpgrade;

    void OnBuildingUpgrade(BuildingController building)
    {
        if (building is WallBuildingController)
            RefreshUI();
    }

    void RefreshUI()
    {
        var all = SceneCacheController.GetAllWalls(completed: false).Count;
        // The divisor is at least 1, so with no walls the share is 0. The percentage is cut, not
        // rounded: 5 of 12 gives 41%.
        var share = (float)SceneCacheController.GetAllWalls(completed: true).Count / Math.Max(all, 1);
        CompletePercSlider.Value = share;
        CompletePercText.Text = $"{(int)(share * 100)}%";
    }
}
