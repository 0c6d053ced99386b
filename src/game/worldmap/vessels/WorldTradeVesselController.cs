/*
 * Loads the saved vessels when the map begins and either puts the same ones back or, once the
 * reset time has passed, draws a new set. Each new vessel gets a free explored tile and up to
 * three goods. SpawnVessels places the ships and sets the next reset time, and CompleteOrder takes
 * the goods, pays and removes the ship. The saved list and the dictionary of ships are joined by
 * the vessel's Index, so a trade has to change both.
 */
namespace Valdrenn.WorldMap;

/// <summary>
/// The day's trade vessels: ships that wait on explored waters for a few goods of the trader's, and pay gems for them. A
/// new day's vessels come with the first map load from 09:00 of the day after the last ones came.
/// </summary>
public sealed class WorldTradeVesselController : SceneSingleton<WorldTradeVesselController>
{
    public const string VesselsKey = "trade_vessels", SoonestKey = "trade_vessel_soonest_timer";
    const string ResetKey = "trade_vessel_reset_date";
    const int MostOrders = 3, RewardGems = 10, AmountBase = 20, RoundTo = 5;

    /// <summary>
    /// Goods already asked for in this draw. It is shared by the new vessels, so that a later one
    /// does not ask for an earlier one's goods.
    /// </summary>
    readonly List<string> ignoreItemOrders = [];

    /// <summary>Where vessels may lie.</summary>
    public required ExplorableLocationController[] ExplorableLocationControllers { get; init; }

    public required Template VesselTemplate { get; init; }

    public List<TradeVesselData> TradeVessels { get; private set; } = [];

    public Dictionary<int, WorldTradeVesselInstance> WorldTradeVesselInstances { get; } = [];

    /// <summary>Whole seconds until the next vessels; 0 when none are due at a set time.</summary>
    public static int GetResetDateTime() => Database.Instance.HasKey(ResetKey)
        ? Math.Max(0, (int)(Database.Instance.GetData(ResetKey, Time.Now) - Time.Now).TotalSeconds)
        : 0;

    /// <summary>
    /// True also when no time was ever saved, and in the last second: 0.9 seconds left are cut to
    /// 0.
    /// </summary>
    public static bool IsResetDateTimeExpired() => GetResetDateTime() <= 0;

    public void TryToSpawnTradeVessel()
    {
        TradeVessels = Database.Instance.GetData<List<TradeVesselData>>(VesselsKey, []) ?? [];
        if (!IsResetDateTimeExpired())
        {
            // A list emptied by trades stays empty here, so no new vessel comes before the reset
            // time.
            SpawnVessels();
            return;
        }
        // Both lists must be empty before the draw: indexes are counted from the first, free tiles
        // are checked against it, and the second bars goods.
        TradeVessels.Clear();
        ignoreItemOrders.Clear();
        for (var i = 0; i < PlayerLevelXPController.Instance.LevelXPData.tradeVesselCount; i++)
            if (CreateTradeVesselData() is { } vessel)
                TradeVessels.Add(vessel);
        SpawnVessels();
        Save();
    }

    /// <summary>
    /// An unknown index gives false, as for a vessel that has been traded already.
    /// </summary>
    public bool IsOrderCompleted(int vesselIndex) => Find(vesselIndex) is { } vessel
        && vessel.Orders.All(order => InventoryController.Instance.Has(order.itemId, order.targetAmount));

    public void CompleteOrder(int vesselIndex)
    {
        // All orders are checked before any good is removed, so a trade takes everything or
        // nothing.
        if (!IsOrderCompleted(vesselIndex) || Find(vesselIndex) is not { } vessel)
            return;
        foreach (var order in vessel.Orders)
            InventoryController.Instance.RemoveStacks(order.itemId, order.targetAmount);
        RewardPanelController.Required.Reward([new RewardMap(ItemIds.Gems, RewardGems)], canDouble: true);
        if (WorldTradeVesselInstances.Remove(vesselIndex, out var instance))
            instance.Owner.Destroy();
        // The others keep their Index: after 1 is traded, 0 and 2 remain. That is why Find
        // compares Index and not the place in the list.
        TradeVessels.Remove(vessel);
        Save();
        MapController.Required.UnselectCurrentSelection(false);
    }

    /// <summary>Fewer of the dearer goods, and more as the player's level asks for more.</summary>
    public static int GetOrderAmount(int tier)
    {
        var scaling = PlayerLevelXPController.Instance.LevelXPData.tradeVesselScalingReq;
        // At scaling 0.5 and tier 3, 10 / 3 is cut to 3 and stays unrounded, since rounding to
        // fives starts at scaling 1. At tier 20 the same scaling gives 0, which is raised to 1
        // below.
        var amount = (int)(scaling * AmountBase / tier);
        if (scaling >= 1)
            amount = ConversionUtils.MRound(amount, RoundTo);
        return Math.Max(1, amount);
    }

    public List<Order> CreateTradeVesselOrder()
    {
        var level = PlayerLevelXPController.Instance.level;
        var candidates = DataLoader.Instance.TraderItemData.Values
            .Where(row => !ignoreItemOrders.Contains(row.itemId) && row.tradeVesselUnlockLevel <= level).ToList();
        var orders = new List<Order>();
        while (orders.Count < MostOrders && candidates.Count > 0)
        {
            var row = candidates[Rng.Range(0, candidates.Count)];
            // The drawn row leaves this vessel's candidates, and the next line bars its good from
            // later vessels. With fewer than three candidates the order is shorter, or empty.
            candidates.Remove(row);
            ignoreItemOrders.Add(row.itemId);
            orders.Add(new Order { itemId = row.itemId, targetAmount = GetOrderAmount(row.tier) });
            TraderBuilding.UnlockItem(row.itemId);
        }
        return orders;
    }

    public TradeVesselData? CreateTradeVesselData()
    {
        // The tile is sought first, so without a free one no goods are used up or unlocked. A
        // vessel with no orders is not made, since it would count as completed at once.
        if (GetFreeExplorationVesselTile() is not { } tile || CreateTradeVesselOrder() is not { Count: > 0 } orders)
            return null;
        // The count serves as the index because the caller adds each vessel before making the
        // next: 0, 1, 2, with no gap when one fails.
        return new TradeVesselData { Index = TradeVessels.Count, TileUniqueId = tile.UniqueID.ID, Orders = orders };
    }

    public ExplorableLocationController? GetFreeExplorationVesselTile()
    {
        var free = ExplorableLocationControllers.Where(tile => tile.IsExplored()
            && TradeVessels.All(vessel => vessel.TileUniqueId != tile.UniqueID.ID)).ToList();
        return free.Count == 0 ? null : free[Rng.Range(0, free.Count)];
    }

    public void SpawnVessels()
    {
        // With no vessels the reset time is not set, so a draw that found no free tile or goods is
        // tried again on the next map load.
        if (TradeVessels.Count == 0)
            return;
        // Only a new draw moves the time; putting saved vessels back before it leaves it alone.
        if (IsResetDateTimeExpired())
            SetNewResetDateTime();
        for (var i = 0; i < TradeVessels.Count;)
        {
            var vessel = TradeVessels[i];
            if (ExplorableLocationControllers.FirstOrDefault(tile => tile.UniqueID.ID == vessel.TileUniqueId) is { } location)
            {
                SpawnVesselInstance(vessel, location);
                i++;
                continue;
            }
            // The next vessel slides into place i, so i does not advance. The list is saved at
            // once without the vessel whose tile is not among the locations.
            TradeVessels.RemoveAt(i);
            Save();
        }
    }

    public void SpawnVesselInstance(TradeVesselData data, ExplorableLocationController location)
    {
        // The heading is drawn at each spawn and not saved, so a ship may face another way after a
        // reload.
        var vessel = VesselTemplate.Instantiate<WorldTradeVesselInstance>(position: location.Position,
            rotation: Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(Rng.Range(0f, 360f))));
        vessel.Setup(data, location);
        WorldTradeVesselInstances[data.Index] = vessel;
    }

    /// <summary>09:00 of the next day.</summary>
    public static void SetNewResetDateTime()
    {
        // Counted from midnight of the current day: Monday 23:50 gives Tuesday 09:00, but Tuesday
        // 00:10 gives Wednesday 09:00.
        var next = Time.Now.Date.AddDays(1).AddHours(9);
        Database.Instance.SetData(ResetKey, next, save: true);
        Database.Instance.SetData(SoonestKey, next, save: true);
    }

    protected override void OnBegin() => TryToSpawnTradeVessel();

    TradeVesselData? Find(int vesselIndex) => TradeVessels.Find(vessel => vessel.Index == vesselIndex);

    void Save() => Database.Instance.SetData(VesselsKey, TradeVessels, save: true);
}
