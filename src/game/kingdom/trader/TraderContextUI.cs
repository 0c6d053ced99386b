/*
 * Compares the trader's zone with what is on screen at each update, and switches between the
 * closed badge and the open list when the king enters or leaves. Setup finds the trader and
 * subscribes to trade, inventory and level events; Cleanup and OnRemove drop these again. The
 * events refresh the badge's markers, and trade and inventory events also refresh the rows while
 * the king is inside. Rows are made when first needed and reused after that.
 */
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
        Container.SetActive(false);
        CloseContainer.SetActive(true);
        foreach (var marker in (SceneObject[])[OpenContainer, TradeTimerContainer, TradeCompleteContainer, TraderUnlockContainer])
            marker.SetActive(false);
        // IsUnlocked compares PlayerLevel with the setting itself, while the text shows one more:
        // a setting of 4 reads as 5.
        UnlockLevel.Text = $"{AssetSingleton<GameConfig>.Instance.UnlockTraderAt + 1}";
        CloseButton.Clicked += OnClose;
        TraderBuilding = attached?.Require<TraderBuilding>();
        TraderBuilding?.onActiveTradeChange += OnActiveTradeChange;
        InventoryController.Instance.onStackAdded += OnStackChange;
        InventoryController.Instance.onStackRemoved += OnStackChange;
        PlayerLevelXPController.Instance.onLevelUp += RefreshClosedState;
        RefreshClosedState();
    }

    public override void UpdateContextUI()
    {
        base.UpdateContextUI();
        if (TraderBuilding is not { } trader)
            return;
        var visible = !CameraHighlightController.IsBusy && !SceneCacheController.IsAnyPanelOpen;
        if (Container.IsActive != visible)
            Container.SetActive(visible);
        // An entry or exit while hidden is only acted on once the container shows again.
        if (!visible)
            return;

        var inside = trader.IsPlayerInside;
        // OpenContainer's own state serves as the memory of the last side, so the block runs once
        // per crossing and not on each update. After OnClose the flag holds it off, since the king
        // is still inside with the list shut.
        if (!closed && inside != OpenContainer.IsActive)
        {
            OpenContainer.SetActive(inside);
            CloseContainer.SetActive(!inside);
            SpecialOffersController.Instance?.SetHUDInterctability(!inside);
            if (inside)
            {
                Owner.SetAsLastSibling();
                RefreshTraderOrders(trader);
            }
        }
        if (inside)
            traderOrderLabels.ForEach(row => row.UpdateActiveTradeTimer());
        else
            closed = false;
    }

    public override void Cleanup()
    {
        base.Cleanup();
        // Removing a handler that is no longer attached does nothing, so OnRemove may run again
        // after this.
        OnRemove();
    }

    protected override void OnRemove()
    {
        TraderBuilding?.onActiveTradeChange -= OnActiveTradeChange;
        InventoryController.Instance.onStackAdded -= OnStackChange;
        InventoryController.Instance.onStackRemoved -= OnStackChange;
        PlayerLevelXPController.Instance.onLevelUp -= RefreshClosedState;
    }

    void RefreshClosedState()
    {
        if (TraderBuilding is not { } trader)
            return;
        // A finished trade takes precedence: with one running and one ready, only the ready marker
        // shows.
        TradeTimerContainer.SetActive(trader.IsAnyTradeActive() && !trader.IsAnyTradeComplete());
        TradeCompleteContainer.SetActive(trader.IsAnyTradeComplete());
        TraderUnlockContainer.SetActive(!trader.IsUnlocked());
    }

    /// <summary>The list stays shut until the king steps out of the trader's zone and back in.</summary>
    void OnClose()
    {
        closed = true;
        OpenContainer.SetActive(false);
        CloseContainer.SetActive(true);
        SpecialOffersController.Instance?.SetHUDInterctability(true);
        RefreshClosedState();
    }

    void RefreshTraderOrders(TraderBuilding trader)
    {
        foreach (var (i, recipe) in DataLoader.Instance.TraderItemData.Values.Index())
        {
            // Rows are matched to recipes by position, so the recipes must keep their order
            // between calls. An index equal to the count means that this recipe has no row yet; a
            // new row is refreshed by its Init.
            if (i == traderOrderLabels.Count)
            {
                traderOrderLabels.Add(TraderOrderLabelTemplate.Instantiate<TraderOrderLabel>(TraderOrderLabelContainer));
                traderOrderLabels[i].Init(trader, recipe);
            }
            else
                traderOrderLabels[i].RefreshTradeOrder();
            // Goods still locked get a row too, kept hidden, so that the positions stay aligned.
            traderOrderLabels[i].Owner.SetActive(TraderBuilding.IsItemUnlocked(recipe.itemId));
        }
    }

    void RefreshOrders()
    {
        // Rows go stale while the king is away; RefreshTraderOrders brings them up to date on the
        // next opening.
        if (TraderBuilding is { IsPlayerInside: true })
            traderOrderLabels.ForEach(row => row.RefreshTradeOrder());
        RefreshClosedState();
    }

    void OnActiveTradeChange(ActiveTrade trade) => RefreshOrders();

    void OnStackChange(string itemId, int amount) => RefreshOrders();
}
