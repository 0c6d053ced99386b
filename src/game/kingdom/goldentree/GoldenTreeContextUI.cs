/*
 * Setup binds the tree and the purchase button, and UpdateContextUI then polls the tree and
 * switches the hit, cooldown and offer containers to match. Rewards and price are built only when
 * the offer goes from hidden to shown. A successful purchase ends in GiveRewards on the tree, so
 * CanPurchase turns false and the next update closes the offer.
 */
namespace Valdrenn.Kingdom;

/// <summary>Over the golden tree: the swings left in it, the wait for the next refill, or that refill's offer.</summary>
public sealed class GoldenTreeContextUI : ContextUI
{
    /// <summary>
    /// A squared distance, compared without taking a root: about 7.4 units on the ground.
    /// </summary>
    const float NearDistanceSqr = 55;

    GoldenTreeController? tree;
    RewardControllerResults? rewards;

    public required string IapId { get; init; }
    public required Button PurchaseButton { get; init; }
    public required Label PriceLabel { get; init; }
    public required SceneObject ActiveContainer { get; init; }
    public required SceneObject HitContainer { get; init; }
    public required SceneObject CooldownContainer { get; init; }
    public required Label HitLabel { get; init; }
    public required Label CooldownLabel { get; init; }
    public required SceneObject RewardContainer { get; init; }
    public required RewardController RewardController { get; init; }

    public override void Setup(SceneObject? attached, SceneObject? pivot, ContextUIMap data)
    {
        base.Setup(attached, pivot, data);
        tree = attached?.Require<GoldenTreeController>();
        PurchaseButton.Clicked += Purchase;
        // ShowOffer acts only on a change, so the offer has to start hidden for its first showing
        // to fill in rewards and price.
        ActiveContainer.SetActive(false);
    }

    public override void UpdateContextUI()
    {
        Container.SetActive(!CameraHighlightController.IsBusy);
        base.UpdateContextUI();
        if (!Container.IsActive || tree is null)
            return;
        // Without a player the comparison with null is false, which hides the offer and the
        // cooldown. The hit count does not depend on distance.
        var near = PlayerController.Instance?.Position.FlatDistanceSquared(tree.Position) < NearDistanceSqr;
        ShowOffer(near && tree.CanPurchase());
        HitContainer.SetActive(tree.CanHarvest());
        if (HitContainer.IsActive)
            HitLabel.Text = $"x{tree.GetRemainingHits()}";
        CooldownContainer.SetActive(near && tree.IsOnCooldown());
        if (CooldownContainer.IsActive)
            CooldownLabel.Text = ConversionUtils.ToDynamicTimer(tree.GetRemainingCooldown());
    }

    void ShowOffer(bool shown)
    {
        if (shown == ActiveContainer.IsActive)
            return;
        ActiveContainer.SetActive(shown);
        if (!shown)
            return;
        Owner.SetAsLastSibling();
        RefreshRewards();
    }

    void RefreshRewards()
    {
        // Each showing builds a new list in the same container, so the cells of the last one go
        // first.
        rewards?.SpawnRewardComponents.Keys.ToList().ForEach(cell => cell.Destroy());
        rewards = RewardController.BuildRewardList(GoldenTreeController.GetRewards(), RewardContainer, rollRewardDrop: false);
        PriceLabel.Text = IAPManager.Required.GetLocalizedPrice(AssetSingleton<GameConfig>.Instance.GoldenTreeIAPId);
    }

    void Purchase() => IAPManager.Required.Purchase(IapId, (success, quantity) =>
    {
        if (success)
            tree?.GiveRewards(quantity);
    });
}
