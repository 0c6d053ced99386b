/*
 * Puts interstitials and rewarded ads on screen through the ad manager and reports back through
 * callbacks. An interstitial is shown once the screen has faded, unless it is instant and goes
 * straight to the manager. A rewarded request passes an optional question, after which
 * ConfirmShowRewardedAd either spends a skip or fades the screen and runs PlayRewardedAd. Both
 * ways to a reward end in PayOut.
 */
namespace Valdrenn.LiveOps;

/// <summary>The game's one way to show an ad, with the fade around it and the dialog when it fails.</summary>
public static partial class Ads
{
    const float FadeTime = 0.3f;
    const float ShortHold = 0.2f;
    const float HoldBehindAd = 1;

    /// <summary>Raised for an ad that was watched and for one that was skipped with no-ads.</summary>
    public static event Action? onRVWatched;

    /// <summary>Carries the skips left today.</summary>
    public static event Action<int>? onRVSkipSuccessful;

    static ApplovinAdManager Facade => AssetSingleton<ApplovinAdManager>.Instance;

    /// <summary>Does not ask whether the player owns no-ads; the caller does.</summary>
    public static void ShowInterstitialAd(
        string placementId, Action? onAdComplete = null, Action? onAdFail = null, bool instant = false, bool forced = false)
    {
        // Comes before the checks, so an attempt that fails offline or for want of a loaded ad
        // restarts the interval as well.
        PlayerData.ResetInterInterval();
        if (!IsOnline())
        {
            onAdFail?.Invoke();
            return;
        }
        PlayerData.Save();
        if (!Facade.IsInterstitialReady(highvalue: false, forced))
        {
            Facade.LoadInterstitial();
            onAdFail?.Invoke();
        }
        else if (instant)
        {
            // The caller's own fail callback goes in here, so a failure brings no dialog, unlike
            // in the faded branch.
            Facade.ShowInterstitial(placementId, onAdComplete, onAdFail, DVR.EnableHva, forced);
        }
        else
        {
            FadeIn(() =>
            {
                // Ordered before the ad is shown, with a hold of one second, so the screen is
                // uncovered again whatever the ad answers.
                FadeOut(HoldBehindAd);
                Facade.ShowInterstitial(placementId, onAdComplete, () => OnCancelled(onAdFail), DVR.EnableHva, forced);
            });
        }
    }

    /// <summary>
    /// Asks neither the limiter nor royal no-ads; the caller does. A request during a fade is dropped without a callback,
    /// which absorbs a double tap.
    /// </summary>
    public static void ShowRewardedAd(
        string placementId, Action? onAdComplete, Action? onAdFail = null, bool ignoreConfirmation = true)
    {
        // The question is asked only if the caller passes false and a panel exists; otherwise the
        // request goes straight on.
        if (!ignoreConfirmation && RVConfirmationPanel.Instance is { } question)
            question.Show(() => ConfirmShowRewardedAd(placementId, onAdComplete, onAdFail), null);
        else
            ConfirmShowRewardedAd(placementId, onAdComplete, onAdFail);
    }

    public static void ConfirmShowRewardedAd(string placementId, Action? onAdComplete, Action? onAdFail)
    {
        if (!IsRVSkipAvailable())
        {
            FadeIn(() => PlayRewardedAd(placementId, onAdComplete, onAdFail));
            return;
        }
        // Spent before the payout, so code that reads the count there sees the new one: with 3
        // skips left, the event below carries 2.
        ConsumeRVSkips();
        PayOut(onAdComplete);
        onRVSkipSuccessful?.Invoke(GetRVSkipCount());
    }

    static void PlayRewardedAd(string placementId, Action? onAdComplete, Action? onAdFail)
    {
        // Runs while the screen is faded, so each branch has to order a FadeOut or the game stays
        // covered.
        PlayerData.Save();
        if (!IsOnline())
        {
            Refuse("UI.Confirm.ErrorTitle", "UI.Confirm.ErrorConnect");
        }
        else if (!Facade.IsRewardedVideoReady(highvalue: false))
        {
            Facade.LoadRewardedAd();
            Refuse("UI.Confirm.ErrorTitleAdReady", "UI.Confirm.ErrorRetry");
        }
        else
        {
            FadeOut(HoldBehindAd);
            Facade.ShowRewarded(placementId, OnEarned, () => OnCancelled(onAdFail), DVR.EnableHva);
        }

        void Refuse(string titleKey, string textKey)
        {
            ConfirmationPanel.Required.ShowLocalized(titleKey, textKey);
            FadeOut(ShortHold, onAdFail);
        }

        void OnEarned()
        {
            PlayerData.ResetInterDelayAfterRV();
            PayOut(onAdComplete);
        }
    }

    static void PayOut(Action? onAdComplete)
    {
        // Counted first, so that subscribers and the reward callback find this ad included in the
        // total and in the limiter.
        RegisterRVWatched();
        Guard.Run(onRVWatched);
        onAdComplete?.Invoke();
    }

    static void OnCancelled(Action? onAdFail)
    {
        ConfirmationPanel.Required.ShowLocalized("UI.Confirm.ErrorTitle", "UI.Confirm.ErrorAdDisplay");
        onAdFail?.Invoke();
    }

    /// <summary>
    /// Not a plain query: when offline it also starts a ping.
    /// </summary>
    static bool IsOnline()
    {
        if (InternetConnectivityCheck.Instance.IsAvailable())
            return true;
        InternetConnectivityCheck.Instance.StartPing();
        return false;
    }

    static void FadeIn(Action then) => LoadingScreen.Required.FadeAd(true, then, FadeTime, ShortHold);

    static void FadeOut(float hold, Action? then = null) => LoadingScreen.Required.FadeAd(false, then, FadeTime, hold);
}
