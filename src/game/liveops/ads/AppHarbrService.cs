/*
 * Hands ad units to the ad-quality service, withdraws them by format and passes on its reports of
 * blocked ads. Initialize comes first: it waits for the remote settings and, only if they switch
 * the service on, starts AdQuality and subscribes to its event. Until AppHarbrEnabled is set,
 * watching and unwatching do nothing. Each format has its own set of units, which Watch fills and
 * Unwatch empties.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Valdrenn.LiveOps;

/// <summary>The placement id is the blocked ad's unit id.</summary>
public sealed record AdBlockedIncidentData(string PlacementId, bool ShouldLoadNewAd);

/// <summary>
/// Has the ad-quality service watch the ads that are loaded. Switched off, as by default, it only reports itself ready.
/// </summary>
public static class AppHarbrService
{
    static readonly HashSet<string> _watchedBanners = [];
    static readonly HashSet<string> _watchedInterstitials = [];
    static readonly HashSet<string> _watchedRewarded = [];

    public static event Action<AdBlockedIncidentData>? InterstitialBlocked;
    public static event Action<AdBlockedIncidentData>? RewardedBlocked;

    public static bool Initialized { get; private set; }
    public static bool AppHarbrEnabled { get; private set; }

    public static async Task Initialize(string androidApiKey, string iosApiKey)
    {
        // The settings below are read only once the remote configuration is there. The wait polls
        // every 30 milliseconds and has no time limit.
        while (!RemoteConfig.IsInitialized)
            await MainThread.Delay(TimeSpan.FromMilliseconds(30));
        AppHarbrEnabled = DVR.AppHarbrEnabled;
        if (AppHarbrEnabled)
        {
            await AdQuality.Start(new()
            {
                AndroidApiKey = androidApiKey,
                IosApiKey = iosApiKey,
                MuteAutoplaySound = DVR.AppHarbrMuteAutoplaySoundAds,
                Debug = new()
                {
                    Enabled = DVR.AppHarbrDebugBlockAllAds,
                    BlockAllAds = DVR.AppHarbrDebugBlockAllAds,
                    ReportAll = false,
                    BlockedDomains = null,
                },
                InterstitialTimeLimit = DVR.AppHarbrInterstitialAdTimeLimit,
                RewardedTimeLimit = DVR.AppHarbrRewardedAdTimeLimit,
                FullScreenTimeLimit = 0,
                TargetedNetworks = ReadNetworks(DVR.AppHarbrTargetedAdNetworks),
                InterstitialLimitNetworks = ReadNetworks(DVR.AppHarbrInterstitialAdTimeLimitNetworks),
                RewardedLimitNetworks = ReadNetworks(DVR.AppHarbrRewardedAdTimeLimitNetworks),
                FullScreenLimitNetworks = null,
            });
            AdQuality.AdBlocked += OnAdBlocked;
        }
        // Set when the service is switched off too, so code that waits for it can go on. If
        // AdQuality.Start throws, it stays false and the exception reaches whoever awaits the
        // task.
        Initialized = true;
    }

    public static Task WatchBanner(string bannerAdId) => Watch(AdFormat.Banner, _watchedBanners, bannerAdId);

    public static Task WatchInterstitial(string interstitialAdId) =>
        Watch(AdFormat.Interstitial, _watchedInterstitials, interstitialAdId);

    public static Task WatchRewarded(string rewardedVideoAdId) => Watch(AdFormat.Rewarded, _watchedRewarded, rewardedVideoAdId);

    public static void UnwatchBanners() => Unwatch(AdFormat.Banner, _watchedBanners);

    public static void UnwatchInterstitials() => Unwatch(AdFormat.Interstitial, _watchedInterstitials);

    public static void UnwatchRewarded() => Unwatch(AdFormat.Rewarded, _watchedRewarded);

    /// <summary>A unit the service refused stays in the set: it is not handed over again.</summary>
    static Task Watch(AdFormat format, HashSet<string> watched, string unitId)
    {
        // Add returns false for an id already in the set, so a repeated call hands nothing over.
        // While the service is off, Add is not reached and the set stays empty.
        if (AppHarbrEnabled && watched.Add(unitId))
        {
            try
            {
                AdQuality.Watch(format, unitId);
            }
            catch (Exception)
            {
                // The ads go on unwatched.
            }
        }
        // The work is done by now and a refusal was caught above, so awaiting this task neither
        // waits nor throws.
        return Task.CompletedTask;
    }

    /// <summary>A refusal of the service leaves the set as it was.</summary>
    static void Unwatch(AdFormat format, HashSet<string> watched)
    {
        if (!AppHarbrEnabled)
            return;
        foreach (var unitId in watched)
            AdQuality.Unwatch(format, unitId);
        // Once the set is empty, a later Watch can hand the same units over again.
        watched.Clear();
    }

    /// <summary>
    /// An incident of another format, such as a banner, matches neither branch and is not passed
    /// on.
    /// </summary>
    static void OnAdBlocked(AdIncident incident)
    {
        if (incident.Format == AdFormat.Interstitial)
            InterstitialBlocked?.Invoke(new(incident.UnitId, incident.ShouldLoadNewAd));
        else if (incident.Format == AdFormat.Rewarded)
            RewardedBlocked?.Invoke(new(incident.UnitId, incident.ShouldLoadNewAd));
    }

    static AdNetwork[]? ReadNetworks(string json)
    {
        try
        {
            // Unknown names are filtered out first, because Enum.Parse would throw an
            // ArgumentException, which the catch below does not take. The match is case-sensitive.
            var known = JArray.Parse(json).Select(name => name.ToString()).Where(Enum.GetNames<AdNetwork>().Contains);
            // A list without one known name, such as an empty array, gives null, just as text that
            // is not a JSON array does.
            return known.Select(Enum.Parse<AdNetwork>).ToArray() is { Length: > 0 } networks ? networks : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
