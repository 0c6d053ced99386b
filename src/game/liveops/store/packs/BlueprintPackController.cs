/*
 * Sells the same number of blueprints for each entry of GearTypeMap, scaled by the player's level
 * and the cell's row. While the daily ad is on offer, a press leads to OnRVComplete and the
 * reduced share; otherwise the base class charges gems or money and OnPurchaseResult grants full
 * packs. The saved DailyAdOffered flag picks the path, and UpdateUI reads it to show the matching
 * price and amount.
 */
namespace Valdrenn.LiveOps;

/// <summary>Blueprints of every gear type. The day's first pack is a smaller one, for an ad.</summary>
public sealed class BlueprintPackController : PackController
{
    const float AdShare = 0.3f;

    public bool CanRV { get; init; }
    public required Label Amount { get; init; }
    public required SceneObject HCContainer { get; init; }
    public required SceneObject RVContainer { get; init; }
    public required SceneObject FreeContainer { get; init; }

    bool IsRvActive => CanRV && DailyAdOffered && !Ads.IsRVLimited();
    bool IsFree => IsRvActive && Ads.IsRoyalNoAdsActive();

    public override void OnDisplay()
    {
        base.OnDisplay();
        SuggestAd(IsRvActive);
    }

    public override void OnDailyShopUpdate() => DailyAdOffered = true;

    protected override void OnPurchaseButton()
    {
        if (IsRvActive)
            OpenForAnAd(OnRVComplete);
        else
            base.OnPurchaseButton();
    }

    protected override void OnPurchaseResult(bool purchased, int quantity)
    {
        if (purchased)
            GrantEach(quantity * GetAmount(share: 1));
        base.OnPurchaseResult(purchased, quantity);
    }

    protected override void UpdateUI(bool purchased, int quantity)
    {
        base.UpdateUI(purchased, quantity);
        HCContainer.SetActive(!IsRvActive);
        RVContainer.SetActive(IsRvActive && !IsFree);
        FreeContainer.SetActive(IsFree);
        Owner.SetActive(GetTotalAmount() > 0);
        Amount.Text = ConversionUtils.ToAA(GetTotalAmount());
    }

    static void GrantEach(int amount) => Grant(GameConfig.GearTypeMap.Select(type => new RewardMap(type.BlueprintId, amount)));

    // Does not ask again whether the ad is on offer: this very ad may have reached the daily limit.
    void OnRVComplete()
    {
        // The flag must fall before the result step, whose UpdateUI then shows the full pack.
        // Calling the base version skips this class's override, which would grant a full pack on
        // top.
        GrantEach(GetAmount(AdShare));
        DailyAdOffered = false;
        base.OnPurchaseResult(true, 1);
    }

    /// <summary>
    /// The cast drops the fraction: a level count of 7, a row amount of 5 and a share of 0.3 give
    /// 10.5, so 10.
    /// </summary>
    int GetAmount(float share) =>
        (int)((float)PlayerLevelXPController.Instance.LevelXPData.gearBlueprintRewardCount * Row.rewardAmount * share);

    /// <summary>
    /// Truncated per type before multiplying, to match what is granted: 10 for each of 4 types is
    /// 40, not 42.
    /// </summary>
    int GetTotalAmount() => GetAmount(IsRvActive ? AdShare : 1) * GameConfig.GearTypeMap.Length;
}
