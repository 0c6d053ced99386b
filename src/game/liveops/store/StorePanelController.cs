/*
 * Runs the store panel around one array of pack cells. InitPanel wakes the cells before the badges
 * are read, because HasKeys is false until a cell has loaded its row, and then attaches the event
 * handlers that OnRemove takes off again. Each opening refreshes the cells, the side widgets and
 * the wallet, then starts a scroll if ScrollToCategory asked for one; closing drops that request.
 * Between openings, inventory, ad and level events keep the HUD button and its badges current.
 */
namespace Valdrenn.LiveOps;

/// <summary>The store: a list of pack cells, the wallet, and the HUD button that leads there.</summary>
public sealed partial class StorePanelController : GamePanelController<StorePanelController>
{
    const string DayKey = "daily_shop_day";

    public required Button CloseButton { get; init; }
    public required Label HCtext { get; init; }
    public required PackController[] PackControllers { get; init; }
    public required DailyRVSkipCount DailyRVSkipCount { get; init; }
    public required HCCouponController CouponController { get; init; }
    public required Button StoreHUDButton { get; init; }

    /// <summary>The big badge, which shows a key that would open a chest.</summary>
    public required SceneObject HUDNotification { get; init; }

    public required Image HUDNotificationIcon { get; init; }

    /// <summary>The small badge, for a gift that waits.</summary>
    public required SceneObject HUDSmallNotification { get; init; }

    static InventoryController Inventory => InventoryController.Instance;

    protected override void InitPanel()
    {
        foreach (var pack in PackControllers)
            pack.AwakeInit();
        // Comes before the badges, since a new day clears a collected ad gift and restarts its
        // count, which decides whether a gift waits.
        CheckDailyShopUpdate();
        UpdateNotification();
        StoreHUDButton.Clicked += Display;
        CloseButton.Clicked += Close;
        var opened = PlayerLevelXPController.Instance.level >= GameConfig.UnlockStoreAtLevel;
        StoreHUDButton.Owner.SetActive(opened);
        // Listens only while locked; EnableStore detaches itself once the level is reached, and
        // the second removal in OnRemove then does nothing.
        if (!opened)
            PlayerLevelXPController.Instance.onLevelUp += EnableStore;
        Inventory.onStackAdded += OnStackChanged;
        Inventory.onStackRemoved += OnStackChanged;
        Ads.onRVSkipSuccessful += OnRVSkipSuccessful;
        Ads.onRVWatched += UpdateNotification;
    }

    /// <summary>
    /// The cells' Init asks IAPManager for localized prices, so it has to wait until purchasing is
    /// ready.
    /// </summary>
    protected override void OnBegin() =>
        StartRoutine(IAPManager.WhenReady(() => Array.ForEach(PackControllers, pack => pack.Init())));

    protected override void OnRemove()
    {
        base.OnRemove();
        PlayerLevelXPController.Instance.onLevelUp -= EnableStore;
        Inventory.onStackAdded -= OnStackChanged;
        Inventory.onStackRemoved -= OnStackChanged;
        Ads.onRVSkipSuccessful -= OnRVSkipSuccessful;
        Ads.onRVWatched -= UpdateNotification;
    }

    protected override void DisplayInternal()
    {
        foreach (var pack in PackControllers)
            pack.OnDisplay();
        DailyRVSkipCount.Refresh();
        CouponController.Refresh();
        UpdateHCWAllet();
        if (scrollTocategory)
            ExecuteScrollToCategory();
    }

    protected override void CloseInternal()
    {
        // The small badge follows gift state, which can change while the player is in the store.
        UpdateNotification();
        StopWaitingScroll();
        ScrollListContainer.Scroll = 0;
        scrollTocategory = false;
    }

    // A new day is noticed at a scene's start only, and the very first day resets nothing.
    void CheckDailyShopUpdate()
    {
        var day = Database.Instance.GetData(DayKey, -1);
        if (day >= 0 && day != Time.Now.Day)
        {
            foreach (var pack in PackControllers)
                pack.OnDailyShopUpdate();
            DailyRVSkipCount.OnDailyShopUpdate();
        }
        Database.Instance.SetData(DayKey, Time.Now.Day, save: true);
    }

    void EnableStore()
    {
        if (PlayerLevelXPController.Instance.level < GameConfig.UnlockStoreAtLevel)
            return;
        StoreHUDButton.Owner.SetActive(true);
        PlayerLevelXPController.Instance.onLevelUp -= EnableStore;
    }

    void UpdateNotification()
    {
        // The first match wins, so the order of PackControllers decides whose key is shown.
        var openable = Array.Find(PackControllers, static pack => pack.HasKeys);
        // The test reads the badge's state from before this update, so the sprite must be chosen
        // ahead of the SetActive below.
        if (openable is not null && !HUDNotification.IsActive)
            HUDNotificationIcon.Sprite = openable.KeySprite;
        HUDNotification.SetActive(openable is not null);
        HUDSmallNotification.SetActive(openable is null
        && (AdMegaGiftPackController.IsWaiting || RoyalNoAdsPackController.IsGiftWaiting));
    }

    void UpdateHCWAllet() => HCtext.Text = ConversionUtils.ToAA(Inventory.GetCount(ItemIds.Gems));

    void OnStackChanged(string itemId, int amount)
    {
        // A closed store can skip the wallet, as DisplayInternal fills it at each opening.
        if (IsOpen())
            UpdateHCWAllet();
        UpdateNotification();
    }

    void OnRVSkipSuccessful(int remaining) => DailyRVSkipCount.Refresh();
}
