namespace Valdrenn.Kingdom;

/// <summary>Raises the army's capacity with each level.</summary>
public sealed class TroopBuildingController : BuildingController
{
    public string? OnBuildCompleteDialog { get; init; }

    /// <summary>Its widget offers the army panel, and so stays after the last level.</summary>
    public bool IsArmyPanelAvailable { get; init; }

    public override bool IsHidden() => IsArmyPanelAvailable
        ? IsLockedOrAnimating() || (GetLevelCheck() < OrderUnlockLevel && TroopController.Required.TroopGainAmount < 1)
        : base.IsHidden();

    protected override void CompleteUpgradeInternal()
    {
        base.CompleteUpgradeInternal();
        DialogPanelController.Instance?.PlayDialog(OnBuildCompleteDialog);
    }
}
