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

    public int TroopCount => InventoryController.Instance.GetCount(ItemIds.Troops);

    public int TroopGainAmount => (int)((1 + ArmyBoost) * GameConfig.TroopBaseGainAmount);

    /// <summary>In seconds.</summary>
    public int TroopGainPeriod => (int)MathF.Round(GameConfig.TroopBaseGainPeriod
        * MathF.Max(ShortestPeriodShare, 1 - ArmyBoost - KeepUpgradeController.StatInScene(KeepUpgradeType.Army_Regen_Time)));

    public int TroopGainRemainingTime => Math.Max(0, TroopGainPeriod - (int)SecondsSinceGain);

    static GameConfig GameConfig => AssetSingleton<GameConfig>.Instance;
    static float ArmyBoost => DoubleArmyPowerPackController.GetBoostValue();

    float SecondsSinceGain => (float)(Time.UtcNow - previousTroopGainTime).TotalSeconds;

    protected override void OnCreateSingleton()
    {
        TroopCapacity = Database.Instance.GetData(CapacityKey, 0);
        previousTroopGainTime = Database.Instance.GetData(GainTimeKey, Time.Now).ToUniversalTime();
        BuildingController.staticOnUpgrade += OnBuildingUpgrade;
        KeepUpgradeController.Instance?.onStatUpgrade += (_, _) => RefreshTroopCapacity();
    }

    protected override void OnBegin() => RefreshTroopCapacity();

    protected override void OnRemove() => BuildingController.staticOnUpgrade -= OnBuildingUpgrade;

    protected override void Tick()
    {
        if (TroopCapacity <= 0)
            return;
        var periods = (int)(SecondsSinceGain / TroopGainPeriod);
        if (TroopCount >= TroopCapacity)
        {
            // The period starts when troops are spent; to the second is exact enough for that.
            if (SecondsSinceGain >= 1)
                CountFrom(Time.UtcNow);
        }
        else if (periods > 0 && TroopGainAmount > 0)
        {
            InventoryController.Instance.AddStacks(ItemIds.Troops,
                Math.Min(periods * TroopGainAmount, TroopCapacity - TroopCount));
            CountFrom(previousTroopGainTime.AddSeconds(periods * TroopGainPeriod));
        }
    }

    void CountFrom(DateTime utc) =>
        Database.Instance.SetData(GainTimeKey, (previousTroopGainTime = utc).ToLocalTime(), save: true);

    void OnBuildingUpgrade(BuildingController _) => RefreshTroopCapacity();

    void RefreshTroopCapacity()
    {
        if (SceneCacheController.GetTroopCapacity() is var capacity && capacity > TroopCapacity)
            Database.Instance.SetData(CapacityKey, TroopCapacity = capacity, save: true);
    }
}
