namespace Valdrenn.Kingdom;

/// <summary>The widget over an order that builds nothing. Its order can also be skipped by watching an ad.</summary>
public class OrderContextUI : OrderWidget
{
    /// <summary>Its parent is what is shown and hidden.</summary>
    public Button? RVSkip { get; init; }

    public override void Setup(SceneObject? attached, SceneObject? pivot, ContextUIMap data)
    {
        base.Setup(attached, pivot, data);
        if (HasOrder)
            RVSkip?.Clicked += OnRVSkip;
        Container.SetActive(false);
    }

    public override void UpdateContextUI()
    {
        base.UpdateContextUI();
        if (!IsAttached())
            return;
        if (!HasOrder || !IsOrderBoxValid() || !OrderBox.Owner.IsActiveInHierarchy)
        {
            Container.SetActive(false);
            return;
        }
        UpdateVisibility();
        Card.UnlockedContainer.SetActive(Holder.IsUnlocked());
        UpdateActivationBar(allowed: !Holder.IsHidden());
    }

    protected override void OnShown()
    {
        base.OnShown();
        if (RVSkip?.Owner.Parent is not { } offer)
            return;
        offer.SetActive(Ads.IsRVFeatureAvailable());
        if (offer.IsActive)
            Publisher.RewardedAdSuggested(SkipId);
    }

    void OnRVSkip() => Ads.ShowRewardedAd(SkipId, OnSkipComplete, null, ignoreConfirmation: true);

    /// <summary>Without an order to show, the widget stays hidden and has no rows.</summary>
    protected override void OnNoOrder() { }

    /// <summary>
    /// Puts one row for the whole order first in the card, in place of a row a line: the orders whose lines fill one
    /// shared total, whatever the resource.
    /// </summary>
    protected void BuildSharedTotalRow(int fill, int total)
    {
        ClearRows(OrderComponents);
        var row = AddRow();
        row.InitIcon("resource_reward");
        row.Refresh(fill, total);
        row.SetCompletionTick(false);
        row.Owner.SetAsFirstSibling();
    }

    void OnSkipComplete()
    {
        if (IsOrderBoxValid())
            Holder.ForceCompleteOrder();
    }
}
