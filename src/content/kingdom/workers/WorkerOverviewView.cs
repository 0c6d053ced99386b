/*
 * Builds the panel that counts the kingdom's villagers and lists the buildings they work in.
 * Create fills a row with one tally per rarity, then places it under the totals and above an empty
 * list. Building and GroupHeading are handed over as templates for that list, so its rows are made
 * later by whoever calls them, not when the panel is created.
 */
using static Valdrenn.Content.UiKit;

namespace Valdrenn.Content;

/// <summary>The kingdom's census, over the list of all buildings that employ somebody.</summary>
public static class WorkerOverviewView
{
    public static SceneObject Create()
    {
        // Made before the panel because AddTally puts its pieces straight into this row.
        var census = Row().Spaced(Theme.SmallGap);
        // The spread runs the query at once, so the row is full by the time the panel takes it in.
        // The tallies follow the order of the enum's values, and a rarity added to the enum gets
        // its tally without a change here.
        WorkerOverviewRarityHolderMap[] rarities = [.. Enum.GetValues<Rarity>().Select(rarity => AddTally(census, rarity))];
        return Panel(out var container,
            Title("UI.Widget.Population"),
            CloseButton(out var close),
            Well(
                Row(
                    Icon("pop_icon", 72), Body("UI.Villager.AtWork"),
                    Row(Figure(out var count), Literal(TextRole.Figure, "/"), Figure(out var cap)).Spaced(2),
                    Spacer(),
                    Icon("clock", 64), Body("UI.Villager.Idle"), Figure(out var idle)).Spaced(Theme.SmallGap).Wide(),
                census),
            Scrolling(out var list, Column().Padded(4, Theme.SmallGap).Spaced(Theme.SmallGap)),
            Row(WorkerCells.HireButton(out var hire), Button(out var dormitory, "UI.Dormitory.Enter", Tone.Magic))
                .Spaced(Theme.Gap))
        .Named("Villagers").With(new WorkerOverviewPanelController
        {
            Container = container.Owner, AnimationTime = 0.2f, CloseButton = close, StoreButton = hire, List = list,
            DormitoryButton = dormitory,
            IdleCount = idle, PopulationCount = count, PopulationCap = cap, WorkerOverviewRarityHolderMaps = rarities,
            WorkerBuildingOverviewComponentTemplate = Building, WorkerBuildingDividerComponentTemplate = GroupHeading,
        });
    }

    /// <summary>
    /// Does two things: adds the tally to the row and returns the map entry that ties the rarity to
    /// its plate and number. Leaving the query above unevaluated would therefore leave the census
    /// empty.
    /// </summary>
    static WorkerOverviewRarityHolderMap AddTally(SceneObject census, Rarity rarity)
    {
        census.Holding(Row(Icon("worker", 56), Number(out var amount)).Tight().Padded(12, 0, 14).Sized(164, 96)
            .On(Shapes.SmallPlate(Tone.Muted), out var plate));
        return new(rarity, plate, amount);
    }

    /// <summary>
    /// One row covers three cases, unlocked with slots and produce, locked by level, and locked by
    /// place. Each has its own container in the column, and all are built active, so the component
    /// decides which remain. Slots are not made here: the row for them is empty and comes with
    /// OrderViews.WorkerSlot as template.
    /// </summary>
    static SceneObject Building() =>
        ListRow(
            Box(
                Icon(out var icon, 140),
                Box(WorkerCells.Level(out var level)).Pinned(Anchors.Bottom, y: -30).LyingOnParent().As(out var levelBox)),
            Column(
                Heading(out var name),
                Row(Row().Spaced(Theme.SmallGap).As(out var slots), Spacer(), Icon(out var produce, 72))
                    .Tight().Wide().As(out var unlocked),
                Row(Icon("lock", Theme.SmallIcon), Body("UI.Villager.OpensAtLevel"), Body(out var unlockLevel))
                    .Spaced(Theme.SmallGap).As(out var levelLocked),
                Row(Icon("map", Theme.SmallIcon), Body(out var place)).Spaced(Theme.SmallGap).As(out var placeLocked))
            .Spaced(Theme.SmallGap).Aligned(Anchors.Left).Growing())
        .With(new WorkerBuildingOverviewComponent
        {
            Icon = icon, BuildingName = name, ResourceIcon = produce, Level = level, LevelContainer = levelBox,
            UnlockedContainer = unlocked, WorkerSlotContainer = slots, WorkerSlotControllerTemplate = OrderViews.WorkerSlot,
            LevelLockedContainer = levelLocked, UnlockLevel = unlockLevel,
            OutpostLockedContainer = placeLocked, OutpostLocked = place,
        });

    /// <summary>
    /// The dividers on both sides grow alike, which keeps the title in the middle whatever its
    /// length.
    /// </summary>
    static SceneObject GroupHeading() =>
        Row(Divider().Growing(), Note(out var title), Divider().Growing()).Padded(0, Theme.SmallGap).Wide()
            .With(new WorkerBuildingDividerComponent { Title = title });
}
