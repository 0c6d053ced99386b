namespace Valdrenn.Foundation;

/// <summary>One line of an order. It is saved under these names.</summary>
public sealed class Order
{
    public required string itemId { get; init; }
    public int targetAmount { get; set; }
    public int currentAmount { get; set; }

    public bool IsFilled() => currentAmount >= targetAmount;

    /// <summary>Takes a delivery, up to the target. False when the line is for another item or is filled.</summary>
    public bool Add(string itemId, int amount)
    {
        if (itemId != this.itemId || IsFilled())
            return false;
        currentAmount = Math.Min(currentAmount + amount, targetAmount);
        return true;
    }
}
