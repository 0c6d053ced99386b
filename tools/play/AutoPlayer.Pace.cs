namespace Valdrenn.Tools;

// After the main tasks: the day's tasks, the camp's upgrades and their timers, until a level is reached.
public sealed partial class AutoPlayer
{
    /// <summary>How long he stays away when nothing in the camp can be worked on.</summary>
    static readonly TimeSpan Break = TimeSpan.FromMinutes(30);

    /// <summary>Past the main tasks a level takes hours of timers, most of them spent away.</summary>
    static readonly TimeSpan LevelPatience = TimeSpan.FromHours(12);

    static readonly Vector2[] Compass = [-Vector2.UnitY, Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY];

    /// <summary>Its region's troops are the army's at about this level.</summary>
    const int SecondOutpostLevel = 24;

    const string SecondOutpost = "outpost_1";

    /// <summary>A whole game that takes longer than this has lost its way.</summary>
    static readonly TimeSpan WholeGameTime = TimeSpan.FromHours(72);

    readonly List<TimeSpan> levelTimes = [];
    int outpostFailures;

    public bool HasDockedAtSecondOutpost { get; private set; }

    /// <summary>When each level was reached, from the start of play; the first entry is level 1.</summary>
    public IReadOnlyList<TimeSpan> LevelTimes => levelTimes;

    /// <summary>Plays on in the camp with no task to follow, as a player would, until the king has the level.</summary>
    /// <param name="wholeGame">And on until every milestone of a whole game is reached.</param>
    public void PlayOnTo(int level, bool wholeGame = false)
    {
        Doing = "the camp after the main tasks";
        GoHome();
        while (Level < level || wholeGame && MissingMilestones.Any())
        {
            AwaitControl();
            ReportProgress();
            if (PlayTime - lastProgress > LevelPatience)
                throw new PlayException($"{LevelPatience.TotalHours} hours were not enough for level {Level + 1}.");
            if (wholeGame && PlayTime > WholeGameTime)
                throw new PlayException($"{WholeGameTime.TotalHours} hours were not enough for {string.Join(", ", MissingMilestones)}.");
            PlayOnStep();
        }
        ReportProgress();
    }

    /// <summary>One step of the play that no task leads: the second outpost when it is due, else the camp's.</summary>
    void PlayOnStep()
    {
        try
        {
            if (Level >= SecondOutpostLevel && !HasDockedAtSecondOutpost && outpostFailures < MostHindrances)
            {
                VisitSecondOutpost();
                return;
            }
            Doing = "the camp after the main tasks";
            GoHome();
            ClaimDailies();
            if (IsRaided)
                Fight();
            else if (!TryQuestStep() && !TryDailyStep() && !TryEarnXP())
                StayAway();
        }
        catch (PlayException hindrance) when (!game.HasFault && ++hindrances <= MostHindrances)
        {
            report?.Invoke($"hindered in {Doing}: {hindrance.Message}");
            AwaitControl();
            // A step aside moves the camera, and with it whatever was in the way.
            game.Steer(Compass[hindrances % Compass.Length], seconds: 1);
        }
        game.Wait(0.2f);
    }

    /// <summary>One step towards the second outpost; once docked there, he looks round and sails home.</summary>
    void VisitSecondOutpost()
    {
        Doing = $"the way to {SecondOutpost}";
        try
        {
            DockAt(SecondOutpost);
        }
        catch (PlayException failure) when (!game.HasFault)
        {
            // After a few failures he gives the outpost up and plays on; the summary tells of it.
            report?.Invoke($"the way to {SecondOutpost} failed ({++outpostFailures} of {MostHindrances}): {failure.Message}");
            game.AwaitMap();
            return;
        }
        if (!IsAtOutpost)
            return;
        HasDockedAtSecondOutpost = true;
        game.Wait(3);
        GoHome();
    }

    void GoHome()
    {
        if (IsAtOutpost)
            LeaveOutpost();
        if (IsAtSea)
            SailHome();
    }

    /// <summary>Claims every finished task of the day and every reward that its points have reached.</summary>
    public void ClaimDailies()
    {
        if (DailyTaskController.Instance is not { } controller || !controller.IsAnyRewardClaimable())
            return;
        var panel = DailyTaskPanel.Required;
        for (var claims = 0; claims < 40 && controller.IsAnyRewardClaimable(); claims++)
        {
            OpenDailies(panel);
            if (World.FindAll<DailyTaskComponent>().Find(row => !row.Task.isCollected && row.Task.IsFinished()) is { } row)
            {
                var (task, isLast) = (row.Task, controller.DailyTasks.Count(task => !task.isCollected) == 1);
                ClaimInPanel(row.ClaimButton);
                if (task.isCollected)
                {
                    NoteClaim(isLast);
                    Report($"daily task {task.id} claimed");
                }
            }
            else if (panel.DailyRewardComponents.Concat<PointRewardComponent>(panel.WeeklyRewardComponents)
                         .FirstOrDefault(reward => reward.Badge.IsActive) is { } reward)
            {
                ClaimInPanel(reward.ClaimButton);
                if (!reward.Badge.IsActive)
                    Report($"the reward for {reward.PointRequirementLabel.Text} points claimed");
                // What it gives is shown over the panel, and taken before the panel can be used again.
                game.AwaitKing();
            }
            else
            {
                throw new PlayException("The daily tasks' panel shows nothing to claim, though its button says there is.");
            }
        }
        game.AwaitKing();
    }

    void OpenDailies(DailyTaskPanel panel)
    {
        for (var attempt = 0; !panel.IsOpen(); attempt++)
        {
            if (attempt == 3)
                throw new PlayException("The daily tasks' button does not open them.");
            var hud = World.Find<DailyTaskHUD>() ?? throw new PlayException("The camp shows no daily tasks.");
            game.AwaitKing();
            while (game.ReadDialog())
                game.Wait(0.5f);
            TapWhenShown(hud.Button);
            game.Wait(1);
        }
        game.Wait(1);
    }

    void ClaimInPanel(Button claim)
    {
        if (claim.Owner.GetInParent<ScrollList>() is not null)
            game.ScrollTo(claim);
        if (GameDriver.WhyUntappable(claim) is { } why)
            throw new PlayException($"{claim} cannot be tapped: {why}");
        game.Tap(claim);
        game.Wait(1.5f);
    }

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
        report?.Invoke($"{Stamp(PlayTime)} nothing to build at level {Level}: away for {Break.TotalMinutes} minutes");
        game.LeaveFor(Break);
        SetSail();
        SailHome();
    }
}
