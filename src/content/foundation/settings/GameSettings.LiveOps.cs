namespace Valdrenn.Content;

public static partial class GameSettings
{
    static GameConfig WithLiveOps(this GameConfig config) => config with
    {
        // An ad for troops once every four hours, worth a fifth of the barracks.
        TroopRVRewardTimer = 4 * 3600,
        TroopRVRewardPerc = 0.2f,
        RVDoubleRewardhighValueItems = [ItemIds.Gems, ItemIds.WorkerContract, "chest_key", "royal_key"],
        DoubleRVhighValueItemsCount = 3,
    };
}
