namespace Valdrenn.MergeBoard;

/// <summary>Lets a tutorial step lock every item of the crate row, or of the field, against taps.</summary>
public sealed class TutorialCustomActionManager : Component
{
    bool disableAllGridCrateObjects;
    bool disableAllGridNonCrateObjects;

    public void DisableAllGridCrateObjects(bool disable)
    {
        disableAllGridCrateObjects = disable;
        if (!disable)
            SetSelection(crateGrid: true, selectable: true);
    }

    public void DisableAllGridNonCrateObjects(bool disable)
    {
        disableAllGridNonCrateObjects = disable;
        if (!disable)
            SetSelection(crateGrid: false, selectable: true);
    }

    // Again every frame, so that what lands on a locked cell is locked within the frame.
    protected override void Tick()
    {
        if (disableAllGridCrateObjects)
            SetSelection(crateGrid: true, selectable: false);
        if (disableAllGridNonCrateObjects)
            SetSelection(crateGrid: false, selectable: false);
    }

    static void SetSelection(bool crateGrid, bool selectable)
    {
        foreach (var cell in GridManager.Required.GetCellInstances(true, crateGrid))
            cell.item?.SetSelection(selectable);
    }
}
