/*
 * Lets the location it is given be force-selected while the vessel lies there, and attaches the
 * vessel's context UI where the owner has an attacher.
 */
namespace Valdrenn.WorldMap;

/// <summary>A trade vessel at anchor on the map.</summary>
public sealed class WorldTradeVesselInstance : Component
{
    public TradeVesselData TradeVesselData { get; private set; } = new();
    public ExplorableLocationController? Tile { get; private set; }

    public void Setup(TradeVesselData data, ExplorableLocationController location)
    {
        (TradeVesselData, Tile) = (data, location);
        location.CanForceSelect = true;
        Owner.Get<ContextUIAttacher>()?.AttachContextUI();
    }

    protected override void OnRemove()
    {
        // A tile already gone is left alone.
        if (Tile is { IsAlive: true } tile)
            tile.CanForceSelect = false;
    }
}
