/*
 * Runs a raid through three callbacks from NPCAntagonistController: the start draws the circle and
 * locks the harvestables in it, each landing adds a raider to EnemyNPCs, and the end raises
 * onEnemyCircleSpawn. That list is the raid's state: IsActive and IsInside depend on it, and while
 * it has raiders LateTick watches the king cross the edge. The last death frees the land, leaves
 * the chest and heals the king.
 */
namespace Valdrenn.Hero;

// From the first raider's landing to the chest that the last one leaves.
public sealed partial class EnemyCircleSpawner
{
    const string ArrowShownKey = "enemy_circle_tutorial_arrow";
    const float CircleGrowSeconds = 0.4f;

    readonly List<NPCCircleEnemyController> EnemyNPCs = [];
    SceneObject? EnemyCircleVFXInstance;
    bool playerWasInsideCircle;

    /// <summary>True when a wave has landed, and false when its last raider has died.</summary>
    public static event Action<bool>? onEnemyCircleSpawn;

    public bool IsActive => EnemyNPCs.Count > 0;

    public NPCEnemyController? GetAvailableTarget() => IsActive ? Rng.Pick(EnemyNPCs) : null;

    void OnEnemySpawnStart()
    {
        CleanupCircleVFX();
        EnemyCircleVFXInstance = AssetSingleton<VFXConfig>.Instance.Spawn(GameConfig.EnemyCircleVFX, SpawnCenter);
        if (EnemyCircleVFXInstance is { } circle)
        {
            // The height is read from the circle itself, so this must come before Scaled(0)
            // shrinks it for the tween.
            var size = new Vector3(SpawnDiameter, circle.LocalScale.Y, SpawnDiameter);
            Tween.Scale(circle.Scaled(0), size, CircleGrowSeconds).Eased(Ease.OutBack);
        }
        if (!Database.Instance.GetData(ArrowShownKey, false))
            TutorialObjectIndicatorController.Instance?.SetLookAtObject(EnemyCircleVFXInstance);
        // The wave's raiders are not in the list yet, so IsInside would answer false without
        // ignoreActive.
        UpdateHarvestables(ignoreActive: true);
    }

    void OnEnemySpawnCallback(NPCCircleEnemyController raider)
    {
        raider.HPController.onDeathDelegate += (_, _) => OnDeathDelegate(raider);
        raider.ScalePower(Level.enemyPowerScale);
        EnemyNPCs.Add(raider);
    }

    void OnEnemySpawnEnd() => onEnemyCircleSpawn?.Invoke(true);

    void UpdateHarvestables(bool ignoreActive)
    {
        foreach (var node in HarvestableController.HarvestableControllers.Values.SelectMany(nodes => nodes).ToList())
        {
            // Only a node whose lock disagrees with its place is flipped: unlocked inside becomes
            // locked, locked outside becomes free.
            if (IsInside(node.Position, ignoreActive) == node.IsLockedByEnemySpawner)
                continue;
            node.IsLockedByEnemySpawner = !node.IsLockedByEnemySpawner;
            node.SetReady(node.CanHarvest(), animate: true);
        }
    }

    void CheckPlayerInsideCircle(PlayerController king)
    {
        if (IsInside(king.Position))
        {
            // The raiders are set on him once per entry, not on each frame that he stays.
            if (!playerWasInsideCircle)
                EnemyNPCs.ForEach(raider => raider.TryToTargetAttacker(king.HPController, Fighter.StandOff));
            playerWasInsideCircle = true;
        }
        else if (playerWasInsideCircle)
        {
            ResetPlayerHP();
        }
    }

    void ResetPlayerHP()
    {
        playerWasInsideCircle = false;
        PlayerController.Instance?.HPController.HealFull();
    }

    void OnDeathDelegate(NPCCircleEnemyController raider)
    {
        EnemyNPCs.Remove(raider);
        // OnCreateSingleton resumes a raid from this count: when 3 of 8 landed raiders are dead, 5
        // is saved and 5 are called again.
        Database.Instance.SetData(CountKey, EnemyNPCs.Count, save: true);
        if (IsActive)
            return;
        onEnemyCircleSpawn?.Invoke(false);
        // With the list empty IsInside answers false everywhere, so the locked nodes are freed.
        UpdateHarvestables(ignoreActive: false);
        RewardCompletion();
        ResetPlayerHP();
        CleanupCircleVFX();
        EnemyNPCs.Clear();
    }

    void RewardCompletion()
    {
        var template = TemplateMap.GetTemplate(Level.enemyRewardObject);
        if (template?.Instantiate<ChestController>(position: SpawnCenter) is not { } chest)
            return;
        var givenKey = $"reward_gear_id_{Level.chestAddedGear}";
        // A gear id goes into one chest only; later chests that name the same gear come without
        // it.
        if (!string.IsNullOrEmpty(Level.chestAddedGear) && !Database.Instance.GetData(givenKey, false))
        {
            Database.Instance.SetData(givenKey, true, save: true);
            chest.AddGearReward(Level.chestAddedGear);
        }
        if (PlayerController.Instance is { } king && IsInside(king.Position, ignoreActive: true))
            CameraHighlightController.Instance?.Highlight(chest.Owner);
    }

    /// <summary>The arrow to the circle is shown for the first raid only.</summary>
    void CleanupCircleVFX()
    {
        if (EnemyCircleVFXInstance is not { } circle)
            return;
        TutorialObjectIndicatorController.Instance?.ClearLookAtObject(circle);
        // Saved when the circle goes, not when the arrow appears, so a raid cut short by leaving
        // the game shows the arrow again.
        Database.Instance.SetData(ArrowShownKey, true, save: true);
        circle.Destroy();
        EnemyCircleVFXInstance = null;
    }
}
