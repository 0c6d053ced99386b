/*
 * Runs the ad facade on PublisherAds, keeping the base class's single pending answer. Inititalise
 * leads to OnInitialized, which stores the service reference, preloads high-value ads if enabled
 * and subscribes the ad events. A show registers its callbacks with AwaitAnswer, and the later
 * event reaches Answer through Finish, which also reloads a used high-value placement. When no
 * high-value ad is available, the show method calls itself once for a normal one.
 */
namespace Valdrenn.LiveOps;

/// <summary>
/// The ad facade on the publisher's service, which also has high-value ads and falls back from them to normal ones.
/// </summary>
public sealed class OrvexAdManager : ApplovinAdManager
{
    /// <summary>The publisher's service, once it is up; none before.</summary>
    PublisherAds? PellmarkReference;

    static PublisherAd Interstitial => PublisherAds.Instance.Interstitial;
    static PublisherAd Rewarded => PublisherAds.Instance.Rewarded;

    /// <summary>Every scene calls this; each call before the service is up listens once more, and the first answer starts it.</summary>
    public override ApplovinAdManager Inititalise()
    {
        if (PellmarkReference is not null)
            return this;
        // A service that is already up is handled directly, without relying on an event that may
        // have been raised before this call.
        if (Publisher.IsInitialized)
            OnInitialized();
        else
            Publisher.Initialized += OnInitialized;
        return this;
    }

    public override void LoadBanner()
    {
        // Removing first keeps one subscription per handler however often a scene loads the
        // banner.
        StopAwaitingBanner();
        Banner.Loaded += OnBannerLoadEvent;
        Banner.LoadFailed += OnBannerFailedEvent;
        PublisherAds.Instance.LoadBanner();
    }

    /// <summary>
    /// Unlike the base versions, the banner methods here test no unit id, and DestroyBanner does
    /// not look at DVR.EnableBanner.
    /// </summary>
    public override void ShowBanner() => Banner.Show();

    public override void HideBanner() => Banner.Hide();

    public override void DestroyBanner() => Banner.Destroy();

    public override bool IsInterstitialReady(bool highvalue, bool forced) =>
        IsStarted && Interstitial.IsAvailable(TypeOf(highvalue)) && AllowsInterstitial(forced);

    public override void ShowInterstitial(string placementId, Action? complete, Action? cancel, bool highvalue, bool forced)
    {
        if (!AllowsInterstitial(forced))
            return;
        if (IsInterstitialReady(highvalue, forced))
        {
            // Registered before Show, so an event raised during that call already finds the
            // callbacks.
            AwaitAnswer(AdFormat.Interstitial, complete, cancel);
            Analytics.SendInterView(placementId);
            Interstitial.Show(placementId, TypeOf(highvalue));
        }
        else if (highvalue)
        {
            // Requests a high-value ad for a later show, then tries a normal one now. The second
            // call has highvalue false, so it shows or cancels and cannot recurse further.
            Interstitial.Load(PlacementType.HighValue);
            ShowInterstitial(placementId, complete, cancel, highvalue: false, forced);
        }
        else
        {
            cancel?.Invoke();
        }
    }

    /// <summary>A normal ad is asked of the service even before it is up, which then has none.</summary>
    public override bool IsRewardedVideoReady(bool highvalue) => highvalue
        ? IsStarted && Rewarded.IsAvailable(PlacementType.HighValue)
        : Rewarded.IsAvailable(PlacementType.Default);

    /// <summary>
    /// Each path ends in one place: a shown ad is answered later through Finish, a missing
    /// high-value ad falls back to a normal one, and a missing normal ad cancels at once.
    /// </summary>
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

    bool IsStarted => PellmarkReference is not null && Publisher.IsInitialized;

    /// <summary>Marks the 15th, 35th and 50th rewarded ad shown, counted before each is shown.</summary>
    static void TrackRVAdjustEventsCPE()
    {
        // This is the count before the current ad: a stored 14 sends rewarded_15 and then becomes
        // 15. The exact match keeps a milestone from repeating on later ads.
        var shown = Database.Instance.GetData("rv_view_count", 0);
        var milestone = shown switch
        {
            14 => "rewarded_15",
            34 => "rewarded_35",
            49 => "rewarded_50",
            _ => null,
        };
        if (milestone is not null)
            Publisher.Attribution(milestone);
        Database.Instance.SetData("rv_view_count", shown + 1, save: true);
    }

    void OnInitialized()
    {
        // Repeated Inititalise calls can leave several subscriptions, so only the first answer may
        // go on; later ones would request the high-value ads again.
        if (PellmarkReference is not null)
            return;
        PellmarkReference = PublisherAds.Instance;
        waitingCallback = false;
        currentAttempt = 0;
        if (DVR.EnableHva)
        {
            Interstitial.Load(PlacementType.HighValue);
            Rewarded.Load(PlacementType.HighValue);
        }
        // Each removal precedes its matching subscription, so no handler is attached twice;
        // removing an absent one is harmless.
        CleanupRewardedVideoCallbacks();
        InitRewardedVideoCallbacks();
        ClearInterstitialCallbacks();
        InitInterstitialCallbacks();
    }

    void CleanupRewardedVideoCallbacks()
    {
        Rewarded.RewardEarned -= OnRewardedVideoAdRewardedEvent;
        Rewarded.Closed -= OnRewardedVideoAdClosedEvent;
        Rewarded.ShowFailed -= OnRewardedVideoAdFailedEvent;
    }

    void InitRewardedVideoCallbacks()
    {
        Rewarded.RewardEarned += OnRewardedVideoAdRewardedEvent;
        Rewarded.Closed += OnRewardedVideoAdClosedEvent;
        Rewarded.ShowFailed += OnRewardedVideoAdFailedEvent;
    }

    void ClearInterstitialCallbacks()
    {
        Interstitial.ShowFailed -= OnInterstitialAdFailedEvent;
        Interstitial.Closed -= OnInterstitialAdClosedEvent;
    }

    void InitInterstitialCallbacks()
    {
        Interstitial.ShowFailed += OnInterstitialAdFailedEvent;
        Interstitial.Closed += OnInterstitialAdClosedEvent;
    }

    void OnBannerLoadEvent() => ReportBanner(loaded: true);

    void OnBannerFailedEvent() => ReportBanner(loaded: false);

    void ReportBanner(bool loaded)
    {
        // Unsubscribes before raising the hook, so a hook that calls LoadBanner again keeps its
        // new subscriptions.
        StopAwaitingBanner();
        RaiseBannerHook(loaded);
    }

    void StopAwaitingBanner()
    {
        Banner.Loaded -= OnBannerLoadEvent;
        Banner.LoadFailed -= OnBannerFailedEvent;
    }

    /// <summary>
    /// For an interstitial, closing is the completion; for a rewarded ad, closing counts as a
    /// cancel unless the reward was answered first.
    /// </summary>
    void OnInterstitialAdClosedEvent(PublisherAdInfo info) => Finish(Interstitial, info, completed: true);

    void OnInterstitialAdFailedEvent(PublisherAdInfo info) => Finish(Interstitial, info, completed: false);

    void OnRewardedVideoAdRewardedEvent(PublisherAdInfo info) => Finish(Rewarded, info, completed: true);

    void OnRewardedVideoAdClosedEvent(PublisherAdInfo info) => Finish(Rewarded, info, completed: false);

    void OnRewardedVideoAdFailedEvent(PublisherAdInfo info) => OnRewardedVideoAdClosedEvent(info);

    /// <summary>
    /// Answer ignores the event if another format, or nothing, is pending, but the high-value
    /// reload happens either way. Normal placements are not reloaded here.
    /// </summary>
    void Finish(PublisherAd ad, PublisherAdInfo info, bool completed)
    {
        Answer(info.AdType, completed);
        if (info.PlacementType == PlacementType.HighValue)
            ad.Load(PlacementType.HighValue);
    }
}
