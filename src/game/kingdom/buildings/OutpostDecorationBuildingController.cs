namespace Valdrenn.Kingdom;

/// <summary>An outpost building that unlocks by its town hall's level, not by the player's.</summary>
public sealed class OutpostDecorationBuildingController : BuildingController
{
    public required BuildingController OutpostTownhall { get; init; }

    public override int GetLevelCheck()
    {
        OutpostTownhall.ForceLoadSaveData();
        return isMaxLevel ? -1 : OutpostTownhall.level;
    }

    protected override void OnBegin()
    {
        base.OnBegin();
        OutpostTownhall.onUpgrade += OnTownhallUpgrade;
    }

    void OnTownhallUpgrade(BuildingController townhall) => OnLevelUp();
}
