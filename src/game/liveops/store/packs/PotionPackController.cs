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
        if (purchased && GetRewardAmount() is var amount and > 0
            && Data.GetKingUpgradeData(Data.GetKingUpgradeLevelCapForTier(CachedTier)) is { } tierUp)
        {
            Grant(new RewardMap(tierUp.orderItem, quantity * amount));
        }
        base.OnPurchaseResult(purchased, quantity);
    }

    int GetRewardAmount()
    {
        if (PlayerUpgradeStats.Instance is not null)
        {
            CachedTier = PlayerUpgradeStats.GetTier();
            CachedRewardAmount = Data.GetKingUpgradeData(Data.GetKingUpgradeLevelCapForTier(CachedTier)) is { } tierUp
                ? tierUp.tierUpAmount * Row.rewardAmount
                : -1;
        }
        return CachedRewardAmount;
    }
}
