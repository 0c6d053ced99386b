/*
 * Turns watched ads into working time and switches the workers on and off with it. The reward adds
 * time and sets every listed worker active; Tick counts the time down and stops them when it runs
 * out. Because the timer is static, a new scene's panel picks up what is left and resumes.
 */
namespace Valdrenn.MergeBoard;

/// <summary>Sells the workers' time for ads. The time left is shared by all workers and outlasts the scene.</summary>
public sealed class WorkerRVPanel : SceneSingleton<WorkerRVPanel>
{
    const float SecondsPerAd = 60;

    /// <summary>Seconds of work left, for the process; never saved.</summary>
    public static float activeTimer { get; set; }

    public required SceneObject Container { get; init; }
    public required Button HUDButton { get; init; }
    public required Button CloseButton { get; init; }
    public required Button RVButton { get; init; }
    public required Label TimerText { get; init; }

    /// <summary>Shown while the workers work.</summary>
    public required SceneObject ActiveContainer { get; init; }

    /// <summary>
    /// Tick counts down only while this is true, so hiding the panel through SetVisible pauses the
    /// time.
    /// </summary>
    public bool active { get; private set; }

    public void Open() => Container.SetActive(true);

    public void Close() => Container.SetActive(false);

    public void OnRV() => Ads.ShowRewardedAd("merge_worker", OnRVReward, null, ignoreConfirmation: true);

    public void OnRVReward()
    {
        // Time adds up: an ad watched with 20 seconds left gives 80.
        activeTimer += SecondsPerAd;
        active = true;
        SetWorkersActive(true);
        Close();
    }

    public void OnDisableRV()
    {
        activeTimer = 0;
        active = false;
        SetWorkersActive(false);
    }

    public void SetVisible(bool visible)
    {
        active = visible;
        HUDButton.Owner.SetActive(visible);
        SetWorkersActive(visible && activeTimer > 0);
    }

    protected override void OnCreateSingleton()
    {
        base.OnCreateSingleton();
        HUDButton.Clicked += Open;
        CloseButton.Clicked += Close;
        RVButton.Clicked += OnRV;
        active = activeTimer > 0;
        Close();
    }

    protected override void OnBegin()
    {
        // Workers join Instances in their own OnCreate, so resuming waits until here instead of
        // happening in OnCreateSingleton.
        if (active)
            SetWorkersActive(true);
    }

    protected override void Tick()
    {
        if (active)
        {
            TimerText.Text = ConversionUtils.ToShortTimer((int)activeTimer);
            activeTimer -= Time.Delta;
            // OnDisableRV sets the timer back to 0, so the overshoot of the last frame is not
            // taken from the next ad.
            if (activeTimer < 0)
                OnDisableRV();
        }
        ActiveContainer.SetActive(active && activeTimer > 0);
    }

    /// <summary>
    /// Reaches only workers already listed; one created later stays inactive until the next call.
    /// </summary>
    static void SetWorkersActive(bool active)
    {
        foreach (var worker in WorkerController.Instances)
            worker.active = active;
    }
}
