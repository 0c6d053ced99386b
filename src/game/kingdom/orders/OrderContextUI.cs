namespace Valdrenn.Kingdom;

/// <summary>The widget over an order that builds nothing. Its order can also be skipped by watching an ad.</summary>
public class OrderContextUI : OrderWidget
{
    /// <summary>Its parent is what is shown and hidden.</summary>
    public Button? RVSkip { get; init; }

    public override void Setup(SceneObject? attached, SceneObject? pivot, ContextUIMap data)
    {
        base.Setup(attached, pivot, data);
        RVSkip?.Clicked += OnRVSkip;
        Container.SetActive(false);
    }

    public override void UpdateContextUI()
    {
        base.UpdateContextUI();
        if (!IsAttached())
            return;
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

    void OnSkipComplete()
    {
        if (Holder.IsAlive)
            Holder.ForceCompleteOrder();
    }
}
