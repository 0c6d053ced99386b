namespace Valdrenn.Missions;

/// <summary>A quest that runs, and where. It is saved under these names.</summary>
public sealed record StartedQuest(string LocationId, string QuestId)
{
    public QuestData? GetData() => DataLoader.Instance.GetQuestData(QuestId);
}
