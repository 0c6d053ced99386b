namespace Valdrenn.Combat;

/// <summary>A reward preview that a tower panel owns: built anew each time, the old cells destroyed first.</summary>
public sealed class TowerRewardPreview(RewardController builder, SceneObject parent)
{
    RewardControllerResults? shown;

    public void Show(IEnumerable<RewardMap> rewards, bool roll)
    {
        foreach (var cell in shown?.SpawnRewardComponents.Keys ?? Enumerable.Empty<SceneObject>())
            cell.Destroy();
        shown = builder.BuildRewardList(rewards, parent, roll);
    }
}
