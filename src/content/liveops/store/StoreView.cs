/*
 * Assembles the store panel, its HUD button and the subscription dialog, and adds the scenes of
 * NoAdsViews. PanelAndButton builds the cells from StoreCells first, wraps them in a scrolling
 * panel, and then attaches the controller that ties panel, button and packs together. That order
 * matters, since the controller's pack list is gathered from the finished shelves. The ad-skip
 * counter and the coupon controller are each made once and shared.
 */
using static Valdrenn.Content.StoreCells;
using static Valdrenn.Content.UiKit;

namespace Valdrenn.Content;

/// <summary>The store, shelf by shelf.</summary>
public static class StoreView
{
    /// <summary>
    /// The store and all that goes with it. It comes early in a scene, as it names the products of the lasting boosts.
    /// </summary>
    public static Scene Build() => [.. PanelAndButton(), SubscriptionTerms(), .. NoAdsViews.Build()];

    static Scene PanelAndButton()
    {
        // Built before the shelves because the NoAds entry needs its counter, though the line
        // itself is placed later, in the panel's top row.
        var skipLine = Row(Icon("no_ads", Theme.SmallIcon), Note(out var skipText)).Tight();
        // Add returns the new component, where With returns the object. This one instance goes to
        // both NoAds and the panel's controller.
        var skips = skipLine.Add(new DailyRVSkipCount { RVSkipText = skipText });
        // Called ahead of the column because its two results go to opposite ends: the gift comes
        // first and the royal entry last. Called in its place at the end, it would assign
        // dailyGift too late for the first line.
        var royal = Royal(out var dailyGift);
        // The order here is the order on screen. Three shelves are caught with As because the
        // category map below needs their rects. Range starts at 1, as GemPack expects, and the ad
        // tile follows the last pack in the same grid.
        var shelves = Column(
            dailyGift,
            Shelf("Villagers",
                VillagerChest("villager_chest"),
                Grid(2,
                    Villagers("worker_pack_1", forGems: true, "worker_1", "worker_2"),
                    Villagers("worker_contract_0", forGems: false, "worker_5", "worker_6", "worker_7")).Wide(),
                Subscription()).As(out var villagers),
            Shelf("Gear",
                KingChest("king_chest"),
                GearChest("gear_chest"),
                BigChest("big_chest"),
                Grid(2, SingleGear("daily_rare_gear", Rarity.Rare), SingleGear("daily_epic_gear", Rarity.Epic)).Wide()),
            Shelf("Supplies", Grid(3, Blueprints("blueprint_pack"), Potions("potion_pack"), Supplies("resource_pack")).Wide())
                .As(out var supplies),
            Shelf("Gems",
                Coupon(out var coupon),
                Grid(3, [.. Enumerable.Range(1, ProductCatalog.GemPacks).Select(GemPack), GemsForAnAd("gem_ad_pack")]).Wide(),
                MegaGift("ad_mega_gift")).As(out var gems),
            Shelf("Favours", HarvestBoost(), BoosterBoost(), ArmyBoost()),
            Shelf("Peace", NoAds(skips), royal)).Spaced(2 * Theme.Gap).Padded(4, Theme.SmallGap);

        // The button carries two marks, a small gift badge and a pulsing key badge that starts
        // inactive. The key badge's icon is created without a name and handed to the controller
        // along with it.
        var button = HudButton(out var open, "store", "UI.Shop.Title", Tone.Gold).Holding(
            Badge().As(out var giftBadge),
            Box(Surface(Shapes.Dot(Tone.Danger)).Covering(), Icon(out var keyIcon, 56))
                .Square(80).Straddling(Anchors.TopRight, -12, -10).LyingOnParent().Pulsing().Inactive().As(out var keyBadge));

        var panel = Panel(out var container,
            Title("UI.Shop.Title", Tone.Gold),
            CloseButton(out var close),
            Row(skipLine, Spacer(), Counter(GemIcon, out var wallet)).Wide(),
            // Hung from their tops: a category that the store glides to comes to rest a little below the list's top.
            Scrolling(out var list, shelves).Pivoted(Anchors.Top));
        // The coupon controller is attached to the panel, not to its banner, which starts
        // inactive. The pack search includes inactive objects, so packs on hidden cells are listed
        // too. To add a category, catch its shelf with As and give it a line in StoreCategoryMaps.
        panel.Named("Store").With(coupon, new StorePanelController
        {
            Container = container.Owner,
            AnimationTime = 0.2f,
            CloseButton = close,
            HCtext = wallet,
            PackControllers = [.. shelves.GetAllInChildren<PackController>(includeInactive: true)],
            DailyRVSkipCount = skips,
            CouponController = coupon,
            StoreHUDButton = open,
            HUDNotification = keyBadge,
            HUDNotificationIcon = keyIcon,
            HUDSmallNotification = giftBadge,
            ScrollListContainer = list,
            StoreCategoryMaps =
            [
                new(StoreCategory.GemPack, gems.Rect),
                new(StoreCategory.Blueprints, supplies.Rect),
                new(StoreCategory.Workers, villagers.Rect),
            ],
        });
        // With adds to the panel in place, so the panel returned here already carries its
        // controllers.
        return [panel, button.Docked(Dock.BottomLeft, order: 100)];
    }

    /// <summary>
    /// The name completes a text key: "Gear" reads "UI.Shop.Shelf.Gear". With the pivot at the top,
    /// the shelf's rect is positioned by its upper edge, whatever its height.
    /// </summary>
    static SceneObject Shelf(string name, params ReadOnlySpan<SceneObject> cells) =>
        Column([Row(Divider().Growing(), Heading($"UI.Shop.Shelf.{name}"), Divider().Growing()).Wide(), .. cells])
            .Spaced(Theme.SmallGap).Wide().Pivoted(Anchors.Top);

    static SceneObject Coupon(out HCCouponController coupon)
    {
        var banner = Row(Icon("gift").Pulsing(), Number(out var title).Growing(), Amount("clock", out var timer))
            .Padded(32, 16, 30).On(Shapes.Plate(Tone.Magic)).Wide().Inactive();
        // Created but not attached here; the caller has to add it to an object, as PanelAndButton
        // does with the panel.
        coupon = new() { CouponNode = banner, TitleLabel = title, CountdownTimer = timer };
        return banner;
    }

    /// <summary>
    /// Takes its title from the same product id as the Subscription entry. The body text is fixed
    /// by key, while the price and the closing note are blank labels for the controller.
    /// </summary>
    static SceneObject SubscriptionTerms() =>
        Dialog(out var container,
                Title($"Product.{StaminaSubscriptionController.ProductId}", Tone.Gold),
                CloseButton(out var close),
                Box(Rays(420), Icon("worker", 220)),
                Body("UI.Shop.Subscription"),
                Button(out var buy, Tone.Gold, Caption(out var price)),
                Note(out var terms))
            .With(new StaminaSubscriptionPanel
            {
                Container = container.Owner,
                AnimationTime = 0.2f,
                CloseButton = close,
                PurchaseButton = buy,
                PriceLabel = price,
                DescriptionLabel = terms,
            });
}
