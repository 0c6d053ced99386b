namespace Valdrenn.LiveOps;

/// <summary>One kind of no-ads as a panel offers it. Only basic no-ads has a line about the daily skips.</summary>
public sealed record NoAdsOffer(string ProductId, Button BuyButton, Label PriceLabel, Label? DailyRVText = null);

/// <summary>A panel that sells no-ads. It closes as soon as a purchase starts; the grant follows when that is answered.</summary>
public abstract class NoAdsOfferPanel<T> : GamePanelController<T> where T : NoAdsOfferPanel<T>
{
    Routine? waitingToPopUp;

    public required Button CloseButton { get; init; }
    public required NoAdsOffer[] Offers { get; init; }

    /// <summary>Whether the panel would now open by itself, at a level that calls for it.</summary>
    protected abstract bool WantsToPopUp { get; }

    protected override void InitPanel()
    {
        CloseButton.Clicked += Close;
        foreach (var offer in Offers)
            offer.BuyButton.Clicked += () => Buy(offer.ProductId);
        PlayerLevelXPController.Instance.onLevelUp += OnLevelUp;
    }

    protected override void OnRemove()
    {
        base.OnRemove();
        PlayerLevelXPController.Instance.onLevelUp -= OnLevelUp;
    }

    protected override void DisplayInternal()
    {
        foreach (var offer in Offers)
        {
            offer.PriceLabel.Text = IAPManager.Required.GetLocalizedPrice(offer.ProductId);
            offer.DailyRVText?.Text = DataLoader.Instance.GetLocalized("UI.Shop.FreeAds", GameConfig.FreeDailyRVVideoCount);
        }
    }

    /// <summary>Opens the panel once nothing else has the player's attention.</summary>
    protected void TryShowPopup()
    {
        waitingToPopUp?.Stop();
        waitingToPopUp = StartRoutine(PopUp());
    }

    IEnumerator<Wait> PopUp()
    {
        yield return Wait.While(() => CameraHighlightController.IsBusy || SceneCacheController.IsAnyPanelOpen);
        if (WantsToPopUp)
            Display();
    }

    void Buy(string productId)
    {
        var hud = NoAdsButtonHUD.Required;
        Action<bool, int> grant = productId == Ads.NoAdsProduct ? hud.OnRegularPurchaseResult : hud.OnRoyalPurchaseResult;
        IAPManager.Required.Purchase(productId, grant);
        Close();
    }

    void OnLevelUp()
    {
        var past = PlayerLevelXPController.Instance.level - GameConfig.ShowNoAdsPopupAtLevel;
        var every = GameConfig.ShowNoAdsPopupEveryLevelUp;
        if (IAPManager.Initialized && WantsToPopUp && past >= 0 && (every == 0 ? past == 0 : past % every == 0))
            TryShowPopup();
    }
}

/// <summary>Offers basic and royal no-ads side by side. Only the HUD's button opens it.</summary>
public sealed class RoyalNoAdsPanelController : NoAdsOfferPanel<RoyalNoAdsPanelController>
{
    protected override bool WantsToPopUp => false;
}

/// <summary>Offers an owner of basic no-ads the upgrade to royal.</summary>
public sealed class UpgradeRoyalNoAdsPanelController : NoAdsOfferPanel<UpgradeRoyalNoAdsPanelController>
{
    protected override bool WantsToPopUp => Ads.IsBasicNoAdsActive() && !Ads.IsRoyalNoAdsActive();
}
