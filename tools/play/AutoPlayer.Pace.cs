namespace Valdrenn.Tools;

// After the main tasks: the day's tasks, the camp's upgrades and their timers, until a level is reached.
public sealed partial class AutoPlayer
{
    /// <summary>How long he stays away when nothing in the camp can be worked on.</summary>
    static readonly TimeSpan Break = TimeSpan.FromMinutes(30);

    readonly List<TimeSpan> levelTimes = [];

    /// <summary>When each level was reached, from the start of play; the first entry is level 1.</summary>
    public IReadOnlyList<TimeSpan> LevelTimes => levelTimes;

    /// <summary>Plays on in the camp with no task to follow, as a player would, until the king has the level.</summary>
    public void PlayOnTo(int level)
    {
        Doing = "the camp after the main tasks";
        if (IsAtSea || IsAtOutpost)
            SailHome();
        while (Level < level)
        {
            AwaitControl();
            ReportProgress();
            if (PlayTime - lastProgress > Patience)
                throw new PlayException($"{Patience.TotalMinutes} minutes were not enough for level {Level + 1}.");
            try
            {
                ClaimDailies();
                if (IsRaided)
                    Fight();
                else if (!TryEarnXP())
                    StayAway();
            }
            catch (PlayException hindrance) when (!game.HasFault && ++hindrances <= MostHindrances)
            {
                report?.Invoke($"hindered in {Doing}: {hindrance.Message}");
                AwaitControl();
            }
            game.Wait(0.2f);
        }
        ReportProgress();
    }

    /// <summary>Claims every finished task of the day and every reward that its points have reached.</summary>
    public void ClaimDailies()
    {
        var controller = DailyTaskController.Instance;
        if (controller is null || !controller.DailyTasks.Exists(task => task.IsFinished() && !task.isCollected)
            && !CanTakePointReward())
            return;
        var hud = World.Find<DailyTaskHUD>() ?? throw new PlayException("The camp shows no daily tasks.");
        game.AwaitKing();
        TapWhenShown(hud.Button);
        var panel = DailyTaskPanel.Required;
        game.Until(panel.IsOpen, within: 5, what: "the daily tasks");
        for (var claims = 0; claims < 40 && ClaimableRow() is { } row; claims++)
        {
            var task = row.Task;
            TapInPanel(row.ClaimButton);
            game.AwaitKing();
            if (task.isCollected)
                Report($"daily task {task.id} claimed");
            if (!panel.IsOpen())
            {
                TapWhenShown(hud.Button);
                game.Until(panel.IsOpen, within: 5, what: "the daily tasks");
            }
        }
        foreach (var reward in panel.DailyRewardComponents.Concat<PointRewardComponent>(panel.WeeklyRewardComponents))
        {
            if (!reward.Notification.IsActive || !panel.IsOpen())
                continue;
            TapInPanel(reward.ClaimButton);
            game.AwaitKing();
            Report("daily reward claimed");
            if (!panel.IsOpen())
                break;
        }
        if (panel.IsOpen())
            game.Tap(panel.CloseButton);
        game.AwaitKing();

        static DailyTaskComponent? ClaimableRow() => World.FindAll<DailyTaskComponent>()
            .Find(row => !row.Task.isCollected && row.ClaimButton.IsActiveAndEnabled);
    }

    static bool CanTakePointReward() => World.FindAll<PointRewardComponent>().Exists(reward => reward.Notification.IsActive);

    /// <summary>False when no camp building has an upgrade to work on.</summary>
    bool TryEarnXP()
    {
        var open = SceneCacheController.buildingControllers
            .Exists(building => building.CurrentBuildingUpgradeData.xp > 0 && (building.isUpgradeOngoing || IsOpen(building)));
        if (!open && !SceneCacheController.buildingControllers.Exists(building => building.isAnimating))
            return false;
        EarnXP();
        return true;
    }

    /// <summary>Leaves the game for a while; the camp is loaded afresh by a trip to sea and back.</summary>
    void StayAway()
    {
        report?.Invoke($@"{PlayTime:h\:mm\:ss} nothing to build at level {Level}: away for {Break.TotalMinutes} minutes");
        game.LeaveFor(Break);
        SetSail();
        SailHome();
    }
}
