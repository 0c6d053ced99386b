/*
 * Moves enemies between the live list and one pool per template, and moves the run from stage to
 * stage by its kill count. UpdateEnemySpawn counts the timers down and spawns;
 * SpawnAndInitialiseEnemyTemplate attaches the handlers that PoolEnemy takes off again.
 * OnEnemyDeath counts the kill and starts CombatStageCompleteSequence at a stage's limit, while
 * CheckMatchCompleted ends the level at the kill target. The flags stageCompleted and
 * matchCompleted keep these two endings from starting again while they run.
 */
namespace Valdrenn.Combat;

// Stages, the stream of enemies, their pools, and the clears between stages.
public sealed partial class RoguelikeCombatController
{
    const int TurnStepDegrees = 10;
    const int TurnSteps = 360 / TurnStepDegrees;

    readonly List<NPCEnemyRoguelikeController> enemies = [];
    readonly Dictionary<string, Queue<NPCEnemyRoguelikeController>> pooledEnemies = [];

    int currentStage;
    /// <summary>
    /// Both limits are kill counts since the start of the run: stages of 20 and 30 enemies give 0
    /// to 20, then 20 to 50.
    /// </summary>
    int currentStageLowerLimit;
    int currentStageUpperLimit;
    bool stageCompleted;
    bool matchCompleted;

    float enemySpawnTimer;
    float eliteSpawnTimer;
    float instantSpawnTimer;
    float instantSpawnActiveTimer;
    float enemySlowTime;
    float enemySlowAmount = 1;

    public IReadOnlyList<NPCEnemyRoguelikeController> Enemies => enemies;

    public bool IsBigHordeRunning => instantSpawnActiveTimer > 0;

    int AliveCap => IsBigHordeRunning ? GameConfig.CombatMaxEnemySpawnBigHorde : GameConfig.CombatMaxEnemySpawn;

    float Completion => Math.Clamp(GetLevelCompletionPerc(), 0, 1);

    public int GetCurrentStage() => currentStage;

    public int GetStageCount() => LevelData.stageData.Count;

    public int GetCurrentStageAbilityCount() => LevelData.stageData.ElementAtOrDefault(currentStage)?.abilities ?? 0;

    public float GetCurrentStageRemainingKills() => Math.Max(0, currentStageUpperLimit - enemyKillCount);

    /// <summary>
    /// With limits 20 and 50, 35 kills give 15 / 30 = 0.5. Equal limits, as before the first stage
    /// starts, would divide by zero. Kills past the limit give more than 1.
    /// </summary>
    public float GetCurrentStageProgress() => currentStageUpperLimit == currentStageLowerLimit ? 0
        : (float)(enemyKillCount - currentStageLowerLimit) / (currentStageUpperLimit - currentStageLowerLimit);

    public bool IsStageCompleted() => enemyKillCount >= currentStageUpperLimit;

    /// <summary>Empties the field, with or without counting the dead.</summary>
    public void DestroyAllEnemies(bool includeElites, bool countKills, float addSpawnDelay)
    {
        // The index moves on only past a spared elite; a pooled enemy leaves the list, and the
        // next one slides into its place.
        for (var i = 0; i < enemies.Count;)
        {
            var enemy = enemies[i];
            if (enemy.IsElite && !includeElites)
            {
                i++;
                continue;
            }
            if (countKills)
                enemy.HPController.Hit(enemy.HPController.currentHP, null);
            // A death may already have pooled it, or a chain of explosions taken others with it.
            if (i < enemies.Count && enemies[i] == enemy)
                PoolEnemy(enemy);
        }
        CheckMatchCompleted();
        instantSpawnActiveTimer = -1;
        enemySpawnTimer += addSpawnDelay;
    }

    public void FreezeAllEnemies(float seconds)
    {
        foreach (var enemy in enemies)
            enemy.ApplyFreezeEffect(seconds);
        // New enemies wait for two thirds of the freeze: 3 seconds add 2 to the timer.
        enemySpawnTimer += seconds / 1.5f;
        instantSpawnActiveTimer = -1;
    }

    /// <summary>
    /// Time and amount are kept so that an enemy spawned later is slowed for the time still left. A
    /// second call replaces the first, even with a shorter time.
    /// </summary>
    public void SlowAllEnemies(float amount, float seconds)
    {
        foreach (var enemy in enemies)
            enemy.ApplySlowEffect(amount, seconds);
        (enemySlowTime, enemySlowAmount) = (seconds, amount);
    }

    public NPCEnemyRoguelikeController? SpawnAndInitialiseEnemyTemplate(
        float speedupAutoDestroIfInstant, string templateId, bool forceInFront, float frontAngle)
    {
        if (!pooledEnemies.TryGetValue(templateId, out var pool))
            pooledEnemies[templateId] = pool = new();
        NPCEnemyRoguelikeController enemy;
        if (pool.TryDequeue(out var pooled))
        {
            enemy = pooled;
            enemy.AutoDestroy?.ResetAutoDestroy();
            enemy.Owner.SetActive(true);
            enemy.HPController.Revive();
        }
        else if (AssetSingleton<ObjectTemplateMap>.Instance.GetTemplate(templateId) is { } template)
        {
            enemy = template.Instantiate<NPCEnemyRoguelikeController>();
            // PoolEnemy files the enemy under this id, and a later spawn of the same template
            // finds it there.
            enemy.TemplateId = templateId;
        }
        else
        {
            Log.Missing("enemy", templateId);
            return null;
        }

        enemy.AutoDestroy?.speedupAutoDestroy = IsBigHordeRunning ? speedupAutoDestroIfInstant : 1;
        if (IsBigHordeRunning && enemy.DropShadow.shadowOn)
            enemy.DropShadow.Set(false);
        else if (instantSpawnActiveTimer < 0 && !enemy.DropShadow.shadowOn)
            enemy.DropShadow.Set(true);

        enemy.Position = GetEnemySpawnPosition(forceInFront, frontAngle);
        enemy.ForceInit();
        var c = Completion;
        // Power follows kills, not time: with scale 2 and multipliers from 1 to 3, half the kills
        // give 2 * 2 = 4.
        enemy.ScalePower(LevelData.difficultyScale * Maths.Lerp(LevelData.startDiffMult, LevelData.endDiffMult, c));
        enemy.NPCController.MultMovemementSpeed(
            Maths.Lerp(LevelData.startMovementSpeedMult, LevelData.endMovementSpeedMult, c));
        if (enemySlowTime > 0)
            enemy.ApplySlowEffect(enemySlowAmount, enemySlowTime);

        // Added on each spawn and taken off in PoolEnemy; without that pairing, the death of a
        // reused enemy would be handled twice.
        enemy.HPController.onDeathDelegate += OnEnemyDeath;
        enemy.AutoDestroy?.onAutoDestroy += OnAutoEnemyDestroy;
        if (Player is { } king)
        {
            var reach = enemy.Owner.Get<CapsuleCollider>()?.Radius ?? 1;
            enemy.TryToTargetAttacker(king.HPController, new Vector3(reach));
        }
        enemies.Add(enemy);
        return enemy;
    }

    public Vector3 GetEnemySpawnPosition(bool forceInFront, float frontAngle)
    {
        var king = Player;
        var at = king?.Position ?? Vector3.Zero;
        Vector3 direction;
        // Unless forced, the point lies in front only of a king who is not accelerating, and then
        // half the time; otherwise the direction is random.
        if (king is not null && (forceInFront || (!king.NPCController.IsAccelerating() && Rng.Value < 0.5f)))
            direction = Vector3.Transform(king.Owner.Forward, Rotations.Yaw(Rng.Range(-frontAngle, frontAngle)));
        else
            direction = Rng.InsideUnitSphere;
        var way = new Vector3(direction.X, at.Y, direction.Z).Normalized() * GameConfig.CombatEnemySpawnDistanceFromPlayer;

        if (SpawnEnemiesInsideCircle && CircleLandController.Instance is { } circle)
        {
            var step = Rotations.Yaw(Rng.Value < 0.5f ? TurnStepDegrees : -TurnStepDegrees);
            // The opposite side is tried first, then the ring is walked in 10-degree steps. The
            // sense of the turn is drawn once, above, so the walk does not double back.
            if (!circle.IsInsideHealed(at + way))
                way = -way;
            // Where no point of the ring is healed, one full turn is enough to know it.
            for (var turn = 0; turn < TurnSteps && !circle.IsInsideHealed(at + way); turn++)
                way = Vector3.Transform(way, step);
            if (!circle.IsInsideHealed(at + way))
                return circle.ClampInsideHealed(at + way);
        }
        return at + way;
    }

    void OnEnemyDeath(HPController health, bool fromDestroy)
    {
        var enemy = health.Owner.Get<NPCEnemyRoguelikeController>();
        if (enemy is not null && !matchCompleted)
        {
            enemyKillCount++;
            totalKillCount++;
            bestRunKillCount = Math.Max(bestRunKillCount, enemyKillCount);
            // The last stage starts no sequence, as the kill target ends it. The count stays at or
            // over the limit until the sequence moves it, so stageCompleted must stop further
            // deaths from starting another.
            if (enemyKillCount >= currentStageUpperLimit && currentStage + 1 < LevelData.stageData.Count && !stageCompleted)
                StartRoutine(CombatStageCompleteSequence());
            var at = enemy.Position;
            PoolEnemy(enemy);
            if (instantSpawnActiveTimer < 0 && Utils.IsVisible(at))
                AssetSingleton<VFXConfig>.Instance.Spawn(GameConfig.EnemyKillSplatterVFX, at);
        }
        CheckMatchCompleted();
    }

    void OnAutoEnemyDestroy(AutoDestroy autoDestroy)
    {
        if (autoDestroy.Owner.Get<NPCEnemyRoguelikeController>() is { } enemy)
            PoolEnemy(enemy);
        // The enemy left without a kill being counted. Its replacement comes at once, whatever the
        // spawn timer says, and its first position is overwritten with one in front of the king,
        // within 40 degrees to either side.
        SelectAndSpawnEnemyTemplate(true, 2)?.Position = GetEnemySpawnPosition(true, 40);
    }

    /// <summary>Nothing for one that is not live, so that no enemy sits in a pool twice.</summary>
    void PoolEnemy(NPCEnemyRoguelikeController enemy)
    {
        if (!enemies.Remove(enemy))
            return;
        enemy.HPController.onDeathDelegate -= OnEnemyDeath;
        enemy.AutoDestroy?.onAutoDestroy -= OnAutoEnemyDestroy;
        if (!pooledEnemies.TryGetValue(enemy.TemplateId, out var pool))
            pooledEnemies[enemy.TemplateId] = pool = new();
        pool.Enqueue(enemy);
        enemy.Owner.SetActive(false);
    }

    void CheckMatchCompleted()
    {
        if (!IsLevelKillsDone() || matchCompleted)
            return;
        // Set first, because DestroyAllEnemies calls this method again and the two would otherwise
        // call each other without end.
        matchCompleted = true;
        DestroyAllEnemies(true, false, 0);
        ScreenWhiteFlasherController.Instance?.Flash();
        ForceWinCombatLevel();
    }

    IEnumerator<Wait> CombatStageCompleteSequence()
    {
        stageCompleted = true;
        DestroyAllEnemies(true, false, 0);
        ScreenWhiteFlasherController.Instance?.Flash();
        CombatPanelsController.Instance?.Display(CombatPanelsController.Type.WaveComplete);
        yield return Wait.Seconds((CombatPanelsController.Instance?.OverlayTime ?? 0) / 2);
        // Raised before the panel opens, so that GetCurrentStageAbilityCount answers for the new
        // stage. The limits wait until the panel closes; the kill count has reached the old one,
        // so UpdateCombatLevel spawns nothing meanwhile.
        currentStage++;
        CombatAbilitySelectionPanelController.Instance?.Display();
        yield return Wait.While(IsGated);
        currentStageLowerLimit = currentStageUpperLimit;
        // The limit grows by the stage's size, so surplus kills count ahead: 22 kills at a limit
        // of 20 enter the next stage with 2 done.
        currentStageUpperLimit += LevelData.stageData[currentStage].enemies;
        onStageChange?.Invoke();
        stageCompleted = false;
    }

    /// <summary>
    /// Needs at least one stage in the level. Until it runs, the upper limit is 0 and 0 kills are
    /// not below it, so the start sequence passes without spawns.
    /// </summary>
    void StartInitialStage()
    {
        (currentStage, currentStageLowerLimit, currentStageUpperLimit) = (0, 0, LevelData.stageData[0].enemies);
        onStageChange?.Invoke();
    }

    void SpawnInitialEnemies()
    {
        for (var i = 0; i < GameConfig.CombatInitialEnemySpawn && enemies.Count < AliveCap; i++)
            SelectAndSpawnEnemyTemplate(true, 2);
    }

    void UpdateEnemySpawn()
    {
        var delta = Time.Delta;
        // A timer at or below zero fails the first test, so the horde starts only in the frame
        // that runs it out, and a cooldown of 0 gives none.
        if (instantSpawnTimer > 0 && (instantSpawnTimer -= delta) <= 0)
        {
            CombatPanelsController.Instance?.Display(CombatPanelsController.Type.BigHorde);
            instantSpawnActiveTimer = GameConfig.CombatBigHorderDuration;
        }
        if (instantSpawnActiveTimer > 0)
            instantSpawnActiveTimer -= delta;
        if (eliteSpawnTimer > 0)
            eliteSpawnTimer -= delta;
        if (enemySlowTime > 0 && (enemySlowTime -= delta) <= 0)
            SlowAllEnemies(1, 0);
        if (enemies.Count >= AliveCap)
            return;
        // The spawn timer stands still while the field is full. During a big horde it is passed
        // over, and a spawn is tried every frame until the cap.
        if ((enemySpawnTimer -= delta) >= 0 && !IsBigHordeRunning)
            return;
        enemySpawnTimer = Maths.Lerp(LevelData.enemyStartSpawnFrequency, LevelData.enemyEndSpawnFrequency, Completion);
        SelectAndSpawnEnemyTemplate(true, 2);
    }

    NPCEnemyRoguelikeController? SelectAndSpawnEnemyTemplate(bool considerElites, float speedupAutoDestroIfInstant)
    {
        // An elite takes the turn of a normal spawn. A cooldown of 0 or less means that none come
        // this way.
        if (considerElites && eliteSpawnTimer <= 0 && LevelData.eliteSpawnCooldown > 0)
        {
            eliteSpawnTimer = LevelData.eliteSpawnCooldown;
            CombatPanelsController.Instance?.Display(CombatPanelsController.Type.EliteSpawn);
            return SpawnAndInitialiseEnemyTemplate(speedupAutoDestroIfInstant, LevelData.eliteTemplateId, false, 30);
        }
        var pool = LevelData.enemyPool;
        if (pool.Length == 0)
            return null;
        // Completion opens the pool from the front: with five entries, only the first is drawn at
        // the start, and at half the kills 0.5 * 4 = 2 allows the first three.
        var reach = (int)Math.Round(Completion * (pool.Length - 1), MidpointRounding.ToEven);
        return SpawnAndInitialiseEnemyTemplate(speedupAutoDestroIfInstant, pool[Rng.Range(0, reach + 1)], false, 30);
    }
}
