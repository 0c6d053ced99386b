/*
 * Builds the pieces that the villagers' panels and the worker slots have in common: the selectable
 * cell, the portrait, the stat row, the level label and the rest marks. Each method returns the
 * finished object and gives out the labels, images or buttons that a caller must wire to its own
 * component. Cell and StatRow go further and attach their component themselves, so they can serve
 * directly as templates.
 */
using static Valdrenn.Content.UiKit;

namespace Valdrenn.Content;

/// <summary>The small pieces that the villagers' panels share.</summary>
public static class WorkerCells
{
    /// <summary>
    /// The empty, locked, for sale and staffed states fill the same area, with the marks for
    /// selected, equipped, new and resting laid around them. Icons scale with the size: at 164 the
    /// empty icon is 82 and the lock about 55.
    /// </summary>
    public static SceneObject Cell(float size = 200)
    {
        // Both branches assign the same name variable, so it is set whichever runs. A cell of 164
        // gets a Tag, the default 200 gets a Number, and either is held to the cell's width less
        // one gap.
        var worker = Portrait(out var frame, out var portrait, size)
            .Holding((size < 200 ? Tag(out var name) : Number(out name)).AtMost(size - Theme.Gap).Pinned(Anchors.Bottom, y: 14).LyingOnParent());
        var empty = Hollow(Icon("worker", size / 2).Tinted(Theme.Brown.WithAlpha(0.3f)));
        var locked = Hollow(Icon("lock", size / 3), Level(out var level));
        var forSale = Hollow(Icon(GemIcon, size / 3), Figure(out var price));
        var equipped = Icon("house", 60).Straddling(Anchors.TopLeft, 24, -24).LyingOnParent();
        var selected = Box(Halo(), Icon("check", 72).Straddling(Anchors.Right, x: -24)).Covering();
        var fresh = Chip(Tone.Gold, Tag("UI.Villager.New")).Straddling(Anchors.TopLeft, 50, -14).LyingOnParent();
        // Resting and working share this corner and begin hidden, opposite the equipped house on
        // the top left.
        var (resting, working) = RestMarks(Anchors.TopRight, 24, -24);
        // The height of size + 8 matches Portrait, and WorkerBuildingView counts on the same 8 for
        // its pool height and sockets. Change it in all three places together.
        return Box(empty, locked, forSale, worker, selected, equipped, fresh, resting, working, Badge().As(out var badge))
            .Sized(size, size + 8).Tappable(out var button)
            .With(new WorkerHolder
            {
                WorkerContainer = worker, EmptyContainer = empty, LockedContainer = locked, PurchaseContainer = forSale,
                Notification = badge, NewNotification = fresh, EquippedState = equipped, MergeSelectedState = selected,
                SelectButton = button, RarityBack = frame, WorkerIcon = portrait, NameText = name,
                LockLevel = level, PurchaseCostText = price, RestingContainer = resting, WorkingContainer = working,
            });

        static SceneObject Hollow(params ReadOnlySpan<SceneObject> content) => Column(content).Tight().On(Shapes.Well).Covering();
    }

    /// <summary>A bed for a villager who rests, a hammer for one at work.</summary>
    public static (SceneObject Resting, SceneObject Working) RestMarks(Vector2 corner, float x, float y) =>
        (Icon("bed", 56).Straddling(corner, x, y).LyingOnParent().Inactive(),
            Icon("hammer", 56).Straddling(corner, x, y).LyingOnParent().Inactive());

    /// <summary>
    /// Used as the stat template by both the merge panel and the villager's card. The three icons
    /// at the end stand for achieved, locked and newly gained; they are separate objects with a
    /// colour each for the component to apply.
    /// </summary>
    public static SceneObject StatRow() =>
        Row(
            Box(Icon(out var icon, 46).Straddling(Anchors.Center, y: 4))
                .On(Shapes.SmallPlate(Tone.Muted), out var frame).Sized(72, 76),
            Body(out var name).Aligned(Anchors.Left).Growing(),
            Icon("check", Theme.SmallIcon).As(out var achieved),
            Icon("lock", Theme.SmallIcon).As(out var locked),
            Icon("star", Theme.SmallIcon).Pulsing().As(out var gained))
        .Wide()
        .With(new RarityStatHolder
        {
            StatIcon = icon, StatName = name, RarityImage = frame,
            AchievedState = achieved, LockedState = locked, UpgradeState = gained,
            UnlockedColor = Theme.Brown, LockedColor = Theme.FadedBrown.WithAlpha(0.7f), UpgradeColor = Tone.Go.Lip,
        });

    /// <summary>
    /// The caller wires the button: here it only gets its look, so the panels that use it each
    /// decide where it leads.
    /// </summary>
    public static SceneObject HireButton(out Button button) =>
        Button(out button, Tone.Gold, Icon("worker_contract_0", 76), Caption("UI.Villager.Hire"));

    /// <summary>
    /// Only the number is given out; the word before it comes from its text key and needs no update
    /// when the level changes.
    /// </summary>
    public static SceneObject Level(out Label level) => Row(SmallFigure("UI.Widget.Level"), SmallFigure(out level)).Spaced(4);

    /// <summary>A villager's face on the plate of his rarity.</summary>
    public static SceneObject Portrait(out Image frame, out Image face, float size) =>
        Box(Icon(out face, size * 0.76f).Straddling(Anchors.Center, y: 8))
            .On(Shapes.Plate(Tone.Muted), out frame).Sized(size, size + 8);
}
