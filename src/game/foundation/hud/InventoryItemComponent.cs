namespace Valdrenn.Foundation;

/// <summary>One counter of the resource bar. It is hidden while the player has none of its item.</summary>
public sealed class InventoryItemComponent : Component
{
    public required Image Icon { get; init; }
    public required Label AmountText { get; init; }

    public ItemData? ItemData { get; private set; }

    public void Init(ItemData itemData)
    {
        ItemData = itemData;
        Icon.Sprite = Utils.GetIcon(itemData.image);
        Refresh(forceHide: false);
    }

    /// <summary>A counter that drops to none hides with its last amount.</summary>
    public void Refresh(bool forceHide)
    {
        var count = ItemData is null ? 0 : InventoryController.Instance.GetCount(ItemData.id);
        if (count > 0)
            AmountText.Text = ConversionUtils.ToAA(count);
        var shown = count > 0 && !forceHide;
        if (shown != Owner.IsActive)
            Owner.SetActive(shown);
    }
}
