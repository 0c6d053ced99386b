namespace Valdrenn.WorldMap;

/// <summary>One hex of the world map.</summary>
public class TileController : ExplorableLocationController
{
    public RegionController? Region { get; init; }

    public override bool IsExplored() => MapController.Required.IsTileVisited(UniqueID.ID) && IsUnlocked();

    public virtual bool IsUnlocked() => IsRegionExplored();

    public bool IsRegionExplored() => Region?.IsExplored() ?? true;
}
