namespace Valdrenn.LiveOps;

/// <summary>A gift for watching a number of rewarded ads, at most once a day.</summary>
public sealed class AdMegaGiftPackController : PackController
{
    const string StartKey = "rv_count_ad_gift";
    const string CollectedKey = "pack_collected_ad_gift";

    public static int AdsToWatch => GameConfig.AdMegaGiftPackWatchCount;

    /// <summary>The total of ads watched when the counting for this gift began.</summary>
    public static int RVCountStart
    {
        get => Database.Instance.GetData(StartKey, 0);
        set => Database.Instance.SetData(StartKey, value, save: true);
    }

    public static bool IsCollected
    {
        get => Database.Instance.GetData(CollectedKey, false);
        set => Database.Instance.SetData(CollectedKey, value, save: true);
    }

    public static bool IsCompleted => Ads.GetTotalRVCount() >= RVCountStart + AdsToWatch;
    public static bool IsWaiting => DVR.EnableAdMegapack && IsCompleted && !IsCollected;

    public required Label ProgressLabel { get; init; }
    public required Slider ProgressBar { get; init; }

    /// <summary>Shown while ads are still to be watched.</summary>
    public required SceneObject ActiveContainer { get; init; }

    SpecialOfferData Offer => OfferRewards.RowOf(IapId);
    bool IsUnlocked => DVR.EnableAdMegapack && PlayerLevelXPController.Instance.level >= Offer.activeAtPlayerLevel;

    public override void OnDisplay()
    {
        base.OnDisplay();
        Owner.SetActive(IsUnlocked);
        if (!IsUnlocked)
            return;
        if (Ads.IsRoyalNoAdsActive())
            RVCountStart = Ads.GetTotalRVCount() - AdsToWatch;
        RefreshProgress();
        RefreshVisibility();
    }

    public override void OnDailyShopUpdate()
    {
        if (IsCollected)
            (IsCollected, RVCountStart) = (false, Ads.GetTotalRVCount());
    }

    protected override void OnActivate()
    {
        if (DVR.EnableAdMegapack)
            Ads.onRVWatched += RefreshProgress;
    }

    protected override void OnDeactivate() => Ads.onRVWatched -= RefreshProgress;

    protected override void OnPurchaseButton()
    {
        if (IsCompleted)
            OnPurchaseResult(true, 1);
    }

    protected override void OnPurchaseResult(bool purchased, int quantity)
    {
        if (purchased)
        {
            IsCollected = true;
            Grant(Offer.rewardsMap);
            RefreshVisibility();
        }
        base.OnPurchaseResult(purchased, quantity);
    }

    /// <summary>The containers follow the gift's state instead, at each showing and at its collection; an ad watched
    /// while the store is open moves only the bar.</summary>
    protected override void UpdateUI(bool purchased, int quantity) { }

    void RefreshProgress()
    {
        var watched = Math.Clamp(Ads.GetTotalRVCount() - RVCountStart, 0, AdsToWatch);
        ProgressLabel.Text = $"{watched} / {AdsToWatch}";
        ProgressBar.Value = (float)watched / AdsToWatch;
    }

    void RefreshVisibility()
    {
        var done = IsCompleted;
        ActiveContainer.SetActive(!done);
        NotPurchasedContainer?.SetActive(done && !IsCollected);
        PurchasedContainer?.SetActive(done && IsCollected);
        PurchaseButton?.Interactable = done && !IsCollected;
    }
}
