namespace Valdrenn.Combat;

/// <summary>
/// In a scene that runs return to: pays what the last run won or lost, then moves the saga on, tells the tasks and
/// completes the quest that started it. Results are handled once.
/// </summary>
public sealed class RoguelikeCombatCampRewardHandlerController : Component
{
    const string LevelIndexKey = "combat_level_index";

    public static bool RewardLevelWin { get; set; }
    public static bool RewardLevelLose { get; set; }
    public static List<RewardMap>? Rewards { get; set; }
    public static bool IsSagaCombat { get; set; }

    /// <summary>The quest whose fight the run was.</summary>
    public static string? QuestToComplete { get; set; }

    public static bool IsResultPending => RewardLevelWin || RewardLevelLose;

    public string? WinDialogId { get; init; }
    public string? LoseDialogId { get; init; }

    protected override void OnBegin() => StartRoutine(HandleRewards());

    IEnumerator<Wait> HandleRewards()
    {
        if (!IsResultPending)
            yield break;
        yield return Wait.EndOfFrame;
        var canDouble = RewardLevelLose || string.IsNullOrEmpty(QuestToComplete);
        if (Rewards is not { Count: > 0 } rewards)
            OnCombatRewardCollected();
        else
            RewardPanelController.Required.Reward(rewards, canDouble, OnCombatRewardCollected, 0, dooberRewards: true, "default");
        Rewards = null;
    }

    void OnCombatRewardCollected()
    {
        if (IsSagaCombat)
        {
            if (RewardLevelWin)
            {
                MainTaskHUD.NotifyUpdate?.Invoke(MainTaskType.SAGA_COMBAT, "", SceneCacheController.RogueliteCombatLevelIndex);
                Database.Instance.SetData(LevelIndexKey, Database.Instance.GetData(LevelIndexKey, 0) + 1, save: true);
            }
            DialogPanelController.Instance?.PlayDialog(RewardLevelWin ? WinDialogId : LoseDialogId);
        }
        if (RewardLevelWin)
            DailyTaskController.MarkProgress(DailyTaskType.COMBAT, "", 1);
        if (RewardLevelWin && !string.IsNullOrEmpty(QuestToComplete)
            && DataLoader.Instance.GetQuestData(QuestToComplete) is { } quest)
            QuestController.Instance?.CompleteQuest(quest);
        (RewardLevelWin, RewardLevelLose, IsSagaCombat, QuestToComplete) = (false, false, false, null);
    }
}
