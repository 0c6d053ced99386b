/*
 * Fills a label with the icon and count of what the attached camp gives when cleared, read once at
 * set-up, then decides at each update whether the label shows.
 */
namespace Valdrenn.Hero;

/// <summary>An enemy camp's label: what clearing it gives.</summary>
public sealed class EnemyGroupContextUI : ContextUI
{
    bool hasReward;

    public required Image ItemIcon { get; init; }
    public required Label ItemCount { get; init; }

    public override void Setup(SceneObject? attached, SceneObject? pivot, ContextUIMap data)
    {
        base.Setup(attached, pivot, data);
        Container.SetActive(false);
        if (attached?.Get<EnemyGroupController>() is not { } camp)
            return;
        hasReward = camp.OnGroupClearedItemCount > 0;
        if (camp.OnGroupClearedItemId == "" || !hasReward)
            return;
        ItemIcon.Sprite = DataLoader.Instance.GetIcon(DataLoader.Instance.GetItemData(camp.OnGroupClearedItemId)?.image);
        ItemCount.Text = $"x{camp.OnGroupClearedItemCount}";
    }

    public override void UpdateContextUI()
    {
        // A label with a reward makes way while a camera highlight runs and comes back by itself
        // afterwards.
        Container.SetActive(!CameraHighlightController.IsBusy || !hasReward);
        base.UpdateContextUI();
    }
}
