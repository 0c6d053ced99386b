/*
 * Shows how many daily tasks are claimed or, in a cooldown, the time left in the day, and opens
 * the panel on a click. OnBegin hides the button while main tasks remain and waits for the main
 * task update that finds none left. Only then does SetupUnlocked subscribe to DailyTaskController,
 * whose events drive the counter, the notification and the switch between the two containers. Tick
 * does no more than run the countdown.
 */
namespace Valdrenn.Missions;

/// <summary>The button of the daily tasks. It takes the place of the main tasks once those have run out.</summary>
public sealed class DailyTaskHUD : Component
{
    /// <summary>
    /// The second last written to the label, so that the text is rebuilt only when it changes.
    /// </summary>
    int shownSeconds;

    public required Button Button { get; init; }
    public required SceneObject ActiveContainer { get; init; }
    public required SceneObject CooldownContainer { get; init; }
    public required SceneObject Notification { get; init; }
    public required Label TaskCountLabel { get; init; }
    public required Label CooldownTimerLabel { get; init; }
    public required Slider TaskCountSlider { get; init; }

    /// <summary>Played when the button first appears.</summary>
    public required string DialogId { get; init; }

    static DailyTaskController Controller => DailyTaskController.Required;

    static bool IsUnlocked => MainTaskHUD.IsOutOfTasks();

    protected override void OnBegin()
    {
        Button.Clicked += OnClick;
        UpdateNotification();
        UpdateCooldownState();
        Owner.SetActive(IsUnlocked);
        if (IsUnlocked)
            SetupUnlocked();
        else
            MainTaskHUD.NotifyUpdate += OnMainTaskUpdate;
    }

    protected override void OnRemove() => MainTaskHUD.NotifyUpdate -= OnMainTaskUpdate;

    protected override void Tick()
    {
        if (!CooldownContainer.IsActiveInHierarchy)
            return;
        var seconds = Controller.GetRemainingDayTime();
        // This only hides the timer; the new day itself starts at the controller's next reset
        // check.
        if (seconds <= 0)
            ShowCooldown(false);
        else if (seconds != shownSeconds)
            CooldownTimerLabel.Text = ConversionUtils.ToTimer(shownSeconds = seconds);
    }

    void OnMainTaskUpdate(MainTaskType type, string targetId, int amount)
    {
        if (!IsUnlocked)
            return;
        // Unsubscribes first, so that the unlocking happens once.
        MainTaskHUD.NotifyUpdate -= OnMainTaskUpdate;
        Owner.SetActive(true);
        SetupUnlocked();
        // Lit even if nothing is claimable, until the next UpdateNotification, such as the one on
        // a click.
        Notification.SetActive(true);
        StartRoutine(WaitForClosingScreen());
    }

    IEnumerator<Wait> WaitForClosingScreen()
    {
        // Gives panels or highlights set off by the same update a frame to begin before the wait
        // tests for them.
        yield return Wait.NextFrame;
        yield return Wait.While(() => CameraHighlightController.IsBusy || SceneCacheController.IsAnyPanelOpen);
        DialogPanelController.Required.PlayDialog(DialogId);
    }

    void SetupUnlocked()
    {
        Controller.OnTaskProgressed += OnTaskProgressed;
        Controller.OnClaimRewards += OnTaskProgressed;
        Controller.OnPointsChanged += OnPointsChanged;
        Controller.OnTaskResetWhenCompleted += UpdateCooldownState;
        // A claim raises OnPointsChanged before a new set is picked, so the cooldown may show for
        // a moment; the reset events correct it.
        Controller.OnTaskReset += UpdateCooldownState;
        UpdateTaskProgressBar();
    }

    void OnTaskProgressed()
    {
        UpdateNotification();
        UpdateTaskProgressBar();
    }

    void OnPointsChanged(int oldPoints)
    {
        UpdateNotification();
        UpdateCooldownState();
    }

    void UpdateNotification() => Notification.SetActive(Controller.IsAnyRewardClaimable());

    void UpdateCooldownState()
    {
        var cooldown = Controller.IsInCooldown();
        ShowCooldown(cooldown);
        if (!cooldown)
            UpdateTaskProgressBar();
    }

    void UpdateTaskProgressBar()
    {
        var (claimed, total) = (Controller.GetCollectedTaskCount(), Controller.GetTotalTaskCount());
        TaskCountLabel.Text = $"{claimed}/{total}";
        // The cast keeps the fraction: 3 of 4 gives 0.75 instead of 0.
        TaskCountSlider.Value = (float)claimed / total;
    }

    void ShowCooldown(bool shown)
    {
        CooldownContainer.SetActive(shown);
        ActiveContainer.SetActive(!shown);
    }

    void OnClick()
    {
        UpdateNotification();
        DailyTaskPanel.Required.Display();
    }
}
