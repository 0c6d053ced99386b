namespace Valdrenn.MergeBoard;

/// <summary>
/// A crate that arrives locked and vanishes unless its ad is watched in time. Opened, it fills with what the open
/// order needs and spills like any crate.
/// </summary>
public sealed class RVCrateItemInstance : ItemInstance
{
    // Counting stops while its ad is on its way, so that a watched ad always finds the crate.
    bool awaitingAd;

    /// <summary>The family of its loot when no order is open.</summary>
    public required string FallbackFamilyId { get; init; }

    public bool Locked { get; private set; } = true;

    /// <summary>Seconds left before a locked crate vanishes.</summary>
    public float currentTimer { get; private set; }

    public override void AddDynamicItemsToLoot() => loot = null;

    public override void OnSelect()
    {
        if (!CanSelect())
            return;
        if (!Locked)
        {
            base.OnSelect();
            return;
        }
        // An ad asked for while the screen fades would be dropped, and nothing would answer.
        if (awaitingAd || LoadingScreen.Instance is { IsActive: true })
            return;
        awaitingAd = true;
        Ads.ShowRewardedAd("crate_item", OnRVReward, () => awaitingAd = false, ignoreConfirmation: true);
    }

    public void OnRVReward()
    {
        awaitingAd = false;
        if (!IsAlive)
            return;
        Locked = false;
        VFXConfig.Spawn("confetti_small", Position);
        audioController.Play2DAudioClip("success", rangePitch: true);
        PopulateLoot();
    }

    /// <summary>Fills the crate from the family that the open order wants most, or else from its fallback family.</summary>
    public void PopulateLoot()
    {
        var wanted = OrderPlatformManager.Instance?.GetPlatformOrderItems(false).MaxBy(item => item.level);
        var (family, limit) = wanted is not null
            ? (wanted.familyId, wanted.level)
            : (FallbackFamilyId, Database.Instance.GetData(MergeSaveKeys.HighestLevel(FallbackFamilyId), 0));
        // A player who has evolved nothing of the family yet still gets its first level.
        limit = Math.Max(limit, 1);
        var candidates = mergeGameConfig.items.Where(item => item.familyId == family && item.level >= 1 && item.level <= limit)
            .ToList();
        if (candidates.Count == 0)
            return;
        QuantityData[] entries =
        [
            .. Enumerable.Range(0, mergeGameConfig.RVCrateDropCount)
                .Select(_ => new QuantityData(Rng.Pick(candidates).id, mergeGameConfig.RVCrateAmountPerDrop)),
        ];
        entries.Shuffle();
        loot = new MergeLoot("rv_loot", entries);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        currentTimer = mergeGameConfig.RVCrateTimer;
    }

    protected override void Tick()
    {
        if (!Locked || awaitingAd)
            return;
        currentTimer -= Time.Delta;
        if (currentTimer < 0)
            ItemSpawnerManager.Required.DestroyItem(this);
    }
}
