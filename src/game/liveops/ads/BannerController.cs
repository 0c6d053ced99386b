/*
 * Decides tick by tick whether the banner is visible, and removes it once no-ads is active.
 * OnBegin restores the saved timer and hands SetUp to IAPManager.WhenReady; SetUp destroys the
 * banner, starts it, or asks the facade to load it. StartBanner then lets Tick compare the wanted
 * state with the last one applied. The loaded flag and the session timer are static, so a later
 * controller carries on from them.
 */
namespace Valdrenn.LiveOps;

/// <summary>
/// Shows the banner once its timers have run out, whenever nothing else is on screen. A scene holds at most one.
/// </summary>
public sealed class BannerController : Component
{
    const string FirstTimeKey = "banner_first_time";

    static bool bannerLoaded;
    static float bannerFreeSessionTime;

    float bannerFirstTime;
    bool bannerDestroyed;
    /// <summary>
    /// False until StartBanner, so Tick counts time but leaves visibility alone before the banner
    /// has loaded.
    /// </summary>
    bool executeBannerCheck;
    bool bannerHide;

    static ApplovinAdManager Facade => AssetSingleton<ApplovinAdManager>.Instance;

    public static bool IsNoAdsPurchased() => Ads.IsNoAdsActive();

    public void StartBanner()
    {
        executeBannerCheck = true;
        UpdateBannerVisibility();
    }

    protected override void OnBegin()
    {
        bannerFirstTime = Database.Instance.GetData(FirstTimeKey, 0f);
        StartRoutine(IAPManager.WhenReady(SetUp));
    }

    protected override void Tick()
    {
        if (bannerDestroyed)
            return;
        UpdateBannerTimes();
        if (executeBannerCheck && ShouldHideBanner() != bannerHide)
            UpdateBannerVisibility();
    }

    protected override void OnRemove()
    {
        // Both events outlive this component. Removing a handler that was not added does nothing,
        // so this holds for every path through SetUp.
        NoAdsButtonHUD.onNoAdsRewarded -= OnNoAdsPurchased;
        Facade.onBannerLoadedEventCallback -= OnBannerLoadedEvent;
    }

    void SetUp()
    {
        if (Ads.IsNoAdsActive())
        {
            DestroyBanner();
            return;
        }
        if (bannerLoaded)
        {
            StartBanner();
        }
        else
        {
            // Subscribed before the load, so an answer raised during LoadBanner is not missed.
            Facade.onBannerLoadedEventCallback += OnBannerLoadedEvent;
            Facade.LoadBanner();
        }
        NoAdsButtonHUD.onNoAdsRewarded += OnNoAdsPurchased;
    }

    void OnBannerLoadedEvent()
    {
        bannerLoaded = true;
        StartBanner();
    }

    /// <summary>
    /// One true condition is enough to hide. The timers compare with less-than, so a banner becomes
    /// possible exactly when a timer reaches its limit.
    /// </summary>
    bool ShouldHideBanner() =>
        !DVR.EnableBanner
        || bannerDestroyed
        || DialogPanelController.Instance?.IsActive() == true
        || SceneCacheController.IsAnyPanelOpen
        || !InternetConnectivityCheck.Instance.IsAvailable()
        || bannerFreeSessionTime < DVR.TimerBannerSessionAdFree
        || bannerFirstTime < DVR.FirstBannerSeconds;

    void UpdateBannerVisibility()
    {
        bannerHide = ShouldHideBanner();
        if (bannerHide)
            Facade.HideBanner();
        else
            Facade.ShowBanner();
    }

    void UpdateBannerTimes()
    {
        bannerFreeSessionTime += Time.Delta;
        bannerFirstTime += Time.Delta;
        // Saved each tick, so the wait for a first banner continues after a restart; the session
        // timer is not saved.
        Database.Instance.SetData(FirstTimeKey, bannerFirstTime, save: true);
    }

    void OnNoAdsPurchased()
    {
        if (!bannerDestroyed)
            DestroyBanner();
        NoAdsButtonHUD.onNoAdsRewarded -= OnNoAdsPurchased;
    }

    void DestroyBanner()
    {
        // Hiding comes first because the base facade's DestroyBanner does nothing while
        // DVR.EnableBanner is off.
        Facade.HideBanner();
        Facade.DestroyBanner();
        bannerDestroyed = true;
    }
}
