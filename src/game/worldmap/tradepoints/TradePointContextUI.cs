/*
 * Shows a card while the attached trade point is the map's selected location, a small marker while
 * it is not, and neither while the camera highlight is busy. Setup finds the controller and wires
 * the buttons to it and to the map; UpdateContextUI then reads the controller's state anew on each
 * call and picks the price, the rewards or the timer. A click therefore changes nothing here
 * directly: the next update shows its result.
 */
namespace Valdrenn.WorldMap;

/// <summary>A trade point's widget: buy it, take one of the day's rewards or all of them, or wait for the next day.</summary>
public sealed class TradePointContextUI : OutOfViewContextUI
{
    readonly List<TradePointRewardComponent> tradePointRewardComponents = [];
    TileTradePointController? controller;

    public required SceneObject ExpandedContainer { get; init; }
    public required SceneObject IdleContainer { get; init; }
    public required SceneObject IdleNotification { get; init; }
    public required SceneObject PurchaseState { get; init; }
    public required SceneObject ActiveState { get; init; }
    public required SceneObject CooldownState { get; init; }
    public required SceneObject RewardContainer { get; init; }
    public required Template TradePointRewardComponent { get; init; }
    public required Button[] CloseButtons { get; init; }
    public required Button PurchaseButton { get; init; }
    public required Button TakeAllButton { get; init; }
    public required Button AutoFocusButton { get; init; }
    public required Label PurchaseTradePrice { get; init; }
    public required Label TakeAllPrice { get; init; }
    public required Label TimerText { get; init; }

    public override void Setup(SceneObject? attached, SceneObject? pivot, ContextUIMap data)
    {
        base.Setup(attached, pivot, data);
        controller = attached?.Get<TileTradePointController>();
        foreach (var close in CloseButtons)
            close.Clicked += () => MapController.Required.UnselectCurrentSelection(false);
        PurchaseButton.Clicked += () => controller?.Purchase();
        // Slots count from 0, so -1 names none of them and asks for the whole offer.
        TakeAllButton.Clicked += () => controller?.Collect(-1);
        AutoFocusButton.Clicked += () => MapController.Required.SelectLocation(controller);
        PurchaseTradePrice.Text = $"{controller?.GetPurchasePrice()}";
        TakeAllPrice.Text = $"{controller?.GetTakeAllPrice()}";
        // ActiveState must start hidden: UpdateContextUI fills the reward slots only when it finds
        // that state inactive.
        PurchaseState.SetActive(false);
        ActiveState.SetActive(false);
        CooldownState.SetActive(false);
    }

    public override void UpdateContextUI()
    {
        base.UpdateContextUI();
        if (controller is not { IsAlive: true } tradePoint || !IsAttached())
            return;
        var busy = CameraHighlightController.IsBusy;
        var selected = MapController.Instance?.SelectedLocation == tradePoint;
        var expanded = selected && !busy;
        SwitchFace(ExpandedContainer, expanded);
        if (expanded)
        {
            PurchaseState.SetActive(!tradePoint.IsPurchased());
            var collectable = tradePoint.CanCollect();
            // The slots are filled on the change to collectable, not on each update, so this test
            // has to come before ActiveState is switched on.
            if (collectable && !ActiveState.IsActive)
                RebuildSlots(tradePoint);
            ActiveState.SetActive(collectable);
            CooldownState.SetActive(tradePoint.IsPurchased() && !collectable);
            if (CooldownState.IsActive)
                TimerText.Text = ConversionUtils.ToTimer(tradePoint.GetTotalSecondsDiff());
        }
        var idle = !selected && !busy;
        IdleContainer.SetActive(idle);
        if (idle)
            IdleNotification.SetActive(tradePoint.CanCollect());
    }

    protected override bool ShowContainer() => true;

    /// <summary>
    /// The indicator follows IdleNotification, which is refreshed only while the idle face shows.
    /// </summary>
    protected override void UpdateOutOfViewIndicator(bool show) => base.UpdateOutOfViewIndicator(show && IdleNotification.IsActive);

    void RebuildSlots(TileTradePointController tradePoint)
    {
        for (var i = 0; i < tradePoint.RewardMaps.Count; i++)
        {
            // Rows are reused and i climbs by one, so one new row is enough: with 2 rows and 3
            // rewards, 0 and 1 are refilled and 2 is added.
            if (i == tradePointRewardComponents.Count)
                tradePointRewardComponents.Add(TradePointRewardComponent.Instantiate<TradePointRewardComponent>(RewardContainer));
            tradePointRewardComponents[i].Init(tradePoint, i);
        }
    }
}
