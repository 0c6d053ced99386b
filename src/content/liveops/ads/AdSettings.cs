/*
 * Makes the ad service objects from constants. Facade picks the manager's class by
 * Conditions.AdFacade and returns it as ApplovinAdManager, so a caller handles both choices alike.
 */
namespace Valdrenn.Content;

/// <summary>What the operator would fill in for real ad services. The stand-ins accept any value.</summary>
public static class AdSettings
{
    public const string PlatformName = "placeholder_mediation";

    const string UnsetApiKey = "00000000-0000-0000-0000-000000000000";

    public static IAdWatcher QualityWatcher() => new AdQualityWatcher(androidApiKey: UnsetApiKey, iosApiKey: UnsetApiKey);

    /// <summary>
    /// Only the second choice gets its key and ids here; OrvexAdManager is created with no values
    /// from this class.
    /// </summary>
    public static ApplovinAdManager Facade() => Conditions.AdFacade == AdFacade.Publisher
        ? new OrvexAdManager()
        : new ApplovinAdManager
        {
            Applovin_SDK_key = "placeholder_key",
            ApplovinBannerId = "placeholder_banner",
            ApplovinInterstitialId = "placeholder_interstitial",
            ApplovinRewardedVideoId = "placeholder_rewarded",
        };
}
