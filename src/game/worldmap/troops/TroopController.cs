namespace Valdrenn.WorldMap;

/// <summary>Gives the troops a capacity, and fills it again over time, also while the game is closed.</summary>
public sealed class TroopController : SceneSingleton<TroopController>
{
    const string CapacityKey = "troop_capacity";
    const string GainTimeKey = "previous_troop_gain_time";
    const float ShortestPeriodShare = 0.1f;

    DateTime previousTroopGainTime;

    /// <summary>Saved, so that scenes without troop buildings know it. It only ever rises.</summary>
    public int TroopCapacity { get; private set; }

    /// <summary>Whether this scene has counted what came in while it was away.</summary>
    public bool IsStarted { get; set; }

    public int TroopCount => InventoryController.Instance.GetCount(ItemIds.Troops);

    public int TroopGainAmount => (int)((1 + ArmyBoost) * GameConfig.TroopBaseGainAmount);

    /// <summary>In seconds.</summary>
    public int TroopGainPeriod => (int)MathF.Round(GameConfig.TroopBaseGainPeriod
        * MathF.Max(ShortestPeriodShare, 1 - ArmyBoost - KeepUpgradeController.StatInScene(KeepUpgradeType.Army_Regen_Time)),
        MidpointRounding.ToEven);

    public int TroopGainRemainingTime => Math.Max(0, TroopGainPeriod - (int)SecondsSinceGain);

    static GameConfig GameConfig => AssetSingleton<GameConfig>.Instance;
    static float ArmyBoost => DoubleArmyPowerPackController.GetBoostValue();

    double SecondsSinceGain => (Time.Now - previousTroopGainTime).TotalSeconds;

    public void SpendTroops(int amount) => InventoryController.Instance.RemoveTroops(amount);

    public void FullyReplenishTroops()
    {
        if (TroopCount < TroopCapacity)
            InventoryController.Instance.AddTroops(TroopCapacity - TroopCount);
    }

    public void RefreshAllData()
    {
        RefreshTroopCapacity();
        RefreshOfflineGains();
        IsStarted = true;
    }

    /// <summary>Grants the whole periods that passed while away; the part of a period already elapsed carries over.</summary>
    public void RefreshOfflineGains()
    {
        if (TroopGainAmount <= 0)
            return;
        previousTroopGainTime = Database.Instance.GetData(GainTimeKey, Time.Now);
        var periods = (int)((float)SecondsSinceGain / TroopGainPeriod);
        if (periods <= 0)
            return;
        Gain(periods);
        previousTroopGainTime = previousTroopGainTime.AddSeconds((double)periods * TroopGainPeriod);
        Database.Instance.SetData(GainTimeKey, previousTroopGainTime, save: true);
    }

    public void SetPreviousTimeToNow() => Database.Instance.SetData(GainTimeKey, previousTroopGainTime = Time.Now, save: true);

    /// <summary>Tells the player, while the game is away, when the army will be whole again.</summary>
    public void ScheduleLocalNotification()
    {
        if (TroopCapacity <= 0 || TroopCount >= TroopCapacity)
            return;
        var delay = (TroopGainAmount == 0 ? 0 : (TroopCapacity - TroopCount) / TroopGainAmount) * TroopGainPeriod;
        if (delay <= 0)
            return;
        var notifications = AssetSingleton<NotificationsManager>.Instance;
        var data = DataLoader.Instance;
        notifications.ScheduleCustomLocal(data.GetLocalized(notifications.ArmyNotification.Title),
            data.GetLocalized(notifications.ArmyNotification.Message), TimeSpan.FromSeconds(delay), "");
    }

    protected override void OnCreateSingleton()
    {
        TroopCapacity = Database.Instance.GetData(CapacityKey, 0);
        previousTroopGainTime = Database.Instance.GetData(GainTimeKey, Time.Now);
        BuildingController.staticOnUpgrade += RefreshTroopCapacity;
        KeepUpgradeController.Instance?.onStatUpgrade += RefreshKeepUpgradeTroopCapacity;
    }

    protected override void OnBegin()
    {
        if (!IsStarted)
            RefreshAllData();
        SceneAttachment.ListenPause(OnPause);
    }

    protected override void OnRemove()
    {
        BuildingController.staticOnUpgrade -= RefreshTroopCapacity;
        KeepUpgradeController.Instance?.onStatUpgrade -= RefreshKeepUpgradeTroopCapacity;
        if (SceneAttachment.InstanceExists())
            SceneAttachment.RemovePause(OnPause);
    }

    protected override void Tick()
    {
        if (TroopCapacity <= 0)
            return;
        if (TroopGainAmount > 0 && SecondsSinceGain >= TroopGainPeriod)
        {
            Gain((int)((float)SecondsSinceGain / TroopGainPeriod));
            SetPreviousTimeToNow();
        }
        // While the army is full the period keeps restarting, so the first troop after spending comes a period later.
        if (TroopCount >= TroopCapacity)
            SetPreviousTimeToNow();
    }

    // Troops held above the capacity, from rewards or the map's first lesson, are kept.
    void Gain(int periods) =>
        InventoryController.Instance.AddTroops(Math.Max(0, Math.Min(periods * TroopGainAmount, TroopCapacity - TroopCount)));

    void OnPause(bool paused)
    {
        if (paused)
            ScheduleLocalNotification();
    }

    void RefreshKeepUpgradeTroopCapacity(KeepUpgradeType type, float value) => RefreshTroopCapacity();

    void RefreshTroopCapacity(BuildingController? building = null)
    {
        if (SceneCacheController.GetTroopCapacity() is var capacity && capacity > TroopCapacity)
            Database.Instance.SetData(CapacityKey, TroopCapacity = capacity, save: true);
    }
}
