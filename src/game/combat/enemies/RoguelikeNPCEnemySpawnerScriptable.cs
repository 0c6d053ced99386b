namespace Valdrenn.Combat;

/// <summary>Sends a group of special enemies on its own timer, one by one, with a warning at the group's first.</summary>
public class RoguelikeNPCEnemySpawnerScriptable
{
    float currentTargetSpawnTime;
    float currentSpawnTime;
    float currentTargetFrequency;
    float currentFrequencyTime;
    bool specialEnemyShown;
    bool active;

    /// <summary>The enemy template, and the id by which a level names this spawner.</summary>
    [Names(ContentKind.Template)]
    public required string TemplateId { get; init; }

    /// <summary>Seconds before a group starts, drawn for each group.</summary>
    public required Vector2 SpawnTime { get; init; }

    /// <summary>Seconds between two spawns of a group.</summary>
    public Vector2 SpawnFrequency { get; init; } = new(1, 1);

    public int SpawnCount { get; init; } = 1;

    /// <summary>Groups per run; -1 for no limit.</summary>
    public int SpawnAmounts { get; init; } = -1;

    public bool SpawnInFront { get; init; }
    public bool ShowSpecialEnemyHUD { get; init; }

    protected int spawnCount { get; set; }
    protected int spawnAmount { get; private set; }

    protected static RoguelikeCombatController? Run => RoguelikeCombatController.Instance;

    public void Init()
    {
        (spawnCount, spawnAmount) = (0, 0);
        SetSpawnFrequency();
        currentFrequencyTime = currentTargetFrequency;
        SetSpawnTimer();
        (specialEnemyShown, active) = (false, false);
    }

    public void SetSpawnFrequency() =>
        (currentTargetFrequency, currentFrequencyTime) = (Rng.Range(SpawnFrequency.X, SpawnFrequency.Y), 0);

    public void SetSpawnTimer() => (currentTargetSpawnTime, currentSpawnTime) = (Rng.Range(SpawnTime.X, SpawnTime.Y), 0);

    public void SetActive(bool on) => active = on;

    /// <summary>Called by the run while it spawns.</summary>
    public void Tick(RoguelikeCombatController run)
    {
        if (!active || (SpawnAmounts != -1 && spawnAmount >= SpawnAmounts))
            return;
        currentSpawnTime += Time.Delta;
        if (currentTargetSpawnTime < currentSpawnTime)
            currentFrequencyTime += Time.Delta;
        TrySpawnEnemy(run);
    }

    public void TrySpawnEnemy(RoguelikeCombatController run)
    {
        if (currentTargetFrequency >= currentFrequencyTime || run.IsLevelKillsDone())
            return;
        spawnCount++;
        SetSpawnFrequency();
        OnSpawnEnemy(run);
        if (ShowSpecialEnemyHUD && !specialEnemyShown)
        {
            specialEnemyShown = true;
            CombatPanelsController.Instance?.Display(CombatPanelsController.Type.SpecialEnemy);
        }
        if (spawnCount >= SpawnCount)
            Reset();
    }

    public virtual void Reset()
    {
        spawnCount = 0;
        spawnAmount++;
        SetSpawnFrequency();
        currentFrequencyTime = currentTargetFrequency;
        SetSpawnTimer();
        specialEnemyShown = false;
    }

    protected virtual void OnSpawnEnemy(RoguelikeCombatController run) =>
        run.SpawnAndInitialiseEnemyTemplate(1, TemplateId, SpawnInFront, 30);
}

/// <summary>The whole group at once, on a ring around the king.</summary>
public sealed class RoguelikeNPCEnemySpawnerScriptable_Circle : RoguelikeNPCEnemySpawnerScriptable
{
    public required float Radius { get; init; }

    protected override void OnSpawnEnemy(RoguelikeCombatController run)
    {
        spawnCount = SpawnCount;
        if (PlayerController.Instance is not { } king)
            return;
        var circle = CircleLandController.Instance;
        for (var i = 0; i < SpawnCount; i++)
        {
            var angle = 2 * MathF.PI * i / SpawnCount;
            var at = king.Position + new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * Radius;
            if (run.SpawnEnemiesInsideCircle && circle is not null && !circle.IsInsideHealed(at))
                continue;
            run.SpawnAndInitialiseEnemyTemplate(1, TemplateId, SpawnInFront, 30)?.Position = at;
        }
    }
}

/// <summary>The whole group at once, all running the way the first had to the king, and on past him.</summary>
public sealed class RoguelikeNPCEnemySpawnerScriptable_Swarm : RoguelikeNPCEnemySpawnerScriptable
{
    protected override void OnSpawnEnemy(RoguelikeCombatController run)
    {
        spawnCount = SpawnCount;
        Vector3? heading = null;
        for (var i = 0; i < SpawnCount; i++)
        {
            if (run.SpawnAndInitialiseEnemyTemplate(1, TemplateId, SpawnInFront, 10) is not { } enemy)
                continue;
            heading ??= (PlayerController.Instance?.Position ?? Vector3.Zero) - enemy.Position;
            enemy.ForcedMovementDirection = heading;
        }
    }
}
