/*
 * Builds two dialogs that stand beside the king's panel, the list of his stats and the notice that
 * the panel is unlocked, each wired to its own controller.
 */
using static Valdrenn.Content.UiKit;

namespace Valdrenn.Content;

static class KingSidePanels
{
    /// <summary>
    /// The well starts empty: the controller gets it together with StatRows.Stat, the template for
    /// its lines.
    /// </summary>
    public static SceneObject Stats() =>
        Dialog(out var container, Title("UI.King.Stats"), CloseButton(out var close), Well().Tight().As(out var rows))
            .With(new StatPanelController
            {
                Container = container.Owner, AnimationTime = 0.2f, CloseButton = close, StateHolderContainer = rows,
                StatHolderTemplate = StatRows.Stat,
            })
            .Named("King's stats");

    /// <summary>
    /// There is no close button here, only the one to continue, which goes to the controller as
    /// ContinueButton.
    /// </summary>
    public static SceneObject Unlock() =>
        Dialog(out var container,
            Title("UI.King.Unlocked", Tone.Gold),
            Box(Rays(), Icon("king", Theme.HugeIcon).As(out var icon)),
            Body("UI.King.Unlocked.Description"),
            Button(out var proceed, "UI.King.Continue"))
        .With(new KingUpgradeUnlockPanel
        {
            Container = container.Owner, AnimationTime = 0.3f, Icon = icon.Rect,
            ContinueButton = proceed
        })
        .Named("King's panel unlocked");
}
