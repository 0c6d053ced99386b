/*
 * Moves a worker to a destination in 3 seconds, with the run animation on and the camera
 * following. Init must come before the highlight, since it sets the destination and duration and
 * hands the highlight action to the worker's own controller. Highlight starts the move, the two
 * ticks turn the worker and carry the camera along, and HighlightCompleted removes the component,
 * which ends the following.
 */
namespace Valdrenn.Kingdom;

/// <summary>A new worker's run from the blight to its building, with the camera following.</summary>
public sealed class WorkerHarvestSpawnOutsideCircle : HighlightableObject
{
    const float WalkSeconds = 3;

    Vector3 toPos;
    bool cameraFollow;
    bool lookForwad;

    NPCWorkerController NPCWorkerController => field ??= Owner.Require<NPCWorkerController>();

    public void Init(Vector3 destination, string? dialogId)
    {
        (toPos, DialogId, ZoomDuration, PunchScaleOnHighlight, lookForwad) = (destination, dialogId, WalkSeconds, false, true);
        NPCWorkerController.PunchScaleOnHighlight = false;
        NPCWorkerController.SetHighlightAction(HighlightAction);
    }

    public override void HighLightStart() => CameraHighlightController.Required.Highlight(NPCWorkerController);

    /// <summary>The action was handed on to the worker's own highlight, which follows this one.</summary>
    public override void TriggerHighlightAction() { }

    public override void Highlight()
    {
        var animator = NPCWorkerController.NPCController.Animator;
        animator?.SetBool("Run", true);
        cameraFollow = true;
        Tween.Move(Owner, toPos, ZoomDuration).OnComplete(() =>
        {
            // Once he has arrived, the target is his own position and gives no direction to face.
            lookForwad = false;
            animator?.SetBool("Run", false);
            NPCWorkerController.SetScared(true);
        });
    }

    public override void HighlightCompleted() => RemoveFromOwner();

    protected override void PhysicsTick()
    {
        // The target is taken at his own height, so he turns without tilting up or down.
        if (lookForwad)
            Owner.LookAt(toPos with { Y = Position.Y });
    }

    protected override void LateTick()
    {
        if (cameraFollow)
            CameraController.Required.Position = Position;
    }
}
