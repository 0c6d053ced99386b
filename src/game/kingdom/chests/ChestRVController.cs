/*
 * Rolls a chest's boosters and resources at creation and hands them all over in Reward. OnCreate
 * adds the guaranteed and chance contents, then the dynamic ones from the level's row, and
 * destroys a chest that ends up empty. IsFree, IsHC and ResourcesBasedOnBuildingOrders are read
 * while drawing, so a caller that changes them afterwards must call the reroll methods to make
 * them count, as ChestRVSpawnController does before it throws the chest.
 */
namespace Valdrenn.Kingdom;

/// <summary>
/// A thrown chest of boosters and resources, picked for the player's level and needs. An ad, gems or nothing at all opens it.
/// </summary>
public sealed class ChestRVController : ThrownChest
{
    const int GemChestDraws = 2;
    const int GemChestAmounts = 7;
    const int MostPerOrderedItem = 150;
    const int MostIcons = 10;

    static readonly BoosterType[] FreeChestBoosters =
        [BoosterType.PlayerDoubleMovementSpeed, BoosterType.PlayerDoubleHarvestSpeed];

    readonly ChestContents RewardItems = [];
    readonly List<BoosterType> RewardBoosters = [];

    public BoosterType[] GuaranteeBoosters { get; init; } = [];
    public BoosterType[] ChanceBoosters { get; init; } = [];
    public int MaxChanceBoostCount { get; init; }
    public GuaranteedResource[] GuaranteeResources { get; init; } = [];
    public bool AddDynamicBoosterPool { get; init; } = true;
    public bool AddDyanmicResources { get; init; } = true;

    /// <summary>Take the resources from the buildings' orders, and not from the level's list.</summary>
    public bool ResourcesBasedOnBuildingOrders { get; set; }

    public bool IsFree { get; set; }
    public bool IsHC { get; set; }
    public bool Rewarded { get; private set; }

    static int PlayerLevel => PlayerLevelXPController.Instance.level;
    static DynamicRVData? LevelRow => DataLoader.Instance.GetDynamicRVData(PlayerLevel);

    /// <summary>
    /// Free wins over gems: a chest with both flags set gets the single draws and plain amounts of
    /// a free one.
    /// </summary>
    bool CostsGems => IsHC && !IsFree;
    int Draws => CostsGems ? GemChestDraws : 1;

    public IReadOnlyDictionary<string, int> GetRewardItems() => RewardItems;

    public IReadOnlyList<BoosterType> GetRewardBoosters() => RewardBoosters;

    public void RerollDynamicBoosters()
    {
        // Empties the whole list, guaranteed and chance boosters included; only the dynamic ones
        // are drawn again.
        RewardBoosters.Clear();
        AddDynamicBoosters();
    }

    public void RerollDynamicResources()
    {
        RewardItems.Clear();
        AddDynamicResources();
    }

    /// <summary>A chest that has given its contents takes no more notice of the king.</summary>
    protected override void OnTouchStay(Collider other)
    {
        if (!Rewarded)
            base.OnTouchStay(other);
    }

    protected override void OnTouchExit(Collider other)
    {
        if (!Rewarded)
            base.OnTouchExit(other);
    }

    public void Reward()
    {
        if (Rewarded)
            return;
        Rewarded = true;
        foreach (var (itemId, amount) in RewardItems)
        {
            InventoryController.Instance.AddStacks(itemId, amount);
            // The icons are only for show: an amount of 150 adds 150 to the inventory but bursts
            // 10 icons. An item without data or an image uses its id as the icon.
            SceneCacheController.BurstIconsFromWorld(DataLoader.Instance.GetItemData(itemId)?.image ?? itemId, Position,
                PlayerLevelHUD.Instance?.Owner.Parent, null, Math.Min(amount, MostIcons), animationTime: 0.5f);
        }
        RewardBoosters.ForEach(booster => GameBoostersController.Required.ActivateDefault(booster));
        MainTaskHUD.NotifyUpdate?.Invoke(MainTaskType.OPEN_CHEST, "", 1);
        Owner.Destroy();
    }

    protected override void OnCreate()
    {
        Array.ForEach(GuaranteeBoosters, AddRewardBooster);
        DrawBoosters([.. ChanceBoosters], MaxChanceBoostCount, first: []);
        Array.ForEach(GuaranteeResources, resource => AddRewardItem(resource.itemId, resource.amount));
        AddDynamicBoosters();
        AddDynamicResources();
        if (RewardItems.Count + RewardBoosters.Count == 0)
            Owner.Destroy();
    }

    /// <summary>
    /// Adds up the unlocked buildings' order lines per item, leaving out gems. Each line is cut to
    /// a whole number before the sum: at scale 0.5, lines of 5 and 3 give 2 + 1 = 3. The configured
    /// minimum must not exceed MostPerOrderedItem, or Math.Clamp throws.
    /// </summary>
    static List<ResourceMap> OrderedResources(float scale) => [.. SceneCacheController.buildingControllers
        .Where(building => building.GetBuildingUnlockLevel() <= PlayerLevel)
        .SelectMany(building => building.CachedCurrentOrder)
        .Where(line => line.itemId != ItemIds.Gems)
        .GroupBy(line => line.itemId, (id, lines) => new ResourceMap(
            id, Math.Clamp(lines.Sum(line => (int)(scale * line.targetAmount)), GameConfig.ChestRVMinResourceAmount,
                MostPerOrderedItem)))];

    /// <summary>What the main task needs, filled up at random from the level's list.</summary>
    static List<ResourceMap> ListedResources(List<ResourceMap> listed, int count)
    {
        List<ResourceMap> needed = [.. SceneCacheController.GetNeededResourceMap(listed)];
        // FindAll makes a new list, so the shuffle below leaves the order of the level's own list
        // alone. Resources already needed are left out, so that they do not come in a second time.
        var others = listed.FindAll(resource => !needed.Exists(taken => taken.id == resource.id));
        if (needed.Count < count)
        {
            Rng.Shuffle(others);
            needed.AddRange(others.Take(count));
        }
        // Small amounts are raised to the configured minimum; unlike in OrderedResources, there is
        // no upper limit.
        return needed.ConvertAll(resource =>
            new ResourceMap(resource.id, Math.Max(resource.amount, GameConfig.ChestRVMinResourceAmount)));
    }

    void AddRewardBooster(BoosterType type)
    {
        if (!RewardBoosters.Contains(type))
            RewardBoosters.Add(type);
    }

    void AddRewardItem(string itemId, int count) => RewardItems.Put(itemId, count);

    /// <summary>
    /// Draws without putting back, so the caller must pass a copy of its pool. The types in first
    /// are taken in order before any random pick, whether or not the pool holds them. A pool of 2
    /// with a count of 5 gives 2 draws, and a type the chest already has uses up its draw without
    /// adding anything.
    /// </summary>
    void DrawBoosters(List<BoosterType> pool, int count, BoosterType[] first)
    {
        for (int i = 0, draws = Math.Min(pool.Count, count); i < draws; i++)
        {
            var type = i < first.Length ? first[i] : Rng.Pick(pool);
            pool.Remove(type);
            AddRewardBooster(type);
        }
    }

    void AddDynamicBoosters()
    {
        if (AddDynamicBoosterPool && LevelRow is { } row)
            DrawBoosters([.. GameConfig.RVChestDynamicBoosterPool], Draws * row.chestRVBoostCount, IsFree
                ? FreeChestBoosters : []);
    }

    void AddDynamicResources()
    {
        // A missing row fails this pattern too. The level's list must hold something even when the
        // resources come from the orders.
        if (!AddDyanmicResources || LevelRow is not { dynamicChestResourceMap.Count: > 0 } row)
            return;
        var count = Draws * row.chestRVRewardCount;
        var candidates = ResourcesBasedOnBuildingOrders
            ? OrderedResources(row.dynamicRVChestScale)
            : ListedResources(row.dynamicChestResourceMap, count);
        var offersGoods = !ResourcesBasedOnBuildingOrders && PlayerLevel >= GameConfig.ChestRVShowTraderItemsAtLevel;
        // Pairs each candidate with the goods it converts to, and drops pairs with no goods, the
        // same item or no amount. The list stays empty when goods are not on offer, so the loop
        // then draws plain resources only.
        var trades = candidates.Where(_ => offersGoods)
            .Select(source => (Source: source, Goods: SceneCacheController.ConvertTraderMainTaskRequirements(source)))
            .Where(trade => trade.Goods.id != "" && trade.Goods.id != trade.Source.id && trade.Goods.amount > 0).ToList();

        // Stops early when the candidates run out. While trades remain, each draw has an even
        // chance of giving goods instead of a plain resource.
        for (; count > 0 && candidates.Count > 0; count--)
        {
            var (source, drawn) = trades.Count > 0 && Rng.Value < 0.5f ? Rng.Pick(trades) : Itself(Rng.Pick(candidates));
            // The factor comes after the limits on single amounts: a drawn 20 becomes 140 in a gem
            // chest, and an ordered 150 becomes 1050.
            AddRewardItem(drawn.id, (CostsGems ? GemChestAmounts : 1) * drawn.amount);
            // Drawing goods also uses up the resource they stand for, so that entry is not drawn
            // as itself later.
            candidates.Remove(source);
            trades.Remove((source, drawn));
        }

        static (ResourceMap, ResourceMap) Itself(ResourceMap resource) => (resource, resource);
    }
}
