namespace Valdrenn.LiveOps;

/// <summary>Warns of an interstitial with a short countdown, which any interruption starts afresh, and then shows it.</summary>
public sealed class AdInterCounterController : SceneSingleton<AdInterCounterController>
{
    float adCounter;
    int shownSeconds;

    /// <summary>Also while the purchases are not known yet.</summary>
    bool isNoAdsActive = true;

    /// <summary>Carries whether the ad was shown.</summary>
    public event Action<bool>? onInterShown;

    /// <summary>The countdown's length in seconds.</summary>
    public int AdCounter { get; init; } = 5;

    public required SceneObject AdCounterContainer { get; init; }
    public required Label AdCounterText { get; init; }
    public required Slider AdCounterSlider { get; init; }

    bool IsAdDue => !isNoAdsActive && PlayerData.CanShowInterstitial()
        && AssetSingleton<ApplovinAdManager>.Instance.IsInterstitialReady(highvalue: false, forced: false);

    static bool IsInterrupted =>
        CameraHighlightController.IsBusy || SceneCacheController.IsAnyPanelOpen
        || !InternetConnectivityCheck.Instance.IsAvailable();

    protected override void OnCreateSingleton() => Reset();

    protected override void OnBegin() => StartRoutine(IAPManager.WhenReady(() =>
    {
        isNoAdsActive = Ads.IsNoAdsActive();
        if (!isNoAdsActive)
            NoAdsButtonHUD.onNoAdsRewarded += OnNoAdsPurchased;
    }));

    protected override void OnRemove() => NoAdsButtonHUD.onNoAdsRewarded -= OnNoAdsPurchased;

    protected override void Tick()
    {
        if (!IsAdDue || IsInterrupted)
        {
            Reset();
        }
        else if ((adCounter += Time.Delta) < AdCounter)
        {
            ShowCountdown();
        }
        else
        {
            Reset();
            Ads.ShowInterstitialAd("gameplay_inter", OnInterShownSuccess, OnInterShownFail);
        }
    }

    void Reset()
    {
        (adCounter, shownSeconds) = (0, 0);
        AdCounterContainer.SetActive(false);
    }

    void ShowCountdown()
    {
        if ((int)MathF.Ceiling(AdCounter - adCounter) is var seconds && seconds != shownSeconds)
            AdCounterText.Text = DataLoader.Instance.GetLocalized("UI.Label.AdIn", shownSeconds = seconds);
        AdCounterSlider.Value = 1 - adCounter / AdCounter;
        AdCounterContainer.SetActive(true);
    }

    void OnNoAdsPurchased()
    {
        isNoAdsActive = true;
        NoAdsButtonHUD.onNoAdsRewarded -= OnNoAdsPurchased;
    }

    void OnInterShownSuccess() => onInterShown?.Invoke(true);

    void OnInterShownFail() => onInterShown?.Invoke(false);
}
