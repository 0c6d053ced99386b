/*
 * Builds the store's upright tiles for gems, blueprints, potions, supplies, villagers and single
 * pieces of gear. A method makes a picture and a button, frames them with Tile, and attaches a
 * pack controller that receives the labels caught on the way. Amounts and prices are left blank
 * here for that reason. Where a tile can be paid in gems, the look of its price and the
 * controller's IsHCPurcheasable have to agree.
 */
using static Valdrenn.Content.UiKit;

namespace Valdrenn.Content;

public static partial class StoreCells
{
    /// <summary>
    /// Row size - 1 belongs to the pack of that size. StoreView asks for sizes 1 to
    /// ProductCatalog.GemPacks, so raising that count past these six rows makes GemPack throw. A
    /// row holds one to three icons, as Heap places no more.
    /// </summary>
    static readonly string[][] GemHeaps =
    [
        [GemIcon], [GemIcon, GemIcon], [GemIcon, GemIcon, GemIcon],
        ["bag", GemIcon, GemIcon], ["chest_epic", GemIcon, GemIcon], ["vault", GemIcon, GemIcon],
    ];

    /// <param name="size">From 1.</param>
    public static SceneObject GemPack(int size)
    {
        // Size 4 gives "gem_pack_4" and row 3, the heap with the bag in front. The id is both the
        // title key and the product id.
        var id = $"gem_pack_{size}";
        // The struck-out amount heads the picture, over the amount that the coupon makes of it. The first purchase's bonus
        // comes on top of that amount, and sits on its corner: read beside the struck-out one, it would seem their sum.
        var picture = Counted(Heap(GemHeaps[size - 1]), out var amount).Sized(height: 290).Holding(
            Box(SmallFigure(out var plain), Surface(null).Tinted(Tone.Danger.Main).Sized(height: 6).Wide()).Pinned(Anchors.Top)
                .As(out var struckOut),
            Chip(Tone.Danger, Tag(out var bonus)).Straddling(Anchors.BottomRight, x: -60, y: 95).LyingOnParent()
                .As(out var firstTime));
        // The struck-out amount and the bonus chip are handed over as containers of their own, so
        // each can be shown or hidden without touching the main amount.
        return Tile(id, picture, Price(out var buy, out var price, forGems: false)).With(new HCPackController
        {
            IapId = id,
            PurchaseButton = buy,
            PriceText = price,
            AmountText = amount,
            LowerAmountText = plain,
            CouponContainer = struckOut,
            FirstTimeContainer = firstTime,
            FirstTimeText = bonus,
        });
    }

    /// <summary>
    /// One button carries two faces, handed over as RVButton and FreeButton. Both read the same
    /// free text; the ad icon is what tells them apart. The taken mark starts inactive in the
    /// button's box.
    /// </summary>
    public static SceneObject GemsForAnAd(string id) =>
        Tile(id, Counted(Heap(GemIcon, "gift"), out var amount), Box(
                SmallButton(out var take, Tone.Gold, ForAnAd().As(out var ad), Tag("UI.Shop.Free").As(out var free)),
                Done("UI.Shop.Tomorrow").As(out var taken)))
            .With(new HCRVPackController
            {
                IapId = id,
                PurchaseButton = take,
                NotPurchasedContainer = take.Owner,
                PurchasedContainer = taken,
                Amount = amount,
                RVButton = ad,
                FreeButton = free,
            });

    /// <summary>
    /// Price offers a single face, so the button is put together here with three: gems, ad and
    /// free. The controller gets each as a container, along with the flags that allow gems and ads.
    /// </summary>
    public static SceneObject Blueprints(string id) =>
        Tile(id, Counted(Heap("blueprint_weapon", "blueprint_armor", "blueprint_helmet"), out var amount),
            SmallButton(out var buy, Tone.Go,
                Amount(GemIcon, out var price).As(out var gems), ForAnAd().As(out var ad), Tag("UI.Shop.Free").As(out var free)))
            .With(new BlueprintPackController
            {
                IapId = id,
                IsHCPurcheasable = true,
                CanRV = true,
                PurchaseButton = buy,
                PriceText = price,
                Amount = amount,
                HCContainer = gems,
                RVContainer = ad,
                FreeContainer = free,
            });

    /// <summary>
    /// The forGems argument and IsHCPurcheasable say the same thing to the tile and to the
    /// controller, so change them as a pair.
    /// </summary>
    public static SceneObject Potions(string id) =>
        Tile(id, Counted(Heap("potion", "potion", "potion"), out var amount), Price(out var buy, out var price, forGems: true))
            .With(new PotionPackController
            {
                IapId = id,
                IsHCPurcheasable = true,
                PurchaseButton = buy,
                PriceText = price,
                AmountText = amount,
            });

    /// <summary>
    /// The item ids double as icon names. Wood comes first and so lies in front; a single amount
    /// label stands for the three goods.
    /// </summary>
    public static SceneObject Supplies(string id) =>
        Tile(id, Counted(Heap(ItemIds.Wood, ItemIds.Stone, ItemIds.Fruit), out var amount),
            Price(out var buy, out var price, forGems: true))
            .With(new ResourcePackController
            {
                IapId = id,
                IsHCPurcheasable = true,
                PurchaseButton = buy,
                PriceText = price,
                AmountText = amount,
            });

    /// <summary>
    /// Pass one to three faces. Heap treats other counts as three: an empty list throws, and a
    /// fourth face is ignored.
    /// </summary>
    public static SceneObject Villagers(string id, bool forGems, params string[] faces)
    {
        var tile = Tile(id, Counted(Heap(faces), out var amount), Price(out var buy, out var price, forGems));
        // A single forGems argument sets both the button's look and this flag, so the two cannot
        // drift apart.
        return tile.With(new WorkerPopulationPackController
        {
            IapId = id,
            IsHCPurcheasable = forGems,
            PurchaseButton = buy,
            PriceText = price,
            AmountText = amount,
        });
    }

    public static SceneObject SingleGear(string id, Rarity rarity)
    {
        // Made ahead of the tile because it is used twice: as the picture, and as the source of
        // the GearHolder that the controller needs. RewardCells.Controller must therefore be ready
        // when the store is built.
        var piece = RewardCells.Controller.GearRewardComponentTemplate();
        // The heading is made without a key and its label passed on as Title, so this tile, unlike
        // those titled from their product id, gets its name from the controller.
        return Tile(TileName(out var name), piece,
            Column(Note("UI.Shop.TodayOnly"), Price(out var buy, out var price, forGems: true)).Tight())
            .With(new SingleGearPackController
            {
                IapId = id,
                IsHCPurcheasable = true,
                PurchaseButton = buy,
                PriceText = price,
                Rarity = rarity,
                GearHolder = piece.Require<GearHolder>(),
                Title = name,
            });
    }
}
