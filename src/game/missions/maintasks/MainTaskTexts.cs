/*
 * Turns a main task into the texts and bar share of its card by switching on the task type. The
 * level, sailing and docking types get a worded amount and an empty bar; the others show a count.
 * A HARVEST task at 3 of 10 reads 3/10 and fills 0.3 of the bar, where the cast to float keeps the
 * division from dropping to 0. Nothing is stored here: the task and the DataLoader are read anew
 * at each call.
 */
namespace Valdrenn.Missions;

/// <summary>How a main task reads on its card.</summary>
public static class MainTaskTexts
{
    static DataLoader Data => DataLoader.Instance;

    /// <summary>
    /// Arms are tried from the top, so the camp arm of DOCK_OUTPOST must stand before the general
    /// one. A BUILD_LEVEL target of 1 reads as building, a target of 2 or more as upgrading. A type
    /// without an arm gets the fixed last text, which does not go through localization.
    /// </summary>
    public static string GetTaskTypeDescription(MainTaskData task) => task.taskType switch
    {
        MainTaskType.BUILD_LEVEL =>
            Data.GetLocalized(task.targetValue < 2 ? "Mission.Build" : "Mission.Upgrade", BuildingName(task.targetId)),
        MainTaskType.HARVEST => Data.GetLocalized("Mission.CollectResource"),
        MainTaskType.KILL_ENEMIES => Data.GetLocalized("Mission.KillEnemies"),
        MainTaskType.TRADE => Data.GetLocalized("Mission.GoToTrader"),
        MainTaskType.OPEN_CHEST => Data.GetLocalized("Mission.OpenChest"),
        MainTaskType.UPGRADE_GEAR => Data.GetLocalized(task.targetId == "" ? "Mission.UpgradeAnyGear" : "Mission.UpgradeGear"),
        MainTaskType.COLLECT_HORSE => Data.GetLocalized("Mission.MeetBuddy"),
        MainTaskType.ADD_POPULATION => Data.GetLocalized("Mission.AssignVillager"),
        MainTaskType.EQUIP_GEAR => Data.GetLocalized("Mission.EquipGear"),
        MainTaskType.HEAL_BEACON => Data.GetLocalized("Mission.CollectLightShard"),
        MainTaskType.KEEP_UPGRADE => Data.GetLocalized("Mission.UpgradePerks"),
        MainTaskType.SAGA_COMBAT => Data.GetLocalized("Mission.FreeValdrenn"),
        MainTaskType.REACH_LEVEL => Data.GetLocalized("Mission.LevelUpKingdom"),
        MainTaskType.SAIL => Data.GetLocalized("Mission.SetSail"),
        MainTaskType.DOCK_OUTPOST when task.targetId == "camp" => Data.GetLocalized("Mission.DockAtValdrenn"),
        MainTaskType.DOCK_OUTPOST => Data.GetLocalized("Mission.DockAt", OutpostName(task.targetId)),
        MainTaskType.ACCEPT_QUEST => Data.GetLocalized("Mission.AcceptQuest"),
        MainTaskType.EXPEDITION => Data.GetLocalized("Mission.LaunchExpedition"),
        _ => "NOT-SUPPORTED-TEXT",
    };

    // Player and saga levels are shown one above their stored value; building levels as they are.
    public static string GetTaskAmountDescription(MainTaskInstance task) => task.Data.taskType switch
    {
        MainTaskType.BUILD_LEVEL => Data.GetLocalized("Mission.ReachLevel", task.Data.targetValue),
        MainTaskType.SAGA_COMBAT => Data.GetLocalized("Mission.WinLevel", task.Data.targetValue + 1),
        MainTaskType.REACH_LEVEL => Data.GetLocalized("Mission.ReachLevel", task.Data.targetValue + 1),
        MainTaskType.SAIL => Data.GetLocalized("Mission.Explore"),
        MainTaskType.DOCK_OUTPOST => Data.GetLocalized("Mission.SetSail"),
        _ => $"{task.CurrentValue}/{task.Data.targetValue}",
    };

    /// <summary>Only tasks that count something fill the bar.</summary>
    public static float GetTaskFillBar(MainTaskInstance task) =>
        task.Data.taskType is MainTaskType.BUILD_LEVEL or MainTaskType.SAGA_COMBAT or MainTaskType.REACH_LEVEL
            or MainTaskType.SAIL or MainTaskType.DOCK_OUTPOST
            ? 0
            : (float)task.CurrentValue / task.Data.targetValue;

    /// <summary>
    /// When no record is found, or it has no name, the id itself goes to GetLocalized as the key.
    /// </summary>
    static string BuildingName(string id) =>
        Data.GetLocalized(Data.GetBuildingUpgradeData(id, 0, returnLastIfNull: true)?.name ?? id);

    static string OutpostName(string id) => Data.GetLocalized(Data.GetOutpostData(id)?.name ?? id);
}
