/*
 * Keeps a widget in step with one order box and the OrderController behind it. Setup finds both,
 * subscribes to the holder's events and builds the rows; after that a delivery leads to
 * RefreshOrder and a replaced order to BuildOrder. Subclasses drive the rest from their own update
 * by calling UpdateVisibility and UpdateActivationBar. Holder and OrderBox throw until Setup has
 * found them, so code that may run without an order checks HasOrder or IsOrderBoxValid first.
 * Cleanup and OnRemove both end the subscriptions.
 */
namespace Valdrenn.Kingdom;

/// <summary>
/// What every widget over an order box has: the order's name and open lines, the box's waiting bar, and the gem skip.
/// </summary>
public abstract class OrderWidget : ContextUI
{
    protected readonly List<OrderComponent> OrderComponents = [];

    OrderBox? box;
    OrderController? holder;

    public required OrderBlock Card { get; init; }

    public OrderController Holder => holder ?? throw new InvalidOperationException($"{this} is not set up.");

    protected static GameConfig GameConfig => AssetSingleton<GameConfig>.Instance;
    protected static InventoryController Inventory => InventoryController.Instance;
    protected static int PlayerLevel => PlayerLevelXPController.Instance.level;

    protected OrderBox OrderBox => box ?? throw new InvalidOperationException($"{this} is not set up.");

    /// <summary>Names the order's skips to the ad service and the analytics.</summary>
    protected string SkipId => $"order_skip_{Holder.OrderName}";

    /// <summary>The point from which the king's distance is measured.</summary>
    protected virtual Vector3 Anchor => OrderBox.Position;

    public override void Setup(SceneObject? attached, SceneObject? pivot, ContextUIMap data)
    {
        base.Setup(attached, pivot, data);
        Card.TraderHintContainer?.SetActive(false);
        // The widget may hang on the box itself or on a building that owns one. The box must have
        // had its Init by now, or it has no holder to give.
        box = attached?.Get<OrderBox>() ?? attached?.Get<BuildingController>()?.OrderBox;
        holder = box?.OrderController;
        // Leaves before anything is subscribed, which is why Cleanup and OnRemove test the holder
        // before they unsubscribe.
        if (holder is null)
        {
            OnNoOrder();
            return;
        }

        Subscribe();
        OnHighlightStateChange(Holder);
        BuildOrder();
        // Needed even straight after BuildOrder: a shared total row is built with its tick off,
        // and the tavern's RefreshOrder is what sets it. It also reads the first row, so the rows
        // must exist by now.
        RefreshOrder(null);
        Card.HCSkipButton?.Clicked += OnHCSkip;
        Card.HCSkipContainer?.SetActive(false);
    }

    public override void Cleanup()
    {
        base.Cleanup();
        if (holder is not null)
            Unsubscribe();
    }

    /// <summary>
    /// May follow a Cleanup that has already unsubscribed; removing a handler that is no longer
    /// there does nothing.
    /// </summary>
    protected override void OnRemove()
    {
        if (holder is not null)
            Unsubscribe();
    }

    /// <summary>
    /// Whatever an override adds here, its Unsubscribe must take away, or the holder goes on
    /// calling a widget that is gone.
    /// </summary>
    protected virtual void Subscribe()
    {
        Holder.onOrderOverride += OnOrderOverride;
        Holder.onOrderUpdate += OnOrderUpdate;
        Holder.onHighlightStateChange += OnHighlightStateChange;
        LocalizationService.onLanguageChange += RefreshHeading;
    }

    protected virtual void Unsubscribe()
    {
        Holder.onOrderOverride -= OnOrderOverride;
        Holder.onOrderUpdate -= OnOrderUpdate;
        Holder.onHighlightStateChange -= OnHighlightStateChange;
        LocalizationService.onLanguageChange -= RefreshHeading;
    }

    /// <summary>Set up over an order box that fills an order.</summary>
    protected bool HasOrder => holder is not null;

    /// <summary>Set up over something that fills no order: such a widget cannot be built.</summary>
    protected virtual void OnNoOrder() => throw new InvalidOperationException($"{this} has no order to show.");

    protected virtual bool IsHidden() => !OrderBox.Owner.IsActiveInHierarchy || Holder.IsHidden();

    protected bool IsPlayerNearby() => KingProximity.IsNear(Anchor);

    /// <summary>The order box and the order that it fills both still stand.</summary>
    protected bool IsOrderBoxValid() => box is { IsAlive: true } && holder is { IsAlive: true };

    /// <summary>Shows the widget while the king is near, and tells whether it is shown.</summary>
    protected bool UpdateVisibility()
    {
        // The validity test comes first so that neither the distance nor IsHidden is read from a
        // box or holder that no longer stands. Without a king the distance test fails and the
        // widget hides.
        var wanted = IsOrderBoxValid() && IsPlayerNearby() && !IsHidden();
        // Acting only on a change makes OnShown run once for each showing, not at every update.
        if (wanted == Container.IsActive)
            return wanted;
        SetContainerVisibility(wanted);
        if (wanted)
            OnShown();
        return wanted;
    }

    protected virtual void SetContainerVisibility(bool active) => Container.SetActive(active);

    protected virtual void OnShown()
    {
        // Placed at once: it was last placed when it hid, and would be drawn there for a frame.
        UpdatePositioning();
        // The ticks depend on the player's inventory, whose changes this class does not listen to,
        // so they are brought up to date at each showing.
        RefreshOrder(null);
        TryOpenTraderLabel();
        // RefreshHeading can only take this offer away. One that becomes possible while the widget
        // is open appears at the next showing.
        Card.HCSkipContainer?.SetActive(CanHCSkip());
    }

    protected void UpdateActivationBar(bool allowed)
    {
        var share = OrderBox.GetActivationPerc();
        Card.ActivationBar.Owner.SetActive(allowed && share > 0);
        Card.ActivationBar.Value = share;
        OrderBox.UpdateFillContainer();
    }

    protected virtual void BuildOrder()
    {
        ClearRows(OrderComponents);
        foreach (var line in Holder.CachedCurrentOrder.Where(line => !line.IsFilled()))
            AddRow().Init(line);
        RefreshHeading();
    }

    /// <param name="animateOrder">The line that has just taken a delivery.</param>
    protected virtual void RefreshOrder(Order? animateOrder)
    {
        foreach (var row in OrderComponents)
        {
            row.Refresh();
            if (row.Order?.IsFilled() == true)
                row.Owner.Destroy();
            else if (animateOrder is not null && row.Order?.itemId == animateOrder.itemId)
                row.PunchScale();
        }
        // Rows are taken out after the loop because a list must not change while it is being
        // enumerated. A row without an Order counts as unfilled and stays.
        OrderComponents.RemoveAll(row => !row.IsAlive);
        RefreshHeading();
    }

    protected static void ClearRows<T>(List<T> rows) where T : Component
    {
        rows.ForEach(row => row.Owner.Destroy());
        rows.Clear();
    }

    protected OrderComponent AddRow()
    {
        OrderComponents.Add(Card.OrderComponentTemplate.Instantiate<OrderComponent>(Card.OrderComponentParent));
        return OrderComponents[^1];
    }

    protected virtual void RefreshHeading()
    {
        Card.OrderName.Text = DataLoader.Instance.GetLocalized(Holder.OrderName);
        Card.OrderLevel.Text = $"{Holder.OrderLevel}";
        Card.OrderLevelContainer.SetActive(Holder.OrderLevel > 0);
        if (Card.HCSkipContainer is { IsActive: true } && !CanHCSkip())
            Card.HCSkipContainer.SetActive(false);
        Card.HCSkipText?.Text = $"{OrderBox.GetHCSkipPrice()}";
    }

    /// <summary>
    /// An order that itself asks for gems is not offered for gems.
    /// </summary>
    protected virtual bool CanHCSkip() =>
        PlayerLevel >= GameConfig.OrderHCSkipUnlockAt && IsOpenForDeliveries()
        && !Holder.CachedCurrentOrder.Exists(line => line.itemId == ItemIds.Gems);

    protected virtual bool IsOpenForDeliveries() => Holder.IsUnlocked() && !Holder.IsOrderFull();

    /// <summary>
    /// The hint stands in for the gem skip and shows only when that is not on offer. A line at 4 of
    /// 10 counts as lacking when the player holds fewer than 6.
    /// </summary>
    void TryOpenTraderLabel() => Card.TraderHintContainer?.SetActive(
        IsOpenForDeliveries() && !CanHCSkip() && SceneCacheController.GetTraderBuilding()?.IsUnlocked() == true
        && Holder.CachedCurrentOrder.Exists(line =>
            !Inventory.Has(line.itemId, line.targetAmount - line.currentAmount) && TraderBuilding.IsItemUnlocked(line.itemId)));

    void OnHCSkip()
    {
        // The order is tested before the gems are spent, so a click on one that has just filled
        // costs nothing.
        if (IsOpenForDeliveries() && Gems.TrySpend(OrderBox.GetHCSkipPrice(), SkipId, sayShort: false))
            Holder.ForceCompleteOrder();
    }

    /// <summary>
    /// The rows hold lines of the replaced list, so refreshing them would go on showing the old
    /// order.
    /// </summary>
    void OnOrderOverride(OrderController _) => BuildOrder();

    void OnOrderUpdate(OrderController _, Order line) => RefreshOrder(line);

    void OnHighlightStateChange(OrderController changed) => Card.HighlightContainer?.SetActive(changed.IsHighlight);
}
