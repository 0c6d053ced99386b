namespace Valdrenn.Missions;

/// <summary>What stands for a quest in the world.</summary>
public interface IQuestVisual
{
    void Setup(QuestData data, QuestLocation location);
}

/// <summary>A spot in a scene at which a quest can take place.</summary>
public sealed class QuestLocation(string id = "") : Component
{
    SceneObject? questVisual;

    /// <summary>Unique across all scenes.</summary>
    public string Id => id != "" ? id : $"{Scenes.Active}{Owner.Require<UniqueID>().ID}";

    /// <summary>Where a trade that takes place here saves its deliveries.</summary>
    public string OrderKey => OrderKeyOf(Id);

    public QuestData? questData { get; private set; }

    public static string OrderKeyOf(string locationId) => $"b_order_{locationId}";

    public bool IsTaken() => questData is not null;

    public void Setup(QuestData data)
    {
        questData = data;
        if (data.template is not { Length: > 0 } templateId)
            return;
        questVisual = AssetSingleton<ObjectTemplateMap>.Instance.GetTemplate(templateId)?.Instantiate(Owner);
        questVisual?.Get<IQuestVisual>()?.Setup(data, this);
    }

    public void Cleanup()
    {
        questVisual?.Destroy();
        (questData, questVisual) = (null, null);
        Database.Instance.RemoveData(OrderKey);
    }
}
