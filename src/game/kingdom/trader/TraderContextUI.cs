namespace Valdrenn.Kingdom;

/// <summary>A badge over the trader that opens into the list of trades while the king stands at the wagon.</summary>
public sealed class TraderContextUI : ContextUI
{
    readonly List<TraderOrderLabel> traderOrderLabels = [];
    TraderBuilding? TraderBuilding;

    /// <summary>The player closed the list and has not stepped away since.</summary>
    bool closed;

    public required SceneObject OpenContainer { get; init; }
    public required SceneObject CloseContainer { get; init; }
    public required SceneObject TradeTimerContainer { get; init; }
    public required SceneObject TradeCompleteContainer { get; init; }
    public required SceneObject TraderUnlockContainer { get; init; }
    public required Template TraderOrderLabelTemplate { get; init; }
    public required SceneObject TraderOrderLabelContainer { get; init; }
    public required Button CloseButton { get; init; }
    public required Label UnlockLevel { get; init; }

    public override void Setup(SceneObject? attached, SceneObject? pivot, ContextUIMap data)
    {
        base.Setup(attached, pivot, data);
        TraderBuilding = attached?.Require<TraderBuilding>();
        UnlockLevel.Text = $"{AssetSingleton<GameConfig>.Instance.UnlockTraderAt + 1}";
        CloseButton.Clicked += () => closed = true;
        OpenContainer.SetActive(false);
        TraderBuilding?.onActiveTradeChange += OnActiveTradeChange;
        InventoryController.Instance.onStackAdded += OnStackChange;
        InventoryController.Instance.onStackRemoved += OnStackChange;
    }

    public override void UpdateContextUI()
    {
        Container.SetActive(!CameraHighlightController.IsBusy && !SceneCacheController.IsAnyPanelOpen);
        base.UpdateContextUI();
        if (!Container.IsActive || TraderBuilding is not { } trader)
            return;

        closed &= trader.IsPlayerInside;
        var open = trader.IsPlayerInside && !closed;
        var (opening, shutting) = (open && !OpenContainer.IsActive, !open && OpenContainer.IsActive);
        OpenContainer.SetActive(open);
        CloseContainer.SetActive(!open);
        if (opening || shutting)
        {
            SpecialOffersController.Instance?.SetHUDInterctability(!open);
            if (open)
                Owner.SetAsLastSibling();
        }
        if (opening)
            RefreshTraderOrders(trader);
        if (open)
            traderOrderLabels.ForEach(row => row.UpdateActiveTradeTimer());
        else
            RefreshClosedState(trader);
    }

    public override void Cleanup()
    {
        base.Cleanup();
        OnRemove();
    }

    protected override void OnRemove()
    {
        TraderBuilding?.onActiveTradeChange -= OnActiveTradeChange;
        InventoryController.Instance.onStackAdded -= OnStackChange;
        InventoryController.Instance.onStackRemoved -= OnStackChange;
    }

    void RefreshClosedState(TraderBuilding trader)
    {
        TradeTimerContainer.SetActive(trader.IsAnyTradeActive() && !trader.IsAnyTradeComplete());
        TradeCompleteContainer.SetActive(trader.IsAnyTradeComplete());
        TraderUnlockContainer.SetActive(!trader.IsUnlocked());
    }

    void RefreshTraderOrders(TraderBuilding trader)
    {
        foreach (var (i, recipe) in DataLoader.Instance.TraderItemData.Values.Index())
        {
            if (i == traderOrderLabels.Count)
            {
                traderOrderLabels.Add(TraderOrderLabelTemplate.Instantiate<TraderOrderLabel>(TraderOrderLabelContainer));
                traderOrderLabels[i].Init(trader, recipe);
            }
            traderOrderLabels[i].Owner.SetActive(TraderBuilding.IsItemUnlocked(recipe.itemId));
        }
        RefreshOrders();
    }

    void RefreshOrders()
    {
        if (OpenContainer.IsActive)
            traderOrderLabels.ForEach(row => row.RefreshTradeOrder());
    }

    void OnActiveTradeChange(ActiveTrade trade) => RefreshOrders();

    void OnStackChange(string itemId, int amount) => RefreshOrders();
}
