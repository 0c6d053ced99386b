namespace Valdrenn.LiveOps;

/// <summary>Sells royal no-ads, or the upgrade to it, and hands its owner a gift every day.</summary>
public sealed class RoyalNoAdsPackController : PackController
{
    const string CollectedKey = "daily_royal_no_ads_collected";

    public static bool IsDailyCollected
    {
        get => Database.Instance.GetData(CollectedKey, false);
        set => Database.Instance.SetData(CollectedKey, value, save: true);
    }

    public static bool IsGiftWaiting => !IsDailyCollected && Ads.IsRoyalNoAdsActive();

    public required SceneObject DailyCollectContainer { get; init; }
    public required Button DailyCollectButton { get; init; }
    public required SceneObject DailyCollectionDoneContainer { get; init; }

    /// <summary>The collect button's look, which stays until the gift is taken.</summary>
    public required SceneObject DailyCollectFakeButtonContainer { get; init; }

    string Product => Ads.IsBasicNoAdsActive() ? Ads.RoyalUpgradeProduct : IapId;

    public override void AwakeInit()
    {
        base.AwakeInit();
        Owner.SetActive(false);
    }

    public override void Init()
    {
        Owner.SetActive(Ads.IsRoyalNoAdsUnlocked());
        base.Init();
    }

    public override void OnDisplay()
    {
        base.OnDisplay();
        RefreshDailyCollectionCell();
    }

    public override void OnDailyShopUpdate()
    {
        IsDailyCollected = false;
        Ads.ResetFreeDoubleRewardCount();
    }

    // Buying basic no-ads in the cell beside it turns this one into the cheaper upgrade.
    protected override void OnActivate() => NoAdsButtonHUD.onNoAdsRewarded += OnDisplay;

    protected override void OnDeactivate() => NoAdsButtonHUD.onNoAdsRewarded -= OnDisplay;

    protected override void OnPurchaseButton() => BuyWithMoney(Product);

    protected override void OnPurchaseResult(bool purchased, int quantity)
    {
        base.OnPurchaseResult(purchased, quantity);
        if (!purchased)
            return;
        NoAdsButtonHUD.Required.OnRoyalPurchaseResult(purchased, quantity);
        RefreshDailyCollectionCell();
    }

    protected override void UpdateUI(bool purchased, int quantity)
    {
        base.UpdateUI(Ads.IsRoyalNoAdsActive(), quantity);
        PriceText?.Text = IAPManager.Required.GetLocalizedPrice(Product);
    }

    void RefreshDailyCollectionCell()
    {
        var (isOwned, isCollected) = (Ads.IsRoyalNoAdsActive(), IsDailyCollected);
        DailyCollectContainer.SetActive(isOwned);
        DailyCollectionDoneContainer.SetActive(isCollected);
        DailyCollectFakeButtonContainer.SetActive(!isCollected);
        DailyCollectButton.RemoveAllListeners();
        if (isOwned && !isCollected)
            DailyCollectButton.Clicked += CollectDaily;
    }

    void CollectDaily()
    {
        if (!IsGiftWaiting)
            return;
        Haptics.Heavy();
        Grant(OfferRewards.RowOf(IapId).rewardsMap);
        IsDailyCollected = true;
        RefreshDailyCollectionCell();
    }
}
