using static Valdrenn.Content.UiKit;

namespace Valdrenn.Content;

/// <summary>The trade points of the map: a pedlar's tent on a hex, and the widget with the day's three traders.</summary>
public static class TradePointTemplates
{
    public const string WidgetId = "trade_point_context_ui";

    /// <summary>
    /// The camera stands further off a trade point than off other tiles: its card of three traders is tall, and its close
    /// button keeps clear of the HUD's counters above it.
    /// </summary>
    public const float SelectionOffset = 12;

    /// <summary>Narrower than a portrait, so that neighbouring traders' names keep a gap between them.</summary>
    const float NameWidth = Theme.HugeIcon - 40;

    /// <summary>Two lines, so that the goods and buttons of a trader with a long name stand level with the others'.</summary>
    static readonly float NameHeight = 2 * Font.LineHeight * TextRole.Tag.Size;

    public static IEnumerable<ContextUIMap> Widgets() => [new(WidgetId, Widget)];

    /// <summary>A striped tent with its pennant and a chest of wares.</summary>
    public static readonly Model Tent = Model.Standing("Trade tent", null, m =>
    {
        var floor = m.Up(0.3f);
        floor.Frustum(0.42f, 0.05f, 0.5f, Palette.Teal, 6);
        foreach (var stripe in floor.Around(3, 0.3f))
            stripe.Turned(pitch: 30).Panel(0.08f, 0.3f, Palette.Gold);
        floor.Up(0.5f).Cylinder(0.015f, 0.2f, Palette.DarkWood, 4).At(0.08f, -0.05f, 0).Glowing(0.3f).Panel(0.14f, 0.08f, Palette.Red);
        floor.At(0.34f, 0, -0.22f).Scaled(0.16f).Crate();
        floor.At(-0.32f, 0, -0.3f).Scaled(0.16f).Sack();
    });

    static SceneObject Widget()
    {
        var purchase = Column(Note("UI.TradePoint.Closed").AtMost(width: 480),
            PriceButton(out var buy, out var buyPrice, "UI.TradePoint.Open")).Tight();
        var active = Column(Row().Spaced(Theme.SmallGap).Tight().As(out var slots),
            PriceButton(out var takeAll, out var takeAllPrice, "UI.TradePoint.TakeAll")).Tight();
        // The words over the countdown: on one line, a long wording widens the card under the HUD's buttons beside it.
        var cooldown = Column(Note("UI.TradePoint.Back").AtMost(width: 560),
            Row(Icon("clock", Theme.SmallIcon), SmallFigure(out var timer)).Spaced(8).Tight()).Tight();
        var expanded = Card(Ribbon(Tone.Gold, Tag("UI.TradePoint.Title")), CloseButton(out var close), purchase, active, cooldown)
            .AtLeast(width: 700).Tight().PoppingIn();
        expanded.Require<Image>().BlocksPointer = true;
        expanded.With(new LiesOnParent { IsOverAll = true });
        var idle = Bubble(Icon("trader", 64).Holding(Badge().As(out var badge))).Tappable(out var focus);
        return MapWidgets.TileWidget(out var container, idle, expanded)
            .HoldingPointer(MarkerWidgets.WayPointer("trader", out var turning).As(out var pointer))
            .With(new WidgetSpot { Card = expanded }, new TradePointContextUI
            {
                Container = container, DontOverlap = true, OverlapRectCheck = idle.Rect,
                OutOfIndicatorPos = pointer, OutOfIndicatorRot = turning, ShowOnlyInsideHealedLand = false,
                ExpandedContainer = expanded, IdleContainer = idle, IdleNotification = badge, PurchaseState = purchase,
                ActiveState = active, CooldownState = cooldown, RewardContainer = slots, TradePointRewardComponent = Slot,
                CloseButtons = [close], PurchaseButton = buy, TakeAllButton = takeAll, AutoFocusButton = focus,
                PurchaseTradePrice = buyPrice, TakeAllPrice = takeAllPrice, TimerText = timer,
            });
    }

    static SceneObject Slot() =>
        // A long name, as some are in French, wraps under its portrait rather than running into its neighbour's.
        Column(Icon(out var portrait, Theme.HugeIcon), Text(TextRole.SmallFigure with { Wraps = true }, out var name).AtMost(width: NameWidth)
                    .AtLeast(height: NameHeight),
                Row().Tight().As(out var reward),
                SmallButton(out var pick, "UI.TradePoint.Pick"))
            .Spaced(6).Tight()
            .With(new TradePointRewardComponent
            {
                CharacterSprite = portrait, CharacterName = name, RewardContainer = reward, SelectButton = pick,
                RewardController = RewardCells.Controller,
            });
}
