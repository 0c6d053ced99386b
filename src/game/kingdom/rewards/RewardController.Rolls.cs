namespace Valdrenn.Kingdom;

// From a reward id to the drops that it stands for. Each drop becomes one cell.
public sealed partial record RewardController
{
    /// <summary>
    /// Id is the key under which amounts are summed and later granted, so it has to be in a form
    /// that the tests on ids can read back.
    /// </summary>
    abstract record Drop(string Id, int Amount);

    sealed record ItemDrop(string Id, int Amount, string Icon) : Drop(Id, Amount);

    sealed record GearDrop(string GearId, Rarity Rarity) : Drop($"{GearId}?{Rarity}", 1);

    /// <summary>
    /// Made only when nothing is rolled. The percentage has its own field and Amount stays 1, so
    /// the chance counts as one cell.
    /// </summary>
    sealed record GearChance(Rarity Rarity, int Percent) : Drop($"{Rarity}", 1);

    sealed record WorkerDrop(string WorkerId, Rarity Rarity) : Drop($"{WorkerId}?{Rarity}", 1);

    /// <summary>
    /// The first matching arm wins, so order matters: an item id beats every other reading, and the
    /// resource test, which accepts any id that contains the word, comes after the exact names. For
    /// example, "worker" with amount 3 is one cell of 3 in a preview and three separate villagers
    /// in a roll. An id that matches nothing yields no drops.
    /// </summary>
    static IEnumerable<Drop> Unpack(string id, int amount, bool roll, IReadOnlyCollection<string>? ignoredSets) => id switch
    {
        _ when IsRewardItem(id) => [Item(id, amount)],
        _ when IsGearFetchInfo(id, out var gear, out var rarity) => Gear(gear, rarity, amount, ignoredSets),
        _ when IsGearRarity(id) && Enum.Parse<Rarity>(Head(id)) is var rarity =>
            roll ? DropPickGearRarity(rarity, amount, ignoredSets) : [new GearChance(rarity, amount)],
        _ when IsGearSet(id) => DropPickGearSet(id, amount, ignoredSets),
        _ when IsWorkerRarityCounter(id) => roll ? RollSpecificWorker(id, amount) : SpawnGenericWorker(amount),
        _ when IsBlueprint(id) => roll ? SpawnRewardAvailableBlueprints(amount) : SpawnRewardBlueprint(amount),
        _ when IsXp(id) => SpawnRewardXP(amount),
        _ when IsGenericWorker(id) => roll ? Times(amount, () => RandomWorker(Rarity.Common)) : SpawnGenericWorker(amount),
        _ when IsSpecificWorkerFetchInfo(id, out var worker, out var rarity) =>
            Times(amount, () => new WorkerDrop(worker.id, rarity)),
        _ when IsResourceBundle(id) => roll ? SpawnAvailableResources(amount) : SpawnResourceBundle(amount),
        _ when IsNoAds(id) => SpawnNoAds(amount),
        _ => [],
    };

    // The cells that stand for what is only drawn on opening, and for what needs no drawing.
    static Drop[] SpawnGenericWorker(int amount) => [new ItemDrop(WorkerId, amount, "pop_icon")];

    static Drop[] SpawnRewardBlueprint(int amount) => [new ItemDrop(BlueprintId, amount, "blueprint_icon")];

    /// <summary>
    /// Uses the bare resource id whatever the full one was, so several bundles in a preview add up
    /// under one key.
    /// </summary>
    static Drop[] SpawnResourceBundle(int amount) => [new ItemDrop(ResourcesId, amount, "resource_reward")];

    static Drop[] SpawnRewardXP(int amount) => [new ItemDrop(XpId, amount, "xp_icon")];

    static Drop[] SpawnNoAds(int amount) => [new ItemDrop(GameConfig.NoAdsId, amount, "no_ads")];

    // The draw includes both ends, so a chance of 0 still wins once in 101 times.
    static bool Wins(int percent) => Rng.Range(0, 101) <= percent;

    /// <summary>
    /// Enumerable.Range throws on a negative count, hence the floor at 0. make runs as the sequence
    /// is read, so reading it twice would draw twice.
    /// </summary>
    static IEnumerable<Drop> Times(int count, Func<Drop> make) => Enumerable.Range(0, Math.Max(0, count)).Select(_ => make());

    /// <summary>
    /// Resources and blueprint kinds get here without an IsRewardItem test, so an id with no item
    /// data serves as its own icon name.
    /// </summary>
    static ItemDrop Item(string id, int amount) => new(id, amount, Data.GetItemData(id)?.image ?? id);

    /// <summary>
    /// Gear of an ignored set is dropped without a replacement, even when the id names the piece.
    /// </summary>
    static IEnumerable<Drop> Gear(GearData gear, Rarity rarity, int count, IReadOnlyCollection<string>? ignoredSets) =>
        ignoredSets?.Contains(gear.set) == true ? [] : Times(count, () => new GearDrop(gear.id, rarity));

    static IEnumerable<Drop> DropPickGearRarity(Rarity rarity, int percent, IReadOnlyCollection<string>? ignoredSets)
    {
        var pieces = ignoredSets is null ? [.. Data.GearData.Values] : Data.GetGearData(ignoredSets);
        // An empty pool gives no drop, even when the chance is won.
        return Wins(percent) && pieces.Count > 0 ? [new GearDrop(Rng.Pick(pieces).id, rarity)] : [];
    }

    static IEnumerable<Drop> DropPickGearSet(string id, int percent, IReadOnlyCollection<string>? ignoredSets)
    {
        // The fallback has to be spelled out: a failed Enum.TryParse overwrites the out value with
        // the enum's default.
        var rarity = TryReadRarity(id, out var named) ? named : Rarity.Common;
        return Wins(percent) ? Gear(Rng.Pick(Data.GearSetData[Head(id)]), rarity, count: 1, ignoredSets) : [];
    }

    /// <summary>
    /// The number that Fold added is cut off first: "worker?Rare:2" must be read as "worker?Rare",
    /// since "Rare:2" is not a rarity.
    /// </summary>
    static IEnumerable<Drop> RollSpecificWorker(string numberedId, int percent) =>
        TryReadRarity(numberedId.Split(':')[0], out var rarity) && Wins(percent) ? [RandomWorker(rarity)] : [];

    static WorkerDrop RandomWorker(Rarity rarity) => new(Data.GetRandomWorkerData().id, rarity);

    /// <summary>Of a kind that the player has a use for, if there is one.</summary>
    static IEnumerable<Drop> SpawnRewardAvailableBlueprints(int amount)
    {
        var kinds = SceneCacheController.GetDynamicAvailableBlueprintReward();
        if (kinds.Count == 0)
            kinds = [.. AssetSingleton<GameConfig>.Instance.GearTypeMap.Select(row => row.BlueprintId)];
        // One kind takes the whole amount: 5 means five of the same blueprint.
        return kinds.Count > 0 ? [Item(Rng.Pick(kinds), amount)] : [];
    }

    /// <summary>
    /// Splits the amount by how many nodes of each resource stand in the healed land; away from any, by the ad offers.
    /// </summary>
    static IEnumerable<Drop> SpawnAvailableResources(int amount)
    {
        List<ResourceMap> weights = [.. HarvestableController.InCircleHarvestableControllers
            .Where(nodes => nodes.Value.Count > 0)
            .Select(nodes => new ResourceMap(nodes.Key, nodes.Value.Count))];
        if (weights.Count == 0)
            weights = Data.GetDynamicRVData(PlayerLevelXPController.Instance.level)?.dynamicHUDResourceMap ?? [];
        var total = weights.Sum(weight => weight.amount);
        // With 3 wood nodes, 1 stone node and an amount of 10, the shares are 7.5 and 2.5, cut to
        // 7 and 2. The cuts can leave the sum below the amount, and a share cut to 0 is left out.
        // With no weights nothing is divided, so a total of 0 does no harm there.
        return weights.Select(weight => Item(weight.id, (int)((float)amount * weight.amount / total)))
            .Where(share => share.Amount > 0);
    }
}
