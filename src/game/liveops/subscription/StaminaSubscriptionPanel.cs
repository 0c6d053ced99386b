/*
 * Shows what the worker subscription costs and starts its purchase, unless it is already active.
 * Price and terms are filled in at each display, the price first because the terms text quotes it
 * from the label.
 */
using static Valdrenn.LiveOps.StaminaSubscriptionController;

namespace Valdrenn.LiveOps;

/// <summary>The price and the terms of the worker subscription.</summary>
public sealed class StaminaSubscriptionPanel : GamePanelController<StaminaSubscriptionPanel>
{
    public required Button PurchaseButton { get; init; }
    public required Button CloseButton { get; init; }
    public required Label PriceLabel { get; init; }
    public required Label DescriptionLabel { get; init; }

    protected override void InitPanel()
    {
        PurchaseButton.Clicked += OnSubscribe;
        CloseButton.Clicked += Close;
    }

    protected override void DisplayInternal()
    {
        PriceLabel.Text = IAPManager.Required.GetLocalizedPrice(ProductId);
        DescriptionLabel.Text = DataLoader.Instance.GetLocalized("UI.Label.SubsTermsDesc", PriceLabel.Text);
    }

    void OnSubscribe()
    {
        if (IsActive)
            return;
        // The callback ignores its arguments: RefreshCache reads ownership itself and tells its
        // listeners, the store's cell among them. The panels are then closed if open, whatever the
        // outcome.
        IAPManager.Required.Purchase(ProductId, (_, _) =>
        {
            StaminaSubscriptionController.Instance.RefreshCache();
            if (DormitoryPanel.Instance is { } dormitory && dormitory.IsOpen())
                dormitory.Close();
            if (IsOpen())
                Close();
        });
    }
}
