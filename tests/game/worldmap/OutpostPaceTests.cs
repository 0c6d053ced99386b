namespace Valdrenn.Tests;

public class OutpostPaceTests
{
    /// <summary>The first level at which the troop building holds the army that a region needs.</summary>
    internal static int LevelOfReach(int region)
    {
        var barracks = DataLoader.Instance.GetBuildingUpgradeData("barracks");
        int CapacityAt(int level) => barracks.Where(step => step.minPlayerLevel <= level).Select(step => step.unitCount).DefaultIfEmpty(0).Max();
        var units = DataLoader.Instance.GetRegionData(MapPlan.Regions[region].Id)!.units;
        return Enumerable.Range(0, 100).First(level => CapacityAt(level) >= units);
    }

    /// <summary>Nothing but the army's size holds a region back, so each outpost's region needs what the troop building
    /// holds at about the outpost's level.</summary>
    [Fact]
    public void EachOutpostsRegionComesWithinReachAtAboutItsLevel() => Rules.Run(_ =>
    {
        const int Slack = 2;
        Assert.All(OutpostPlans.All, plan => Assert.InRange(LevelOfReach(plan.Region), plan.Level - Slack, plan.Level + Slack));
    });
}
