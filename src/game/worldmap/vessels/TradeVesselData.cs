namespace Valdrenn.WorldMap;

/// <summary>A trade vessel of the day, as saved.</summary>
public sealed class TradeVesselData
{
    /// <summary>Its place in the day's list when it was made; who it is for the day.</summary>
    public int Index { get; set; }

    /// <summary>The tile where it lies.</summary>
    public uint TileUniqueId { get; set; }

    /// <summary>What it asks for.</summary>
    public List<Order> Orders { get; set; } = [];
}
