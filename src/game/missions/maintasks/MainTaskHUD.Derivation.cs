/*
 * Works out task progress from the state of the world and prepares the active task so that it can
 * be carried out. UpdateTaskGroupTargets runs when a group loads and when the next task starts,
 * and applies DeriveValue to the whole group but Prepare to the active task alone. The derived
 * values are set in memory here and not saved.
 */
namespace Valdrenn.Missions;

// Some progress is read off the world, so that what the player did ahead of a task counts, and no task asks the impossible.
public sealed partial class MainTaskHUD
{
    static int PlayerLevel => PlayerLevelXPController.Instance.level;

    /// <summary>
    /// Null means that the counted progress stands. A building still locked to the player returns
    /// the target itself, which finishes the task: target 3, unlock level 5, player level 4 gives
    /// 3. Tasks that use something up count backwards from what is left: target 5 with 2 in the
    /// pool gives 3. The saga's -1 keeps a target of 0 from being met early. A quest yields 0 only
    /// if it exists, is not activated and was not completed, with quests enabled.
    /// </summary>
    static int? DeriveValue(MainTaskData task) => task.taskType switch
    {
        MainTaskType.BUILD_LEVEL when SceneCacheController.GetBuilding(task.targetId) is { } building =>
            PlayerLevel < building.GetBuildingUnlockLevel() ? task.targetValue : building.level,
        MainTaskType.COLLECT_HORSE => PlayerSpawnerController.Instance?.IsForcedMount() == true ? 1 : 0,
        MainTaskType.ADD_POPULATION => Math.Max(0, task.targetValue - Database.Instance.GetData("unit_pool", 0)),
        MainTaskType.HEAL_BEACON => Math.Max(0, task.targetValue - SceneCacheController.GetActiveHealingBeaconCount()),
        MainTaskType.SAGA_COMBAT =>
            SceneCacheController.GetSagaMapBuilding() is not { Owner.IsActive: true }
                || Database.Instance.GetData("combat_level_index", 0) > task.targetValue
                ? task.targetValue
                : -1,
        MainTaskType.REACH_LEVEL => PlayerLevel,
        MainTaskType.ACCEPT_QUEST =>
            !DVR.EnableQuests || QuestController.WasCompleted(task.targetId)
            || DataLoader.Instance.GetQuestData(task.targetId)?.IsActivated() != false ? task.targetValue : 0,
        _ => null,
    };

    /// <summary>Sees to it that the task can be done.</summary>
    static void Prepare(MainTaskData task)
    {
        switch (task.taskType)
        {
            case MainTaskType.KILL_ENEMIES:
                EnemyCircleSpawner.Instance?.ForceSpawnEnemies();
                break;
            case MainTaskType.TRADE when DataLoader.Instance.GetTraderItemData(task.targetId) is { } recipe:
                foreach (var (component, amount) in recipe.components.Zip(recipe.amounts))
                {
                    // Only the shortfall is added: 5 needed and 3 held gives 2. Running this again
                    // with the items still held adds nothing.
                    if (amount - InventoryController.Instance.GetCount(component) is > 0 and var missing)
                        InventoryController.Instance.AddStacks(component, missing);
                }
                break;
            case MainTaskType.SAIL when SailingIntroPanelController.Instance is { } intro:
                SailingButtonHUD.Instance?.AnimateUnlock(intro.Icon, animateTween: false);
                break;
        }
    }

    void UpdateTaskGroupTargets()
    {
        // In other scenes the stored progress is left as loaded and nothing is prepared.
        if (SceneCacheController.ActiveSceneType != SceneType.Harvest)
            return;
        foreach (var task in activeTaskGroup)
            task.CurrentValue = DeriveValue(task.Data) ?? task.CurrentValue;
        // Later tasks are not prepared yet, so their enemies and trade goods come only when their
        // turn does.
        if (GetActiveTask() is { } current)
            Prepare(current.Data);
    }
}
