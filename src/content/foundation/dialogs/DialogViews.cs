/*
 * Builds a notice with one button, a yes-or-no question and an offer to watch an ad. Each method
 * lays out its widgets, catches them in out variables and hands them to a panel component along
 * with the container's owner. No clicks are handled here; the panels receive the buttons.
 */
using static Valdrenn.Content.UiKit;

namespace Valdrenn.Content;

/// <summary>The small dialogs that can be shown over any panel.</summary>
public static class DialogViews
{
    public static SceneObject Confirmation() =>
        Dialog(out var container, Title(out var title), Message(Body(out var text)), Button(out var ok, "Buttons.Ok"))
            .InLayer(UiLayer.Dialogs)
            .With(new ConfirmationPanel
            {
                Container = container.Owner,
                Title = title,
                Description = text,
                ConfirmationButton = ok,
            });

    public static SceneObject YesNo() =>
        Dialog(out var container, Title(out var title), Message(Body(out var text)), Answers(out var yes, out var no))
            .InLayer(UiLayer.Dialogs)
            .With(new YesNoPanel
            {
                Container = container.Owner,
                Title = title,
                Description = text,
                YesButton = yes,
                NoButton = no,
            });

    /// <summary>
    /// The texts are fixed by their keys, so the panel gets the two buttons but no labels to fill.
    /// </summary>
    public static SceneObject AdQuestion() =>
        Dialog(out var container,
                Title("UI.Confirm.WatchAdTitle", Tone.Gold),
                Icon("ad", Theme.LargeIcon),
                Body("UI.Confirm.WatchAd"),
                Answers(out var yes, out var no))
            .InLayer(UiLayer.Dialogs)
            .With(new RVConfirmationPanel { Container = container.Owner, YesButton = yes, NoButton = no });

    /// <summary>
    /// A short text still takes 160 units of height, and a longer one may take more.
    /// </summary>
    static SceneObject Message(SceneObject text) => Column(text).AtLeast(height: 160).Wide();

    static SceneObject Answers(out Button yes, out Button no) =>
        Row(Button(out no, "Buttons.No", Tone.Danger), Button(out yes, "Buttons.Yes"));
}
