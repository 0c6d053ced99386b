namespace Valdrenn.LiveOps;

/// <summary>Makes the villagers at work bring more for a while.</summary>
public sealed class DynamicHUDWorkerHarvest : DynamicHUDRVItem
{
    public override bool CanShow() => base.CanShow() && NPCWorkerController.ActiveWorkers.Count > 0;

    public override string GetAdPlacementId() => "hud_workers";

    protected override void Reward()
    {
        base.Reward();
        DormitoryController.Instance.TriggerWorkerRVBoost();
    }
}
