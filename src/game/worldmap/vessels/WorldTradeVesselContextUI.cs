/*
 * Shows a vessel's orders, reward and timer on a card while the vessel's tile is selected, and a
 * marker while it is not; both are hidden while the camera highlight is busy. Setup links the
 * widget to its vessel and wires the buttons. UpdateContextUI fills the card when SwitchFace
 * reports true for an expanded card, and after that only rewrites the timer. The trade itself
 * belongs to WorldTradeVesselController, which is called with the vessel's index.
 */
namespace Valdrenn.WorldMap;

/// <summary>A trade vessel's widget: what it asks for, what the player holds of it, and the trade.</summary>
public sealed class WorldTradeVesselContextUI : OutOfViewContextUI
{
    /// <summary>
    /// Used for the preview only. The controller pays from its own constant of the same value, so
    /// the two must change together.
    /// </summary>
    const int RewardGems = 10;

    /// <summary>
    /// Rows are made once and kept with their order, so later openings only rewrite the amounts.
    /// </summary>
    readonly List<(OrderComponent Row, Order Order)> orderComponents = [];
    /// <summary>
    /// Kept because its keys are the spawned cells, which the next refresh has to destroy.
    /// </summary>
    RewardControllerResults? reward;

    public required Template OrderComponentTemplate { get; init; }
    public required RewardController RewardController { get; init; }
    public required SceneObject ExpandedContainer { get; init; }
    public required SceneObject IdleContainer { get; init; }
    public required SceneObject IdleNotification { get; init; }

    /// <summary>The row of what the trade pays.</summary>
    public required SceneObject HorizontalLayout { get; init; }

    public required SceneObject OrderContainer { get; init; }
    public required SceneObject RewardContainer { get; init; }
    public required Button CloseButton { get; init; }
    public required Button TradeButton { get; init; }
    public required Button AutoFocusButton { get; init; }
    public required Label TimerText { get; init; }

    public WorldTradeVesselInstance? WorldTradeVesselInstance { get; private set; }

    static WorldTradeVesselController Vessels => WorldTradeVesselController.Required;

    public override void Setup(SceneObject? attached, SceneObject? pivot, ContextUIMap data)
    {
        base.Setup(attached, pivot, data);
        WorldTradeVesselInstance = attached?.Get<WorldTradeVesselInstance>();
        CloseButton.Clicked += () => MapController.Required.UnselectCurrentSelection(false);
        // Vessel indexes start at 0, so -1 finds no vessel and CompleteOrder returns without
        // trading.
        TradeButton.Clicked += () => Vessels.CompleteOrder(WorldTradeVesselInstance?.TradeVesselData.Index ?? -1);
        AutoFocusButton.Clicked += () => MapController.Required.SelectLocation(WorldTradeVesselInstance?.Tile);
        IdleNotification.SetActive(WorldTradeVesselInstance is { } vessel && Vessels.IsOrderCompleted(vessel.TradeVesselData.Index));
    }

    public override void UpdateContextUI()
    {
        base.UpdateContextUI();
        if (WorldTradeVesselInstance is not { Tile: { } tile } || !IsAttached())
            return;
        var busy = CameraHighlightController.IsBusy;
        // The map selects the tile, not the vessel, so the vessel's tile is what is compared.
        var selected = MapController.Instance?.SelectedLocation == tile;
        var expanded = selected && !busy;
        // Counting the stock and building cells is kept out of the ordinary updates. The amounts
        // and the button are therefore as read when the card was filled, and CompleteOrder checks
        // the stock again before it takes anything.
        if (SwitchFace(ExpandedContainer, expanded) && expanded)
        {
            RefreshOrders();
            RefreshReward();
            StartRoutine(RebuildLayouts());
        }
        if (expanded)
            TimerText.Text = ConversionUtils.ToTimer(WorldTradeVesselController.GetResetDateTime());
        var idle = !selected && !busy;
        IdleContainer.SetActive(idle);
    }

    protected override bool ShowContainer() => true;

    /// <summary>
    /// A vessel outside the view is pointed to only while its notification is on.
    /// </summary>
    protected override void UpdateOutOfViewIndicator(bool show) => base.UpdateOutOfViewIndicator(show && IdleNotification.IsActive);

    void RefreshOrders()
    {
        var orders = WorldTradeVesselInstance?.TradeVesselData.Orders ?? [];
        // The first opening makes the rows; a vessel's orders do not change after it is created,
        // so they need no rebuilding.
        if (orderComponents.Count == 0)
            foreach (var order in orders)
            {
                var row = OrderComponentTemplate.Instantiate<OrderComponent>(OrderContainer);
                row.Init(order);
                orderComponents.Add((row, order));
            }
        foreach (var (row, order) in orderComponents)
        {
            var held = InventoryController.Instance.GetCount(order.itemId);
            // The amount held is not capped at the target: 12 held of 10 reads 12/10 and is
            // ticked.
            row.AmountText.Text = $"{held}/{order.targetAmount}";
            row.SetCompletionTick(held >= order.targetAmount);
        }
        // A trade short of any good would do nothing: its button says so before it is pressed.
        TradeButton.Interactable = WorldTradeVesselInstance is { } vessel && Vessels.IsOrderCompleted(vessel.TradeVesselData.Index);
    }

    // The rows and the reward were just filled: their sizes are settled before the card is next drawn.
    IEnumerator<Wait> RebuildLayouts()
    {
        yield return Wait.NextFrame;
        foreach (var layout in new[] { OrderContainer, RewardContainer, HorizontalLayout })
            layout.Get<UiRect>()?.Invalidate();
        // Comes last, so that the layout is worked out after all three have been marked as out of
        // date.
        HorizontalLayout.Get<UiRect>()?.LayOutNow();
    }

    void RefreshReward()
    {
        // The old cells are destroyed before the new list replaces the only record of them; on the
        // first opening there are none.
        foreach (var cell in reward?.SpawnRewardComponents.Keys ?? Enumerable.Empty<SceneObject>())
            cell.Destroy();
        reward = RewardController.BuildRewardList([new RewardMap(ItemIds.Gems, RewardGems)], RewardContainer, rollRewardDrop: false);
    }
}
