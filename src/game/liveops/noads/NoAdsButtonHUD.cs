/*
 * Shows the no-ads button or the royal upgrade button by level and by what is owned, first when
 * the store is ready and then at level-ups. Both buttons lead to OnNoAds, which buys directly or
 * opens the panel that fits the state. The two purchase handlers are also what the offer panels
 * pass to the store, so a purchase made there is granted here too. Each handler hides the buttons,
 * grants the rewards and then raises onNoAdsRewarded.
 */
namespace Valdrenn.LiveOps;

/// <summary>The HUD's buttons for the two kinds of no-ads, and the place where every such purchase is granted.</summary>
public sealed class NoAdsButtonHUD : SceneSingleton<NoAdsButtonHUD>
{
    /// <summary>Raised when a purchase of either kind has been granted.</summary>
    public static event Action? onNoAdsRewarded;

    public required Button NoAdsButton { get; init; }
    public required Button UpgradeRoyalNoAdsButton { get; init; }

    static GameConfig GameConfig => AssetSingleton<GameConfig>.Instance;

    public void OnRegularPurchaseResult(bool purchased, int quantity)
    {
        if (!purchased)
            return;
        HideButtons();
        // Must follow HideButtons, because Offer skips a button that is still active.
        TryEnableButton();
        Haptics.Heavy();
        Grant([new(Ads.NoAdsProduct, GameConfig.FreeDailyRVVideoCount), .. OfferRewards.RowOf(Ads.NoAdsProduct).rewardsMap]);
        Guard.Run(onNoAdsRewarded);
    }

    public void OnRoyalPurchaseResult(bool purchased, int quantity)
    {
        if (!purchased)
            return;
        HideButtons();
        Haptics.Heavy();
        Grant(OfferRewards.RowOf(Ads.RoyalNoAdsProduct).rewardsMap);
        // Set before the event is raised, so that its listeners already find the day's pack
        // collected.
        RoyalNoAdsPackController.IsDailyCollected = true;
        Guard.Run(onNoAdsRewarded);
        // A store that is open is closed and displayed again, so that its display code runs once
        // more after the grant.
        if (StorePanelController.Instance is { } store && store.IsOpen())
        {
            store.Close();
            store.Display();
        }
    }

    protected override void OnCreateSingleton()
    {
        NoAdsButton.Clicked += OnNoAds;
        UpgradeRoyalNoAdsButton.Clicked += OnNoAds;
        HideButtons();
    }

    /// <summary>
    /// Level-ups are heard only once the store is ready; the call right after subscribing makes up
    /// for those that came earlier.
    /// </summary>
    protected override void OnBegin() => StartRoutine(IAPManager.WhenReady(() =>
    {
        PlayerLevelXPController.Instance.onLevelUp += OnLevelUp;
        TryEnableButton();
    }));

    protected override void OnRemove() => PlayerLevelXPController.Instance.onLevelUp -= OnLevelUp;

    void OnLevelUp() => TryEnableButton();

    static void Offer(Button button, string placement, string productId)
    {
        // A button already up is left alone, so the suggestion is reported once per appearance and
        // not at every level-up.
        if (button.Owner.IsActive)
            return;
        button.Owner.SetActive(true);
        Publisher.PurchaseSuggested(placement, productId);
    }

    static void Grant(List<RewardMap> rewards) => RewardPanelController.Required.Reward(rewards, canDouble: false);

    void HideButtons()
    {
        NoAdsButton.Owner.SetActive(false);
        UpgradeRoyalNoAdsButton.Owner.SetActive(false);
    }

    void TryEnableButton()
    {
        if (PlayerLevelXPController.Instance.level < GameConfig.UnlockStoreAtLevel || Ads.IsRoyalNoAdsActive())
            return;
        if (!Ads.IsBasicNoAdsActive())
            Offer(NoAdsButton, "no_ads_hud", Ads.NoAdsProduct);
        else if (Ads.IsRoyalNoAdsUnlocked())
            Offer(UpgradeRoyalNoAdsButton, "upgrade_royal_no_ads_hud", Ads.RoyalUpgradeProduct);
    }

    void OnNoAds()
    {
        // States without a case do nothing: a tap has no effect once royal is owned, or while
        // basic is owned and royal is still locked.
        switch (Basic: Ads.IsBasicNoAdsActive(), Royal: Ads.IsRoyalNoAdsActive(), Unlocked: Ads.IsRoyalNoAdsUnlocked())
        {
            case (Basic: false, Royal: false, Unlocked: false):
                IAPManager.Required.Purchase(Ads.NoAdsProduct, OnRegularPurchaseResult);
                break;
            case (Basic: false, Royal: false, Unlocked: true):
                RoyalNoAdsPanelController.Required.Display();
                break;
            case (Basic: true, Royal: false, Unlocked: true):
                UpgradeRoyalNoAdsPanelController.Required.Display();
                break;
        }
    }
}
