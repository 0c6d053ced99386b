using static Valdrenn.Content.UiKit;

namespace Valdrenn.Content;

/// <summary>The HUD's no-ads buttons and the three panels that sell it.</summary>
public static class NoAdsViews
{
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
                Offers = [offer],
            });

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
                Offers = [basic, royal],
            });

    static SceneObject UpgradePanel() =>
        Dialog(out var container, Title("UI.NoAds.Title", Tone.Gold), CloseButton(out var close),
            Royal(Ads.RoyalUpgradeProduct, out var offer))
            .With(new UpgradeRoyalNoAdsPanelController
            {
                Container = container.Owner,
                AnimationTime = FadeSeconds,
                CloseButton = close,
                Offers = [offer],
            });

    static SceneObject Basic(out NoAdsOffer offer)
    {
        var card = OfferCard(Ads.NoAdsProduct, "no_ads", Ads.NoAdsProduct, out offer, Note("UI.NoAds.Basic"),
            Note(out var daily));
        offer = offer with { DailyRVText = daily };
        return card;
    }

    static SceneObject Royal(string productId, out NoAdsOffer offer) =>
        OfferCard(productId, "crown", Ads.RoyalNoAdsProduct, out offer, Note("UI.NoAds.Royal"));

    static SceneObject OfferCard(
        string productId, string icon, string bonusId, out NoAdsOffer offer, params ReadOnlySpan<SceneObject> terms)
    {
        var card = Card(
        [
            Row(Icon(icon), Heading($"Product.{productId}")),
            .. terms,
            StoreCells.Bonus(bonusId),
            Button(out var buy, Tone.Gold, Caption(out var price)),
        ]);
        offer = new(productId, buy, price);
        return card.Wide();
    }
}
