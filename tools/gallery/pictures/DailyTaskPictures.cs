/*
 * Pictures the daily task panel at two levels by writing progress and claims straight into
 * DailyTaskController instead of playing the tasks out. Both pictures start from Open, which boots
 * the camp with a seeded player level and hands back the driver. The claims run against the
 * controller, so the panel is then reopened or told to refresh before the next snap.
 */
namespace Valdrenn.Tools;

static class DailyTaskPictures
{
    [Picture("daily")]
    static void Daily(Studio studio)
    {
        var game = Open(studio, level: 22);
        var tasks = DailyTaskController.Required;
        // Progress set to exactly the target leaves this task complete but unclaimed, beside the
        // last one, which is claimed below.
        tasks.DailyTasks[^2].progress = tasks.DailyTasks[^2].GetRow().targetAmount;
        // Tasks are claimed on the panel's rows, so with the panel open.
        DailyTaskPanel.Required.Display();
        game.Wait(1);
        tasks.ClaimDailyTask(tasks.DailyTasks[^1]);
        DailyTaskPanel.Required.Close();
        game.Wait(1);
        studio.Snap("hud");
        DailyTaskPanel.Required.Display();
        game.Wait(1);
        studio.Snap("tasks");
    }

    [Picture("daily-french")]
    static void LateInTheDay(Studio studio)
    {
        var game = Open(studio, level: 30);
        var tasks = DailyTaskController.Required;
        LocalizationService.CurrentLanguage = "fr";
        DailyTaskPanel.Required.Display();
        game.Wait(1);
        // The first two tasks are held back for the second round of claims, so that "skips" and
        // "cooldown" differ.
        tasks.DailyTasks.Skip(2).ToList().ForEach(tasks.ClaimDailyTask);
        DailyTaskPanel.Required.RefreshTasks();
        game.Wait(1);
        game.Tap(DailyTaskPanel.Required.DailyRewardComponents[0].ClaimButton);
        game.Until(() => RewardPanelController.Required.IsOpen());
        RewardPanelController.Required.Close();
        game.Wait(1);
        studio.Snap("skips");
        tasks.DailyTasks.Take(2).ToList().ForEach(tasks.ClaimDailyTask);
        DailyTaskPanel.Required.RefreshTasks();
        game.Wait(1);
        studio.Snap("cooldown");
    }

    static GameDriver Open(Studio studio, int level)
    {
        studio.Game.Boot(SceneNames.Camp, () =>
        {
            Database.Instance.SetData("player_level", level, save: true);
            Database.Instance.SetData("main_task_index", 999, save: true);
        });
        studio.Game.Wait(1);
        return studio.Game;
    }
}
