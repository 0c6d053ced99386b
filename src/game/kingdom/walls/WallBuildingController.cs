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

    static void DestroyHarvestablesOnPivot(SceneObject pivot, Vector3 halfExtents) =>
        Physics.OverlapBox(pivot.Position, halfExtents, pivot.Rotation, GameConfig.HarvestableLayer)
            .ForEach(node => node.Owner.Destroy());

    void SetDoorsFrozen(bool frozen) => Array.ForEach(DoorRigidbodies, door => door.IsKinematic = frozen);

    void DisableHarvestables()
    {
        if (IsLocked)
            return;
        if (level == 0 && OrderBox is { } box)
            DestroyHarvestablesOnPivot(box.Owner, OrderBoxHalfExtents);
        foreach (var piece in level > 0 ? FixedWalls : BrokenWalls)
            DestroyHarvestablesOnPivot(piece, piece.LocalScale);
        if (level > 0)
            SetDoorsFrozen(false);
    }

    void TryAttachContextUI()
    {
        if (level == 0 || Owner.Get<ContextUIAttacher>() is not { } attacher)
            return;
        if (CampWallCircleController.IsCompleted())
            attacher.DeattachContextUI();
        else
            attacher.AttachContextUI();
    }
}
