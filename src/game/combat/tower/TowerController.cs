namespace Valdrenn.Combat;

/// <summary>
/// The climb of the treasure tower: the session of the floor being climbed, the floor counters, and what a node pays or
/// costs. It lives on the world map, where the entry panel reads it, and in the tower itself.
/// </summary>
public sealed partial class TowerController : SceneSingleton<TowerController>
{
    public const string SessionKey = "saved_tower_session";
    public const string CurrentFloorKey = "current_tower_floor";
    public const string MaxFloorKey = "max_tower_floor";

    // Left behind by an older climb; removed when a node is failed.
    const string OldLayoutKey = "saved_tower_layout";
    const string OldStageKey = "current_tower_stage";

    int currentFloor;
    int maxFloor;

    /// <summary>The node whose fight was started, carried across the fight's two scene changes; -1 for none.</summary>
    public static int AttemptedNode { get; set; } = -1;

    /// <summary>The running floor, or none once the tower was left.</summary>
    public TowerSessionSaveData? CurrentSession { get; set; }

    /// <summary>Raised after a node other than the floor's last was completed.</summary>
    public event Action? OnNodeComplete;

    /// <summary>Counted from 0; the player sees one more.</summary>
    public int CurrentFloor => currentFloor;

    public int MaxFloor => maxFloor;

    public bool IsOngoing => CurrentSession is { Nodes.Length: > 0 };

    static DataLoader Data => DataLoader.Instance;

    public static TowerSessionSaveData CreateSession(bool isBonus) => new() { IsBonus = isBonus };

    public void LoadSession()
    {
        CurrentSession = Database.Instance.GetData<TowerSessionSaveData>(SessionKey);
        currentFloor = Database.Instance.GetData(CurrentFloorKey, 0);
        maxFloor = Database.Instance.GetData(MaxFloorKey, 0);
    }

    /// <summary>Into the store; the disk follows with the next save.</summary>
    public void SaveSession()
    {
        if (CurrentSession is { } session)
            Database.Instance.SetData(SessionKey, session, save: true);
        else
            Database.Instance.RemoveData(SessionKey);
        Database.Instance.SetData(CurrentFloorKey, currentFloor, save: true);
        Database.Instance.SetData(MaxFloorKey, maxFloor, save: true);
    }

    public bool IsNodeExplored(int index) =>
        CurrentSession is { } session && index >= 0 && index < session.ExploredNodes.Length && session.ExploredNodes[index];

    /// <summary>Behind the loading screen into the tower.</summary>
    public void Enter() => LoadingScreen.Required.ChangeScene(SceneNames.Tower, SceneType.Tower);

    /// <summary>Ends the climb, keeping the best floor. Whatever the bag held was paid before, or is lost.</summary>
    public void Exit()
    {
        CurrentSession = null;
        currentFloor = 0;
        SaveSession();
        // A window closed from here on must not reopen a tower whose climb is over.
        PlayerData.SetLevelId(SceneNames.Map);
        Utils.SetInputState(false);
        LoadingScreen.Required.Fade(true, () =>
        {
            PlayerData.Save();
            Utils.SetInputState(true);
            SceneCacheController.ActiveSceneType = SceneType.Sail;
            Scenes.Load(SceneNames.Map);
        });
    }

    /// <summary>Climbs on: to the bonus floor that follows this one, or to the next floor, with the bag.</summary>
    public void GoToNextFloor()
    {
        Utils.SetInputState(false);
        LoadingScreen.Required.Fade(true, () =>
        {
            Utils.SetInputState(true);
            var layout = Data.GetTowerLayoutData(currentFloor);
            var endingIsBonus = CurrentSession?.IsBonus ?? false;
            var nextIsBonus = layout is { hasBonusFloor: true } && !endingIsBonus;
            if (!endingIsBonus)
                currentFloor++;
            maxFloor = Math.Max(maxFloor, currentFloor);
            var next = CreateSession(nextIsBonus);
            next.CollectedRewards.AddRange(CurrentSession?.CollectedRewards ?? []);
            CurrentSession = next;
            SaveSession();
            PlayerData.Save();
            SceneCacheController.ActiveSceneType = SceneType.Tower;
            Scenes.Load(SceneNames.Tower);
        });
    }

    protected override void OnCreateSingleton()
    {
        LoadSession();
        CurrentSession ??= CreateSession(false);
        SaveSession();
    }

    protected override void OnBegin()
    {
        if (AttemptedNode >= 0)
        {
            TakeCombatResult();
            return;
        }
        if (CurrentSession is { Nodes.Length: > 0 } session && session.CurrentNode >= session.Nodes.Length - 1
            && TowerLayoutController.Instance is not null)
            OpenNextFloorPanel();
    }

    // Back from a node's fight: the arena has left its result with the camp's reward handler, which this scene lacks.
    void TakeCombatResult()
    {
        if (RoguelikeCombatCampRewardHandlerController.RewardLevelWin)
        {
            DailyTaskController.MarkProgress(DailyTaskType.COMBAT, "", 1);
            MarkNodeComplete(AttemptedNode);
            TowerLayoutController.Instance?.MoveKing();
        }
        else if (RoguelikeCombatCampRewardHandlerController.RewardLevelLose)
            MarkNodeFailed();
        RoguelikeCombatCampRewardHandlerController.RewardLevelWin = false;
        RoguelikeCombatCampRewardHandlerController.RewardLevelLose = false;
        AttemptedNode = -1;
    }

    void OpenNextFloorPanel()
    {
        if (Data.GetTowerLayoutData(currentFloor) is { hasBonusFloor: true } && CurrentSession is { IsBonus: false })
            TowerNextBonusFloorPanel.Instance?.Display();
        else
            TowerNextFloorPanel.Instance?.Display();
    }
}
