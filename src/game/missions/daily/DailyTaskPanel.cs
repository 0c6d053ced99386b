/*
 * Builds one row for each task of the day, fills the reward milestones of the day and the week,
 * and keeps points and timers current while the panel is open. Two paths feed the screen:
 * ResetCompletely rebuilds rows and milestones from the controller, while RefreshTasks updates the
 * rows that exist or swaps them for the cooldown view. InitPanel must run before the first
 * display, because it records the list position that DisplayInternal restores. The reset and claim
 * events stay connected while the panel is closed; the animating ones are connected only between
 * DisplayInternal and CloseInternal.
 */
namespace Valdrenn.Missions;

/// <summary>The tasks of the day, the points that they have earned, and the rewards of the day and the week.</summary>
public sealed class DailyTaskPanel : GamePanelController<DailyTaskPanel>
{
    /// <summary>
    /// Used both to report that the ad was offered and to show it, so the two must keep the same
    /// name.
    /// </summary>
    const string ResetPlacement = "manual_daily_task_reset";
    const float PointsSeconds = 0.2f;
    const float FirstRowDelay = 1;
    /// <summary>
    /// Added once per row index, so the third row (index 2) starts to fade in at 1 + 0.3 * 2 = 1.6
    /// seconds and is fully visible at 2.1.
    /// </summary>
    const float RowDelay = 0.3f;
    const float RowFadeSeconds = 0.5f;

    /// <summary>
    /// Holds just the rows now on screen. It is empty during a cooldown, which turns RefreshRows
    /// into a no-op.
    /// </summary>
    readonly List<DailyTaskComponent> taskComponents = [];
    Vector3 DailyTaskContainerPosition;

    public required SceneObject DailyTaskScoreIcon { get; init; }
    public required SceneObject WeeklyTaskScoreIcon { get; init; }
    public required SceneObject CooldownTaskContainer { get; init; }
    public required SceneObject DailyTimerContainer { get; init; }

    /// <summary>Says that nothing is left to do today.</summary>
    public required SceneObject DailyRewardTooltip { get; init; }

    /// <summary>The rows' parent, which the list scrolls.</summary>
    public required SceneObject DailyTasksContainer { get; init; }
    public required Template DailyTaskTemplateComponent { get; init; }
    public required Label DailyPointsLabel { get; init; }
    public required Label WeeklyPointsLabel { get; init; }
    public required Label DailyTimerLabel { get; init; }
    public required Label WeeklyTimerLabel { get; init; }
    public required Slider DailyProgressBar { get; init; }
    public required Button CloseButton { get; init; }
    public required Button ResetButtonRV { get; init; }
    public required Button ResetButtonFree { get; init; }
    public required DailyRewardComponent[] DailyRewardComponents { get; init; }
    public required WeeklyRewardComponent[] WeeklyRewardComponents { get; init; }
    public required RewardController RewardController { get; init; }

    static DailyTaskController Controller => DailyTaskController.Required;

    public void RefreshTasks()
    {
        // A cooldown leaves no rows to update, so they are removed and the manual reset is offered
        // instead. Otherwise the rows are kept and refreshed in place; this path creates none.
        if (Controller.IsInCooldown())
        {
            DestroyRows();
            CooldownTaskContainer.SetActive(true);
            OfferManualReset();
        }
        else
        {
            RefreshRows();
        }
        RefreshTooltip();
    }

    /// <summary>
    /// A daily reset event refreshes the day's milestones only, so the week's change through here
    /// or through ResetCompletely.
    /// </summary>
    public void RefreshWeeklyRewards()
    {
        SetUp(WeeklyRewardComponents, Controller.WeeklyRewards, GameConfig.WeeklyTaskPointThresholds);
        ShowWeeklyPoints();
    }

    protected override void InitPanel()
    {
        CloseButton.Clicked += Close;
        ResetButtonRV.Clicked += ResetDailyRV;
        ResetButtonFree.Clicked += ResetDailyFree;
        DailyTaskContainerPosition = DailyTasksContainer.LocalPosition;
        Controller.OnDailyReset += RefreshDailyRewards;
        Controller.OnTaskReset += ResetCompletely;
        Controller.OnBuildTaskReset += ResetCompletely;
        Controller.OnClaimRewards += OnClaimRewards;
    }

    protected override void OnBegin() => ResetCompletely();

    protected override void DisplayInternal()
    {
        // Undoes the scrolling of the last visit, which moved this same container.
        DailyTasksContainer.LocalPosition = DailyTaskContainerPosition;
        Controller.RefreshCache();
        // A reset replaces the task data, so the rows must be rebuilt; without one, a refresh of
        // the present rows is enough.
        if (Controller.CheckReset(force: false))
            ResetCompletely();
        else
            RefreshTasks();
        ShowDailyPoints(Controller.Points);
        ShowWeeklyPoints();

        // Connected after the labels are set, so a change raised by the steps above starts no
        // tween. CloseInternal has to remove both handlers, or the next display would connect them
        // twice.
        Controller.OnPointsChanged += AnimatePointsChanged;
        Controller.OnTaskResetWhenCompleted += AnimateTaskSpawn;
    }

    protected override void CloseInternal()
    {
        Controller.OnPointsChanged -= AnimatePointsChanged;
        Controller.OnTaskResetWhenCompleted -= AnimateTaskSpawn;
    }

    protected override void OnRemove()
    {
        base.OnRemove();
        taskComponents.ForEach(row => row.ResetBuildingCallbacks());
    }

    protected override void Tick()
    {
        if (!Container.IsActive)
            return;
        // Clamped so that a period that has run out reads as zero rather than as a negative time.
        DailyTimerLabel.Text = ConversionUtils.ToTimer(Math.Max(0, Controller.GetRemainingDayTime()));
        WeeklyTimerLabel.Text = ConversionUtils.ToDynamicTimer(Math.Max(0, Controller.GetRemainingWeekTime()));
    }

    void ResetCompletely()
    {
        ResetTaskComponents(animate: false);
        RefreshDailyRewards();
        RefreshWeeklyRewards();
    }

    void AnimateTaskSpawn() => ResetTaskComponents(animate: true);

    /// <summary>
    /// Old rows go first, since new ones are added to the same container and would otherwise appear
    /// beside them. During a cooldown it stops there, with the cooldown container shown.
    /// </summary>
    void ResetTaskComponents(bool animate)
    {
        DestroyRows();
        if (Controller.IsInCooldown())
        {
            CooldownTaskContainer.SetActive(true);
            return;
        }
        CooldownTaskContainer.SetActive(false);
        var isSkipAvailable = Controller.IsIndividualSkipAvailable();
        foreach (var (i, task) in Controller.DailyTasks.Index())
        {
            var row = DailyTaskTemplateComponent.Instantiate<DailyTaskComponent>(DailyTasksContainer);
            row.Setup(task, isSkipAvailable);
            taskComponents.Add(row);
            if (!animate)
                continue;
            // Hidden at once, because the tween starts only after its delay and the row would
            // otherwise be visible until then.
            row.CanvasGroup.Alpha = 0;
            Tween.Alpha(row.CanvasGroup, 1, RowFadeSeconds).After(FirstRowDelay + RowDelay * i);
        }
    }

    void DestroyRows()
    {
        // A destroyed row hears no more of the orders and the inventory.
        taskComponents.ForEach(row => row.Owner.Destroy());
        // Without this, the next RefreshRows would call into destroyed rows.
        taskComponents.Clear();
    }

    void RefreshRows()
    {
        var isSkipAvailable = Controller.IsIndividualSkipAvailable();
        taskComponents.ForEach(row => row.Refresh(isSkipAvailable));
    }

    void OfferManualReset()
    {
        // At most one button shows. An unused reset, or the full skip period, makes the offer; the
        // no-ads status then picks the free button over the ad. With the reset used and no such
        // period, both are hidden.
        var offered = !Controller.ManualDailyResetUsed || Controller.IsInTheFullSkipPeriod();
        var byAd = offered && !Ads.IsRoyalNoAdsActive();
        ResetButtonRV.Owner.SetActive(byAd);
        ResetButtonFree.Owner.SetActive(offered && !byAd);
        if (byAd)
            Publisher.RewardedAdSuggested(ResetPlacement);
    }

    /// <summary>
    /// The free reset is passed as the ad's callback, so both buttons end in the same code.
    /// </summary>
    void ResetDailyRV() => Ads.ShowRewardedAd(ResetPlacement, ResetDailyFree);

    void ResetDailyFree()
    {
        // A true result rebuilds rows and milestones; a false one only fades in new rows and
        // leaves the milestones alone.
        if (Controller.UseDailyManualReset())
            ResetCompletely();
        else
            ResetTaskComponents(animate: true);
    }

    void OnClaimRewards() => RefreshTooltip();

    void RefreshDailyRewards()
    {
        SetUp(DailyRewardComponents, Controller.DailyRewards, GameConfig.DailyTasksPointThresholds);
        DailyTimerContainer.SetActive(!Controller.IsInPreDailyState());
        RefreshTooltip();
    }

    void SetUp(PointRewardComponent[] milestones, IEnumerable<PointRewardSaveData> rewards, int[] thresholds)
    {
        // Matched by position, so milestones, rewards and thresholds must share one order. Zip
        // stops at the shortest: with five milestones and four thresholds, the fifth is left as it
        // was.
        foreach (var (milestone, reward, points) in milestones.Zip(rewards, thresholds))
            milestone.Setup(reward, points, RewardController);
    }

    void RefreshTooltip() =>
        DailyRewardTooltip.SetActive(Controller.AreAllDailyRewardCollected() && Controller.AreAllTasksCompleted());

    void AnimatePointsChanged(int oldPoints)
    {
        // The day's bar and label count up from the old total, and the weekly label changes only
        // when that ends. The rows do not wait for the tween.
        Tween.Value(oldPoints, Controller.Points, PointsSeconds, ShowDailyPoints).On(Owner).OnComplete(ShowWeeklyPoints);
        RefreshRows();
    }

    void ShowDailyPoints(float points)
    {
        DailyProgressBar.Value = points / DailyTaskController.MostDailyPoints;
        // The tween passes fractions, so the label rounds: 42.6 shows as 43, where the cast alone
        // would give 42.
        DailyPointsLabel.Text = $"{(int)MathF.Round(points)}";
    }

    void ShowWeeklyPoints() => WeeklyPointsLabel.Text = $"{Controller.WeeklyPoints}";
}
