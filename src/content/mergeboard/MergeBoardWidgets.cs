/*
 * Builds the small widgets that hang on the merge board's objects. Rows maps an id to a view
 * method, and MergeBoardTemplates names the same id in a ContextUIAttacher with an offset. A view
 * lays out its alternative looks and hands them to the controller that it attaches.
 */
using static Valdrenn.Content.UiKit;

namespace Valdrenn.Content;

/// <summary>The board's world widgets: an item's stack counter, an ad crate's countdown and a platform's mark.</summary>
public static class MergeBoardWidgets
{
    public const string Stack = "merge_stack";
    /// <summary>
    /// The same string as MergeBoardSettings.AdCrate, but the two do not clash: this one is a key
    /// among widgets, the other among object templates.
    /// </summary>
    public const string AdCrate = "merge_ad_crate";
    public const string Platform = "merge_platform_mark";

    public static IEnumerable<ContextUIMap> Rows() =>
        [new(Stack, StackView), new(AdCrate, AdCrateView), new(Platform, PlatformView)];

    static SceneObject StackView()
    {
        // Two gauges cover the same area, one for each state, and the tapped one adds a halo.
        var resting = Gauge(Tone.Neutral, out var restingFill);
        var tapped = Gauge(Tone.Go, out var tappedFill).Holding(Halo());
        // The counter is a sibling of the gauges, listed after them. Inside one gauge it would
        // vanish whenever that gauge was hidden.
        var count = Box(Text(TextRole.Tag, out var label)).Covering();
        var widget = Widget(out var container, Box(resting, tapped, count).Sized(116, 46));
        // Both fills go to the controller, so either gauge can show the stack's progress when its
        // turn comes.
        return widget.With(
            new ItemStackContextUI
            {
                Container = container, UnselectTimer = 1.2f, SelectState = tapped, UnselectState = resting,
                FillImage = [restingFill, tappedFill], Stacktext = label,
            },
            new ShownWithEither { Shown = count, Either = [resting, tapped] });
    }

    static SceneObject Gauge(Tone tone, out Image fill) =>
        Surface(Shapes.Track).Holding(Surface(out fill, Shapes.Fill(tone)).Covering(margin: 6)).Covering();

    /// <summary>
    /// The pill image is attached to the column itself, so the background takes the size of the
    /// padded content.
    /// </summary>
    static SceneObject AdCrateView() =>
        Widget(out var container,
            Column(
                Row(AdIcon(40), Text(TextRole.Tag, out var timer)).Tight(),
                Bar(out var slider, Tone.Gold, height: 20).Sized(width: 120)).Tight().Padded(12, 6, 10)
            .With(new Image { Sprite = Shapes.Pill }))
        .With(new RVCrateContextUI { Container = container, TimerText = timer, slider = slider });

    /// <summary>
    /// The two marks share a box of 70, the larger one's size, so the widget keeps its size
    /// whichever mark shows.
    /// </summary>
    static SceneObject PlatformView()
    {
        var done = Surface(Shapes.Dot(Tone.Go)).Holding(Icon("check", 46).Floating()).Square(70);
        var waiting = Surface(Shapes.Dot(Tone.Muted)).Holding(Icon("clock", 40).Floating()).Square(60);
        return Widget(out var container, Box(done, waiting).Square(70))
            .With(new OrderPlatformContextUI { Container = container, CompletedContainer = done, NotCompletedContainer = waiting });
    }

    /// <summary>Shows the counter while either look that frames it is shown.</summary>
    sealed class ShownWithEither : Component
    {
        public required SceneObject Shown { get; init; }
        public required SceneObject[] Either { get; init; }

        /// <summary>
        /// Checked anew at each LateTick, so the counter follows the gauges without being told of a
        /// change. With both gauges hidden, Exists gives false and the counter goes too.
        /// </summary>
        protected override void LateTick() => Shown.SetActive(Array.Exists(Either, look => look.IsActive));
    }
}
