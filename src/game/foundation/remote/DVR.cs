using System.Reflection;
using static Valdrenn.Platform.RemoteConfig;

namespace Valdrenn.Foundation;

/// <summary>
/// The values that the publisher can tune without an update, each with the default that serves until then.
/// Where a level, limit or delay defaults to -1, that stands for "not in force".
/// </summary>
public static class DVR
{
    // Interstitials and the banner; times in seconds.
    public static int InterstitialFrequencySeconds => Get("I_INTERSTITIAL_FREQUENCY_SECONDS", 180);
    /// <summary>
    /// The default is 30 minutes, against 20 for the first banner.
    /// </summary>
    public static int FirstInterstitialSeconds => Get("I_FIRST_INTERSTITIAL_SECONDS", 1800);
    public static bool EnableInterstitial => Get("B_ENABLE_INTERSTITIAL", true);
    public static bool EnableBanner => Get("B_ENABLE_BANNER", true);
    public static int TimerInterstitialSessionAdFree => Get("I_TIMER_INTERSTITIAL_SESSION_AD_FREE", 600);
    public static int InterstitialSecondsAfterRv => Get("I_INTERSTITIAL_SECONDS_AFTER_RV", 600);
    public static int FirstBannerSeconds => Get("I_FIRST_BANNER_SECONDS", 1200);
    public static int TimerBannerSessionAdFree => Get("I_TIMER_BANNER_SESSION_AD_FREE", 600);

    // Rewarded ads and the no-ads products.
    public static int RvChestShowTraderItemAtLevel => Get("I_RV_CHEST_SHOW_TRADER_ITEM_AT_LEVEL", 14);
    public static int RvChestSpawnTimer => Get("I_RV_CHEST_SPAWN_TIMER", 80);
    public static int RvCombatReviveCount => Get("I_RV_COMBAT_REVIVE_COUNT", 1);
    public static int RvCombatTakeAllCount => Get("I_RV_COMBAT_TAKE_ALL_COUNT", 1);
    public static int RvDynamicDelayBetweenOffers => Get("I_RV_DYNAMIC_DELAY_BETWEEN_OFFERS", 10);
    public static int RvDynamicOfferMinLevel => Get("I_RV_DYNAMIC_OFFER_MIN_LEVEL", 3);
    public static bool EnableHva => Get("B_ENABLE_HVA", false);
    public static bool EnableRoyalNoads => Get("B_ENABLE_ROYAL_NOADS", true);
    public static int RvRoyalNoadsDailyDoubles => Get("I_RV_ROYAL_NOADS_DAILY_DOUBLES", 3);
    public static int RvNoadsDailySkips => Get("I_RV_NOADS_DAILY_SKIPS", 3);
    public static int RvHcUnlockAtLevel => Get("I_RV_HC_UNLOCK_AT_LEVEL", -1);
    public static int RvLimiterLimit => Get("I_RV_LIMITER_LIMIT", -1);
    public static int RvLimiterDelay => Get("I_RV_LIMITER_DELAY", -1);
    /// <summary>
    /// Declares turns this key into ROYALNOADSDELAY, which matches the property whatever its
    /// capitals, and answers true for int alone. Renaming the property without its key would make
    /// Declares answer false, though the value would still be read.
    /// </summary>
    public static int RoyalNoAdsDelay => Get("I_ROYAL_NO_ADS_DELAY", -1);
    public static bool EnableAdMegapack => Get("B_ENABLE_AD_MEGAPACK", false);

    // Gem prices.
    public static double HcWorkerCageCostMult => Get("F_HC_WORKER_CAGE_COST_MULT", 1.5);
    public static int HcOrderSkipCost => Get("I_HC_ORDER_SKIP_COST", 60);
    /// <summary>
    /// Read apart from HcOrderSkipCost and not compared with it here, so lowering that one leaves
    /// this at its own value.
    /// </summary>
    public static int HcMinOrderSkipCost => Get("I_HC_MIN_ORDER_SKIP_COST", 20);
    public static int HcWorldDynamicChestCost => Get("I_HC_WORLD_DYNAMIC_CHEST_COST", 40);
    public static int HcCouponStartTime => Get("I_HC_COUPON_START_TIME", 172800);

    // Features, and the player levels that open them.
    public static string DataSheetPath => Get("S_DATA_SHEET_PATH", "Game_Data");
    public static int EbUnlockTraderAt => Get("I_EB_UNLOCK_TRADER_AT", 8);
    public static int EbUnlockKeepUpgradeAt => Get("I_EB_UNLOCK_KEEP_UPGRADE_AT", 8);
    public static bool EnableStoryIntro => Get("B_ENABLE_STORY_INTRO", true);
    public static bool EnableQuests => Get("B_ENABLE_QUESTS", true);
    public static int AppRatingAtLevel => Get("I_APP_RATING_AT_LEVEL", 12);
    /// <summary>
    /// NotificationsManager.InitLocal reads this first. If it is false, that method returns before
    /// isInitialized is set, so cancelling, scheduling and the permission request do nothing;
    /// switching it on later takes effect only with another call to InitLocal.
    /// </summary>
    public static bool EnableLocalNotifications => Get("B_ENABLE_LOCAL_NOTIFICATIONS", true);
    public static int UnlockMapAtLevel => Get("I_UNLOCK_MAP_AT_LEVEL", 11);
    public static bool EnableZuvavidiTower => Get("B_ENABLE_ZUVAVIDI_TOWER", true);

    // The ad-quality service. Its lists are JSON arrays of network names.
    public static bool AppHarbrEnabled => Get("B_APPHARBR_ENABLED", false);
    public static bool AppHarbrMuteAutoplaySoundAds => Get("B_APPHARBR_MUTE_AUTOPLAY_SOUND_ADS", false);
    public static bool AppHarbrDebugBlockAllAds => Get("B_APPHARBR_DEBUG_BLOCK_ALL_ADS", false);
    public static int AppHarbrInterstitialAdTimeLimit => Get("I_APPHARBR_INTERSTITIAL_AD_TIME_LIMIT", 25);
    public static int AppHarbrRewardedAdTimeLimit => Get("I_APPHARBR_REWARDED_AD_TIME_LIMIT", 40);
    /// <summary>
    /// This and the two lists below are handed on as text, with no parsing here; the default is an
    /// empty array, which names no network.
    /// </summary>
    public static string AppHarbrTargetedAdNetworks => Get("S_APPHARBR_TARGETED_AD_NETWORKS", "[]");
    public static string AppHarbrInterstitialAdTimeLimitNetworks => Get("S_APPHARBR_INTERSTITIAL_AD_TIME_LIMIT_NETWORKS", "[]");
    public static string AppHarbrRewardedAdTimeLimitNetworks => Get("S_APPHARBR_REWARDED_AD_TIME_LIMIT_NETWORKS", "[]");

    /// <summary>Whether the game reads that key. An accessor is named after its key, less the prefix.</summary>
    public static bool Declares(string key, Type type) =>
        typeof(DVR).GetProperty(key[2..].Replace("_", ""), BindingFlags.Public | BindingFlags.Static | BindingFlags.IgnoreCase)
            ?.PropertyType == type;
}
