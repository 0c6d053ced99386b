/*
 * Runs an endless exchange in which the player chooses what to pay with. ResetOrder stores one
 * line per resource, CheckOrderCompletion waits until their sum suffices, and GiveReward is
 * followed at once by a new order. No construction is involved.
 */
namespace Valdrenn.Kingdom;

/// <summary>Takes any mix of resources, pays in worker contracts, and puts up its next order at once.</summary>
public sealed class BuildingTavernController : BuildingController
{
    const float RestSeconds = 1;

    /// <summary>Full once all lines together hold what a single line asks for.</summary>
    public override bool IsOrderFull()
    {
        // ResetOrder gives the lines one common target, so the first stands for the whole. With a
        // target of 10, lines of 4, 3 and 3 are full; an order without lines also counts as full.
        var missing = CachedCurrentOrder is [var first, ..] ? first.targetAmount : 0;
        foreach (var line in CachedCurrentOrder)
            missing -= line.currentAmount;
        return missing <= 0;
    }

    public override bool IsHidden() => IsLockedOrAnimating();

    public override bool IsUnderConstruction() => false;

    public override void CheckOrderCompletion()
    {
        if (!IsOrderFull() || !CanInteract())
            return;
        GiveReward();
        ResetAnimateOrder();
    }

    protected override void LoadSavedData()
    {
        LoadLevel();
        wasUnlocked = !IsLocked;
        OrderName = CurrentBuildingUpgradeData.name;
        if (CachedCurrentOrder.Count == 0)
            ResetOrder();
    }

    protected override void LoadOngoingUpgradeIfAny() { }

    protected override void OnLevelUp()
    {
        UpdateLevelUnlock();
        // Only the level that unlocks the building brings a fresh order; later levels leave a
        // half-paid one alone.
        if (GetLevelCheck() != GetBuildingUnlockLevel())
            return;
        ResetOrder();
        RaiseOrderOverride();
    }

    void ResetOrder()
    {
        var amount = PlayerLevelXPController.Instance.LevelXPData.tavernAmount;
        StoreOrder([.. GameConfig.TavernResourceRotation.Select(item => new Order { itemId = item, targetAmount = amount })]);
    }

    void GiveReward() =>
        RewardPanelController.Required.Reward([new(ItemIds.WorkerContract, GameConfig.TaverRewardAmount)], canDouble: true);

    void ResetAnimateOrder()
    {
        ResetOrder();
        RaiseOrderOverride();
        isAnimating = true;
        Tween.Call(RestSeconds, () => isAnimating = false);
    }
}
