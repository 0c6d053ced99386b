/*
 * Makes the small pieces that components ask for repeatedly: order lines, rewards and worker
 * slots. Other views pass these methods on as templates without calling them, so each call must
 * return a new, complete piece with its component already wired. Line and Gain share Item for
 * their layout, while WorkerSlot stacks all its states in one square and leaves the choice between
 * them to its controller.
 */
using static Valdrenn.Content.UiKit;

namespace Valdrenn.Content;

/// <summary>The small pieces that the rules make one of for each line, reward or slot.</summary>
public static class OrderViews
{
    /// <summary>
    /// Smaller than the minimum width of 104 that Item sets, so short amounts still leave the icons
    /// evenly spaced in a row.
    /// </summary>
    const float ItemSize = 84;
    /// <summary>
    /// The slot is this wide and 4 higher, 112 by 116, and the portrait takes 0.74 of it, about 83.
    /// </summary>
    const float SlotSize = 112;

    /// <summary>An item that is still needed, over its amount.</summary>
    public static SceneObject Line() =>
        // Its icon swells at each delivery: the amount keeps clear of it.
        Item(out var icon, out var amount, spacing: 4).Holding(Tick(46).Straddling(Anchors.TopRight, -14, -14).As(out var tick))
            .With(new OrderComponent { Icon = icon, AmountText = amount, CompletionTick = tick });

    /// <summary>The same on one line, for the task card.</summary>
    public static SceneObject SmallLine() =>
        Row(Icon(out var icon, Theme.SmallIcon), SmallFigure(out var amount),
            Tick(36).Straddling(Anchors.BottomLeft, 44, 12).As(out var tick)).Spaced(4)
            .With(new OrderComponent { Icon = icon, AmountText = amount, CompletionTick = tick });

    /// <summary>
    /// Passed as the tavern's ItemComponentTemplate; the component gets the icon and the label to
    /// fill in later.
    /// </summary>
    public static SceneObject Reward() =>
        Gain(out var icon, out var amount).With(new ItemComponent { Icon = icon, AmountText = amount });

    /// <summary>
    /// Uses Item's default spacing of -4, which draws the amount up to the icon, where Line asks
    /// for 4 to keep them apart. The label is recoloured after it is built because Item gives it no
    /// colour of its own.
    /// </summary>
    public static SceneObject Gain(out Image icon, out Label amount, string? name = null)
    {
        var item = Item(out icon, out amount, name);
        amount.Color = Theme.Enough;
        return item;
    }

    public static SceneObject Leads() => Icon("arrow", 52);

    /// <summary>
    /// The four states, staffed, empty, locked and for sale, all cover the same area and reach the
    /// controller as separate containers. None of them is switched off here, so this method does
    /// not settle which one shows.
    /// </summary>
    public static SceneObject WorkerSlot()
    {
        var worker = Box(Icon(out var portrait, SlotSize * 0.74f).Straddling(Anchors.Center, y: 6))
            .On(Shapes.Plate(Tone.Muted), out var frame);
        var empty = Hollow(Icon("worker", 72).Tinted(Theme.Brown.WithAlpha(0.3f)));
        var locked = Hollow(Icon("lock", 50), Row(SmallFigure("UI.Widget.Level"), SmallFigure(out var level)).Spaced(2));
        var forSale = Hollow(Icon(GemIcon, 50), SmallFigure(out var price));
        // Both marks sit on the same corner and start inactive; showing the two at once would lay
        // one over the other.
        var (resting, working) = WorkerCells.RestMarks(Anchors.TopLeft, 16, -16);
        return Box(worker.Covering(), empty, locked, forSale, resting, working, Badge().As(out var notification)).Sized(SlotSize, SlotSize + 4)
            .Tappable(out var button).With(new WorkerSlotController
            {
                WorkerState = worker, EmptyState = empty, LockedState = locked, NotPurchasedState = forSale,
                Notification = notification, RestingContainer = resting, WorkingContainer = working,
                UnlockLevel = level, PurchasePrice = price, RarityBack = frame, WorkerIcon = portrait, SelectButton = button,
            });

        // The sunken backdrop of the three states without a villager. It covers its parent, so it
        // takes its size from the slot and not from its content.
        static SceneObject Hollow(params ReadOnlySpan<SceneObject> content) =>
            Column(content).Spaced(0).On(Shapes.Well).Covering();
    }

    static SceneObject Item(out Image icon, out Label amount, string? name = null, float spacing = -4) =>
        Column(Icon(out icon, ItemSize, name), Figure(out amount)).Spaced(spacing).AtLeast(width: 104);

    // A tick is put on the item that it marks.
    static SceneObject Tick(float size) => Icon("check", size).LyingOnParent().PoppingIn().Inactive();
}
