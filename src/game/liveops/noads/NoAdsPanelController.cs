/*
 * Two triggers lead to the same delayed pop-up: level-ups, handled by the base class, and
 * interstitials, counted here. Both are hooked up in OnStoreReady, so neither counts before the
 * store is ready.
 */
namespace Valdrenn.LiveOps;

/// <summary>Offers basic no-ads at some level-ups, after a session's first interstitial, and after every few more.</summary>
public sealed class NoAdsPanelController : NoAdsOfferPanel<NoAdsPanelController>
{
    const string CounterKey = "inter_counter";

    /// <summary>
    /// Static, so a change of scene does not bring the session's first pop-up again.
    /// </summary>
    static bool sessionShown;

    public required Button NoAdsButton { get; init; }
    public required Label DailyRVText { get; init; }
    public required Label NoAdsPrice { get; init; }
    public required SceneObject RewardContainer { get; init; }

    protected override bool WantsToPopUp => !Ads.IsNoAdsActive();

    public void OnNoAdsButton() => Buy(Ads.NoAdsProduct);

    protected override void InitPanel()
    {
        base.InitPanel();
        NoAdsButton.Clicked += OnNoAdsButton;
    }

    protected override void OnBegin()
    {
        ShowDailySkips(DailyRVText);
        base.OnBegin();
    }

    protected override void OnStoreReady()
    {
        ShowPrice(NoAdsPrice, Ads.NoAdsProduct);
        // An owner of no-ads gets the price but no triggers and no preview.
        if (Ads.IsNoAdsActive())
            return;
        AdInterCounterController.Instance?.onInterShown += OnInterShown;
        ListenForLevelUps();
        BuildPreview(Ads.NoAdsProduct, RewardContainer);
    }

    protected override void OnRemove()
    {
        base.OnRemove();
        AdInterCounterController.Instance?.onInterShown -= OnInterShown;
    }

    protected override void DisplayInternal() => Analytics.OfferVisibility(Ads.NoAdsProduct);

    void OnInterShown(bool success)
    {
        if (!success || !WantsToPopUp)
            return;
        // With an amount of 3 and a saved count of 0, the session's first interstitial opens the
        // panel and leaves the count at 1, the second does nothing, and the third opens it and
        // resets the count to 0.
        var interCounter = Database.Instance.Add(CounterKey, 1);
        if (!sessionShown)
            sessionShown = true;
        else if (interCounter >= GameConfig.ShowNoAdsPopupEveryInterAmount)
            Database.Instance.SetData(CounterKey, 0, save: true);
        else
            return;
        TryShowPopup();
    }
}
