/*
 * Finds the place of a task, points the camera, a hint or the arrow at it, and lists what its
 * building still needs. PlaceOf is the common lookup behind the highlight, the arrow and the order
 * rows. RebuildOrderComponents runs when a task is presented and creates a row for each order
 * line; inventory and order events then refresh those rows through RefreshOrderComponents. Rows
 * and order lines are matched by index, so both lists must keep the same order.
 */
namespace Valdrenn.Missions;

// Showing the player where a task is done, and what its building still needs.
public sealed partial class MainTaskHUD
{
    /// <summary>
    /// Static, so the opening highlight gets one chance per run of the game and not one per scene.
    /// </summary>
    static bool HighlightOnStart;

    /// <summary>Outlives the scene, so that the needs of a camp building stay in view on the map.</summary>
    static List<Order> BuildingCachedOrder = [];

    readonly List<OrderComponent> activeOrderComponents = [];
    BuildingController? targetBuilding;
    /// <summary>
    /// Remembered when the arrow is set, so that ClearArrow can name the same object later.
    /// </summary>
    SceneObject? arrowTarget;

    public required Template OrderComponentTemplate { get; init; }
    public required SceneObject OrderComponentContainer { get; init; }

    /// <summary>The building whose order the card shows.</summary>
    public BuildingController? GetTargetBuilding() => targetBuilding;

    /// <summary>
    /// Null both for a task type without a place and for a place that the lookup does not find in
    /// this scene; callers have to handle either.
    /// </summary>
    static HighlightableObject? PlaceOf(MainTaskData task) => task.taskType switch
    {
        MainTaskType.BUILD_LEVEL => SceneCacheController.GetBuilding(task.targetId),
        MainTaskType.KEEP_UPGRADE => SceneCacheController.GetBuilding("keep"),
        MainTaskType.TRADE => SceneCacheController.GetTraderBuilding(),
        MainTaskType.HEAL_BEACON => SceneCacheController.GetAnyActiveHealingBeacon(),
        MainTaskType.ACCEPT_QUEST => SceneCacheController.GetQuestCharacter(task.targetId),
        MainTaskType.SAGA_COMBAT => SceneCacheController.GetSagaMapBuilding(),
        _ => null,
    };

    static string? HintFor(MainTaskType type) => type switch
    {
        MainTaskType.HARVEST or MainTaskType.OPEN_CHEST => "Mission.Hint.SearchAround",
        MainTaskType.KILL_ENEMIES => "Mission.Hint.SearchInDungeons",
        MainTaskType.COLLECT_HORSE => "Mission.Hint.GoToBuddy",
        MainTaskType.REACH_LEVEL => "Mission.Hint.CollectXP",
        _ => null,
    };

    /// <summary>
    /// Points at a building's order box where it has one. Healing beacons are excepted and are
    /// pointed at directly, as is everything else that has a place.
    /// </summary>
    static SceneObject? GetFollowArrowObject(MainTaskData task) => PlaceOf(task) switch
    {
        BuildingController { OrderBox: { } box } and not HealingBeaconController => box.Owner,
        var place => place?.Owner,
    };

    static void Highlight(MainTaskData task, float scaleZoomTime)
    {
        // A hint wins over the camera. A harvest task, for example, has no place in PlaceOf, so
        // text is all it can show.
        if (HintFor(task.taskType) is { } hint)
            Utils.DisplayOverlayFloatingText(DataLoader.Instance.GetLocalized(hint), "floating_text");
        else if (task.taskType is MainTaskType.UPGRADE_GEAR or MainTaskType.EQUIP_GEAR)
            KingUpgradePanel.Instance?.DisplayGearTab();
        else
            CameraHighlightController.Instance?.Highlight(PlaceOf(task), scaleZoomTime);
    }

    void TryHighlightMissionOnStart()
    {
        if (HighlightOnStart)
            return;
        // Set before the task is checked, so a first start with nothing to highlight uses up the
        // chance as well.
        HighlightOnStart = true;
        if (GetActiveTask() is { Data: var task } && PlaceOf(task) is not null)
            Highlight(task, scaleZoomTime: 1);
    }

    void TrySpawnArrow(MainTaskData task) =>
        TutorialObjectIndicatorController.Instance?.SetLookAtObject(arrowTarget = GetFollowArrowObject(task));

    // By what was pointed at: a beacon that has just been healed can no longer be looked up.
    void ClearArrow() => TutorialObjectIndicatorController.Instance?.ClearLookAtObject(arrowTarget);

    void RebuildOrderComponents(MainTaskData task)
    {
        activeOrderComponents.ForEach(row => row.Owner.Destroy());
        activeOrderComponents.Clear();
        // Must come before targetBuilding is replaced, or the previous building would stay
        // highlighted.
        targetBuilding?.SetHighlightState(false);

        var hasOrder = task.taskType is MainTaskType.BUILD_LEVEL or MainTaskType.HEAL_BEACON;
        targetBuilding = hasOrder ? PlaceOf(task) as BuildingController : null;
        if (task.taskType == MainTaskType.BUILD_LEVEL)
            targetBuilding?.SetHighlightState(true);
        // When the building is not in this scene, the last known order is kept. A task without an
        // order empties the list, so that old needs do not carry over to it.
        BuildingCachedOrder = hasOrder ? targetBuilding?.CachedCurrentOrder ?? BuildingCachedOrder : [];

        foreach (var line in BuildingCachedOrder)
        {
            activeOrderComponents.Add(OrderComponentTemplate.Instantiate<OrderComponent>(OrderComponentContainer));
            activeOrderComponents[^1].Init(line.itemId);
        }
        // Called once all rows exist; it fills them in and hides those whose line is already
        // filled.
        RefreshOrderComponents(produceId: null, animate: false);
    }

    /// <param name="produceId">Only this item's rows; none for all.</param>
    void RefreshOrderComponents(string? produceId, bool animate)
    {
        // Bounded by the shorter list: with three rows and two lines, only the first two rows are
        // touched.
        for (var i = 0; i < Math.Min(activeOrderComponents.Count, BuildingCachedOrder.Count); i++)
        {
            var (row, line) = (activeOrderComponents[i], BuildingCachedOrder[i]);
            if (produceId is not null && produceId != line.itemId)
                continue;
            // Checked both ways, so a row comes back if its line stops being filled.
            row.Owner.SetActive(!line.IsFilled());
            row.Refresh(line);
            if (animate)
                row.PunchScale();
        }
    }

    /// <summary>
    /// The amount is not needed, as each matching row is read again from its order line.
    /// </summary>
    void OnStackChange(string produceId, int amount) => RefreshOrderComponents(produceId, animate: false);

    void OnBuildingOrderUpate(OrderController controller, Order order)
    {
        // Orders of other buildings raise this event too; only the one on the card makes its rows
        // punch.
        if (controller == targetBuilding)
            RefreshOrderComponents(order.itemId, animate: true);
    }
}
