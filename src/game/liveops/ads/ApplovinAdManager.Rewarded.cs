/*
 * Turns the mediation service's rewarded-ad events into the single answer a caller of ShowRewarded
 * waits for. InitRewardedVideo subscribes the handlers, LoadRewardedAd asks for an ad, and the
 * load event stores the unit id ShowRewarded needs. ShowRewarded registers its callbacks with
 * AwaitAnswer, and the reward, close or failure event settles them through Answer.
 */
namespace Valdrenn.LiveOps;

// A rewarded ad completes with its reward, and is cancelled when it is closed before that.
public partial class ApplovinAdManager
{
    string receivedAdUnitRewardedId = "";

    public event Action? onRewardedAdLoadedEventCallback;
    public event Action? onRewardedAdLoadFailedEventCallback;
    public event Action? onRewardedAdDisplayedEventCallback;
    public event Action? onRewardedAdClickedEventCallback;
    public event Action? onRewardedAdRevenuePaidEventCallback;
    public event Action? onRewardedAdHiddenEventCallback;
    public event Action? onRewardedAdReceivedRewardEventCallback;

    /// <summary>
    /// Adds handlers without removing earlier ones, so a second call would make each event run them
    /// twice.
    /// </summary>
    public virtual void InitRewardedVideo()
    {
        if (ApplovinRewardedVideoId == "")
            return;
        var ad = Mediation.Rewarded;
        ad.Loaded += OnRewardedAdLoadedEvent;
        ad.LoadFailed += OnRewardedAdLoadFailedEvent;
        ad.Displayed += OnRewardedAdDisplayedEvent;
        ad.Clicked += OnRewardedAdClickedEvent;
        ad.RevenuePaid += OnRewardedAdRevenuePaidEvent;
        ad.Hidden += OnRewardedAdHiddenEvent;
        ad.DisplayFailed += OnRewardedAdFailedToDisplayEvent;
        ad.RewardReceived += OnRewardedAdReceivedRewardEvent;
    }

    public void LoadRewardedAd()
    {
        if (ApplovinRewardedVideoId != "")
            Mediation.Rewarded.Load(ApplovinRewardedVideoId);
    }

    public virtual bool IsRewardedVideoReady(bool highvalue) => Mediation.Rewarded.IsReady(ApplovinRewardedVideoId);

    public virtual void ShowRewarded(string placementId, Action? complete, Action? cancel, bool highvalue)
    {
        // An empty id means no load event has come since the start. Cancel then runs at once, and
        // an earlier pending show keeps its callbacks.
        if (receivedAdUnitRewardedId == "" || !IsRewardedVideoReady(highvalue))
        {
            LoadRewardedAd();
            cancel?.Invoke();
            return;
        }
        AwaitAnswer(AdFormat.Rewarded, complete, cancel);
        Mediation.Rewarded.Show(receivedAdUnitRewardedId);
        Analytics.SendRVView(placementId);
    }

    void OnRewardedAdLoadedEvent(string unitId)
    {
        receivedAdUnitRewardedId = unitId;
        onRewardedAdLoadedEventCallback?.Invoke();
        // True only when a pending rewarded show has failed to display, so an ordinary preload
        // does not open an ad by itself.
        if (IsRetrying(AdFormat.Rewarded))
            Mediation.Rewarded.Show(unitId);
    }

    void OnRewardedAdLoadFailedEvent()
    {
        onRewardedAdLoadFailedEventCallback?.Invoke();
        Answer(AdFormat.Rewarded, completed: false);
    }

    void OnRewardedAdDisplayedEvent() => onRewardedAdDisplayedEventCallback?.Invoke();

    /// <summary>
    /// With RetryAttemptBeforeFail at 5, failures one to four load again, and the fifth runs the
    /// load-failed handler, which cancels the show.
    /// </summary>
    void OnRewardedAdFailedToDisplayEvent() => RetryDisplay(AdFormat.Rewarded, LoadRewardedAd, OnRewardedAdLoadFailedEvent);

    void OnRewardedAdClickedEvent() => onRewardedAdClickedEventCallback?.Invoke();

    void OnRewardedAdRevenuePaidEvent() => onRewardedAdRevenuePaidEventCallback?.Invoke();

    void OnRewardedAdReceivedRewardEvent()
    {
        onRewardedAdReceivedRewardEventCallback?.Invoke();
        Answer(AdFormat.Rewarded, completed: true);
    }

    void OnRewardedAdHiddenEvent()
    {
        onRewardedAdHiddenEventCallback?.Invoke();
        // After a reward the pending show is already cleared, so this cancels nothing.
        Answer(AdFormat.Rewarded, completed: false);
        LoadRewardedAd();
    }
}
