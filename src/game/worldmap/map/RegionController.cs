namespace Valdrenn.WorldMap;

/// <summary>A group of tiles that are opened together.</summary>
public sealed class RegionController : ExplorableLocationController
{
    public override bool IsExplored() => IsAlive && MapController.Instance is { } map && map.IsRegionExplored(UniqueID.ID);
}
