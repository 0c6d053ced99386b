/*
 * Keeps a list of running and a list of finished trades, and moves a trade from the first to the
 * second when its time falls below zero. StartTrade takes the components and adds a trade, Tick
 * counts it down, and CollectTrade pays it out. Changes are saved along with the current time;
 * OnCreate and resuming subtract what has passed since that save, so trades go on while the game
 * is closed. Listeners to onActiveTradeChange learn when to refresh.
 */
namespace Valdrenn.Kingdom;

/// <summary>Turns resources into trade goods over time, also while the game is closed.</summary>
public sealed partial class TraderBuilding : Landmark
{
    const string ActiveKey = "trader_active_trades";
    const string CompleteKey = "trader_complete_trades";
    const string TimeKey = "trader_time";
    const float InstantSeconds = 0.5f;

    List<ActiveTrade> activeTrades = [];
    List<ActiveTrade> completeTrades = [];

    /// <summary>A trade started, finished or was collected.</summary>
    public event Action<ActiveTrade>? onActiveTradeChange;

    public bool IsPlayerInside { get; private set; }

    public override bool IsUnlocked() => PlayerLevel >= GameConfig.UnlockTraderAt;

    public bool IsAnyTradeActive() => activeTrades.Count > 0;

    public bool IsAnyTradeComplete() => completeTrades.Count > 0;

    public bool IsTradeActive(string itemId) => GetActiveTrade(itemId) is not null;

    public bool IsTradeComplete(string itemId) => GetCompleteTrade(itemId) is not null;

    public ActiveTrade? GetActiveTrade(string itemId) => FirstOf(activeTrades, itemId);

    public ActiveTrade? GetCompleteTrade(string itemId) => FirstOf(completeTrades, itemId);

    public float GetActiveTradeTime(string itemId) => GetActiveTrade(itemId)?.time ?? 0;

    public void StartTrade(string itemId, int amount, bool instant)
    {
        if (Recipe(itemId) is not { } recipe || !HasComponentsForTrade(itemId, amount))
            return;
        foreach (var (component, each) in Parts(recipe))
            InventoryController.Instance.RemoveStacks(component, amount * each);

        // The time covers the whole amount: 5 units at 60 seconds each run for 300. An instant
        // trade still goes through Tick, which finishes it once its half second has run out.
        var trade =
            new ActiveTrade { itemId = itemId, amount = amount, time = instant ? InstantSeconds : recipe.tradingTime * amount };
        activeTrades.Add(trade);
        Announce(trade);
    }

    public void ForceCompleteActiveTrade(string itemId)
    {
        // Only marks the trade as over; the next Tick moves it to the finished list and raises the
        // event. Without a running trade of this item, no trade changes.
        GetActiveTrade(itemId)?.time = -1;
        SaveTraderData();
    }

    /// <summary>Hands out the item's first finished trade, times the multiplier, and returns how many that made.</summary>
    public int CollectTrade(string itemId, int multiplier)
    {
        if (GetCompleteTrade(itemId) is not { } trade)
            return 0;
        // The trade leaves the list before the goods are added, so a refresh set off by the new
        // stacks no longer finds it and a second call can't pay it again.
        completeTrades.Remove(trade);
        var count = multiplier * trade.amount;
        InventoryController.Instance.AddStacks(itemId, count);
        MainTaskHUD.NotifyUpdate?.Invoke(MainTaskType.TRADE, itemId, count);
        DailyTaskController.MarkProgress(DailyTaskType.TRADE, itemId, count);
        Announce(trade);
        Analytics.SendTrader(itemId);
        return count;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        activeTrades = Database.Instance.GetData<List<ActiveTrade>>(ActiveKey, []);
        completeTrades = Database.Instance.GetData<List<ActiveTrade>>(CompleteKey, []);
        UpdateTimeDiff();
        SceneAttachment.ListenPause(OnApplicationPause);
    }

    protected override void OnRemove()
    {
        base.OnRemove();
        SceneAttachment.RemovePause(OnApplicationPause);
    }

    protected override void OnZoneEnter(Collider other) => IsPlayerInside |= IsKing(other) && IsUnlocked();

    protected override void OnZoneExit(Collider other) => IsPlayerInside &= !IsKing(other);

    protected override void Tick()
    {
        for (var i = 0; i < activeTrades.Count; i++)
        {
            var trade = activeTrades[i];
            if ((trade.time -= Time.Delta) >= 0)
                continue;
            // The index steps back because the next trade slides into the freed place and would
            // otherwise miss this tick.
            activeTrades.RemoveAt(i--);
            if (!completeTrades.Contains(trade))
                completeTrades.Add(trade);
            SaveTraderData();
            onActiveTradeChange?.Invoke(trade);
        }
        // Saving on each tick with a running trade keeps the stored time fresh, so that the next
        // UpdateTimeDiff doesn't subtract seconds already counted here.
        if (IsAnyTradeActive())
            SaveTraderData();
    }

    static ActiveTrade? FirstOf(List<ActiveTrade> trades, string itemId)
    {
        foreach (var trade in trades)
        {
            if (trade.itemId == itemId)
                return trade;
        }
        return null;
    }

    void Announce(ActiveTrade trade)
    {
        onActiveTradeChange?.Invoke(trade);
        SaveTraderData();
    }

    void OnApplicationPause(bool paused)
    {
        if (!paused)
            UpdateTimeDiff();
    }

    // A clock that was put back gives a negative time away, which lengthens the trades.
    void UpdateTimeDiff()
    {
        // With no stored time the default is the present, which gives about zero. After 100
        // seconds away, a trade with 90 left drops to -10 and the next Tick finishes it. The save
        // that follows renews the stored time, so the same absence isn't subtracted twice.
        var away = (float)(Time.UtcNow - Database.Instance.GetData(TimeKey, Time.UtcNow).ToUniversalTime()).TotalSeconds;
        activeTrades.ForEach(trade => trade.time -= away);
        SaveTraderData();
    }

    void SaveTraderData()
    {
        Database.Instance.SetData(ActiveKey, activeTrades, save: true);
        Database.Instance.SetData(CompleteKey, completeTrades, save: true);
        Database.Instance.SetData(TimeKey, Time.UtcNow, save: true);
    }
}
