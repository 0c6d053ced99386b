/*
 * Builds the saga's interface and wires it to its controllers. Panel calls Page for each page, and
 * Page calls Node for each point of Road; both return a view together with its controller, so that
 * the level above can lay out the one and list the other. The out variables are filled while a
 * layout is built and are then handed to the controller, which must therefore be created after it.
 * Every state of a node or level is built at once as its own container, and the controllers hold
 * the references to them.
 */
using static Valdrenn.Content.UiKit;

namespace Valdrenn.Content;

/// <summary>The saga of fights in three pages, the panel of one level, and the sign over the locked saga building.</summary>
public static class SagaViews
{
    /// <summary>
    /// The key that ties the sign to its place: SagaBuilding gives it to its attacher, and Rows
    /// maps it to Sign.
    /// </summary>
    public const string BuildingWidget = "saga_building";

    public const int PageCount = 3;
    /// <summary>
    /// Must equal the length of Road, since nodes are made from Road but numbered by this.
    /// </summary>
    public const int NodesPerPage = 10;

    /// <summary>
    /// The page's size is also the backdrop's, so one unit of Road is one unit of the painting.
    /// Nodes must stay within 430 of the centre sideways and 660 up and down, less half a node: the
    /// farthest right, at 280, reaches 355.
    /// </summary>
    const float PageWidth = 860;
    const float PageHeight = 1320;
    const float NodeSize = 150;

    /// <summary>Where each node sits, from the bottom of the page up: a road that winds back and forth.</summary>
    static readonly Vector2[] Road =
    [
        new(-200, 540), new(60, 480), new(270, 360), new(40, 235), new(-240, 125),
        new(-110, -20), new(170, -135), new(280, -280), new(20, -405), new(-240, -525),
    ];

    public static Scene All() => [Panel(), LevelPanel()];

    public static ContextUIMap[] Rows() => [new(BuildingWidget, Sign)];

    static SceneObject Panel()
    {
        // Made into an array because it is read twice, for the views and for the controllers. A
        // lazy query would build the pages anew on the second pass and leave the panel holding
        // controllers of pages that are not shown.
        var pages = Enumerable.Range(0, PageCount).Select(Page).ToArray();
        return UiKit.Panel(out var container,
                Title("UI.Saga.Title"),
                CloseButton(out var close),
                Box([.. pages.Select(page => page.View)]).Sized(PageWidth, PageHeight),
                // Between the page buttons, what the page asks of a newcomer.
                Row(IconButton(out var left, "page_left", Tone.Neutral, 110), Note("UI.Saga.Hint").Aligned(Anchors.Center).Growing(),
                    IconButton(out var right, "page_right", Tone.Neutral, 110)).Spaced(Theme.SmallGap).Wide())
            .Named("Saga panel").With(new SagaMapPanelController
            {
                Container = container.Owner, AnimationTime = 0.25f, SagaMapControllers = [.. pages.Select(page => page.Page)],
                LeftButton = left, RightButton = right, CloseButton = close,
            });
    }

    static (SceneObject View, SagaMapInstanceController Page) Page(int index)
    {
        // An array for the same reason as in Panel. Its order is that of Road, and so is the order
        // of the controllers in the page.
        var nodes = Road.Select((at, i) => Node(index, i)).ToArray();
        // Comes last among the page's children so that it lies over the land and the nodes, and is
        // untouchable so that it takes no taps itself. Its icon hangs from the bottom edge, and
        // the controller is given its rect.
        var cloud = Box(Surface(Shapes.Card).Tinted(Color.Hex(0x3B3352).WithAlpha(0.92f)).Covering(),
                Icon("saga_cloud", 260).Anchored(Anchors.Bottom, y: 40))
            .Pinned(Anchors.Top).Sized(PageWidth, PageHeight).Untouchable().LyingOnParent().Named("Dark cloud");
        var page = new SagaMapInstanceController { DarkCloudMaskRect = cloud.Rect, SagaMapControllers = [.. nodes.Select(node => node.Node)] };
        // The backdrop gets the same Road that places the nodes, which keeps the painted road
        // running under them; move a node there and both follow.
        var view = Box([
                Surface(SagaPages.Backdrop(index, new(PageWidth, PageHeight), Road)).Covering(),
                .. nodes.Select(node => node.View),
                cloud,
            ])
            .Covering().Clipped().Named($"Page {index + 1}").With(page);
        return (view, page);
    }

    /// <summary>
    /// Both numbers count from zero, while the object's name counts from one across the pages: page
    /// 1, index 0 is "Node 11", and page 2, index 9 is "Node 30".
    /// </summary>
    static (SceneObject View, SagaMapNodeController Node) Node(int page, int index)
    {
        var at = Road[index];
        // The ink disc shows as a rim 8 wide around whichever state disc lies on it. The number
        // comes after those discs so that none of them hides it, and the badges sit at different
        // corners so that several can show together. The check is held by the completed disc and
        // goes with it.
        var face = Box(
            Surface(Shapes.Disc).Tinted(Theme.Ink).Covering(),
            Surface(Shapes.Disc).Tinted(Palette.DarkStone).Covering(margin: 8).As(out var locked),
            Surface(Shapes.Disc).Tinted(Tone.Go.Main).Covering(margin: 8)
                .Holding(Icon("check", 56).Pinned(Anchors.BottomRight, x: 10, y: 10)).As(out var completed),
            Box(Rays(260), Surface(Shapes.Disc).Tinted(Tone.Gold.Main).Covering(margin: 8)).Covering().Pulsing().As(out var active),
            Number(out var number).Anchored(Anchors.Center),
            // Out at the corner, clear of the level's number.
            Icon("skull", 60).Pinned(Anchors.TopLeft, x: -14, y: 14).As(out var hard),
            Box(Surface(Shapes.Disc).Tinted(Palette.White).Covering(), Icon(out var ability, 64).Anchored(Anchors.Center))
                .Square(84).Pinned(Anchors.TopRight, x: 20, y: -20).Bobbing().As(out var fresh),
            Chip(Tone.Muted, Icon("lock", 36), Tag(out var unlock)).Pinned(Anchors.Bottom, y: -30).As(out var nextLevel));
        // Road counts y downward, as the painting does, while the anchor counts it upward, hence
        // the minus: the first node, at y 540, is placed at -540, near the bottom.
        var view = face.Square(NodeSize).Tappable(out var select).Anchored(Anchors.Center, at.X, -at.Y)
            .Named($"Node {page * NodesPerPage + index + 1}");
        // The new ability badge is passed twice, as a container of its own and among those to
        // disable once the level is completed.
        var node = new SagaMapNodeController
        {
            CompletedContainer = completed, ActiveContainer = active, LockedContainer = locked, NewAbilityContainer = fresh,
            IsHardContainer = hard, OnSelectButton = select, AbilityIcon = ability, LevelNodeText = number,
            LockedLevelContainer = nextLevel, LevelUnlockText = unlock, DisableWhenCompleted = [fresh],
        };
        return (view.With(node), node);
    }

    /// <summary>
    /// One dialog serves every level and holds the parts for all its states: the fight button, the
    /// completed chip, the note on the previous level and the lock. The rewards row is built empty
    /// and passed as the container beside the shared reward controller.
    /// </summary>
    static SceneObject LevelPanel() =>
        Dialog(out var container,
            Title(out var level),
            CloseButton(out var close),
            Chip(Tone.Magic, Icon("skull", 44), Tag("UI.Combat.Hard")).As(out var hard),
            Body("UI.Saga.Description").As(out var description),
            Row(Box(Rays(200), Icon(out var ability, 120).Anchored(Anchors.Center)).Square(150),
                    Column(Note("UI.Saga.Unlocks"), Heading(out var abilityName)).Tight().Growing())
                .Wide().As(out var unlock),
            Heading("UI.Saga.Rewards"),
            Row().Spaced(Theme.SmallGap).As(out var rewards),
            Button(out var fight, "UI.Saga.Fight", Tone.Go).As(out var fightContainer),
            Chip(Tone.Go, Icon("check", 48), Tag("UI.Saga.Completed")).As(out var completed),
            Note("UI.Saga.Previous").As(out var previous),
            Chip(Tone.Muted, Icon("lock", 48), Tag("UI.Saga.LockedShort"), Tag(out var unlockLevel)).As(out var locked))
        .Named("Saga level").With(new SagaMapNodeSelectionPanelController
        {
            Container = container.Owner, AnimationTime = 0.2f, LevelNodeText = level, CloseButton = close, HardContainer = hard,
            DescriptionContainer = description, AbilityUnlockContainer = unlock, AbilityUnlockIcon = ability,
            AbilityNameText = abilityName, RewardController = RewardCells.Controller, RewardComponentContainer = rewards,
            FightButton = fight, FightContainer = fightContainer, CompletedContainer = completed, PreviousLevelContainer = previous,
            LockedContainer = locked, LevelUnlockText = unlockLevel,
        });

    /// <summary>
    /// Only the figure beside the lock is handed over to be filled in; the rest of the bubble is
    /// fixed.
    /// </summary>
    static SceneObject Sign() =>
        Widget(out var container, Bubble(Row(Icon("lock", 64), Figure(out var level)).Tight()))
            .With(new SagaMapBuildingContextUI { Container = container, LevelLock = level });
}
