/*
 * Answers the game's lookups from the tables that the constructor fills. Maps are asked by id,
 * level or scene, while lists are searched from the top, so the first matching row wins. Gear
 * upgrades, combat levels and tower floors fall back on another row when the key has none, and the
 * king's tiers are worked out from his level rows on each call. Rows are handed out as the shared
 * objects, so callers may only read them.
 */
using System.Diagnostics.CodeAnalysis;

namespace Valdrenn.Foundation;

// An unknown key gives none, unless a getter says otherwise.
public sealed partial class DataLoader
{
    /// <summary>
    /// GEAR_UPGRADE_PROG must hold this level: GetGearUpgradeProgData falls back on it through the
    /// indexer, which throws for a missing key.
    /// </summary>
    const int FallbackGearLevel = 199;

    /// <summary>No name gives no icon; a name without a picture is reported.</summary>
    public Sprite? GetIcon(string? name) => string.IsNullOrEmpty(name) ? null : Sprite.Load($"Icons/{name}");

    public ItemData? GetItemData(string id) => ItemData.GetValueOrDefault(id);

    public bool TryGetItemData(string id, [NotNullWhen(true)] out ItemData? row) => ItemData.TryGetValue(id, out row);

    /// <summary>
    /// An unknown id gives a new empty list; a known one gives the table's own list, which callers
    /// must not change.
    /// </summary>
    public List<BuildingUpgradeData> GetBuildingUpgradeData(string id) => BuildingUpgradeData.GetValueOrDefault(id) ?? [];

    /// <summary>
    /// With rows for levels 1 to 3, level 5 gives row 3 if returnLastIfNull is set and else none.
    /// Last means last in the sheet, not the highest level, and an id without rows gives none
    /// either way.
    /// </summary>
    public BuildingUpgradeData? GetBuildingUpgradeData(string id, int level, bool returnLastIfNull)
    {
        var rows = GetBuildingUpgradeData(id);
        foreach (var row in rows)
        {
            if (row.level == level)
                return row;
        }
        return returnLastIfNull ? rows.LastOrDefault() : null;
    }

    public BuildingSlotData? GetBuildingSlotData(string buildingId) => BuildingSlotData.GetValueOrDefault(buildingId);

    public LevelXPData? GetLevelXPData(int level) => LevelXPData.Find(row => row.level == level);

    public KingUpgradeData? GetKingUpgradeData(int level) => KingUpgradeDataFast.GetValueOrDefault(level);

    /// <summary>-1 for a level without a row.</summary>
    public float GetKingStat(int level, StatType stat) => GetKingUpgradeData(level)?.GetStat(stat) ?? -1;

    /// <summary>
    /// Counts the rows that share this level's tier, its own included; a level without a row gives
    /// 0.
    /// </summary>
    public int GetKingUpgradeLevelsInTier(int level) => GetKingUpgradeData(level) is { } row ? KingLevelsOf(row.tier).Count() : 0;

    /// <summary>
    /// A tier without rows gives int.MaxValue, so an ordinary level compares as below its start.
    /// </summary>
    public int GetKingUpgradeLevelStartForTier(int tier) => KingLevelsOf(tier).DefaultIfEmpty(int.MaxValue).Min();

    /// <summary>
    /// A tier without rows gives 0, where Max alone would throw on the empty sequence.
    /// </summary>
    public int GetKingUpgradeLevelCapForTier(int tier) => KingLevelsOf(tier).DefaultIfEmpty(0).Max();

    /// <summary>
    /// Counts the rows whose tier differs from the row before, with -1 standing before the first:
    /// tiers 1, 1, 2, 2, 3 give 3. The rows of a tier must lie together, because a tier that comes
    /// back after another is counted again.
    /// </summary>
    public int GetTierCount() =>
        KingUpgradeData.Where((row, i) => row.tier != (i == 0 ? -1 : KingUpgradeData[i - 1].tier)).Count();

    public GearData? GetGearData(string id) => GearData.GetValueOrDefault(id);

    public bool TryGetGearData(string id, [NotNullWhen(true)] out GearData? row) => GearData.TryGetValue(id, out row);

    public List<GearData>? GetGearSetData(string setId) => GearSetData.GetValueOrDefault(setId);

    /// <summary>The pieces of all other sets; pieces without a set are left out.</summary>
    public List<GearData> GetGearData(IReadOnlyCollection<string> ignoreSets) =>
        [.. GearSetData.Where(set => !ignoreSets.Contains(set.Key)).SelectMany(set => set.Value)];

    public GearUpgradeProgData GetGearUpgradeProgData(int level) =>
        GearUpgradeProgData.GetValueOrDefault(level) ?? GearUpgradeProgData[FallbackGearLevel];

    /// <summary>
    /// Counts from 0 in sheet order; an index outside the list, negative ones included, gives none.
    /// </summary>
    public MainTaskData? GetMainTask(int index) => MainTaskData.ElementAtOrDefault(index);

    public List<MainTaskData> GetAllTaskForGroup(string groupId) => MainTaskData.FindAll(task => task.groupId == groupId);

    public DailyTaskData? GetDailyTask(string id) => DailyTaskData.GetValueOrDefault(id);

    public DynamicRVData? GetDynamicRVData(int level) => DynamicRVData.GetValueOrDefault(level);

    public TraderItemData? GetTraderItemData(string itemId) => TraderItemData.GetValueOrDefault(itemId);

    /// <summary>
    /// Level 0 finds the first row below the header, since the keys are positions.
    /// </summary>
    public KeepUpgradeData? GetKeepUpgradeData(int level) => KeepUpgradeData.GetValueOrDefault(level);

    /// <summary>The last row serves every level beyond the sheet.</summary>
    public CombatLevelData GetCombatLevelData(int level) =>
        CombatLevelData.GetValueOrDefault(level) ?? CombatLevelData.Values.Last();

    /// <summary>A weapon that no combat level unlocks is there from the start.</summary>
    public bool IsWeaponUnlocked(CombatWeaponType combatWeaponType, int currentLevel) =>
        CombatLevelData.Values.FirstOrDefault(row => row.weaponUnlock == combatWeaponType) is not { } unlock
        || currentLevel >= unlock.level;

    public CombatWeaponData? GetCombatWeaponData(CombatWeaponType type, int level) =>
        CombatWeaponData.GetValueOrDefault(type)?.Find(row => row.level == level);

    public CombatTomeData? GetCombatTomeData(string id) => CombatTomeData.Find(tome => tome.id == id);

    public StoreData? GetStoreData(string packId) => StoreData.Find(row => row.packId == packId);

    public List<StoreData> GetAllStoreData(string packId) => StoreData.FindAll(row => row.packId == packId);

    public OutpostData? GetOutpostData(string id) => OutpostData.GetValueOrDefault(id);

    /// <summary>
    /// Null is tested first because a dictionary lookup with a null key throws.
    /// </summary>
    public OutpostData? GetOutpostDataForScene(string? sceneName) =>
        string.IsNullOrEmpty(sceneName) ? null : OutpostDataPerScene.GetValueOrDefault(sceneName);

    public SpecialOfferData? GetSpecialOfferData(string id) => SpecialOfferData.GetValueOrDefault(id);

    public WorkerData? GetWorkerData(string id) => WorkerData.GetValueOrDefault(id);

    public bool TryGetWorkerData(string id, [NotNullWhen(true)] out WorkerData? row) => WorkerData.TryGetValue(id, out row);

    public WorkerData GetRandomWorkerData() => Rng.Pick([.. WorkerData.Values]);

    public QuestData? GetQuestData(string id) => QuestData.GetValueOrDefault(id);

    public WorldTileData? GetTileData(string id) => TileData.GetValueOrDefault(id);

    public WorldRegionData? GetRegionData(string id) => RegionData.GetValueOrDefault(id);

    public MountData? GetMount(string? id) => string.IsNullOrEmpty(id) ? null : MountData.GetValueOrDefault(id);

    public TowerNodeData? GetTowerNodeData(string id) => TowerNodeData.GetValueOrDefault(id);

    /// <summary>The row of the floor, or else of the nearest floor below it.</summary>
    public TowerLayoutData? GetTowerLayoutData(int floor) =>
        TowerLayoutData.GetValueOrDefault(floor)
        ?? TowerLayoutData.Values.Where(row => row.floor >= 0 && row.floor < floor).MaxBy(row => row.floor);

    public WarlordData? GetWarlordData(int index) => WarlordList.ElementAtOrDefault(index);

    public WarlordData? GetWarlordData(string id) => WarlordData.GetValueOrDefault(id);

    /// <summary>
    /// Scans the whole king sheet on each use and is empty for an unknown tier, hence the
    /// DefaultIfEmpty before Min and Max.
    /// </summary>
    IEnumerable<int> KingLevelsOf(int tier) => KingUpgradeData.Where(row => row.tier == tier).Select(row => row.level);
}
