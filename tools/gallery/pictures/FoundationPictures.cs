/*
 * Pictures the views shared by the whole game: the intro slides, then the HUD, notices, settings
 * and loading screens over the camp. SharedViews is one long sequence in which each view is opened
 * on top of what came before, so moving a step changes the pictures after it. Its local Show waits
 * and then snaps.
 */
using Valdrenn.Content;

namespace Valdrenn.Tools;

static class FoundationPictures
{
    [Picture("intro")]
    static void Intro(Studio studio)
    {
        var game = studio.Game;
        game.Boot(SceneNames.Intro);
        game.Wait(1.2f);
        studio.Snap("typing");
        for (var slide = 1; slide <= World.FindAll<IntroSlidesPanel>().Single().Slides.Length; slide++)
        {
            // The first slide has already had 1.2 seconds before the loop, so 0.8 more brings it
            // to the same 2 seconds as the others. The picture is taken between two taps on the
            // screen's centre.
            game.Wait(slide == 1 ? 0.8f : 2);
            game.Tap(GameDriver.ScreenCenter);
            studio.Snap($"{slide}");
            game.Tap(GameDriver.ScreenCenter);
        }
    }

    [Picture("foundation")]
    static void SharedViews(Studio studio)
    {
        var game = studio.Game;
        game.Boot(SceneNames.Camp);
        game.AwaitKing();
        Show("start");
        foreach (var (item, amount) in new[] { (ItemIds.Gems, 145), ("wood", 1500), ("stone", 86) })
            InventoryController.Instance.AddStacks(item, amount);
        // The icon burst, the floating text and the indicator are started with no wait between
        // them, so that the one "hud" picture comes after all three.
        SceneCacheController.BurstIcons("wood", GameDriver.ScreenCenter.WithZ(), null, null, count: 8, animationTime: 0.6f);
        Utils.DisplayOverlayFloatingText(DataLoader.Instance.GetLocalized("UI.Label.NotEnoughCurrency"));
        TutorialObjectIndicatorController.Required.SetLookAtObject(new SceneObject("Target").At(6, 0, -16).Instantiate());
        Show("hud");

        game.Wait(3);
        ConfirmationPanel.Required.ShowLocalized("UI.Confirm.Oops", "UI.Confirm.NoInternetText");
        Show("notice");
        game.Tap(ConfirmationPanel.Required.ConfirmationButton);
        RVConfirmationPanel.Required.Show(null, null);
        Show("ad-question");
        game.Tap(RVConfirmationPanel.Required.NoButton);

        SettingsPanel.Required.Open();
        game.Wait(1);
        Show("settings");
        game.Tap(SettingsPanel.Required.LanguageDropdown);
        Show("languages");
        game.Tap(SettingsPanel.Required.LanguageDropdown.Options[1]);
        Show("settings-french");
        // Only the question is pictured: no answer is tapped, and the loading screen is faded in
        // over it.
        game.Tap(SettingsPanel.Required.DeleteDataButton);
        Show("question");
        LoadingScreen.Required.Fade(true);
        Show("loading");
        LoadingScreen.Required.FadeAd(true, null, 0.1f, 0);
        Show("loading-ad");

        // The pause gives a view that was just opened or tapped time to settle before it is
        // snapped.
        void Show(string name)
        {
            game.Wait(0.6f);
            studio.Snap(name);
        }
    }
}
