/*
 * Fills all tables in the constructor, so that a loader is either complete or not there at all.
 * Each sheet goes from its path through CSVReader to rows, which Listed and Keyed turn into
 * records, telling recordRead on the way. A missing sheet, a bad cell or a repeated key in a keyed
 * sheet surfaces as a SheetException, and Instance ends the game on it. The order of the
 * assignments matters where one table is built from another: slot templates need the building
 * upgrades, gear sets the gear, and outposts per scene the outposts.
 */
namespace Valdrenn.Foundation;

/// <summary>The game's tuning, read once from the sheets. Every map and list is in file order, and nobody changes them.</summary>
public sealed partial class DataLoader
{
    const string DefaultFolder = "Game_Data";

    /// <summary>
    /// Stays null until a load has succeeded, so nothing that the constructor calls may read
    /// Instance: that would start a second load.
    /// </summary>
    static DataLoader? instance;

    readonly string sheetPath;
    readonly Action<SheetRow, object>? recordRead;

    /// <param name="sheetPath">A folder whose sheets replace the default ones of the same name.</param>
    /// <param name="recordRead">Told of every record with the row it was read from, for a check of the content.</param>
    public DataLoader(string? sheetPath = null, Action<SheetRow, object>? recordRead = null)
    {
        // An empty path counts as none and gives way to DVR.DataSheetPath.
        this.sheetPath = string.IsNullOrEmpty(sheetPath) ? DVR.DataSheetPath : sheetPath;
        this.recordRead = recordRead;
        ReloadLocalizationData();

        ItemData = Keyed("ITEM_DATA", "id", row => new ItemData(row), item => item.id);
        // The prefix Foundation picks the type, which the property of the same name would hide.
        BuildingUpgradeData = Grouped(Listed("BUILDING_UPGRADE", Foundation.BuildingUpgradeData.Read), step => step.id);
        BuildingSlotData = RegisterSlotTemplates();
        LevelXPData = Listed("LEVEL_XP", row => new LevelXPData(row));
        KingUpgradeDataFast = Keyed("KING_UPGRADE", "level", row => new KingUpgradeData(row), step => step.level);
        KingUpgradeData = [.. KingUpgradeDataFast.Values];
        GearData = Keyed("GEAR", "id", row => new GearData(row), gear => gear.id);
        // Pieces with an empty set are left out, or together they would form a set of their own.
        GearSetData = Grouped(GearData.Values.Where(gear => gear.set != ""), gear => gear.set);
        GearUpgradeProgData = Keyed("GEAR_UPGRADE_PROG", "level", row => new GearUpgradeProgData(row), step => step.level);
        MainTaskData = Listed("MAIN_TASKS", row => new MainTaskData(row));
        DailyTaskData = Keyed("DAILY_TASKS", "id", row => new DailyTaskData(row), task => task.id);
        DynamicRVData = Keyed("DYNAMIC_RV", "level", row => new DynamicRVData(row), offers => offers.level);
        TraderItemData = LoadRecipes();
        KeepUpgradeData = Listed("KEEP_UPGRADE", row => new KeepUpgradeData(row)).Index().ToDictionary();
        CombatLevelData = LoadCombatLevels();
        CombatTomeData = Listed("COMBAT_TOMES", row => new CombatTomeData(row));
        CombatWeaponData = Grouped(Listed("COMBAT_WEAPONS", row => new CombatWeaponData(row)), weapon => weapon.type);
        StoreData = Listed("STORE", row => new StoreData(row));
        var outposts = Rows("OUTPOSTS");
        OutpostData = Keyed(outposts, "id", row => new OutpostData(row), outpost => outpost.id);
        // Each row finds the record made above by its id, so both maps share the same objects.
        // Keyed rejects two outposts with the same harvestLevel, and it tells recordRead of each
        // outpost a second time.
        OutpostDataPerScene =
            Keyed(outposts, "harvestLevel", row => OutpostData[row.Text("id")], outpost => outpost.harvestLevel);
        SpecialOfferData = Keyed("SPECIAL_OFFERS", "id", row => new SpecialOfferData(row), offer => offer.id);
        WorkerData = Keyed("WORKERS", "id", row => new WorkerData(row), worker => worker.id);
        QuestData = Keyed("QUESTS", "id", row => new QuestData(row), quest => quest.id);
        TileData = Keyed("WORLD_TILES", "id", row => new WorldTileData(row), tile => tile.id);
        RegionData = Keyed("WORLD_REGIONS", "id", row => new WorldRegionData(row), region => region.id);
        MountData = Keyed("MOUNTS", "id", row => new MountData(row), mount => mount.id);
        TowerNodeData = Keyed("TOWER_NODES", "id", row => new TowerNodeData(row), node => node.id);
        // Unlike a keyed sheet, this one may name a floor twice; the last row then counts.
        TowerLayoutData = Listed("TOWER_LAYOUTS", row => new TowerLayoutData(row))
            .GroupBy(layout => layout.floor)
            .ToDictionary(floor => floor.Key, floor => floor.Last());
        WarlordData = Keyed("WARLORDS", "id", row => new WarlordData(row), warlord => warlord.id);
        WarlordList = [.. WarlordData.Values];
    }

    /// <summary>Loads everything at its first use. The game cannot go on without its data, so a broken file ends it.</summary>
    public static DataLoader Instance => instance ??= LoadOrFail();

    public Dictionary<string, ItemData> ItemData { get; }
    public Dictionary<string, List<BuildingUpgradeData>> BuildingUpgradeData { get; }
    public Dictionary<string, BuildingSlotData> BuildingSlotData { get; }
    public List<LevelXPData> LevelXPData { get; }
    public List<KingUpgradeData> KingUpgradeData { get; }
    public Dictionary<int, KingUpgradeData> KingUpgradeDataFast { get; }
    public Dictionary<string, GearData> GearData { get; }
    public Dictionary<string, List<GearData>> GearSetData { get; }
    public Dictionary<int, GearUpgradeProgData> GearUpgradeProgData { get; }
    public List<MainTaskData> MainTaskData { get; }
    public Dictionary<string, DailyTaskData> DailyTaskData { get; }
    public Dictionary<int, DynamicRVData> DynamicRVData { get; }
    public Dictionary<string, TraderItemData> TraderItemData { get; }

    /// <summary>By position in the sheet, not by the level column.</summary>
    public Dictionary<int, KeepUpgradeData> KeepUpgradeData { get; }

    public Dictionary<int, CombatLevelData> CombatLevelData { get; }
    public List<CombatTomeData> CombatTomeData { get; }
    public Dictionary<CombatWeaponType, List<CombatWeaponData>> CombatWeaponData { get; }
    public List<StoreData> StoreData { get; }
    public Dictionary<string, OutpostData> OutpostData { get; }
    public Dictionary<string, OutpostData> OutpostDataPerScene { get; }
    public Dictionary<string, SpecialOfferData> SpecialOfferData { get; }
    public Dictionary<string, WorkerData> WorkerData { get; }
    public Dictionary<string, QuestData> QuestData { get; }
    public Dictionary<string, WorldTileData> TileData { get; }
    public Dictionary<string, WorldRegionData> RegionData { get; }
    public Dictionary<string, MountData> MountData { get; }
    public Dictionary<string, TowerNodeData> TowerNodeData { get; }
    public Dictionary<int, TowerLayoutData> TowerLayoutData { get; }
    public Dictionary<string, WarlordData> WarlordData { get; }
    public List<WarlordData> WarlordList { get; }

    /// <summary>
    /// Reports a broken sheet through Application.Fail and then passes the exception on, so that
    /// Instance stores no loader. Exceptions of other types go through without that report.
    /// </summary>
    static DataLoader LoadOrFail()
    {
        try
        {
            return new();
        }
        catch (SheetException broken)
        {
            Application.Fail(broken.Message);
            throw;
        }
    }

    static string SheetFile(string folder, string sheet) => $"Data/{folder}/{sheet}.csv";

    /// <summary>
    /// With a sheetPath of Test, GEAR comes from Data/Test/GEAR.csv if that exists and else from
    /// Data/Game_Data/GEAR.csv. A sheet that neither folder holds yields the default path, which
    /// the error message then names.
    /// </summary>
    string PathOf(string sheet) => SheetFile(Resources.Exists(SheetFile(sheetPath, sheet)) ? sheetPath : DefaultFolder, sheet);

    List<SheetRow> Rows(string sheet) => CSVReader.ReadTable(LoadFileData(sheet, out var path), path);

    /// <summary>The text of a sheet, from the chosen folder where it holds the sheet and else from the default one.</summary>
    string LoadFileData(string sheet, out string path)
    {
        path = PathOf(sheet);
        return Resources.ReadText(path) ?? throw new SheetException($"{path} is missing.");
    }

    List<T> Listed<T>(string sheet, Converter<SheetRow, T> read) => Rows(sheet).ConvertAll(row => Noted(row, read(row)));

    Dictionary<TKey, T> Keyed<TKey, T>(string sheet, string column, Func<SheetRow, T> read, Func<T, TKey> keyOf)
        where TKey : notnull => Keyed(Rows(sheet), column, read, keyOf);

    /// <summary>
    /// Reads and reports each row before its key is tested. The column serves only the error text:
    /// if rows 2 and 3 of GEAR both have the id sword, row 3 fails with column id named, and the
    /// load ends there.
    /// </summary>
    Dictionary<TKey, T> Keyed<TKey, T>(IEnumerable<SheetRow> rows, string column, Func<SheetRow, T> read, Func<T, TKey> keyOf)
        where TKey : notnull
    {
        Dictionary<TKey, T> records = [];
        foreach (var row in rows)
        {
            var record = Noted(row, read(row));
            if (!records.TryAdd(keyOf(record), record))
                throw row.Fault(column, $"an earlier row has \"{keyOf(record)}\" too");
        }
        return records;
    }

    /// <summary>
    /// Hands the record back unchanged after telling recordRead, where one is given; a null record
    /// is not reported.
    /// </summary>
    T Noted<T>(SheetRow row, T record)
    {
        if (record is not null)
            recordRead?.Invoke(row, record);
        return record;
    }

    /// <summary>
    /// Keys and rows keep the order of the sheet, on which the last row of GetBuildingUpgradeData
    /// depends.
    /// </summary>
    static Dictionary<TKey, List<T>> Grouped<TKey, T>(IEnumerable<T> records, Func<T, TKey> keyOf) where TKey : notnull =>
        records.GroupBy(keyOf).ToDictionary(group => group.Key, group => group.ToList());

    /// <summary>
    /// Needs BuildingUpgradeData to be filled. Each building's list of steps may yield a template;
    /// OfType drops the nulls of those that yield none.
    /// </summary>
    Dictionary<string, BuildingSlotData> RegisterSlotTemplates()
    {
        var templates =
            BuildingUpgradeData.Values.Select(Kingdom.BuildingSlotData.TemplateOf).OfType<BuildingSlotData>().ToList();
        // The slot controller gets the same template objects that the map below holds.
        templates.ForEach(BuildingsSlotController.Instance.CacheOrLoadSlotData);
        return templates.ToDictionary(template => template.BuildingId);
    }

    Dictionary<string, TraderItemData> LoadRecipes()
    {
        // Rows without components are dropped before Keyed, so they are neither read as recipes
        // nor counted as duplicates of an itemId.
        var rows = Rows("TRADER").Where(row => Foundation.TraderItemData.CountComponents(row) > 0);
        return Keyed(rows, "itemId", row => new TraderItemData(row), recipe => recipe.itemId);
    }

    Dictionary<int, CombatLevelData> LoadCombatLevels()
    {
        const string Sheet = "COMBAT_LEVELS";
        var rows = Rows(Sheet);
        // The stage columns are counted on the first row, and GetCombatLevelData falls back on the
        // last one, so an empty sheet is refused here.
        var first = rows.FirstOrDefault() ?? throw new SheetException($"{PathOf(Sheet)} needs at least one row.");
        // Counted once and used for every row, as they all share one header.
        var stageColumns = Foundation.CombatLevelData.CountStageColumns(first);
        return Keyed(rows, "level", row => new CombatLevelData(row, stageColumns), fight => fight.level);
    }
}
