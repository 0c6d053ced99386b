using Newtonsoft.Json;

namespace Valdrenn.Kingdom;

/// <summary>Everything the player owns that is not a building: item counts, gear, unassigned workers and mounts.</summary>
public sealed partial class InventoryController
{
    const string HoldingsKey = "inventory";
    const string MountsKey = "purchasedMounts";

    readonly Dictionary<string, int> collectedHarvestProduces =
        Database.Instance.GetData<Dictionary<string, int>>(HoldingsKey, []);
    readonly HashSet<string> purchasedMounts = [.. Database.Instance.GetData<string[]>(MountsKey, [])];

    InventoryController() => CheckValidGear();

    /// <summary>The item, and the amount added.</summary>
    public event Action<string, int>? onStackAdded;

    /// <summary>The item, and the amount that was really taken.</summary>
    public event Action<string, int>? onStackRemoved;

    public static InventoryController Instance => field ??= new();

    public int GetCount(string? produceId) =>
        string.IsNullOrEmpty(produceId) ? 0 : collectedHarvestProduces.GetValueOrDefault(produceId);

    public bool Has(string? produceId, int amount) => GetCount(produceId) >= amount;

    public void AddStacks(string produceId, int amount)
    {
        // A fortune must not wrap round into a debt.
        var total = (long)collectedHarvestProduces.GetValueOrDefault(produceId) + amount;
        collectedHarvestProduces[produceId] = int.CreateSaturating(total);
        PersistInventory();
        onStackAdded?.Invoke(produceId, amount);
    }

    /// <summary>Takes the amount, or all there is, and returns what it took.</summary>
    public int RemoveStacks(string produceId, int amount)
    {
        if (!collectedHarvestProduces.TryGetValue(produceId, out var held))
            return 0;
        var removed = Math.Min(held, amount);
        collectedHarvestProduces[produceId] = held - removed;
        onStackRemoved?.Invoke(produceId, removed);
        PersistInventory();
        return removed;
    }

    public void Clear()
    {
        collectedHarvestProduces.Clear();
        PersistInventory();
    }

    public Dictionary<string, int> Copy() => new(collectedHarvestProduces);

    public void PersistInventory() => Database.Instance.SetData(HoldingsKey, collectedHarvestProduces, save: true);

    public string ResourcesToJson() => JsonConvert.SerializeObject(collectedHarvestProduces);

    public int GetTroops() => GetCount(ItemIds.Troops);

    public void AddTroops(int count) => AddStacks(ItemIds.Troops, count);

    public int RemoveTroops(int count) => RemoveStacks(ItemIds.Troops, count);

    public bool IsMountPurchased(string id) => purchasedMounts.Contains(id);

    /// <summary>Takes no payment: the caller does.</summary>
    public void PurchaseMount(string id)
    {
        if (purchasedMounts.Add(id))
            Database.Instance.SetData(MountsKey, purchasedMounts.ToArray(), save: true);
    }

    static int NextUniqueId(string counterKey)
    {
        var id = Database.Instance.GetData(counterKey, 0) + 1;
        Database.Instance.SetData(counterKey, id, save: true);
        return id;
    }
}
