namespace Valdrenn.WorldMap;

/// <summary>The double-army pack as the army panel and the map's widgets offer it.</summary>
public static class ArmyPack
{
    public static bool IsOwned => DoubleArmyPowerPackController.GetBoostValue() > 0;

    /// <param name="onBought">Runs after the thanks, only when the purchase went through.</param>
    public static void Buy(Action onBought)
    {
        if (IAPManager.Initialized && InternetConnectivityCheck.Instance.IsAvailable())
            IAPManager.Required.Purchase(DoubleArmyPowerPackController.GetId(), (purchased, _) =>
            {
                if (!purchased)
                    return;
                ConfirmationPanel.Required.ShowLocalized("UI.Confirm.PurchaseSuccess", "UI.Confirm.PurchaseArmy");
                onBought();
            });
        else
            ConfirmationPanel.Required.ShowLocalized("UI.Confirm.ErrorTitle", "UI.Confirm.ErrorConnect");
    }
}
