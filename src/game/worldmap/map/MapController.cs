namespace Valdrenn.WorldMap;

/// <summary>What the player has opened of the world map.</summary>
public sealed class MapController : SceneSingleton<MapController>
{
    HashSet<uint> ExploredRegions => field ??= Load("exploredRegions");
    HashSet<uint> VisitedTiles => field ??= Load("visitedTiles");

    public bool IsRegionExplored(uint id) => ExploredRegions.Contains(id);

    public bool IsTileVisited(uint id) => VisitedTiles.Contains(id);

    static HashSet<uint> Load(string key) => [.. Database.Instance.GetData<uint[]>(key, [])];
}
