namespace Valdrenn.Kingdom;

/// <summary>A trade in the making, as it is saved.</summary>
public sealed class ActiveTrade
{
    public string itemId { get; init; } = "";
    public int amount { get; init; } = 1;

    /// <summary>Seconds left; below 0 the trade is finished.</summary>
    public float time { get; set; }
}
