namespace Valdrenn.Hero;

/// <summary>
/// The camp's recurring raid: a countdown, then a circle of land that raiders hold until the last of them falls.
/// </summary>
public sealed partial class EnemyCircleSpawner : SceneSingleton<EnemyCircleSpawner>
{
    const string TimerKey = "enemy_spawn_timer";
    const string CountKey = "enemy_count_circle";
    const float ShareOfLand = 0.3f;
    const float LargestDiameter = 40;
    const int ForcedCountWithoutRaids = 20;

    /// <summary>From the asking to the coming of a forced or resumed raid.</summary>
    const float ShortNotice = 1;

    /// <summary>The countdown to the next raid. At 0 or less it stands still until it is set again.</summary>
    float currentSpawnTimer;

    int cachedEnemyCount;
    bool forceSpawn;

    [Names(ContentKind.Template)]
    public required string EnemyNPCTemplateId { get; init; }
    public Vector3 SpawnCenter { get; private set; }
    public float SpawnDiameter { get; private set; }

    static GameConfig GameConfig => AssetSingleton<GameConfig>.Instance;
    static ObjectTemplateMap TemplateMap => AssetSingleton<ObjectTemplateMap>.Instance;
    static LevelXPData Level => PlayerLevelXPController.Instance.LevelXPData;

    public bool IsInside(Vector3 position, bool ignoreActive = false) =>
        (IsActive || ignoreActive) && position.FlatDistanceSquared(SpawnCenter) < SpawnDiameter * SpawnDiameter / 4;

    public Vector3 GetRandomPosInside() => SpawnCenter + Rng.InsideUnitSphere.Flat() * SpawnDiameter / 2;

    /// <summary>Calls a raid in a moment, unless one is under way.</summary>
    public void ForceSpawnEnemies()
    {
        if (IsActive)
            return;
        SetTimer(ShortNotice);
        cachedEnemyCount = Level.enemyCount > 0 ? Level.enemyCount : ForcedCountWithoutRaids;
        forceSpawn = true;
    }

    protected override void OnCreateSingleton()
    {
        PlayerLevelXPController.Instance.onLevelUp += ResetSpawnTimer;
        currentSpawnTimer = Database.Instance.GetData(TimerKey, -1f);
        if (currentSpawnTimer < 0)
            ResetSpawnTimer();
        cachedEnemyCount = Database.Instance.GetData(CountKey, 0);
        if (cachedEnemyCount > 0)
            currentSpawnTimer = ShortNotice;
    }

    protected override void OnRemove() => PlayerLevelXPController.Instance.onLevelUp -= ResetSpawnTimer;

    protected override void LateTick()
    {
        if (PlayerController.Instance is not { } king)
            return;
        CountDown(king);
        if (IsActive && king.HPController.GetCurrentHP() > 0)
            CheckPlayerInsideCircle(king);
    }

    void ResetSpawnTimer()
    {
        if (!forceSpawn)
            SetTimer(Level.enemySpawnTime);
    }

    void SetTimer(float seconds)
    {
        currentSpawnTimer = seconds;
        Database.Instance.SetData(TimerKey, seconds, save: true);
    }

    /// <summary>A countdown that runs out while the king is away from the healed land stops, and calls no raid.</summary>
    void CountDown(PlayerController king)
    {
        if ((IsActive && cachedEnemyCount <= 0) || currentSpawnTimer <= 0 || SceneCacheController.IsAnyPanelOpen)
            return;
        SetTimer(currentSpawnTimer - Time.Delta);
        if (currentSpawnTimer >= 0 || !CircleLandController.Required.IsInsideHealed(king.Position))
            return;
        ResetSpawnTimer();
        SpawnNPC(king.Position);
    }

    /// <summary>The circle lies across the land from the king, against its rim.</summary>
    void SpawnNPC(Vector3 king)
    {
        // A forced raid at a level without raids of its own calls the raiders that it asked for.
        var count = cachedEnemyCount > 0 ? cachedEnemyCount : Level.enemyCount;
        if (count > 0 && TemplateMap.GetTemplate(GameConfig.NPCAntagonistTemplate) is { } antagonist)
        {
            var land = CircleLandController.Required.GetDiameter();
            SpawnDiameter = MathF.Min(land * ShareOfLand, LargestDiameter);
            var away = king.Length() > 1e-5f ? Vector3.Normalize(king) : Vector3.Zero;
            SpawnCenter = -away * (land - SpawnDiameter) * 0.5f;
            cachedEnemyCount = 0;
            Database.Instance.SetData(CountKey, count, save: true);
            antagonist.Instantiate<NPCAntagonistController>(position: SpawnCenter)
                .SpawnEnemyCircle(EnemyNPCTemplateId, count, OnEnemySpawnStart, OnEnemySpawnEnd, OnEnemySpawnCallback);
        }
        forceSpawn = false;
    }
}
