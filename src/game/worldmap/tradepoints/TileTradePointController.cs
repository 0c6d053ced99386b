/*
 * Sells a trade point, offers its rewards and keeps its state in the database under keys that
 * carry the tile's id; the demo flag alone is shared by all points. OnCreate restores the saved
 * offer or draws one, Purchase opens the point, and Collect pays out, sets the next collection
 * time and draws the next offer at once. While the demo flag is set, each point counts as
 * purchased and PickRewards uses the fixed demo list instead of the weighted draw.
 */
namespace Valdrenn.WorldMap;

/// <summary>
/// A trader's hex. Bought once for gems, it offers a few rewards a day: one free, or all for gems, after which it rests
/// until 09:00 of the next day. Before any is bought, every trade point gives the demo offer once, free.
/// </summary>
public sealed class TileTradePointController : TileController
{
    const string DemoKey = "purchased_trader_point_demo";
    const int TakeAllRoundTo = 10;

    public int DailyRewardCount { get; init; } = 3;

    public List<RewardMap> RewardMaps { get; private set; } = [];

    /// <summary>Each slot's trader, an index into the settings' portraits.</summary>
    public int[] PortraitIndexes { get; private set; } = [];

    string Id => WorldTileData?.id ?? "";

    /// <summary>
    /// A missing key reads as true, so the demo is on until the first collection at any point.
    /// </summary>
    public static bool IsDemoActive() => Database.Instance.GetData(DemoKey, true);

    public bool IsPurchased() => IsDemoActive() || Database.Instance.GetData($"purchased_trader_point_{Id}", false);

    public bool CanPurchase() => !IsPurchased() && InventoryController.Instance.Has(ItemIds.Gems, GetPurchasePrice());

    public int GetPurchasePrice() => WorldTileData?.units ?? 0;

    /// <summary>
    /// The cast keeps the fraction for the rounding: a price of 500 over 3 rewards gives 166.67,
    /// which MRound then brings to a step of 10.
    /// </summary>
    public int GetTakeAllPrice() => (int)ConversionUtils.MRound((float)GetPurchasePrice() / DailyRewardCount, TakeAllRoundTo);

    /// <summary>Whole seconds until the next collection; 0 when none is set.</summary>
    public int GetTotalSecondsDiff() => Database.Instance.HasKey(CollectTimeKey)
        ? (int)(Database.Instance.GetData(CollectTimeKey, Time.Now) - Time.Now).TotalSeconds
        : 0;

    /// <summary>
    /// A time already past gives a negative number, and no stored time gives 0; both mean ready.
    /// The seconds are cut to whole ones, so the last part of a second counts as ready too.
    /// </summary>
    public bool CanCollect() => IsPurchased() && GetTotalSecondsDiff() <= 0;

    public override bool IsUnlocked() => WorldTileData is not null;

    /// <summary>
    /// The tile data's units hold the gem price here, so they are not passed on as units.
    /// </summary>
    public override int GetUnits() => 0;

    public override bool CanSelect() => IsUnlocked();

    public override bool CanAutoAttachContextUI() => true;

    public override string GetContextUIId() => "trade_point_context_ui";

    string CollectTimeKey => $"trader_point_collect_time_{Id}";

    public void Purchase()
    {
        if (!CanPurchase())
        {
            Gems.ReportShortage();
            return;
        }
        InventoryController.Instance.RemoveStacks(ItemIds.Gems, GetPurchasePrice());
        Database.Instance.SetData($"purchased_trader_point_{Id}", true, save: true);
        Analytics.SendSpendHC(Id, GetPurchasePrice());
        PlayerData.Save();
    }

    /// <param name="slotIndex">A slot, or -1 for the whole offer.</param>
    public void Collect(int slotIndex)
    {
        if (!CanCollect())
            return;
        // Checked before anything is taken or given, so a refusal leaves gems, offer and timer as
        // they were. A single slot costs nothing.
        if (slotIndex == -1 && !InventoryController.Instance.Has(ItemIds.Gems, GetTakeAllPrice()))
        {
            Gems.ReportShortage();
            return;
        }
        if (slotIndex == -1)
        {
            InventoryController.Instance.RemoveStacks(ItemIds.Gems, GetTakeAllPrice());
            Analytics.SendSpendHC($"{Id}_take_all", GetTakeAllPrice());
        }
        // Read before the flag is cleared below, since it decides both the doubling and what is
        // stored.
        var demo = IsDemoActive();
        RewardPanelController.Required.Reward(slotIndex == -1 ? RewardMaps : [RewardMaps[slotIndex]], canDouble: !demo);
        // The demo sets no waiting time; it only ends the demo for all points, and this one then
        // has to be bought. Otherwise the date alone counts, not the hour: collecting on Monday at
        // 23:00 or at 01:00 both lead to Tuesday 09:00.
        if (demo)
            Database.Instance.SetData(DemoKey, false, save: true);
        else
            Database.Instance.SetData(CollectTimeKey, Time.Now.Date.AddDays(1).AddHours(9), save: true);
        // Comes after the demo flag is written, so that the offer following the demo is drawn by
        // weight.
        PickRewards();
    }

    public void PickRewards()
    {
        RewardMaps = [];
        if (IsDemoActive())
            RewardMaps.AddRange(GameConfig.TradePointRewardsDemo.Select(reward => new RewardMap(reward.id, reward.amount)));
        else
        {
            // Ids drawn so far, which keeps a reward from coming twice as long as others are left.
            var picked = new List<string>();
            for (var i = 0; i < DailyRewardCount; i++)
            {
                var reward = PickTradePointReward(picked);
                picked.Add(reward.Id);
                RewardMaps.Add(new RewardMap(reward.Id, reward.Amount));
            }
        }
        // Starts with each portrait once and drops random ones until the count fits, so with
        // enough portraits no trader appears twice. With too few, random repeats fill the rest;
        // with none, the list stays empty, and the length check keeps the loop from running
        // forever.
        var portraits = Enumerable.Range(0, GameConfig.TradePointPortraits.Length).ToList();
        while (portraits.Count > DailyRewardCount)
            portraits.RemoveAt(Rng.Range(0, portraits.Count));
        while (portraits.Count < DailyRewardCount && GameConfig.TradePointPortraits.Length > 0)
            portraits.Add(Rng.Range(0, GameConfig.TradePointPortraits.Length));
        PortraitIndexes = [.. portraits];
        // Saved at once, so that reloading brings back the same offer instead of a new draw.
        Database.Instance.SetData($"trader_point_rewards_{Id}", RewardMaps, save: true);
        Database.Instance.SetData($"trader_point_portrait_{Id}", PortraitIndexes, save: true);
    }

    /// <summary>By weight, among those not picked yet; the last of all when none is left.</summary>
    public static TradePointReward PickTradePointReward(IReadOnlyCollection<string> ignore)
    {
        var rewards = GameConfig.TradePointRewards;
        // Only the rewards still allowed share the range. With weights 5, 3 and 2 the total is 10;
        // a roll of 6 is not below 5 but is below 8, so the second is taken. The loop below has to
        // use the same filter, or the chances would shift.
        var total = rewards.Where(reward => !ignore.Contains(reward.Id)).Sum(reward => reward.Weight);
        var roll = Rng.Range(0, total);
        var sum = 0f;
        foreach (var reward in rewards.Where(reward => !ignore.Contains(reward.Id)))
            if (roll < (sum += reward.Weight))
                return reward;
        // Needs at least one reward in the settings, as the last of an empty list can't be taken.
        return rewards[^1];
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        RewardMaps = Database.Instance.GetData<List<RewardMap>>($"trader_point_rewards_{Id}", []) ?? [];
        if (RewardMaps.Count == 0)
            PickRewards();
        // Read after the possible draw above, which stores the portraits this line picks up.
        PortraitIndexes = Database.Instance.GetData<int[]>($"trader_point_portrait_{Id}", []) ?? [];
    }
}
