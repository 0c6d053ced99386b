namespace Valdrenn.WorldMap;

/// <summary>
/// The campaign against the warlords, which lasts as long as the game runs. A warlord is discovered when his tile is
/// explored; the last one is known from the start.
/// </summary>
public sealed class WarlordController
{
    const string DiscoveredKey = "discovered_warlords";

    readonly HashSet<string> discoveredWarlords;

    WarlordController()
    {
        discoveredWarlords = [.. Database.Instance.GetData<string[]>(DiscoveredKey, []) ?? []];
        if (DataLoader.Instance.WarlordList is [.., var last])
            discoveredWarlords.Add(last.id);
    }

    public static WarlordController Instance => field ??= new();

    public bool IsDiscovered(WarlordData row) => discoveredWarlords.Contains(row.id);
}
