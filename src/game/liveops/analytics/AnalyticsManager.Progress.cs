/*
 * Reports progress, spending and gear to the mobile sink and, for most events, to the publisher's
 * service. The publisher gets either a custom event or one of its typed calls, such as
 * ResourceFlow and ItemUpgraded. SendMobile appends level, playtime and variant, while
 * SendMobileAsIs sends just what it is given, so its callers list those themselves. Balances are
 * read from the inventory at the moment of the call.
 */
namespace Valdrenn.LiveOps;

// The king, his camp and his holdings.
public sealed partial class AnalyticsManager
{
    public void SetLevelUpEvent(int level, bool sendWallet, string characterId)
    {
        // Uses the level passed in rather than the player's current one; SendMobile would append
        // the current level as well.
        SendMobileAsIs(MobileAnalytics.LevelUpEvent,
            (MobileAnalytics.CharacterParameter, characterId), LevelOf(level), Playtime, Variant);
        if (sendWallet)
            SendCurrencyBalance();
    }

    public void SendCurrencyBalance()
    {
        var inventory = InventoryController.Instance;
        // One parameter per HUD item that is held: 30 of an item with id wood becomes value_wood =
        // 30. Items not held are left out, and the publisher gets the inventory's JSON instead.
        var held = DataLoader.Instance.ItemData.Values
            .Where(item => item.showOnHUD && inventory.Has(item.id, 1))
            .Select(item => ($"value_{item.id}", (object)inventory.GetCount(item.id)));
        SendMobileAsIs("currency_balance", [.. held, Level, Variant]);
        SendPublisher("currency_balance", ("value", inventory.ResourcesToJson()));
    }

    public void SendSpendHC(string itemId, int value)
    {
        SendMobile("hc_spent", ("item_id", itemId), ("value", value));
        // Read at call time, so whether it includes this spend depends on the caller having
        // deducted it already.
        var balance = InventoryController.Instance.GetCount("hc_currency");
        Publisher.ResourceFlow(ResourceFlowType.Sink, "hard_currency", value, balance, "null", itemId);
    }

    public void SendItem(string itemId, int value, ResourceFlowType resourceFlow)
    {
        // Any flow other than Sink is reported as item_gain.
        SendMobile(resourceFlow == ResourceFlowType.Sink ? "item_sink" : "item_gain", ("item_id", itemId), ("value", value));
        Publisher.ResourceFlow(resourceFlow, itemId, value, InventoryController.Instance.GetCount(itemId), "null", itemId);
    }

    public void SendBuildingLevelUp(string buildingId, int level)
    {
        SendMobile("building_level_up", ("building_id", buildingId), ("level_id", level));
        SendCurrencyBalance();
        SendPublisher("building_level_up", ("building_id", buildingId), ("level_id", level));
    }

    public void SendKeepUpgrade(int mainTrackLevel)
    {
        SendMobile("keep_upgrade", ("main_track_level", mainTrackLevel));
        Publisher.ItemUpgraded(UpgradeKind.Item, "keep_upgrade_main_track_level", mainTrackLevel);
    }

    public void SendKingUpgrade(string statType, int statLevel)
    {
        SendMobile("king_upgrade", ("stat_type", statType), ("stat_level", statLevel));
        // The stat is part of the item name, so each stat is a separate item to the publisher:
        // speed gives king_upgrade_speed.
        Publisher.ItemUpgraded(UpgradeKind.Item, $"king_upgrade_{statType}", statLevel);
    }

    public void SendGearAcquired(string gearId, GearType gearType, Rarity rarity, int level)
    {
        // Sends no playtime or variant. gear_level is the item's level, while the added Level is
        // the player's.
        SendMobileAsIs("gear_acquire", [.. Gear(gearId, gearType, rarity, level), Level]);
        Publisher.ItemObtained(gearId, level);
    }

    public void SendGearEquip(string gearId, GearType gearType, Rarity rarity, int level) =>
        Send("gear_equip", Gear(gearId, gearType, rarity, level));

    public void SendGearUpgrade(string gearId, GearType gearType, Rarity rarity, int level)
    {
        SendMobile("gear_upgrade", Gear(gearId, gearType, rarity, level));
        Publisher.ItemUpgraded(UpgradeKind.Upgrade, gearId, level);
    }

    public void SendTrader(string itemId)
    {
        SendMobile("trader", ("item_id", itemId));
        // Calls TrackCustom directly, so the player's level is not appended as SendPublisher would
        // do.
        Publisher.TrackCustom("trader", ("item_id", itemId));
    }

    public void CreatedWorkerInstance(string workerId, Rarity rarity) =>
        Send("worker_instance", ("worker_id", workerId), ("rarity", rarity.ToString()));

    public void SendMainTaskComplete(int index) => SendMobile("mission_completed", ("mission_id", index));

    public void SendQuestActivate(string questId) => Send("quest_activate", ("quest_id", questId));

    public void SendQuestComplete(string questId) => Send("quest_complete", ("quest_id", questId));

    public void ClaimDailyTask(string taskId) => Send("claim_daily_task", ("task_id", taskId));

    /// <summary>
    /// Shared by the acquire, equip and upgrade events, so a changed key here changes all three.
    /// </summary>
    static (string, object)[] Gear(string id, GearType type, Rarity rarity, int level) =>
        [("gear_id", id), ("gear_type", type.ToString()), ("gear_rarity", rarity.ToString()), ("gear_level", level)];
}
