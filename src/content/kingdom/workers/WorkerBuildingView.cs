/*
 * Builds the panel opened from a building's worker slots, with one tab for its staff and one for
 * merging, over a shared pool of villagers. Create lays out both pages first, because the tabs
 * take them as arguments and the controller needs the parts they give out. The pages occupy the
 * same box, and the slot grid, pool grid and merge sockets start empty, to be filled through the
 * controller's references and the cell template.
 */
using static Valdrenn.Content.UiKit;

namespace Valdrenn.Content;

/// <summary>One building's slots, or the merge bench, over the villagers to choose from.</summary>
public static class WorkerBuildingView
{
    /// <summary>
    /// Five cells of 164 with four gaps of 16 make a row 884 wide, which the dialog has to hold;
    /// raise this or the cell size only with that sum in mind.
    /// </summary>
    const int CellsPerRow = 5;
    /// <summary>
    /// Feeds the cells, the merge sockets and PoolHeight, which comes to 3 * (164 + 8 + 16) + 32 =
    /// 596. Being under 200, it also makes WorkerCells.Cell write names with the smaller Tag style.
    /// </summary>
    const float CellSize = 164;
    /// <summary>
    /// Both pages cover one box of this height, so changing tabs does not move the pool below.
    /// </summary>
    const float PageHeight = 460;

    /// <summary>Three rows of the villagers to choose from; more scroll.</summary>
    const float PoolHeight = 3 * (CellSize + 8 + 16) + 32;

    public static SceneObject Create()
    {
        var staff = Column(
            Row(
                Arrow(out var left, roll: 180),
                Spacer(),
                Box(Icon(out var icon, 170), Box(WorkerCells.Level(out var level)).Pinned(Anchors.Bottom, y: -28).LyingOnParent()),
                Column(Amount(out var produce, out var capacity, figure: TextRole.Figure), Tally("pop_icon", out var count))
                    .Tight().Aligned(Anchors.Left),
                Spacer(),
                Arrow(out var right, roll: 0)).Wide(),
            Cells(out var slots));
        // The result stands above the three villagers that go into a merge: the main one and two
        // duplicates. The column under them is empty until stat rows are put in it.
        var bench = Column(
            Socket(out var result),
            Row(Socket(out var main), Icon("plus", 48), Socket(out var first), Icon("plus", 48), Socket(out var second)),
            Column().Sized(width: 640).As(out var gain),
            Note("UI.Villager.MergeHint").As(out var hint)).Spaced(Theme.SmallGap).Aligned(Anchors.Top);

        // As high as what it holds, so that a camp with few villagers leaves no empty parchment.
        return WideDialog(out var container,
            Title(out var name),
            CloseButton(out var close),
            Row(
                TabFor(WorkerBuildingTabType.Worker, "UI.Widget.Population", staff, out var staffTab),
                TabFor(WorkerBuildingTabType.Merge, "UI.Villager.Merge", bench, out var benchTab)).Wide(),
            Box(staff.Covering(), bench.Covering()).Sized(height: PageHeight).Wide(),
            Divider(),
            Column(Body("UI.Villager.NobodyIdle"), WorkerCells.HireButton(out var hire))
                .Padded(Theme.Gap).Wide().As(out var nobody),
            Cells(out var pool).AtMost(height: PoolHeight),
            Button(out var merge, "UI.Villager.Merge"))
        .Named("Building's villagers").With(new WorkerBuildingPanelController
        {
            Container = container.Owner, AnimationTime = 0.2f, CloseButton = close, LeftButton = left, RightButton = right,
            Tabs = [staffTab, benchTab], WorkerHolderTemplate = () => WorkerCells.Cell(CellSize),
            BuildingName = name, BuildingIcon = icon, BuildingLevel = level, CollectIcon = produce, BuildingCapacity = capacity,
            WorkerCount = count, WorkerSlotContainer = slots, PoolWorkerContainer = pool, ShopRedirectContainer = nobody,
            ShopRedirectButton = hire, MergeButton = merge, MergeResultPivot = result, MergeMainWorkerHolderPivot = main,
            MergeFirstDuplicatePivot = first, MergeSecondDupliatePivot = second,
            MergeStatListContainer = gain, MergeInfoContainer = hint, MergeRarityStatolderTemplate = WorkerCells.StatRow,
        });
    }

    static SceneObject Arrow(out Button button, float roll) =>
        SmallButton(out button, Tone.Neutral, Box(Icon("arrow", 56).Turned(0, roll: roll))).AtLeast(0, 0).Sized(120, 110);

    /// <summary>
    /// The well that is returned for the layout is also the pivot, so whatever the controller
    /// places there lies in the visible socket. It has the size of a cell, CellSize by CellSize +
    /// 8.
    /// </summary>
    static SceneObject Socket(out SceneObject pivot) => pivot = Box().On(Shapes.Well).Sized(CellSize, CellSize + 8);

    /// <summary>
    /// Gives out the grid but returns the scrolling area around it: children must go into the grid,
    /// while a limit such as the pool's AtMost must apply to the outer object.
    /// </summary>
    static SceneObject Cells(out SceneObject grid) => Scrolling(grid = Grid(CellsPerRow).Spaced(16).Padded(0, 32));

    /// <summary>
    /// Binds the tab button, its chosen mark, its page and its badge into one record. The page is
    /// only referenced here; the caller still has to place it in the dialog.
    /// </summary>
    static SceneObject TabFor(WorkerBuildingTabType type, string key, SceneObject page, out WorkerBuildingTab tab)
    {
        var element = Tab(out var button, out var chosen, key).Holding(Badge().As(out var badge));
        tab = new(type, button, chosen, page, badge);
        return element;
    }
}
