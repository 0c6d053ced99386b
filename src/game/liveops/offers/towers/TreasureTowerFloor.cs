/*
 * Draws one floor of the tower from where it stands against the panel's CurrentFloor, and takes
 * its payment. The panel calls Setup on its floors when the offer is prepared, and Refresh when
 * rewards are built or a purchase moves the climb on. The buttons all lead to OnPurchase, which
 * goes through the purchase service, an ad or straight to GiveReward. GiveReward hands out the
 * rewards and has the panel's OnFloorPurchased raise CurrentFloor, which opens the next floor.
 */
namespace Valdrenn.LiveOps;

/// <summary>One floor of an offer tower: free, for an ad or for money, and bought only in its turn.</summary>
public sealed class TreasureTowerFloor : Component
{
    public enum PurchaseCurrency { Free, RV, IAP }

    const float ShakeAngle = 30;

    public required PurchaseCurrency Currency { get; set; }

    /// <summary>The product of a floor paid in money.</summary>
    public string IapId { get; init; } = "";

    /// <summary>Its offer id names the floor's row, whose rewards the floor gives.</summary>
    public required SpecialOfferMap SpecialOfferMap { get; init; }

    public required SceneObject FreeContainer { get; init; }
    public required SceneObject RVContainer { get; init; }
    public required SceneObject IAPContainer { get; init; }
    public required SceneObject NotPurchasedContainer { get; init; }
    public required SceneObject PurchasedContainer { get; init; }
    public required SceneObject LockContainer { get; init; }
    public required Button FreeButton { get; init; }
    public required Button RVButton { get; init; }

    public int floor { get; private set; }
    public TreasureTowerPanel? panel { get; private set; }

    string AdPlacement => $"treasure_tower_{floor}";

    public void Setup(int floor, TreasureTowerPanel panel)
    {
        // Setup can run again on the same floor. The buttons are hooked up only the first time, or
        // one click would run OnPurchase more than once.
        var firstSetup = this.panel is null;
        (this.floor, this.panel) = (floor, panel);
        var map = SpecialOfferMap;
        map.SpecialOfferData = DataLoader.Instance.GetSpecialOfferData(map.SpecialOfferId);
        map.ClearPreview();
        map.RewardResults = panel.RewardController.BuildRewardList(map.Rewards, map.RewardContainer, rollRewardDrop: false,
            map.LastRewardAnchor);
        if (firstSetup)
        {
            map.PurchaseButton?.Clicked += OnPurchase;
            FreeButton.Clicked += OnPurchase;
            RVButton.Clicked += OnPurchase;
        }
        RefreshVisibility();
    }

    /// <summary>
    /// With CurrentFloor at 2, floors 0 and 1 show as bought, 2 is open, and 3 and up carry the
    /// lock. Before Setup there is no panel to compare with, so nothing changes.
    /// </summary>
    public void RefreshVisibility()
    {
        if (panel is null)
            return;
        var bought = floor < panel.CurrentFloor;
        NotPurchasedContainer.SetActive(!bought);
        PurchasedContainer.SetActive(bought);
        if (!bought)
        {
            // For the rest of the scene: the floor is not saved as free.
            if (Currency == PurchaseCurrency.RV && Ads.IsRoyalNoAdsActive())
                Currency = PurchaseCurrency.Free;
            FreeContainer.SetActive(Currency == PurchaseCurrency.Free);
            RVContainer.SetActive(Currency == PurchaseCurrency.RV);
            IAPContainer.SetActive(Currency == PurchaseCurrency.IAP);
            // Only the floor whose turn it is suggests its ad; the ad of a locked floor cannot be
            // started yet.
            if (Currency == PurchaseCurrency.RV && floor == panel.CurrentFloor)
                Publisher.RewardedAdSuggested(AdPlacement);
        }
        LockContainer.SetActive(panel.CurrentFloor < floor);
    }

    public void Refresh()
    {
        RefreshVisibility();
        SpecialOfferMap.PurchasePriceText?.Text = IAPManager.Required.GetLocalizedPrice(IapId);
    }

    public void OnPurchase()
    {
        if (panel is null)
            return;
        // This turns away floors already bought as well as those still locked.
        if (floor != panel.CurrentFloor)
        {
            ShakeLock();
            Utils.DisplayOverlayFloatingText(DataLoader.Instance.GetLocalized("UI.Label.InactiveOfferTower"));
            return;
        }
        switch (Currency)
        {
            // Without a ready service and a connection this case does not match, and the next one
            // shows the error instead.
            case PurchaseCurrency.IAP when IAPManager.Initialized && InternetConnectivityCheck.Instance.IsAvailable():
                IAPManager.Required.Purchase(IapId, GiveReward);
                break;
            case PurchaseCurrency.IAP:
                ConfirmationPanel.Required.ShowLocalized("UI.Confirm.ErrorTitle", "UI.Confirm.ErrorConnect");
                break;
            case PurchaseCurrency.RV:
                Ads.ShowRewardedAd(AdPlacement, GiveReward);
                break;
            default:
                GiveReward();
                break;
        }
    }

    public void GiveReward() => GiveReward(true, 1);

    /// <summary>
    /// The answer to a purchase or an ad. On failure CurrentFloor stays as it is, so the floor can
    /// be tried again.
    /// </summary>
    public void GiveReward(bool success, int quantity)
    {
        if (!success || panel is not { } tower)
            return;
        // An empty floor has nothing for the reward panel to show, so the climb moves on directly
        // instead of through its callback.
        if (SpecialOfferMap.Rewards.Count == 0)
            tower.OnFloorPurchased();
        else
            RewardPanelController.Required.Reward(SpecialOfferMap.Rewards, canDouble: false, tower.OnFloorPurchased,
                dooberRewards: true);
        Analytics.SendShopitemBuy(SpecialOfferMap.SpecialOfferId);
        Haptics.Heavy();
    }

    /// <summary>
    /// From Z = 0 the lock turns to -30 by 0.1 s, to 30 by 0.3 s and back to 0 by 0.5 s. Each delay
    /// is the sum of the durations before it.
    /// </summary>
    void ShakeLock()
    {
        var padlock = LockContainer;
        Tween.Cancel(padlock);
        var angles = padlock.LocalEulerAngles;
        Tween.Rotate(padlock, angles with { Z = angles.Z - ShakeAngle }, 0.1f);
        Tween.Rotate(padlock, angles with { Z = angles.Z + ShakeAngle }, 0.2f).After(0.1f);
        Tween.Rotate(padlock, angles, 0.2f).After(0.3f);
    }
}
