namespace Valdrenn.LiveOps;

/// <summary>Hides the mediation service, and turns its many events into one answer per show: complete or cancel.</summary>
public partial class ApplovinAdManager
{
    protected bool waitingCallback;

    Action? onAdCompleteCallback;
    Action? onAdCancelCallback;
    AdFormat? pendingFormat;
    protected int currentAttempt;

    /// <summary>Raised once, at the banner's next load; then both banner hooks are cleared.</summary>
    public event Action? onBannerLoadedEventCallback;

    /// <summary>Raised once, when the banner next fails to load; then both banner hooks are cleared.</summary>
    public event Action? onBannerFailedEventCallback;

    public string Applovin_SDK_key { get; init; } = "";

    // A format whose unit id is empty is never shown.
    public string ApplovinBannerId { get; init; } = "";
    public string ApplovinInterstitialId { get; init; } = "";
    public string ApplovinRewardedVideoId { get; init; } = "";

    public int RetryAttemptBeforeFail { get; init; } = 5;

    public ApplovinAdManager SetConsent(bool consent)
    {
        Mediation.HasUserConsent = consent;
        Mediation.DoNotSell = !consent;
        return this;
    }

    /// <summary>Every scene calls this, so a start that failed is tried again.</summary>
    public virtual ApplovinAdManager Inititalise()
    {
        if (Mediation.IsInitialized || waitingCallback)
            return this;
        waitingCallback = true;
        currentAttempt = 0;
        receivedAdUnitInterstitialId = receivedAdUnitRewardedId = "";
        Mediation.Initialized += OnSDKInitilised;
        Mediation.Start(Applovin_SDK_key, DeviceIdentity.Id);
        return this;
    }

    public virtual void LoadBanner()
    {
        if (ApplovinBannerId == "")
            return;
        StopAwaitingBanner();
        Banner.Loaded += OnBannerLoadedEvent;
        Banner.LoadFailed += OnBannerFailedEvent;
        Mediation.CreateBanner(ApplovinBannerId);
    }

    public virtual void ShowBanner()
    {
        if (ApplovinBannerId == "")
            return;
        Banner.SetBackgroundColor(Color.Black);
        Banner.Show();
    }

    public virtual void HideBanner()
    {
        if (ApplovinBannerId != "")
            Banner.Hide();
    }

    public virtual void DestroyBanner()
    {
        if (ApplovinBannerId != "" && DVR.EnableBanner)
            Banner.Destroy();
    }


    /// <summary>Replaces the callbacks of an earlier show without calling them.</summary>
    protected void AwaitAnswer(AdFormat format, Action? complete, Action? cancel) =>
        (pendingFormat, onAdCompleteCallback, onAdCancelCallback, currentAttempt) = (format, complete, cancel, 0);

    /// <summary>Answers the pending show, unless the event is about the other format.</summary>
    protected void Answer(AdFormat format, bool completed)
    {
        if (pendingFormat != format)
            return;
        var callback = completed ? onAdCompleteCallback : onAdCancelCallback;
        (pendingFormat, onAdCompleteCallback, onAdCancelCallback) = (null, null, null);
        Guard.Run(callback);
    }

    static void OnAdRevenuePaidEvent(AdInfo adInfo) => Analytics.SendAdRevenuePaidEvent(adInfo.AdUnitId, adInfo);

    void OnSDKInitilised(bool succeeded)
    {
        Mediation.Initialized -= OnSDKInitilised;
        waitingCallback = false;
        if (!succeeded)
            return;
        InitInterstitials();
        InitRewardedVideo();
        LoadBanner();
        LoadInterstitial();
        LoadRewardedAd();
        Mediation.RevenuePaid += OnAdRevenuePaidEvent;
    }

    /// <summary>Raises the one hook of the banner's answer, then clears both.</summary>
    protected void RaiseBannerHook(bool loaded)
    {
        (loaded ? onBannerLoadedEventCallback : onBannerFailedEventCallback)?.Invoke();
        onBannerLoadedEventCallback = onBannerFailedEventCallback = null;
    }

    void OnBannerLoadedEvent()
    {
        StopAwaitingBanner();
        RaiseBannerHook(loaded: true);
    }

    void OnBannerFailedEvent()
    {
        StopAwaitingBanner();
        RaiseBannerHook(loaded: false);
    }

    void StopAwaitingBanner()
    {
        Banner.Loaded -= OnBannerLoadedEvent;
        Banner.LoadFailed -= OnBannerFailedEvent;
    }

    /// <summary>Loads the ad again, to show it when it arrives, until too many displays have failed.</summary>
    void RetryDisplay(AdFormat format, Action load, Action giveUp)
    {
        if (pendingFormat == format && ++currentAttempt >= RetryAttemptBeforeFail)
            giveUp();
        else
            load();
    }

    bool IsRetrying(AdFormat format) => pendingFormat == format && currentAttempt > 0;
}
