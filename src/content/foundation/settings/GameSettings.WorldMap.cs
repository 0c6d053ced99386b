/*
 * Fills in the world map's share of GameConfig: the king's ship, troop gain and the trade points.
 */
namespace Valdrenn.Content;

public static partial class GameSettings
{
    /// <summary>
    /// The items of TradePointRewardsDemo all occur in TradePointRewards too, but its amounts are
    /// set separately. Portraits load through Utils.GetIcon and not through Icon, each paired with
    /// a text key.
    /// </summary>
    static GameConfig WithWorldMap(this GameConfig config) => config with
    {
        PlayerSailTemplate = ExplorerTemplates.KingsShipId,
        TroopBaseGainAmount = 2,
        TroopBaseGainPeriod = 300,
        ReplenishTroopCost = 0.5f,
        TradePointRewards =
        [
            new("wood", 3, 300), new("stone", 3, 300), new("fruit", 3, 300), new("plank", 2, 25), new("brick", 2, 25),
            new("jam", 2, 25), new(ItemIds.Gems, 1, 10), new("potion", 1, 1),
        ],
        TradePointRewardsDemo = [new("wood", 200), new(ItemIds.Gems, 5), new("fruit", 200)],
        TradePointPortraits =
        [
            new(Utils.GetIcon("quest_pedlar"), "UI.TradePoint.Pedlar"), new(Utils.GetIcon("quest_bard"), "UI.TradePoint.Bard"),
            new(Utils.GetIcon("quest_granny"), "UI.TradePoint.Granny"), new(Utils.GetIcon("quest_herald"), "UI.TradePoint.Herald"),
        ],
    };
}
