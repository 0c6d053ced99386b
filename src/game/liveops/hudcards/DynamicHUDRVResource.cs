namespace Valdrenn.LiveOps;

/// <summary>Offers the level's resources in turn, first those that the main task still needs.</summary>
public sealed class DynamicHUDRVResource : ResourceCard
{
    int resourceMapIndex;

    // The base rule is not asked: this card does not hide with no-ads.
    public override bool CanShow() => LevelRow is { dynamicHUDResourceMap.Count: > 0 };

    public override string GetAdPlacementId() => Offered is { } offered ? $"hud_resource_{offered.id}" : "hud_resource";

    public override void Show(float showTime)
    {
        var list = LevelRow is { } row ? SceneCacheController.GetNeededResourceMap(row.dynamicHUDResourceMap) : [];
        if (list.Count > 0)
        {
            if (resourceMapIndex >= list.Count)
                resourceMapIndex = 0;
            var entry = list[resourceMapIndex++];
            var converted = SceneCacheController.ConvertTraderMainTaskRequirements(entry);
            Present(converted.id != entry.id
                ? converted
                : entry with { amount = Math.Max(entry.amount, GameConfig.DynamicRVMinResourceAmount) });
        }
        base.Show(showTime);
    }
}
