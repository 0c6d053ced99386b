namespace Valdrenn.MergeBoard;

/// <summary>Creates and destroys every merge item, and lists the live ones by id.</summary>
public sealed class ItemSpawnerManager : SceneSingleton<ItemSpawnerManager>
{
    // Ids in the order they were first used: workers look for work in that order.
    readonly OrderedDictionary<string, List<ItemInstance>> items = [];

    /// <summary>The ids that have been used, in the order of their first use.</summary>
    public IEnumerable<string> Ids => items.Keys;

    /// <summary>The live items of the id, in creation order.</summary>
    public List<ItemInstance> GetItems(string id)
    {
        if (!items.TryGetValue(id, out var list))
            items[id] = list = [];
        list.RemoveAll(item => !item.IsAlive);
        return list;
    }

    /// <summary>None for an id that no row has.</summary>
    public ItemInstance? SpawnItem(string id)
    {
        if (AssetSingleton<MergeGameConfig>.Instance.GetItem(id) is not { } row
            || AssetSingleton<ObjectTemplateMap>.Instance.GetTemplate(id) is not { } template)
            return null;
        var item = template.Instantiate<ItemInstance>();
        item.Initialise(row);
        GetItems(id).Add(item);
        return item;
    }

    public void DestroyItem(ItemInstance item)
    {
        GetItems(item.Item.id).Remove(item);
        GridManager.Instance?.RemoveFromGrid(item);
        item.Owner.Destroy();
    }

    /// <summary>Of equally far copies, the one made first.</summary>
    public ItemInstance? GetFurthestItemInstance(string id, Vector3 positon)
    {
        ItemInstance? furthest = null;
        var furthestDistance = float.MinValue;
        foreach (var item in GetItems(id))
        {
            if (!item.CanSelect())
                continue;
            var distance = Vector3.DistanceSquared(item.Position, positon);
            if (distance > furthestDistance)
                (furthest, furthestDistance) = (item, distance);
        }
        return furthest;
    }
}
