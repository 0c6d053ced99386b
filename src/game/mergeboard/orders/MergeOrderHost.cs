namespace Valdrenn.MergeBoard;

/// <summary>
/// Keeps an order on the board: the first at once, and the next whenever one completes, going through the order rules in
/// turn. It pays nothing and keeps nothing.
/// </summary>
public sealed class MergeOrderHost : Component
{
    int next;

    protected override void OnBegin()
    {
        OrderPlatformManager.Required.onOrderComplete += StartNext;
        StartNext();
    }

    protected override void OnRemove()
    {
        if (OrderPlatformManager.Instance is { } orders)
            orders.onOrderComplete -= StartNext;
    }

    void StartNext()
    {
        var rules = AssetSingleton<MergeGameConfig>.Instance.orders;
        if (rules.Count == 0)
            return;
        OrderPlatformManager.Required.OverrideOrders(rules[next % rules.Count].targetItemId, []);
        next++;
    }
}
