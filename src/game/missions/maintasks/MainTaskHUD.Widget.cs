/*
 * Drives the task card through two timed phases. A full refresh hides the card, and
 * UpdateMaximiseDelay brings it back with the bell after DisplayDelay. A completion also minimises
 * it, and UpdateMinimiseDelay then pays the due rewards and maximises it, which lets the display
 * delay start. With the default delays the bell therefore follows a completion by about 0.25 + 0.5
 * = 0.75 seconds, plus any time spent waiting.
 */
namespace Valdrenn.Missions;

// The card on screen. After a completion it shrinks and pays; then the bell announces the next task.
public sealed partial class MainTaskHUD
{
    float disableTimer;
    float minimizeTimer;

    public float DisplayDelay { get; init; } = 0.5f;
    public float MinimiseDelay { get; init; } = 0.25f;
    public required SceneObject Container { get; init; }
    public required SceneObject Maximised { get; init; }
    public required SceneObject Minimised { get; init; }
    public required SceneObject ActiveState { get; init; }
    public required SceneObject CompleteState { get; init; }
    public required Button SelectButton { get; init; }
    public required Label Description { get; init; }
    public required Label Amount { get; init; }
    public required Image Icon { get; init; }
    public required Slider FillBar { get; init; }

    /// <summary>The active task, unless it is one that only shows in the camp and the outposts.</summary>
    MainTaskInstance? ShownTask =>
        GetActiveTask() is { } task
            && (!task.Data.showOnlyHarvestScene || SceneCacheController.ActiveSceneType == SceneType.Harvest) ? task : null;

    protected override void Tick()
    {
        // Both timers stand still while the camera shows something, so neither the payout nor the
        // bell happens during it.
        if (!active || CameraHighlightController.IsBusy)
            return;
        UpdateMaximiseDelay();
        UpdateMinimiseDelay();
    }

    void CreateWidget()
    {
        SelectButton.Clicked += OnSelect;
        // A level-up hides the card; it returns with the bell once the display delay has passed
        // again.
        PlayerLevelXPController.Instance.onLevelUp += DisableContainer;
        OrderController.onGlobalOrderUpdate += OnBuildingOrderUpate;
        InventoryController.Instance.onStackAdded += OnStackChange;
        InventoryController.Instance.onStackRemoved += OnStackChange;
        LocalizationService.onLanguageChange += OnLanguageChange;
        Maximise();
        DisableContainer();
    }

    /// <summary>
    /// The events belong to statics and singletons, so a handler left behind would still call this
    /// card after its removal. Whatever CreateWidget adds to them has to be removed here.
    /// </summary>
    void RemoveWidget()
    {
        PlayerLevelXPController.Instance.onLevelUp -= DisableContainer;
        OrderController.onGlobalOrderUpdate -= OnBuildingOrderUpate;
        InventoryController.Instance.onStackAdded -= OnStackChange;
        InventoryController.Instance.onStackRemoved -= OnStackChange;
        LocalizationService.onLanguageChange -= OnLanguageChange;
    }

    void OnSelect()
    {
        if (GetActiveTask() is not { } task)
            return;
        // A finished task is still active here when AutoCollect is off or it was force-completed;
        // the tap then collects it.
        if (task.IsComplete())
            OnTaskComplete();
        else
            Highlight(task.Data, scaleZoomTime: 2);
    }

    void OnLanguageChange() => UpdateUI(fullRefresh: true);

    /// <summary>
    /// A partial refresh updates only state, bar and amount. A full one also rebuilds text, icon,
    /// arrow and order rows, and hides the card so that it is announced anew.
    /// </summary>
    void UpdateUI(bool fullRefresh)
    {
        if (ShownTask is { } task)
        {
            ActiveState.SetActive(!task.IsComplete());
            CompleteState.SetActive(task.IsComplete());
            FillBar.Value = MainTaskTexts.GetTaskFillBar(task);
            Amount.Text = MainTaskTexts.GetTaskAmountDescription(task);
            if (fullRefresh)
                Present(task.Data);
        }
        if (fullRefresh)
            DisableContainer();
    }

    void Present(MainTaskData task)
    {
        Description.Text = MainTaskTexts.GetTaskTypeDescription(task);
        Icon.Sprite = Utils.GetIcon(task.icon);
        RebuildOrderComponents(task);
        if (task.tutorialArrowToTarget)
            TrySpawnArrow(task);
    }

    void Maximise()
    {
        Maximised.SetActive(true);
        Minimised.SetActive(false);
    }

    void Minimise()
    {
        Maximised.SetActive(false);
        Minimised.SetActive(true);
        // Restarted on each completion, so several in quick succession share one wait and are paid
        // together.
        minimizeTimer = 0;
    }

    void DisableContainer()
    {
        disableTimer = 0;
        Container.SetActive(false);
    }

    void UpdateMaximiseDelay()
    {
        // The timer comes last in the chain, so it grows only in frames where the card is hidden,
        // maximised and has a task to show. With frames of 0.2 seconds and a delay of 0.5, the
        // third one (0.6) shows it.
        if (Container.IsActive || !Maximised.IsActive || ShownTask is null || (disableTimer += Time.Delta) < DisplayDelay)
            return;
        Sounds.Play("bell_ring_short", rangePitch: true);
        Container.SetActive(true);
    }

    void UpdateMinimiseDelay()
    {
        // An open panel or the loading screen holds the timer without resetting it, so the reward
        // icons do not fly behind them.
        if (!Minimised.IsActive || SceneCacheController.IsAnyPanelOpen || LoadingScreen.Instance is { IsActive: true })
            return;
        if ((minimizeTimer += Time.Delta) < MinimiseDelay)
            return;
        // Paid before the card is maximised, which ends this phase and keeps the method from
        // running on in the next frame.
        RewardItem();
        Maximise();
    }
}
