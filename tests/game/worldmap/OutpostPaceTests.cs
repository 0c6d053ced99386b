namespace Valdrenn.Tests;

public class OutpostPaceTests
{
    /// <summary>Nothing but the army's size holds a region back, so each outpost's region needs what the troop building
    /// holds at about the outpost's level.</summary>
    [Fact]
    public void EachOutpostsRegionComesWithinReachAtAboutItsLevel() => Rules.Run(_ =>
    {
        const int Slack = 2;
        var barracks = DataLoader.Instance.GetBuildingUpgradeData("barracks");
        int CapacityAt(int level) => barracks.Where(step => step.minPlayerLevel <= level).Select(step => step.unitCount).DefaultIfEmpty(0).Max();
        Assert.All(OutpostPlans.All, plan =>
        {
            var units = DataLoader.Instance.GetRegionData(MapPlan.Regions[plan.Region].Id)!.units;
            var opens = Enumerable.Range(0, 100).First(level => CapacityAt(level) >= units);
            Assert.InRange(opens, plan.Level - Slack, plan.Level + Slack);
        });
    });
}
