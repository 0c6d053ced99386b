namespace Valdrenn.Kingdom;

/// <summary>One segment of the camp's wall. It is built once.</summary>
public sealed class WallBuildingController : BuildingController
{
    protected override void LoadSavedData()
    {
        base.LoadSavedData();
        isMaxLevel = level > 0;
    }
}
