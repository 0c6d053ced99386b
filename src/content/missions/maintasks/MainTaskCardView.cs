/*
 * Builds the main task's card and gives its parts to a MainTaskHUD. The card and a small check
 * mark share one column, as the maximised and minimised forms of the same task.
 */
using static Valdrenn.Content.UiKit;

namespace Valdrenn.Content;

/// <summary>The card under the level badge that says what to do next.</summary>
public static class MainTaskCardView
{
    const float Width = 580;

    public static SceneObject Create()
    {
        // The bar and the "done" line are captured as separate states for the HUD to choose
        // between. Needs go three to a row, so a fourth starts a second one.
        var details = Column(
            Text(TextRole.Body with { Size = 34 }, out var description).Aligned(Anchors.Left),
            Bar(out var bar, out var amount).Sized(height: 44).As(out var progress),
            Row(Icon("check", 44), Note("UI.Hud.TaskDone")).Tight().As(out var done),
            Grid(3).Spaced(Theme.SmallGap).Aligned(Anchors.Left).As(out var needs));
        var card = ListRow(Icon(out var icon), details.Tight().Aligned(Anchors.Left).Growing()).Spaced(16).Padded(22, 18, 34)
            .Sized(width: Width)
            .Tappable(out var button);
        // Starts inactive, so that at first only the full card shows.
        var paid = Card(Icon("check")).PoppingIn().Inactive();
        return Box(Column(card, paid).PoppingIn(from: 0.6f).As(out var container))
            .With(new MainTaskHUD
            {
                Container = container, Maximised = card, Minimised = paid, ActiveState = progress, CompleteState = done,
                SelectButton = button,
                Description = description, Amount = amount, Icon = icon, FillBar = bar, MinimiseDelay = 0.6f,
                OrderComponentContainer = needs, OrderComponentTemplate = OrderViews.SmallLine,
            })
            .Named("Main task").Docked(Dock.TopLeft, 10);
    }
}
