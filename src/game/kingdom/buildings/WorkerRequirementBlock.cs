/*
 * Compares the workers the next step asks for with those the player owns and switches paired
 * containers by the result. Refresh does this anew from its argument and keeps no count between
 * calls. The help button, shown while workers are missing, leads to the tavern if the player's
 * level opens it, and otherwise to the store.
 */
namespace Valdrenn.Kingdom;

/// <summary>The piece of a building's widget that says how many workers its next level needs, and where to find more.</summary>
public sealed class WorkerRequirementBlock : Component
{
    public required SceneObject WorkerReqContainer { get; init; }

    /// <summary>Shown while the player has the workers.</summary>
    public required SceneObject WorkerReqUnlockedContainer { get; init; }

    public required SceneObject WorkerReqUnlockedCheckmarkContainer { get; init; }

    /// <summary>Shown while workers are missing.</summary>
    public required SceneObject WorkerReqLockedContainer { get; init; }

    public required SceneObject WorkerReqLockedCrossmarkContainer { get; init; }

    /// <summary>Covers the order while workers are missing.</summary>
    public required SceneObject WorkerReqLockedOrderContainer { get; init; }

    public required Label WorkerReqLabel { get; init; }
    public required Image WorkerReqBg { get; init; }
    public required Label WorkerReqDescLabel { get; init; }
    public required SceneObject WorkerReqHelpButtonContainer { get; init; }

    public required Button WorkerReqHelpButton
    {
        get;
        init => (field = value).Clicked += OnWorkerReqHelp;
    }

    /// <param name="step">None while the building shows no order.</param>
    public void Refresh(BuildingUpgradeData? step)
    {
        // No step, or one without workers, gives 0 here, so missing is false, which also takes the
        // cover off the order.
        var required = step?.workerCount ?? 0;
        // Workers of a higher rarity count as well; the count is only asked for when the step
        // needs any.
        var owned = step is { workerCount: > 0 }
            ? BuildingsSlotController.Instance.GetWorkersOfRarity(step.workerRarity, atLeastRarity: true,
                calculateCummulative: true)
            : 0;
        var missing = owned < required;
        WorkerReqContainer.SetActive(required > 0);
        WorkerReqLockedContainer.SetActive(missing);
        WorkerReqUnlockedContainer.SetActive(!missing);
        WorkerReqLockedOrderContainer.SetActive(missing);
        WorkerReqHelpButtonContainer.SetActive(missing);
        WorkerReqLockedCrossmarkContainer.SetActive(missing);
        WorkerReqUnlockedCheckmarkContainer.SetActive(!missing);
        // The texts need a real step; in the hidden container the old ones may stay.
        if (step is null || required <= 0)
            return;

        var rarity = AssetSingleton<GameConfig>.Instance.GetRarity(step.workerRarity);
        var rarityName = DataLoader.Instance.GetLocalized(rarity.Name).ToUpperInvariant();
        // 3 owned of 5 reads 3/5; a surplus shows as it is, such as 7/5.
        WorkerReqLabel.Text = $"{owned}/{required}";
        WorkerReqBg.Sprite = rarity.RarityBox;
        WorkerReqDescLabel.Text = DataLoader.Instance.GetLocalized(
            "UI.Label.WorkerRequirement", required, $"<color=#{rarity.Color.ToHex()}>{rarityName}</color>");
    }

    static void OnWorkerReqHelp()
    {
        // If no tavern is found, the store opens as well.
        if (SceneCacheController.GetBuilding("tavern") is { } tavern
            && PlayerLevelXPController.Instance.level >= tavern.GetBuildingUnlockLevel())
            CameraHighlightController.Instance?.Highlight(tavern, speed: 2);
        else
            StorePanelController.Instance?.Display();
    }
}
