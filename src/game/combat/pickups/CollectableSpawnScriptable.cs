namespace Valdrenn.Combat;

/// <summary>Lays one kind of pick-up near the king, now and then, in the levels that name it.</summary>
public sealed class CollectableSpawnScriptable
{
    float currentTargetSpawnTime;
    float currentSpawnTime;
    int spawnCount;

    public required Vector2 CollectableSpawnInterval { get; init; }
    [Names(ContentKind.Template)]
    public required string CollectableSpawnTemplateId { get; init; }

    /// <summary>Per run; -1 for no limit.</summary>
    public int SpawnAmounts { get; init; } = -1;

    public void Init()
    {
        spawnCount = 0;
        SetSpawnTimer();
    }

    public void SetSpawnTimer() =>
        (currentTargetSpawnTime, currentSpawnTime) = (Rng.Range(CollectableSpawnInterval.X, CollectableSpawnInterval.Y), 0);

    /// <summary>Called by the run while it spawns.</summary>
    public void Tick(RoguelikeCombatController run)
    {
        if (SpawnAmounts != -1 && spawnCount >= SpawnAmounts)
            return;
        currentSpawnTime += Time.Delta;
        if (currentTargetSpawnTime >= currentSpawnTime)
            return;
        SetSpawnTimer();
        SpawnCollectable();
    }

    /// <summary>Only while the run spawns, which it does only with the king on the field, in a scene with healed land.</summary>
    public void SpawnCollectable()
    {
        // A template that the registry lacks lays nothing and is not counted, where instantiating it would throw in the
        // run's step each time the interval ends.
        if (string.IsNullOrEmpty(CollectableSpawnTemplateId)
            || AssetSingleton<ObjectTemplateMap>.Instance.GetTemplate(CollectableSpawnTemplateId) is not { } template)
            return;
        var pickUp = template.Instantiate();
        var king = PlayerController.Required;
        var direction = Rng.InsideUnitSphere;
        var at = king.Position + new Vector3(direction.X, king.Position.Y, direction.Z).Normalized()
            * AssetSingleton<GameConfig>.Instance.CombatEnemySpawnDistanceFromPlayer;
        pickUp.Position = CircleLandController.Required.ClampInsideHealed(at);
        spawnCount++;
    }
}
