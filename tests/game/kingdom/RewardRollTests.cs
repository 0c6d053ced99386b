/*
 * Checks how reward entries become a map of ids to amounts, both as a preview and as a real roll.
 * Each test passes its entries through Build, which asks RewardCells.Controller for the list and
 * returns its UnpackedRewards.
 */
namespace Valdrenn.Tests;

public class RewardRollTests
{
    [Fact]
    public void APreviewNamesWhatARollResolves() => Rules.Run(_ =>
    {
        RewardMap[] list =
            [new("wood", 5), new("Epic", 100), new("wood", 2), new("Epic", 100), new("worker?Rare", 100), new("nonsense", 1)];
        // Wood adds up to 5 + 2 = 7, while each Epic entry counts as one piece because its 100 is
        // a chance. The unknown id is dropped.
        Assert.Equal(new() { ["wood"] = 7, ["Epic"] = 2, ["worker"] = 100 }, Build(list, roll: false));

        var rolled = Build(list, roll: true);
        // 7 wood, 2 epic pieces of gear and 1 worker make 10.
        Assert.Equal(10, rolled.Values.Sum());
        Assert.Equal(2, rolled.Where(won => RewardController.IsGear(won.Key) && won.Key.EndsWith("?Epic")).Sum(won => won.Value));
        Assert.Single(rolled.Keys, id => RewardController.IsSpecificWorker(id) && id.EndsWith("?Rare"));

        Assert.Equal(
            new() { ["jade_horse?Rare"] = 2, ["worker_3?Common"] = 1, ["xp"] = 9, ["wood"] = 3 },
            Build([new("jade_horse?Rare", 2), new("worker_3", 1), new("xp", 9), new("camp_resources", 3), new("stone", 0)],
                roll: true));
    });

    [Fact]
    public void RollsFollowTheirChanceTheIgnoredSetsAndTheGearOwned() => Rules.Run(_ =>
    {
        Dictionary<string, object> allButFrost = new()
        {
            [RewardController.IgnoreSetKey] = DataLoader.Instance.GearSetData.Keys.Except(["frost"]).ToList(),
        };
        var won = Build([.. Enumerable.Repeat(new RewardMap("Rare", 30), 300), new("royal_helmet", 1), new("royal", 100)],
            roll: true, allButFrost);
        // 300 tries at 30 percent give about 90 pieces. The royal entries add nothing, since their
        // set is ignored.
        Assert.InRange(won.Values.Sum(), 65, 120);
        Assert.All(won.Keys, id => Assert.StartsWith("frost_", id));

        InventoryController.Instance.AddGearToInventory(
            InventoryController.Instance.CreateGearInstance("ember_trinket", Rarity.Common));
        // The trinket just added decides what all eight blueprints become.
        Assert.Equal(new() { ["blueprint_trinket"] = 8 }, Build([new("blueprint", 8)], roll: true));
    });

    static Dictionary<string, int> Build(RewardMap[] rewards, bool roll, Dictionary<string, object>? payload = null) =>
        RewardCells.Controller.BuildRewardList(rewards, new SceneObject("Cells").Instantiate(), roll, payload: payload)
            .UnpackedRewards;
}
