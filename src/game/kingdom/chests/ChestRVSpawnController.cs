namespace Valdrenn.Kingdom;

/// <summary>
/// Throws the harvesting king an ad chest now and then. Within each cycle of throws, some are gem chests and one may be free.
/// </summary>
public sealed class ChestRVSpawnController : Component
{
    const string SpawnCountKey = "rv_chest_spawn_count";
    const int GearChestGap = 20;

    /// <summary>The real time of the last throw. It outlives the scene, so that coming back brings no early chest.</summary>
    static float spawnTime;

    public bool ChestContentBasedOnBuildingOrders { get; init; }

    static GameConfig GameConfig => AssetSingleton<GameConfig>.Instance;

    /// <summary>Every how many throws a chest is a gem chest.</summary>
    int hcSpawnInterval;

    /// <summary>The least real time between two throws.</summary>
    float chestSpawnPeriod;

    /// <summary>The next throw's place in its cycle.</summary>
    static int spawnCount
    {
        get => Database.Instance.GetData(SpawnCountKey, 0);
        set => Database.Instance.SetData(SpawnCountKey, value, save: true);
    }

    /// <param name="delay">Seconds of play before the throw; they stand still while the camera highlight animates.</param>
    /// <param name="force">Throw even if the last throw was too recent.</param>
    public void TrySpawnRVChest(Vector3 fromPos, float delay = 0, bool force = false)
    {
        if (DataLoader.Instance.GetDynamicRVData(PlayerLevelXPController.Instance.level) is null
            or { chestRVBoostCount: < 1, chestRVRewardCount: < 1 })
            return;
        if (!force && Time.RealTime - spawnTime <= chestSpawnPeriod)
            return;
        spawnTime = Time.RealTime;
        SceneAttachment.AttachRoutine(SpawnRVChest(fromPos, delay));
    }

    /// <summary>Takes the pacing of royal no-ads while it is active; otherwise the usual one, until no-ads is granted.</summary>
    public void RefreshParameters()
    {
        if (Ads.IsRoyalNoAdsActive())
        {
            (hcSpawnInterval, chestSpawnPeriod) = (GameConfig.HCChestEveryRoyalSpawn, GameConfig.ChestRVRoyalSpawnTimer);
            return;
        }
        (hcSpawnInterval, chestSpawnPeriod) = (GameConfig.HCChestEverySpawn, GameConfig.ChestRVSpawnTimer);
        NoAdsButtonHUD.onNoAdsRewarded -= RefreshParameters;
        NoAdsButtonHUD.onNoAdsRewarded += RefreshParameters;
    }

    protected override void OnCreate()
    {
        RefreshParameters();
        HarvesterController.onPositiveHit += OnPositiveHarvest;
    }

    protected override void OnRemove()
    {
        HarvesterController.onPositiveHit -= OnPositiveHarvest;
        NoAdsButtonHUD.onNoAdsRewarded -= RefreshParameters;
    }

    void OnPositiveHarvest(HarvesterController harvester)
    {
        if (harvester.IsPlayer)
            TrySpawnRVChest(harvester.Position);
    }

    IEnumerator<Wait> SpawnRVChest(Vector3 fromPos, float delay)
    {
        while (delay > 0)
        {
            if (!CameraHighlightController.IsBusy)
                delay -= Time.Delta;
            yield return Wait.NextFrame;
        }
        if (ChestGearSpawnController.Instance is not null)
            ChestGearSpawnController.AddSpawnTime(GearChestGap);
        var template = AssetSingleton<ObjectTemplateMap>.Instance.GetTemplate(GameConfig.ChestRVTemplateId);
        if (template?.Instantiate<ChestRVController>(position: fromPos) is not { } chest)
            yield break;
        if (!chest.IsAlive)
        {
            // A chest that rolled nothing is gone at creation; its throw still takes its place in the cycle.
            AdvanceSpawnCount();
            yield break;
        }

        var canPay = InventoryController.Instance.Has(ItemIds.Gems, GameConfig.HCChestCost);
        chest.IsFree = (spawnCount == 0 && !canPay) || Ads.IsRoyalNoAdsActive();
        chest.IsHC = spawnCount % hcSpawnInterval == 0 || Ads.IsRVSkipAvailable() || Ads.IsRVLimited();
        if (chest.IsFree || chest.IsHC)
            chest.RerollDynamicBoosters();
        if (chest.IsHC || ChestContentBasedOnBuildingOrders)
        {
            chest.ResourcesBasedOnBuildingOrders = ChestContentBasedOnBuildingOrders;
            chest.RerollDynamicResources();
        }
        AdvanceSpawnCount();
        chest.Throw(PlayerController.Required);
    }

    static void AdvanceSpawnCount() => spawnCount = (spawnCount + 1) % GameConfig.FreeChestEverySpawn;
}
