namespace Valdrenn.LiveOps;

/// <summary>
/// Warns of an interstitial with a short countdown, which any interruption starts afresh, and then shows it. While the gate
/// is shut or no ad is ready it only hides.
/// </summary>
public sealed class AdInterCounterController : SceneSingleton<AdInterCounterController>
{
    float adCounter;

    /// <summary>Also while the purchases are not known yet.</summary>
    bool isNoAdsActive;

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

    protected override void OnCreateSingleton()
    {
        Reset();
        isNoAdsActive = Ads.IsNoAdsActive() || !IAPManager.Initialized;
    }

    protected override void OnBegin() => StartRoutine(IAPManager.WhenReady(() =>
    {
        isNoAdsActive = Ads.IsNoAdsActive();
        if (!isNoAdsActive)
            NoAdsButtonHUD.onNoAdsRewarded += OnNoAdsPurchased;
    }));

    protected override void OnRemove() => NoAdsButtonHUD.onNoAdsRewarded -= OnNoAdsPurchased;

    protected override void Tick()
    {
        if (adCounter < AdCounter && IsAdDue)
        {
            adCounter += Time.Delta;
            if (IsInterrupted)
                Reset();
            else
                ShowCountdown();
            // At its end exactly as well: a count that stood on its end would never move again.
            if (adCounter >= AdCounter)
            {
                Reset();
                Ads.ShowInterstitialAd("gameplay_inter", OnInterShownSuccess, OnInterShownFail);
            }
        }
        // The gate closing or the ad going only hides it: the count goes on from there when both come back.
        else if (AdCounterContainer.IsActive)
        {
            AdCounterContainer.SetActive(false);
        }
    }

    void Reset()
    {
        adCounter = 0;
        AdCounterContainer.SetActive(false);
    }

    /// <summary>The whole seconds left and one more: a five-second countdown reads 5, 4, 3, 2, 1.</summary>
    void ShowCountdown()
    {
        AdCounterText.Text = DataLoader.Instance.GetLocalized("UI.Label.AdIn", (int)(AdCounter - adCounter) + 1);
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
