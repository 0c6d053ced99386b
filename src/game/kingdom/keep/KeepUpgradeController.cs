namespace Valdrenn.Kingdom;

/// <summary>
/// The keep's kingdom-wide perks: a main track bought in order with resources, and a gem perk beside each of its rows.
/// </summary>
public sealed class KeepUpgradeController : SceneSingleton<KeepUpgradeController>
{
    const string TrackLevelKey = "keep_upgrade_main_track_level";
    const string StatsKey = "keep_upgrade_stats";

    public delegate void OnStatUpgrade(KeepUpgradeType keepUpgradeType, float finalValue);

    /// <summary>Raised after every purchase, with the perk bought and its new value.</summary>
    public event OnStatUpgrade? onStatUpgrade;

    /// <summary>Holds only the perks that were bought at least once.</summary>
    public Dictionary<KeepUpgradeType, float> KeepUpgradeStats { get; private set; } = [];

    /// <summary>How many rows of the main track are bought, and so the index of the next.</summary>
    public int TrackLevel { get; private set; }

    /// <summary>The perk's value, or its starting value in a scene without the keep's perks.</summary>
    public static float StatInScene(KeepUpgradeType type) => Instance?.GetKeepFinalStat(type) ?? GetStartingValue(type);

    /// <summary>Perks that are added to something start at 0, multipliers at 1.</summary>
    public static float GetStartingValue(KeepUpgradeType type) =>
        type is KeepUpgradeType.Worker_Carry or KeepUpgradeType.Building_Storage or KeepUpgradeType.Army_Regen_Time
            or KeepUpgradeType.Army_Count
            ? 0
            : 1;

    public static bool IsPremiumTrackPurchased(int level) => Database.Instance.GetData(PremiumKey(level), false);

    public static bool CanPurchase(int level) =>
        DataLoader.Instance.GetKeepUpgradeData(level) is { } row
            && InventoryController.Instance.Has(row.mainTrackReqItem, row.mainTrackCost);

    public float GetKeepFinalStat(KeepUpgradeType type) =>
        KeepUpgradeStats.TryGetValue(type, out var value) ? value : GetStartingValue(type);

    public bool IsAnyPurchaseAvailable() => CanPurchase(TrackLevel);

    /// <summary>Buys the next row of the main track.</summary>
    public bool UpgradeStat()
    {
        if (!CanPurchase(TrackLevel) || DataLoader.Instance.GetKeepUpgradeData(TrackLevel) is not { } row)
            return false;
        UpdateValue(row.mainTrackType, row.mainTrackAmount);
        TrackLevel++;
        if (row.mainTrackType == KeepUpgradeType.Worker_Movement)
            SpeedupAllWorkerMovementSpeed();
        else if (row.mainTrackType == KeepUpgradeType.Add_Worker)
            RewardWorker((int)row.mainTrackAmount);
        Save();
        InventoryController.Instance.RemoveStacks(row.mainTrackReqItem, row.mainTrackCost);
        onStatUpgrade?.Invoke(row.mainTrackType, GetKeepFinalStat(row.mainTrackType));
        MainTaskHUD.NotifyUpdate?.Invoke(MainTaskType.KEEP_UPGRADE, "", 1);
        Analytics.SendKeepUpgrade(TrackLevel);
        return true;
    }

    public bool PurchasePremiumTrack(int level)
    {
        if (DataLoader.Instance.GetKeepUpgradeData(level) is not { } row)
            return false;
        if (!InventoryController.Instance.Has(ItemIds.Gems, row.premiumTrackCost))
        {
            StorePanelController.Instance?.ScrollToCategory(StoreCategory.GemPack);
            return false;
        }
        InventoryController.Instance.RemoveStacks(ItemIds.Gems, row.premiumTrackCost);
        UpdateValue(row.premumTrackType, row.premiumTrackAmount);
        if (row.premumTrackType == KeepUpgradeType.Add_Worker)
            RewardWorker((int)row.premiumTrackAmount);
        else if (row.premumTrackType == KeepUpgradeType.Worker_Movement)
            SpeedupAllWorkerMovementSpeed();
        Database.Instance.SetData(PremiumKey(level), true, save: true);
        Save();
        onStatUpgrade?.Invoke(row.premumTrackType, GetKeepFinalStat(row.premumTrackType));
        Analytics.SendSpendHC($"keep_upgrade_{row.premumTrackType}", row.premiumTrackCost);
        return true;
    }

    protected override void OnCreateSingleton() => LoadData();

    protected override void OnBegin() => SpeedupAllWorkerMovementSpeed();

    static string PremiumKey(int level) => $"keep_premium_track_{level}";

    static void SpeedupAllWorkerMovementSpeed() => NPCWorkerController.ActiveWorkers.ForEach(worker => worker.ApplyKeepSpeed());

    static void RewardWorker(int amount) =>
        RewardPanelController.Required.Reward([new(ItemIds.WorkerContract, amount)], canDouble: true, dooberRewards: true);

    void LoadData()
    {
        TrackLevel = Database.Instance.GetData(TrackLevelKey, 0);
        KeepUpgradeStats = Database.Instance.GetData<Dictionary<KeepUpgradeType, float>>(StatsKey, []);
    }

    void Save()
    {
        Database.Instance.SetData(TrackLevelKey, TrackLevel, save: true);
        Database.Instance.SetData(StatsKey, KeepUpgradeStats, save: true);
    }

    // The two delays shrink by a share of what is left, so that they never reach 0.
    void UpdateValue(KeepUpgradeType type, float value) =>
        KeepUpgradeStats[type] = type is KeepUpgradeType.Worker_Harvest or KeepUpgradeType.King_Harvest_Speed
            ? GetKeepFinalStat(type) * (1 - value)
            : GetKeepFinalStat(type) + value;
}
