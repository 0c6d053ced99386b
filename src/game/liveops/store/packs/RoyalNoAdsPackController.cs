/*
 * Sells royal no-ads and runs the daily gift of those who own it. Product picks what is bought and
 * priced from what the player owns at that moment. The gift turns on a saved flag, which
 * CollectDaily sets after granting and OnDailyShopUpdate clears. RefreshDailyCollectionCell draws
 * the gift area from ownership and that flag after a display, a successful purchase or a
 * collection.
 */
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

    public required RewardController RewardController { get; init; }

    /// <summary>Where the goods that come with it are shown.</summary>
    public required SceneObject RewardContainer { get; init; }

    /// <summary>Where the daily gift's goods are shown, once royal no-ads is owned.</summary>
    public required SceneObject DailyRewardContainer { get; init; }

    /// <summary>
    /// Set once the daily goods are built, so that later refreshes don't build them into the
    /// container again.
    /// </summary>
    bool generatedDailyReward;

    SpecialOfferData Offer => OfferRewards.RowOf(IapId);

    /// <summary>
    /// An owner of basic no-ads gets the upgrade product, anyone else IapId. Offer looks up IapId
    /// in both cases, so the goods are the same either way.
    /// </summary>
    string Product => Ads.IsBasicNoAdsActive() ? Ads.RoyalUpgradeProduct : IapId;

    public override void AwakeInit()
    {
        base.AwakeInit();
        Owner.SetActive(false);
    }

    public override void Init()
    {
        // While royal no-ads is locked, the cell stays as AwakeInit left it, hidden and without
        // the base set-up.
        if (!Ads.IsRoyalNoAdsUnlocked())
            return;
        Owner.SetActive(true);
        base.Init();
        if (Owner.IsActive)
            RewardController.BuildRewardList(Offer.rewardsMap, RewardContainer, rollRewardDrop: false);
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
        DailyCollectContainer.SetActive(true);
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
        // Comes after the HUD has handled the purchase, because it reads ownership again.
        RefreshDailyCollectionCell();
    }

    protected override void UpdateUI(bool purchased, int quantity)
    {
        // The base gets ownership in place of the purchase's outcome, so a cancelled purchase does
        // not make an owner look like a non-owner. The price is written after it, so that
        // Product's price is the one that stays.
        base.UpdateUI(Ads.IsRoyalNoAdsActive(), quantity);
        PriceText?.Text = IAPManager.Required.GetLocalizedPrice(Product);
    }

    void RefreshDailyCollectionCell()
    {
        var isOwned = Ads.IsRoyalNoAdsActive();
        if (isOwned && !generatedDailyReward)
        {
            RewardController.BuildRewardList(Offer.rewardsMap, DailyRewardContainer, rollRewardDrop: false);
            generatedDailyReward = true;
        }
        var isCollected = IsDailyCollected;
        DailyCollectContainer.SetActive(isOwned);
        DailyCollectionDoneContainer.SetActive(isCollected);
        DailyCollectFakeButtonContainer.SetActive(!isCollected);
        // Handlers are cleared before one is added, since this method runs many times and each
        // leftover would call CollectDaily again on the same tap.
        DailyCollectButton.RemoveAllListeners();
        if (isOwned && !isCollected)
            DailyCollectButton.Clicked += CollectDaily;
    }

    void CollectDaily()
    {
        if (IsDailyCollected)
            return;
        DailyCollectFakeButtonContainer.SetActive(false);
        DailyCollectionDoneContainer.SetActive(true);
        Haptics.Heavy();
        Grant(Offer.rewardsMap);
        // Must be set before the refresh below, which reads it to show the gift as taken and to
        // leave the button without a handler.
        IsDailyCollected = true;
        RefreshDailyCollectionCell();
    }
}
