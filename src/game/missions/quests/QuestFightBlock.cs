namespace Valdrenn.Missions;

/// <summary>
/// What a fight quest's widget shows: the rewards of the fight and the button that starts it. The fight is the king's
/// next saga level made easier; it pays the quest's rewards and brings him back beside the giver.
/// </summary>
public sealed class QuestFightBlock : Component
{
    public const string ModeId = "quest_combat";

    QuestData? questData;
    RewardControllerResults? rewardControllerResults;

    public required SceneObject ContainerFight { get; init; }
    public required Button CombatButton { get; init; }
    public required SceneObject CombatComponentParent { get; init; }
    public required RewardController RewardController { get; init; }

    public void InitCombat(QuestData quest)
    {
        questData = quest;
        BuildCombatRewards();
        CombatButton.Clicked += OnCombat;
    }

    void BuildCombatRewards()
    {
        foreach (var cell in rewardControllerResults?.SpawnRewardComponents.Keys.AsEnumerable() ?? [])
            cell.Destroy();
        if (questData is not null)
            rewardControllerResults = RewardController.BuildRewardList(questData.rewards, CombatComponentParent, rollRewardDrop: false);
    }

    /// <summary>The fight of the quest: the level at hand, easier, paying the quest's rewards and never hard.</summary>
    public static CombatLevelData ModifyCombatData(QuestData quest, CombatLevelData oldData) => oldData.With(
        oldData.difficultyScale * AssetSingleton<GameConfig>.Instance.QuestCombatDifficultyFactor, quest.rewards, isHard: false);

    void OnCombat()
    {
        if (questData is not { } quest)
            return;
        Analytics.SendEnterGameMode(ModeId);
        Analytics.SendCombatLevel(ModeId, PlayerLevelXPController.Instance.level, "start");
        var from = Scenes.Active;
        LoadingScreen.Required.ChangeScene(SceneNames.Combat, SceneType.RoguelikeCombat, () =>
        {
            if (QuestController.Instance?.TryGetLocation(quest, out var location) == true)
                SceneCacheController.SpawnPlayerAtQuestLocation = location.Id;
            RoguelikeCombatCampRewardHandlerController.QuestToComplete = quest.id;
            RoguelikeCombatController.ModeId = ModeId;
            RoguelikeCombatController.LoadLevelWhenLeaving = from;
            RoguelikeCombatController.CombatLevelData = ModifyCombatData(
                quest, DataLoader.Instance.GetCombatLevelData(RoguelikeCombatController.GetCurrentCombatLevel()));
        });
    }
}
