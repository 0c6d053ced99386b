namespace Valdrenn.Kingdom;

/// <summary>The one way in which rewards reach the player.</summary>
public sealed class RewardPanelController : GamePanelController<RewardPanelController>
{
    public void Reward(List<RewardMap> rewards, bool canDouble, bool dooberRewards = false) =>
        rewards.ForEach(reward => InventoryController.Instance.AddStacks(reward.id, reward.amount));
}
