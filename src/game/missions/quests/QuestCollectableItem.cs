namespace Valdrenn.Missions;

/// <summary>What a search is for. The king finds it by walking into it.</summary>
public sealed class QuestCollectableItem : Component, IQuestVisual
{
    public required WorldSprite Icon { get; init; }
    public QuestData? Quest { get; private set; }

    public void Setup(QuestData data, QuestLocation location) => (Quest, Icon.Sprite) = (data, data.GetRewardIcon());

    protected override void OnZoneStay(Collider other)
    {
        var isBusy = CameraHighlightController.IsBusy || SceneCacheController.IsAnyPanelOpen;
        if (Quest is not null && !isBusy && other.Owner.Get<PlayerController>() is not null)
            QuestController.Required.CompleteQuest(Quest);
    }
}
