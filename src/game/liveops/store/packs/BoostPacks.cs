namespace Valdrenn.LiveOps;

/// <summary>
/// A pack with a lasting effect. Each kind learns its product as the store is created, and counts as not owned until then.
/// </summary>
public abstract class BoostPackController<T>(string thanksKey) : PackController where T : BoostPackController<T>
{
    public static string ID { get; private set; } = "";

    protected static bool IsBoosting => Purchases.IsOwned(ID);

    public override void AwakeInit()
    {
        ID = IapId;
        base.AwakeInit();
    }

    protected override void OnPurchaseResult(bool purchased, int quantity)
    {
        if (purchased)
            ConfirmationPanel.Required.ShowLocalized("UI.Confirm.PurchaseSuccess", thanksKey);
        base.OnPurchaseResult(purchased, quantity);
    }
}

/// <summary>Troops gather, and expeditions return, that much sooner.</summary>
public sealed class DoubleArmyPowerPackController()
    : BoostPackController<DoubleArmyPowerPackController>("UI.Confirm.PurchaseArmy")
{
    const float Cut = 0.5f;

    public required Label PercentageLabel { get; init; }

    public static float GetBoostValue() => IsBoosting ? Cut : 0;

    public static string GetId() => ID;

    public override void AwakeInit()
    {
        base.AwakeInit();
        PercentageLabel.Text = Data.GetLocalized("UI.Shop.CutPercent", (int)(Cut * 100));
    }
}

/// <summary>Multiplies the produce of every swing.</summary>
public sealed class DoubleResourcePerHarvesPackController()
    : BoostPackController<DoubleResourcePerHarvesPackController>("UI.Confirm.PurchaseHarvest")
{
    public static float GetBoostValue() => IsBoosting ? 2 : 1;

    public static string GetPackId() => ID;
}

/// <summary>Multiplies the time of every booster.</summary>
public sealed class TripleBoostDurationPackController()
    : BoostPackController<TripleBoostDurationPackController>("UI.Confirm.PurchaseBoost")
{
    public static float GetBoostValue() => IsBoosting ? 2.5f : 1;

    public static string GetId() => ID;
}
