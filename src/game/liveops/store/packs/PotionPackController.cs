namespace Valdrenn.LiveOps;

/// <summary>
/// Potions, in multiples of what the king's next tier costs. Away from the king it offers what it last worked out.
/// </summary>
public sealed class PotionPackController : PackController
{
    /// <summary>The king's tier that the amount was worked out for; -1 before any scene with the king.</summary>
    public static int CachedTier { get; private set; } = -1;

    public static int CachedRewardAmount { get; private set; } = -1;

    public required Label AmountText { get; init; }

    public override void Init()
    {
        base.Init();
        GetRewardAmount();
    }

    public override void OnDisplay()
    {
        base.OnDisplay();
        var amount = GetRewardAmount();
        AmountText.Text = Plus(amount);
        Owner.SetActive(amount != -1 && CachedTier != -1);
    }

    protected override void OnPurchaseResult(bool purchased, int quantity)
    {
        if (purchased)
            Grant(new RewardMap(TierUp(CachedTier).orderItem, quantity * GetRewardAmount()));
        base.OnPurchaseResult(purchased, quantity);
    }

    int GetRewardAmount()
    {
        if (PlayerUpgradeStats.Instance is not null)
        {
            CachedTier = PlayerUpgradeStats.GetTier();
            CachedRewardAmount = TierUp(CachedTier).tierUpAmount * Row.rewardAmount;
        }
        return CachedRewardAmount;
    }

    /// <summary>The row of a tier's last level, which prices the step to the next tier; every tier has one.</summary>
    static KingUpgradeData TierUp(int tier) => Data.GetKingUpgradeData(Data.GetKingUpgradeLevelCapForTier(tier))
        ?? throw new InvalidOperationException($"KING_UPGRADE has no row for the last level of tier {tier}.");
}
