/*
 * Asks for confirmation before buying a slot, or sends a player who cannot buy it to the store's
 * gem packs instead.
 */
namespace Valdrenn.Kingdom;

/// <summary>The question that every slot for sale asks when it is tapped.</summary>
public static class WorkerSlotPurchase
{
    public static event Action? Completed;

    public static void Offer(BuildingSlotData table, int slotIndex)
    {
        var (slots, texts) = (BuildingsSlotController.Instance, DataLoader.Instance);
        if (!slots.CanPuchaseSlot(table.BuildingId, table.UniqueId, slotIndex))
        {
            StorePanelController.Instance?.ScrollToCategory(StoreCategory.GemPack);
            return;
        }
        var question = texts.GetLocalized("UI.Label.BuySlotDescription", table.SlotData[slotIndex].cost);
        YesNoPanel.Required.Show(texts.GetLocalized("UI.Label.BuySlot"), question, () =>
        {
            slots.PurchaseSlot(table.BuildingId, table.UniqueId, slotIndex);
            // Raised after the purchase, so that each subscribed slot, not just the tapped one,
            // reads the new ownership.
            Completed?.Invoke();
        });
    }
}
