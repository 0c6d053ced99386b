namespace Valdrenn.Missions;

/// <summary>A row of the daily panel: what to do, how far it has come, and the one button that applies.</summary>
public sealed class DailyTaskComponent : Component
{
    const string SkipPlacement = "daily_task_skip";
    const float ClaimedAlpha = 0.5f;
    const int PointIcons = 8;
    const float BurstSeconds = 0.5f;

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

    DailyTaskSaveData? task;

    public DailyTaskSaveData Task => task ?? throw new InvalidOperationException("The row has not been set up.");

    DailyTaskData Row => Task.GetRow();

    public void Setup(DailyTaskSaveData task)
    {
        this.task = task;
        Icon.Sprite = Utils.GetIcon(DailyTaskGuide.IconOf(Row));
        UpdateDescription();
        PointRewardLabel.Text = $"{Row.points}";
        ClaimButton.Clicked += Claim;
        FreeSkipButton.Clicked += Claim;
        SkipButton.Clicked += AdSkip;
        FindButton.Clicked += Find;
        foreach (var line in task.BuildingCachedOrder)
        {
            activeOrderComponents.Add(OrderComponentTemplate.Instantiate<OrderComponent>(OrderComponentContainer));
            activeOrderComponents[^1].Init(line);
        }
    }

    /// <summary>A row that can be claimed moves to the top, and a claimed one to the bottom.</summary>
    public void Refresh(bool isSkipAvailable)
    {
        var (claimed, open) = (Task.isCollected, !Task.isCollected && !Task.IsFinished());
        RefreshButtons(open, skippable: open && isSkipAvailable && !Row.dontRVSkip);
        CompletedContainer.SetActive(claimed);

        var progress = claimed ? Row.targetAmount : Task.progress;
        ProgressLabel.Text = $"{progress}/{Row.targetAmount}";
        ProgressBar.Value = (float)progress / Row.targetAmount;
        var showsOrder = open && activeOrderComponents.Count > 0;
        ProgressBar.Owner.SetActive(!showsOrder);
        OrderComponentContainer.SetActive(showsOrder);
        RefreshOrderComponents();

        if (claimed)
        {
            CanvasGroup.Alpha = ClaimedAlpha;
            Owner.SetAsLastSibling();
        }
        else if (!open)
        {
            Owner.SetAsFirstSibling();
        }
    }

    public void UpdateDescription()
    {
        if (task is not null)
            DescriptionLabel.Text = DailyTaskGuide.GetLocalizedDescription(Row);
    }

    protected override void OnActivate()
    {
        LocalizationService.onLanguageChange += UpdateDescription;
        OrderController.onGlobalOrderUpdate += OnBuildingOrderUpate;
        InventoryController.Instance.onStackAdded += OnStackChange;
        InventoryController.Instance.onStackRemoved += OnStackChange;
    }

    protected override void OnDeactivate()
    {
        LocalizationService.onLanguageChange -= UpdateDescription;
        OrderController.onGlobalOrderUpdate -= OnBuildingOrderUpate;
        InventoryController.Instance.onStackAdded -= OnStackChange;
        InventoryController.Instance.onStackRemoved -= OnStackChange;
    }

    protected override void Tick()
    {
        if (Row.type != DailyTaskType.PLAY_X_MINUTES || Task.isCollected || Task.IsFinished())
            return;
        var goal = Row.targetAmount * 60;
        var played = Math.Min(DailyTaskController.SecondsPlayedSincePick, goal);
        ProgressLabel.Text = ConversionUtils.ToDynamicTimer(played);
        ProgressBar.Value = (float)played / goal;
    }

    void RefreshButtons(bool open, bool skippable)
    {
        var byAd = skippable && !Ads.IsRoyalNoAdsActive();
        ClaimButton.Owner.SetActive(!open && !Task.isCollected);
        SkipButton.Owner.SetActive(byAd);
        FreeSkipButton.Owner.SetActive(skippable && !byAd);
        FindButton.Owner.SetActive(open && !skippable && DailyTaskGuide.CanFind(Row));
        if (byAd)
            Publisher.RewardedAdSuggested(SkipPlacement);
    }

    void OnBuildingOrderUpate(OrderController controller, Order order) => RefreshOrderComponents();

    void OnStackChange(string produceId, int amount) => RefreshOrderComponents();

    void RefreshOrderComponents()
    {
        foreach (var row in activeOrderComponents)
        {
            row.Owner.SetActive(row.Order?.IsFilled() == false);
            row.Refresh();
        }
    }

    void AdSkip() => Ads.ShowRewardedAd(SkipPlacement, Claim);

    void Find()
    {
        DailyTaskPanel.Required.Close();
        DailyTaskGuide.WayTo(Row)?.Invoke();
    }

    void Claim()
    {
        if (Task.isCollected)
            return;
        // The claim may end the set, and this row with it.
        var (controller, panel, from) = (DailyTaskController.Required, DailyTaskPanel.Required, ScoreIcon.Position);
        var pointsBefore = controller.Points;
        controller.ClaimDailyTask(Task);
        panel.RefreshTasks();
        Sounds.Play("success", rangePitch: true);
        if (controller.Points != pointsBefore)
            BurstPoints(from, panel.DailyTaskScoreIcon);
        BurstPoints(from, panel.WeeklyTaskScoreIcon);
    }

    static void BurstPoints(Vector3 from, SceneObject to) =>
        SceneCacheController.BurstIcons(DailyTaskGuide.PointIcon, from, null, to, PointIcons, BurstSeconds);
}
