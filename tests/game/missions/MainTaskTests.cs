/*
 * Checks the main task card: what finishing a task pays and saves, and where the camp's arrow,
 * finger and rays point for the active one. Tasks are advanced by raising MainTaskHUD.NotifyUpdate
 * with a type, a target and an amount, as play would. The tests about pointing store a task index
 * first and then load the camp again, so that the card starts on that task.
 */
namespace Valdrenn.Tests;

public class MainTaskTests
{
    static MainTaskData FirstTask => DataLoader.Instance.GetMainTask(0) ?? throw new PlayException("There are no tasks.");

    [Fact]
    public void AFinishedTaskPaysOnceAndTheCardReturnsWithTheNext() => Camp.Play(level: 0, game =>
    {
        var hud = MainTaskHUD.Required;
        // The right type with the wrong target, and plenty of it: the index must stay at 0.
        MainTaskHUD.NotifyUpdate?.Invoke(FirstTask.taskType, "something else", 99);
        Assert.Equal(0, MainTaskHUD.TaskIndex);

        Finish(FirstTask);
        game.Until(() => hud.Container.IsActive && hud.Maximised.IsActive, within: 2);
        // Leaving and returning must not pay again; a second payment would show as twice the
        // amount.
        game.LeaveFor(TimeSpan.FromSeconds(1));
        Assert.Equal((1, FirstTask.rewardItemAmount), (MainTaskHUD.TaskIndex, GameDriver.Held(FirstTask.rewardItem)));
    });

    [Fact]
    public void ATasksRewardIsCountedBeforeItsIconsFlyInTheCardsLayerToTheResourceBar() => Camp.Play(level: 0, game =>
    {
        var hud = MainTaskHUD.Required;
        // Icons already in the camp are set aside, so that only those of the reward are examined.
        var before = World.FindAll<IconController>().ToHashSet();
        List<IconController> icons = [];
        Finish(FirstTask);
        // The list is refilled at each poll and so holds the icons of the first moment there are
        // any. The checks below run then, before an icon can have landed.
        game.Until(() => (icons = [.. World.FindAll<IconController>().Where(icon => !before.Contains(icon))]).Count > 0, within: 2);

        Assert.Equal(FirstTask.rewardItemAmount, GameDriver.Held(FirstTask.rewardItem));
        // One icon flies for each unit of the reward.
        Assert.Equal(FirstTask.rewardItemAmount, icons.Count);
        Assert.All(icons, icon => Assert.Same(hud.Owner.Parent, icon.Owner.Parent));
        var bar = InventoryHUD.Required.Owner;
        // After 0.95 seconds the first icon must have come within 5 units of the bar.
        game.Wait(0.5f + 0.45f);
        Assert.True(Vector3.Distance(icons[0].Position, bar.Position) < 5, $"The icon is at {icons[0].Position}, the bar at {bar.Position}.");
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARewardStillDueSurvivesLeavingTheSceneOrTheGame(bool reloadsScene)
    {
        using var device = new Device();
        device.Play(game =>
        {
            game.AwaitKing();
            Finish(FirstTask);
            // One case ends the session in the very step the task is finished; the other loads the
            // camp over it. The next session must find the reward paid exactly once in both.
            if (!reloadsScene)
                return;
            Scenes.Load(SceneNames.Camp);
            game.Step(2);
        }, SceneNames.Camp);
        device.Play(
            _ => Assert.Equal((1, FirstTask.rewardItemAmount), (MainTaskHUD.TaskIndex, GameDriver.Held(FirstTask.rewardItem))),
            SceneNames.Camp);
    }

    [Fact]
    public void ASailTaskPointsTheWayToTheSailButton() => Camp.Play(level: 11, game =>
    {
        var index = 0;
        // The pattern does not match null either, so without a sail task the loop stops past the
        // end and the check below fails instead of running on.
        while (DataLoader.Instance.GetMainTask(index) is { taskType: not MainTaskType.SAIL })
            index++;
        Database.Instance.SetData("main_task_index", index, save: true);
        Scenes.Load(SceneNames.Camp);
        game.Wait(1);

        Assert.Equal(MainTaskType.SAIL, MainTaskHUD.Required.GetActiveTask()?.Data.taskType);
        var sail = SailingButtonHUD.Required;
        Assert.True(sail.Container.IsActive && sail.Rays.IsActive && sail.Finger.IsActive);
    }, prepare: () => Database.Instance.SetData("main_task_active", true, save: true));

    [Theory]
    [InlineData("wood", 0)]
    [InlineData("stone", 1)]
    [InlineData("fruit", 2)]
    public void TheFirstTaskForAGoodPointsTheArrowAtItsNearestNodeUntilTheFirstPickUp(string good, int level) =>
        Camp.Play(level, game =>
    {
        var index = DataLoader.Instance.MainTaskData.FindIndex(task => task.taskType == MainTaskType.HARVEST && task.targetId == good);
        Database.Instance.SetData("main_task_index", index, save: true);
        Scenes.Load(SceneNames.Camp);
        game.Wait(1);
        game.AwaitKing();

        // Nearest to where the king stands now, which is why his arrival is awaited first.
        var node = HarvestableController.GetClosestHarvestable(GameDriver.King.Position, good, inCircle: true)!;
        // The last point of the line is the arrow's goal; heights are ignored on both sides.
        Assert.True(Arrow is { Owner.IsActiveInHierarchy: true } arrow && arrow.LineRenderer.Points[^1].Flat() == node.Position.Flat());
        // What a pick-up does: the good reaches the inventory and the task hears of it.
        InventoryController.Instance.AddStacks(good, 1);
        MainTaskHUD.NotifyUpdate?.Invoke(MainTaskType.HARVEST, good, 1);
        game.Step(3);
        // Holds when the arrow is gone as well as when it is only hidden.
        Assert.False(Arrow is { Owner.IsActiveInHierarchy: true });
    }, prepare: () => Database.Instance.SetData("main_task_active", true, save: true));

    [Fact]
    public void TheLevelThatOpensTheSagaSendsThePlayerToItsPavilion() => Camp.Play(level: 3, game =>
    {
        Database.Instance.SetData("main_task_index", DataLoader.Instance.MainTaskData.FindIndex(
            task => task is { taskType: MainTaskType.REACH_LEVEL, targetValue: 4 }), save: true);
        Scenes.Load(SceneNames.Camp);
        game.Wait(1);
        var pavilion = SceneCacheController.GetSagaMapBuilding() ?? throw new PlayException("The camp has no saga building.");
        Assert.False(pavilion.IsUnlocked());
        var xp = PlayerLevelXPController.Instance;
        // Adds exactly what is missing, so the king reaches level 4 and no further: at 40 of 100
        // it would be 60.
        xp.AddXP(xp.LevelXPData.xpThreshold - xp.currentXP);
        game.Wait(1);

        Assert.True(pavilion.IsUnlocked());
        Assert.Equal((MainTaskType.SAGA_COMBAT, 0), MainTaskHUD.Required.GetActiveTask() is { Data: var task }
            ? (task.taskType, task.targetValue) : default);
        game.AwaitKing();
        Assert.True(Arrow is { Owner.IsActiveInHierarchy: true } arrow && arrow.LineRenderer.Points[^1].Flat() == pavilion.Position.Flat());
    }, prepare: () => Database.Instance.SetData("main_task_active", true, save: true));

    static ArrowDirectionController? Arrow => World.Find<ArrowDirectionController>();

    /// <summary>
    /// Reports the whole target amount at once. With no listener nothing happens, so the camp has
    /// to be running.
    /// </summary>
    static void Finish(MainTaskData task) => MainTaskHUD.NotifyUpdate?.Invoke(task.taskType, task.targetId, task.targetValue);
}
