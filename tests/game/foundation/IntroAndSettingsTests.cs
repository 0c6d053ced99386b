/*
 * Plays the intro slides and the settings panel as a player would, by taps and waits, and reads
 * the results from the live panels and the audio mixer groups. The intro tests follow one slide
 * after another to the camp, and the typing of the first caption frame by frame. The settings test
 * starts the game three times on one device, so each start finds what the one before it stored.
 */
namespace Valdrenn.Tests;

public class IntroAndSettingsTests
{
    static SettingsPanel Settings => SettingsPanel.Required;
    static AudioController Audio => AssetSingleton<AudioController>.Instance;

    [Fact]
    public void ATapIsIgnoredInFlightThenCompletesTheCaptionThenTurnsTheSlide() => Device.PlayOnce(game =>
    {
        var intro = World.FindAll<IntroSlidesPanel>().Single();
        var caption = intro.Description;
        foreach (var slide in intro.Slides)
        {
            // The slide has only begun to come in from the right, so this tap must neither turn it
            // nor show any text. From the second slide on, the tap that ended the previous round
            // has just started this flight.
            game.Tap(GameDriver.ScreenCenter);
            Assert.Equal((slide, 0), (intro.GetCurrentSlide(), caption.VisibleCharacters));
            Assert.True(slide.Container.Position.X > GameDriver.ScreenCenter.X + 1);

            game.Wait(1);
            Assert.Equal(GameDriver.ScreenCenter.X, slide.Container.Position.X, tolerance: 1);
            // The caption has to be partly typed here; were it whole, the next tap would turn the
            // slide instead of completing the text.
            Assert.InRange(caption.VisibleCharacters, 1, caption.Length - 1);

            game.Tap(GameDriver.ScreenCenter);
            Assert.Equal((slide, caption.Length), (intro.GetCurrentSlide(), caption.VisibleCharacters));
            game.Tap(GameDriver.ScreenCenter);
        }
        game.Until(() => Scenes.Active == SceneNames.Camp, within: 0.6f);
    }, SceneNames.Intro);

    [Fact]
    public void EveryLineOfACaptionIsTypedFromOneMarginThatStaysPutTillItIsWhole() => Device.PlayOnce(game =>
    {
        var caption = World.FindAll<IntroSlidesPanel>().Single().Description;
        // The slide must be at rest before text is measured: in flight its glyphs move with it,
        // and the set would gather many margins.
        game.Wait(0.6f);
        var starts = new HashSet<float>();
        while (caption.VisibleCharacters < caption.Length)
        {
            var (layout, _) = caption.Fit();
            // Looks at the glyphs shown so far, and a glyph with X of 0 starts a line. The cap
            // keeps the slice in range if the count passes the number of glyphs, and rounding to a
            // tenth keeps float noise from counting as a second margin.
            foreach (var glyph in layout.Glyphs[..Math.Min(caption.VisibleCharacters, layout.Glyphs.Length)])
                if (glyph.X == 0)
                    starts.Add(MathF.Round(caption.Owner.PointToWorld(caption.PenOf(glyph).WithZ()).X, 1));
            game.Step();
        }
        // With a single line, one margin would prove nothing.
        Assert.True(caption.Fit().Layout.Glyphs[^1].Line > 0, "The first caption has one line.");
        Assert.Single(starts);
    }, SceneNames.Intro);

    [Fact]
    public void SettingsApplyAtOnceAndOutliveARestartButNotTheReset()
    {
        using var device = new Device();
        device.Play(game =>
        {
            OpenSettings(game);
            Assert.True(Settings.CloudStateOn.IsActive);
            Assert.Equal(2, Settings.TermsLinks.Count(link => link.Get<ButtonLink>() is not null && !link.IsActiveInHierarchy));
            Assert.DoesNotContain("Terms of service", GameDriver.Texts);
            game.Tap(Settings.MusicToggle);
            Assert.Equal((0, 1), (Audio.BackgrundAudioMixerGroup.Gain, Audio.SfxAudioMixerGroup.Gain));

            game.Tap(Settings.LanguageDropdown);
            game.Wait(0.5f);
            game.Tap(Settings.LanguageDropdown.Options[1]);
            Assert.Contains("Réglages", GameDriver.Texts);

            // The panel is in French by now, so the reset's two questions are answered in French.
            // A "Non" to the second must stop it.
            AnswerTheReset(game, secondAnswer: "Non");
            Assert.False(Application.IsQuitRequested);
        }, SceneNames.Camp);

        device.Play(game =>
        {
            OpenSettings(game);
            Assert.Equal((false, 0), (Settings.MusicToggle.IsOn, Audio.BackgrundAudioMixerGroup.Gain));
            // These French answers can be tapped only if the language outlived the restart along
            // with the music setting.
            AnswerTheReset(game, secondAnswer: "Oui");
            Assert.True(Application.IsQuitRequested);
        }, SceneNames.Camp);

        // No scene is asked for here, so the game picks its own: the intro and full volumes show
        // that the camp's save and the muted music are gone.
        device.Play(_ => Assert.Equal((SceneNames.Intro, (1f, 1f)), (Scenes.Active, Audio.GetAudioVolumes())));
    }

    static void OpenSettings(GameDriver game)
    {
        game.AwaitKing();
        game.Tap(Settings.SettingsHUDButton);
        Assert.True(Settings.Container.IsActive);
        game.Wait(0.5f);
    }

    static void AnswerTheReset(GameDriver game, string secondAnswer)
    {
        game.Tap(Settings.DeleteDataButton);
        foreach (var answer in new[] { "Oui", secondAnswer })
        {
            game.Wait(0.5f);
            game.Tap(answer);
        }
        // Gives a confirmed reset time to ask for the quit, so that its absence after "Non" means
        // something.
        game.Wait(1.6f);
    }
}
