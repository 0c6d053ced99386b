namespace Valdrenn.LiveOps;

/// <summary>
/// A card of the HUD that offers a reward for an ad, for a few seconds. Its countdown stops while the ad plays and runs
/// on if the ad fails. With royal no-ads it needs no ad.
/// </summary>
public abstract class DynamicHUDRVItem : Component
{
    float currentShowTime;
    float maxShowTime;
    bool canCountdown;

    public required Button OnSelectButton { get; init; }
    public required Label TimerText { get; init; }
    public required Slider TimerSlider { get; init; }
    public required SceneObject RVIconContainer { get; init; }

    /// <summary>While no-ads is owned, it comes only as long as the ad limiter does not hold.</summary>
    public bool HideWhenNoAds { get; init; }

    public DynamicHUDRVController? DynamicHUDRVController { get; private set; }

    public bool IsCountingDown => canCountdown;

    protected static GameConfig GameConfig => AssetSingleton<GameConfig>.Instance;
    protected static int PlayerLevel => PlayerLevelXPController.Instance.level;

    public void Init(DynamicHUDRVController controller) => DynamicHUDRVController = controller;

    public virtual bool CanShow() => !(HideWhenNoAds && Ads.IsNoAdsActive() && Ads.IsRVLimited());

    public virtual void Show(float showTime)
    {
        Owner.SetActive(true);
        currentShowTime = maxShowTime = showTime;
        canCountdown = true;
        TimerSlider.Value = 1;
        TimerText.Text = $"{(int)showTime}s";
        Sounds.Play("pop");
        var royal = Ads.IsRoyalNoAdsActive();
        if (!royal)
            Publisher.RewardedAdSuggested(GetAdPlacementId());
        RVIconContainer.SetActive(!royal);
    }

    public void Hide()
    {
        canCountdown = false;
        Owner.SetActive(false);
        DynamicHUDRVController?.OnHide(this);
    }

    public virtual void OnSelect()
    {
        canCountdown = false;
        if (Ads.IsRoyalNoAdsActive())
            OnRVCompleted();
        else
            Ads.ShowRewardedAd(GetAdPlacementId(), OnRVCompleted, OnRVFail);
    }

    public void OnRVFail() => canCountdown = true;

    public virtual void OnRVCompleted()
    {
        Reward();
        Hide();
    }

    public virtual string GetAdPlacementId() => "NOT_SET";

    protected virtual void Reward()
    {
        Sounds.Play("success");
        Haptics.Heavy();
    }

    protected override void OnCreate() => OnSelectButton.Clicked += OnSelect;

    protected override void Tick()
    {
        if (!canCountdown || CameraHighlightController.IsBusy)
            return;
        TimerSlider.Value = currentShowTime / maxShowTime;
        TimerText.Text = $"{(int)currentShowTime + 1}s";
        if ((currentShowTime -= Time.Delta) < 0)
            Hide();
    }

    /// <summary>Flies icons of a reward from the king to the HUD.</summary>
    protected void BurstFromKing(string itemId, int count)
    {
        if (PlayerController.Instance is { } king && DataLoader.Instance.GetItemData(itemId) is { } item)
            SceneCacheController.BurstIconsFromWorld(item.image, king.Position, DynamicHUDRVController?.Owner.Parent, null,
                count, animationTime: 0.5f);
    }
}
