namespace Valdrenn.LiveOps;

/// <summary>The store's line that tells an owner of basic no-ads how many ads he may still skip today.</summary>
public sealed class DailyRVSkipCount : Component
{
    public required Label RVSkipText { get; init; }

    public void Refresh()
    {
        Owner.SetActive(Ads.IsBasicNoAdsActive() && !Ads.IsRoyalNoAdsActive());
        RVSkipText.Text = DataLoader.Instance.GetLocalized("UI.Shop.FreeAdsRemaining", Ads.GetRVSkipCount());
    }

    public void OnDailyShopUpdate() => Ads.ResetRVSkipCount();
}
