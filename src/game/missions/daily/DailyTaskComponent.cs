/*
 * Shows one daily task and lets the player claim, skip or find it. Setup must run first, as it
 * stores the saved task that the rest reads and hooks up the buttons; Refresh then derives
 * buttons, progress and position in the list from that task and can be repeated. A build task with
 * an order also gets one sub-row per order line, kept current by order and inventory events until
 * ResetBuildingCallbacks drops them. Claim, free skip and watched ad all end in Claim, which
 * passes the task to DailyTaskController, has the panel refresh and then plays the flying points.
 */
namespace Valdrenn.Missions;

/// <summary>A row of the daily panel: what to do, how far it has come, and the one button that applies.</summary>
public sealed class DailyTaskComponent : Component
{
    const string SkipPlacement = "daily_task_skip";
    const float ClaimedAlpha = 0.5f;
    const int PointIcons = 8;
    const float BurstSeconds = 0.5f;

    /// <summary>
    /// Entry i shows line i of Task.BuildingCachedOrder, so both must keep the same order.
    /// </summary>
    readonly List<OrderComponent> activeOrderComponents = [];

    public required Image Icon { get; init; }
    public required Label DescriptionLabel { get; init; }
    public required Label PointRewardLabel { get; init; }
    public required Label ProgressLabel { get; init; }
    public required Slider ProgressBar { get; init; }
    public required Button ClaimButton { get; init; }
    public required Button SkipButton { get; init; }
    public required Button FreeSkipButton { get; init; }
    public required Button FindButton { get; init; }
    public required SceneObject CompletedContainer { get; init; }
    public required SceneObject ScoreIcon { get; init; }
    public required FadeGroup CanvasGroup { get; init; }
    public required Template OrderComponentTemplate { get; init; }
    public required SceneObject OrderComponentContainer { get; init; }

    /// <summary>
    /// Null until Setup. Code that can run earlier tests this field, because the Task property
    /// throws.
    /// </summary>
    DailyTaskSaveData? task;

    public DailyTaskSaveData Task => task ?? throw new InvalidOperationException("The row has not been set up.");

    DailyTaskData Row => Task.GetRow();

    /// <summary>
    /// Each call adds the click handlers again, so call it once per row and use Refresh for later
    /// changes.
    /// </summary>
    public void Setup(DailyTaskSaveData task, bool isSkipAvailable)
    {
        this.task = task;
        Icon.Sprite = Utils.GetIcon(DailyTaskGuide.IconOf(Row));
        Refresh(isSkipAvailable);
        UpdateDescription();
        PointRewardLabel.Text = $"{Row.points}";
        FindButton.Clicked += Find;
        ClaimButton.Clicked += Claim;
        FreeSkipButton.Clicked += Claim;
        SkipButton.Clicked += AdSkip;
    }

    /// <summary>A row that can be claimed moves to the top, and a claimed one to the bottom.</summary>
    public void Refresh(bool isSkipAvailable)
    {
        RebuildOrderComponents();
        // At most one button ends up shown. With progress 3 of 5 and a skip allowed, it is the ad
        // skip, or the free skip if IsRoyalNoAdsActive is true. Without a skip it is Find,
        // provided the task has a way to it. At 5 of 5 it is Claim, and a claimed row has none.
        var (unfinished, claimed) = (Task.progress < Row.targetAmount, Task.isCollected);
        var skippable = isSkipAvailable && !Row.dontRVSkip;
        var byAd = unfinished && !claimed && skippable && !Ads.IsRoyalNoAdsActive();
        ClaimButton.Owner.SetActive(!claimed && !unfinished);
        SkipButton.Owner.SetActive(byAd);
        FreeSkipButton.Owner.SetActive(unfinished && !claimed && skippable && !byAd);
        FindButton.Owner.SetActive(!claimed && unfinished && !skippable && DailyTaskGuide.CanFind(Row));
        CompletedContainer.SetActive(claimed);

        if (claimed)
        {
            Owner.SetAsLastSibling();
            CanvasGroup.Alpha = ClaimedAlpha;
            // A skipped task is claimed with its progress still below the target, so the full
            // amount is written instead of the saved progress.
            ProgressLabel.Text = $"{Row.targetAmount}/{Row.targetAmount}";
            ProgressBar.Value = 1;
        }
        else
        {
            ProgressLabel.Text = $"{Task.progress}/{Row.targetAmount}";
            // Without the cast, integer division would hold the bar at 0 until the target is
            // reached; 3 of 5 gives 0.6.
            ProgressBar.Value = (float)Task.progress / Row.targetAmount;
        }
        // The order's rows take the bar's place.
        ProgressBar.Owner.SetActive(claimed || Task.BuildingCachedOrder.Count == 0);
        if (!unfinished && !claimed)
            Owner.SetAsFirstSibling();
        if (byAd)
            Publisher.RewardedAdSuggested(SkipPlacement);
    }

    public void UpdateDescription()
    {
        // Activation can come before Setup, when there is no task to describe yet.
        if (task is not null)
            DescriptionLabel.Text = DailyTaskGuide.GetLocalizedDescription(Row);
    }

    /// <summary>
    /// Removing a handler that was not added does nothing, so this also suits rows without an
    /// order.
    /// </summary>
    public void ResetBuildingCallbacks()
    {
        OrderController.onGlobalOrderUpdate -= OnBuildingOrderUpate;
        InventoryController.Instance.onStackAdded -= OnStackAdded;
        InventoryController.Instance.onStackRemoved -= OnStackRemoved;
    }

    protected override void OnActivate()
    {
        // The row does not listen while inactive, so a language change in that time is caught up
        // here.
        UpdateDescription();
        LocalizationService.onLanguageChange += UpdateDescription;
    }

    protected override void OnDeactivate() => LocalizationService.onLanguageChange -= UpdateDescription;

    protected override void OnRemove()
    {
        LocalizationService.onLanguageChange -= UpdateDescription;
        // What a destroyed row would show is gone with it.
        ResetBuildingCallbacks();
    }

    protected override void Tick()
    {
        if (task is null || Row.type != DailyTaskType.PLAY_X_MINUTES)
            return;
        // The target is in minutes and the play time in seconds: a target of 10 gives 600, and 150
        // seconds played fill a quarter of the bar. This replaces the minute count that Refresh
        // wrote.
        var goal = Row.targetAmount * 60;
        var played = DailyTaskController.SecondsPlayedSincePick;
        ProgressLabel.Text = ConversionUtils.ToDynamicTimer(Math.Min(played, goal));
        ProgressBar.Value = (float)played / goal;
    }

    void RebuildOrderComponents()
    {
        if (Task.isCollected || Task.BuildingCachedOrder.Count == 0)
            return;
        // Refresh can run many times, and without this each run would add another set of sub-rows.
        DestroyOrderComponents();
        foreach (var line in Task.BuildingCachedOrder)
        {
            var row = OrderComponentTemplate.Instantiate<OrderComponent>(OrderComponentContainer);
            row.Init(line.itemId);
            activeOrderComponents.Add(row);
        }
        // An empty id matches every line, so all the new sub-rows are filled at once.
        RefreshOrderComponents("");
        // Dropping the handlers before adding them keeps each subscribed once, however often the
        // row is refreshed.
        ResetBuildingCallbacks();
        OrderController.onGlobalOrderUpdate += OnBuildingOrderUpate;
        InventoryController.Instance.onStackAdded += OnStackAdded;
        InventoryController.Instance.onStackRemoved += OnStackRemoved;
    }

    void DestroyOrderComponents()
    {
        activeOrderComponents.ForEach(row => row.Owner.Destroy());
        activeOrderComponents.Clear();
    }

    void OnBuildingOrderUpate(OrderController controller, Order order) => RefreshOrderComponents(order.itemId);

    void OnStackAdded(string produceId, int amount) => RefreshOrderComponents(produceId);

    void OnStackRemoved(string produceId, int amount) => RefreshOrderComponents(produceId);

    void RefreshOrderComponents(string produceId)
    {
        if (!IsAlive || task is null)
            return;
        // Stops at the shorter list, in case the order has changed length since the sub-rows were
        // built.
        for (var i = 0; i < Task.BuildingCachedOrder.Count && i < activeOrderComponents.Count; i++)
        {
            var line = Task.BuildingCachedOrder[i];
            if (produceId.Length > 0 && line.itemId != produceId)
                continue;
            // With 4 of 10 delivered, 6 are needed: the tick shows from a stock of 6, not at 5. A
            // line that needs nothing more is hidden.
            var (row, need) = (activeOrderComponents[i], line.targetAmount - line.currentAmount);
            row.Owner.SetActive(need > 0);
            if (need <= 0)
                continue;
            row.Refresh(line.currentAmount, line.targetAmount);
            row.SetCompletionTick(need - InventoryController.Instance.GetCount(line.itemId) <= 0);
        }
    }

    void AdSkip() => Ads.ShowRewardedAd(SkipPlacement, Claim);

    void Find()
    {
        if (!FindButton.Owner.IsActive)
            return;
        DailyTaskPanel.Required.Close();
        // The way is looked up again at the click, since it depends on the current scene and
        // panels; if there is none now, the panel just closes.
        DailyTaskGuide.WayTo(Row)?.Invoke();
    }

    void Claim()
    {
        if (Task.isCollected)
            return;
        // The claim may end the set, and this row with it.
        var (controller, panel, from) = (DailyTaskController.Required, DailyTaskPanel.Required, ScoreIcon.Position);
        // Points stop at the day's maximum, so a claim at the cap leaves them unchanged and sends
        // no icons to the daily score. Weekly points have no such cap, so their burst is
        // unconditional.
        var pointsBefore = controller.Points;
        controller.ClaimDailyTask(Task);
        panel.RefreshTasks();
        if (controller.Points != pointsBefore)
            BurstPoints(from, panel.Owner.Parent, panel.DailyTaskScoreIcon);
        BurstPoints(from, panel.Owner.Parent, panel.WeeklyTaskScoreIcon);
        // RebuildOrderComponents returns early for a claimed task, so the refresh above leaves
        // these sub-rows in place.
        DestroyOrderComponents();
    }

    static void BurstPoints(Vector3 from, SceneObject? parent, SceneObject to) =>
        SceneCacheController.BurstIcons(DailyTaskGuide.PointIcon, from, parent, to, PointIcons, BurstSeconds);
}
