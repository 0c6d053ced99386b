namespace Valdrenn.Foundation;

/// <summary>One counter of the resource bar. It is hidden while the player has none of its item.</summary>
public sealed class InventoryItemComponent : Component
{
    bool folded;

    public required Image Icon { get; init; }
    public required Label AmountText { get; init; }

    public ItemData? ItemData { get; private set; }

    /// <summary>The player holds some, and the scene shows this item.</summary>
    public bool Wanted { get; private set; }

    /// <summary>Put away by a short bar, though wanted.</summary>
    public bool Folded
    {
        get => folded;
        set
        {
            folded = value;
            Owner.SetActive(Wanted && !folded);
        }
    }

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
        Wanted = count > 0 && !forceHide;
        Owner.SetActive(Wanted && !folded);
    }
}
