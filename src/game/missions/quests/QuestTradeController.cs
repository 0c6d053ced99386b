namespace Valdrenn.Missions;

/// <summary>The order of a trade quest. Its deliveries are saved with the quest's location.</summary>
public sealed class QuestTradeController : OrderController
{
    string locationId = "";

    public required OrderBox OrderBox { get; init; }

    protected override string OrderKey => QuestLocation.OrderKeyOf(locationId);

    public void Initialize(QuestData data, string locationId)
    {
        this.locationId = locationId;
        List<Order> target = [.. data.orders.Select(line => new Order { itemId = line.id, targetAmount = line.amount })];
        InitOrder(target, orderUnlockLevel: 0, orderLevel: 0, data.title ?? "");
        OrderBox.Init(this);
    }
}
