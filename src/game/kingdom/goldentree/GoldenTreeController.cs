/*
 * The tree holds two pools, gems and produce, and can be harvested while either is above zero; the
 * base class's stacks play no part in that. TryHarvest draws on both through ShakeOutGems and
 * ShakeOutProduce, which save their pool at once, and GiveRewards fills them and stamps the
 * purchase time. OnCreate loads the pools, or below the unlock level hides the tree until
 * OnLevelUp reveals it. The cooldown is worked out from LastPurchased on each call, so no timer
 * runs.
 */
namespace Valdrenn.Kingdom;

/// <summary>
/// A node for the king alone, which yields gems and every kind of produce until it is empty. A refill is sold once a day.
/// </summary>
public sealed class GoldenTreeController : HarvestableController
{
    const string ResourcesKey = "golden_tree_resources";
    const string GemsKey = "golden_tree_gems";
    const string PurchaseTimeKey = "golden_tree_purchase_time";
    const int RefillHour = 9;
    const int MostGemIcons = 5;
    const float PieceInterval = 0.02f;
    const float PieceForce = 1.2f;

    public int GemsPerHarvest { get; init; } = 30;
    public required int RemainingGems { get; set; }
    public required int RemainingResources { get; set; }
    public DateTime LastPurchased { get; private set; }

    public override bool CountsForChests => false;

    /// <summary>
    /// Local time, so that the refill hour is nine on the player's own clock.
    /// </summary>
    static DateTime Now => Time.UtcNow.ToLocalTime();
    static bool IsUnlocked => PlayerLevelXPController.Instance.level >= GameConfig.GoldenTreeUnlockAt;

    public static int CalculateGems() => GameConfig.GoldenTreeHC;

    public static int CalculateResources() => ResourcePackController.CachedRewardMap.Sum(reward => reward.amount);

    /// <summary>What one refill holds.</summary>
    public static List<RewardMap> GetRewards() => [new(ItemIds.Gems, CalculateGems()), new("resources", CalculateResources())];

    public override bool CanHarvest() => RemainingResources > 0 || RemainingGems > 0;

    /// <summary>Seconds to the morning after the last refill.</summary>
    public int GetRemainingCooldown() => (int)(LastPurchased.Date.AddDays(1).AddHours(RefillHour) - Now).TotalSeconds;

    public bool IsOnCooldown() => !CanHarvest() && GetRemainingCooldown() > 0;

    /// <summary>
    /// CanHarvest, IsOnCooldown and this one exclude each other: a tree with anything left is
    /// neither waiting nor for sale.
    /// </summary>
    public bool CanPurchase() => !CanHarvest() && GetRemainingCooldown() <= 0;

    /// <summary>An estimate.</summary>
    public int GetRemainingHits() => RemainingResources / SpawnProducePerHarvest + 1;

    /// <summary>
    /// One call is one swing at both pools, whatever the count, and workers are turned away.
    /// </summary>
    public override bool TryHarvest(HarvesterController harvester, bool animateSpawn, int count)
    {
        if (!CanHarvest() || !harvester.IsPlayer)
            return false;
        ShakeOutGems();
        ShakeOutProduce(harvester, animateSpawn);
        var isSeen = Utils.IsVisible(Position);
        if (isSeen)
            Show(HarvestVFX, HarvestSFX);
        if (!CanHarvest())
        {
            Show(OnDepleteVFX, OnDepleteSFX);
            // The OnCreate here leaves currentStacks at zero, so DestroyIfDepleted must stay off
            // for this tree, or this call would destroy it for good.
            SetReady(false, animate: false);
        }
        else if (isSeen)
        {
            AnimateHarvest();
        }
        return true;
    }

    /// <summary>Puts that many refills on the tree.</summary>
    public void GiveRewards(int count)
    {
        // Adds to what is left instead of replacing it, and stores the same sum that the property
        // now holds.
        Database.Instance.SetData(GemsKey, RemainingGems += count * CalculateGems(), save: true);
        Database.Instance.SetData(ResourcesKey, RemainingResources += count * CalculateResources(), save: true);
        Database.Instance.SetData(PurchaseTimeKey, LastPurchased = Now, save: true);
        PlayerData.Save();
        // Has to follow the refill, because CanHarvest reads the new pools.
        SetReady(CanHarvest(), animate: false);
    }

    protected override void OnCreate()
    {
        // OnBegin here replaces the base one, so no circle sets this later. Left false, it would
        // keep the collider off even when the tree is ready.
        IsInsideCircle = true;
        if (!IsUnlocked)
        {
            // A tree that appears later starts from its first pools.
            PlayerLevelXPController.Instance.onLevelUp += OnLevelUp;
            Owner.SetActive(false);
            return;
        }
        RemainingResources = Database.Instance.GetData(ResourcesKey, RemainingResources);
        RemainingGems = Database.Instance.GetData(GemsKey, RemainingGems);
        // With no purchase stored, a date one year back puts the end of the cooldown in the past,
        // so the first refill is on offer as soon as the tree is empty.
        LastPurchased = Database.Instance.GetData(PurchaseTimeKey, Now.AddYears(-1));
    }

    protected override void OnBegin() => SetReady(!IsOnCooldown(), animate: false);

    protected override void OnRemove() => PlayerLevelXPController.Instance.onLevelUp -= OnLevelUp;

    void OnLevelUp()
    {
        if (!IsUnlocked)
            return;
        // Unsubscribes first, so that later levels do not reveal and highlight the tree again.
        PlayerLevelXPController.Instance.onLevelUp -= OnLevelUp;
        Owner.SetActive(true);
        SetReady(true, animate: false);
        CameraHighlightController.Instance?.Highlight(Owner);
    }

    void ShakeOutGems()
    {
        // The last swing gives what is left: 50 gems at 30 a swing yield 30, then 20.
        var gems = Math.Min(GemsPerHarvest, RemainingGems);
        if (gems <= 0)
            return;
        // Only the flying icons are capped; the full number of gems is added below.
        SceneCacheController.BurstIconsFromWorld(DataLoader.Instance.GetItemData(ItemIds.Gems)?.image ?? ItemIds.Gems, Position,
            KingUpgradePanel.Instance?.Owner, null, Math.Min(gems, MostGemIcons), animationTime: 0.5f);
        InventoryController.Instance.AddStacks(ItemIds.Gems, gems);
        Database.Instance.SetData(GemsKey, RemainingGems -= gems, save: true);
    }

    void ShakeOutProduce(HarvesterController harvester, bool animateSpawn)
    {
        if (RemainingResources <= 0)
            return;
        var kinds = GameConfig.GoldenTreeResourceRotation;
        // Rounds up so that each kind drops equally: 10 pieces over 4 kinds make 3 of each, 12 in
        // all. Without the cast, the integer division would round down first.
        var ofEach = (int)MathF.Ceiling((float)SpawnProducePerHarvest / kinds.Length);
        // One look per kind and swing: every piece of a kind comes from the same model.
        var looks = Array.ConvertAll(kinds, HarvestableProduceController.TemplateOf);
        for (var i = 0; i < ofEach; i++)
        {
            // Each wave drops one piece of every kind, and wave i starts i * 0.02 seconds after
            // the swing.
            Tween.Call(i * PieceInterval, () =>
            {
                for (var kind = 0; kind < kinds.Length; kind++)
                    Drop(kinds[kind], looks[kind]);
            }).On(Owner);
        }
        // The pool pays for all waves now, before the later ones have dropped. The last swing
        // still drops in full, so the result is held at zero.
        Database.Instance.SetData(ResourcesKey, RemainingResources = Math.Max(0, RemainingResources - ofEach * kinds.Length),
            save: true);

        void Drop(string itemId, Template? look)
        {
            var piece = look?.Instantiate<HarvestableProduceController>(position: Position);
            piece?.AnimationForceMult *= PieceForce;
            piece?.Spawn(itemId, Position + Vector3.UnitY * Rng.Range(6f, 10f), harvester, animateSpawn);
        }
    }
}
