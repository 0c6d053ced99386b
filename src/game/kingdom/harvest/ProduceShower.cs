namespace Valdrenn.Kingdom;

/// <summary>Loot that pops out of a point piece by piece, and then flies to the king.</summary>
public static class ProduceShower
{
    public const float SecondsPerItem = 0.015f;

    public static void Throw(IEnumerable<string> itemIds, Vector3 from)
    {
        if (PlayerController.Instance?.Owner.Get<HarvesterController>() is not { } collector)
            return;
        foreach (var (index, itemId) in itemIds.Index())
            Tween.Call(index * SecondsPerItem, () => Spawn(collector, itemId, from)).On(collector.Owner);
    }

    static void Spawn(HarvesterController collector, string itemId, Vector3 position) =>
        HarvestableProduceController.Create(itemId, position)
            ?.Spawn(itemId, position + Vector3.UnitY * Rng.Range(1f, 6f), collector, animateSpawn: true);
}
