namespace Valdrenn.Foundation;

/// <summary>How many harvests a worker of a rarity lasts, and how many seconds he then sleeps.</summary>
public sealed record WorkerRarityMap(Rarity Rarity, int Stamina, int SleepTime)
{
    public int GetTotalStamina() => Stamina * StaminaSubscriptionController.Instance.StaminaMultiplier;

    public int GetTotalSleepTime() => (int)MathF.Round(
        PlayerLevelXPController.Instance.LevelXPData.workerSleepMultiplier * SleepTime
        / DormitoryController.Instance.DormitoryRestingSpeed * StaminaSubscriptionController.Instance.SleepTimeMultiplier);
}
