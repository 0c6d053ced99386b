/*
 * Builds the overlay on which a dialog is read and hands its parts to a DialogPanelController
 * together with the given dialogs. The page holds words, speaker's name and arrow; the speech box
 * adds a portrait on either side.
 */
using static Valdrenn.Content.UiKit;

namespace Valdrenn.Content;

/// <summary>A speaker's portrait and words, low on the screen so that the world stays in view.</summary>
public static class StoryDialogView
{
    const float PortraitSize = 340;
    /// <summary>
    /// At this rate a text of 200 characters takes 3 seconds to appear.
    /// </summary>
    const float SecondsPerCharacter = 0.015f;

    public static SceneObject Create(DialogDataManager dialogs)
    {
        var page = Column(
            Body(out var words).Aligned(Anchors.TopLeft).Wide(),
            Chip(Tone.Neutral, Caption(out var speaker)).Padded(36, 10, 26).AtMost(width: 400).Straddling(Anchors.Top),
            Box(Icon("arrow", 56).Tinted(Theme.Highlight).Pulsing()).Pinned(Anchors.BottomRight, -40, 44));
        // The portraits come before the page, so the sheet is drawn over them where they overlap.
        var speech = Box(
            Icon(out var left, PortraitSize).Straddling(Anchors.TopLeft, 180, 130).LyingOnParent(),
            Icon(out var right, PortraitSize).Straddling(Anchors.TopRight, -180, 130).LyingOnParent(),
            page.Padded(56, 72, 104).Aligned(Anchors.Top).Sized(width: Theme.PanelWidth).AtLeast(height: 300).On(Shapes.Sheet));
        // A box over the whole screen carries the speech, so the controller can move it while the
        // veil stays in place.
        var sliding = Box(speech.Pinned(Anchors.Bottom, y: Theme.BannerHeight + 2 * Theme.Gap)).Covering();
        return Overlay(out var container, Veil().Tinted(Theme.Veil.WithAlpha(0.35f)), sliding).InLayer(UiLayer.Dialogs)
            .With(new DialogPanelController
            {
                DialogDataManager = dialogs, Container = container, DialogContainer = sliding, Title = speaker,
                Characters = [left, right],
                Description = new(words, SecondsPerCharacter, typeSFX: "type_tick"), DialogSkipSFX = "button_click",
                DialogPageSFX = "page",
            })
            .Named("Story dialog");
    }
}
