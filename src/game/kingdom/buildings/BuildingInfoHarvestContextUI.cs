namespace Valdrenn.Kingdom;

/// <summary>A harvest building's widget, which also calls for a worker from afar while the building has none.</summary>
public sealed class BuildingInfoHarvestContextUI : StaffedBuildingContextUI
{
    public required SceneObject IdleNoWorkerAssignedContainer { get; init; }
    public required SceneObject ExpandedNoWorkerAssignedContainer { get; init; }

    public override bool IsVisible() => base.IsVisible() || IdleNoWorkerAssignedContainer.IsActive;

    protected override void SubUpdateContextUI()
    {
        var unstaffed = ShowWorkerSlots() && buildingHarvestController.ActiveWorkerControllers.Count == 0;
        IdleNoWorkerAssignedContainer.SetActive(unstaffed && !Container.IsActive && !IsHidden()
            && !CameraHighlightController.IsBusy);
        ExpandedNoWorkerAssignedContainer.SetActive(unstaffed);
    }
}
