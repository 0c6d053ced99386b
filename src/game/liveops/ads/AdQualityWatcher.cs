/*
 * Hands ad units to AppHarbrService by format and turns its blocked-ad incidents into requests for
 * a replacement. Start should be awaited before Watch is called, because the service ignores units
 * until it is enabled.
 */
namespace Valdrenn.LiveOps;

/// <summary>Lets the publisher's ad service drive the <see cref="AppHarbrService"/>.</summary>
public sealed class AdQualityWatcher(string androidApiKey, string iosApiKey) : IAdWatcher
{
    public event Action<string>? ReplacementNeeded;

    public Task Start()
    {
        // Subscribed ahead of Initialize, so that no early incident is missed. A second Start
        // would subscribe twice.
        AppHarbrService.InterstitialBlocked += OnBlocked;
        AppHarbrService.RewardedBlocked += OnBlocked;
        return AppHarbrService.Initialize(androidApiKey, iosApiKey);
    }

    public void Watch(AdFormat format, string unitId)
    {
        if (format == AdFormat.Banner)
            AppHarbrService.WatchBanner(unitId);
        else if (format == AdFormat.Interstitial)
            AppHarbrService.WatchInterstitial(unitId);
        else
            AppHarbrService.WatchRewarded(unitId);
    }

    void OnBlocked(AdBlockedIncidentData incident)
    {
        if (incident.ShouldLoadNewAd)
            ReplacementNeeded?.Invoke(incident.PlacementId);
    }
}
