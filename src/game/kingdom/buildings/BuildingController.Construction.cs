namespace Valdrenn.Kingdom;

// From a full order, through the timer, to the next level.
public partial class BuildingController
{
    const float BurstSeconds = 0.5f;
    const int MostRewardIcons = 20;

    bool _isUpgradeOngoing;
    Tween? autoCompletion;

    public bool isUpgradeOngoing
    {
        get => _isUpgradeOngoing;
        private set => Database.Instance.SetData(SaveKey(OngoingKey), _isUpgradeOngoing = value, save: true);
    }

    DateTime UpgradeEndTime
    {
        get => upgradeEndTime ??= Database.Instance.GetData(SaveKey(EndTimeKey), DateTime.MinValue);
        set => Database.Instance.SetData(SaveKey(EndTimeKey), (upgradeEndTime = value).Value, save: true);
    }

    DateTime? upgradeEndTime;

    public virtual int GetTotalUpgradeTime() => CurrentBuildingUpgradeData.upgradeTime;

    public float GetRemainingUpgradeTime() =>
        MathF.Max(0, (float)(UpgradeEndTime.ToUniversalTime() - Time.UtcNow).TotalSeconds);

    public override void CheckOrderCompletion()
    {
        if (IsOrderFull() && CanInteract())
            BeginConstruction();
    }

    public void StartUpgrade()
    {
        UpgradeEndTime = Time.UtcNow.AddSeconds(GetTotalUpgradeTime()).ToLocalTime();
        isUpgradeOngoing = true;
        Haptics.Heavy();
        Sounds.Play(GameConfig.ContructionSFX, rangePitch: false);
    }

    /// <summary>The player's tap on a finished construction, or a skip of the rest of it.</summary>
    public void CompleteConstruction()
    {
        SetHighlightState(false);
        CompleteUpgradeInternal();
    }

    public void ForceCompleteUpgrade()
    {
        if (IsUnlocked() && !IsLocked)
            CompleteUpgradeInternal();
    }

    protected virtual void LoadOngoingUpgradeIfAny()
    {
        if (isUpgradeOngoing)
            UpgradeAnimation(justStarted: false);
        else if (IsOrderFull())
            BeginConstruction();
    }

    protected virtual void CompleteUpgradeInternal()
    {
        if (!IsAlive || isMaxLevel)
            return;
        autoCompletion?.Cancel();
        CompleteUpgradeInternalVFX();
        isUpgradeOngoing = false;
        DailyTaskController.MarkProgress(DailyTaskType.BUILD, Id, 1);
        GrantRewards(CurrentBuildingUpgradeData);

        EnterLevel(level + 1);
        StoreLevel(level);
        var next = CurrentBuildingUpgradeData;
        OverrideOrder(next.CopyOrders(), next.minPlayerLevel, level);
        foreach (var line in next.orders)
            TraderBuilding.UnlockItem(line.itemId);
        isMaxLevel = !HasRowFor(level);
        PlayerData.Save();

        UpdateOrderBox(unlocked: true, shown: !isMaxLevel);
        UpdateLevelRenders();
        RaiseUpgrade();
        MainTaskHUD.NotifyUpdate?.Invoke(MainTaskType.BUILD_LEVEL, Id, level);
        Analytics.SendBuildingLevelUp(Id, level);
    }

    void BeginConstruction()
    {
        StartUpgrade();
        UpgradeAnimation(justStarted: true);
    }

    void GrantRewards(BuildingUpgradeData step)
    {
        var from = OrderBox?.Position ?? Position;
        if (step.xp >= 1)
        {
            PlayerLevelXPController.Instance.BurstXPIconsFromWorld(from, BurstSeconds);
            PlayerLevelXPController.Instance.AddXP(step.xp);
        }
        foreach (var reward in step.rewards)
        {
            InventoryController.Instance.AddStacks(reward.id, reward.amount);
            if (reward.amount <= 0)
                continue;
            var item = DataLoader.Instance.GetItemData(reward.id);
            var target = item?.showOnHUD == true ? InventoryHUD.Instance?.Owner
                : reward.id == ItemIds.Troops ? TroopCountHUD.Instance?.Owner : null;
            SceneCacheController.BurstIconsFromWorld(item?.image ?? reward.id, from, InventoryHUD.Instance?.Owner.Parent, target,
                Math.Min(reward.amount, MostRewardIcons), BurstSeconds);
        }
    }
}
