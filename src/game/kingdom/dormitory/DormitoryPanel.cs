/*
 * Wires the buttons once on creation, and rebuilds the cards and offers at each display. The bed
 * level and the time of the last boost live in the database, so they are read from there whenever
 * they are needed. Worker events are heard from display to close, while Tick keeps the refill
 * price current. Refill and Boost both end in the dormitory's worker boost and close the panel.
 */
namespace Valdrenn.Kingdom;

/// <summary>Who works and who rests, with better beds and a refill for gems, and a daily boost for an ad.</summary>
public sealed partial class DormitoryPanel : GamePanelController<DormitoryPanel>
{
    const string LevelKey = "dormitory_level";
    const string BoostTimeKey = "dormitory_worker_boost_time";
    const string BoostPlacement = "dormitory_worker_boost";

    public required SceneObject UpgradeContainer { get; init; }
    public required Button CloseButton { get; init; }
    public required Button RefillButton { get; init; }

    /// <summary>Its parent is the whole offer, which is shown and hidden with it.</summary>
    public required Button BoostButton { get; init; }

    public required Button UpgradeButton { get; init; }

    /// <summary>Leads to the worker subscription. Its parent is the whole offer, which is shown and hidden with it.</summary>
    public required Button SubscribeButton { get; init; }

    public required Slider ProgressBar { get; init; }
    public required Label RefillCostLabel { get; init; }
    public required Label UpgradeLevelLabel { get; init; }
    public required Label UpgradeCostLabel { get; init; }
    public required Label UpgradeSpeedLabel { get; init; }

    static DormitoryController Dormitory => DormitoryController.Instance;
    /// <summary>
    /// The number of bed upgrades bought, with 0 for none. It therefore doubles as the index of the
    /// next one in DormitoryLevels.
    /// </summary>
    static int BedLevel => Database.Instance.GetData(LevelKey, 0);

    /// <summary>The price and resting speed of each level of beds, the first level first.</summary>
    DormitoryLevel[] DormitoryLevels = [];

    /// <summary>
    /// Null once the last level has been bought.
    /// </summary>
    DormitoryLevel? NextBeds => DormitoryLevels.ElementAtOrDefault(BedLevel);

    protected override void OnCreateSingleton()
    {
        base.OnCreateSingleton();
        CloseButton.Clicked += Close;
        RefillButton.Clicked += Refill;
        UpgradeButton.Clicked += Upgrade;
        BoostButton.Clicked += Boost;
        SubscribeButton.Clicked += () => StaminaSubscriptionPanel.Required.Display();
        // Loaded before RefreshUpgrade, which would otherwise see an empty list and hide the
        // upgrade button.
        DormitoryLevels = GameConfig.DormitoryLevels;
        RefreshUpgrade();
    }

    protected override void DisplayInternal()
    {
        CreateHolders();
        RefreshButtonVisibility();
        // It may be displayed while it is open.
        WorkerInstance.WorkerStateChanged -= OnWorkerStateChange;
        WorkerInstance.WorkerStateChanged += OnWorkerStateChange;
    }

    protected override void CloseInternal() => WorkerInstance.WorkerStateChanged -= OnWorkerStateChange;

    /// <summary>
    /// The panel may be removed while it is open, without CloseInternal having run, and the event
    /// is static.
    /// </summary>
    protected override void OnRemove()
    {
        WorkerInstance.WorkerStateChanged -= OnWorkerStateChange;
        base.OnRemove();
    }

    protected override void Tick()
    {
        if (!IsOpen())
            return;
        // Asked again on every tick while open, so the label and the button follow the price as it
        // changes.
        var price = Dormitory.GetRefillPrice();
        RefillButton.Owner.SetActive(price > 0);
        RefillCostLabel.Text = $"{price}";
    }

    void RefreshUpgrade()
    {
        (ProgressBar.MaxValue, ProgressBar.Value) = (DormitoryLevels.Length, BedLevel);
        UpgradeLevelLabel.Text = $"{BedLevel} / {DormitoryLevels.Length}";
        UpgradeButton.Owner.SetActive(NextBeds is not null);
        if (NextBeds is { } beds)
            UpgradeCostLabel.Text = $"{beds.GemCost}";
        // The beds in use are the last of those bought: at level 2 that is the second entry, and
        // at level 0 there is none, which gives +0%.
        var speed = DormitoryLevels.Take(BedLevel).LastOrDefault()?.GetSpeedInPercentages() ?? "+0%";
        UpgradeSpeedLabel.Text = DataLoader.Instance.GetLocalized("UI.Label.RestingTime", speed);
    }

    void RefreshButtonVisibility()
    {
        UpgradeContainer.SetActive(Dormitory.IsStaminaRefillActive());
        SubscribeButton.Owner.Parent?.SetActive(Dormitory.IsStaminaRefillActive() && !StaminaSubscriptionController.IsActive);
        // A boost that was never taken counts as taken two days ago, so it passes the test of one
        // day below.
        var sinceBoost = Time.Now - Database.Instance.GetData(BoostTimeKey, Time.Now.AddDays(-2));
        // A full 24 hours since the last boost, not a change of calendar day.
        var offered = !Ads.IsNoAdsActive() && sinceBoost.TotalDays >= 1;
        BoostButton.Owner.Parent?.SetActive(offered);
        if (offered)
            Publisher.RewardedAdSuggested(BoostPlacement);
    }

    void Refill()
    {
        // The skip is tried first, so it happens even when there are no active workers; in that
        // case there is no boost and the panel stays open.
        if (!Dormitory.SkipStamina() || NPCWorkerController.ActiveWorkers.Count == 0)
            return;
        Dormitory.TriggerWorkerRVBoost();
        Close();
    }

    void Upgrade()
    {
        if (NextBeds is not { } beds)
        {
            StorePanelController.Instance?.ScrollToCategory(StoreCategory.GemPack);
            return;
        }
        if (!Gems.TrySpend(beds.GemCost, "dormitory_bed", sayShort: false))
            return;
        // NextBeds moves on as soon as the level is stored, so the speed below comes from the beds
        // captured before the purchase. The labels are refreshed last, to show the new level.
        Database.Instance.SetData(LevelKey, BedLevel + 1, save: true);
        Dormitory.DormitoryRestingSpeed = beds.RestingSpeed;
        RefreshUpgrade();
    }

    void Boost()
    {
        // Hidden before the ad starts, so the offer cannot be clicked twice. The time is stored
        // only in the reward callback, so without a reward the offer can return at the next
        // display.
        BoostButton.Owner.Parent?.SetActive(false);
        Ads.ShowRewardedAd(BoostPlacement, () =>
        {
            Dormitory.TriggerWorkerRVBoost();
            Database.Instance.SetData(BoostTimeKey, Time.Now, save: true);
            Close();
        });
    }
}
