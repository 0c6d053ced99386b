namespace Valdrenn.LiveOps;

/// <summary>A panel that sells no-ads. It closes as soon as a purchase starts; the grant follows when that is answered.</summary>
public abstract class NoAdsOfferPanel<T> : GamePanelController<T> where T : NoAdsOfferPanel<T>
{
    Routine? waitingToPopUp;

    public required Button CloseButton { get; init; }

    /// <summary>Builds the cells of what each offer gives besides the removal.</summary>
    public required RewardController RewardController { get; init; }

    /// <summary>Whether the panel would now open by itself, at a level that calls for it.</summary>
    protected abstract bool WantsToPopUp { get; }

    protected override void InitPanel() => CloseButton.Clicked += Close;

    protected override void OnRemove()
    {
        base.OnRemove();
        PlayerLevelXPController.Instance.onLevelUp -= OnLevelUp;
    }

    /// <summary>A frame in, and once the store is ready, the panel takes its prices and its bonus rows.</summary>
    protected override void OnBegin() => StartRoutine(Begin());

    /// <summary>The prices and the bonus rows; then whether the panel listens for the moments to open by itself.</summary>
    protected abstract void OnStoreReady();

    protected void ListenForLevelUps() => PlayerLevelXPController.Instance.onLevelUp += OnLevelUp;

    protected static void ShowPrice(Label label, string productId) =>
        label.Text = IAPManager.Required.GetLocalizedPrice(productId);

    protected static void ShowDailySkips(Label text) =>
        text.Text = DataLoader.Instance.GetLocalized("UI.Shop.FreeAds", GameConfig.FreeDailyRVVideoCount);

    /// <summary>The bonus of an offer row, without rolling its random drops.</summary>
    protected void BuildPreview(string offerId, SceneObject container) =>
        RewardController.BuildRewardList(OfferRewards.RowOf(offerId).rewardsMap, container, rollRewardDrop: false);

    /// <summary>Opens the panel once nothing else has the player's attention.</summary>
    protected void TryShowPopup()
    {
        waitingToPopUp?.Stop();
        waitingToPopUp = StartRoutine(PopUp());
    }

    protected void Buy(string productId)
    {
        var hud = NoAdsButtonHUD.Required;
        Action<bool, int> grant = productId == Ads.NoAdsProduct ? hud.OnRegularPurchaseResult : hud.OnRoyalPurchaseResult;
        IAPManager.Required.Purchase(productId, grant);
        Close();
    }

    IEnumerator<Wait> Begin()
    {
        yield return Wait.NextFrame;
        yield return Wait.Until(() => IAPManager.Initialized);
        OnStoreReady();
    }

    IEnumerator<Wait> PopUp()
    {
        yield return Wait.While(() => CameraHighlightController.IsBusy || SceneCacheController.IsAnyPanelOpen);
        if (WantsToPopUp)
            Display();
    }

    void OnLevelUp()
    {
        var past = PlayerLevelXPController.Instance.level - GameConfig.ShowNoAdsPopupAtLevel;
        var every = GameConfig.ShowNoAdsPopupEveryLevelUp;
        if (WantsToPopUp && past >= 0 && (every == 0 ? past == 0 : past % every == 0))
            TryShowPopup();
    }
}

/// <summary>Offers basic and royal no-ads side by side. Only the HUD's button opens it.</summary>
public sealed class RoyalNoAdsPanelController : NoAdsOfferPanel<RoyalNoAdsPanelController>
{
    public required Button NoAdsButton { get; init; }
    public required Button RoyalNoAdsButton { get; init; }
    public required Label DailyRVText { get; init; }
    public required Label NoAdsPrice { get; init; }
    public required Label RoyalNoAdsPrice { get; init; }
    public required SceneObject NoAdsRewardContainer { get; init; }
    public required SceneObject RoyalNoAdsRewardContainer { get; init; }

    protected override bool WantsToPopUp => false;

    public void OnNoAdsButton() => Buy(Ads.NoAdsProduct);

    public void OnRoyalNoAdsButton() => Buy(Ads.RoyalNoAdsProduct);

    protected override void InitPanel()
    {
        base.InitPanel();
        NoAdsButton.Clicked += OnNoAdsButton;
        RoyalNoAdsButton.Clicked += OnRoyalNoAdsButton;
    }

    protected override void OnStoreReady()
    {
        ShowPrice(NoAdsPrice, Ads.NoAdsProduct);
        ShowPrice(RoyalNoAdsPrice, Ads.RoyalNoAdsProduct);
        BuildPreview(Ads.NoAdsProduct, NoAdsRewardContainer);
        BuildPreview(Ads.RoyalNoAdsProduct, RoyalNoAdsRewardContainer);
    }

    protected override void DisplayInternal() => ShowDailySkips(DailyRVText);
}

/// <summary>Offers an owner of basic no-ads the upgrade to royal.</summary>
public sealed class UpgradeRoyalNoAdsPanelController : NoAdsOfferPanel<UpgradeRoyalNoAdsPanelController>
{
    public required Button BuyButton { get; init; }
    public required Label PriceLabel { get; init; }
    public required SceneObject RoyalNoAdsRewardContainer { get; init; }

    protected override bool WantsToPopUp => Ads.IsBasicNoAdsActive() && !Ads.IsRoyalNoAdsActive();

    public void OnPurchase() => Buy(Ads.RoyalUpgradeProduct);

    protected override void InitPanel()
    {
        base.InitPanel();
        BuyButton.Clicked += OnPurchase;
    }

    protected override void OnStoreReady()
    {
        ShowPrice(PriceLabel, Ads.RoyalUpgradeProduct);
        BuildPreview(Ads.RoyalNoAdsProduct, RoyalNoAdsRewardContainer);
        if (!Ads.IsRoyalNoAdsActive())
            ListenForLevelUps();
    }
}
