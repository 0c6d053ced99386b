namespace Valdrenn.Kingdom;

/// <summary>The cell of a villager: a portrait and a name on the colour of a rarity.</summary>
public sealed class WorkerHolder : Component
{
    public required Image RarityBack { get; init; }
    public required Image WorkerIcon { get; init; }
    public required Label NameText { get; init; }
    public required SceneObject Notification { get; init; }

    public WorkerData? WorkerData { get; private set; }
    public Rarity Rarity { get; private set; }

    public void SetWorker(string workerId, Rarity rarity)
    {
        (WorkerData, Rarity) = (DataLoader.Instance.WorkerData[workerId], rarity);
        WorkerIcon.Sprite = Utils.GetIcon(WorkerData.icon);
        NameText.Text = DataLoader.Instance.GetLocalized(WorkerData.name);
        RarityBack.Sprite = AssetSingleton<GameConfig>.Instance.GetRarity(rarity).RarityBox;
    }

    /// <summary>Whether the player has that many villagers like this one, and they could still be merged.</summary>
    public bool IsMergeNotifActive(int amount) =>
        Rarity != Rarity.Legendary
        && InventoryController.Instance.GetAllWorkers().Count(worker => worker.id == WorkerData?.id && worker.rarity == Rarity) >= amount;
}
