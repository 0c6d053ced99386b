namespace Valdrenn.Tools;

/// <summary>A player who does what the task card says, with the pointer alone: no cheats, no ad rewards, no purchases.</summary>
public sealed partial class AutoPlayer(GameDriver game, Action<string>? report = null)
{
    /// <summary>Within one task.</summary>
    const int MostHindrances = 3;

    /// <summary>A task that takes more play than this counts as impossible.</summary>
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(40);

    readonly DateTimeOffset started = game.Clock.GetUtcNow();
    int reportedLevel;
    int reportedTasks;
    int hindrances;
    TimeSpan lastProgress;

    public static int Level => PlayerLevelXPController.Instance.level;

    public static int TaskCount =>
        Enumerable.InfiniteSequence(0, 1).First(index => DataLoader.Instance.GetMainTask(index) is null);

    /// <summary>Off for tests and pictures, which an ad would interrupt after the player has stopped.</summary>
    public bool SitsThroughAds { get; init; }

    public TimeSpan PlayTime => game.Clock.GetUtcNow() - started;

    /// <summary>For the message when the player is stuck.</summary>
    public string Doing { get; private set; } = "the intro";

    /// <summary>Taps through the story's slides until the king stands in the camp.</summary>
    public void PlayIntro()
    {
        for (var taps = 0; PlayerController.Instance is null; taps++)
        {
            if (taps > 60)
                throw new PlayException($"\"{Scenes.Active}\" does not lead to the camp.");
            game.Tap(GameDriver.ScreenCenter);
            game.Wait(1);
        }
    }

    public void PlayUntil(Func<bool> isDone)
    {
        if (!SitsThroughAds)
            Conditions.Remote["B_ENABLE_INTERSTITIAL"] = false;
        while (!isDone())
        {
            AwaitControl();
            ReportProgress();
            if (PlayTime - lastProgress > Patience)
                throw new PlayException($"{Patience.TotalMinutes} minutes were not enough for {Doing}.");
            if (IsTowerDue)
                ClimbTower();
            else
                Attempt(MainTaskHUD.Required.GetActiveTask() ?? throw new PlayException("There is no task to follow."));
            game.Wait(0.2f);
        }
        ReportProgress();
    }

    static string Describe(MainTaskData? task) => $"{task?.taskType} {task?.targetId} {task?.targetValue}";

    /// <summary>An ad or a raid can break into any step. The player steps aside and tries again, but not for ever.</summary>
    void Attempt(MainTaskInstance task)
    {
        try
        {
            WorkOn(task);
        }
        catch (PlayException hindrance) when (!game.HasFault && ++hindrances <= MostHindrances)
        {
            report?.Invoke($"hindered in {Doing}: {hindrance.Message}");
            AwaitControl();
            if (!IsAtSea)
                game.Steer(-Vector2.UnitY, seconds: 1);
        }
    }

    /// <summary>Takes one step towards the task.</summary>
    void WorkOn(MainTaskInstance task)
    {
        Doing = $"task {MainTaskHUD.TaskIndex} ({Describe(task.Data)})";
        if (IsAtOutpost && !task.IsComplete() && !IsOutpostTask(task.Data))
            LeaveOutpost();
        if (IsAtSea && !task.IsComplete() && !IsSeaTask(task.Data))
        {
            SailHome();
            return;
        }
        switch (task.Data.taskType)
        {
            case var _ when task.IsComplete():
                TapWhenShown(MainTaskHUD.Required.SelectButton);
                break;
            case MainTaskType.KILL_ENEMIES:
            case var _ when IsRaided:
                Fight();
                break;
            case MainTaskType.HARVEST:
                Gather(task.Data.targetId);
                break;
            case MainTaskType.BUILD_LEVEL:
                Raise(BuildingOf(task.Data.targetId));
                break;
            case MainTaskType.HEAL_BEACON:
                Raise(SceneCacheController.GetAnyActiveHealingBeacon() ?? throw new PlayException("No beacon is waiting."));
                break;
            case MainTaskType.OPEN_CHEST:
                OpenChest();
                break;
            case MainTaskType.TRADE:
                Trade(task.Data.targetId);
                break;
            case MainTaskType.KEEP_UPGRADE:
                BuyPerk();
                break;
            case MainTaskType.ACCEPT_QUEST:
                game.TalkTo(task.Data.targetId);
                game.Tap(new[] { QuestPanel.Required.ConfirmButton, QuestPanel.Required.CollectButton }.First(GameDriver.CanTap));
                break;
            case MainTaskType.EQUIP_GEAR:
                EquipGear();
                break;
            case MainTaskType.UPGRADE_GEAR:
                UpgradeGear();
                break;
            case MainTaskType.COLLECT_HORSE:
                game.Walk(to: Nearest<PlayeForceMountTrigger>(_ => true), within: 1.5f);
                break;
            case MainTaskType.REACH_LEVEL:
                EarnXP();
                break;
            case MainTaskType.SAGA_COMBAT:
                FightSagaOrStrengthen();
                break;
            case MainTaskType.SAIL:
                SetSail();
                break;
            case MainTaskType.EXPEDITION:
                Explore();
                break;
            case MainTaskType.DOCK_OUTPOST when task.Data.targetId == "camp":
                SailHome();
                break;
            case MainTaskType.DOCK_OUTPOST:
                DockAt(task.Data.targetId);
                break;
            default:
                throw new PlayException("The player has not been taught this kind of task.");
        }
    }

    /// <summary>Gives the control a moment to appear, and gives up on it when the game takes over.</summary>
    void TapWhenShown(Control control)
    {
        if (control.IsActiveAndEnabled && control.Owner.GetInParent<ScrollList>() is not null)
            game.ScrollTo(control, giveUp: () => !IsFree);
        for (var waited = 0; waited < 10 && IsFree && !GameDriver.CanTap(control); waited++)
            game.Wait(0.5f);
        if (IsFree)
            game.Tap(control);
    }

    /// <summary>Also ends when the game takes over, after which the player thinks again.</summary>
    void StandUntil(Func<bool> condition, string what) =>
        game.Until(() => condition() || !GameDriver.IsKingFree || IsRaided, within: 60, what);

    void ReportProgress()
    {
        CheckMilestones();
        for (; reportedTasks < MainTaskHUD.TaskIndex; reportedTasks++)
            Report($"task {reportedTasks} done: {Describe(DataLoader.Instance.GetMainTask(reportedTasks))}");
        while (reportedLevel < Level)
        {
            Report($"LEVEL {++reportedLevel}");
            levelTimes.Add(PlayTime);
        }
    }

    /// <summary>Play time in hours, minutes and seconds, with as many hours as there are.</summary>
    public static string Stamp(TimeSpan time) => $@"{(int)time.TotalHours}:{time:mm\:ss}";

    void Report(string what)
    {
        (lastProgress, hindrances) = (PlayTime, 0);
        report?.Invoke($"{Stamp(PlayTime)} {what}");
    }
}
