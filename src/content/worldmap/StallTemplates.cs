/*
 * Makes the stall that stands on the map and the widget that sells its mount. The template carries
 * an empty holder for the mount and an attacher that names the widget by its id; the widget pairs
 * a small bubble with a purchase card.
 */
using static Valdrenn.Content.UiKit;

namespace Valdrenn.Content;

/// <summary>The stalls that sell mounts on the map: a striped awning over straw, and the card to buy what stands in it.</summary>
public static class StallTemplates
{
    /// <summary>
    /// Shared by the widget's row and the template's attacher, which must agree for the stall to
    /// find its card.
    /// </summary>
    public const string WidgetId = "stall_context_ui";
    const float MountScale = 0.16f, PictureSize = 260;

    public static IEnumerable<ContextUIMap> Widgets() => [new(WidgetId, MountCard)];

    static readonly Model Stall = Model.Standing("Mount stall", null, m =>
    {
        var floor = m.Up(0.3f);
        floor.Tile(0.9f, 0.7f, Palette.Straw);
        foreach (var post in floor.Corners(0.8f, 0.6f))
            post.Cylinder(0.025f, 0.55f, Palette.DarkWood, 4);
        // Five stripes of 0.18 span 0.9, the floor's width: centres run from -0.36 to 0.36, and
        // even indices are red, so both edges are.
        foreach (var (i, stripe) in floor.At(-0.36f, 0.58f, 0).Row(5, 0.18f).Index())
            stripe.Turned(pitch: 0, roll: 0).Roof(0.18f, 0.12f, 0.74f, i % 2 == 0 ? Palette.Red : Palette.White);
        floor.At(0.3f, 0, -0.25f).Scaled(0.16f).Barrel();
        floor.At(-0.32f, 0, -0.26f).Box(0.16f, 0.1f, 0.12f, Palette.Straw.Darker(0.1f));
    });

    /// <summary>
    /// The mount's holder stands at 0.32, just above the floor at 0.3, and its scale shrinks
    /// whatever is put in it.
    /// </summary>
    public static SceneObject Template() =>
        new SceneObject("Stall", Stall.Place(), new SceneObject("Mount").At(0, 0.32f, 0.05f).Scaled(MountScale).As(out var place))
            .With(new WorldMountPurchaseInstance { MountContainer = place },
                new ContextUIAttacher { ContextUIId = WidgetId, AutoAttach = false, Offset = new(0, 1, 0) });

    static SceneObject MountCard()
    {
        var active = Card(
                Ribbon(Tone.Magic, Heading(out var name)),
                CloseButton(out var close),
                Box(Preview(out var picture, PictureSize, PictureSize)).On(Shapes.Plate(Tone.Muted), out var frame)
                    .Sized(width: PictureSize + 30),
                StatRows.Simple().As(out var stat),
                PriceButton(out var buy, out var price, tone: Tone.Magic).AtLeast(280, 110))
            .Sized(width: 480).Tight().PoppingIn()
            .With(new MountHolder
            {
                Name = name, RarityBackground = frame, MountImage = picture, MountRenderTemplate = MountPanelView.Turntable,
                StatHolder = stat.Require<StatHolder>(), PurchaseButton = buy, GemCost = price,
            });
        // Keeps taps on the open card from reaching the map beneath.
        active.Require<Image>().BlocksPointer = true;
        active.With(new LiesOnParent { IsOverAll = true });
        var idle = Bubble(Icon("woodland_horse", 64).Holding(Badge().As(out var badge)));
        // Only the small face is given for the overlap check, while WidgetSpot takes the card, so
        // that opening it draws the content back over the stall.
        return Widget(out var container, idle, active)
            .With(new WidgetSpot { Card = active }, new WorldMountPurchaseContextUI
            {
                Container = container, DontOverlap = true, OverlapRectCheck = idle.Rect,
                ActiveContainer = active, IdleContainer = idle,
                IdleNotification = badge, CloseButton = close
            });
    }
}
