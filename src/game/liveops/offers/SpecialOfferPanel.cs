namespace Valdrenn.LiveOps;

/// <summary>
/// The full-screen panel of one timed offer. It comes by itself at the levels of its row, and sells the offer through the
/// purchase service. Each offer of a scene has one; they share the panel's type, and each sets itself up.
/// </summary>
public class SpecialOfferPanel : GamePanelController<SpecialOfferPanel>
{
    /// <summary>The chest in which every offer is granted.</summary>
    public const string OfferChest = "epic";

    public required Button CloseButton { get; init; }
    public required SpecialOfferMap SpecialOfferMap { get; init; }
    public required RewardController RewardController { get; init; }

    public string OfferId => SpecialOfferMap.SpecialOfferId;

    /// <summary>Open from the call to display it, while its fade may not have begun.</summary>
    public bool IsShown { get; private set; }

    protected static SpecialOffersController Offers => SpecialOffersController.Required;

    protected static IAPManager Store => IAPManager.Required;

    /// <summary>Called as the offer starts to run.</summary>
    public virtual void ResetOffer() { }

    /// <summary>Refreshes the countdown while the panel is open.</summary>
    public void UpdateTimerView()
    {
        if (!IsShown || SpecialOfferMap.TimerText is not { } timer)
            return;
        timer.Text = Offers.GetActiveOffer(OfferId) is { } offer
            ? ConversionUtils.ToDynamicTimer((int)offer.ActiveDuration)
            : "";
    }

    protected override void OnCreateSingleton()
    {
        base.OnCreateSingleton();
        CloseButton.Clicked += Close;
        Offers.AddOfferPanel(this);
        PlayerLevelXPController.Instance.onLevelUp += OnLevelUp;
    }

    protected override void OnRemove()
    {
        base.OnRemove();
        PlayerLevelXPController.Instance.onLevelUp -= OnLevelUp;
    }

    protected override void InitPanel() => InitPack(SpecialOfferMap, OnRewardPurchaseSpecialOffer);

    protected override void DisplayInternal()
    {
        base.DisplayInternal();
        IsShown = true;
        BuildRewardList(SpecialOfferMap);
    }

    protected override void CloseInternal()
    {
        base.CloseInternal();
        IsShown = false;
    }

    protected virtual void InitPack(SpecialOfferMap map, Action<bool, int> callback)
    {
        map.SpecialOfferData = DataLoader.Instance.GetSpecialOfferData(map.SpecialOfferId);
        map.PurchaseButton?.Clicked += () =>
        {
            if (map.SpecialOfferData is not null)
                Buy(map.SpecialOfferId, callback);
        };
    }

    protected virtual void BuildRewardList(SpecialOfferMap map)
    {
        map.ClearPreview();
        map.RewardResults = RewardController.BuildRewardList(map.Rewards, map.RewardContainer, rollRewardDrop: false,
            map.LastRewardAnchor);
        map.PurchasePriceText?.Text = Store.GetLocalizedPrice(map.SpecialOfferId);
    }

    protected virtual void OnRewardItemsSpecialOffer() => Grant(SpecialOfferMap.Rewards);

    protected static void Grant(IEnumerable<RewardMap> rewards) =>
        RewardPanelController.Required.Reward(rewards, canDouble: false, dooberRewards: true, chest3DId: OfferChest);

    /// <summary>Buys through the purchase service, or says why it cannot.</summary>
    protected static void Buy(string productId, Action<bool, int> callback)
    {
        if (IAPManager.Initialized && InternetConnectivityCheck.Instance.IsAvailable())
            Store.Purchase(productId, callback);
        else
            ConfirmationPanel.Required.ShowLocalized("UI.Confirm.ErrorTitle", "UI.Confirm.ErrorConnect");
    }

    /// <summary>Ends the offer as bought, under its own id and its own buy-once rule.</summary>
    protected void EndAsBought()
    {
        if (SpecialOfferMap.SpecialOfferData is { } row)
            Offers.OnRewardSpecialOffer(this, row);
    }

    void OnRewardPurchaseSpecialOffer(bool purchased, int amount)
    {
        if (!purchased)
            return;
        EndAsBought();
        Analytics.SendShopitemBuy(OfferId);
        Haptics.Heavy();
        OnRewardItemsSpecialOffer();
        Close();
    }

    void OnLevelUp()
    {
        if (SpecialOfferMap.SpecialOfferData is not { activeAtPlayerLevel: > 0 } row || Offers.IsTooManyOffers())
            return;
        var (level, first, every) = (PlayerLevelXPController.Instance.level, row.activeAtPlayerLevel, row.reactivateEveryLevels);
        var due = level == first || (level > first && every >= 1 && (level - first) % every == 0);
        if (due && !SpecialOffersController.IsOwned(OfferId))
            Offers.AddOfferToDisplayQueue(this);
    }
}
