/*
 * Counts the finished siege buildings and passes the count on to SiegeHUD. OnBegin leaves for the
 * map when there is no conflict or no data for its warlord; otherwise it records the warlord,
 * counts once and listens for upgrades. Each upgrade then counts all buildings afresh, so Progress
 * is never adjusted step by step.
 */
namespace Valdrenn.WorldMap;

/// <summary>The siege camp before a warlord's stronghold: once all its buildings stand, the attack can begin.</summary>
public sealed class SiegeController : SceneSingleton<SiegeController>
{
    public required BuildingSiegeController[] SiegeBuildingControllers { get; init; }

    /// <summary>The buildings at their last level.</summary>
    public int Progress { get; private set; }

    public bool IsComplete => Progress >= SiegeBuildingControllers.Length;

    public void RefreshProgress()
    {
        // A building is finished when no upgrade data exists for its present level; without
        // returnLastIfNull: false the lookup could answer with the last step instead of null.
        Progress = SiegeBuildingControllers.Count(building =>
            DataLoader.Instance.GetBuildingUpgradeData(building.Id, building.level, returnLastIfNull: false) is null);
        SiegeHUD.Instance?.RefreshProgress();
    }

    /// <summary>The first building that still takes resources.</summary>
    public BuildingSiegeController? GetRandomUpgradableBuilding() =>
        Array.Find(SiegeBuildingControllers, building => !building.IsOrderFull());

    protected override void OnBegin()
    {
        if (WarlordController.Instance.GetOngoingConflict() is not { } conflict || conflict.GetWarlordData() is not { } row)
        {
            LoadingScreen.Required.ChangeScene(SceneNames.Map, SceneType.Sail);
            return;
        }
        // Has to be asked before the key is written below, or the opening dialog would never play.
        if (!Database.Instance.HasKey(WarlordController.SiegeKey))
            DialogPanelController.Instance?.PlayDialog($"warlord_siege_start_{row.index}");
        // BuildingSiegeController compares this key with the present warlord: a building loaded
        // after this write finds a match and starts over only if it has no stored order.
        Database.Instance.SetData(WarlordController.SiegeKey, conflict.WarlordId, save: true);
        RefreshProgress();
        // The event is static and outlives the scene, so OnRemove has to take the handler off
        // again.
        BuildingController.staticOnUpgrade += OnUpgrade;
    }

    protected override void OnRemove()
    {
        BuildingController.staticOnUpgrade -= OnUpgrade;
        base.OnRemove();
    }

    void OnUpgrade(BuildingController building) => RefreshProgress();
}
