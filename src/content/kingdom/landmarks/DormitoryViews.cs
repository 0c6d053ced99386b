/*
 * Builds the dormitory's interface as two object trees, a full panel and a smaller widget, and
 * wires each to its controller. Both take the same path: the layout calls create labels, buttons
 * and containers and hand them back through out variables, and the closing With passes these to a
 * DormitoryPanel or a DormitoryContextUI. No game state is read or kept here, as the controllers
 * receive references only. The panel's two worker lists come from one helper, so a change to it
 * alters both.
 */
using static Valdrenn.Content.UiKit;

namespace Valdrenn.Content;

/// <summary>The widget over the dormitory, and the panel that it opens.</summary>
public static class DormitoryViews
{
    /// <summary>
    /// Five cards of 156 take 780 of the width before the gaps between them, so the two constants
    /// have to be changed together.
    /// </summary>
    const int CardsPerRow = 5;
    const float CardSize = 156;

    /// <summary>
    /// The out variables are assigned while the nested arguments are evaluated, which happens
    /// before With's own argument is built. WorkerHolderTemplate is a function, so each call makes
    /// another cell for the two grids, which are handed over empty.
    /// </summary>
    public static SceneObject Beds() =>
        Panel(out var container,
            Title("UI.Dormitory.Title"),
            CloseButton(out var close),
            Scrolling(Column(
                Shift("axe", "UI.Dormitory.Working", out var working, out var workingCards),
                Shift("bed", "UI.Dormitory.Resting", out var resting, out var restingCards)).Padded(4, Theme.SmallGap)),
            ListRow(
                Icon("bed"),
                Column(Heading("UI.Dormitory.Beds"), Bar(out var bar, out var level).Wide(), Note(out var speed))
                    .Tight().Growing(),
                PriceButton(out var upgrade, out var upgradeCost)).As(out var beds),
            ListRow(Icon("boot"), Body("UI.Dormitory.BoostHint").Growing(), AdButton(out var boost, "UI.Dormitory.Boost")),
            ListRow(Icon("worker"), Body("UI.Dormitory.SubscriptionHint").Growing(),
                SmallButton(out var subscribe, "UI.Dormitory.Subscribe", Tone.Gold)),
            PriceButton(out var refill, out var refillCost, "UI.Dormitory.Refill"))
        .Named("Dormitory panel").With(new DormitoryPanel
        {
            Container = container.Owner, AnimationTime = 0.2f, CloseButton = close,
            WorkerHolderTemplate = () => WorkerCells.Cell(CardSize),
            WorkingContainer = workingCards, RestingContainer = restingCards,
            WorkingWorkersLabel = working, RestingWorkersLabel = resting,
            UpgradeContainer = beds, UpgradeButton = upgrade, ProgressBar = bar,
            UpgradeLevelLabel = level, UpgradeCostLabel = upgradeCost, UpgradeSpeedLabel = speed,
            BoostButton = boost, RefillButton = refill, RefillCostLabel = refillCost, SubscribeButton = subscribe,
        });

    /// <summary>
    /// Both faces are built up front and passed on together: a bare icon as the idle one, and the
    /// bubble with tallies and buttons as the other.
    /// </summary>
    internal static SceneObject Sign() =>
        Widget(out var container,
            Bubble(Icon("bed", 76)).As(out var idle),
            Bubble(
                Ribbon(Tone.Neutral, Tag("UI.Dormitory.Title")),
                Row(Tally("axe", out var working), Tally("bed", out var resting)),
                SmallButton(out var panel, "UI.Dormitory.Enter", Tone.Neutral),
                PriceButton(out var refill, out var cost, "UI.Dormitory.Refill")).As(out var face))
        .With(new DormitoryContextUI
        {
            Container = container, IdleContainer = idle, MaxmimisedContainer = face, PanelButton = panel, RefillButton = refill,
            WorkingWorkersLabel = working, RestingWorkersLabel = resting, RefillCostLabel = cost,
        });

    static SceneObject Shift(string icon, string key, out Label count, out SceneObject cards) =>
        Well(
            Row(Icon(icon, 72), Heading(key), Spacer(), Figure(out count)).Wide(),
            Grid(CardsPerRow).Spaced(Theme.SmallGap).As(out cards));
}
