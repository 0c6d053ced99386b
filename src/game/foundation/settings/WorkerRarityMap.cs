namespace Valdrenn.Foundation;

/// <summary>How many harvests a worker of a rarity lasts, and how many seconds he then sleeps.</summary>
public sealed record WorkerRarityMap(Rarity Rarity, int Stamina, int SleepTime)
{
    public int GetTotalStamina() => Stamina;

    public int GetTotalSleepTime() => (int)(PlayerLevelXPController.Instance.LevelXPData.workerSleepMultiplier * SleepTime);
}
