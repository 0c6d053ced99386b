/*
 * Shows a reward at a points threshold and lets the player claim it once. Setup hands a component
 * its saved reward and threshold, fills the view and builds the preview cells; points changes then
 * only switch the badge. Claim checks IsClaimable itself, updates the view, passes the reward to
 * the reward panel and finally reports the collection to the controller. The daily and weekly
 * kinds differ in the points they read, in when they listen for changes and in whether the payout
 * can be doubled.
 */
namespace Valdrenn.Missions;

/// <summary>A milestone on a points bar: a reward that can be taken once the points reach it.</summary>
public abstract class PointRewardComponent : Component
{
    protected PointRewardSaveData? task;
    protected RewardControllerResults? reward;
    /// <summary>
    /// Starts at the largest int so that ordinary points cannot reach it before Setup supplies the
    /// real threshold.
    /// </summary>
    protected int targetAmount = int.MaxValue;

    public required Label PointRequirementLabel { get; init; }
    public required Button ClaimButton { get; init; }
    public required SceneObject CompletedContainer { get; init; }
    public required SceneObject RewardContainer { get; init; }

    protected static DailyTaskController Controller => DailyTaskController.Required;

    protected abstract int Points { get; }

    /// <summary>Lit while the reward can be taken.</summary>
    public abstract SceneObject Badge { get; }

    /// <summary>
    /// False before Setup, as a null task does not match the pattern. The threshold itself counts:
    /// with a target of 100, 99 points are too few and 100 are enough.
    /// </summary>
    protected bool IsClaimable => task is { isCollected: false } && Points >= targetAmount;

    public abstract void Setup(PointRewardSaveData task, int targetAmount, RewardController rewardController);

    /// <summary>
    /// Can be called with no preview built, and twice in a row, because the field is cleared after
    /// the cells are destroyed.
    /// </summary>
    protected void DestroyPreview()
    {
        foreach (var cell in reward?.SpawnRewardComponents.Keys.AsEnumerable() ?? [])
            cell.Destroy();
        reward = null;
    }

    /// <summary>
    /// Needs the task that Setup assigns first. A preview still held must be destroyed beforehand,
    /// or its cells would stay in the container with nothing left to remove them.
    /// </summary>
    protected void BuildPreview(RewardController rewardController) =>
        reward = rewardController.BuildRewardList([task!.reward], RewardContainer, rollRewardDrop: false);

    /// <summary>
    /// The old total is ignored; IsClaimable reads the current points.
    /// </summary>
    protected void OnPointsChanged(int oldPoints) => Badge.SetActive(IsClaimable);
}

/// <summary>A reward of the day. It can be doubled in the reward panel.</summary>
public sealed class DailyRewardComponent : PointRewardComponent
{
    const float TickSeconds = 0.15f;

    public required SceneObject Notification { get; init; }

    protected override int Points => Controller.Points;
    public override SceneObject Badge => Notification;

    public override void Setup(PointRewardSaveData task, int targetAmount, RewardController rewardController)
    {
        (this.task, this.targetAmount) = (task, targetAmount);
        // Setup runs again at each refresh. Removing the handler before adding it leaves exactly
        // one, so a tap claims once.
        ClaimButton.Clicked -= Claim;
        ClaimButton.Clicked += Claim;
        // Stays clickable while points are still missing; Claim does the points check.
        ClaimButton.Interactable = !task.isCollected;
        PointRequirementLabel.Text = $"{targetAmount}";
        CompletedContainer.SetActive(task.isCollected);
        Notification.SetActive(IsClaimable);
        // A collected reward gets no new preview, and Claim has already destroyed the one it had.
        if (task.isCollected)
            return;
        DestroyPreview();
        BuildPreview(rewardController);
    }

    protected override void OnActivate()
    {
        // A collected reward cannot become claimable through more points, so its badge needs no
        // updates.
        if (task is { isCollected: false })
            Controller.OnPointsChanged += OnPointsChanged;
    }

    /// <summary>
    /// Goes through the nullable Instance, so a controller that is already gone is skipped.
    /// Removing a handler that was not added does nothing.
    /// </summary>
    protected override void OnDeactivate() => DailyTaskController.Instance?.OnPointsChanged -= OnPointsChanged;

    void Claim()
    {
        if (task is null || !IsClaimable)
            return;
        ClaimButton.Interactable = false;
        CompletedContainer.SetActive(true);
        // The full scale is read before it is shrunk, since it is the tween's goal: a scale of 1
        // drops to 0.25 and grows back to 1 in 0.15 seconds.
        var scale = CompletedContainer.LocalScale;
        CompletedContainer.LocalScale = scale / 4;
        Tween.Scale(CompletedContainer, scale, TickSeconds);
        Notification.SetActive(false);
        DestroyPreview();
        RewardPanelController.Required.Reward([task.reward], canDouble: true);
        Controller.CollectDailyReward(task);
    }
}

/// <summary>A reward of the week. It is paid as it stands.</summary>
public sealed class WeeklyRewardComponent : PointRewardComponent
{
    /// <summary>
    /// Set after the first Setup, so that later ones do not add a second Claim handler.
    /// </summary>
    bool bound;

    public required SceneObject NotificationContainer { get; init; }

    protected override int Points => Controller.WeeklyPoints;
    public override SceneObject Badge => NotificationContainer;

    public override void Setup(PointRewardSaveData task, int targetAmount, RewardController rewardController)
    {
        (this.task, this.targetAmount) = (task, targetAmount);
        if (!bound)
            ClaimButton.Clicked += Claim;
        bound = true;
        // A new week's rows can be taken again: a claim hid the button.
        ClaimButton.Owner.SetActive(true);
        PointRequirementLabel.Text = $"{targetAmount}";
        CompletedContainer.SetActive(task.isCollected);
        NotificationContainer.SetActive(IsClaimable);
        DestroyPreview();
        BuildPreview(rewardController);
        // Re-added on each Setup without doubling. Unlike the daily kind, it keeps listening while
        // inactive, until OnRemove.
        Controller.OnPointsChanged -= OnPointsChanged;
        Controller.OnPointsChanged += OnPointsChanged;
    }

    protected override void OnRemove() => DailyTaskController.Instance?.OnPointsChanged -= OnPointsChanged;

    void Claim()
    {
        if (task is null || !IsClaimable)
            return;
        ClaimButton.Owner.SetActive(false);
        CompletedContainer.SetActive(true);
        NotificationContainer.SetActive(false);
        RewardPanelController.Required.Reward([task.reward], canDouble: false);
        Controller.CollectWeeklyReward(task);
    }
}
