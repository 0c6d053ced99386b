namespace Valdrenn.LiveOps;

/// <summary>Changes the icon of an ad button while the button would pay out without its ad.</summary>
public sealed class DailyRVSkipIconSwap : Component
{
    public required Sprite? DailyRVInactive { get; init; }
    public required Sprite? DailyRVActive { get; init; }

    public void Refresh() => Owner.Require<Image>().Sprite = Ads.IsRVSkipAvailable() ? DailyRVActive : DailyRVInactive;

    protected override void OnActivate()
    {
        Refresh();
        Ads.onRVSkipSuccessful += OnRVSkipSuccessful;
        NoAdsButtonHUD.onNoAdsRewarded += Refresh;
    }

    protected override void OnDeactivate()
    {
        Ads.onRVSkipSuccessful -= OnRVSkipSuccessful;
        NoAdsButtonHUD.onNoAdsRewarded -= Refresh;
    }

    void OnRVSkipSuccessful(int amount) => Refresh();
}
