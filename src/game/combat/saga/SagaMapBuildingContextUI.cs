/*
 * Shows the player level needed over the attached saga building. Setup fills the label once, and
 * UpdateContextUI then shows the container only while the building is locked and no camera
 * highlight is running.
 */
namespace Valdrenn.Combat;

/// <summary>Over the saga building while it is locked: the player level that opens it.</summary>
public sealed class SagaMapBuildingContextUI : ContextUI
{
    SagaMapBuildingController? sagaMapBuildingController;

    public required Label LevelLock { get; init; }

    public override void Setup(SceneObject? attached, SceneObject? pivot, ContextUIMap data)
    {
        base.Setup(attached, pivot, data);
        sagaMapBuildingController = attached?.Get<SagaMapBuildingController>();
        var first = DataLoader.Instance.CombatLevelData.GetValueOrDefault(0);
        // Levels count from zero, so an unlockLevel of 4 reads "5"; a missing row reads "1".
        LevelLock.Text = $"{(first?.unlockLevel ?? 0) + 1}";
    }

    public override void UpdateContextUI()
    {
        base.UpdateContextUI();
        var show = !CameraHighlightController.IsBusy && sagaMapBuildingController is { } building && !building.IsUnlocked();
        if (show != Container.IsActive)
            Container.SetActive(show);
    }
}
