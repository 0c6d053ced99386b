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

    public void Refresh(bool forceHide)
    {
        var count = ItemData is null ? 0 : InventoryController.Instance.GetCount(ItemData.id);
        if (count > 0)
            AmountText.Text = ConversionUtils.ToAA(count);
        Owner.SetActive(count > 0 && !forceHide);
    }
}
