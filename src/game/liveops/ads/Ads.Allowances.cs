/*
 * Answers what the player's purchases and today's counters allow, with the counters kept in the
 * Database under the keys below. Basic no-ads brings daily skips of rewarded ads; royal no-ads
 * brings free doublings and makes the rewarded ad features unavailable. The limiter compares the
 * lifetime count of watched ads with the count that OnGameEnter noted when the day turned.
 */
namespace Valdrenn.LiveOps;

// What the player owns, and how many ads, skips and doublings a day allows.
public static partial class Ads
{
    public const string NoAdsProduct = "no_ads";
    public const string RoyalNoAdsProduct = "royal_no_ads";
    public const string RoyalUpgradeProduct = "upgrade_royal_no_ads";

    /// <summary>
    /// Needs its own test wherever it may occur, since any elapsed time or count is at least -1 and
    /// would pass the comparison. As a delay it lets royal no-ads open without a wait, but turns
    /// the limiter off.
    /// </summary>
    const int Off = -1;
    const string DayKey = "ads_day";
    const string WatchedKey = "rv_watched";
    const string WatchedAtDayStartKey = "rv_at_day_start";
    const string SkipsKey = "daily_rv_skips";
    const string FreeDoublesKey = "daily_free_double_rewards";
    const string HighValueDoublesKey = "double_reward_high_value_items";
    const string HighValueDayKey = "double_reward_high_value_items_dateday";

    static GameConfig Settings => AssetSingleton<GameConfig>.Instance;

    /// <summary>Called as each gameplay scene is created, so the ad day never turns in the middle of one.</summary>
    public static void OnGameEnter()
    {
        if (Database.Instance.GetData(DayKey, 0) != Time.Now.Day)
        {
            // The count is stored before the day, so if the game stops between the two, the next
            // entry does both again.
            Store(WatchedAtDayStartKey, GetTotalRVCount());
            Store(DayKey, Time.Now.Day);
        }
        UnwatchAdsIfNoAdsActive();
    }

    public static bool IsBasicNoAdsActive() => Purchases.IsOwned(NoAdsProduct);

    public static bool IsRoyalNoAdsActive() => Purchases.IsOwned(RoyalNoAdsProduct) || Purchases.IsOwned(RoyalUpgradeProduct);

    public static bool IsNoAdsActive() => IsBasicNoAdsActive() || IsRoyalNoAdsActive();

    public static bool IsRoyalNoAdsUnlocked() =>
        DVR.EnableRoyalNoads && (DVR.RoyalNoAdsDelay == Off || HasPlayedForDays(DVR.RoyalNoAdsDelay));

    public static int GetTotalRVCount() => Database.Instance.GetData(WatchedKey, 0);

    public static void RegisterRVWatched() => Database.Instance.Add(WatchedKey, 1);

    public static bool IsRVLimiterOn() => DVR.RvLimiterDelay != Off && HasPlayedForDays(DVR.RvLimiterDelay);

    /// <summary>
    /// With 57 ads in all, 50 of them at the day's start, and a limit of 7, the difference is 7 and
    /// the limit is hit. Skipped ads count too, because a skip is also registered as watched.
    /// </summary>
    public static bool IsRVLimitHit() =>
        DVR.RvLimiterLimit != Off && GetTotalRVCount() - Database.Instance.GetData(WatchedAtDayStartKey, 0) >= DVR.RvLimiterLimit;

    public static bool IsRVLimited() => IsRVLimiterOn() && IsRVLimitHit();

    public static bool IsRVFeatureAvailable() => !IsRoyalNoAdsActive() && !IsRVLimited();

    /// <summary>
    /// Until a count has been stored, the full daily number from the settings stands.
    /// </summary>
    public static int GetRVSkipCount() => Database.Instance.GetData(SkipsKey, Settings.FreeDailyRVVideoCount);

    public static bool IsRVSkipAvailable() => IsBasicNoAdsActive() && GetRVSkipCount() > 0;

    public static void ResetRVSkipCount() => Store(SkipsKey, Settings.FreeDailyRVVideoCount);

    public static void ConsumeRVSkips()
    {
        if (IsRVSkipAvailable())
            Store(SkipsKey, GetRVSkipCount() - 1);
    }

    public static int GetFreeDoubleRewardCount() =>
        Database.Instance.GetData(FreeDoublesKey, Settings.FreeDailyDoubleRewardCount);

    public static bool IsFreeDoubleRewardAvailable() => IsRoyalNoAdsActive() && GetFreeDoubleRewardCount() > 0;

    public static void ResetFreeDoubleRewardCount() => Store(FreeDoublesKey, Settings.FreeDailyDoubleRewardCount);

    public static void ConsumeFreeDoubleReward()
    {
        if (IsFreeDoubleRewardAvailable())
            Store(FreeDoublesKey, GetFreeDoubleRewardCount() - 1);
    }

    /// <summary>Rewards with a high-value item can be doubled only a few times a day.</summary>
    public static bool CanDoubleReward(IReadOnlyDictionary<string, int> rewards)
    {
        // A reward key may carry a suffix after a question mark: "gem?2" matches the id "gem" by
        // the part in front. Rewards without a listed item return here and never touch the day's
        // count.
        if (!Settings.RVDoubleRewardhighValueItems.Any(id => rewards.Keys.Any(key => key == id || key.Split('?')[0] == id)))
            return true;
        // Must come before the count is read, as the first check on a new day refills it.
        if (StartsNewDay(HighValueDayKey))
            Store(HighValueDoublesKey, Settings.DoubleRVhighValueItemsCount);
        return Database.Instance.GetData(HighValueDoublesKey, 0) > 0;
    }

    /// <summary>
    /// It is not told the reward, so the caller decides which doublings count. The count stops at
    /// zero.
    /// </summary>
    public static void ConsumeDoubleReward()
    {
        if (Database.Instance.GetData(HighValueDoublesKey, 0) > 0)
            Database.Instance.Add(HighValueDoublesKey, -1);
    }

    public static void UnwatchAdsIfNoAdsActive() => SceneAttachment.AttachRoutine(UnwatchRemovedFormats());

    static IEnumerator<Wait> UnwatchRemovedFormats()
    {
        while (!IAPManager.Initialized && !AppHarbrService.Initialized)
            yield return Wait.UnscaledSeconds(0.1f);
        if (IsBasicNoAdsActive())
        {
            AppHarbrService.UnwatchBanners();
            AppHarbrService.UnwatchInterstitials();
        }
        if (IsRoyalNoAdsActive())
            AppHarbrService.UnwatchRewarded();
    }

    /// <summary>Notes today's day of the month under the key, and tells whether another one stood there.</summary>
    static bool StartsNewDay(string key)
    {
        if (Database.Instance.GetData(key, 0) == Time.Now.Day)
            return false;
        Store(key, Time.Now.Day);
        return true;
    }

    /// <summary>
    /// Measures elapsed time, not calendar dates: with 2 days, a game first started at 18:00
    /// qualifies 48 hours later, not at the second midnight.
    /// </summary>
    static bool HasPlayedForDays(int days) => (Time.Now - SessionDataController.FirstGameStartTime).TotalDays >= days;

    static void Store(string key, int value) => Database.Instance.SetData(key, value, save: true);
}
