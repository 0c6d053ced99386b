/*
 * Shows whether the worker subscription is running and, if it is not, answers the purchase button
 * by opening StaminaSubscriptionPanel, where the buying happens. RefreshUI draws the cell on
 * display and, between OnActivate and OnDeactivate, at each onStaminaCacheChange.
 */
namespace Valdrenn.LiveOps;

/// <summary>The store's cell of the worker subscription, which leads to its terms.</summary>
public sealed class StaminaSubscriptionPack : PackController
{
    public required SceneObject StaminaSubActive { get; init; }
    public required SceneObject StaminaSucUnactive { get; init; }

    public override void Init() => Owner.SetActive(false);

    public override void OnDisplay() => RefreshUI(StaminaSubscriptionController.IsActive);

    protected override void OnActivate() => StaminaSubscriptionController.Instance.onStaminaCacheChange += RefreshUI;

    protected override void OnDeactivate() => StaminaSubscriptionController.Instance.onStaminaCacheChange -= RefreshUI;

    protected override void OnPurchaseButton()
    {
        if (!StaminaSubscriptionController.IsActive)
            StaminaSubscriptionPanel.Required.Display();
    }

    void RefreshUI(bool subscribed)
    {
        // The dormitory's stamina refill decides whether the cell is shown at all; the
        // subscription only picks between the two looks.
        Owner.SetActive(DormitoryController.Instance.IsStaminaRefillActive());
        StaminaSubActive.SetActive(subscribed);
        StaminaSucUnactive.SetActive(!subscribed);
    }
}
