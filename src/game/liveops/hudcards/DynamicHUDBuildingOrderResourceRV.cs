namespace Valdrenn.LiveOps;

/// <summary>Offers in turn what the camp's open orders ask for, gems apart.</summary>
public sealed class DynamicHUDBuildingOrderResourceRV : ResourceCard
{
    const int MostAmount = 150;

    int resourceMapIndex;

    // With nothing ordered there is nothing to offer, so the card stays away.
    public override bool CanShow() => base.CanShow() && Ordered().Count > 0;

    public override string GetAdPlacementId() => Offered is { } offered ? $"hud_resource_{offered.id}" : "hud_resource";

    public override void Show(float showTime)
    {
        var ordered = Ordered();
        if (ordered.Count > 0)
        {
            if (resourceMapIndex >= ordered.Count)
                resourceMapIndex = 0;
            var (id, sum) = ordered[resourceMapIndex++];
            Present(new(id, Math.Min(Math.Max(GameConfig.ChestRVMinResourceAmount, sum), MostAmount)));
        }
        base.Show(showTime);
    }

    /// <summary>Per item, in the order first met, the scaled sum of what the unlocked buildings' orders ask.</summary>
    static List<(string Id, int Sum)> Ordered()
    {
        if (LevelRow is not { dynamicHUDResourceMap.Count: > 0 } row)
            return [];
        return [.. SceneCacheController.buildingControllers
            .Where(building => building.CachedCurrentOrder.Count > 0 && building.GetBuildingUnlockLevel() <= PlayerLevel)
            .SelectMany(building => building.CachedCurrentOrder)
            .Where(line => line.itemId != ItemIds.Gems)
            .GroupBy(line => line.itemId, (id, lines) => (id, lines.Sum(line => (int)(row.dynamicRVHUDScale * line.targetAmount))))];
    }
}
