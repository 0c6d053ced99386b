namespace Valdrenn.Tests;

/// <summary>What the player does to buy something, or to watch an ad for it, and to take what it gives.</summary>
static class Purchasing
{
    public static SpecialOfferPanel PanelOf(string offerId) => SpecialOffersController.Required.SpecialOfferPanels.Single(panel => panel.OfferId == offerId);

    /// <summary>Gains a level, and waits until the camp has shown what it opened.</summary>
    public static void LevelUp(GameDriver game)
    {
        var player = PlayerLevelXPController.Instance;
        player.AddXP(player.LevelXPData.xpThreshold - player.currentXP);
        game.Wait(0.5f);
        game.Until(() => !game.ReadDialog() && !CameraHighlightController.IsBusy, within: 30);
    }

    /// <summary>Answers the purchase sheet of the stand-in, and goes through the reward panel.</summary>
    public static void Answer(GameDriver game, string answer = "Buy")
    {
        game.Wait(0.4f);
        game.Tap(answer);
        Collect(game);
    }

    public static void WatchAd(GameDriver game)
    {
        game.Wait(PlaceholderAd.Length + 1);
        game.Tap("Collect");
    }

    public static void Collect(GameDriver game)
    {
        var panel = RewardPanelController.Required;
        game.Wait(0.5f);
        game.Until(() =>
        {
            if (panel.IsOpen())
                game.Tap(GameDriver.CanTap(panel.ContinueButton) ? panel.ContinueButton.Rect.ScreenRect.Center : GameDriver.ScreenCenter);
            return !panel.IsOpen();
        });
    }

    /// <summary>How many events of that name the game has sent, with that item if one is given.</summary>
    public static int Sent(string name, string? itemId = null) => AnalyticsRecord.Recent.Count(sent =>
        sent.Sink == AnalyticsSink.Mobile && sent.Name == name
        && (itemId is null || sent.Parameters.Any(parameter => parameter.Value as string == itemId)));
}
