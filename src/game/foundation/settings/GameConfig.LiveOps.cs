/*
 * Sets when the store, its offers and the prompts appear, and what ads may give. The two daily
 * allowances for players without ads are read from DVR each time, while the other values are fixed
 * when the asset is built.
 */
namespace Valdrenn.Foundation;

// The store, ads and prompts.
public sealed partial record GameConfig
{
    public int AppRatingLevelInterval { get; init; } = 6;
    public int AppNotifRequestLevel { get; init; } = 6;

    /// <summary>When the survey character shows; -1 for never.</summary>
    public int FormAtLevel { get; init; } = 10;

    public int UnlockStoreAtLevel { get; init; }
    /// <summary>
    /// By default 86,400 seconds, which is one day.
    /// </summary>
    public int HCCouponDuration { get; init; } = 86400;
    public int MaxAmountResourceFromIAPPacks { get; init; } = 20000;
    public int AdMegaGiftPackWatchCount { get; init; } = 10;

    public int ShowNoAdsPopupEveryInterAmount { get; init; }
    public int ShowNoAdsPopupAtLevel { get; init; }
    public int ShowNoAdsPopupEveryLevelUp { get; init; }
    public int FreeDailyRVVideoCount => DVR.RvNoadsDailySkips;
    public int FreeDailyDoubleRewardCount => DVR.RvRoyalNoadsDailyDoubles;

    public float DynamicRVShowInitialDelay { get; init; } = 60;
    public float DynamicRVShowDelayRoyal { get; init; } = 20;
    /// <summary>
    /// A divisor, so it must not be 0; the default halves.
    /// </summary>
    public int DynamicRVPotionDivider { get; init; } = 2;
    public int DynamicRVMinResourceAmount { get; init; } = 20;
    public int DoubleRVhighValueItemsCount { get; init; }
    public string[] RVDoubleRewardhighValueItems { get; init; } = [];
}
