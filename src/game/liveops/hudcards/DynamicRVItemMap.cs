namespace Valdrenn.LiveOps;

/// <summary>A card of the HUD, how often it may come in a round, and how long it stays up.</summary>
public sealed class DynamicRVItemMap
{
    public required DynamicHUDRVItem DynamicHUDRVItem { get; init; }
    public int ShowCount { get; init; } = 1;
    public int ShowTime { get; init; } = 10;

    /// <summary>Times shown in the current round.</summary>
    public int currentShowCount { get; set; }
}
