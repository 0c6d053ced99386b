/*
 * Checks two prompts that levels bring: the survey stranger, who leaves a villager behind and
 * stays gone after a restart, and the rating prompt, which comes at levels 12 and 18 and stops
 * once a review is given. LevelUp does the raising; where levels are skipped, Override first puts
 * the player one short of the level wanted. Offers and the no-ads panel can stand before the
 * rating prompt, so the test has to close them on its way.
 */
using static Valdrenn.Tests.Purchasing;

namespace Valdrenn.Tests;

public sealed class PromptTests : IDisposable
{
    readonly Device device = new();

    public void Dispose() => device.Dispose();

    /// <summary>
    /// Searches inactive objects too, so null means that he is gone and not just hidden.
    /// </summary>
    static FormCharacterController? Stranger => World.Find<FormCharacterController>(includeInactive: true);

    [Fact]
    public void TheSurveyStrangerComesAtHisLevelAndLeavesAVillagerBehind()
    {
        device.PlayCamp(level: 9, game =>
        {
            Assert.False(Stranger?.Owner.IsActive);
            LevelUp(game);
            Assert.True(Stranger?.Owner.IsActive);
            var widget = World.FindAll<FormContextUI>().Single();
            // The OK button shows where it last stood; the frame after, it stands by the stranger.
            var (hiddenAt, shownAt) = (widget.Owner.Position, (Vector3?)null);
            // Keeps the first position seen with the container active; while that is hidden the
            // value stays null and the next frame tries again.
            void Watch() => shownAt ??= widget.Container.IsActive ? widget.Owner.Position : null;
            game.Stepped += Watch;
            game.Walk(CampPlan.SurveyAt.OnGround(), within: 2);
            game.Until(() => GameDriver.CanTap(widget.OkButton), within: 5);
            game.Stepped -= Watch;
            Assert.Equal(hiddenAt, shownAt);
            Assert.NotEqual(hiddenAt, widget.Owner.Position);

            var villagers = InventoryController.Instance.GetAllWorkers().Count;
            game.Tap(widget.OkButton);
            Collect(game);
            Assert.Equal(villagers + 1, InventoryController.Instance.GetAllWorkers().Count);
            game.Wait(0.5f);
            Assert.Null(Stranger);
        });
        device.Play(_ => Assert.Null(Stranger), SceneNames.Camp);
    }

    // The offers of those levels would keep the prompt waiting.
    static void SetOffersAside()
    {
        SpecialOffersController.Required.CleanupDislayQueue();
        foreach (var panel in SpecialOffersController.Required.SpecialOfferPanels)
            panel.Close();
    }

    [Fact]
    public void TheRatingPromptComesEverySixLevelsFromTheTwelfthUntilTheReviewIsGiven() => device.PlayCamp(level: 11, game =>
    {
        var (prompt, player) = (ReviewPopup.Required, PlayerLevelXPController.Instance);
        LevelUp(game);
        game.Until(prompt.IsOpen, within: 5);
        game.Tap(prompt.CloseButton);
        game.Wait(1);
        foreach (var quiet in (int[])[13, 14])
        {
            player.Override(quiet - 1, 0);
            LevelUp(game);
            game.Wait(1);
            SetOffersAside();
            Assert.False(prompt.IsOpen(), $"{quiet}");
        }

        player.Override(17, 0);
        LevelUp(game);
        // The no-ads offer of that level comes first.
        game.Until(() => NoAdsPanelController.Required.IsOpen(), within: 5);
        game.Tap(NoAdsPanelController.Required.CloseButton);
        game.Until(prompt.IsOpen, within: 5);
        game.Tap(prompt.ReviewButton);
        // Level 24 would be the next one due after 12 and 18, so the silence here comes from the
        // review; forced opens the prompt all the same.
        player.Override(23, 0);
        LevelUp(game);
        game.Wait(1);
        Assert.False(prompt.IsOpen());
        prompt.TryReview(forced: true);
        game.Until(prompt.IsOpen, within: 2);
    });
}
