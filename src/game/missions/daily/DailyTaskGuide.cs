namespace Valdrenn.Missions;

/// <summary>Tells the player what a daily task asks, and shows him where it is done.</summary>
public static class DailyTaskGuide
{
    public const string PointIcon = "ToDoIcon";

    const float ZoomTime = 2;

    static DataLoader Data => DataLoader.Instance;

    /// <summary>A build task names its building or outpost; any other task its amount.</summary>
    public static string GetLocalizedDescription(DailyTaskData row)
    {
        var key = row.description ?? "";
        if (row is not { type: DailyTaskType.BUILD, targetId: { } target })
            return Data.GetLocalized(key, row.targetAmount);
        var place = Data.GetBuildingUpgradeData(target).FirstOrDefault()?.name ?? Data.GetOutpostDataForScene(target)?.name;
        return place is null ? Data.GetLocalized(key) : Data.GetLocalized(key, Data.GetLocalized(place));
    }

    public static string IconOf(DailyTaskData row) => Data.GetItemData(row.targetId ?? "")?.image ?? row.type switch
    {
        DailyTaskType.HARVEST => "axe",
        DailyTaskType.BUILD => Data.GetBuildingUpgradeData(row.targetId ?? "").FirstOrDefault()?.icon ?? "hammer",
        DailyTaskType.COMBAT or DailyTaskType.UPGRADE_GEAR => "swords",
        DailyTaskType.CLAIM_REGION or DailyTaskType.EXPEDITION or DailyTaskType.OPEN_MAP => "map",
        DailyTaskType.MERGE_GEAR => "shield",
        DailyTaskType.TRADE => "trader",
        DailyTaskType.MERGE_VILLAGER => "worker",
        DailyTaskType.WATCH_ADS => "ad",
        DailyTaskType.BUY_ANYTHING_SHOP => "store",
        DailyTaskType.PLAY_X_MINUTES => "clock",
        _ => "bag",
    };

    /// <summary>What takes the player to the place of the task; none when this scene has no way there.</summary>
    public static Action? WayTo(DailyTaskData row) => row.type switch
    {
        DailyTaskType.BUILD => Show(SceneCacheController.GetBuilding(row.targetId ?? "")) ?? SailTo(row.targetId),
        DailyTaskType.TRADE => Show(SceneCacheController.GetTraderBuilding()),
        DailyTaskType.MERGE_VILLAGER when WorkerOverviewPanelController.Instance is { } overview => overview.Display,
        DailyTaskType.UPGRADE_GEAR or DailyTaskType.MERGE_GEAR when KingUpgradePanel.Instance is { } king => king.DisplayGearTab,
        DailyTaskType.WATCH_ADS or DailyTaskType.BUY_ANYTHING_SHOP when StorePanelController.Instance is { } store =>
            store.Display,
        DailyTaskType.COMBAT or DailyTaskType.CLAIM_REGION or DailyTaskType.EXPEDITION or DailyTaskType.OPEN_MAP => Sail(),
        _ => null,
    };

    public static bool CanFind(DailyTaskData row) => WayTo(row) is not null;

    /// <summary>
    /// Waits for the world map, which may be a scene change away, and picks the outpost's tile there; while its land is
    /// still unexplored, its region.
    /// </summary>
    public static IEnumerator<Wait> FocusOutpostRegion(string outpostId)
    {
        yield return Wait.Until(() => Scenes.Active == SceneNames.Map);
        yield return Wait.NextFrame;
        if (MapController.Instance is not { } map)
            yield break;
        var tile = map.AllTiles.OfType<WorldOutpostController>().FirstOrDefault(outpost => outpost.OutpostId == outpostId);
        map.SelectLocation(tile is null || tile.CanSelect() ? tile : tile.Region);
    }

    static Action? Sail() => SailingButtonHUD.Instance is { Container.IsActiveInHierarchy: true } sail ? sail.PressButton : null;

    /// <summary>A task in an outpost leads to it over the world map, from the camp or from the map itself.</summary>
    static Action? SailTo(string? scene)
    {
        if (Data.GetOutpostDataForScene(scene) is not { } outpost || Scenes.Active == scene)
            return null;
        var fromCamp = Scenes.Active == SceneNames.Camp ? Sail() : null;
        if (fromCamp is null && Scenes.Active != SceneNames.Map)
            return null;
        return () =>
        {
            fromCamp?.Invoke();
            SceneAttachment.AttachRoutine(FocusOutpostRegion(outpost.id));
        };
    }

    static Action? Show(HighlightableObject? place) =>
        place is null ? null : () => CameraHighlightController.Instance?.Highlight(place, ZoomTime);
}
