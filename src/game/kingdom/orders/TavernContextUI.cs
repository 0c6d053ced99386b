namespace Valdrenn.Kingdom;

/// <summary>The tavern's widget: one row for the whole mixed order, and the contracts that it pays.</summary>
public sealed class TavernContextUI : OrderContextUI
{
    readonly List<ItemComponent> RewardItemComponents = [];

    public required Template ItemComponentTemplate { get; init; }

    /// <summary>The small badge that marks the tavern from afar.</summary>
    public required SceneObject IdleContainer { get; init; }

    public override bool IsVisible() => base.IsVisible() || IdleContainer.IsActive;

    public override void UpdateContextUI()
    {
        base.UpdateContextUI();
        IdleContainer.SetActive(!Container.IsActive && !CameraHighlightController.IsBusy);
    }

    protected override void BuildOrder()
    {
        BuildSharedTotalRow(GetOrderFill(), GetOrderTotal());

        ClearRows(RewardItemComponents);
        RewardItemComponents.Add(ItemComponentTemplate.Instantiate<ItemComponent>(Card.OrderComponentParent));
        RewardItemComponents[0].Init(ItemIds.WorkerContract, GameConfig.TaverRewardAmount);
        RefreshHeading();
    }

    /// <summary>
    /// A mixed order has no level of its own. Its gem skip is offered as on every order, so it shows what it charges,
    /// which falls as the order fills.
    /// </summary>
    protected override void RefreshHeading()
    {
        Card.OrderName.Text = DataLoader.Instance.GetLocalized(Holder.OrderName);
        Card.HCSkipText?.Text = $"{OrderBox.GetHCSkipPrice()}";
    }

    protected override void RefreshOrder(Order? animateOrder)
    {
        var row = OrderComponents[0];
        row.Refresh(GetOrderFill(), GetOrderTotal());
        row.SetCompletionTick(GetInventoryOrderFill() + GetOrderFill() >= GetOrderTotal());
        row.PunchScale();
        RefreshHeading();
    }

    int GetOrderFill() => Holder.CachedCurrentOrder.Sum(line => line.currentAmount);

    int GetOrderTotal() => Holder.CachedCurrentOrder is [var first, ..] ? first.targetAmount : int.MaxValue;

    long GetInventoryOrderFill() => Holder.CachedCurrentOrder.Sum(line => (long)Inventory.GetCount(line.itemId));
}
