/*
 * Runs the store cell for basic no-ads. AwakeInit hides it, Init shows it unless royal no-ads is
 * active, and from then on RefreshVisibility decides. That check runs at each display and, between
 * OnActivate and OnDeactivate, whenever onNoAdsRewarded fires, so a change of ownership announced
 * there reaches the cell without a new display.
 */
namespace Valdrenn.LiveOps;

/// <summary>Sells basic no-ads, to those who own no kind of it.</summary>
public sealed class NoAdsPackController : PackController
{
    public required Label DailyRVText { get; init; }
    public required DailyRVSkipCount DailyRVSkipCount { get; init; }
    public required RewardController RewardController { get; init; }

    /// <summary>Where the goods that come with it are shown.</summary>
    public required SceneObject RewardContainer { get; init; }

    public override void AwakeInit()
    {
        base.AwakeInit();
        Owner.SetActive(false);
    }

    public override void Init()
    {
        Owner.SetActive(true);
        base.Init();
        if (Ads.IsRoyalNoAdsActive())
            Owner.SetActive(false);
        // Goods are built only if the cell is still shown, so an owner of royal no-ads gets no
        // list.
        if (Owner.IsActive)
            RewardController.BuildRewardList(OfferRewards.RowOf(IapId).rewardsMap, RewardContainer, rollRewardDrop: false);
    }

    public override void OnDisplay()
    {
        base.OnDisplay();
        DailyRVText.Text = Data.GetLocalized("UI.Shop.FreeAds", GameConfig.FreeDailyRVVideoCount);
        RefreshVisibility();
    }

    protected override void OnActivate() => NoAdsButtonHUD.onNoAdsRewarded += RefreshVisibility;

    protected override void OnDeactivate() => NoAdsButtonHUD.onNoAdsRewarded -= RefreshVisibility;

    protected override void OnPurchaseResult(bool purchased, int quantity)
    {
        NoAdsButtonHUD.Required.OnRegularPurchaseResult(purchased, quantity);
        base.OnPurchaseResult(purchased, quantity);
        DailyRVSkipCount.Refresh();
    }

    /// <summary>
    /// Until IAPManager is initialised the cell stays hidden, even from a player who owns no
    /// no-ads.
    /// </summary>
    void RefreshVisibility() => Owner.SetActive(IAPManager.Initialized && !Ads.IsNoAdsActive());
}
