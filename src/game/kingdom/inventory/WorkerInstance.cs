using Newtonsoft.Json;

namespace Valdrenn.Kingdom;

/// <summary>A villager of the kingdom. The properties are what the save holds.</summary>
public sealed class WorkerInstance
{
    /// <summary>Raised when any worker is fully rested or has run out of stamina.</summary>
    public static event Action<WorkerInstance>? WorkerStateChanged;

    public required string id { get; init; }
    public long uniqueId { get; init; }
    public Rarity rarity { get; set; }

    /// <summary>The harvests left before a rest.</summary>
    public int Stamina { get; set; }

    public DateTime LastRestTime { get; set; } = Time.Now.AddYears(-1);

    /// <summary>Tired villagers keep working; saves still carry the flag.</summary>
    [JsonProperty]
    public bool IsResting => false;

    public WorkerRarityMap GetWorkerRarityMap()
    {
        var rows = AssetSingleton<GameConfig>.Instance.WorkerRarityMap;
        return rows.ElementAtOrDefault((int)rarity) ?? rows[0];
    }

    /// <summary>What all rarities up to this worker's add to a stat.</summary>
    public WorkerStat GetRarityStat(WorkerStatType statType)
    {
        var unlocked = DataLoader.Instance.GetWorkerData(id)?.GetAllStatsTo(rarity) ?? [];
        return new(statType, unlocked.Where(stat => stat.statType == statType).Sum(stat => stat.value));
    }

    public void IncreaseRarity()
    {
        if (rarity < Rarity.Legendary)
            rarity++;
        RestFully();
    }

    public bool IsMaxStamina() => Stamina >= GetWorkerRarityMap().GetTotalStamina();

    public void LoseStaminaOnHarvest()
    {
        if (Stamina > 0 && --Stamina == 0)
            WorkerStateChanged?.Invoke(this);
    }

    public void RestFully()
    {
        Stamina = GetWorkerRarityMap().GetTotalStamina();
        LastRestTime = Time.Now;
        WorkerStateChanged?.Invoke(this);
    }

    /// <summary>In seconds; negative once overdue.</summary>
    public int GetRemainingRestTime() =>
        (int)MathF.Round(GetWorkerRarityMap().GetTotalSleepTime() - (float)(Time.Now - LastRestTime).TotalSeconds);

    /// <summary>The rest clock only runs while stamina is missing, and restores it all at once.</summary>
    public void TickStamina()
    {
        if (IsMaxStamina())
            LastRestTime = Time.Now;
        else if (GetRemainingRestTime() <= 0)
            RestFully();
    }
}
