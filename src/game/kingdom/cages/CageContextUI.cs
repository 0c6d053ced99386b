/*
 * Puts a widget on a cage with one way to pay at a time, an ad or gems. Setup ties it to the cage
 * and hides it; UpdateContextUI then shows it by distance, and both buttons end in the cage's
 * Release. The cage is checked for life before each use after Setup, because a released cage can
 * destroy itself.
 */
namespace Valdrenn.Kingdom;

/// <summary>Offers to free a cage's villagers while the king is near.</summary>
public sealed class CageContextUI : ContextUI
{
    const string Placement = "worker_cage";

    CageBaseWorkerController? cageWorkerController;

    public required Label WorkerCount { get; init; }
    public required Label HCPrice { get; init; }
    public required Button RVButton { get; init; }
    public required Button HCButton { get; init; }

    public override void Setup(SceneObject? attached, SceneObject? pivot, ContextUIMap data)
    {
        base.Setup(attached, pivot, data);
        var cage = cageWorkerController = attached?.Require<CageBaseWorkerController>()
            ?? throw new ArgumentNullException(nameof(attached));
        RVButton.Clicked += OnRV;
        HCButton.Clicked += OnHC;
        UpdateButtons(cage);
        WorkerCount.Text = $"+{cage.WorkerCount}";
        Container.SetActive(false);
    }

    public override void UpdateContextUI()
    {
        var reach = 2 * AssetSingleton<GameConfig>.Instance.OrderContextUIProxDistanceSqr;
        if (cageWorkerController is { IsAlive: true } cage)
        {
            var shown = cage.IsUnlocked && KingProximity.IsWithin(cage.Position, reach) && !CameraHighlightController.IsBusy;
            // Buttons and price are renewed only as the widget appears, which also keeps the ad
            // suggestion from being reported at each update.
            if (shown && !Container.IsActive)
                UpdateButtons(cage);
            Container.SetActive(shown);
        }
        base.UpdateContextUI();
    }

    void OnRV() => Ads.ShowRewardedAd(Placement, ReleaseWorker);

    void OnHC()
    {
        // The life check comes before the payment, so a cage that is gone takes no gems.
        if (cageWorkerController is { IsAlive: true } cage && Gems.TrySpend(cage.GetHCPrice(), Placement, sayShort: false))
            cage.Release();
    }

    void ReleaseWorker()
    {
        // The cage may be gone by the time the ad ends.
        if (cageWorkerController is { IsAlive: true } cage)
            cage.Release();
    }

    void UpdateButtons(CageBaseWorkerController cage)
    {
        // Players without ads get the gem button even on an ad cage.
        var byAd = cage.IsRV && !Ads.IsNoAdsActive();
        RVButton.Owner.SetActive(byAd);
        HCButton.Owner.SetActive(!byAd);
        HCPrice.Text = $"{cage.GetHCPrice()}";
        if (byAd)
            Publisher.RewardedAdSuggested(Placement);
    }
}
