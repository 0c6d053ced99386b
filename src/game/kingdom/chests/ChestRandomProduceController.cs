namespace Valdrenn.Kingdom;

/// <summary>
/// A chest that also holds the level's extra produce, and a share of every resource that grows on the healed land.
/// </summary>
public sealed class ChestRandomProduceController : ChestController
{
    public override float Reward(bool highlight)
    {
        var level = PlayerLevelXPController.Instance.LevelXPData;
        if (!string.IsNullOrEmpty(level.chestAddedProduce))
            AddReward(level.chestAddedProduce, level.chestAddedAmount);

        var growing = HarvestableController.InCircleHarvestableControllers
            .Where(nodes => nodes.Value.Exists(node => !node.IsLockedByHealingBeacon)).ToList();
        foreach (var (id, _) in growing)
            AddReward(id, level.chestProduceSpawnCount / growing.Count);
        return base.Reward(highlight);
    }
}
