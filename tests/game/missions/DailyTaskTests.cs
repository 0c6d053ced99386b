/*
 * Plays the daily tasks on a simulated device, from the picking of a day's set through progress,
 * claims and rewards to the ends of the day and the week. Tests of a single session use
 * Device.PlayOnce; those about restarts keep one Device and call Play repeatedly, so that a
 * session starts from the save the last one left. Open has to come before a tap on a row or a
 * reward, and ReopenAt needs the panel open already, as it closes it before moving the clock. What
 * the controller holds is compared with what the panel and the HUD show.
 */
namespace Valdrenn.Tests;

public class DailyTaskTests
{
    /// <summary>
    /// Looked up at every use rather than kept, since the tests stage new controllers, load scenes
    /// and start new sessions between uses.
    /// </summary>
    static DailyTaskController Tasks => DailyTaskController.Required;
    static DailyTaskPanel Panel => DailyTaskPanel.Required;
    static DailyTaskHUD Hud => World.FindAll<DailyTaskHUD>(includeInactive: true).Single();
    static GameConfig Config => AssetSingleton<GameConfig>.Instance;

    [Fact]
    public void EveryLevelPicksAFullDayOfDifferentTasks() => Rules.Run(game =>
    {
        foreach (var level in DataLoader.Instance.LevelXPData)
        {
            // Level and save are settled before the controller is staged, so that its picks are
            // made for this level. With the key left in place, a later round could meet the set of
            // the level before.
            PlayerLevelXPController.Instance.Override(level.level, 0);
            Database.Instance.RemoveData("daily_task_dailies");
            game.Stage(new SceneObject("Daily tasks").With(new DailyTaskController()));
            var rows = Tasks.DailyTasks.ConvertAll(task => task.GetRow());
            // The configured points are a floor, not an exact total: the last task picked may
            // carry the sum past it.
            Assert.True(rows.Sum(row => row.points) >= Config.PickQuestsUntilReachingPoints, $"Level {level.level}");
            // Type and target count as a pair, so two tasks of one type pass as long as their
            // targets differ.
            Assert.Distinct(rows.Select(row => (row.type, row.targetId)));
        }
    });

    [Fact]
    public void TheLastMainTaskBringsTheButtonAndEarlyOnAFinishedSetIsReplacedAtOnce() => Device.PlayOnce(game =>
    {
        Assert.False(Hud.Owner.IsActive);
        // Indices run from 0 to Count - 1, so an index of Count means that no main task is left.
        // It is stored before the event is raised, so that listeners find it in place.
        Database.Instance.SetData("main_task_index", DataLoader.Instance.MainTaskData.Count, save: true);
        MainTaskHUD.NotifyUpdate?.Invoke(MainTaskType.SAIL, "", 1);
        game.Until(() => DialogPanelController.Required.IsActive());
        Assert.True(Hud.Notification.IsActive);

        // A copy, because the last claim swaps the contents of DailyTasks: looping over the live
        // list would break on the change, and the old set is needed for the comparison below.
        var first = Tasks.DailyTasks.ToList();
        first.ForEach(Tasks.ClaimDailyTask);
        Assert.False(Tasks.IsInCooldown());
        Assert.Empty(Tasks.DailyTasks.Intersect(first));
        // The day stands at exactly 100 whatever the set adds up to, while the week takes the full
        // sum: a set worth 110 gives 100 and 110.
        Assert.Equal((100, first.Sum(task => task.GetRow().points)), (Tasks.Points, Tasks.WeeklyPoints));
    }, SceneNames.Camp);

    [Fact]
    public void ADayIsClaimedSkippedRenewedOnceAndEndsAtNine()
    {
        using var device = new Device();
        device.Play(game =>
        {
            // False sorts before true, so the one task left out is one that an advertisement may
            // skip, if the day has any. It is kept for the skip button below.
            var done = Tasks.DailyTasks.OrderBy(task => task.GetRow().dontRVSkip).Skip(1).ToList();
            foreach (var task in done)
            {
                // Progress on another target must not count. A task without a target has nothing
                // to mismatch, so it is sent an amount of 0 instead.
                DailyTaskController.MarkProgress(task.GetRow().type, "something else", task.target is null ? 0 : 9999);
                Assert.False(task.IsFinished());
                // Far more than is asked for, to show that progress stops at the target amount: a
                // task for 30 ends at 30, not 9999.
                DailyTaskController.MarkProgress(task.GetRow().type, task.target ?? "", 9999);
                Assert.Equal(task.GetRow().targetAmount, task.progress);
            }
            Open(game);
            done.ForEach(task => Tap(game, RowOf(task).ClaimButton));
            // Single also checks that the claims before it left exactly one task open. Skipping
            // that one completes the set and starts the cooldown.
            WatchAd(game, RowOf(Tasks.DailyTasks.Single(task => !task.isCollected)).SkipButton);
            Assert.True(Panel.CooldownTaskContainer.IsActive && Hud.CooldownContainer.IsActive);

            game.Tap(Panel.DailyRewardComponents[0].ClaimButton);
            game.Until(() => RewardPanelController.Required.IsOpen());
        }, SceneNames.Camp, SkipToLevel30);
        device.Play(game =>
        {
            // The first session ended as the reward panel opened, so the coins must have been
            // saved by then and not on its closing.
            Assert.Equal(Tasks.DailyRewards[0].reward.amount, InventoryController.Instance.GetCount("coin"));
            Open(game);
            Assert.False(Panel.DailyRewardComponents[0].ClaimButton.Interactable);
            WatchAd(game, Panel.ResetButtonRV);
            // A renewal brings unclaimed tasks but keeps the day's points.
            Assert.Equal((100, 0), (Tasks.Points, Tasks.GetCollectedTaskCount()));
            Tasks.DailyTasks.ToList().ForEach(Tasks.ClaimDailyTask);

            // 29 hours after midnight is 05:00 the next morning: a new date, but still the same
            // task day.
            ReopenAt(game, Time.Now.Date.AddHours(24 + 5));
            Assert.False(Panel.ResetButtonRV.Owner.IsActive);
            // The date is read again and is already the new one, so this is 08:54 of the same
            // morning, not a day later.
            ReopenAt(game, Time.Now.Date.AddHours(8.9));
            Assert.True(Panel.ResetButtonRV.Owner.IsActive);
            // 9.01 hours is 09:00:36, just past the day's end, which clears points, claims and
            // daily rewards together.
            ReopenAt(game, Time.Now.Date.AddHours(9.01));
            Assert.Equal((0, 0, false), (Tasks.Points, Tasks.GetCollectedTaskCount(), Tasks.DailyRewards[0].isCollected));
            // Two sets of at least 100 points were finished, and the week keeps them beyond the
            // day's end.
            Assert.True(Tasks.WeeklyPoints >= 200);

            // The first reward is left for the panel's own button. Taking the last open one ends
            // the round: the points drop to 0 and the milestones can be claimed again.
            Tasks.WeeklyRewards.Skip(1).ToList().ForEach(Tasks.CollectWeeklyReward);
            game.Tap(Panel.WeeklyRewardComponents[0].ClaimButton);
            Assert.Equal(0, Tasks.WeeklyPoints);
            Assert.All(Panel.WeeklyRewardComponents, milestone => Assert.True(milestone.ClaimButton.Interactable));
        }, SceneNames.Camp);
    }

    [Fact]
    public void DaysEndAtNineAndWeeksAfterSevenAcrossRestartsAnAbsenceAndSummerTime()
    {
        // Summer time from the last Sunday of March, 02:00, to the last Sunday of October, 03:00: in 2030, 31 March
        // and 27 October.
        var summer = TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(DateTime.MinValue.Date, DateTime.MaxValue.Date,
            TimeSpan.FromHours(1), TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new(1, 1, 1, 2, 0, 0), 3, 5, DayOfWeek.Sunday),
            TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new(1, 1, 1, 3, 0, 0), 10, 5, DayOfWeek.Sunday));
        var zone = TimeZoneInfo.CreateCustomTimeZone("Valdrenn", TimeSpan.FromHours(1), "Valdrenn", "Valdrenn", "Valdrenn summer",
            [summer]);
        using var device = new Device();
        // The zone has to be in place before the first session, since the wall clock decides when
        // a day ends.
        device.Clock.Zone = zone;
        // Shared by the sessions below: ClaimOne writes both, and a later session compares its
        // loaded state with them.
        var (points, tasks) = (0, new List<string>());

        // Spring: the night before the clocks go forward is an hour short, and the day still ends at nine.
        Play(new(2030, 3, 30, 20, 0, 0), _ => ClaimOne(), fresh: true);
        Play(new(2030, 3, 31, 8, 55, 0), game =>
        {
            Assert.Equal(tasks, Ids());
            Assert.Equal(points, Tasks.Points);
            // From 08:55 to nine are 300 seconds, less what opening the panel takes. Reckoned
            // without summer time, it would be 3900.
            Assert.InRange(Tasks.GetRemainingDayTime(), 250, 300);
            At(game, new(2030, 3, 31, 9, 5, 0));
            Assert.Equal(0, Tasks.Points);
            Assert.NotEqual(tasks, Ids());
            Assert.True(Tasks.WeeklyPoints >= points);

            // A long absence ends the day and the week.
            game.LeaveFor(TimeSpan.FromDays(200));
            // The clock is not moved here; closing and opening alone make the panel meet the time
            // that has passed.
            ReopenAt(game, Time.Now);
            Assert.Equal((0, 0), (Tasks.Points, Tasks.WeeklyPoints));
        });

        // Autumn: the night the clocks go back is an hour longer, and the week that began on Thursday 24 October at ten
        // ends on the 31st at ten.
        var weekly = 0;
        Play(new(2030, 10, 24, 10, 0, 0), _ =>
        {
            // Forced, so that the week starts at this hour and not at one carried over from
            // spring.
            Tasks.CheckReset(force: true);
            ClaimOne();
        });
        Play(new(2030, 10, 26, 20, 0, 0), _ =>
        {
            // The claim of the 24th belongs to a day that ended at nine on the 25th.
            Assert.Equal(0, Tasks.Points);
            ClaimOne();
            weekly = Tasks.WeeklyPoints;
        });
        // From 20:00 to nine is 13 hours on the wall but 14 in passing. A day counted as 13 hours
        // would have ended at 08:00, before this check.
        Play(new(2030, 10, 27, 8, 55, 0), game =>
        {
            Assert.Equal(tasks, Ids());
            Assert.Equal(points, Tasks.Points);
            At(game, new(2030, 10, 27, 9, 5, 0));
            Assert.Equal(0, Tasks.Points);
            Assert.NotEqual(tasks, Ids());
        });
        // The week lasts 169 hours because of the extra one. Counted as 168, it would end at 09:00
        // and the points would be gone by 09:55.
        Play(new(2030, 10, 31, 9, 55, 0), game =>
        {
            Assert.Equal(weekly, Tasks.WeeklyPoints);
            At(game, new(2030, 10, 31, 10, 5, 0));
            Assert.Equal(0, Tasks.WeeklyPoints);
        });

        // Ids are compared because the task objects belong to their session; the order counts too.
        List<string> Ids() => [.. Tasks.DailyTasks.Select(task => task.id)];

        // Finishes and claims the first task, then records the points and ids as they stand after
        // the claim. It needs a day in which that task is still open.
        void ClaimOne()
        {
            var task = Tasks.DailyTasks[0];
            DailyTaskController.MarkProgress(task.GetRow().type, task.target ?? "", 9999);
            Tasks.ClaimDailyTask(task);
            (points, tasks) = (Tasks.Points, Ids());
        }

        // Opens the panel at that hour on the wall clock, which is what sets a day's end.
        void At(GameDriver game, DateTime local) =>
            ReopenAt(game, Time.Now + (TimeZoneInfo.ConvertTimeToUtc(local, zone) - Time.UtcNow));

        // Sets the clock before the session starts, so the game meets the gap as time spent away:
        // 08:55 on 31 March becomes 06:55 UTC. Only a fresh run plants level 30; the others must
        // keep the save. The panel is opened first because At closes it.
        void Play(DateTime local, Action<GameDriver> play, bool fresh = false)
        {
            device.Clock.Set(new DateTimeOffset(TimeZoneInfo.ConvertTimeToUtc(local, zone)));
            device.Play(game =>
            {
                Open(game);
                play(game);
            }, SceneNames.Camp, fresh ? SkipToLevel30 : null);
        }
    }

    [Fact]
    public void ThePanelIsFilledFromTheStartAndFollowsEveryResetAndAClaimIsSilent() => Device.PlayOnce(game =>
    {
        game.Wait(0.5f);
        Assert.Equal(Tasks.DailyTasks, Rows().Select(row => row.Task));

        // Picked anew while the panel is closed, the tasks are on its rows at once.
        var before = Rows();
        // The call returns false and still replaces the tasks, so the old rows must be gone, not
        // merely hidden.
        Assert.False(Tasks.UseDailyManualReset());
        Assert.Equal(Tasks.DailyTasks, Rows().Select(row => row.Task));
        Assert.All(before, row => Assert.False(row.IsAlive));

        var rows = Rows();
        var task = Tasks.DailyTasks.First(task => task.GetRow().type != DailyTaskType.PLAY_X_MINUTES);
        DailyTaskController.MarkProgress(task.GetRow().type, task.target ?? "", 9999);
        Open(game);
        // Opening reuses the rows that were built while the panel was closed.
        Assert.Equal(rows, Rows());
        Assert.Equal(0, Heard.Starts(game, "success", () => Tap(game, RowOf(task).ClaimButton)));
        // Proves that the tap did claim; otherwise the silence above would mean nothing.
        Assert.True(task.isCollected);

        // Sorted by place in DailyTasks, so the order in which FindAll returns rows is irrelevant.
        // A row with a stale task gets -1, comes first and fails the comparison.
        static List<DailyTaskComponent> Rows() =>
            [.. World.FindAll<DailyTaskComponent>(includeInactive: true).OrderBy(row => Tasks.DailyTasks.IndexOf(row.Task))];
    }, SceneNames.Camp, SkipToLevel30);

    [Fact]
    public void TheTaskListOpensAtItsTopEveryTime() => Device.PlayOnce(game =>
    {
        Open(game);
        var list = Panel.DailyTasksContainer.Parent!.Require<ScrollList>();
        var top = Panel.DailyTasksContainer.Position;
        game.Drag(list.Rect.ScreenRect.Center, list.Rect.ScreenRect.Center + new Vector2(0, 400));
        game.Wait(0.5f);
        // Without a list that really moved, finding it at the top later would prove nothing.
        Assert.True(list.Scroll > 0, "The list did not scroll.");
        game.Tap(Panel.CloseButton);
        game.Wait(0.5f);
        Open(game);
        Assert.Equal((0, top.Y), (list.Scroll, Panel.DailyTasksContainer.Position.Y));
    }, SceneNames.Camp, SkipToLevel30);

    [Fact]
    public void ATakenWeeklyRewardPutsItsButtonAwayUntilTheNextWeek() => Device.PlayOnce(game =>
    {
        Open(game);
        var milestone = Panel.WeeklyRewardComponents[0];
        Tasks.WeeklyPoints = 10_000;
        Tap(game, milestone.ClaimButton);
        game.Until(() => RewardPanelController.Required.IsOpen());
        Assert.Equal((false, true, false), (milestone.ClaimButton.Owner.IsActive, milestone.CompletedContainer.IsActive,
            milestone.NotificationContainer.IsActive));
        RewardPanelController.Required.Close();

        Tasks.WeeklyPoints = 0;
        ReopenAt(game, Time.Now.AddDays(7));
        // The button returns although the points are 0, so it shows because the reward is untaken,
        // not because it has been earned.
        Assert.Equal((true, false), (milestone.ClaimButton.Owner.IsActive, milestone.CompletedContainer.IsActive));
    }, SceneNames.Camp, SkipToLevel30);

    [Fact]
    public void FindLeadsToWhereATaskIsDone() => Device.PlayOnce(game =>
    {
        // Planting comes first because it loads the camp anew: the method groups below bind to the
        // panels found when the array is built.
        Replant(game, [.. new[] { "merge_gear", "merge_villager", "watch_ad", "trade_planks" }.Select(id => new DailyTaskSaveData { id = id })]);
        (Func<bool> Arrived, Action Leave)[] ways =
        [
            (KingUpgradePanel.Required.IsOpen, KingUpgradePanel.Required.Close),
            (WorkerOverviewPanelController.Required.IsOpen, WorkerOverviewPanelController.Required.Close),
            (StorePanelController.Required.IsOpen, StorePanelController.Required.Close),
            (() => CameraHighlightController.IsBusy, () => { }),
        ];
        // Paired by position: keep both lists in the same order and length, as Zip stops at the
        // shorter.
        foreach (var (task, way) in Tasks.DailyTasks.Zip(ways))
        {
            Open(game);
            // Rules out a destination still open from the round before.
            Assert.False(way.Arrived());
            Tap(game, RowOf(task).FindButton);
            Assert.True(way.Arrived() && !Panel.IsOpen(), task.id);
            way.Leave();
        }
    }, SceneNames.Camp, SkipToLevel30);

    [Fact]
    public void FindSailsToTheOutpostOfABuildTask() => Device.PlayOnce(game =>
    {
        var task = new DailyTaskSaveData { id = "build_outpost_0", target = "Game_Outpost_0_0" };
        // With more tasks open than may be skipped, every open row offers its way instead.
        DailyTaskSaveData[] others = [.. new[] { "harvest_wood_1", "spend_coins", "play" }.Select(id => new DailyTaskSaveData { id = id })];
        Replant(game, [task, .. others]);
        Open(game);
        Assert.Contains("Frostland", RowOf(task).DescriptionLabel.Text);
        Tap(game, RowOf(task).FindButton);
        // Instance may be null while the map loads, hence the null-conditional access in the poll.
        game.Until(() => Scenes.Active == SceneNames.Map && MapController.Instance?.SelectedLocation is not null);
        var outpost = Assert.IsType<WorldOutpostController>(MapController.Required.SelectedLocation);
        Assert.Equal("outpost_0", outpost.OutpostId);
    }, SceneNames.Camp, () =>
    {
        SkipToLevel30();
        Database.Instance.SetData("exploredRegions", new[] { 0, 1, 2, 3 }.Select(i => MapPlan.Regions[i].UniqueId).ToArray(), save: true);
        Database.Instance.SetData("map_tut_sequence_complete_0", true, save: true);
        Database.Instance.SetData("map_tut_sequence_complete_1", true, save: true);
    });

    static void SkipToLevel30()
    {
        // Level and index go together: the daily button appears once the main tasks are through.
        Database.Instance.SetData("player_level", 30, save: true);
        Database.Instance.SetData("main_task_index", 999, save: true);
    }

    /// <summary>Gives the day these tasks, as a save that holds them would, and starts the camp with them.</summary>
    static void Replant(GameDriver game, DailyTaskSaveData[] tasks)
    {
        // The list is changed in place and the same objects are kept, which lets tests find rows
        // by the tasks they passed in.
        Tasks.DailyTasks.Clear();
        Tasks.DailyTasks.AddRange(tasks);
        Scenes.Load(SceneNames.Camp);
        game.Wait(1);
    }

    /// <summary>
    /// Matches the task object itself, so one from an earlier session finds no row and Single
    /// throws. The panel has to be open.
    /// </summary>
    static DailyTaskComponent RowOf(DailyTaskSaveData task) =>
        World.FindAll<DailyTaskComponent>().Single(row => row.Task == task);

    static void Open(GameDriver game)
    {
        game.Wait(0.5f);
        game.AwaitKing();
        Tap(game, Hud.Button);
    }

    /// <summary>
    /// Expects an open panel. The clock moves while it is closed, so that opening it is what meets
    /// the new time.
    /// </summary>
    static void ReopenAt(GameDriver game, DateTime time)
    {
        game.Tap(Panel.CloseButton);
        game.Clock.Advance(time - Time.Now);
        Open(game);
    }

    /// <summary>
    /// The step before the tap lets changes just made by code reach the screen; the wait after it
    /// leaves time for the response.
    /// </summary>
    static void Tap(GameDriver game, Button button)
    {
        game.Step();
        game.Tap(button);
        game.Wait(0.4f);
    }

    /// <summary>
    /// The advertisement has to run its time before its Collect button can be tapped, hence the 3.3
    /// seconds.
    /// </summary>
    static void WatchAd(GameDriver game, Button button)
    {
        Tap(game, button);
        game.Until(() => World.Find<PlaceholderAd>() is not null);
        game.Wait(3.3f);
        game.Tap("Collect");
        game.Wait(1);
    }
}
