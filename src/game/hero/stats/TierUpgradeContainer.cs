/*
 * Offers the step to the next tier once the stats in Raised have gone past the current tier's cap.
 * LevelCap, Price and HasMaxedStats follow GetTier, so they move together when the tier changes.
 * OnUpgrade either sends a player short of gems to the store, or pays, raises the tier and
 * refreshes the panel.
 */
namespace Valdrenn.Hero;

/// <summary>Buys the king's next tier for gems, once every stat has finished the current one.</summary>
public sealed class TierUpgradeContainer : UpgradeRow
{
    const string PurchaseId = "tier_up";

    static readonly StatType[] Raised = [StatType.Damage, StatType.Health, StatType.MovementSpeed, StatType.HarvestRadius];

    public required SceneObject LockedContainer { get; init; }
    public required SceneObject Notification { get; init; }

    static int LevelCap => Data.GetKingUpgradeLevelCapForTier(PlayerUpgradeStats.GetTier());

    /// <summary>
    /// The cost stands on the tier's last row; without such a row the price is 0.
    /// </summary>
    static int Price => Data.GetKingUpgradeData(LevelCap)?.tierUpHCCost ?? 0;

    /// <summary>
    /// The tier's last row prices the step beyond it, so a stat has finished only when it stands above the cap.
    /// </summary>
    public static bool HasMaxedStats() => Array.TrueForAll(Raised, stat => PlayerUpgradeStats.GetLevel(stat) > LevelCap);

    public override bool CanUpgrade() => Inventory.Has(ItemIds.Gems, Price) && !PlayerUpgradeStats.IsMaxTier() && HasMaxedStats();

    public override void UpdateUI()
    {
        var (tier, tiers, last) = (PlayerUpgradeStats.GetTier(), Data.GetTierCount(), PlayerUpgradeStats.IsMaxTier());
        ShowPrice(ItemIds.Gems, Price);
        // Counts the steps between tiers, not the tiers: tier 2 of 5 reads "1/4".
        UpgradeCount.Text = last ? "max" : $"{tier - 1}/{tiers - 1}";
        StatBar.Value = last ? tier : tier - 1;
        UpdateButtonState();
        ShowStacks(tiers - 1);
    }

    protected override void UpdateButtonState()
    {
        var (ready, last) = (HasMaxedStats(), PlayerUpgradeStats.IsMaxTier());
        MaxContainer.SetActive(last);
        UpgradeButton.Owner.SetActive(!last);
        LockedContainer.SetActive(!last && !ready);
        if (last)
        {
            Notification.SetActive(false);
            return;
        }
        // Gems are left out, so that a click without enough of them still reaches OnUpgrade and
        // opens the store. The notification asks for both.
        UpgradeButton.Interactable = ready;
        Notification.SetActive(ready && Inventory.Has(ItemIds.Gems, Price));
    }

    protected override void OnUpgrade()
    {
        // Read before TierUp, since Price then follows the new tier and SendSpendHC has to report
        // what was paid.
        var price = Price;
        var panel = KingUpgradePanel.Required;
        if (!Inventory.Has(ItemIds.Gems, price))
        {
            panel.Close();
            StorePanelController.Instance?.ScrollToCategory(StoreCategory.GemPack);
            return;
        }
        Inventory.RemoveStacks(ItemIds.Gems, price);
        PlayerUpgradeStats.Required.TierUp();
        UpdateUI();
        panel.RefreshStats(ignoreAddedRemoveStats: false);
        panel.PlayTierUpAnimation();
        Analytics.SendKingUpgrade(PurchaseId, PlayerUpgradeStats.GetTier());
        Analytics.SendSpendHC(PurchaseId, price);
    }
}
