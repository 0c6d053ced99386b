/*
 * Builds the widgets for plain orders and for the tavern, both on an OrderCard. The card supplies
 * the bubble and its block of references; the methods here add what differs and put the context
 * component on the card's root.
 */
using static Valdrenn.Content.UiKit;

namespace Valdrenn.Content;

/// <summary>The widgets of orders that build nothing.</summary>
static class OrderWidgets
{
    public static SceneObject Plain()
    {
        var card = new OrderCard();
        return card.Root.With(new OrderContextUI
        {
            Card = card.Block, Container = card.Container, OverlapRectCheck = card.Outline, DontOverlap = true,
            RVSkip = AddAdSkip(card),
        });
    }

    public static SceneObject Tavern()
    {
        var card = new OrderCard();
        // The arrow goes into the same row that receives the order lines, and is there before any
        // line is made from the template.
        card.Block.OrderComponentParent.Holding(OrderViews.Leads());
        // The tavern's mixed order has no level of its own, and its widget never writes one.
        card.Block.OrderLevelContainer.SetActive(false);
        return card.Root.With(new TavernContextUI
        {
            Card = card.Block, Container = card.Container, OverlapRectCheck = card.Outline, DontOverlap = true,
            RVSkip = AddAdSkip(card), ItemComponentTemplate = OrderViews.Reward,
            IdleContainer = card.AddIdleMark(Icon(ItemIds.WorkerContract, 76)),
        });
    }

    /// <summary>
    /// Changes the card as well as returning the button, so call it once per card; a second call
    /// would add a second button beside the gem skip.
    /// </summary>
    static Button AddAdSkip(OrderCard card)
    {
        card.AddAction(Box(OrderCard.AdButton(out var button, "UI.Widget.Fill")));
        return button;
    }
}
