/*
 * Builds the bubble that stands over a quest's giver, with the pointer that goes with it, and
 * wires both to a QuestContextUI. Rows lists the builder under Id, uncalled, so a bubble is made
 * when the map's user asks for one. Giver makes a small idle bubble and a larger open one, of
 * which only the idle one starts active, then a pointer, and last the component that receives the
 * parts of all three. Trade and Fight build sections of the open bubble and give their changing
 * parts back through out parameters.
 */
using static Valdrenn.Content.UiKit;

namespace Valdrenn.Content;

/// <summary>The bubble over a quest's giver.</summary>
public static class QuestWidgets
{
    public const string Id = "quest_context_ui";

    const float BadgeSize = 76;

    public static ContextUIMap[] Rows() => [new(Id, Giver)];

    static SceneObject Giver()
    {
        // Three badges share the idle bubble, and each is caught apart so that it can be switched
        // alone. The first is caught twice: once as the icon whose picture changes and once as the
        // object to show or hide.
        var far = Box(Bubble(
            Icon(out var offered, BadgeSize).As(out var itemBadge),
            Icon("quest", BadgeSize).As(out var newBadge),
            Icon("scroll", BadgeSize).Holding(Tick().As(out var readyTick)).As(out var acceptedBadge)).Bobbing());
        // Every section is built at once, whichever the quest needs. The button, the hint and
        // their column are caught separately, so the hint can be switched without the button.
        var near = Bubble(
            SmallButton(out var talk, "Quest.Button.Talk").As(out var talking),
            Column(
                SmallButton(out var open, "Quest.Button.Open", Tone.Neutral).Holding(Tick().As(out var checkmark)),
                Note("Quest.SearchAround").As(out var searchAround)).Tight().As(out var errand),
            Trade(out var trade, out var tradeName, out var activation, out var lines),
            Fight(out var fight, out var fightButton, out var rewards),
            Badge().As(out var notification));
        // The open bubble is kept on the screen, as the giver may stand at its side, and others keep clear of it there.
        var face = Column(far, near.Inactive()).Tight().Named("Face").With(new KeptInView { While = near });
        // The pointer carries its own marks for pending and ready, as the badges on the bubble
        // belong to another object.
        var pointer = MarkerWidgets.WayPointer("scroll", out var turning)
            .Holding(Badge().As(out var pending), Tick().As(out var ready));
        // Must come after the bubbles and the pointer, whose out variables it reads.
        // CompletedPointers joins the pointer's tick with the one on the idle bubble's scroll, so
        // both marks of a finished quest are handled as one set.
        return Widget(out var container, face).HoldingPointer(pointer).With(new QuestContextUI
        {
            Container = container,
            DontOverlap = true,
            OverlapRectCheck = face.Rect,
            OutOfIndicatorPos = pointer,
            OutOfIndicatorRot = turning,
            ActivePointers = [pending],
            CompletedPointers = [ready, readyTick],
            ContainerIdle = far,
            ItemIdleActive = itemBadge,
            ItemIdleActiveIcon = offered,
            NonItemIdleActive = newBadge,
            AcceptedIdle = acceptedBadge,
            ContainerActive = near,
            ContainerTalk = talking,
            ContainerQuest = errand,
            ContainerTrade = trade,
            OrderName = tradeName,
            ActivationBar = activation,
            OrderComponentParent = lines,
            OrderComponentTemplate = OrderViews.Line,
            RewardComponentTemplate = OrderViews.Reward,
            ContainerFight = fight,
            CombatButton = fightButton,
            CombatComponentParent = rewards,
            RewardController = RewardCells.Controller,
            TalkButton = talk,
            QuestButton = open,
            CompleteCheckmark = checkmark,
            NotActiveNotif = notification,
            SearchAroundContainer = searchAround,
        });
    }

    /// <summary>
    /// The assignment is also the returned value, so the call can stand among the open bubble's
    /// contents while the caller keeps a handle on the whole section. Fight does the same.
    /// </summary>
    static SceneObject Trade(out SceneObject trade, out Label name, out Slider activation, out SceneObject lines) =>
        trade = Column(
            Text(TextRole.Heading with { Size = 36 }, out name),
            Row(OrderViews.Leads()).Tight().As(out lines),
            Bar(out activation, height: 20)).Tight();

    static SceneObject Fight(out SceneObject fight, out Button start, out SceneObject rewards) =>
        fight = Column(
            Row().Spaced(Theme.SmallGap).As(out rewards),
            SmallButton(out start, "Quest.Button.Fight", Tone.Go)).Tight();

    /// <summary>
    /// Hangs over the top right corner of whatever holds it. QuestViews uses it too, so a change of
    /// size or offset shows in the panel and on the HUD.
    /// </summary>
    internal static SceneObject Tick() => Icon("check", Theme.SmallIcon).Straddling(Anchors.TopRight, -8, -8).PoppingIn();
}
