/*
 * Fills a panel with the price and rewards of the offer chest it is attached to, and runs the
 * purchase. Setup must come first, as it finds the controller that the other methods use. A click
 * goes through Purchase to the store, whose answer reaches OnPurchased; when the reward panel
 * finishes, the chest is destroyed.
 */
namespace Valdrenn.Kingdom;

/// <summary>Shows the king who comes near an offer chest what it holds, and sells it.</summary>
public sealed class ChestIAPContextUI : ContextUI
{
    ChestIAPController? controller;

    public required Label Price { get; init; }
    public required Button PurchaseButton { get; init; }
    public required RewardController RewardController { get; init; }
    public required SceneObject RewardContainer { get; init; }

    public override void Setup(SceneObject? attached, SceneObject? pivot, ContextUIMap data)
    {
        base.Setup(attached, pivot, data);
        var chest = controller = attached?.Require<ChestIAPController>() ?? throw new ArgumentNullException(nameof(attached));
        Price.Text = IAPManager.Required.GetLocalizedPrice(chest.ProductId);
        RewardController.BuildRewardList(chest.Offer.rewardsMap, RewardContainer, rollRewardDrop: false);
        PurchaseButton.Clicked += Purchase;
    }

    public override void UpdateContextUI()
    {
        // IsAlive is tested before Position, so the position of a destroyed chest is not read.
        Container.SetActive(controller is { IsAlive: true } && KingProximity.IsNear(controller.Position)
            && !CameraHighlightController.IsBusy);
        base.UpdateContextUI();
    }

    void Purchase()
    {
        if (controller is { } chest)
            IAPManager.Required.Purchase(chest.ProductId, OnPurchased);
    }

    void OnPurchased(bool success, int quantity)
    {
        if (!success || controller is not { } chest)
            return;
        RewardPanelController.Required.Reward(chest.Offer.rewardsMap, canDouble: false, OnFinishRewarding, dooberRewards: true);
        // Saved to the database, so that ChestIAPController removes a single-purchase chest when
        // it is next created.
        chest.IsPurchased = true;
    }

    /// <summary>The chest goes, and its mark with it.</summary>
    void OnFinishRewarding() => controller?.Owner.Destroy();
}
