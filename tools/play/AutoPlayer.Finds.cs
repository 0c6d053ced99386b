/*
 * Walks the king to chests and the trader, one step per call, so callers repeat a call until they
 * have enough. Obtain and Trade call each other: a trade short of a component spends its step on
 * that component, down to something gathered.
 */
namespace Valdrenn.Tools;

// Chests and the trader.
public sealed partial class AutoPlayer
{
    /// <summary>
    /// MinBy gives null when nothing matches, which becomes the PlayException.
    /// </summary>
    static T Nearest<T>(Func<T, bool> isWanted) where T : Component =>
        World.FindAll<T>().Where(each => isWanted(each) && CircleLandController.Required.IsInsideHealed(each.Position))
            .MinBy(each => each.Position.FlatDistance(Here))
        ?? throw new PlayException($"No {typeof(T).Name} is to be found in the healed land.");

    void OpenChest()
    {
        game.Walk(to: Nearest<ChestController>(chest => !chest.Rewarded), within: 1.5f);
        game.Wait(2);
    }

    /// <summary>Takes one step towards having more of the item, wherever it comes from.</summary>
    void Obtain(string itemId)
    {
        if (DataLoader.Instance.GetTraderItemData(itemId) is null)
            Gather(itemId);
        else
            Trade(itemId);
    }

    void Trade(string itemId)
    {
        var trader = Nearest<TraderBuilding>(_ => true);
        var recipe = DataLoader.Instance.GetTraderItemData(itemId) ?? throw new PlayException($"Nobody trades {itemId}.");
        var isUnderWay = trader.IsTradeActive(itemId) || trader.IsTradeComplete(itemId);
        // Amounts pair with components by index: needing 5 and 3 while holding 5 and 1, the second
        // is missing. Components no longer matter once the trade is under way.
        var missing = recipe.components.Where((part, i) => GameDriver.Held(part) < recipe.amounts[i]).FirstOrDefault();
        if (!isUnderWay && missing is not null)
        {
            Obtain(missing);
            return;
        }

        game.Walk(trader.Owner.PointToWorld(trader.Owner.Require<Collider>().Center));
        game.Wait(trader.GetActiveTradeTime(itemId) + 1);
        // The list stays shut while the camera shows something else.
        if (CameraHighlightController.IsBusy)
            return;
        var row = World.FindAll<TraderOrderLabel>().Find(row => row.ItemId == itemId)
            ?? throw new PlayException($"The trader does not offer {itemId}.");
        // The state was read before the wait, so a trade started here is completed by a later
        // call.
        TapWhenShown(isUnderWay ? row.CompleteButton : row.TradeButton);
    }
}
