namespace Valdrenn.LiveOps;

/// <summary>
/// Puts up one ad card on the HUD at a time, taking turns between the cards that can show, with a pause after each.
/// The first pause of a session is long; every later scene starts with a short one.
/// </summary>
public sealed class DynamicHUDRVController : SceneSingleton<DynamicHUDRVController>
{
    const float LaterSceneDelay = 5;
    const float RetryDelay = 1;

    static bool initialDelaySet;

    float showDelay;

    /// <summary>In the order in which they are offered.</summary>
    public required DynamicRVItemMap[] DynamicRVItemMaps { get; init; }

    public float AddedDelay { get; init; }

    /// <summary>Added to each pause while no-ads is owned.</summary>
    public float AddedDelayWhenNoAds { get; init; }

    /// <summary>The seconds until the next card; none while a card is up.</summary>
    public float ShowDelay => showDelay;

    static GameConfig GameConfig => AssetSingleton<GameConfig>.Instance;

    public void Show()
    {
        if (!ShowNextInRound())
        {
            var anyShowable = Array.Exists(DynamicRVItemMaps, map => map.DynamicHUDRVItem.CanShow());
            if (anyShowable)
            {
                foreach (var map in DynamicRVItemMaps)
                    map.currentShowCount = 0;
                ShowNextInRound();
            }
            else
            {
                showDelay = RetryDelay;
            }
        }
    }

    public void OnHide(DynamicHUDRVItem card)
    {
        showDelay = AddedDelay + DVR.RvDynamicDelayBetweenOffers
            + (Ads.IsNoAdsActive() ? AddedDelayWhenNoAds : 0)
            + (Ads.IsRoyalNoAdsActive() ? GameConfig.DynamicRVShowDelayRoyal : 0);
    }

    protected override void OnCreateSingleton()
    {
        showDelay = (initialDelaySet ? LaterSceneDelay : GameConfig.DynamicRVShowInitialDelay)
            + (Ads.IsNoAdsActive() ? AddedDelayWhenNoAds : 0);
        initialDelaySet = true;
        foreach (var map in DynamicRVItemMaps)
        {
            map.DynamicHUDRVItem.Init(this);
            map.DynamicHUDRVItem.Owner.SetActive(false);
        }
    }

    protected override void Tick()
    {
        if (showDelay <= 0 || PlayerLevelXPController.Instance.level < DVR.RvDynamicOfferMinLevel
            || CameraHighlightController.IsBusy)
            return;
        // Reaching 0 is enough: a delay that lands on it exactly would otherwise never run again.
        if ((showDelay -= Time.Delta) <= 0)
            Show();
    }

    bool ShowNextInRound()
    {
        foreach (var map in DynamicRVItemMaps)
        {
            if (map.currentShowCount < Math.Max(1, map.ShowCount) && map.DynamicHUDRVItem.CanShow())
            {
                map.currentShowCount++;
                showDelay = 0;
                map.DynamicHUDRVItem.Show(map.ShowTime);
                return true;
            }
        }
        return false;
    }
}
