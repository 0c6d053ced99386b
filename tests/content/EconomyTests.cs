namespace Valdrenn.Tests;

/// <summary>The sheets must leave the player a way forward at every level, without giving levels away.</summary>
[Trait("Speed", "Quick")]
public class EconomyTests
{
    /// <summary>Until then nobody should have to hire or merge to get on.</summary>
    const int RareWorkersFromLevel = 25;

    const int StartWorkersPerBuilding = 2;

    static DataLoader Data => DataLoader.Instance;
    static IEnumerable<BuildingUpgradeData> Steps => Data.BuildingUpgradeData.Values.SelectMany(steps => steps);

    [Fact]
    public void EveryLevelCanBeEarnedAndEveryOrderAndTaskCanBeMet() => Rules.Run(_ =>
    {
        Assert.All(Data.LevelXPData.SkipLast(1), level =>
        {
            var opening = Steps.Where(step => step.minPlayerLevel == level.level).DistinctBy(step => step.id);
            Assert.InRange(level.xpThreshold, 1, opening.Sum(step => step.xp));
        });
        Assert.All(Data.BuildingUpgradeData.Values,
            steps => Assert.Equal(Enumerable.Range(0, steps.Count), steps.Select(step => step.level)));
        // A field of the map stands at its last level from the start and is never built; a siege building's order is the
        // warlord's, not its row's.
        Assert.All(Steps.Where(step => !step.outpostId.Contains("world", StringComparison.Ordinal) && step.outpostId != "siege"),
            CheckOrder);
        CheckMainTasks();
    });

    static void CheckOrder(BuildingUpgradeData step)
    {
        Assert.NotEmpty(step.orders);
        Assert.Distinct(step.orders.Select(line => line.itemId));
        Assert.All(step.orders, line => Assert.True(CanBeHad(line.itemId, step.minPlayerLevel), line.itemId));
        Assert.All(step.rewards, reward => Assert.NotNull(Data.GetItemData(reward.id)));
        if (step.minPlayerLevel < RareWorkersFromLevel)
            Assert.True(step.workerRarity == Rarity.Common && step.workerCount <= FreeWorkersBefore(step.minPlayerLevel));
    }

    static int FreeWorkersBefore(int playerLevel) => Data.BuildingSlotData.Keys.Sum(id =>
    {
        var built = Data.GetBuildingUpgradeData(id).Count(step => step.minPlayerLevel < playerLevel);
        return Math.Min(StartWorkersPerBuilding, Data.GetBuildingUpgradeData(id, built, returnLastIfNull: true)?.unitCount ?? 0);
    });

    // A resource is within reach once a building that harvests it shows.
    // Built from what buildings harvest, or from an outpost's own vein once the army reaches it.
    static bool CanBeHad(string item, int playerLevel) => Data.GetTraderItemData(item) is { } recipe
        ? playerLevel >= AssetSingleton<GameConfig>.Instance.UnlockTraderAt
            && recipe.components.All(part => CanBeHad(part, playerLevel))
        : Steps.Any(step => step.harvestId == item && step.unlockLevel <= playerLevel)
            || OutpostPlans.All.Any(outpost => outpost.Resource == item && outpost.Level <= playerLevel);

    // A task for a building that is still locked would count as done, and one for a later upgrade could not be done.
    static void CheckMainTasks()
    {
        var level = 0;
        foreach (var task in Data.MainTaskData)
        {
            if (task.taskType == MainTaskType.BUILD_LEVEL)
                Assert.InRange(Data.GetBuildingUpgradeData(task.targetId)[task.targetValue - 1].minPlayerLevel, 0, level);
            else if (task.taskType == MainTaskType.HARVEST)
                Assert.True(CanBeHad(task.targetId, level), task.targetId);
            else if (task.taskType == MainTaskType.REACH_LEVEL)
                level = task.targetValue;
        }
    }
}
