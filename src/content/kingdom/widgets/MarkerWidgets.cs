using static Valdrenn.Content.UiKit;

namespace Valdrenn.Content;

/// <summary>The small widgets that only tell something.</summary>
public static class MarkerWidgets
{
    const float GrowthShownSeconds = 2;

    /// <summary>
    /// For the edge of the screen: an icon, and an arrow that circles it to point the way. Small, as several that point
    /// the same way gather there. Give it to its widget with <see cref="HoldingPointer"/>.
    /// </summary>
    public static SceneObject WayPointer(string icon, out SceneObject turning) =>
        Box(
            Box(Icon("arrow", 36).Tinted(Theme.Highlight).Straddling(Anchors.Center, x: 50)).As(out turning).LyingOnParent(),
            Surface(Shapes.Disc).Tinted(Theme.Ink).Square(72),
            Surface(Shapes.Disc).Tinted(Theme.Parchment).Square(64).LyingOnParent(),
            Icon(icon, 46).LyingOnParent())
        .Free().Pulsing().With(new LiesOnParent { IsUnderAll = true }).Named("Pointer");

    /// <summary>
    /// Gives a widget its pointer, in a layer of its own beneath the widgets of the world: a card or a bubble that meets
    /// it is drawn whole over it and takes its taps, wherever the widget lies among the others.
    /// </summary>
    public static SceneObject HoldingPointer(this SceneObject widget, SceneObject pointer) =>
        widget.Holding(Layer(UiLayer.WorldWidgets - 1, pointer).Named("Pointer layer"));

    internal static SceneObject StackBox()
    {
        var grown = Chip(Tone.Go, Tag(out var growth)).PoppingIn().Inactive().ShownFor(GrowthShownSeconds, out var timer);
        var pill = Pill(Tag(out var count), Tag("UI.Widget.Full").Tinted(Theme.Highlight).Pulsing().As(out var full));
        return Widget(out var container, grown, pill)
            .With(new StackBoxContextUI
            {
                // A pile's count steps aside from the bubbles that open around it, and none steps aside for it.
                DontOverlap = true, IgnoreOverlap = true, OverlapRectCheck = pill.Rect,
                Container = container, StackCounterText = count, MaxContainer = full,
                UpgradedContainer = grown, UpgradedStackText = growth, UpgradedAutoDestroy = timer,
            });
    }

    internal static SceneObject Wall() =>
        Widget(out var container, Row(Icon("wall", Theme.SmallIcon), Bar(out var bar, out var share).Sized(width: 170)).Tight())
            .With(new WallContextUI { Container = container, CompletePercSlider = bar, CompletePercText = share });

    internal static SceneObject Sailing() =>
        Widget(out var container,
            Bubble(Icon("sail", 76), Lock(out var briefLevel)).As(out var idle),
            Bubble(Ribbon(Tone.Neutral, Tag("UI.Widget.Ship")), Note("UI.Widget.ShipLocked").AtMost(width: 420),
                Lock(out var level)).As(out var expanded),
            Bubble(Icon("sail", 76), Note("UI.Widget.ShipReady")).As(out var ready))
        .HoldingPointer(WayPointer("sail", out var turning).As(out var pointer))
        .With(new SailingBuildingContextUI
        {
            Container = container, IdleContainer = idle, ExpandedContainer = expanded, SetSailContainer = ready,
            LevelTexts = [briefLevel, level],
            OutOfIndicatorPos = pointer, OutOfIndicatorRot = turning, ShowOnlyInsideHealedLand = false,
        });

    internal static SceneObject OutpostNotice() => Notice("hammer", out var container, out var pointer, out var turning)
        .With(new OutpostDecorationBuildingContextUI
        {
            Container = container, OutOfIndicatorPos = pointer,
            OutOfIndicatorRot = turning
        });

    internal static SceneObject TownHallNotice() => Notice("keep", out var container, out var pointer, out var turning)
        .With(new OutpostTownhallNotifBuildingContextUI
        {
            Container = container, OutOfIndicatorPos = pointer,
            OutOfIndicatorRot = turning
        });

    internal static SceneObject Notice(string icon, out SceneObject container, out SceneObject pointer,
        out SceneObject turning) =>
        Widget(out container, Box(Bubble(Icon(icon, 76)).Bobbing())).HoldingPointer(WayPointer(icon, out turning).As(out pointer));

    static SceneObject Pill(params ReadOnlySpan<SceneObject> content) =>
        Row(content).Padded(22, 0).Sized(height: 56).With(new Image { Sprite = Shapes.Pill });

    internal static SceneObject Lock(out Label level) => Row(Icon("lock", 44), SmallFigure("UI.Widget.Level"), SmallFigure(out level)).Spaced(2);
}
