namespace Valdrenn.Kingdom;

/// <summary>
/// Timed bonuses from chests and ads. They outlive scenes but not the process, and run down only where this object is.
/// </summary>
public sealed partial class GameBoostersController : SceneSingleton<GameBoostersController>
{
    /// <summary>What is left of a regrowth under <see cref="BoosterType.ResourceInstantGrow"/>.</summary>
    public const float InstantGrowSeconds = 15;

    const float RespawnSeconds = 5;
    const float KingSpeedBoost = 1.35f;
    const float WorkerSpeedBoost = 5;

    static readonly List<TimedBooster> ActiveBoosters = [];
    static readonly HashSet<BoosterType> Activetype = [];

    public event Action<BoosterType>? onBoosterActivate;
    public event Action<BoosterType>? onBoosterDeactivate;

    static GameConfig GameConfig => AssetSingleton<GameConfig>.Instance;

    public static bool IsActive(BoosterType type) => Activetype.Contains(type);

    /// <summary>The given factor while the booster runs, and 1 otherwise.</summary>
    public static float Factor(BoosterType type, float whileActive) => IsActive(type) ? whileActive : 1;

    public static TimedBooster? GetActiveBooster(BoosterType type) => ActiveBoosters.Find(booster => booster.BoosterType == type);

    public static IReadOnlyList<TimedBooster> GetActiveBoosters() => ActiveBoosters;

    public static BoosterConfig? GetBoosterConfig(BoosterType type) =>
        GameConfig.BoosterConfigs.FirstOrDefault(row => row.BoosterType == type);

    public static float GetBoosterTime(BoosterType type) => GetBoosterConfig(type)?.BoosterTime ?? 0;

    public void ActivateDefault(BoosterType type, float timeMult = 1) =>
        Activate(type, GetBoosterTime(type) * timeMult * TripleBoostDurationPackController.GetBoostValue());

    /// <summary>A booster that already runs gets the time added.</summary>
    public void Activate(BoosterType type, float time)
    {
        if (time > 0)
        {
            if (GetActiveBooster(type) is not { } booster)
                ActiveBoosters.Add(booster = new(type, GetBoosterConfig(type)));
            time = booster.StartingBoosterTime = booster.BoosterTime += time;
            Activetype.Add(type);
        }
        TryApplyBooster(type, time);
        SpawnBoosterVFX(type, time);
        onBoosterActivate?.Invoke(type);
    }

    public void EnableWorkerActiveBooster() => Reapply(BoosterType.WorkerDoubleMovementSpeed);

    public void EnablePlayerActiveBooster() => Reapply(BoosterType.PlayerDoubleMovementSpeed);

    protected override void OnBegin()
    {
        EnableWorkerActiveBooster();
        EnablePlayerActiveBooster();
    }

    protected override void Tick()
    {
        if (ActiveBoosters.Count == 0 || CameraHighlightController.IsBusy)
            return;
        foreach (var booster in ActiveBoosters)
        {
            if ((booster.BoosterTime -= Time.Delta) >= 0)
                continue;
            onBoosterDeactivate?.Invoke(booster.BoosterType);
            Activetype.Remove(booster.BoosterType);
            ActiveBoosters.Remove(booster);
            return;
        }
    }

    /// <summary>The effects that happen once. The lasting ones are applied by those who ask <see cref="IsActive"/>.</summary>
    static void TryApplyBooster(BoosterType type, float time)
    {
        switch (type)
        {
            case BoosterType.PlayerDoubleMovementSpeed:
                PlayerController.Instance?.NPCController.BoostMovementSpeed(KingSpeedBoost, time);
                break;
            case BoosterType.WorkerDoubleMovementSpeed:
                NPCWorkerController.ActiveWorkers.ForEach(worker =>
                    worker.NPCController.BoostMovementSpeed(WorkerSpeedBoost, time));
                break;
            case BoosterType.ResourceInstantGrow:
                HarvestableRegenUpdateController.Instance?.SetTimerToRemainingSeconds(InstantGrowSeconds);
                break;
            case BoosterType.ResourceRespawn:
                HarvestableRegenUpdateController.Instance?.SetTimerToRemainingSeconds(RespawnSeconds);
                break;
            case BoosterType.PlayerDoubleHP:
                PlayerController.Instance?.HPController.OverrideHPPerc(2, overrideCurrent: true);
                break;
            case BoosterType.ArmyDoubleHP:
                foreach (var troop in PlayerTroopFollowController.Instance?.GetAllTroopControllers() ?? [])
                    troop.HPController.OverrideHPPerc(2, overrideCurrent: true);
                break;
        }
    }

    void Reapply(BoosterType type)
    {
        if (GetActiveBooster(type) is not { } booster)
            return;
        TryApplyBooster(type, booster.BoosterTime);
        SpawnBoosterVFX(type, booster.BoosterTime);
    }

    public sealed class TimedBooster(BoosterType type, BoosterConfig? config)
    {
        public BoosterType BoosterType => type;
        public BoosterConfig? BoosterConfig => config;

        /// <summary>Seconds left.</summary>
        public float BoosterTime { get; internal set; }

        /// <summary>The seconds left just after its last activation.</summary>
        public float StartingBoosterTime { get; internal set; }
    }
}
