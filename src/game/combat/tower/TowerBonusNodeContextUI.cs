/*
 * Shows what a bonus-floor node costs and pays, and keeps that in step with the climb. Setup finds
 * the node and subscribes RefreshContainers to the tower's OnNodeComplete, so completing a node
 * re-evaluates the widget; OnRemove ends the subscription. The node's type picks the price, ad or
 * gift container, and UpdateContextUI keeps the price text current.
 */
namespace Valdrenn.Combat;

/// <summary>A node's widget on a bonus floor: its price, its ad or its gift, and what it pays. The node itself is tapped.</summary>
public sealed class TowerBonusNodeContextUI : ContextUI
{
    RewardControllerResults? rewardControllerResultsPreview;
    TowerNodeController? node;

    public required SceneObject IAPContainer { get; init; }
    public required SceneObject RVContainer { get; init; }
    public required SceneObject FreeContainer { get; init; }
    public required SceneObject RewardPreviewContainer { get; init; }
    public required RewardController RewardController { get; init; }
    public required Label Price { get; init; }

    public override void Setup(SceneObject? attached, SceneObject? pivot, ContextUIMap data)
    {
        base.Setup(attached, pivot, data);
        node = attached?.Get<TowerNodeController>();
        // Hidden first, because RefreshContainers returns without touching it when the node, its
        // data or the layout is missing.
        Container.SetActive(false);
        RefreshContainers();
        if (TowerController.Instance is { } tower)
            tower.OnNodeComplete += RefreshContainers;
    }

    protected override void OnRemove()
    {
        // Left subscribed, the tower would go on calling a removed widget.
        if (TowerController.Instance is { } tower)
            tower.OnNodeComplete -= RefreshContainers;
    }

    /// <summary>The store's prices come in a moment after the scene.</summary>
    public override void UpdateContextUI()
    {
        base.UpdateContextUI();
        if (IAPContainer.IsActiveInHierarchy && node?.Data?.iapId is { } product && IAPManager.Instance is { } store)
            Price.Text = store.GetLocalizedPrice(product);
    }

    public void RefreshContainers()
    {
        if (node is not { IsAlive: true, Data: { } data } || TowerLayoutController.Instance is not { } layout)
            return;
        var shown = node.ShowsWidget(layout.IsNodeActive(node));
        var royal = Ads.IsRoyalNoAdsActive();
        Container.SetActive(shown);
        IAPContainer.SetActive(shown && data.type == TowerNodeType.IAP);
        if (IAPContainer.IsActive && data.iapId is { } product && IAPManager.Instance is { } store)
            Price.Text = store.GetLocalizedPrice(product);
        // An ad node shows exactly one of these two: the gift when the no-ads status is active,
        // otherwise the ad.
        RVContainer.SetActive(shown && data.type == TowerNodeType.RV && !royal);
        FreeContainer.SetActive(shown && data.type == TowerNodeType.RV && royal);
        // The reward list is built the first time the widget is shown and then kept, so later
        // refreshes don't spawn the previews again.
        if (shown)
            rewardControllerResultsPreview ??= RewardController.BuildRewardList(
                TowerController.Required.GetModifiedReward(data), RewardPreviewContainer, false);
        if (RVContainer.IsActive)
            Publisher.RewardedAdSuggested($"battle_tower_{data.id}");
    }
}
