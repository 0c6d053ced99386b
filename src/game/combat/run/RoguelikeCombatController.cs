namespace Valdrenn.Combat;

/// <summary>
/// One roguelike fight in the arena. Whoever starts it leaves the start values here and loads the arena; the run writes
/// its results for the scene it returns to.
/// </summary>
public sealed partial class RoguelikeCombatController : SceneSingleton<RoguelikeCombatController>
{
    const string LevelIndexKey = "combat_level_index";

    int enemyKillCount;
    int totalKillCount;
    int bestRunKillCount;
    float levelTimer;

    /// <summary>The level to fight. The arena opened without a starter fights the saved saga level.</summary>
    public static CombatLevelData? CombatLevelData { get; set; }

    /// <summary>Which game mode the run belongs to: it keys the kill records and names the run to the analytics.</summary>
    public static string? ModeId { get; set; }

    public static string? LoadLevelWhenLeaving { get; set; }

    /// <summary>Raised at every end of a level, won or lost. Subscribers remove themselves.</summary>
    public static event Action<bool>? onCombatEnd;

    /// <summary>For the starter of the run. Leaving forgets it.</summary>
    public static Action<bool>? onCombatEndOneShot { get; set; }

    public static event Action? onStageChange;

    /// <summary>Spawn points are turned until they lie on healed land.</summary>
    public bool SpawnEnemiesInsideCircle { get; init; }

    /// <summary>Gets a random turn, so that no two arenas look alike.</summary>
    public SceneObject? Environment { get; init; }

    public CombatEnviroment[] CombatEnvironment { get; init; } = [];

    public int ReviveCount { get; private set; }

    /// <summary>The level being fought, from the run's creation on.</summary>
    public CombatLevelData LevelData
    {
        get => field ?? throw new InvalidOperationException("The run has no level before it is created.");
        private set;
    }

    static GameConfig GameConfig => AssetSingleton<GameConfig>.Instance;
    static PlayerController? Player => PlayerController.Instance;

    static string TotalKillKey => $"{ModeId}_total_kill_count";
    static string BestKillKey => $"{ModeId}_best_kill_count";

    public static int GetCurrentCombatLevel() => Database.Instance.GetData(LevelIndexKey, 0);

    public bool IsHardLevel() => LevelData.isHard;

    public bool IsLevelKillsDone() => GetRemainingKillCount() == 0;

    public int GetRemainingKillCount() => Math.Max(0, LevelData.targetKillCount - enemyKillCount);

    public int GetLevelTarget() => LevelData.targetKillCount;

    public int GetLevelProgress() => enemyKillCount;

    public float GetLevelCompletionPerc() =>
        LevelData.targetKillCount == 0 ? 1 : Math.Min(1, (float)enemyKillCount / LevelData.targetKillCount);

    /// <summary>Ends the level in a win: the results are written and the end events raised.</summary>
    public void ForceWinCombatLevel()
    {
        enemyKillCount = LevelData.targetKillCount;
        SaveKillCount();
        matchCompleted = true;
        foreach (var enemy in enemies)
            enemy.Owner.Destroy();
        enemies.Clear();
        WriteResults(win: true, LevelData.winRewards);
        OnSendEndEvents("win");
        RaiseEnd(true);
    }

    /// <summary>Ends the level in a loss. A revive goes on with the same run, whose win then overwrites the results.</summary>
    public void ForceLoseCombatLevel()
    {
        SaveKillCount();
        OnSendEndEvents("lose");
        WriteResults(win: false, LevelData.loseRewards);
        RaiseEnd(false);
    }

    /// <summary>Back to where the run was started from, behind the loading screen.</summary>
    public void Leave()
    {
        onCombatEndOneShot = null;
        Utils.SetInputState(false);
        LoadingScreen.Required.Fade(true, () =>
        {
            SceneCacheController.CalculateStatsForBonusGearSet = false;
            DynamicHUDRVCombatHP.StaticShow = true;
            Utils.SetInputState(true);
            SceneCacheController.ActiveSceneType = SceneType.Harvest;
            // A run that ends with no result, as from the pause panel, must not complete the quest of a later run.
            if (!RoguelikeCombatCampRewardHandlerController.IsResultPending)
                RoguelikeCombatCampRewardHandlerController.QuestToComplete = null;
            Scenes.Load(LoadLevelWhenLeaving is { Length: > 0 } scene ? scene : SceneNames.Camp);
        });
    }

    protected override void OnCreateSingleton()
    {
        if (SceneCacheController.RogueliteCombatLevelIndex == 0)
            SceneCacheController.RogueliteCombatLevelIndex = GetCurrentCombatLevel();
        SetCombatLevelData();
        UpdateEnvironment();
        InitCollectable();
        InitSpecialEnemies();
        if (!string.IsNullOrEmpty(ModeId))
            (totalKillCount, bestRunKillCount) = (Database.Instance.GetData(TotalKillKey, 0), Database.Instance.GetData(BestKillKey, 0));
    }

    protected override void OnBegin() => StartRoutine(Begin());

    protected override void Tick()
    {
        UpdateActiveWeapons();
        UpdateCombatLevel();
    }

    protected override void OnRemove()
    {
        if (Player is { } king)
        {
            king.HPController.onReviveDelegate -= OnPlayerRevive;
            king.HPController.onDeathDelegate -= OnPlayerDeath;
        }
        DestroyFloatingTexts();
    }

    void SetCombatLevelData()
    {
        CombatLevelData ??= DataLoader.Instance.GetCombatLevelData(GetCurrentCombatLevel());
        LevelData = CombatLevelData;
        (enemySpawnTimer, eliteSpawnTimer, instantSpawnTimer) =
            (LevelData.enemyStartSpawnFrequency, LevelData.eliteSpawnCooldown, LevelData.bigHordeSpawnCooldown);
    }

    void UpdateEnvironment()
    {
        Environment?.LocalRotation = Rotations.Yaw(Rng.Range(0f, 360f));
        foreach (var variant in CombatEnvironment)
        {
            foreach (var part in variant.Active)
                part.SetActive(false);
        }
        if (CombatEnvironment.ElementAtOrDefault(LevelData.environmentIndex) is { } chosen)
        {
            foreach (var part in chosen.Active)
                part.SetActive(true);
        }
    }

    IEnumerator<Wait> Begin()
    {
        if (Player is { } king)
        {
            king.HPController.onReviveDelegate += OnPlayerRevive;
            king.HPController.onDeathDelegate += OnPlayerDeath;
        }
        DamageMult = Math.Max(1, (int)KingDamage() * GameConfig.CombatBaseDamageScaleFactor);
        foreach (var gear in InventoryController.Instance.GetGearEquipped())
        {
            if (gear is not null)
                AddCombatTome(gear);
        }
        ApplyTomesToPlayer();

        yield return Wait.For(CombatStartSequence());
        StartInitialStage();
        SpawnInitialEnemies();
    }

    IEnumerator<Wait> CombatStartSequence()
    {
        DialogPanelController.Instance?.PlayDialog(CombatPanelsController.Instance?.StartDialog);
        yield return Wait.While(IsGated);
        if (CombatInfoController.Instance is { } info && info.CanDisplay())
            info.Display();
        yield return Wait.While(IsGated);
        if (CombatNewAbilityPanelController.Instance is { } newAbility && newAbility.CanDisplay())
            newAbility.Display();
        else if (CombatStartOfferPanelController.Instance is { } startOffer && startOffer.CanDisplay())
            startOffer.Display();
        yield return Wait.While(IsGated);
        CombatAbilitySelectionPanelController.Instance?.Display();
        yield return Wait.While(IsGated);
        CombatPanelsController.Instance?.Display(CombatPanelsController.Type.Start);
    }

    /// <summary>A camera highlight or a dialog plays, or a panel is open: the run holds still.</summary>
    static bool IsGated() => CameraHighlightController.IsBusy || SceneCacheController.IsAnyPanelOpen;

    void UpdateCombatLevel()
    {
        if (IsGated() || Player is not { } king || king.HPController.IsDead() || LoadingScreen.Instance is { IsActive: true })
            return;
        var spawning = !IsLevelKillsDone() && enemyKillCount < currentStageUpperLimit;
        if (spawning)
        {
            UpdateLevelTimer();
            UpdateEnemySpawn();
        }
        UpdatePassiveHealing(king);
        if (!spawning)
            return;
        foreach (var spawner in collectableSpawners)
            spawner.Tick(this);
        foreach (var spawner in GameConfig.RoguelikeNPCEnemySpawnerScriptable)
            spawner.Tick(this);
    }

    void UpdateLevelTimer() => levelTimer += Time.Delta;

    void OnPlayerDeath(HPController health, bool fromDestroy)
    {
        // An explosion can take the king with the last enemy: the win stands.
        if (!matchCompleted)
            ForceLoseCombatLevel();
    }

    void OnPlayerRevive(HPController health)
    {
        ReviveCount++;
        ApplyTomesToPlayer();
        SendPlayerReviveEvent();
    }

    void SendPlayerReviveEvent() =>
        Analytics.SendCombatRevive(ModeId ?? "", SceneCacheController.RogueliteCombatLevelIndex, ReviveCount);

    void OnSendEndEvents(string result)
    {
        Analytics.SendGameModeResult(ModeId ?? "", result, 0);
        Analytics.SendCombatLevel(ModeId ?? "", SceneCacheController.RogueliteCombatLevelIndex, result);
    }

    void SaveKillCount()
    {
        if (string.IsNullOrEmpty(ModeId))
            return;
        Database.Instance.SetData(TotalKillKey, totalKillCount, save: true);
        Database.Instance.SetData(BestKillKey, bestRunKillCount, save: true);
    }

    static void WriteResults(bool win, List<RewardMap> rewards)
    {
        RoguelikeCombatCampRewardHandlerController.RewardLevelWin = win;
        RoguelikeCombatCampRewardHandlerController.RewardLevelLose = !win;
        RoguelikeCombatCampRewardHandlerController.IsSagaCombat = true;
        RoguelikeCombatCampRewardHandlerController.Rewards = rewards;
    }

    static void RaiseEnd(bool win)
    {
        onCombatEnd?.Invoke(win);
        onCombatEndOneShot?.Invoke(win);
    }

    static float KingDamage() => PlayerUpgradeStats.CalculateKingStat(InventoryController.Instance.GetGearEquipped(), StatType.Damage);
}

/// <summary>The objects that make up one look of the arena.</summary>
public sealed record CombatEnviroment(SceneObject[] Active);
