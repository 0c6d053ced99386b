namespace Valdrenn.WorldMap;

/// <summary>A tile or a region of the world map.</summary>
public abstract class ExplorableLocationController : HighlightableObject
{
    public UniqueID UniqueID => field ??= Owner.Require<UniqueID>();

    public abstract bool IsExplored();
}
