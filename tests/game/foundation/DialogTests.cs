/*
 * Stages the yes/no and confirmation dialogs without a full game, and checks that a tap closes
 * them and runs only the matching callback of the latest question.
 */
namespace Valdrenn.Tests;

public class DialogTests
{
    [Fact]
    public void OnlyThePressedAnswerOfTheLastQuestionRunsAndNoneCountsAsAPanel() => Rules.Run(game =>
    {
        game.Stage(
            GameAssets.Registry(), new SceneObject("Services").With(new AutoDestroyController()), DialogViews.YesNo(),
            DialogViews.Confirmation());
        var (dialog, notice) = (YesNoPanel.Required, ConfirmationPanel.Required);
        List<string> answers = [];

        dialog.Show("Sell?", "All of it?", () => answers.Add("first yes"), () => answers.Add("first no"));
        // Asked while the first question is still open, so its callbacks replace the earlier pair
        // and "first yes" must never appear.
        dialog.Show("Buy?", "All of it?", () => answers.Add("yes"), () => answers.Add("no"));
        Assert.False(SceneCacheController.IsAnyPanelOpen);
        game.Tap(dialog.YesButton);
        Assert.False(dialog.Container.IsActive);

        // A null yes callback is accepted here, since only No is tapped.
        dialog.Show("Again?", "", null, () => answers.Add("later no"));
        game.Tap(dialog.NoButton);
        Assert.Equal(["yes", "later no"], answers);

        notice.Show("Oops", "No connection.");
        game.Tap(notice.ConfirmationButton);
        Assert.False(notice.Container.IsActive);
    });
}
