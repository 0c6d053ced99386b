/*
 * Puts a mount under its rider and keeps the rider's model on the seat. Init must be called first,
 * since Tick does nothing without a rider. After that, Tick switches animation and position when
 * the rider starts or stops accelerating.
 */
namespace Valdrenn.Hero;

/// <summary>A ridden animal. It seats its rider, and runs when he does.</summary>
public sealed class MountController : Component
{
    NPCController? NPCController;
    bool isMountAccerating;

    public required Animator MountAnimator { get; init; }

    /// <summary>The seat.</summary>
    public required SceneObject MountPivot { get; init; }

    public Vector3 LocalOffsetWhenRun { get; init; }
    public SceneObject[] ActiveWhenInitialised { get; init; } = [];

    public void Init(NPCController rider)
    {
        NPCController = rider;
        // Mount and model become siblings, so Seat can move the model without moving the mount.
        // Without an animator the rider's own object is the parent.
        Owner.SetParent(rider.Animator?.Owner.Parent ?? rider.Owner, keepWorldPose: false);
        Owner.LocalRotation = Quaternion.Identity;
        Owner.SetLayerInChildren(rider.Owner.Layer);
        Seat();
        foreach (var tack in ActiveWhenInitialised)
            tack.SetActive(true);
    }

    protected override void Tick()
    {
        if (NPCController is null || NPCController.IsAccelerating() == isMountAccerating)
            return;
        isMountAccerating = !isMountAccerating;
        MountAnimator.SetBool("Run", isMountAccerating);
        Seat();
    }

    void Seat()
    {
        // The mount moves first, so that the seat is read at its new place.
        Owner.LocalPosition = isMountAccerating ? LocalOffsetWhenRun : Vector3.Zero;
        NPCController?.Animator?.Owner.Position = MountPivot.Position;
    }
}
