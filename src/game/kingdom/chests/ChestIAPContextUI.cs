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
        PurchaseButton.Clicked += () => IAPManager.Required.Purchase(chest.ProductId, (success, _) =>
        {
            if (success)
                OnPurchased(chest);
        });
    }

    public override void UpdateContextUI()
    {
        Container.SetActive(controller is { IsAlive: true } && KingProximity.IsNear(controller.Position)
            && !CameraHighlightController.IsBusy);
        base.UpdateContextUI();
    }

    static void OnPurchased(ChestIAPController chest)
    {
        RewardPanelController.Required.Reward(chest.Offer.rewardsMap, canDouble: false, () =>
            chest.Owner.Destroy(), dooberRewards: true);
        chest.IsPurchased = true;
    }
}
