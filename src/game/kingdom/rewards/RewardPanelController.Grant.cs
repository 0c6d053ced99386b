/*
 * Hands over what was rolled and, as a separate step, sends icons flying for it. GiveRewards walks
 * the totals in rolled and passes each to Give, which picks the receiver by the kind of id;
 * rewards granted unseen use Give directly. BurstRewards is for show only: it reads the same
 * results and grants nothing.
 */
namespace Valdrenn.Kingdom;

// Handing the rolled rewards over, and the icons that fly off for them.
public sealed partial class RewardPanelController
{
    const int MostBurstingCells = 41;
    const int MostIconsPerItem = 10;
    const float BurstSeconds = 0.5f;
    const float GearBurstSeconds = 1;
    const float GearBurstScale = 1.5f;

    public static event Action<WorkerInstance>? onWorkerRewarded;

    static InventoryController Inventory => InventoryController.Instance;

    /// <summary>
    /// Expects ids as they stand after a roll, such as "sword?Rare". An id that matches no branch
    /// is passed over.
    /// </summary>
    static void Give(string id, int amount)
    {
        if (RewardController.IsGearFetchInfo(id, out var gear, out var rarity))
            Repeat(amount, () => GiveGear(gear, rarity));
        else if (RewardController.IsRewardItem(id))
            Inventory.AddStacks(id, amount);
        else if (RewardController.IsXp(id))
            PlayerLevelXPController.Instance.AddXP(amount);
        else if (RewardController.IsSpecificWorkerFetchInfo(id, out var worker, out rarity))
            Repeat(amount, () => GiveWorker(worker, rarity));
    }

    static void Repeat(int times, Action give)
    {
        for (var i = 0; i < times; i++)
            give();
    }

    /// <summary>
    /// Every copy is an instance of its own with its own analytics event, so an amount of 3 makes
    /// three of each.
    /// </summary>
    static void GiveGear(GearData data, Rarity rarity)
    {
        var gear = Inventory.CreateGearInstance(data.id, rarity);
        Inventory.AddGearToInventory(gear);
        Analytics.SendGearAcquired(data.id, data.type, rarity, gear.level);
    }

    static void GiveWorker(WorkerData data, Rarity rarity)
    {
        var worker = Inventory.CreateWorkerInstance(data.id, rarity);
        Inventory.AddWorkerToPool(worker, tagAsNew: true);
        // Raised once the villager is in the pool, so listeners can find it there.
        Guard.Raise(onWorkerRewarded, worker);
    }

    /// <summary>
    /// Leaves rolled in place for BurstRewards, so it would grant again if called twice; callers
    /// guard against that by clearing shown.
    /// </summary>
    void GiveRewards()
    {
        foreach (var (id, amount) in rolled?.UnpackedRewards ?? [])
            Give(id, amount);
        // Saves before the caller runs the burst or the reward's callback, so the grant is stored
        // ahead of both.
        PlayerData.Save();
        // The next showing starts with a closed chest.
        (isChestOpen, isSpedUp) = (false, false);
    }

    void BurstRewards(bool toKing)
    {
        if (rolled is null)
            return;
        var target = toKing ? KingUpgradePanel.Instance?.OpenButton.Owner : null;
        var parent = Owner.Parent;
        foreach (var (cell, id) in rolled.SpawnRewardComponents.Where(pair => pair.Key.IsAlive).Take(MostBurstingCells))
        {
            // Icons follow the total for the id, up to ten: 3 gives 3 and 250 gives 10. Cells with
            // the same id each burst that number.
            var count = Math.Min(rolled.UnpackedRewards.GetValueOrDefault(id, MostIconsPerItem), MostIconsPerItem);
            if (DataLoader.Instance.GetItemData(id) is { } item)
                SceneCacheController.BurstIcons(item.image, cell.Position, parent, target, count, BurstSeconds);
            else if (RewardController.IsGearFetchInfo(id, out var gear, out _))
                SceneCacheController.BurstIcons(gear.icon, cell.Position, parent, target, 1, GearBurstSeconds, GearBurstScale);
            else if (RewardController.IsXp(id))
                PlayerLevelXPController.Instance.BurstXPIcons(cell.Position, BurstSeconds);
        }
    }
}
