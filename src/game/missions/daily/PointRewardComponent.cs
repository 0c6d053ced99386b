namespace Valdrenn.Missions;

/// <summary>A milestone on a points bar: a reward that can be taken once the points reach it.</summary>
public abstract class PointRewardComponent : Component
{
    const float TickSeconds = 0.15f;

    PointRewardSaveData? task;
    RewardControllerResults? reward;
    int targetAmount = int.MaxValue;

    public required Label PointRequirementLabel { get; init; }
    public required Button ClaimButton { get; init; }
    public required SceneObject CompletedContainer { get; init; }
    public required SceneObject RewardContainer { get; init; }
    public required SceneObject Notification { get; init; }

    protected static DailyTaskController Controller => DailyTaskController.Required;

    protected abstract int Points { get; }
    protected abstract bool CanDouble { get; }

    bool IsClaimable => task is { isCollected: false } && Points >= targetAmount;

    public void Setup(PointRewardSaveData task, int targetAmount, RewardController rewardController)
    {
        (this.task, this.targetAmount) = (task, targetAmount);
        PointRequirementLabel.Text = $"{targetAmount}";
        foreach (var cell in reward?.SpawnRewardComponents.Keys.AsEnumerable() ?? [])
            cell.Destroy();
        reward = rewardController.BuildRewardList([task.reward], RewardContainer, rollRewardDrop: false);
        Refresh();
    }

    protected abstract void Collect(PointRewardSaveData taken);

    protected override void OnCreate()
    {
        ClaimButton.Clicked += Claim;
        Controller.OnPointsChanged += _ => Refresh();
    }

    protected override void OnActivate() => Refresh();

    void Refresh()
    {
        var taken = task is { isCollected: true };
        CompletedContainer.SetActive(taken);
        RewardContainer.SetActive(!taken);
        ClaimButton.Interactable = !taken;
        Notification.SetActive(IsClaimable);
    }

    void Claim()
    {
        if (task is null || !IsClaimable)
            return;
        RewardPanelController.Required.Reward([task.reward], CanDouble);
        Collect(task);
        Refresh();
        CompletedContainer.LocalScale = new(0.25f);
        Tween.Scale(CompletedContainer, 1, TickSeconds);
    }
}

public sealed class DailyRewardComponent : PointRewardComponent
{
    protected override int Points => Controller.Points;
    protected override bool CanDouble => true;

    protected override void Collect(PointRewardSaveData taken) => Controller.CollectDailyReward(taken);
}

public sealed class WeeklyRewardComponent : PointRewardComponent
{
    protected override int Points => Controller.WeeklyPoints;
    protected override bool CanDouble => false;

    protected override void Collect(PointRewardSaveData taken) => Controller.CollectWeeklyReward(taken);
}
