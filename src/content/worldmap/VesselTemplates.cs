using static Valdrenn.Content.UiKit;

namespace Valdrenn.Content;

/// <summary>The trade vessels of the map: a merchant's cog at anchor, and its widget with what it would buy.</summary>
public static class VesselTemplates
{
    public const string WidgetId = "vessel_context_ui";

    /// <summary>
    /// The shallows where a vessel anchors: off the coasts, where its face, which stays over its ship, lies on no outpost's
    /// name nor the camp's and on at most one place's face, which steps aside from it. Amid a cluster of places it would push
    /// their faces onto one another.
    /// </summary>
    public static readonly HexCell[] Anchorages = [
        new(-1, 9), new(0, 9), new(-1, 8), new(-2, 7), new(-6, 6), new(0, 6), new(-7, 5), new(-6, 4),
        new(1, 4), new(-6, 3), new(-5, 3), new(2, 3), new(6, 3), new(7, 2), new(-5, 1), new(7, 1),
        new(-5, 0), new(-4, 0), new(9, 0), new(-4, -1), new(4, -1), new(-4, -2), new(-2, -2), new(-1, -2),
        new(-2, -3), new(0, -3), new(1, -3), new(5, -3), new(-1, -4), new(0, -4), new(1, -4), new(0, -5),
        new(2, -5), new(9, -5), new(0, -6), new(2, -6), new(2, -7), new(9, -7), new(3, -8), new(9, -8),
        new(4, -9),
    ];

    /// <summary>Between the goods asked for, whose amounts, such as "200/200", are wider than their icons.</summary>
    const float OrderGap = 48;

    public static IEnumerable<ContextUIMap> Widgets() => [new(WidgetId, Widget)];

    static readonly Model Cog = Model.Of("Trade cog", null, m =>
    {
        var hull = m.Up(0.02f).Glowing(0.15f);
        hull.Lathe(Palette.Wood, 6, (0.16f, 0), (0.3f, 0.14f)).Scaled(1, 1, 2.2f);
        hull.At(0, 0.14f, 0).Box(0.5f, 0.03f, 1.2f, Palette.Plank);
        var mast = hull.At(0, 0.16f, 0.05f).Cylinder(0.025f, 0.7f, Palette.DarkWood, 4);
        hull.At(0, 0.5f, 0.08f).Panel(0.5f, 0.36f, Palette.Gold);
        hull.At(0, 0.5f, 0.085f).Panel(0.5f, 0.08f, Palette.Teal);
        mast.Cone(0.05f, 0.1f, Palette.Red, 4);
        hull.At(0, 0.2f, -0.4f).Scaled(0.12f).Crate();
        hull.At(0.1f, 0.18f, 0.42f).Scaled(0.1f).Barrel();
    });

    public static SceneObject Template() =>
        new SceneObject("Trade vessel", Cog.Place().With(new Spin { Axis = Vector3.UnitZ, Swing = 4, Period = 3.5f }))
            .With(new WorldTradeVesselInstance(),
                new ContextUIAttacher { ContextUIId = WidgetId, AutoAttach = false, Offset = new(0, 1.2f, 0) });

    static SceneObject Widget()
    {
        var expanded = Card(
                Ribbon(Tone.Gold, Tag("UI.Vessel.Title")),
                CloseButton(out var close),
                Note("UI.Vessel.Wants"),
                Row().Spaced(OrderGap).As(out var orders),
                Row(Note("UI.Vessel.Pays"), Row().Tight().As(out var reward)).Spaced(Theme.SmallGap).Tight().As(out var layout),
                Button(out var trade, "UI.Vessel.Trade", Tone.Go),
                Row(Icon("clock", Theme.SmallIcon), SmallFigure(out var timer)).Tight())
            .Sized(width: 560).Tight().PoppingIn();
        expanded.Require<Image>().BlocksPointer = true;
        expanded.With(new LiesOnParent { IsOverAll = true });
        var idle = Bubble(Icon("coin", 64).Holding(Badge().As(out var badge))).Tappable(out var focus);
        return UiKit.Widget(out var container, idle, expanded)
            .HoldingPointer(MarkerWidgets.WayPointer("coin", out var turning).As(out var pointer))
            .With(new WidgetSpot { Card = expanded }, new WorldTradeVesselContextUI
            {
                Container = container, DontOverlap = true, OverlapRectCheck = idle.Rect,
                OutOfIndicatorPos = pointer, OutOfIndicatorRot = turning, ShowOnlyInsideHealedLand = false,
                OrderComponentTemplate = OrderViews.Line, RewardController = RewardCells.Controller,
                ExpandedContainer = expanded, IdleContainer = idle, IdleNotification = badge, HorizontalLayout = layout, OrderContainer = orders,
                RewardContainer = reward, CloseButton = close, TradeButton = trade, AutoFocusButton = focus, TimerText = timer,
            });
    }
}
