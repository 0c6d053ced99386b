/*
 * Holds the frames and small parts that the store's cells are made of. Tile frames a name, a
 * picture and an action; Entry sets a picture beside a column of details. The other helpers make
 * what goes inside, and return buttons and labels through out parameters so that the calling
 * method can wire them to a controller.
 */
using static Valdrenn.Content.UiKit;

namespace Valdrenn.Content;

/// <summary>The store's cells: upright tiles for amounts, and wide entries for whatever needs explaining.</summary>
public static partial class StoreCells
{
    /// <summary>
    /// The icon of a wide entry takes 170, and the rays behind it 240.
    /// </summary>
    const float PictureSize = 170;

    /// <summary>What an offer gives, as a row of reward cells.</summary>
    public static SceneObject Bonus(string offerId) =>
        Row().Tight().With(new OfferRewards { OfferId = offerId, RewardController = RewardCells.Controller });

    /// <summary>
    /// The glow comes first in the box so that the picture is drawn over it.
    /// </summary>
    static SceneObject Tile(SceneObject name, SceneObject picture, SceneObject action) =>
        Card(name, Box(Surface(Shapes.Glow).Tinted(Theme.Highlight).Square(250).Floating(), picture).AtLeast(height: 220), action)
            .Padded(16, 22, 34).Wide();

    /// <summary>
    /// The label is dropped because the text is settled by its key: "potion_pack" is titled by
    /// "Product.potion_pack".
    /// </summary>
    static SceneObject Tile(string id, SceneObject picture, SceneObject action) =>
        Tile(TileName(out _, $"Product.{id}"), picture, action);

    /// <summary>
    /// Without a key the label stays blank, for a caller that keeps it to fill later.
    /// </summary>
    static SceneObject TileName(out Label label, string? key = null) => Text(TextRole.Heading with { Size = 36 }, out label, key);

    /// <summary>A picture with an amount across its foot.</summary>
    static SceneObject Counted(SceneObject picture, out Label amount) =>
        Box(picture, Text(TextRole.Figure with { Size = 50 }, out amount).Straddling(Anchors.Bottom, y: 28).LyingOnParent()).Sized(240, 220);

    /// <summary>Up to three icons in a heap, the first in front.</summary>
    static SceneObject Heap(params string[] icons) => icons switch
    {
        [var one] => Icon(one, 140),
        [var front, var back] => Box(Placed(back, 110, 40, 18), Placed(front, 130, -26, 0)),
        _ => Box(Placed(icons[1], 105, -62, 22), Placed(icons[2], 105, 62, 22), Placed(icons[0], 140, 0, 0)),
    };

    /// <summary>
    /// Offsets count from the centre. Heap lists its front icon last, because later children cover
    /// earlier ones: of three, the sides go to x -62 and 62, then the main one to 0.
    /// </summary>
    static SceneObject Placed(string icon, float size, float x, float y) =>
        Icon(icon, size).Straddling(Anchors.Center, x, y).LyingOnParent();

    /// <summary>
    /// The id serves just the heading key, so it need not be a product: "royal_gift" has no
    /// controller of its own.
    /// </summary>
    static SceneObject Entry(string id, string icon, params ReadOnlySpan<SceneObject> details) => ListRow(
        Box(Rays(PictureSize + 70), Icon(icon, PictureSize)),
        Column([Heading($"Product.{id}"), .. details]).Tight().Aligned(Anchors.Left).Growing());

    static SceneObject Blurb(out Label label, string? key = null) => Note(out label, key).Aligned(Anchors.Left).Wide();

    static SceneObject Blurb(string key) => Blurb(out _, key);

    static SceneObject Actions(params ReadOnlySpan<SceneObject> buttons) =>
        Row(buttons).Spaced(Theme.SmallGap).Aligned(Anchors.Right).Wide();

    /// <summary>
    /// Both branches fill both out parameters, so callers wire the button and the price alike
    /// whichever look is chosen.
    /// </summary>
    static SceneObject Price(out Button button, out Label price, bool forGems) => forGems
        ? SmallButton(out button, Tone.Go, Amount(GemIcon, out price))
        : SmallButton(out button, Tone.Gold, Number(out price));

    static SceneObject ForAnAd() => Row(AdIcon(Theme.SmallIcon), Tag("UI.Shop.Free")).Tight();

    /// <summary>
    /// Starts inactive, so it does not show beside the button whose place it takes.
    /// </summary>
    static SceneObject Done(string key) => Row(Icon("check", Theme.SmallIcon), Note(key)).Tight().Sized(height: 100).Inactive();
}
