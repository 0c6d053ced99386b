namespace Valdrenn.Kingdom;

// The scene's nodes by item. A scene change empties the lists, and their keys stay for the process.
public partial class HarvestableController
{
    bool isRegisteredInCircle;

    /// <summary>The sheet rows of the nodes' items, taken at the first node of each.</summary>
    static readonly Dictionary<string, ItemData> CachedItemData = [];

    public static OrderedDictionary<string, List<HarvestableController>> HarvestableControllers { get; } = [];

    /// <summary>The nodes that have been ready at some time. They may be depleted or locked by now.</summary>
    public static OrderedDictionary<string, List<HarvestableController>> InCircleHarvestableControllers { get; } = [];

    /// <summary>
    /// The nearest node that can be harvested and that no worker has claimed. An empty id picks an item at random.
    /// </summary>
    public static HarvestableController? GetClosestHarvestable(Vector3 position, string id, bool inCircle)
    {
        var registry = Registry(inCircle);
        if (id == "" && registry.Count > 0)
            id = registry.GetAt(Rng.Range(0, registry.Count)).Key;
        if (!registry.TryGetValue(id, out var nodes))
            return null;

        HarvestableController? closest = null;
        var least = float.MaxValue;
        foreach (var node in nodes)
        {
            if (!node.IsAlive || node.IsWorkerTarget || !node.CanHarvest())
                continue;
            var distance = Vector3.DistanceSquared(node.Position, position);
            if (distance < least)
                (closest, least) = (node, distance);
        }
        return closest;
    }

    public static List<HarvestableController> GetHarvestableInRange(Vector3 position, float range, bool inCircle) =>
        [.. Registry(inCircle).Values.SelectMany(nodes => nodes)
            .Where(node => node.IsAlive && Vector3.DistanceSquared(node.Position, position) < range * range)];

    static OrderedDictionary<string, List<HarvestableController>> Registry(bool inCircle) =>
        inCircle ? InCircleHarvestableControllers : HarvestableControllers;

    void RegisterNode()
    {
        HarvestableControllers.TryAdd(Id, []);
        InCircleHarvestableControllers.TryAdd(Id, []);
        HarvestableControllers[Id].Add(this);
    }

    void RegisterInCircle()
    {
        if (!isRegisteredInCircle && InCircleHarvestableControllers.TryGetValue(Id, out var nodes))
        {
            isRegisteredInCircle = true;
            nodes.Add(this);
        }
    }

    void UnregisterNode()
    {
        HarvestableControllers.GetValueOrDefault(Id)?.Remove(this);
        InCircleHarvestableControllers.GetValueOrDefault(Id)?.Remove(this);
    }
}
