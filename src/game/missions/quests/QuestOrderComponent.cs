namespace Valdrenn.Missions;

/// <summary>A line of a quest's order: what the player has, against what is needed.</summary>
public sealed class QuestOrderComponent : Component
{
    public required Image IconOn { get; init; }
    public required Image IconOff { get; init; }
    public required Label AmountText { get; init; }

    public void Init(RewardMap order)
    {
        var have = InventoryController.Instance.GetCount(order.id);
        IconOn.Sprite = IconOff.Sprite = Utils.GetItemIcon(order.id);
        AmountText.Text = $"{have}/{order.amount}";
        IconOn.Owner.SetActive(have >= order.amount);
        IconOff.Owner.SetActive(have < order.amount);
    }
}
