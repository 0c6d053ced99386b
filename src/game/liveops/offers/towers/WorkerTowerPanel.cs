namespace Valdrenn.LiveOps;

/// <summary>An offer tower whose prize is a row of villagers, a rarity above those at work.</summary>
public sealed class WorkerTowerPanel : TreasureTowerPanel
{
    /// <summary>One villager of the prize each.</summary>
    public required Image[] WorkerBacks { get; init; }

    public static Rarity CalculateRarirty() =>
        StepAbove([.. BuildingsSlotController.Instance.GetAllBuildingAssignedWorkers().Select(worker => worker.rarity)]);

    protected override void DisplayInternal()
    {
        base.DisplayInternal();
        if (RarityBox(CalculateRarirty()) is { } box)
        {
            foreach (var back in WorkerBacks)
                back.Sprite = box;
        }
    }

    protected override void CompleteTower()
    {
        var rarity = CalculateRarirty();
        GrantPrize([.. WorkerBacks.Select(_ => new RewardMap($"worker?{rarity}", 100))]);
        base.CompleteTower();
    }
}
