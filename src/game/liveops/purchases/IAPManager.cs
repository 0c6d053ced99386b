namespace Valdrenn.LiveOps;

/// <summary>The game's one way to buy. A purchase that is unanswered when the scene changes is answered to nobody.</summary>
public sealed class IAPManager : SceneSingleton<IAPManager>
{
    const string LifetimeValueKey = "player_ltv";

    static Action<bool, int>? pendingCallback;

    public static bool Initialized { get; private set; }

    /// <summary>The sum of all prices ever paid.</summary>
    public float LTV
    {
        get => Database.Instance.GetData(LifetimeValueKey, 0f);
        set => Database.Instance.SetData(LifetimeValueKey, value, save: true);
    }

    /// <summary>A routine that runs the action as soon as the purchase service is ready.</summary>
    public static IEnumerator<Wait> WhenReady(Action action)
    {
        yield return Wait.Until(() => Initialized);
        action();
    }

    /// <summary>
    /// Answers with whether it was bought, and how many. While one purchase is unanswered, another is refused at once.
    /// </summary>
    public void Purchase(string productId, Action<bool, int> callback)
    {
        if (pendingCallback is not null)
        {
            callback(false, 0);
            return;
        }
        pendingCallback = callback;
        Purchases.Buy(productId);
    }

    public string GetLocalizedPrice(string productId) => Initialized ? Purchases.Find(productId)?.PriceText ?? "--" : "???";

    /// <summary>There is nothing to do: what the player owns is always known.</summary>
    public void RestorePurchases() { }

    protected override void OnBegin()
    {
        Cleanup();
        StaminaSubscriptionController.Instance.RefreshCache();
        Purchases.ProductsRetrieved += OnProductsRetrieved;
        Purchases.Succeeded += OnPurchaseSuccess;
        Purchases.Failed += OnPurchaseFailure;
        if (Purchases.IsInitialized)
            Initialized = true;
        else
            Purchases.Initialize();
    }

    protected override void OnRemove() => Cleanup();

    static void OnProductsRetrieved()
    {
        Initialized = true;
        StaminaSubscriptionController.Instance.RefreshCache();
    }

    static void OnPurchaseFailure(PurchaseFailure failure) => Answer(purchased: false);

    // The purchase is unanswered until its answer has run, so a purchase asked for from inside that answer is refused.
    static void Answer(bool purchased)
    {
        pendingCallback?.Invoke(purchased, purchased ? 1 : 0);
        pendingCallback = null;
    }

    void OnPurchaseSuccess(Product product)
    {
        Analytics.SendIAPPayment(product.Id, product.CurrencyCode, product.Price);
        LTV += product.Price;
        Answer(purchased: true);
    }

    void Cleanup()
    {
        Purchases.ProductsRetrieved -= OnProductsRetrieved;
        Purchases.Succeeded -= OnPurchaseSuccess;
        Purchases.Failed -= OnPurchaseFailure;
        pendingCallback = null;
    }
}
