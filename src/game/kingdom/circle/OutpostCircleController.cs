/*
 * Replaces the player's level with the town hall's as the source of growth. On creation the
 * diameter is rebuilt from the building's level, and each later upgrade adds one equal step
 * through the shared cinematic.
 */
namespace Valdrenn.Kingdom;

/// <summary>An outpost's healed land, which grows with its town hall and not with the player.</summary>
public sealed class OutpostCircleController : CircleLandController
{
    const int NeverAgain = 10000;

    float ExpandCircleBy;

    public required BuildingController TargetBuildingController { get; init; }

    protected override void OnCreateSingleton()
    {
        var townhall = TargetBuildingController;
        // Has to come before townhall.level is read below.
        townhall.ForceLoadSaveData();
        townhall.onUpgrade += OnBuildingUpgrade;
        ExpandCircleBy = MaxAddedDiameter / DataLoader.Instance.GetBuildingUpgradeData(townhall.Id).Count;

        // Taken before the built levels are added, since the base class adds MaxAddedDiameter to
        // the raised Diameter. With a diameter of 10, 20 to add and 4 upgrades, level 2 starts at
        // 20; the base would make the maximum 40, and this keeps it at 30.
        var largest = Diameter + MaxAddedDiameter;
        Diameter += ExpandCircleBy * townhall.level;
        base.OnCreateSingleton();
        currentMaxDiameter = largest;
        SetDiameter(MaxCircleVFX, largest);
    }

    protected override void OnLevelUp() { }

    void OnBuildingUpgrade(BuildingController townhall)
    {
        if (IsAnimating)
            return;
        IncreaseRadius(ExpandCircleBy, animate: true);
        var nextAt = townhall.isMaxLevel ? NeverAgain : townhall.CurrentBuildingUpgradeData.minPlayerLevel;
        Database.Instance.SetData($"can_upgrade_outpost_at_level{Scenes.Active}", nextAt, save: true);
    }
}
