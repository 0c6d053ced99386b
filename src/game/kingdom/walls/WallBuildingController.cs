namespace Valdrenn.Kingdom;

/// <summary>
/// One segment of the camp's wall. It is built once, clears the ground under it, and then lets the king through its gates.
/// </summary>
public sealed class WallBuildingController : BuildingController
{
    static readonly Vector3 OrderBoxHalfExtents = new(2);

    /// <summary>Where the ruin lies. Each object's scale is the half-extents of the ground that it clears.</summary>
    public required SceneObject[] BrokenWalls { get; init; }

    /// <summary>As <see cref="BrokenWalls"/>, for the repaired wall.</summary>
    public required SceneObject[] FixedWalls { get; init; }

    public required Body[] DoorRigidbodies { get; init; }

    public required HingeJoint[] DoorsHingeJoints { get; init; }

    ContextUIAttacher? contextUIAttacher;

    protected override void OnCreate()
    {
        base.OnCreate();
        contextUIAttacher = Owner.Get<ContextUIAttacher>();
    }

    protected override void OnBegin()
    {
        base.OnBegin();
        DisableHarvestables();
        TryAttachContextUI();
    }

    protected override void LoadSavedData()
    {
        base.LoadSavedData();
        isMaxLevel = level > 0;
        if (level == 0 || !IsUnlocked())
            SetDoorsFrozen(true);
    }

    protected override void UpdateLevelUnlock()
    {
        base.UpdateLevelUnlock();
        DisableHarvestables();
    }

    protected override void CompleteUpgradeInternal()
    {
        base.CompleteUpgradeInternal();
        DisableHarvestables();
        TryAttachContextUI();
    }

    static void DestroyHarvestablesOnPivot(Vector3 position, Vector3 size, Quaternion rotation) =>
        Physics.OverlapBox(position, size, rotation, GameConfig.HarvestableLayer).ForEach(node => node.Owner.Destroy());

    /// <summary>A frozen door is part of the wall; a freed one swings from wherever its hinge then holds it.</summary>
    void SetDoorsFrozen(bool frozen)
    {
        foreach (var door in DoorRigidbodies)
            door.IsKinematic = frozen;
        foreach (var hinge in DoorsHingeJoints)
            hinge.AutoConfigureConnectedAnchor = !frozen;
    }

    void DisableHarvestables()
    {
        if (IsLocked)
            return;
        if (level == 0 && OrderBox is { } box)
            DestroyHarvestablesOnPivot(box.Position, OrderBoxHalfExtents, box.Owner.Rotation);
        foreach (var piece in level > 0 ? FixedWalls : BrokenWalls)
            DestroyHarvestablesOnPivot(piece.Position, piece.LocalScale, piece.Rotation);
        if (level > 0)
            SetDoorsFrozen(false);
    }

    void TryAttachContextUI()
    {
        if (level == 0 || contextUIAttacher is not { } attacher)
            return;
        if (CampWallCircleController.IsCompleted())
            attacher.DeattachContextUI();
        else
            attacher.AttachContextUI();
    }
}
