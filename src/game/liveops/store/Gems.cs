namespace Valdrenn.LiveOps;

/// <summary>The one way to pay for something with gems.</summary>
public static class Gems
{
    /// <summary>Takes the price and reports the spend, or leads a player who is short to the gem packs.</summary>
    /// <param name="purchaseId">Names the purchase to the analytics.</param>
    /// <param name="sayShort">Also tell a player who is short so, before the store opens.</param>
    public static bool TrySpend(int price, string purchaseId, bool sayShort = true)
    {
        if (!InventoryController.Instance.Has(ItemIds.Gems, price))
        {
            if (sayShort)
                ReportShortage();
            else
                StorePanelController.Instance?.ScrollToCategory(StoreCategory.GemPack);
            return false;
        }
        InventoryController.Instance.RemoveStacks(ItemIds.Gems, price);
        Analytics.SendSpendHC(purchaseId, price);
        return true;
    }

    public static void ReportShortage()
    {
        Utils.DisplayOverlayFloatingText(DataLoader.Instance.GetLocalized("UI.Label.NotEnoughCurrency"));
        StorePanelController.Instance?.ScrollToCategory(StoreCategory.GemPack);
    }
}
