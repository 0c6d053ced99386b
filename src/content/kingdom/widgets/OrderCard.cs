using static Valdrenn.Content.UiKit;

namespace Valdrenn.Content;

/// <summary>The bubble that every order box has: its name and level, its lines, its waiting bar and its gem skip.</summary>
class OrderCard
{
    readonly SceneObject overLines;
    readonly SceneObject sections = Column().Spaced(Theme.SmallGap).Wide();
    readonly SceneObject actions = Row().Spaced(Theme.SmallGap);

    public OrderCard()
    {
        var levelChip = Row(Tag("UI.Widget.Level").Tinted(Theme.Highlight), Tag(out var level).Tinted(Theme.Highlight)).Spaced(2);
        var bubble = Bubble(
            // The mark of the main task heads the ribbon, where a long name cannot run under it.
            Ribbon(Tone.Neutral, Icon("ToDoIcon", 60).Turned(0, roll: 12).Pulsing().As(out var taskMark),
                Text(TextRole.Number with { Size = 36 }, out var name), levelChip.Padded(8, 0)),
            Box(Row().Spaced(Theme.SmallGap).As(out var lines)).As(out overLines),
            Bar(out var waiting, Tone.Gold).Inactive(),
            sections,
            Row(Icon("trader", Theme.SmallIcon), Note("UI.Widget.TraderHint")).Tight().AtMost(width: 460).As(out var traderHint),
            actions.Holding(GemButton(out var skip, out var price, "UI.Widget.Fill")));
        Root = Widget(out var container, bubble);
        Container = container.With(new KeptInView());
        Block = new OrderBlock
        {
            UnlockedContainer = bubble, OrderComponentParent = lines, OrderComponentTemplate = OrderViews.Line,
            ActivationBar = waiting,
            OrderName = name, OrderLevel = level, OrderLevelContainer = levelChip, HighlightContainer = taskMark,
            TraderHintContainer = traderHint, HCSkipContainer = skip.Owner, HCSkipButton = skip, HCSkipText = price,
        };
    }

    public SceneObject Root { get; }
    public SceneObject Container { get; }
    public OrderBlock Block { get; }

    /// <summary>What the bubble takes up, which other bubbles keep clear of.</summary>
    public UiRect Outline => Block.UnlockedContainer.Rect;

    public static SceneObject AdButton(out Button button, string key) => SmallButton(out button, Tone.Gold, AdIcon(52), Tag(key));

    /// <summary>Adds to the bubble, below the lines.</summary>
    public void Add(params ReadOnlySpan<SceneObject> more) => sections.Holding(more);

    public void AddAction(SceneObject button) => actions.Holding(button);

    /// <summary>What stands in the bubble's place while the king is far away.</summary>
    public SceneObject AddIdleMark(params ReadOnlySpan<SceneObject> content)
    {
        Root.Holding(Box(Bubble(content).Bobbing()).Pinned(Anchors.Bottom).Inactive().As(out var mark));
        return mark;
    }

    protected static SceneObject GemButton(out Button button, out Label price, string key) =>
        SmallButton(out button, Tone.Magic, Tag(key), Icon(GemIcon, 48), Tag(out price));

    protected void CoverLines(SceneObject veil) => overLines.Holding(veil.Covering());
}
