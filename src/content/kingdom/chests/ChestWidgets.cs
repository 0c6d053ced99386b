using static Valdrenn.Content.UiKit;

namespace Valdrenn.Content;

public static class ChestWidgets
{
    public const string Marker = "chest_context_ui";
    public const string Offer = "rv_chest_context_ui";
    public const string Gear = "gear_chest_context_ui";
    public const string Sale = "iap_chest_context_ui";

    public static IEnumerable<ContextUIMap> Rows() =>
        [new(Marker, MarkerView), new(Offer, OfferView), new(Gear, GearView), new(Sale, SaleView)];

    static SceneObject MarkerView() => MarkerWidgets.Notice("chest", out var container, out var pointer, out var turning)
        .With(new ChestContextUI
        {
            // A chest's notice steps aside from the cards that open around it, and none steps aside for it.
            Container = container, DontOverlap = true, IgnoreOverlap = true, OverlapRectCheck = container.Rect,
            OutOfIndicatorPos = pointer, OutOfIndicatorRot = turning,
        });

    static SceneObject GearView() =>
        Widget(out var container,
            HangingCard(width: 600,
                Ribbon(Tone.Gold, Tag("UI.Chest.Gear")), Row().As(out var icons), PriceButton(out var gems, out var price))
                .As(out var active))
        .With(new GearChestContextUI
        {
            // The card hangs under the king, who stands in it: the bubbles around step aside from it, and it stays.
            Container = container, OverlapRectCheck = active.Rect, ActiveContainer = active, IconContainer = icons,
            RewardController = RewardCells.Small,
            HCButton = gems, HCCost = price,
        });

    static SceneObject SaleView() =>
        Widget(out var container,
            Bubble(
                Ribbon(Tone.Gold, Tag("Product.royal_treasure")),
                Row().As(out var rewards),
                Button(out var buy, Tone.Go, Caption(out var price))))
        .With(new ChestIAPContextUI
        {
            Container = container, DontOverlap = true, OverlapRectCheck = container.Rect, RewardContainer = rewards, RewardController = RewardCells.Controller,
            PurchaseButton = buy, Price = price,
        });

    static SceneObject OfferView() =>
        Widget(out var container,
            Box(Bubble(Icon("gift", 76)).Bobbing()).As(out var idle),
            HangingCard(width: 640,
                Ribbon(Tone.Magic, Tag("UI.Chest.Title")),
                Row().As(out var icons),
                AdButton(out var ad, "UI.Chest.Open"),
                Button(out var free, "UI.Chest.Free", Tone.Go),
                PriceButton(out var gems, out var price)).As(out var active))
        .With(new RVChestContextUI
        {
            // Idle, the gift steps aside from the king and the cards and bubbles around it; they keep their places, as it
            // lands wherever he goes. Its card opens under the king, who stands in it, and there keeps still, where the
            // idle gift left it.
            Container = container, DontOverlap = true, IgnoreOverlap = true, OverlapRectCheck = idle.Rect, IdleContainer = idle, ActiveContainer = active, IconContainer = icons,
            ResourceIconTemplate = OrderViews.Line, BoosterIconTemplate = BoosterViews.Token,
            RVButton = ad, FreeButton = free, HCButton = gems, HCCost = price,
        });
}
