namespace Valdrenn.Hero;

/// <summary>The army, on the king's own object: its formation, whether it follows him, and whom it fights.</summary>
public sealed class PlayerTroopFollowController : SceneSingleton<PlayerTroopFollowController>
{
    const float RowSpacing = 2;

    readonly List<AllyNPCController> troopControllers = [];
    readonly List<AllyNPCController> parked = [];
    readonly List<NPCEnemyController> targets = [];
    bool followPlayer;

    public float ColumnSpacing { get; init; } = 2;

    /// <summary>Troops abreast.</summary>
    public int MaxRow { get; init; } = 5;

    public float MarchingSpeed => Owner.Require<NPCController>().GetTotalMovementSpeed();

    /// <summary>In order of arrival, which decides their slots. Empty while the king is dead.</summary>
    public IReadOnlyList<AllyNPCController> GetAllTroopControllers() => troopControllers;

    public Vector3 GetTroopPosition(int row, int column) =>
        Position + Owner.Right * (row - MaxRow / 2f) * RowSpacing - Owner.Forward * ColumnSpacing * 2 * (column + 2);

    public NPCEnemyController? GetAvailableTarget() => targets.Count > 0 ? Rng.Pick(targets) : null;

    public void AddTroop(AllyNPCController troop)
    {
        if (troopControllers.Contains(troop))
            return;
        troop.HPController.onDeathDelegate += OnTroopDeath;
        troop.FollowPlayer = followPlayer;
        troopControllers.Add(troop);
        UpdateTroopPlacement();
    }

    public void MakeTroopsFollow(bool follow)
    {
        if (follow)
            UpdateTroopPlacement();
        foreach (var troop in troopControllers)
            troop.FollowPlayer = follow;
        followPlayer = follow;
    }

    /// <summary>Teleports the army to the king, or to a step behind its slots.</summary>
    public void ForcePlaceTroopsPos(bool spawNewUnitsAtPlayer = false)
    {
        UpdateTroopPlacement();
        foreach (var troop in troopControllers.Where(troop => troop.IsAlive))
        {
            troop.Position = spawNewUnitsAtPlayer
                ? Position
                : GetTroopPosition(troop.Trow, troop.Tcolumn) - Owner.Forward * RowSpacing;
        }
    }

    public void OnConsiderEnemyTarget(NPCEnemyController? enemy, bool aggroTroops = true)
    {
        if (enemy is not { IsAlive: true } || enemy.HPController.IsDead() || targets.Contains(enemy))
            return;
        enemy.HPController.onDeathDelegate += OnTargetEnemyDeath;
        targets.Add(enemy);
        if (aggroTroops)
            AggroTroopToTarget();
    }

    public void OnConsiderEnemiesTarget(NPCEnemyController[] enemies)
    {
        foreach (var enemy in enemies)
            OnConsiderEnemyTarget(enemy);
        AggroTroopToTarget();
    }

    public void OnRemoveEnemiesTarget(NPCEnemyController[] enemies)
    {
        foreach (var enemy in enemies)
            OnTargetEnemyDeath(enemy.HPController, fromDestroy: false);
    }

    /// <summary>Sends each following troop at a random enemy.</summary>
    /// <param name="force">Also those that are already chasing one.</param>
    public void AggroTroopToTarget(bool force = true)
    {
        if (targets.Count == 0 || !followPlayer)
            return;
        foreach (var troop in troopControllers.Where(troop => troop.IsAlive && (force || troop.IsAttackingHPInvalid())))
        {
            if (GetAvailableTarget() is { } enemy)
                troop.TryToTargetAttacker(enemy.HPController, Fighter.StandOff);
        }
    }

    protected override void OnCreateSingleton()
    {
        var king = Owner.Require<HPController>();
        king.onDeathDelegate += (_, _) => OnPlayerDeath();
        king.onReviveDelegate += _ => OnPlayerRevive();
        king.onBeingHit += (_, _, source) => OnBeingHit(source);
        EnemyCircleSpawner.onEnemyCircleSpawn += OnEnemyCircleSpawn;
        EnemyGroupController.onEnemyAggro += OnConsiderEnemiesTarget;
        EnemyGroupController.onEnemyDeaggro += OnRemoveEnemiesTarget;
    }

    protected override void OnRemove()
    {
        EnemyCircleSpawner.onEnemyCircleSpawn -= OnEnemyCircleSpawn;
        EnemyGroupController.onEnemyAggro -= OnConsiderEnemiesTarget;
        EnemyGroupController.onEnemyDeaggro -= OnRemoveEnemiesTarget;
        CleanupInstanceCache();
    }

    void UpdateTroopPlacement()
    {
        foreach (var (index, troop) in troopControllers.Index())
            troop.UpdateTroopPlacement(index % MaxRow, index / MaxRow);
    }

    void OnTroopDeath(HPController fallen, bool fromDestroy)
    {
        troopControllers.RemoveAll(troop => troop.HPController == fallen);
        UpdateTroopPlacement();
    }

    void OnTargetEnemyDeath(HPController fallen, bool fromDestroy)
    {
        fallen.onDeathDelegate -= OnTargetEnemyDeath;
        targets.RemoveAll(enemy => enemy.HPController == fallen);
    }

    /// <summary>The army holds where it stands, out of the list, and its deaths go unwatched until he is back.</summary>
    void OnPlayerDeath()
    {
        parked.Clear();
        MakeTroopsFollow(false);
        foreach (var troop in troopControllers)
        {
            troop.HPController.onDeathDelegate -= OnTroopDeath;
            parked.Add(troop);
        }
        troopControllers.Clear();
    }

    void OnPlayerRevive()
    {
        foreach (var troop in parked)
        {
            troop.HPController.onDeathDelegate += OnTroopDeath;
            troopControllers.Add(troop);
        }
        parked.Clear();
        MakeTroopsFollow(true);
    }

    void OnBeingHit(SceneObject? source)
    {
        if (source?.Get<NPCEnemyController>() is not { } enemy)
            return;
        MakeTroopsFollow(true);
        OnConsiderEnemyTarget(enemy);
    }

    void OnEnemyCircleSpawn(bool spawn)
    {
        if (!spawn && CircleLandController.Required.IsInsideHealed(Position))
            MakeTroopsFollow(false);
    }
}
