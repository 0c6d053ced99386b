/*
 * Holds the products for sale, each with its icon, in one table that is built once. The tower
 * floors are not written out here: they come from TowerViews.PaidFloors, so marking a floor as IAP
 * there adds its product, priced by FloorPrice.
 */
namespace Valdrenn.Content;

/// <summary>What the purchase service sells. A product's name is the text "Product." and its id.</summary>
public static class ProductCatalog
{
    /// <summary>
    /// Matches the entries "gem_pack_1" to "gem_pack_6", which count from 1. Nothing ties the two
    /// together, so change them as one.
    /// </summary>
    public const int GemPacks = 6;
    public const string HarvestBoost = "harvest_boost";
    public const string BoosterBoost = "booster_boost";
    public const string ArmyBoost = "army_boost";

    /// <summary>
    /// Floor prices follow the id's last digit: "worker_tower_1" costs 1.99 and "worker_tower_3"
    /// costs 4.99.
    /// </summary>
    public static IReadOnlyList<(Product Product, string Icon)> Entries { get; } =
    [
        (new(Ads.NoAdsProduct, 4.99f, ProductKind.NonConsumable), "no_ads"),
        (new(Ads.RoyalNoAdsProduct, 12.99f, ProductKind.NonConsumable), "crown"),
        (new(Ads.RoyalUpgradeProduct, 7.99f, ProductKind.NonConsumable), "crown"),
        (new(StaminaSubscriptionController.ProductId, 2.99f, ProductKind.Subscription), "worker"),
        (new("worker_contract_0", 1.99f), "worker_contract_0"),
        (new(HarvestBoost, 4.99f, ProductKind.NonConsumable), "axe"),
        (new(BoosterBoost, 2.99f, ProductKind.NonConsumable), "clock"),
        (new(ArmyBoost, 3.99f, ProductKind.NonConsumable), "troops"),
        (new("royal_treasure", 2.99f), "chest_legendary"),
        (new("tower_vault_chest", 1.99f), "chest_epic"),
        (new("gem_pack_1", 0.99f), UiKit.GemIcon),
        (new("gem_pack_2", 4.99f), UiKit.GemIcon),
        (new("gem_pack_3", 9.99f), UiKit.GemIcon),
        (new("gem_pack_4", 19.99f), UiKit.GemIcon),
        (new("gem_pack_5", 49.99f), UiKit.GemIcon),
        (new("gem_pack_6", 99.99f), UiKit.GemIcon),
        (new(OfferViews.StarterPack, 4.99f), "chest_epic"),
        (new(OfferViews.CombatPack, 0.99f), "heart"),
        (new(OfferViews.Bundle, 9.99f), "chest_legendary"),
        (new(OfferViews.BundleTimber, 2.99f), "plank"),
        (new(OfferViews.BundleStone, 2.99f), "brick"),
        .. TowerViews.PaidFloors.Select(floor => (new Product(floor, FloorPrice(floor)), "tower_token")),
    ];

    // The higher the floor, the dearer.
    static float FloorPrice(string floor) => floor[^1] switch { '1' or '2' => 1.99f, _ => 4.99f };

    /// <summary>
    /// Searches from the top and takes the first equal product; one that is not in the table makes
    /// First throw.
    /// </summary>
    public static string IconOf(Product product) => Entries.First(entry => entry.Product == product).Icon;
}
