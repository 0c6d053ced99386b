namespace Valdrenn.LiveOps;

/// <summary>Sells basic no-ads, to those who own no kind of it.</summary>
public sealed class NoAdsPackController : PackController
{
    public required Label DailyRVText { get; init; }
    public required DailyRVSkipCount DailyRVSkipCount { get; init; }

    public override void Init()
    {
        base.Init();
        RefreshVisibility();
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

    void RefreshVisibility() => Owner.SetActive(IAPManager.Initialized && !Ads.IsNoAdsActive());
}
