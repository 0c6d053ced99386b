namespace Valdrenn.Kingdom;

/// <summary>Throws the harvesting king a gear chest now and then.</summary>
public sealed class ChestGearSpawnController : SceneSingleton<ChestGearSpawnController>
{
    /// <summary>The real time of the last throw. It outlives the scene, so that coming back brings no early chest.</summary>
    static float spawnTime;

    static GameConfig GameConfig => AssetSingleton<GameConfig>.Instance;

    static bool IsThrowDue => PlayerLevelXPController.Instance.level >= GameConfig.GearChestSpawnAtLevel
        && Time.RealTime - spawnTime > GameConfig.GearChestSpawnTimer;

    /// <summary>Puts off a throw that is due, so that it does not come on the heels of another chest.</summary>
    public static void AddSpawnTime(int seconds)
    {
        if (IsThrowDue)
            spawnTime = Time.RealTime - GameConfig.GearChestSpawnTimer + seconds;
    }

    /// <param name="delay">Seconds of play before the throw; they stand still while the camera highlight animates.</param>
    public static void TrySpawnGearhest(Vector3 fromPos, float delay = 0)
    {
        if (!IsThrowDue)
            return;
        spawnTime = Time.RealTime;
        SceneAttachment.AttachRoutine(SpawnGearChest(fromPos, delay));
    }

    protected override void OnBegin() => HarvesterController.onPositiveHit += OnPositiveHarvest;

    protected override void OnRemove() => HarvesterController.onPositiveHit -= OnPositiveHarvest;

    static IEnumerator<Wait> SpawnGearChest(Vector3 fromPos, float delay)
    {
        while (delay > 0)
        {
            if (!CameraHighlightController.IsBusy)
                delay -= Time.Delta;
            yield return Wait.NextFrame;
        }
        AssetSingleton<ObjectTemplateMap>.Instance.GetTemplate(GameConfig.GearChestTemplateId)
            ?.Instantiate<ChestGearController>(position: fromPos).Throw(PlayerController.Required);
    }

    static void OnPositiveHarvest(HarvesterController harvester)
    {
        if (harvester.IsPlayer)
            TrySpawnGearhest(harvester.Position);
    }
}
