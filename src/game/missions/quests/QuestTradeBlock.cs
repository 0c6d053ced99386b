/*
 * Builds the rows of a trade's order and watches it until it is full. Follow must come before the
 * first RefreshOrder, which does nothing without a quest and a trade controller. After that, order
 * updates and language changes run RefreshOrder, and this is where the quest gets completed. New
 * stacks in the inventory refresh the rows only.
 */
namespace Valdrenn.Missions;

/// <summary>What a trade quest's widget shows of its order. It completes the quest when that is full.</summary>
public sealed class QuestTradeBlock : Component
{
    readonly List<OrderComponent> orderComponents = [];
    QuestData? questData;
    QuestTradeController? tradeController;

    public required SceneObject ContainerTrade { get; init; }
    public required Label OrderName { get; init; }
    public required Slider ActivationBar { get; init; }
    public required Template OrderComponentTemplate { get; init; }
    public required Template RewardComponentTemplate { get; init; }

    /// <summary>The open lines go before what it already holds, and the rewards after.</summary>
    public required SceneObject OrderComponentParent { get; init; }

    public void Follow(QuestData quest, QuestTradeController trade)
    {
        (questData, tradeController) = (quest, trade);
        foreach (var line in trade.CachedCurrentOrder)
        {
            var row = OrderComponentTemplate.Instantiate<OrderComponent>(OrderComponentParent);
            // Each row goes to the very front, so lines A, B, C end up in the order C, B, A.
            row.Owner.SetAsFirstSibling();
            row.Init(line);
            orderComponents.Add(row);
        }
        foreach (var reward in quest.rewards)
            RewardComponentTemplate.Instantiate<ItemComponent>(OrderComponentParent).Init(reward.id, reward.amount);
        trade.onOrderUpdate += OnOrderUpdate;
    }

    public void UpdateActivation()
    {
        if (tradeController is not { OrderBox: var box })
            return;
        // The bar hides at zero, so it appears only while the box has some activation to show.
        ActivationBar.Value = box.GetActivationPerc();
        ActivationBar.Owner.SetActive(ActivationBar.Value > 0);
        box.UpdateFillContainer();
    }

    protected override void OnCreate()
    {
        InventoryController.Instance.onStackAdded += OnStackAdded;
        LocalizationService.onLanguageChange += RefreshOrder;
    }

    // Not before the first frame: completing a quest starts others, and the scene's running ones must be in place by then.
    protected override void OnBegin() => RefreshOrder();

    protected override void OnRemove()
    {
        InventoryController.Instance.onStackAdded -= OnStackAdded;
        LocalizationService.onLanguageChange -= RefreshOrder;
    }

    /// <summary>
    /// Having goods is not delivering them, so there is no check for a full order here.
    /// </summary>
    void OnStackAdded(string itemId, int amount) => orderComponents.ForEach(row => row.Refresh());

    void OnOrderUpdate(OrderController trade, Order served)
    {
        orderComponents.Find(row => row.Order == served)?.PunchScale();
        RefreshOrder();
    }

    void RefreshOrder()
    {
        if (questData is null || tradeController is null)
            return;
        OrderName.Text = DataLoader.Instance.GetLocalized(tradeController.OrderName);
        foreach (var row in orderComponents)
        {
            // A filled line disappears; a row without an order is hidden too, because null does
            // not equal false.
            row.Owner.SetActive(row.Order?.IsFilled() == false);
            row.Refresh();
        }
        // This can run again for an order that is already full. CompleteQuest ignores a quest that
        // is no longer among the started ones, so the rewards are not paid twice.
        if (tradeController.IsOrderFull())
            QuestController.Required.CompleteQuest(questData);
    }
}
