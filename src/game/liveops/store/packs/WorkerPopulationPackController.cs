/*
 * Sells Row.rewardAmount villagers a unit: the label shows the amount for one, and a successful
 * purchase grants it times quantity, so 3 units of 10 give 30.
 */
namespace Valdrenn.LiveOps;

/// <summary>A number of common villagers.</summary>
public sealed class WorkerPopulationPackController : PackController
{
    public required Label AmountText { get; init; }

    public override void OnDisplay()
    {
        base.OnDisplay();
        AmountText.Text = Plus(Row.rewardAmount);
    }

    protected override void OnPurchaseResult(bool purchased, int quantity)
    {
        if (purchased)
            Grant(new RewardMap("worker", quantity * Row.rewardAmount));
        base.OnPurchaseResult(purchased, quantity);
    }
}
