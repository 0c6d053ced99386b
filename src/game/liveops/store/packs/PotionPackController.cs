namespace Valdrenn.LiveOps;

/// <summary>
/// Potions, in multiples of what the king's next tier costs. Away from the king it offers what it last worked out.
/// </summary>
public sealed class PotionPackController : PackController
{
    static RewardMap? cachedReward;

    public required Label AmountText { get; init; }

    public override void Init()
    {
        base.Init();
        GetReward();
    }

    public override void OnDisplay()
    {
        base.OnDisplay();
        var reward = GetReward();
        Owner.SetActive(reward is not null);
        AmountText.Text = Plus(reward?.amount ?? 0);
    }

    protected override void OnPurchaseResult(bool purchased, int quantity)
    {
        if (purchased && GetReward() is { } reward)
            Grant(reward with { amount = quantity * reward.amount });
        base.OnPurchaseResult(purchased, quantity);
    }

    RewardMap? GetReward()
    {
        var cap = Data.GetKingUpgradeLevelCapForTier(PlayerUpgradeStats.GetTier());
        if (PlayerUpgradeStats.Instance is not null && Data.GetKingUpgradeData(cap) is { } tierUp)
            cachedReward = new(tierUp.orderItem, tierUp.tierUpAmount * Row.rewardAmount);
        return cachedReward;
    }
}
