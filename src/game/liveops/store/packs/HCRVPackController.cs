/*
 * Gives gems once for each day's ad offer, with no gem or money price to fall back on. A press
 * goes through OpenForAnAd to OnRVComplete, which closes the offer and passes to OnPurchaseResult
 * for the grant. Visibility depends on the row, the remote level, the player's level and the ad
 * limit, and is applied at each display.
 */
namespace Valdrenn.LiveOps;

/// <summary>A few gems a day for an ad. It shows only where the remote configuration names a level for it.</summary>
public sealed class HCRVPackController : PackController
{
    public required Label Amount { get; init; }
    public required SceneObject RVButton { get; init; }
    public required SceneObject FreeButton { get; init; }

    bool IsVisible => StoreData is not null
        && DVR.RvHcUnlockAtLevel != -1 && PlayerLevelXPController.Instance.level >= DVR.RvHcUnlockAtLevel
        && !Ads.IsRVLimited();

    bool IsRvActive => DailyAdOffered && IsVisible;
    bool IsFree => IsRvActive && Ads.IsRoyalNoAdsActive();

    public override void AwakeInit()
    {
        base.AwakeInit();
        // A missing row is tolerated here and hides the cell through IsVisible, whereas Row would
        // throw.
        if (StoreData is { } row)
            Amount.Text = $"+{row.rewardAmount}";
    }

    public override void OnDisplay()
    {
        base.OnDisplay();
        Owner.SetActive(IsVisible);
        SuggestAd(IsRvActive);
    }

    public override void OnDailyShopUpdate() => DailyAdOffered = true;

    protected override void OnPurchaseButton()
    {
        if (IsRvActive)
            OpenForAnAd(OnRVComplete);
    }

    protected override void OnPurchaseResult(bool purchased, int quantity)
    {
        if (purchased)
            Grant(new RewardMap(ItemIds.Gems, quantity * Row.rewardAmount));
        base.OnPurchaseResult(purchased, quantity);
    }

    /// <summary>
    /// Leaves out the base version and ignores its arguments: the containers follow the ad offer
    /// alone.
    /// </summary>
    protected override void UpdateUI(bool purchased, int quantity)
    {
        var isRvActive = IsRvActive;
        if (isRvActive)
        {
            FreeButton.SetActive(IsFree);
            RVButton.SetActive(!FreeButton.IsActive);
        }
        NotPurchasedContainer?.SetActive(isRvActive);
        PurchasedContainer?.SetActive(!isRvActive);
    }

    void OnRVComplete()
    {
        // Cleared first, because the result step redraws the cell from this flag and would
        // otherwise still show the offer.
        DailyAdOffered = false;
        OnPurchaseResult(true, 1);
    }
}
