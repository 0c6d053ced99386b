namespace Valdrenn.Kingdom;

/// <summary>Lets the king or a worker swing at the resource nodes within reach and carry what they yield.</summary>
public sealed partial class HarvesterController : Component
{
    const float BoostedDelay = 0.5f;
    const float BoostedRadius = 1.5f;

    readonly List<Collider> inReach = [];
    float currentHarvestTime;

    /// <summary>Raised after every swing that reached a node, unless it drew from the golden tree.</summary>
    public static event Action<HarvesterController>? onPositiveHit;

    public float HarvestRadius { get; set; }

    /// <summary>The least time between swings, before multipliers.</summary>
    public float HarvestDelay { get; set; }

    /// <summary>Swing only when told to.</summary>
    public bool DisableAutoHarvest { get; init; }

    public bool IsPlayer { get; init; }
    [Names(ContentKind.Effect)]
    public string? HarvestVFX { get; init; }
    [Names(ContentKind.Sound)]
    public string? HarvestSFX { get; init; }
    public string HarvestAnimationTrigger { get; init; } = "Attack";

    /// <summary>Gives the height of the swing's effect.</summary>
    public required SceneObject Pivot { get; init; }

    static GameConfig GameConfig => AssetSingleton<GameConfig>.Instance;

    float Reach => HarvestRadius * GetRadiusMult();

    /// <summary>Tells the main and daily tasks of produce that the king has picked up.</summary>
    public static void ReportHarvest(string itemId, int amount)
    {
        MainTaskHUD.NotifyUpdate?.Invoke(MainTaskType.HARVEST, itemId, amount);
        DailyTaskController.MarkProgress(DailyTaskType.HARVEST, itemId, amount);
    }

    public float GetHarvestDelayMult() => IsPlayer
        ? Perk(KeepUpgradeType.King_Harvest_Speed) * GameBoostersController.Factor(BoosterType.PlayerDoubleHarvestSpeed,
            BoostedDelay)
        : Perk(KeepUpgradeType.Worker_Harvest);

    public float GetRadiusMult() => IsPlayer
        ? Perk(KeepUpgradeType.King_Harvest_Radius) * GameBoostersController.Factor(BoosterType.PlayerDoubleHarvestRadius,
            BoostedRadius)
        : 1;

    /// <summary>Rolls the king's chance to take whole nodes with one swing.</summary>
    public bool CanHarvestAll() => IsPlayer && Rng.Value < Perk(KeepUpgradeType.King_Change_Instant_Harvest) - 1;

    public bool TryHarvest(Vector3 position) =>
        Time.SinceSceneLoad - currentHarvestTime > HarvestDelay * GetHarvestDelayMult() && Harvest(position);

    /// <summary>One swing at every node around the position. True when it completed a stack.</summary>
    public bool Harvest(Vector3 position)
    {
        Physics.OverlapSphere(position, Reach, GameConfig.HarvestableLayer, inReach);
        if (inReach.Count == 0)
            return false;

        var (visible, takeAll) = (Utils.IsVisible(position), CanHarvestAll());
        var (reached, positive, golden) = (false, false, false);
        foreach (var collider in inReach)
        {
            if (collider.Owner.Get<HarvestableController>() is not { } node)
                continue;
            reached = true;
            if (node.TryHarvest(this, visible, takeAll ? node.HarvestStacks : 1))
                (positive, golden) = (true, golden || !node.CountsForChests);
        }
        if (!reached)
            return false;

        if (visible && positive)
            ShowSwing(takeAll);
        currentHarvestTime = Time.SinceSceneLoad;
        if (!golden)
            onPositiveHit?.Invoke(this);
        return positive;
    }

    protected override void Tick()
    {
        if (!DisableAutoHarvest && !CameraHighlightController.IsBusy)
            TryHarvest(Position);
    }

    static float Perk(KeepUpgradeType type) => KeepUpgradeController.StatInScene(type);

    void ShowSwing(bool tookAll)
    {
        if (tookAll)
            SwingEffect.Show(GameConfig.InstaHarvestVFX, Owner, Pivot, Reach);
        if (HarvestVFX is { } effect)
        {
            SwingEffect.Show(effect, Owner, Pivot, Reach);
            if (IsPlayer)
                Haptics.Light();
        }
        Owner.Get<NPCController>()?.Animator?.SetTrigger(HarvestAnimationTrigger);
        if (HarvestSFX is { } sound)
            Sounds.Play(sound, rangePitch: false);
    }
}
