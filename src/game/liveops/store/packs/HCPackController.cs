/*
 * Sells gems for a grant that depends on two pieces of state: the saved purchase Counter, where
 * zero means the first-time bonus is due, and the shared coupon. A successful purchase reads both,
 * grants the gems, then uses both up and redraws the labels before the base result step. The
 * labels also follow the coupon's own change event.
 */
namespace Valdrenn.LiveOps;

/// <summary>A pack of gems. The bonus of its first purchase and the coupon add up; they do not multiply.</summary>
public sealed class HCPackController : PackController
{
    const float FirstTimeBonus = 0.5f;

    public required Label AmountText { get; init; }

    /// <summary>The plain amount, shown beside the larger one while the coupon runs.</summary>
    public required Label LowerAmountText { get; init; }

    public required SceneObject CouponContainer { get; init; }
    public required SceneObject FirstTimeContainer { get; init; }
    public required Label FirstTimeText { get; init; }

    static HCCouponController Coupon => HCCouponController.Required;

    bool isFirstTimePurchase => Counter == 0;

    public override void AwakeInit()
    {
        base.AwakeInit();
        // Row throws until the base AwakeInit has loaded StoreData, so that call comes first.
        FirstTimeText.Text = $"+{(int)(Row.rewardAmount * FirstTimeBonus)}";
        RefreshAmountLabels();
        Coupon.CouponStateChanged += RefreshAmountLabels;
    }

    protected override void OnPurchaseResult(bool purchased, int quantity)
    {
        if (purchased)
        {
            // Must be read before Counter rises and the coupon ends below. With a coupon
            // multiplier of 1.5, a first pack of 100 gives (1.5 + 0.5) × 100 = 200 gems.
            var multiplier = Coupon.GetCurrentGemsMultiplier() + (isFirstTimePurchase ? FirstTimeBonus : 0);
            Grant(new RewardMap(ItemIds.Gems, (int)(multiplier * (quantity * Row.rewardAmount))));
            Counter += quantity;
            if (Coupon.IsCouponActive())
                Coupon.DeactivateCouponPermanently();
            // Needed even without a coupon, since a changed Counter raises no event and the
            // first-time mark must go.
            RefreshAmountLabels();
        }
        base.OnPurchaseResult(purchased, quantity);
    }

    void RefreshAmountLabels()
    {
        FirstTimeContainer.SetActive(isFirstTimePurchase);
        CouponContainer.SetActive(Coupon.IsCouponActive());
        LowerAmountText.Text = $"{Row.rewardAmount}";
        AmountText.Text = $"{(int)MathF.Round(Coupon.GetCurrentGemsMultiplier() * Row.rewardAmount)}";
    }
}
