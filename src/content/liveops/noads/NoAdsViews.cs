/*
 * Lays out the two HUD buttons and three dialogs of the no-ads offers and hands each controller
 * the controls it drives. A panel's method calls Basic or Royal, which build a card through
 * OfferCard and give its button, price label and bonus row back as OfferCardParts. The panel then
 * copies those parts into its controller. The order matters: the dialog's arguments create the
 * parts, and the controller's initializer reads them afterwards.
 */
using static Valdrenn.Content.UiKit;

namespace Valdrenn.Content;

/// <summary>The HUD's no-ads buttons and the three panels that sell it.</summary>
public static class NoAdsViews
{
    /// <summary>
    /// The three panels share this as their AnimationTime, so one change keeps them alike.
    /// </summary>
    const float FadeSeconds = 0.2f;

    public static Scene Build() => [Buttons(), BasicPanel(), ChoicePanel(), UpgradePanel()];

    static SceneObject Buttons() =>
        Box(
                IconButton(out var basic, "no_ads", Tone.Gold, HudViews.SmallButtonSize),
                IconButton(out var upgrade, "crown", Tone.Gold, HudViews.SmallButtonSize))
            .With(new NoAdsButtonHUD { NoAdsButton = basic, UpgradeRoyalNoAdsButton = upgrade })
            .Docked(Dock.BottomRight, order: 80);

    static SceneObject BasicPanel() =>
        Dialog(out var container, Title("UI.NoAds.Title", Tone.Gold), CloseButton(out var close), Basic(out var offer))
            .With(new NoAdsPanelController
            {
                Container = container.Owner,
                AnimationTime = FadeSeconds,
                CloseButton = close,
                RewardController = RewardCells.Controller,
                NoAdsButton = offer.Buy,
                NoAdsPrice = offer.Price,
                DailyRVText = offer.Daily!,
                RewardContainer = offer.Bonus,
            });

    /// <summary>
    /// Both offers stand in one dialog, so every part exists twice. Keep basic's parts with the
    /// NoAds properties and royal's with the RoyalNoAds ones, or a price would stand on the other
    /// offer's button.
    /// </summary>
    static SceneObject ChoicePanel() =>
        Dialog(out var container,
                Title("UI.NoAds.Title", Tone.Gold),
                CloseButton(out var close),
                Basic(out var basic),
                Royal(Ads.RoyalNoAdsProduct, out var royal))
            .With(new RoyalNoAdsPanelController
            {
                Container = container.Owner,
                AnimationTime = FadeSeconds,
                CloseButton = close,
                RewardController = RewardCells.Controller,
                NoAdsButton = basic.Buy,
                NoAdsPrice = basic.Price,
                DailyRVText = basic.Daily!,
                NoAdsRewardContainer = basic.Bonus,
                RoyalNoAdsButton = royal.Buy,
                RoyalNoAdsPrice = royal.Price,
                RoyalNoAdsRewardContainer = royal.Bonus,
            });

    static SceneObject UpgradePanel() =>
        Dialog(out var container, Title("UI.NoAds.Title", Tone.Gold), CloseButton(out var close),
            Royal(Ads.RoyalUpgradeProduct, out var offer))
            .With(new UpgradeRoyalNoAdsPanelController
            {
                Container = container.Owner,
                AnimationTime = FadeSeconds,
                CloseButton = close,
                RewardController = RewardCells.Controller,
                BuyButton = offer.Buy,
                PriceLabel = offer.Price,
                RoyalNoAdsRewardContainer = offer.Bonus,
            });

    /// <summary>
    /// The daily label exists only in this offer's terms, so OfferCard knows nothing of it and
    /// leaves Daily null. The with expression puts it in afterwards, which is why the panels may
    /// write Daily! for a basic offer but not for a royal one.
    /// </summary>
    static SceneObject Basic(out OfferCardParts offer)
    {
        var card = OfferCard(Ads.NoAdsProduct, "no_ads", out offer, Note("UI.NoAds.Basic"), Note(out var daily));
        offer = offer with { Daily = daily };
        return card;
    }

    static SceneObject Royal(string productId, out OfferCardParts offer) =>
        OfferCard(productId, "crown", out offer, Note("UI.NoAds.Royal"));

    static SceneObject OfferCard(string productId, string icon, out OfferCardParts offer, params ReadOnlySpan<SceneObject> terms)
    {
        // The terms go between the heading and the bonus row. That row is made empty and handed
        // out as the container for the rewards. The heading's key comes from the product id, so an
        // id without a "Product." text has no name to show here.
        var card = Card(
        [
            Row(Icon(icon), Heading($"Product.{productId}")),
            .. terms,
            Row().Tight().As(out var bonus),
            Button(out var buy, Tone.Gold, Caption(out var price)),
        ]);
        offer = new(buy, price, bonus);
        return card.Wide();
    }

    /// <summary>What a panel's rules need of one offer's card.</summary>
    sealed record OfferCardParts(Button Buy, Label Price, SceneObject Bonus, Label? Daily = null);
}
