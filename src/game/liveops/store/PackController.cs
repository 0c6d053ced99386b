namespace Valdrenn.LiveOps;

/// <summary>
/// A cell of the store, and the purchase that all cells share. A cell grants its goods before the shared result step.
/// </summary>
public class PackController : Component
{
    /// <summary>The cell's product, and the id of its rows in the store's sheets.</summary>
    public required string IapId { get; init; }

    /// <summary>Its price is in gems rather than money.</summary>
    public bool IsHCPurcheasable { get; init; }

    public bool IsNonConsumable { get; init; }
    public bool DisableIfPurchased { get; init; }
    public Button? PurchaseButton { get; init; }
    public Label? PriceText { get; init; }
    public SceneObject? NotPurchasedContainer { get; init; }
    public SceneObject? PurchasedContainer { get; init; }

    public StoreData? StoreData { get; protected set; }

    /// <summary>The cell takes a key item, and the player holds enough for one opening.</summary>
    public bool HasKeys => StoreData?.requiresItemId is { Length: > 0 } key && Inventory.Has(key, StoreData.rewardAmount);

    public Sprite? KeySprite => Data.GetIcon(Data.GetItemData(StoreData?.requiresItemId ?? "")?.image);

    protected static DataLoader Data => DataLoader.Instance;
    protected static InventoryController Inventory => InventoryController.Instance;
    protected static GameConfig GameConfig => AssetSingleton<GameConfig>.Instance;

    /// <summary>For the cells that cannot do without their row.</summary>
    protected StoreData Row => StoreData ?? throw new InvalidOperationException($"STORE has no row for \"{IapId}\".");

    /// <summary>Whether today's opening for an ad is still to be had.</summary>
    protected bool DailyAdOffered
    {
        get => Database.Instance.GetData(AdPlacement, true);
        set => Database.Instance.SetData(AdPlacement, value, save: true);
    }

    protected string AdPlacement => $"pack_rv_active_{IapId}";

    /// <summary>The number bought, or a chest's place in its cycle.</summary>
    protected int Counter
    {
        get => Database.Instance.GetData($"purchased_{IapId}", 0);
        set => Database.Instance.SetData($"purchased_{IapId}", value, save: true);
    }

    bool IsOwned => !IsHCPurcheasable && IsNonConsumable && Purchases.IsOwned(IapId);

    /// <summary>Called as the store is created, on hidden cells too.</summary>
    public virtual void AwakeInit()
    {
        StoreData = Data.GetStoreData(IapId);
        PurchaseButton?.Clicked += OnPurchaseButton;
    }

    /// <summary>Called once prices are known.</summary>
    public virtual void Init() => UpdateUI(IsOwned, 0);

    public virtual void OnDisplay() => UpdateUI(IsOwned, 0);

    public virtual void OnDailyShopUpdate() { }

    protected static void Grant(params IEnumerable<RewardMap> rewards) =>
        RewardPanelController.Required.Reward(rewards, canDouble: false);

    protected static string Plus(int amount) => $"+{ConversionUtils.ToAA(amount)}";

    protected virtual void OnPurchaseButton()
    {
        if (IsHCPurcheasable)
            BuyWithGems(quantity: 1);
        else
            BuyWithMoney(IapId);
    }

    protected virtual void OnPurchaseResult(bool purchased, int quantity)
    {
        UpdateUI(purchased, quantity);
        if (purchased)
        {
            Analytics.SendShopitemBuy(IapId);
            DailyTaskController.MarkProgress(DailyTaskType.BUY_ANYTHING_SHOP, IapId, quantity);
            Haptics.Heavy();
        }
        PlayerData.Save();
    }

    protected virtual void UpdateUI(bool purchased, int quantity)
    {
        NotPurchasedContainer?.SetActive(!purchased);
        PurchasedContainer?.SetActive(purchased);
        PriceText?.Text = IsHCPurcheasable
            ? StoreData?.hcPrice.ToString() ?? "--"
            : IAPManager.Required.GetLocalizedPrice(IapId);
        if (purchased && DisableIfPurchased)
        {
            Owner.SetActive(false);
        }
        else if (purchased && IsNonConsumable)
        {
            Owner.SetAsLastSibling();
            PurchaseButton?.Interactable = false;
        }
    }

    protected void BuyWithGems(int quantity)
    {
        if (Gems.TrySpend(Row.hcPrice * quantity, IapId))
            OnPurchaseResult(true, quantity);
    }

    protected void BuyWithMoney(string productId)
    {
        if (IAPManager.Initialized && InternetConnectivityCheck.Instance.IsAvailable())
            IAPManager.Required.Purchase(productId, OnPurchaseResult);
        else
            ConfirmationPanel.Required.ShowLocalized("UI.Confirm.ErrorTitle", "UI.Confirm.ErrorConnect");
    }

    /// <summary>Royal no-ads waives the ad.</summary>
    protected void OpenForAnAd(Action open)
    {
        if (Ads.IsRoyalNoAdsActive())
            open();
        else
            Ads.ShowRewardedAd(AdPlacement, open);
    }

    protected void SuggestAd(bool isOffered)
    {
        if (isOffered && !Ads.IsRoyalNoAdsActive())
            Publisher.RewardedAdSuggested(AdPlacement);
    }
}
