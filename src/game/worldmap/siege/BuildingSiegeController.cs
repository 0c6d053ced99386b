namespace Valdrenn.WorldMap;

/// <summary>
/// A building of the siege camp. Its order is a shared total of the siege resources, its construction takes the warlord's
/// siege time, and it starts over for every new warlord and after every lost fight.
/// </summary>
public sealed class BuildingSiegeController : BuildingController
{
    static OngoingConflictData? Conflict => WarlordController.Instance.GetOngoingConflict();

    /// <summary>Fresh lines, one for each siege resource, all counting towards the warlord's amount.</summary>
    public void ResetOrder()
    {
        var amount = Conflict?.GetWarlordData()?.siegeOrderAmount ?? 0;
        StoreOrder([.. AssetSingleton<GameConfig>.Instance.SiegeResourceRotation.Select(item =>
            new Order { itemId = item, targetAmount = amount })]);
        StoreFreshState();
    }

    /// <summary>Any mix of the resources fills it: it is full once they add up to the amount.</summary>
    public override bool IsOrderFull()
    {
        if (!Database.Instance.HasKey(OrderKey))
            return false;
        var lines = CachedCurrentOrder;
        return lines.Count == 0 || lines.Sum(line => line.currentAmount) >= lines[0].targetAmount;
    }

    public override void CheckOrderCompletion()
    {
        base.CheckOrderCompletion();
        if (isUpgradeOngoing)
            StoreOrder([]);
    }

    public override int GetTotalUpgradeTime() =>
        Conflict?.GetWarlordData()?.siegeOrderTime ?? CurrentBuildingUpgradeData.upgradeTime;

    protected override void LoadSavedData()
    {
        if (IsLoaded)
            return;
        // Without a conflict the scene leads away at once, and the progress is left as it is.
        if (Conflict is { } conflict && (!Database.Instance.HasKey(OrderKey)
            || Database.Instance.GetData<string>(WarlordController.SiegeKey) != conflict.WarlordId))
            ResetOrder();
        LoadSavedState();
        var step = CurrentBuildingUpgradeData;
        InitSavedOrder(step.minPlayerLevel, level, step.name);
        wasUnlocked = !IsLocked;
    }

    /// <summary>A full order found at load waits for the king; only a running construction goes on.</summary>
    protected override void LoadOngoingUpgradeIfAny()
    {
        if (isUpgradeOngoing)
            UpgradeAnimation(justStarted: false);
    }
}
