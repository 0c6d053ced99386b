namespace Valdrenn.Content;

public static partial class GameSettings
{
    static GameConfig WithWorldMap(this GameConfig config) => config with
    {
        TroopBaseGainAmount = 2,
        TroopBaseGainPeriod = 300,
        ReplenishTroopCost = 0.5f,
    };
}
