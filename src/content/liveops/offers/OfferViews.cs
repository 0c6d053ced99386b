/*
 * Builds the scene of the timed offers: the column of HUD labels with its controller, a dialog for
 * each single offer, the bundle's dialog with its two parts, and the towers from TowerViews. The
 * offer's id ties it together: it names the dialog, forms the text keys and goes into the
 * SpecialOfferMap that links the rules to the controls. Map, Countdown and Rewards are also the
 * pieces from which TowerViews builds its panels and floors.
 */
using static Valdrenn.Content.UiKit;

namespace Valdrenn.Content;

/// <summary>The timed offers: their labels on the HUD and one panel each.</summary>
public static class OfferViews
{
    /// <summary>
    /// These ids are also product ids in ProductCatalog and parts of text keys. With
    /// "wanderers_welcome" the panel reads "Offer.wanderers_welcome" and
    /// "Offer.About.wanderers_welcome", so a new value needs new texts as well.
    /// </summary>
    public const string StarterPack = "wanderers_welcome";
    public const string CombatPack = "combat_small_pack_0";
    public const string Bundle = "builders_bundle";
    public const string BundleTimber = "builders_timber";
    public const string BundleStone = "builders_stone";

    const float FadeSeconds = 0.2f;

    /// <summary>The controller comes first, as every panel registers with it.</summary>
    public static Scene Build() =>
    [
        Labels(),
        Single(StarterPack, "chest_epic"),
        Single(CombatPack, "heart"),
        Multipack(),
        .. TowerViews.Build(),
    ];

    /// <summary>A countdown that stands under an offer's picture.</summary>
    public static SceneObject Countdown(out Label timer) =>
        Chip(Tone.Danger, Icon("clock", Theme.SmallIcon), Number(out timer)).Named("Countdown");

    /// <summary>The row that an offer's reward cells go into.</summary>
    public static SceneObject Rewards(out SceneObject container) => Row().Tight().As(out container);

    /// <summary>
    /// The timer stays null for an offer that has no countdown of its own, such as a part of the
    /// bundle or a tower's floor; there the panel around it shows the one countdown.
    /// </summary>
    public static SpecialOfferMap Map(string offerId, SceneObject rewards, Button buy, Label price, Label? timer = null) =>
        new() { SpecialOfferId = offerId, RewardContainer = rewards, PurchaseButton = buy, PurchasePriceText = price, TimerText = timer };

    static SceneObject Labels()
    {
        // OfferLabelLimit works on the children of its owner, so it must sit on the same column
        // that the controller gets as its label container. With the default of 3, children 0 to 2
        // are active and the later ones wait.
        var column = Column().Spaced(Theme.SmallGap).Named("Offer labels").Fading(out _).With(new OfferLabelLimit());
        // Label is handed over as a method, not called, so no label is built here and each call of
        // it makes a new one with its own icon, button and timer.
        return column.Docked(Dock.TopRight, order: 20).With(new SpecialOffersController
        {
            SpecialOfferHUDLabelTemplate = Label,
            SpecialOfferHUDLabelContainer = column,
        });
    }

    static SceneObject Label()
    {
        var face = Box(
            Surface(Shapes.Dot(Tone.Gold)).Covering().Pulsing(),
            Icon(out var icon, 92).Anchored(Anchors.Center, y: 12),
            // A countdown of hours and minutes is wider than the label: it stands out a little on each side.
            Text(TextRole.Tag with { Size = 36 }, out var timer).Straddling(Anchors.Bottom, y: 6).Sized(width: 150).LyingOnParent());
        // The face is 128 wide and the timer 150, so about 11 stand out on each side. A change of
        // one size needs a look at the other.
        return face.Square(128).Tappable(out var button).PoppingIn()
            .With(new SpecialOfferHUDLabel { Icon = icon, Button = button, Timer = timer });
    }

    static SceneObject Single(string offerId, string picture)
    {
        var view = Dialog(out var container,
            Title($"Offer.{offerId}", Tone.Gold),
            CloseButton(out var close),
            Box(Rays(460), Icon(picture, 250).Bobbing()).Sized(height: 300),
            Countdown(out var timer),
            Body($"Offer.About.{offerId}"),
            Well(Rewards(out var rewards)),
            Button(out var buy, Tone.Gold, Caption(out var price)));
        return view.Named($"Offer {offerId}").With(new SpecialOfferPanel
        {
            Container = container.Owner,
            AnimationTime = FadeSeconds,
            CloseButton = close,
            RewardController = RewardCells.Controller,
            SpecialOfferMap = Map(offerId, rewards, buy, price, timer),
        });
    }

    // The bundle above, and what it holds for sale one by one below.
    static SceneObject Multipack()
    {
        // The card is built ahead of the dialog because its arguments declare the rewards, buy and
        // price that the bundle's map takes further down.
        var bundle = Card(
            Row(Icon("chest_legendary", 150), Column(Heading($"Offer.{Bundle}"), Note($"Offer.About.{Bundle}")).Tight()
                .Growing()).Wide(),
            Note("Offer.BundleAlso"),
            Rewards(out var rewards),
            Button(out var buy, Tone.Gold, Caption(out var price))).Wide();
        var timber = Part(BundleTimber, "plank", out var timberMap);
        var stone = Part(BundleStone, "brick", out var stoneMap);
        var view = Dialog(out var container,
            Title($"Offer.{Bundle}", Tone.Gold),
            CloseButton(out var close),
            Countdown(out var timer),
            bundle,
            Row(Divider().Growing(), Heading("Offer.OrOne"), Divider().Growing()).Wide(),
            Grid(2, timber, stone).Wide());
        // The bundle's own map and the maps of its parts go into separate properties; only the
        // bundle's map carries the timer.
        return view.Named($"Offer {Bundle}").With(new SpecialMultipackOfferPanel
        {
            Container = container.Owner,
            AnimationTime = FadeSeconds,
            CloseButton = close,
            RewardController = RewardCells.Controller,
            SpecialOfferMap = Map(Bundle, rewards, buy, price, timer),
            SpecialMultipackOfferMap = [timberMap, stoneMap],
        });

        // As a static local function it cannot capture the outer rewards, buy and price. It
        // declares its own under the same names, so a part's map never gets the bundle's button.
        static SceneObject Part(string offerId, string icon, out SpecialOfferMap map)
        {
            var card = Card(
                Icon(icon, 120),
                Heading($"Offer.{offerId}"),
                Rewards(out var rewards),
                SmallButton(out var buy, Tone.Gold, Number(out var price))).Wide();
            map = Map(offerId, rewards, buy, price);
            return card;
        }
    }
}
