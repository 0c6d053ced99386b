/*
 * Keeps a villager scared until the circle of land grows past his position, then calms him,
 * creates a Common worker from WorkerId and assigns it to the given building. The highlight calls
 * are passed on to the NPC controller of the same owner.
 */
namespace Valdrenn.Kingdom;

/// <summary>A frightened villager stranded in the blight, who joins a building when the healed land arrives.</summary>
public sealed class WorkerCircleInclusionHighlightController : CircleInclusionHighlightController
{
    public required string WorkerId { get; init; }
    public required BuildingHarvestController AssignToBuilding { get; init; }

    NPCWorkerController NPCWorkerController => field ??= Owner.Require<NPCWorkerController>();

    public override void HighLightStart() => NPCWorkerController.HighLightStart();

    public override void Highlight()
    {
        NPCWorkerController.Highlight();
        PopulationHUD.Instance?.BurstFrom(Position);
    }

    public override void HighlightCompleted() => NPCWorkerController.HighlightCompleted();

    protected override void OnBegin() => NPCWorkerController.SetScared(!wasInclude);

    protected override void OnCircleChange(float diameter)
    {
        var circle = CircleLandController.Required;
        // Compares squares, as half the diameter squared is its square divided by 4. With a
        // diameter of 10, a villager at X 3 and Z 4 gives 25 >= 25 and still counts as outside.
        if (Position.X * Position.X + Position.Z * Position.Z >= circle.currentDiameter * circle.currentDiameter / 4)
            return;
        NPCWorkerController.SetScared(false);
        var worker = InventoryController.Instance.CreateWorkerInstance(WorkerId, Rarity.Common);
        AssignToBuilding.ForceAssignOutsideWorker(worker, NPCWorkerController);
        Included();
    }
}
