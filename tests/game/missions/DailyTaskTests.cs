namespace Valdrenn.Tests;

public class DailyTaskTests
{
    static DailyTaskController Tasks => DailyTaskController.Required;
    static DailyTaskPanel Panel => DailyTaskPanel.Required;
    static DailyTaskHUD Hud => World.FindAll<DailyTaskHUD>(includeInactive: true).Single();
    static GameConfig Config => AssetSingleton<GameConfig>.Instance;

    [Fact]
    public void EveryLevelPicksAFullDayOfDifferentTasks() => Rules.Run(game =>
    {
        foreach (var level in DataLoader.Instance.LevelXPData)
        {
            PlayerLevelXPController.Instance.Override(level.level, 0);
            Database.Instance.RemoveData("daily_task_dailies");
            game.Stage(new SceneObject("Daily tasks").With(new DailyTaskController()));
            var rows = Tasks.DailyTasks.ConvertAll(task => task.GetRow());
            Assert.True(rows.Sum(row => row.points) >= Config.PickQuestsUntilReachingPoints, $"Level {level.level}");
            Assert.Distinct(rows.Select(row => (row.type, row.targetId)));
        }
    });

    [Fact]
    public void TheLastMainTaskBringsTheButtonAndEarlyOnAFinishedSetIsReplacedAtOnce() => Device.PlayOnce(game =>
    {
        Assert.False(Hud.Owner.IsActive);
        Database.Instance.SetData("main_task_index", DataLoader.Instance.MainTaskData.Count, save: true);
        MainTaskHUD.NotifyUpdate?.Invoke(MainTaskType.SAIL, "", 1);
        game.Until(() => DialogPanelController.Required.IsActive());
        Assert.True(Hud.Notification.IsActive);

        var first = Tasks.DailyTasks.ToList();
        first.ForEach(Tasks.ClaimDailyTask);
        Assert.False(Tasks.IsInCooldown());
        Assert.Empty(Tasks.DailyTasks.Intersect(first));
        Assert.Equal((100, first.Sum(task => task.GetRow().points)), (Tasks.Points, Tasks.WeeklyPoints));
    }, SceneNames.Camp);

    [Fact]
    public void ADayIsClaimedSkippedRenewedOnceAndEndsAtNine()
    {
        using var device = new Device();
        device.Play(game =>
        {
            Open(game);
            foreach (var task in Tasks.DailyTasks.OrderBy(task => task.GetRow().dontRVSkip).Skip(1).ToList())
            {
                DailyTaskController.MarkProgress(task.GetRow().type, "something else", task.target is null ? 0 : 9999);
                Assert.False(task.IsFinished());
                DailyTaskController.MarkProgress(task.GetRow().type, task.target ?? "", 9999);
                Assert.Equal(task.GetRow().targetAmount, task.progress);
                Tap(game, RowOf(task).ClaimButton);
            }
            WatchAd(game, RowOf(Tasks.DailyTasks.Single(task => !task.isCollected)).SkipButton);
            Assert.True(Panel.CooldownTaskContainer.IsActive && Hud.CooldownContainer.IsActive);

            game.Tap(Panel.DailyRewardComponents[0].ClaimButton);
            game.Until(() => RewardPanelController.Required.IsOpen());
        }, SceneNames.Camp, SkipToLevel30);
        device.Play(game =>
        {
            Assert.Equal(Tasks.DailyRewards[0].reward.amount, InventoryController.Instance.GetCount("coin"));
            Open(game);
            Assert.False(Panel.DailyRewardComponents[0].ClaimButton.Interactable);
            WatchAd(game, Panel.ResetButtonRV);
            Assert.Equal((100, 0), (Tasks.Points, Tasks.GetCollectedTaskCount()));
            Tasks.DailyTasks.ToList().ForEach(Tasks.ClaimDailyTask);

            ReopenAt(game, Time.Now.Date.AddHours(24 + 5));
            Assert.False(Panel.ResetButtonRV.Owner.IsActive);
            ReopenAt(game, Time.Now.Date.AddHours(8.9));
            Assert.True(Panel.ResetButtonRV.Owner.IsActive);
            ReopenAt(game, Time.Now.Date.AddHours(9.01));
            Assert.Equal((0, 0, false), (Tasks.Points, Tasks.GetCollectedTaskCount(), Tasks.DailyRewards[0].isCollected));
            Assert.True(Tasks.WeeklyPoints >= 200);

            Tasks.WeeklyRewards.Skip(1).ToList().ForEach(Tasks.CollectWeeklyReward);
            game.Tap(Panel.WeeklyRewardComponents[0].ClaimButton);
            Assert.Equal(0, Tasks.WeeklyPoints);
            Assert.All(Panel.WeeklyRewardComponents, milestone => Assert.True(milestone.ClaimButton.Interactable));
        }, SceneNames.Camp);
    }

    [Fact]
    public void FindLeadsToWhereATaskIsDone() => Device.PlayOnce(game =>
    {
        (string Id, Func<bool> Arrived, Action Leave)[] ways =
        [
            ("merge_gear", KingUpgradePanel.Required.IsOpen, KingUpgradePanel.Required.Close),
            ("merge_villager", WorkerOverviewPanelController.Required.IsOpen, WorkerOverviewPanelController.Required.Close),
            ("watch_ad", StorePanelController.Required.IsOpen, StorePanelController.Required.Close),
            ("trade_planks", () => CameraHighlightController.IsBusy, () => { }),
        ];
        Tasks.DailyTasks.Clear();
        Tasks.DailyTasks.AddRange(ways.Select(way => new DailyTaskSaveData { id = way.Id }));
        foreach (var (task, way) in Tasks.DailyTasks.Zip(ways))
        {
            Open(game);
            Assert.False(way.Arrived());
            Tap(game, RowOf(task).FindButton);
            Assert.True(way.Arrived() && !Panel.IsOpen(), way.Id);
            way.Leave();
        }
    }, SceneNames.Camp, SkipToLevel30);

    static void SkipToLevel30()
    {
        Database.Instance.SetData("player_level", 30, save: true);
        Database.Instance.SetData("main_task_index", 999, save: true);
    }

    static DailyTaskComponent RowOf(DailyTaskSaveData task) =>
        World.FindAll<DailyTaskComponent>().Single(row => row.Task == task);

    static void Open(GameDriver game)
    {
        game.Wait(0.5f);
        game.AwaitKing();
        Tap(game, Hud.Button);
    }

    static void ReopenAt(GameDriver game, DateTime time)
    {
        game.Tap(Panel.CloseButton);
        game.Clock.Advance(time - Time.Now);
        Open(game);
    }

    static void Tap(GameDriver game, Button button)
    {
        game.Step();
        game.Tap(button);
        game.Wait(0.4f);
    }

    static void WatchAd(GameDriver game, Button button)
    {
        Tap(game, button);
        game.Until(() => World.Find<PlaceholderAd>() is not null);
        game.Wait(3.3f);
        game.Tap("Collect");
        game.Wait(1);
    }
}
