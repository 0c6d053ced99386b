using static Valdrenn.Content.UiKit;

namespace Valdrenn.Content;

/// <summary>The HUD of the scenes in which the king walks about and harvests.</summary>
public static class HudViews
{
    public const float SmallButtonSize = 104;

    const float StickSize = 250;
    const float StickRestHeight = 430;

    /// <param name="tutorialMarkers">The ground arrow leads to the first of these that is active.</param>
    public static Scene Harvesting(params SceneObject[] tutorialMarkers) =>
    [
        ResourceBar(),
        Joystick(),
        ZoomButton(),
        new SceneObject("Tutorial arrow").With(new TutorialObjectIndicatorController { LookAtObjects = tutorialMarkers }),
    ];

    /// <summary>As many counters as leave room under them for the buttons of the lower right corner.</summary>
    const int ResourceRows = 10;

    /// <summary>A counter for each good that the sheet marks, in its order, the gems first.</summary>
    public static SceneObject ResourceBar() =>
        WrappedColumn(ResourceRows).Spaced(26).Aligned(Anchors.Right).Padded(0, Theme.SmallGap).Named("Resources")
            .As(out var bar)
            .With(new InventoryHUD
            {
                ParentContainer = bar,
                InventoryItemComponentTemplate = () => ResourceCounter(Color.White),
                HCInventoryItemComponentTemplate = () => ResourceCounter(Tone.Magic.Light.Lighter(0.5f)),
            })
            .Docked(Dock.TopRight, order: 0);

    public static SceneObject Joystick()
    {
        var knob = Disc(Theme.Ink.WithAlpha(0.55f)).Holding(Disc(Theme.Parchment.WithAlpha(0.9f)).Covering(margin: 6));
        var stick = Disc(Color.White.WithAlpha(0.25f)).Square(StickSize).Free()
            .Holding(Disc(Theme.Ink.WithAlpha(0.25f)).Covering(margin: 8), knob.Square(StickSize * 0.45f).Free().LyingOnParent());
        // Below the widgets, whose buttons it would veil.
        return Layer(UiLayer.WorldWidgets - 1, Box(stick).Square(0).Anchored(Anchors.Bottom, y: StickRestHeight))
            .Named("Joystick")
            .With(new LiesOnParent { IsUnderAll = true })
            .With(new JoystickHUD { Joystick0 = stick.Rect, Joystick1 = knob }, new InHudLayer());

        static SceneObject Disc(Color color) => Surface(Shapes.Disc).Tinted(color);
    }

    /// <summary>
    /// Narrow enough that two columns of counters keep clear of the task card on a tall screen; a long amount shrinks.
    /// </summary>
    const float ResourceCounterWidth = 204;

    static SceneObject ResourceCounter(Color digits)
    {
        var counter = Counter(out var icon, out var amount).Sized(width: ResourceCounterWidth).PoppingIn();
        // What lies under the bar is out of sight, so it is out of reach.
        counter.Require<Image>().BlocksPointer = true;
        amount.Color = digits;
        return counter.With(new InventoryItemComponent { Icon = icon, AmountText = amount });
    }

    // Each state shows the icon of what a tap would do.
    static SceneObject ZoomButton()
    {
        var (whileClose, whileFar) = (Icon("zoom_out", SmallButtonSize * 0.6f), Icon("zoom_in", SmallButtonSize * 0.6f));
        var button = new Button();
        return Plated(button, Tone.Neutral, Shapes.SmallPlate, Column(whileClose, whileFar).Padded(0, 0, 16))
            .Sized(SmallButtonSize, SmallButtonSize + 8).Named("Zoom")
            .Docked(Dock.BottomRight, order: 90)
            .With(new ZoomButtonHUD { ZoomButton = button, ZoomInContainer = whileClose, ZoomOutContainer = whileFar });
    }
}
