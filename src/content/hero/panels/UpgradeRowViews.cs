/*
 * Builds the rows for the king's upgrades: one template for a single stat and one row for his
 * tier. Both go through Entry, which sets icon, texts, notched bar and action side by side, so
 * they share one layout. They differ in the length and colour of the bar, in the price button and
 * in the controller that receives the parts. The step containers start empty and come with Step as
 * the template for their notches.
 */
using static Valdrenn.Content.UiKit;

namespace Valdrenn.Content;

/// <summary>The rows of the king's Upgrade tab.</summary>
static class UpgradeRowViews
{
    /// <summary>
    /// Fixed, so that the bars end at the same place in each row however long the price is.
    /// </summary>
    const float ActionWidth = 210;

    /// <summary>The levels of a tier of the king's stats.</summary>
    const int LevelsInTier = 10;

    /// <summary>The tier-ups that the king can buy: one less than his tiers.</summary>
    const int TierUps = 4;

    /// <summary>Held down, its button buys one level after another.</summary>
    public static SceneObject Stat() =>
        Entry(
            Icon(out var icon),
            Row(Heading(out var title), SmallFigure(out var level).Tinted(Theme.Ochre)).Spaced(Theme.SmallGap),
            Note(out var description),
            NotchedBar(Tone.Go, LevelsInTier, out var bar, out var count, out var steps),
            Box(Price(Tone.Go, out var button, out var currency, out var cost).With(new TapAndHoldButton()), Done().As(out var done)))
        .With(new StatUpgradeContainer
        {
            Icon = icon, Title = title, LevelText = level, Description = description, StatBar = bar, UpgradeCount = count,
            StackParent = steps, StackTemplate = Step, UpgradeButton = button, ResourceIcon = currency, Cost = cost,
            MaxContainer = done,
        });

    /// <summary>
    /// Unlike Stat, which is passed on as a template, this is called once and gives out its
    /// controller, which Create in KingPanelView hands to the panel. The price, the lock and the
    /// check mark share one box, so the row keeps its size whichever of them shows.
    /// </summary>
    public static SceneObject Tier(out TierUpgradeContainer row) =>
        Entry(
            Icon("crown"),
            Heading("UI.King.Tier"),
            Note("UI.King.Tier.Description"),
            NotchedBar(Tone.Gold, TierUps, out var bar, out var count, out var steps),
            Box(
                Price(Tone.Magic, out var button, out var currency, out var cost).Holding(Badge().As(out var badge)),
                Icon("lock", Theme.SmallIcon).Straddling(Anchors.TopRight, -14, -6).LyingOnParent().As(out var locked),
                Done().As(out var done)))
        .With(new TierUpgradeContainer
        {
            StatBar = bar, UpgradeCount = count, StackParent = steps, StackTemplate = Step, UpgradeButton = button,
            ResourceIcon = currency, Cost = cost, MaxContainer = done, LockedContainer = locked, Notification = badge,
        }, out row);

    /// <summary>
    /// The middle column takes the width that the icon and the fixed action leave over.
    /// </summary>
    static SceneObject Entry(SceneObject icon, SceneObject title, SceneObject description, SceneObject bar, SceneObject action) =>
        ListRow(icon, Column(title, description.Aligned(Anchors.Left), bar).Spaced(0).Aligned(Anchors.Left).Growing(),
            action.Sized(width: ActionWidth))
            .Padded(24, 10, 30);

    /// <summary>
    /// The bar's full value is the number of steps, so its value counts steps rather than a
    /// fraction: 3 of 10 fills three tenths. The number of notches has to match that length, or the
    /// lines would not meet the end of the fill.
    /// </summary>
    static SceneObject NotchedBar(Tone tone, int length, out Slider bar, out Label count, out SceneObject steps)
    {
        var notched = Bar(out bar, tone, height: 40).Holding(Row().Spaced(0).Covering(margin: 5).As(out steps), Tag(out count).Covering());
        bar.MaxValue = length;
        return notched;
    }

    /// <summary>
    /// Each step takes an equal share of the bar and draws a thin line at its right edge. Four
    /// steps thus put lines at a quarter, a half, three quarters and the end.
    /// </summary>
    static SceneObject Step() =>
        Box(Surface(null).Tinted(Theme.Ink.WithAlpha(0.55f)).Sized(width: 4).Anchored(Anchors.Right).Tall()).Tall().Growing();

    /// <summary>
    /// Icon and amount are given out apart from the button, so that the holder can change the
    /// currency and the cost without rebuilding it.
    /// </summary>
    static SceneObject Price(Tone tone, out Button button, out Image currency, out Label cost) =>
        SmallButton(out button, tone, Icon(out currency, Theme.SmallIcon), Number(out cost)).Wide();

    static SceneObject Done() => Icon("check", 80);
}
