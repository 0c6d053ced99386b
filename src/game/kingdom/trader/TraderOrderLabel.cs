/*
 * Shows one of three containers for its good, trading, in progress or completed, chosen by what
 * the trader building holds. Init binds the row to a trader and a recipe and must come before a
 * refresh or a click, since Bound throws without them. The buttons start, skip or collect through
 * the building, whose change event leads back to RefreshTradeOrder by way of the list that owns
 * the row. Between refreshes, UpdateActiveTradeTimer moves the bar and the timer.
 */
namespace Valdrenn.Kingdom;

/// <summary>One trade good in the trader's list: its recipe, its running trade, or what is ready to collect.</summary>
public sealed class TraderOrderLabel : Component
{
    const int Batch = 5;

    /// <summary>A single trade that takes no longer than this is not worth a skip.</summary>
    const float ShortTrade = 30;

    const float BurstSeconds = 0.5f;

    readonly List<OrderComponent> orderComponents = [];
    (TraderBuilding Trader, TraderItemData Recipe)? bound;

    /// <summary>What the building had of this good at the last refresh.</summary>
    bool activeTrade, completeTrade;

    /// <summary>Only a trade that was started from this row can be skipped.</summary>
    bool activeSkipRV;

    public required SceneObject TradingContainer { get; init; }
    public required SceneObject InProgressContainer { get; init; }
    public required SceneObject CompletedContainer { get; init; }
    public required Template TraderOrderComponentTemplate { get; init; }
    public required SceneObject TraderOrderComponentContainer { get; init; }
    public required SceneObject MainTaskFinger { get; init; }
    public required Image TargetItemIcon { get; init; }
    public required Button TradeButton { get; init; }
    public required Button TradeMultipleButton { get; init; }
    public required Button CompleteButton { get; init; }
    public required Button SkipRVButton { get; init; }
    public required Button SkipFreeButton { get; init; }
    public required Button DoubleRVButton { get; init; }
    public required Button DoubleFreeButton { get; init; }
    public required Slider InProgressBar { get; init; }
    public required Label InProgressTimer { get; init; }
    public required Label CollectAmountText { get; init; }

    (TraderBuilding Trader, TraderItemData Recipe) Bound =>
        bound ?? throw new InvalidOperationException($"{this} has no trade good.");

    public string ItemId => Bound.Recipe.itemId;
    string SkipPlacement => $"trader_skip_{ItemId}";
    string DoublePlacement => $"trader_double_{ItemId}";

    bool activeMissionTrade =>
        MainTaskHUD.Instance?.GetActiveTask() is { Data.taskType: MainTaskType.TRADE } task && !task.IsComplete()
            && task.Data.targetId == ItemId;

    /// <summary>
    /// Meant to be called once per row, as a second call would add the component cells again. The
    /// cells are built first because the refresh goes through them.
    /// </summary>
    public void Init(TraderBuilding trader, TraderItemData recipe)
    {
        bound = (trader, recipe);
        BuildTradeOrder(recipe);
        RefreshTradeOrder();
    }

    public void RefreshTradeOrder()
    {
        var (trader, recipe) = Bound;
        (activeTrade, completeTrade) = (trader.IsTradeActive(ItemId), trader.IsTradeComplete(ItemId));
        TradingContainer.SetActive(!activeTrade && !completeTrade);
        InProgressContainer.SetActive(activeTrade && !completeTrade);
        CompletedContainer.SetActive(completeTrade);
        var (royal, limited) = (Ads.IsRoyalNoAdsActive(), Ads.IsRVLimited());
        if (activeTrade)
        {
            // activeSkipRV isn't saved, so a trade restored from an earlier session shows no skip.
            // The ad limit hides both skip buttons, but for doubling, further down, it hides only
            // the ad version.
            var skippable = activeSkipRV && !limited;
            Show(SkipRVButton, skippable && !royal);
            Show(SkipFreeButton, skippable && royal);
        }
        if (completeTrade && trader.GetCompleteTrade(ItemId) is { } done)
        {
            CollectAmountText.Text = DataLoader.Instance.GetLocalized("UI.Label.Trader.Collect", done.amount);
            Show(DoubleRVButton, !royal && !limited);
            Show(DoubleFreeButton, royal);
        }

        // Cells and recipe arrays share their order from BuildTradeOrder. A tick stands for enough
        // stock for one unit, not for a batch.
        foreach (var (i, cell) in orderComponents.Index())
            cell.SetCompletionTick(InventoryController.Instance.Has(recipe.components[i], recipe.amounts[i]));
        MainTaskFinger.SetActive(activeMissionTrade && !activeTrade && !completeTrade);
        UpdateTradeButtonState();
        SendRVAnalytics();

        static void Show(Button button, bool shown)
        {
            if (button.Owner.IsActive != shown)
                button.Owner.SetActive(shown);
        }
    }

    public void UpdateActiveTradeTimer()
    {
        // The flag dates from the last refresh, so the trade is looked up again in case it has
        // ended since.
        if (!activeTrade || Bound.Trader.GetActiveTrade(ItemId) is not { } trade)
            return;
        InProgressTimer.Text = ConversionUtils.ToShortTimer((int)trade.time);
        // The bar holds the share that is left and so runs empty: 75 seconds left of 5 units at 60
        // seconds gives 75 / 300 = 0.25.
        InProgressBar.Value = trade.time / (Bound.Recipe.tradingTime * trade.amount);
    }

    protected override void OnCreate()
    {
        TradeButton.Clicked += OnTradeButton;
        TradeMultipleButton.Clicked += OnTradeMultipleButton;
        CompleteButton.Clicked += OnCompleteButton;
        SkipRVButton.Clicked += OnSkipRVButton;
        // The free buttons go straight to the handler that the ad buttons pass to ShowRewardedAd.
        SkipFreeButton.Clicked += OnSkipRVCompleted;
        DoubleRVButton.Clicked += OnDoubleRVButton;
        DoubleFreeButton.Clicked += OnDoubleRVCompleted;
    }

    void BuildTradeOrder(TraderItemData recipe)
    {
        // The item's id serves as the icon name when it has no data or no image.
        TargetItemIcon.Sprite = Utils.GetIcon(DataLoader.Instance.GetItemData(ItemId)?.image ?? ItemId);
        foreach (var (component, amount) in recipe.components.Zip(recipe.amounts))
        {
            orderComponents.Add(TraderOrderComponentTemplate.Instantiate<OrderComponent>(TraderOrderComponentContainer));
            orderComponents[^1].Init(component);
            orderComponents[^1].Refresh(0, amount);
        }
    }

    /// <summary>Only a good without a trade of its own can be traded.</summary>
    void UpdateTradeButtonState()
    {
        if (activeTrade || completeTrade)
            return;
        TradeButton.Interactable = TraderBuilding.HasComponentsForTrade(ItemId, 1);
        // A batch needs five times each amount: at 3 per unit, 15 in stock.
        TradeMultipleButton.Interactable = TraderBuilding.HasComponentsForTrade(ItemId, Batch);
    }

    /// <summary>Each refresh that shows an ad's button reports it.</summary>
    void SendRVAnalytics()
    {
        // The test includes the parents, because a button keeps its own state from an earlier
        // trade while its container is hidden.
        if (SkipRVButton.Owner.IsActiveInHierarchy)
            Publisher.RewardedAdSuggested(SkipPlacement);
        if (DoubleRVButton.Owner.IsActiveInHierarchy)
            Publisher.RewardedAdSuggested(DoublePlacement);
    }

    /// <summary>
    /// The comparison is strict, so a single trade of exactly 30 seconds can't be skipped.
    /// </summary>
    void OnTradeButton() => Start(1, skippable: Bound.Recipe.tradingTime > ShortTrade);

    void OnTradeMultipleButton() => Start(Batch, skippable: true);

    void OnCompleteButton() => CollectItem(1);

    void OnSkipRVButton() => Ads.ShowRewardedAd(SkipPlacement, OnSkipRVCompleted);

    void OnDoubleRVButton() => Ads.ShowRewardedAd(DoublePlacement, OnDoubleRVCompleted);

    /// <summary>A trade that the active main task asks for is over at once.</summary>
    void Start(int units, bool skippable)
    {
        // Must be set before StartTrade, whose event refreshes this row and reads the flag there.
        activeSkipRV = skippable;
        Bound.Trader.StartTrade(ItemId, units, instant: activeMissionTrade);
    }

    /// <summary>
    /// If the trade has run out by the time this is called, the building finds none to end and the
    /// goods stay ready to collect.
    /// </summary>
    void OnSkipRVCompleted() => Bound.Trader.ForceCompleteActiveTrade(ItemId);

    void OnDoubleRVCompleted() => CollectItem(2);

    void CollectItem(int multiplier)
    {
        // Zero means that nothing was ready, for instance because it was collected in the
        // meantime, so the icons and the haptics are left out.
        if (Bound.Trader.CollectTrade(ItemId, multiplier) is not (> 0 and var count))
            return;
        var bar = InventoryHUD.Instance?.Owner;
        SceneCacheController.BurstIcons(DataLoader.Instance.GetItemData(ItemId)?.image ?? ItemId, TargetItemIcon.Position,
            bar?.Parent, bar, count, BurstSeconds);
        Haptics.Medium();
    }
}
