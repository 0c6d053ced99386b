/*
 * Keeps the map button and its badge up to date. Setup loads the soonest timers, the unit count
 * and the trade vessels from the save; Tick then counts the timers down in memory and looks at the
 * troops, while level-ups and trade changes also ask for a refresh. All of these go through
 * RefreshNotification, which can light the badge from the unlock level on. A lit badge counts as a
 * reason to stay lit, so it lasts until OnButton's fade callback turns it off.
 */
namespace Valdrenn.WorldMap;

/// <summary>
/// The way to the world map, from the camp and the outposts. Its badge tells, from the save alone, that something on the
/// map waits for the player.
/// </summary>
public sealed class SailingButtonHUD : SceneSingleton<SailingButtonHUD>
{
    const string SeenKey = "sailing_notif_seen";
    const float IconDelay = 0.5f, IconFlight = 1.5f;

    public required SceneObject Container { get; init; }

    /// <summary>The badge.</summary>
    public required SceneObject Notification { get; init; }

    public required SceneObject Rays { get; init; }
    public required SceneObject Finger { get; init; }
    public required SceneObject Icon { get; init; }
    public required Button Button { get; init; }

    public float SoonestExpeditionSeconds { get; private set; }
    public float SoonestFarmlandSeconds { get; private set; }
    public float SoonestTradeVesselSeconds { get; private set; }
    public int SoonestUnitCount { get; private set; }
    public List<TradeVesselData> TradeVessels { get; private set; } = [];

    static int PlayerLevel => PlayerLevelXPController.Instance.level;
    static int UnlockMapAt => AssetSingleton<GameConfig>.Instance.UnlockMapAt;
    static int Troops => InventoryController.Instance.GetCount(ItemIds.Troops);

    public void Setup()
    {
        Rays.SetActive(false);
        Finger.SetActive(false);
        Container.SetActive(PlayerLevel >= UnlockMapAt);
        SoonestExpeditionSeconds = SecondsTo(ExplorableLocationController.SoonestTimerKey);
        SoonestFarmlandSeconds = SecondsTo(BuildingFarmlandController.SoonestKey);
        SoonestTradeVesselSeconds = SecondsTo("trade_vessel_soonest_timer");
        SoonestUnitCount = Database.Instance.GetData(ExplorableLocationController.SoonestUnitCountKey, 0);
        // The fallback after the call covers a saved null, so the vessel check has a list to go
        // through.
        TradeVessels = Database.Instance.GetData<List<TradeVesselData>>("trade_vessels", []) ?? [];
        RefreshNotification();
    }

    public void RefreshNotification() => Notification.SetActive(PlayerLevel >= UnlockMapAt && IsNotificationNeeded());

    /// <summary>
    /// The badge's own state comes first, so a refresh does not put out a lit badge even when its
    /// cause has gone. A negative timer has run out. For outposts, -1 means nothing saved and the
    /// active scene's own is passed over: at player level 12, a saved 10 lights the badge and 15
    /// does not.
    /// </summary>
    public bool IsNotificationNeeded() =>
        Notification.IsActive
        || SoonestExpeditionSeconds < 0 || SoonestFarmlandSeconds < 0 || SoonestTradeVesselSeconds < 0
        || IsTradeVesselNotifActive()
        || (SoonestUnitCount > 0 && Troops >= SoonestUnitCount)
        || DataLoader.Instance.OutpostData.Values.Any(outpost => outpost.harvestLevel != Scenes.Active
            && Database.Instance.GetData($"can_upgrade_outpost_at_level{outpost.harvestLevel}", -1) is var at
            && at != -1 && at <= PlayerLevel);

    /// <summary>A vessel waits whose every order the player can fill.</summary>
    public bool IsTradeVesselNotifActive() => TradeVessels.Any(vessel =>
        vessel.Orders.All(order => InventoryController.Instance.Has(order.itemId, order.targetAmount)));

    /// <summary>Shows the button with its rays; from the intro panel, its icon first flies in from the panel's.</summary>
    public void AnimateUnlock(SceneObject panelIcon, bool animateTween)
    {
        Container.SetActive(true);
        Rays.SetActive(true);
        Finger.SetActive(true);
        if (!animateTween)
        {
            Notification.SetActive(true);
            return;
        }
        var home = Icon.LocalPosition;
        // The ratio of the widths makes the icon start at the panel icon's size: 200 over 100
        // gives 2, which the tween brings down to 1.
        var scale = panelIcon.Require<UiRect>().Size.X / Icon.Require<UiRect>().Size.X;
        Icon.Position = panelIcon.Position;
        Icon.LocalScale = new Vector3(scale);
        Tween.MoveLocal(Icon, home, IconFlight).After(IconDelay).Eased(Ease.InOutExpo).On(Icon);
        // The badge waits for the landing, 0.5 + 1.5 = 2 seconds after the call.
        Tween.Scale(Icon, 1, IconFlight).After(IconDelay).Eased(Ease.InBack).On(Icon).OnComplete(() =>
        {
            Notification.SetActive(true);
            Sounds.Play("success");
            Haptics.Medium();
        });
    }

    public void PressButton() => OnButton();

    protected override void OnCreateSingleton()
    {
        Button.Clicked += OnButton;
        // Has to come before Setup, whose refresh would take a badge left active in the scene as a
        // reason to keep it lit.
        Notification.SetActive(false);
        PlayerLevelXPController.Instance.onLevelUp += OnLevelUp;
        SceneCacheController.GetTraderBuilding()?.onActiveTradeChange += OnActiveTradeChange;
        Setup();
    }

    protected override void OnSceneUnloaded(string scene)
    {
        base.OnSceneUnloaded(scene);
        PlayerLevelXPController.Instance.onLevelUp -= OnLevelUp;
    }

    protected override void Tick()
    {
        if (PlayerLevel < UnlockMapAt)
            return;
        // The subtraction sits inside the test so that the refresh comes on the one frame that
        // crosses zero: 0.01 left and a frame of 0.016 give -0.006, and the first test fails from
        // then on. A timer that had run out before loading was already covered by Setup.
        if (SoonestExpeditionSeconds > 0 && (SoonestExpeditionSeconds -= Time.Delta) < 0)
            RefreshNotification();
        if (SoonestFarmlandSeconds > 0 && (SoonestFarmlandSeconds -= Time.Delta) < 0)
            RefreshNotification();
        if (SoonestTradeVesselSeconds > 0 && (SoonestTradeVesselSeconds -= Time.Delta) < 0)
            RefreshNotification();
        if (SoonestUnitCount <= 0 || Troops < SoonestUnitCount)
            return;
        // Refresh before clearing the count, because IsNotificationNeeded needs it above zero to
        // see that the troops suffice. Clearing it afterwards keeps this from running again on
        // every frame.
        RefreshNotification();
        SoonestUnitCount = 0;
    }

    /// <summary>
    /// Negative once the saved time has passed. A missing key counts as a year from now, so a timer
    /// that was never saved does not light the badge.
    /// </summary>
    static float SecondsTo(string key) =>
        (float)(Database.Instance.GetData(key, Time.Now.AddYears(1)) - Time.Now).TotalSeconds;

    void OnActiveTradeChange(ActiveTrade trade) => RefreshNotification();

    void OnLevelUp()
    {
        Container.SetActive(PlayerLevel >= UnlockMapAt);
        RefreshNotification();
    }

    void OnButton()
    {
        MainTaskHUD.NotifyUpdate?.Invoke(MainTaskType.SAIL, "", 1);
        DailyTaskController.MarkProgress(DailyTaskType.OPEN_MAP, "", 1);
        Analytics.OpenWorldMap();
        Scenes.Prepare(SceneNames.Map);
        LoadingScreen.Required.Fade(true, () =>
        {
            // The badge, rays and finger are cleared inside the fade's callback, together with the
            // scene change, and not at the moment of the press.
            Database.Instance.SetData(SeenKey, PlayerLevel, save: true);
            Rays.SetActive(false);
            Finger.SetActive(false);
            Notification.SetActive(false);
            SceneCacheController.ActiveSceneType = SceneType.Sail;
            Scenes.Load(SceneNames.Map);
        });
    }
}
