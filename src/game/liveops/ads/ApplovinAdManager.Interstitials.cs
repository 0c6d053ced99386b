/*
 * Loads and shows interstitials through Mediation and turns its events into an answer for the
 * caller. InitInterstitials hooks up the handlers, the load event records the unit, and
 * ShowInterstitial registers the callbacks and shows that unit. The handlers then report through
 * Answer, and a hidden ad starts the load of the next.
 */
namespace Valdrenn.LiveOps;

// An interstitial completes as soon as it is displayed.
public partial class ApplovinAdManager
{
    /// <summary>
    /// Set by the load event; until a first load is reported, ShowInterstitial cancels instead of
    /// showing.
    /// </summary>
    string receivedAdUnitInterstitialId = "";

    public event Action? onInterstitialLoadedEventCallback;
    public event Action? onInterstitialLoadFailedEventCallback;
    public event Action? onInterstitialDisplayedEventCallback;
    public event Action? onInterstitialClickedEventCallback;
    public event Action? onInterstitialHiddenEventCallback;

    /// <summary>
    /// Call it once: a second call would subscribe the handlers again, and each event would be
    /// handled twice.
    /// </summary>
    public virtual void InitInterstitials()
    {
        if (ApplovinInterstitialId == "")
            return;
        var ad = Mediation.Interstitial;
        ad.Loaded += OnInterstitialLoadedEvent;
        ad.LoadFailed += OnInterstitialLoadFailedEvent;
        ad.Displayed += OnInterstitialDisplayedEvent;
        ad.Clicked += OnInterstitialClickedEvent;
        ad.Hidden += OnInterstitialHiddenEvent;
        ad.DisplayFailed += OnInterstitialAdFailedToDisplayEvent;
    }

    public virtual void LoadInterstitial()
    {
        if (ApplovinInterstitialId != "")
            Mediation.Interstitial.Load(ApplovinInterstitialId);
    }

    /// <summary>
    /// Forcing lifts only the remote switch; an ad must still be loaded.
    /// </summary>
    public virtual bool IsInterstitialReady(bool highvalue, bool forced) =>
        Mediation.Interstitial.IsReady(ApplovinInterstitialId) && AllowsInterstitial(forced);

    /// <summary>Calls neither callback while interstitials are switched off remotely.</summary>
    public virtual void ShowInterstitial(string placementId, Action? complete, Action? cancel, bool highvalue, bool forced)
    {
        if (!AllowsInterstitial(forced))
            return;
        if (receivedAdUnitInterstitialId == "" || !IsInterstitialReady(highvalue, forced))
        {
            LoadInterstitial();
            cancel?.Invoke();
            return;
        }
        // Registered before Show, so that an event raised during that call already finds its
        // callbacks.
        AwaitAnswer(AdFormat.Interstitial, complete, cancel);
        Mediation.Interstitial.Show(receivedAdUnitInterstitialId);
        Analytics.SendInterView(placementId);
    }

    protected static bool AllowsInterstitial(bool forced) => forced || DVR.EnableInterstitial;

    void OnInterstitialLoadedEvent(string unitId)
    {
        receivedAdUnitInterstitialId = unitId;
        onInterstitialLoadedEventCallback?.Invoke();
        // While a failed display is being retried, the newly loaded ad is shown at once, without
        // another request from the caller.
        if (IsRetrying(AdFormat.Interstitial))
            Mediation.Interstitial.Show(unitId);
    }

    void OnInterstitialLoadFailedEvent()
    {
        onInterstitialLoadFailedEventCallback?.Invoke();
        Answer(AdFormat.Interstitial, completed: false);
    }

    void OnInterstitialDisplayedEvent()
    {
        onInterstitialDisplayedEventCallback?.Invoke();
        Answer(AdFormat.Interstitial, completed: true);
    }

    /// <summary>
    /// Passes on a load for another try, and the load-failed handler for giving up, which answers
    /// that the ad did not complete.
    /// </summary>
    void OnInterstitialAdFailedToDisplayEvent() =>
        RetryDisplay(AdFormat.Interstitial, LoadInterstitial, OnInterstitialLoadFailedEvent);

    void OnInterstitialClickedEvent() => onInterstitialClickedEventCallback?.Invoke();

    void OnInterstitialHiddenEvent()
    {
        onInterstitialHiddenEventCallback?.Invoke();
        // For an ad that was displayed, the answer true has already gone out by now, and this one
        // comes second.
        Answer(AdFormat.Interstitial, completed: false);
        LoadInterstitial();
    }
}
