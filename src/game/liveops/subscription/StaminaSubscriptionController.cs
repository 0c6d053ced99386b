namespace Valdrenn.LiveOps;

/// <summary>While the worker subscription runs, workers last twice as long and sleep half as long.</summary>
public sealed class StaminaSubscriptionController
{
    public const string ProductId = "worker_vip_offer_0";

    StaminaSubscriptionController() => RefreshCache();

    /// <summary>Carries whether the subscription is active.</summary>
    public event Action<bool>? onStaminaCacheChange;

    public static StaminaSubscriptionController Instance => field ??= new();

    public static bool IsActive => Purchases.IsOwned(ProductId);

    public int StaminaMultiplier { get; private set; }
    public float SleepTimeMultiplier { get; private set; }

    public void RefreshCache()
    {
        var active = IsActive;
        StaminaMultiplier = active ? 2 : 1;
        SleepTimeMultiplier = active ? 0.5f : 1;
        onStaminaCacheChange?.Invoke(active);
    }
}
