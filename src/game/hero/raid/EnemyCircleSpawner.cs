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

    /// <summary>None at a level that calls no raid by itself. At 0 or less the raid is due.</summary>
    float? currentSpawnTimer;

    int cachedEnemyCount;
    bool forceSpawn;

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
        if (IsActive || isCalling)
            return;
        SetTimer(ShortNotice);
        if (cachedEnemyCount <= 0)
            cachedEnemyCount = Level.enemyCount > 0 ? Level.enemyCount : ForcedCountWithoutRaids;
        forceSpawn = true;
    }

    protected override void OnCreateSingleton()
    {
        PlayerLevelXPController.Instance.onLevelUp += ResetSpawnTimer;
        cachedEnemyCount = Database.Instance.GetData(CountKey, 0);
        var left = cachedEnemyCount > 0 ? ShortNotice : Database.Instance.GetData(TimerKey, -1f);
        SetTimer(left > 0 ? left : Level.enemySpawnTime);
    }

    protected override void OnRemove() => PlayerLevelXPController.Instance.onLevelUp -= ResetSpawnTimer;

    protected override void LateTick()
    {
        if (PlayerController.Instance is not { } king)
            return;
        if (IsActive)
            CheckPlayerInsideCircle(king);
        else if (!isCalling && !SceneCacheController.IsAnyPanelOpen)
            CountDown(king);
    }

    void ResetSpawnTimer()
    {
        if (!forceSpawn)
            SetTimer(Level.enemySpawnTime);
    }

    void SetTimer(float seconds)
    {
        currentSpawnTimer = seconds > 0 ? seconds : null;
        Database.Instance.SetData(TimerKey, seconds, save: true);
    }

    void CountDown(PlayerController king)
    {
        if (currentSpawnTimer is > 0 and var left)
        {
            currentSpawnTimer = left -= Time.Delta;
            Database.Instance.SetData(TimerKey, left, save: true);
        }
        if (currentSpawnTimer is not <= 0 || !CircleLandController.Required.IsInsideHealed(king.Position))
            return;
        forceSpawn = false;
        ResetSpawnTimer();
        SpawnNPC(king.Position);
    }

    /// <summary>The circle lies across the land from the king, against its rim.</summary>
    void SpawnNPC(Vector3 king)
    {
        var count = cachedEnemyCount > 0 ? cachedEnemyCount : Level.enemyCount;
        if (count <= 0
            || TemplateMap.GetTemplate(GameConfig.NPCAntagonistTemplate) is not { } antagonist)
            return;
        var land = CircleLandController.Required.GetDiameter();
        SpawnDiameter = MathF.Min(land * ShareOfLand, LargestDiameter);
        SpawnCenter = -king.Flat().Normalized() * (land - SpawnDiameter) / 2;
        (cachedEnemyCount, isCalling) = (0, true);
        Database.Instance.SetData(CountKey, count, save: true);
        antagonist.Instantiate<NPCAntagonistController>(position: SpawnCenter)
            .SpawnEnemyCircle(EnemyNPCTemplateId, count, OnEnemySpawnStart, OnEnemySpawnEnd, OnEnemySpawnCallback);
    }
}
