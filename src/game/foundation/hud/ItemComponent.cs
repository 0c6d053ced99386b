namespace Valdrenn.Foundation;

/// <summary>An item to be gained: its icon and "+" with the amount.</summary>
public sealed class ItemComponent : Component
{
    public required Image Icon { get; init; }
    public required Label AmountText { get; init; }

    public void Init(string itemId, int amount)
    {
        Icon.Sprite = Utils.GetItemIcon(itemId);
        AmountText.Text = $"+{amount}";
    }
}
