/*
 * Sets the levels, prices, timers and tables for the life of the kingdom. The values come in two
 * sorts: init properties belong to the asset and keep the default written here unless it sets
 * them, while those with an arrow hold nothing and ask DVR on every read. An arrow property can
 * therefore not be set in the asset or changed by a with expression.
 */
namespace Valdrenn.Foundation;

// Orders, buildings, villagers and chests.
public sealed partial record GameConfig
{
    public int UnlockKeepUpgradeAt => DVR.EbUnlockKeepUpgradeAt;
    public int UnlockTraderAt => DVR.EbUnlockTraderAt;
    public int UnlockPopulationKeepAt { get; init; } = 9;
    public int FocusHealingBeaconsUntilLevel { get; init; } = 13;

    /// <summary>How long the king stands in an order box before deliveries start.</summary>
    public float SinkResourcesActivationDelay { get; init; }

    /// <summary>The time between two deliveries.</summary>
    public float SinkResourceAddStackDelay { get; init; }

    /// <summary>
    /// Squared already: a reach of 3 units is written as 9.
    /// </summary>
    public float OrderContextUIProxDistanceSqr { get; init; }
    public int OrderHCSkipUnlockAt { get; init; } = 14;
    /// <summary>
    /// A fraction of a gem for each unit: 200 units come to 10 gems.
    /// </summary>
    public float OrderHCSkipCostPerAmount { get; init; } = 0.05f;
    public int OrderHCSkipCost => DVR.HcOrderSkipCost;
    public int OrderHCSkipMinCost => DVR.HcMinOrderSkipCost;

    /// <summary>The price of skipping <see cref="ConstructionHCSkipMaxSeconds"/>; less time costs less.</summary>
    public int ConstructionHCSkipCost { get; init; } = 100;

    public int ConstructionHCSkipMinCost { get; init; } = 5;
    /// <summary>
    /// By default 12 hours, which is the stretch that the 100 gems of ConstructionHCSkipCost pay
    /// for.
    /// </summary>
    public int ConstructionHCSkipMaxSeconds { get; init; } = 43200;
    public int ConstructionAutocompleteSeconds { get; init; } = 5;
    public int ConstructionRVSkipSeconds { get; init; } = 300;

    public float CollectOfflineResourceEverySec { get; init; } = 5;
    public int TaverRewardAmount { get; init; } = 5;
    public string[] TavernResourceRotation { get; init; } = [ItemIds.Fruit, ItemIds.Wood, ItemIds.Stone];
    public KeepUpgradeStatMap[] KeepUpgradeStatMap { get; init; } = [];

    /// <summary>
    /// Levels count from 0, so 27 is the 28th level.
    /// </summary>
    public int GoldenTreeUnlockAt { get; init; } = 27;
    public string GoldenTreeIAPId { get; init; } = "gem_pack_1";
    public int GoldenTreeHC { get; init; } = 100;
    public string[] GoldenTreeResourceRotation { get; init; } = [ItemIds.Fruit, ItemIds.Wood, ItemIds.Stone];

    /// <summary>From this level a villager freed from a cage comes through the reward panel.</summary>
    public int AssignCageWorkersToPoolAtLevel { get; init; }

    public WorkerStatMap[] WorkerStatMap { get; init; } = [];
    public WorkerRarityMap[] WorkerRarityMap { get; init; } = [];
    /// <summary>
    /// One missing point is a fiftieth of a gem at this default, so 50 points come to one gem.
    /// </summary>
    public float GemsPerMissingStamina { get; init; } = 0.02f;
    public DormitoryLevel[] DormitoryLevels { get; init; } = [];
    [LocalizedString]
    public string[] DecorationNPCText { get; init; } = [];
    public Template[] Bodies { get; init; } = [];
    public Template[] Hairs { get; init; } = [];
    public Template[] Heads { get; init; } = [];

    public int GearChestSpawnAtLevel { get; init; } = 8;
    public float GearChestSpawnTimer { get; init; } = 200;
    public string[] GearChestStoreChestIds { get; init; } = [];
    [Names(ContentKind.Template)]
    public string GearChestTemplateId { get; init; } = "";

    /// <summary>
    /// This timer comes from DVR, while ChestRVRoyalSpawnTimer below belongs to the asset, so
    /// tuning both means changing two places.
    /// </summary>
    public float ChestRVSpawnTimer => DVR.RvChestSpawnTimer;
    public int ChestRVShowTraderItemsAtLevel => DVR.RvChestShowTraderItemAtLevel;
    public int HCChestCost => DVR.HcWorldDynamicChestCost;
    public float ChestRVRoyalSpawnTimer { get; init; } = 20;
    public int ChestUnlockTripleBoostAtLevel { get; init; } = 14;
    public int ChestRVMinResourceAmount { get; init; } = 20;
    [Names(ContentKind.Template)]
    public string ChestRVTemplateId { get; init; } = "";
    public float ChestRVRelativePlacementDistance { get; init; }
    public int FreeChestEverySpawn { get; init; }
    public int HCChestEverySpawn { get; init; }
    public int HCChestEveryRoyalSpawn { get; init; }
    public BoosterType[] RVChestDynamicBoosterPool { get; init; } = [];
    public BoosterConfig[] BoosterConfigs { get; init; } = [];
}
