namespace Valdrenn.LiveOps;

/// <summary>An offer tower whose prize is a mount, which the king rides at once.</summary>
public sealed class MountTowerPanel : TreasureTowerPanel
{
    public required string MountId { get; init; }

    protected override void CompleteTower()
    {
        PlayerUpgradeStats.SetMountId(MountId, recalculateStats: true);
        InventoryController.Instance.PurchaseMount(MountId);
        PlayerData.Save();
        ConfirmationPanel.Required.ShowLocalized("UI.Label.ConfirmMountPurchaseTitle", "UI.Label.ConfirmMountPurchaseDescription");
        Haptics.Medium();
        base.CompleteTower();
    }
}
