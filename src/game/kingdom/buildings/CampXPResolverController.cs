/*
 * Compares the XP still needed with what open buildings and fights can yield, once per start of
 * the component. It waits until camera and panels are idle, then either settles XP that has
 * already reached the threshold or adds the shortfall.
 */
namespace Valdrenn.Kingdom;

/// <summary>
/// Makes sure, at every load of the camp, that the next level can be reached, by giving away what cannot be earned.
/// </summary>
public sealed class CampXPResolverController : Component
{
    static PlayerLevelXPController Player => PlayerLevelXPController.Instance;

    protected override void OnBegin() => StartRoutine(Resolve());

    static IEnumerator<Wait> Resolve()
    {
        yield return Wait.NextFrame;
        yield return Wait.While(() => CameraHighlightController.IsBusy || SceneCacheController.IsAnyPanelOpen);

        var threshold = Player.LevelXPData.xpThreshold;
        if (Player.currentXP >= threshold)
        {
            Player.Override(Player.level, threshold);
            Player.AddXP(0);
        }
        else if (threshold - Player.currentXP - BuildingXP() - SagaXP() is > 0 and var shortfall)
        {
            // With a threshold of 100, 40 XP held, 30 in buildings and 20 in fights, 10 are added.
            Player.AddXP(shortfall);
        }
    }

    static int BuildingXP() => SceneCacheController.buildingControllers
        .Where(building => building is { IsAlive: true, IsLoaded: true, isMaxLevel: false })
        .Where(building => building.GetBuildingUnlockLevel() <= Player.level && building.IsUnlocked())
        .Sum(building => Math.Max(building.CurrentBuildingUpgradeData.xp, 0));

    /// <summary>
    /// Fights before the saved index are skipped, and a reward counts only if xp is first in its
    /// list.
    /// </summary>
    static int SagaXP() => DataLoader.Instance.CombatLevelData.Values
        .Skip(Database.Instance.GetData("combat_level_index", 0))
        .Where(fight => fight.unlockLevel <= Player.level)
        .Sum(fight => fight.winRewards is [{ id: "xp" } first, ..] ? first.amount : 0);
}
