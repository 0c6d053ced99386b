namespace Valdrenn.Kingdom;

/// <summary>A building that the player raises level by level. Its level is the number of upgrades completed.</summary>
public partial class BuildingController : OrderController
{
    const string LevelKey = "b_level_";
    const string OngoingKey = "b_upgrade_ongoing";
    const string EndTimeKey = "b_upgrade_end_time";

    BuildingUpgradeData? row;

    /// <summary>The building was unlocked when it loaded, or has announced its unlock since.</summary>
    protected bool wasUnlocked;

    public static event Action<BuildingController>? staticOnUpgrade;

    public event Action<BuildingController>? onUpgrade;

    /// <summary>Its id in the sheet of building upgrades.</summary>
    public required string Id { get; init; }

    public OrderBox? OrderBox { get; init; }

    /// <summary>One look per level; the last also serves all higher levels. Several levels may share a look.</summary>
    public required SceneObject[] LevelRenders { get; init; }

    /// <summary>The step to the next level, or the last step once there is no next.</summary>
    public BuildingUpgradeData CurrentBuildingUpgradeData =>
        row ?? throw new InvalidOperationException($"{this} has not loaded its saved data.");

    public int level { get; private set; }
    public bool isMaxLevel { get; protected set; }

    /// <summary>One of its looks is sinking or rising.</summary>
    public bool isAnimating { get; protected set; }

    /// <summary>Its saved data and its row of the sheet are in.</summary>
    public bool IsLoaded => row is not null;

    protected bool IsLocked => GetLevelCheck() < GetBuildingUnlockLevel();

    /// <summary>For those that need the building's level before its own creation has run.</summary>
    public void ForceLoadSaveData()
    {
        if (IsLoaded)
            return;
        base.OnCreate();
        LoadSavedData();
    }

    /// <summary>Before its saved data is loaded, the count of the level below; none when the sheet has no such row.</summary>
    public int GetTroopCount() =>
        (row ?? DataLoader.Instance.GetBuildingUpgradeData(Id, level - 1, returnLastIfNull: false))?.unitCount ?? 0;

    public virtual int GetBuildingUnlockLevel() => row?.unlockLevel ?? -1;

    /// <summary>The level that is held against the unlock level.</summary>
    public virtual int GetLevelCheck() => PlayerLevelXPController.Instance.level;

    public virtual bool IsLockedOrAnimating() => isAnimating || base.IsHidden() || IsLocked;

    public override bool IsHidden() => isMaxLevel || IsLockedOrAnimating();

    public override bool IsUnderConstruction() => isUpgradeOngoing;

    public override bool CanInteract() => base.CanInteract() && HasRequiredWorkers();

    /// <summary>Every owned worker counts, and one of a higher rarity counts as three of the rarity below.</summary>
    public bool HasRequiredWorkers() => row is not { workerCount: > 0 } step
        || BuildingsSlotController.Instance.GetWorkersOfRarity(step.workerRarity, atLeastRarity: true,
            calculateCummulative: true) >= step.workerCount;

    public virtual bool IsInEnemySpawnCircle() =>
        EnemyCircleSpawner.Instance is { } raid
            && (raid.IsInside(Position) || (OrderBox is { } box && raid.IsInside(box.Position)));

    public override void Highlight()
    {
        ShowHighlight();
        Haptics.Medium();
    }

    public void UpdateLevelRenders()
    {
        var last = LevelRenders.Length - 1;
        var shown = isMaxLevel || level > last ? LevelRenders[last] : IsLocked ? null : LevelRenders[level];
        foreach (var render in LevelRenders)
            render.SetActive(render == shown && !IsHiddenByConstruction);
    }

    public void OnLanguageChange() => OrderBox?.Refresh();

    protected override void OnCreate()
    {
        base.OnCreate();
        LocalizationService.onLanguageChange += OnLanguageChange;
        if (!IsLoaded)
            LoadSavedData();
        if (!IsAlive)
            return;
        OrderBox?.Init(this);
        UpdateLevelUnlock();
        LoadOngoingUpgradeIfAny();
        SceneCacheController.buildingControllers.Add(this);
    }

    protected override void OnBegin() => PlayerLevelXPController.Instance.onLevelUp += OnLevelUp;

    protected override void OnRemove()
    {
        PlayerLevelXPController.Instance.onLevelUp -= OnLevelUp;
        LocalizationService.onLanguageChange -= OnLanguageChange;
        SceneCacheController.buildingControllers.Remove(this);
    }

    protected virtual void LoadSavedData()
    {
        LoadSavedState();
        var step = CurrentBuildingUpgradeData;
        InitOrder(step.CopyOrders(), step.minPlayerLevel, level, step.name);
        wasUnlocked = !IsLocked;
    }

    /// <summary>Its level, its step and its construction as saved; the order is its own business.</summary>
    protected void LoadSavedState()
    {
        LoadLevel();
        isMaxLevel = !HasRowFor(level);
        _isUpgradeOngoing = Database.Instance.GetData(SaveKey(OngoingKey), false);
    }

    /// <summary>Starts the building over: not built, nothing under way.</summary>
    protected void StoreFreshState()
    {
        StoreLevel(0);
        Database.Instance.SetData(SaveKey(OngoingKey), false, save: true);
    }

    protected void LoadLevel() => EnterLevel(Database.Instance.GetData(SaveKey(LevelKey), 0));

    protected void StoreLevel(int value) => Database.Instance.SetData(SaveKey(LevelKey), value, save: true);

    protected virtual void OnLevelUp() => UpdateLevelUnlock();

    protected virtual void UpdateLevelUnlock()
    {
        var unlocked = !IsLocked;
        UpdateOrderBox(unlocked, shown: unlocked && !isMaxLevel);
        UpdateLevelRenders();
        if (unlocked && !wasUnlocked)
        {
            wasUnlocked = true;
            CameraHighlightController.Instance?.Highlight(this);
        }
    }

    protected void UpdateOrderBox(bool unlocked, bool shown)
    {
        if (OrderBox is not { IsAlive: true } box)
            return;
        if (unlocked)
        {
            box.Refresh();
            box.ShowContextUI();
        }
        box.Owner.SetActive(shown);
    }

    protected void RaiseUpgrade(bool alsoStatic = true)
    {
        onUpgrade?.Invoke(this);
        if (alsoStatic)
            staticOnUpgrade?.Invoke(this);
    }

    bool HasRowFor(int wanted) => DataLoader.Instance.GetBuildingUpgradeData(Id, wanted, returnLastIfNull: false) is not null;

    void EnterLevel(int value)
    {
        level = value;
        row = DataLoader.Instance.GetBuildingUpgradeData(Id, level, returnLastIfNull: true)
            ?? throw new InvalidOperationException($"The building \"{Id}\" has no sheet rows.");
    }
}
