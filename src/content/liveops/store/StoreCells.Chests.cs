/*
 * Builds the store's cells for four kinds of chest. ChestEntry makes what they share, the texts
 * and the buttons for keys and for an ad, and returns those controls as ChestCellParts. Each
 * method adds its own price buttons and passes everything to the controller of its kind.
 */
using static Valdrenn.Content.UiKit;

namespace Valdrenn.Content;

public static partial class StoreCells
{
    public static SceneObject VillagerChest(string id) =>
        ChestEntry(id, "tavern", out var parts, Price(out var buy, out var price, forGems: true))
        .With(new VillagerChestPackController
        {
            IapId = id,
            IsHCPurcheasable = true,
            CanRV = true,
            Chest3DId = RewardPanelController.DefaultChest,
            GuaranteedTextString = "UI.Shop.Guarantee.Villager",
            PurchaseButton = buy,
            PriceText = price,
            Parts = parts,
        });

    public static SceneObject GearChest(string id) =>
        ChestEntry(id, "chest", out var parts, Price(out var buy, out var price, forGems: true)).With(new GearChestPackController
        {
            IapId = id,
            IsHCPurcheasable = true,
            CanRV = true,
            Chest3DId = RewardPanelController.DefaultChest,
            GuaranteedTextString = "UI.Shop.Guarantee.Rare",
            PurchaseButton = buy,
            PriceText = price,
            Parts = parts,
        });

    /// <summary>
    /// This chest has two gem prices, for one and for ten, each with its own button and label.
    /// CanRV is not set here, yet the ad button is still built and handed over in Parts.
    /// </summary>
    public static SceneObject BigChest(string id) =>
        ChestEntry(id, "chest_epic", out var parts,
                Price(out var buy, out var price, forGems: true),
                SmallButton(out var buyTen, Tone.Magic, Literal(TextRole.Tag, "x10"), Amount(GemIcon, out var priceOfTen)))
            .With(new BigGearChestPackController
            {
                IapId = id,
                IsHCPurcheasable = true,
                Chest3DId = "epic",
                GuaranteedTextString = "UI.Shop.Guarantee.Epic",
                PurchaseButton = buy,
                PriceText = price,
                Open10Button = buyTen,
                Open10CostText = priceOfTen,
                Parts = parts,
            });

    /// <summary>
    /// No prices are passed, so the cell has only the keys and ad buttons, and the controller gets
    /// no purchase button or price label.
    /// </summary>
    public static SceneObject KingChest(string id) =>
        ChestEntry(id, "chest_legendary", out var parts).With(new KingGearChestpackController
        {
            IapId = id,
            Chest3DId = "legendary",
            GuaranteedTextString = "UI.Shop.Guarantee.Legendary",
            Parts = parts,
        });

    static SceneObject ChestEntry(string id, string icon, out ChestCellParts parts, params ReadOnlySpan<SceneObject> prices)
    {
        // Built ahead of the entry so that the key controls and the badge are at hand for the
        // parts; in the row it comes first, then the ad, then the prices.
        var keys = SmallButton(out var useKeys, Tone.Neutral, Amount(out var keyIcon, out var keyCount))
            .Holding(Badge().As(out var badge));
        var entry = Entry(id, icon,
            Blurb($"UI.Shop.About.{id}"),
            Blurb(out var guarantee),
            Actions([keys, SmallButton(out var ad, Tone.Gold, ForAnAd()), .. prices]));
        // The order counts here: ad and useKeys are both buttons, and swapping them would make
        // each do the other's work.
        parts = new(guarantee, ad, useKeys, keyIcon, keyCount, badge);
        return entry;
    }
}
