/*
 * Names the activities that daily tasks count; HARVEST comes first and so is the default value.
 */
namespace Valdrenn.Foundation;

/// <summary>What a daily task counts.</summary>
public enum DailyTaskType
{
    HARVEST,
    BUILD,
    COMBAT,
    CLAIM_REGION,
    EXPEDITION,
    UPGRADE_GEAR,
    MERGE_GEAR,
    TRADE,
    OPEN_MAP,
    MERGE_VILLAGER,
    SPEND,
    WATCH_ADS,
    BUY_ANYTHING_SHOP,
    PLAY_X_MINUTES,
}
