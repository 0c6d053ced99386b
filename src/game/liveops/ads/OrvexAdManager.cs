namespace Valdrenn.LiveOps;

/// <summary>
/// The ad facade on the publisher's service, which also has high-value ads and falls back from them to normal ones.
/// </summary>
public sealed class OrvexAdManager : ApplovinAdManager
{
    bool started;

    static PublisherAd Interstitial => PublisherAds.Interstitial;
    static PublisherAd Rewarded => PublisherAds.Rewarded;

    public override ApplovinAdManager Inititalise()
    {
        if (Publisher.IsInitialized)
            OnInitialized();
        else
            Publisher.Initialized += OnInitialized;
        return this;
    }

    public override void LoadBanner()
    {
        AwaitBanner();
        PublisherAds.LoadBanner();
    }

    public override void ShowBanner() => Banner.Show();

    public override void HideBanner() => Banner.Hide();

    public override void DestroyBanner() => Banner.Destroy();

    public override bool IsInterstitialReady(bool highvalue, bool forced) =>
        started && Interstitial.IsAvailable(TypeOf(highvalue)) && AllowsInterstitial(forced);

    public override void ShowInterstitial(string placementId, Action? complete, Action? cancel, bool highvalue, bool forced)
    {
        if (!AllowsInterstitial(forced))
            return;
        if (IsInterstitialReady(highvalue, forced))
        {
            AwaitAnswer(AdFormat.Interstitial, complete, cancel);
            Analytics.SendInterView(placementId);
            Interstitial.Show(placementId, TypeOf(highvalue));
        }
        else if (highvalue)
        {
            Interstitial.Load(PlacementType.HighValue);
            ShowInterstitial(placementId, complete, cancel, highvalue: false, forced);
        }
        else
        {
            cancel?.Invoke();
        }
    }

    public override bool IsRewardedVideoReady(bool highvalue) =>
        (started || !highvalue) && Rewarded.IsAvailable(TypeOf(highvalue));

    public override void ShowRewarded(string placementId, Action? complete, Action? cancel, bool highvalue)
    {
        if (IsRewardedVideoReady(highvalue))
        {
            AwaitAnswer(AdFormat.Rewarded, complete, cancel);
            Analytics.SendRVView(placementId);
            TrackRVAdjustEventsCPE();
            Rewarded.Show(placementId, TypeOf(highvalue));
        }
        else if (highvalue)
        {
            Rewarded.Load(PlacementType.HighValue);
            ShowRewarded(placementId, complete, cancel, highvalue: false);
        }
        else
        {
            cancel?.Invoke();
        }
    }

    static PlacementType TypeOf(bool highvalue) => highvalue ? PlacementType.HighValue : PlacementType.Default;

    static void TrackRVAdjustEventsCPE()
    {
        if (Database.Instance.Add("rv_view_count", 1) is (15 or 35 or 50) and var count)
            Publisher.Attribution($"rewarded_{count}");
    }

    void OnInitialized()
    {
        if (started)
            return;
        started = true;
        if (DVR.EnableHva)
        {
            Interstitial.Load(PlacementType.HighValue);
            Rewarded.Load(PlacementType.HighValue);
        }
        Rewarded.RewardEarned += OnRewardedVideoAdRewardedEvent;
        Rewarded.Closed += OnRewardedVideoAdClosedEvent;
        Rewarded.ShowFailed += OnRewardedVideoAdFailedEvent;
        Interstitial.Closed += OnInterstitialAdClosedEvent;
        Interstitial.ShowFailed += OnInterstitialAdFailedEvent;
    }

    void OnInterstitialAdClosedEvent(PublisherAdInfo info) => Finish(Interstitial, info, completed: true);

    void OnInterstitialAdFailedEvent(PublisherAdInfo info) => Finish(Interstitial, info, completed: false);

    void OnRewardedVideoAdRewardedEvent(PublisherAdInfo info) => Finish(Rewarded, info, completed: true);

    void OnRewardedVideoAdClosedEvent(PublisherAdInfo info) => Finish(Rewarded, info, completed: false);

    void OnRewardedVideoAdFailedEvent(PublisherAdInfo info) => OnRewardedVideoAdClosedEvent(info);

    void Finish(PublisherAd ad, PublisherAdInfo info, bool completed)
    {
        Answer(info.AdType, completed);
        if (info.PlacementType == PlacementType.HighValue)
            ad.Load(PlacementType.HighValue);
    }
}
