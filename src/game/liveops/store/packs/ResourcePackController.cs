/*
 * Sells a bundle of the items that the camp's buildings want for their current upgrades. GetAmount
 * works the bundle out in the camp scene and keeps it in the static CachedRewardMap; elsewhere it
 * only sums what is there. Display and grant both read that cache, and while it is empty the cell
 * hides.
 */
namespace Valdrenn.LiveOps;

/// <summary>What the camp's open buildings ask for next. Away from the camp it offers what it last worked out there.</summary>
public sealed class ResourcePackController : PackController
{
    public static IReadOnlyList<RewardMap> CachedRewardMap { get; private set; } = [];

    public required Label AmountText { get; init; }

    public override void Init()
    {
        base.Init();
        GetAmount();
    }

    public override void OnDisplay()
    {
        base.OnDisplay();
        AmountText.Text = Plus(GetAmount());
        Owner.SetActive(CachedRewardMap.Count > 0);
    }

    protected override void OnPurchaseResult(bool purchased, int quantity)
    {
        if (purchased)
            Grant(CachedRewardMap.Select(reward => reward with { amount = quantity * reward.amount }));
        base.OnPurchaseResult(purchased, quantity);
    }

    int GetAmount()
    {
        if (Scenes.Active == Data.GetOutpostData("camp")?.harvestLevel)
            CachedRewardMap = [.. WantedInCamp()];
        return CachedRewardMap.Sum(reward => reward.amount);
    }

    /// <summary>
    /// Buildings with a negative unlock level, or one above the player's, are left out. Orders of
    /// 30 and 20 for one item, at a rewardAmount of 3, give 90 + 60 = 150, held to the configured
    /// cap. Summing as long keeps large products from overflowing before the clamp.
    /// </summary>
    IEnumerable<RewardMap> WantedInCamp() => SceneCacheController.buildingControllers
        .Where(building => building.GetBuildingUnlockLevel() is >= 0 and var level
            && level <= PlayerLevelXPController.Instance.level)
        .SelectMany(building => building.CurrentBuildingUpgradeData.orders)
        .Where(line => line.itemId != ItemIds.Gems)
        .GroupBy(line => line.itemId, line => (long)line.targetAmount * Row.rewardAmount)
        .Select(item => new RewardMap(item.Key, (int)Math.Clamp(item.Sum(), 0, GameConfig.MaxAmountResourceFromIAPPacks)));
}
