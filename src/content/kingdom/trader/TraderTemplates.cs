/*
 * Builds the trader's place in the world and the list of trades that belongs to it. Wagon makes
 * the scene object, whose trigger covers the rug and whose attacher names a widget id; Widgets
 * maps that same id to List. List lays out a badge and a card, and gives its controller Good as
 * the template for the rows. Good in turn passes its parts to a TraderOrderLabel, so the code here
 * only lays out and connects.
 */
using static Valdrenn.Content.UiKit;

namespace Valdrenn.Content;

/// <summary>The trader's wagon and its list of goods.</summary>
public static class TraderTemplates
{
    /// <summary>
    /// Shared by the map and the attacher, which must agree for the wagon to find its list.
    /// </summary>
    const string WidgetId = "trader_context_ui";
    const float RugWidth = 5;
    const float RugDepth = 3.4f;

    /// <summary>The open list fits between the columns of the HUD at the narrowest screen, as the other cards that hang below the king.</summary>
    const float CardWidth = 640;

    /// <summary>Narrower than a small button, so that both trades fit on a row beside the recipe.</summary>
    const float TradeWidth = 150;

    /// <summary>
    /// Places both the rug and the trigger over it, so the visible rug and the area that reacts
    /// stay aligned.
    /// </summary>
    static readonly Vector3 RugAt = new(0, 0, -4.6f);

    static readonly Model Rug = Model.Standing("Trader's rug", null, m =>
    {
        // The layers all stand on the ground, and each is 0.02 higher than the one beneath, so its
        // top shows. The teal one is 0.5 smaller each way, which leaves a gold border of 0.25.
        m.Box(RugWidth, 0.05f, RugDepth, Palette.Gold);
        m.Box(RugWidth - 0.5f, 0.07f, RugDepth - 0.5f, Palette.Teal);
        foreach (var diamond in m.Row(3, 1.4f))
            diamond.Turned(45).Box(0.8f, 0.09f, 0.8f, Palette.Plaster);
    });

    public static IEnumerable<ContextUIMap> Widgets() => [new(WidgetId, List)];

    public static SceneObject Wagon(Vector2 at) =>
        new SceneObject("trader",
                new SceneObject("Wagon", CampBuildings.Trader.Place()).OnLayer(GameLayers.Terrain)
                    .With(BoxCollider.Standing(4.5f, 3, 3.4f)),
                Rug.Place().At(RugAt))
            .At(at.OnGround()).OnLayer(GameLayers.KingZone)
            .With(new BoxCollider { Center = RugAt + Vector3.UnitY, Size = new(RugWidth, 2, RugDepth), IsTrigger = true })
            .With(new TraderBuilding(), new ContextUIAttacher { ContextUIId = WidgetId, Offset = new(0, 0.8f, -1.4f) });

    /// <summary>
    /// The badge goes to CloseContainer, as what stands for the closed state, and the card to
    /// OpenContainer; the button that closes the card is separate. The rows column is handed over
    /// empty.
    /// </summary>
    static SceneObject List() =>
        Widget(out var container,
            Bubble(Row(
                Icon("trader", 76),
                Icon("clock", 64).As(out var running),
                Box(Icon("check", 64).Pulsing()).As(out var ready),
                MarkerWidgets.Lock(out var level).As(out var locked)).Tight()).As(out var badge),
            HangingCard(width: CardWidth,
                Ribbon(Tone.Neutral, Tag("UI.Trader.Title")),
                // Narrow enough to keep clear of the cross in the corner.
                Note("UI.Trader.Hint").AtMost(width: 420),
                Scrolling(Column().Tight().As(out var rows)).Growing(0).AtMost(height: 480),
                CloseButton(out var close)).As(out var open))
        .With(new TraderContextUI
        {
            Container = container, OpenContainer = open, CloseContainer = badge, CloseButton = close, UnlockLevel = level,
            TradeTimerContainer = running, TradeCompleteContainer = ready, TraderUnlockContainer = locked,
            TraderOrderLabelContainer = rows, TraderOrderLabelTemplate = Good,
        });

    /// <summary>
    /// One row of the list, with an icon and three alternative contents in the same space: the
    /// trade, the wait and the collection. The controller receives all three containers. In the
    /// trade, two buttons of 150 and the icon of 84 leave 256 of the card's 640 for the recipe,
    /// before gaps and padding. The x1 button has to come before the pointing hand, which takes it
    /// as an argument.
    /// </summary>
    static SceneObject Good() =>
        Well(Row(
            Icon(out var icon, 84),
            Row(
                Row().Tight().As(out var recipe),
                Spacer(),
                Box(SmallButton(out var one, Tone.Go, Literal(TextRole.Number, "x1")).AtLeast(TradeWidth, 100),
                    TutorialHands.Pointing("trader_main_task", one).Straddling(Anchors.BottomRight).As(out var finger)),
                SmallButton(out var five, Tone.Go, Literal(TextRole.Number, "x5")).AtLeast(TradeWidth, 100)).Tight().Growing().As(out var trading),
            Row(
                Bar(out var bar, out var timer).Growing(),
                SmallButton(out var skipAd, Tone.Gold, AdIcon(48), Tag("UI.Trader.Skip")),
                SmallButton(out var skipFree, "UI.Trader.Skip", Tone.Gold)).Tight().Growing().As(out var waiting),
            Row(
                SmallButton(out var collect, Tone.Go, Number(out var collectText)).Growing(),
                SmallButton(out var doubleAd, Tone.Gold, AdIcon(48), Literal(TextRole.Number, "x2")),
                SmallButton(out var doubleFree, Tone.Gold, Literal(TextRole.Number, "x2"))).Tight().Growing().As(out var done))
                    .Wide())
        .With(new TraderOrderLabel
        {
            TargetItemIcon = icon, MainTaskFinger = finger,
            TradingContainer = trading, TraderOrderComponentContainer = recipe,
            TraderOrderComponentTemplate = OrderViews.SmallLine,
            TradeButton = one, TradeMultipleButton = five,
            InProgressContainer = waiting, InProgressBar = bar, InProgressTimer = timer, SkipRVButton = skipAd,
            SkipFreeButton = skipFree,
            CompletedContainer = done, CompleteButton = collect, CollectAmountText = collectText,
            DoubleRVButton = doubleAd, DoubleFreeButton = doubleFree,
        });
}
