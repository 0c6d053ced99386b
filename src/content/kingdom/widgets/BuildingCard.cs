/*
 * Extends an order card with three blocks, for upgrade gains, required workers and construction.
 * The constructor builds them in that order on top of what OrderCard has already set up, and
 * exposes each as a property for the owner to drive. The worker and construction blocks are
 * components on the very rows they control, and those rows start inactive. A grid of slots is
 * added only when AddSlots is called, so after the other parts.
 */
using static Valdrenn.Content.UiKit;

namespace Valdrenn.Content;

/// <summary>
/// An order's bubble with what a building adds: what the next level gives, the workers it needs, and its construction.
/// </summary>
sealed class BuildingCard : OrderCard
{
    public BuildingCard()
    {
        // Block comes from the base class, whose constructor has run by now. The arrow and the
        // gain go into the parent of the order's own components, not into a row of their own.
        Block.OrderComponentParent.Holding(OrderViews.Leads().As(out var arrow),
            OrderViews.Gain(out _, out var xp, "xp_icon").As(out var gain));
        Gains = new UpgradeGainsBlock
        {
            ArrowContainer = arrow, XPUpgradeContainer = gain, XPUpgradeText = xp, ItemComponentTemplate = OrderViews.Reward,
        };
        Workers = AddWorkerRequirement();
        Construction = AddConstruction();
    }

    public UpgradeGainsBlock Gains { get; }
    public WorkerRequirementBlock Workers { get; }
    public ConstructionBlock Construction { get; }

    public SceneObject AddSlots()
    {
        Add(Grid(5).Spaced(Theme.SmallGap).Padded(0, 8, 0).As(out var slots));
        return slots;
    }

    /// <summary>
    /// The requirement shows in two places: a row with portrait, note and help button, and a locked
    /// veil that covers the order's lines. Both start hidden, and the block gets both, so whoever
    /// shows the row must decide on the veil too.
    /// </summary>
    WorkerRequirementBlock AddWorkerRequirement()
    {
        CoverLines(Surface(Shapes.Patch).Tinted(Theme.Parchment.WithAlpha(0.6f)).Holding(Icon("lock", 72)).Inactive()
            .As(out var veil));
        // Check and cross share one box, as the two washes share the tile, so each pair is meant
        // for one visible member at a time.
        var marks = Box(Icon("check", 44).As(out var enough), Icon("close", 40).Tinted(Theme.Bad).As(out var lacking));
        var portrait = Box(Wash(Theme.Good).As(out var met), Wash(Theme.Bad).As(out var unmet),
                Icon("worker", 60).Straddling(Anchors.Center, y: 20), Tag(out var count).Pinned(Anchors.Bottom, y: 8))
            .On(Shapes.Plate(Tone.Muted), out var frame).Sized(104, 112).Holding(marks.Straddling(Anchors.TopRight, -8, -8));
        var row = Row(portrait, Note(out var wanted).Aligned(Anchors.Left).AtMost(width: 300),
            IconButton(out var help, "plus", Tone.Go, 84));
        Add(row.Spaced(16).Inactive());
        return row.Add(new WorkerRequirementBlock
        {
            WorkerReqContainer = row, WorkerReqUnlockedContainer = met, WorkerReqLockedContainer = unmet,
            WorkerReqLockedOrderContainer = veil, WorkerReqLabel = count, WorkerReqBg = frame,
            WorkerReqDescLabel = wanted,
            WorkerReqUnlockedCheckmarkContainer = enough, WorkerReqLockedCrossmarkContainer = lacking,
            WorkerReqHelpButtonContainer = help.Owner, WorkerReqHelpButton = help,
        });
    }

    /// <summary>Colours the worker's tile by whether the player has enough of them.</summary>
    static SceneObject Wash(Color tone) => Surface(Shapes.Patch).Tinted(tone.WithAlpha(0.35f)).Covering(margin: -6).Inactive();

    /// <summary>
    /// Stacks the state text, the progress row and the row of buttons in one site. The finish
    /// button and the three ways to skip share a single container, so hiding that hides all four,
    /// while each button is also passed on singly.
    /// </summary>
    ConstructionBlock AddConstruction()
    {
        var site = Column(
            Text(TextRole.Body with { Size = 34 }, out var state),
            Row(Icon("hammer", 64), Bar(out var progress, out var timer, Tone.Sky).Sized(width: 320)).Tight().As(out var running),
            Row(
                SmallButton(out var finish, "UI.Widget.Finish").Pulsing(),
                GemButton(out var gems, out var price, "UI.Widget.Skip"),
                AdButton(out var ad, "UI.Widget.Skip"),
                SmallButton(out var free, "UI.Widget.SkipFree", Tone.Gold)).Tight().As(out var buttons));
        Add(site.Tight().Inactive());
        return site.Add(new ConstructionBlock
        {
            ConstructionContainer = site, ConstructionDescriptionText = state, ConstructionButtonContainer = buttons,
            ConstructionProgressContainer = running, ConstructionProgress = progress, ConstructionTimerText = timer,
            ConstructionCompleteButton = finish, ConstructionSkipButtonHC = gems, ConstructionSkipCostText = price,
            ConstructionSkipButtonRV = ad, ConstructionSkipButtonFree = free,
        });
    }
}
