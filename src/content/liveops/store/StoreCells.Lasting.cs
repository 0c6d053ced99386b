/*
 * Builds the store's wide entries for lasting purchases, the daily gifts and the subscription. A
 * method first lays out its entry, catching the buttons and labels through out variables, and then
 * gives them to the controller that it attaches. The boosts, the ad-free offer and the royal offer
 * go through Keepsake, which adds a price button and an owned mark; the other entries call Entry
 * and bring their own buttons. Royal alone makes two entries that share one controller.
 */
using static Valdrenn.Content.UiKit;

namespace Valdrenn.Content;

// What is bought once and kept, and the gifts.
public static partial class StoreCells
{
    /// <summary>
    /// Keepsake runs before the argument of With, so sale is filled when the controller's
    /// properties read it. The not-purchased side is the object that owns the button, so the whole
    /// button can be swapped for the owned mark.
    /// </summary>
    public static SceneObject HarvestBoost() =>
        Keepsake(ProductCatalog.HarvestBoost, "axe", out var sale, Blurb("UI.Shop.About.Harvest"))
            .With(new DoubleResourcePerHarvesPackController
            {
                IapId = ProductCatalog.HarvestBoost,
                IsNonConsumable = true,
                PurchaseButton = sale.Buy,
                PriceText = sale.Price,
                NotPurchasedContainer = sale.Buy.Owner,
                PurchasedContainer = sale.Owned,
            });

    /// <summary>
    /// The product id is given twice: Keepsake makes the heading key from it, and the controller
    /// takes it as IapId. Change both together, or the entry is titled as one product and wired to
    /// another.
    /// </summary>
    public static SceneObject BoosterBoost() =>
        Keepsake(ProductCatalog.BoosterBoost, "clock", out var sale, Blurb("UI.Shop.About.Boosters"))
            .With(new TripleBoostDurationPackController
            {
                IapId = ProductCatalog.BoosterBoost,
                IsNonConsumable = true,
                PurchaseButton = sale.Buy,
                PriceText = sale.Price,
                NotPurchasedContainer = sale.Buy.Owner,
                PurchasedContainer = sale.Owned,
            });

    /// <summary>
    /// The blurb has no text key. Its label goes to the controller as PercentageLabel, so the line
    /// stays without wording from here.
    /// </summary>
    public static SceneObject ArmyBoost() =>
        Keepsake(ProductCatalog.ArmyBoost, "troops", out var sale, Blurb(out var cut))
            .With(new DoubleArmyPowerPackController
            {
                IapId = ProductCatalog.ArmyBoost,
                IsNonConsumable = true,
                PurchaseButton = sale.Buy,
                PriceText = sale.Price,
                NotPurchasedContainer = sale.Buy.Owner,
                PurchasedContainer = sale.Owned,
                PercentageLabel = cut,
            });

    /// <summary>
    /// The caller supplies skips because the store panel's controller must hold the same counter.
    /// The second blurb and the reward row are built blank and handed over with the reward
    /// controller.
    /// </summary>
    public static SceneObject NoAds(DailyRVSkipCount skips) =>
        Keepsake(Ads.NoAdsProduct, "no_ads", out var sale, Blurb("UI.NoAds.Basic"), Blurb(out var daily),
                Row().Tight().As(out var rewards))
            .With(new NoAdsPackController
            {
                IapId = Ads.NoAdsProduct,
                IsNonConsumable = true,
                PurchaseButton = sale.Buy,
                PriceText = sale.Price,
                DailyRVText = daily,
                DailyRVSkipCount = skips,
                RewardController = RewardCells.Controller,
                RewardContainer = rewards,
            });

    /// <param name="dailyGift">An entry of its own, for the top of the list.</param>
    public static SceneObject Royal(out SceneObject dailyGift)
    {
        // Built first because the royal controller below takes it as DailyCollectContainer. It
        // gets no controller of its own, so the caller has to place it in the scene beside the
        // returned entry.
        dailyGift = Entry("royal_gift", "gift",
            Row().Tight().As(out var dailyRewards),
            Actions(SmallButton(out var collect, "UI.Shop.Collect"), Done("UI.Shop.Tomorrow").As(out var collected)));
        // The two reward rows must not be mixed up: rewards belongs to the purchase and sits in
        // this entry, while dailyRewards sits in the gift's entry.
        return Keepsake(Ads.RoyalNoAdsProduct, "crown", out var sale, Blurb("UI.NoAds.Royal"),
                Row().Tight().As(out var rewards))
            .With(new RoyalNoAdsPackController
            {
                IapId = Ads.RoyalNoAdsProduct,
                IsNonConsumable = true,
                PurchaseButton = sale.Buy,
                PriceText = sale.Price,
                NotPurchasedContainer = sale.Buy.Owner,
                PurchasedContainer = sale.Owned,
                DailyCollectContainer = dailyGift,
                DailyCollectButton = collect,
                DailyCollectionDoneContainer = collected,
                DailyCollectFakeButtonContainer = collect.Owner,
                RewardController = RewardCells.Controller,
                RewardContainer = rewards,
                DailyRewardContainer = dailyRewards,
            });
    }

    /// <summary>
    /// One id serves as title key, offer id of the bonus row and product id. No price is shown, so
    /// the collect button stands in as PurchaseButton. Blurb and bar share one column, which lets
    /// ActiveContainer cover both at once.
    /// </summary>
    public static SceneObject MegaGift(string id) =>
        Entry(id, "gift",
                Bonus(id),
                Column(Blurb("UI.Shop.About.MegaGift"), Bar(out var bar, out var progress)).Tight().Wide().As(out var watching),
                Actions(SmallButton(out var collect, "UI.Shop.Collect"), Done("UI.Shop.Tomorrow").As(out var collected)))
            .With(new AdMegaGiftPackController
            {
                IapId = id,
                PurchaseButton = collect,
                NotPurchasedContainer = collect.Owner,
                PurchasedContainer = collected,
                ActiveContainer = watching,
                ProgressBar = bar,
                ProgressLabel = progress,
            });

    /// <summary>
    /// The button given as PurchaseButton reads as details and shows no price; price and buy button
    /// are in the dialog that StoreView.SubscriptionTerms builds for the same ProductId.
    /// </summary>
    public static SceneObject Subscription() =>
        Entry(StaminaSubscriptionController.ProductId, "worker",
                Blurb("UI.Shop.Subscription"),
                Actions(SmallButton(out var details, "UI.Shop.Details", Tone.Gold),
                    Done("UI.Shop.Subscribed").As(out var subscribed)))
            .With(new StaminaSubscriptionPack
            {
                IapId = StaminaSubscriptionController.ProductId,
                PurchaseButton = details,
                StaminaSubActive = subscribed,
                StaminaSucUnactive = details.Owner,
            });

    static SceneObject Keepsake(
        string id, string icon, out (Button Buy, Label Price, SceneObject Owned) sale, params ReadOnlySpan<SceneObject> details)
    {
        // The buy button and the owned mark share one row. Done returns its mark inactive, so a
        // new entry starts with just the button showing.
        var actions = Actions(Price(out var buy, out var price, forGems: false), Done("UI.Shop.Owned").As(out var owned));
        sale = (buy, price, owned);
        // The actions go after the details and so end the column. NoAds passes three details,
        // which makes five lines: heading, two blurbs, reward row, actions.
        return Entry(id, icon, [.. details, actions]);
    }
}
