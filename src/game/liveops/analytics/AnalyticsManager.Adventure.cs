/*
 * Reports combat, expedition and world-map events. Most methods pass their values to Send, which
 * gives both sinks the same name and keys and appends the player's level. Where the sinks differ
 * in key names or order, SendMobile and SendPublisher are called separately. The mobile event is
 * dropped while the publisher's service is not initialized.
 */
namespace Valdrenn.LiveOps;

// Fights and the world map.
public sealed partial class AnalyticsManager
{
    public void SendEnterGameMode(string modeId) => Send("enter_game_mode", ("mode_id", modeId));

    /// <summary>The publisher's event names the stars before the result.</summary>
    public void SendGameModeResult(string modeId, string result, int stars)
    {
        SendMobile("game_mode_result", ("mode_id", modeId), ("result", result), ("stars", stars));
        SendPublisher("game_mode_result", ("mode_id", modeId), ("stars", stars), ("result", result));
    }

    /// <summary>
    /// map_level_id is the level passed in; the player's own level is appended separately under
    /// MobileAnalytics.LevelParameter.
    /// </summary>
    public void SendCombatLevel(string modeId, int level, string result) =>
        Send("combat", ("mode_id", modeId), ("result", result), ("map_level_id", level));

    public void SendCombatRevive(string modeId, int level, int reviveIndex) =>
        Send("combat_revive", ("mode_id", modeId), ("map_level_id", level), ("revive_index", reviveIndex));

    /// <summary>
    /// The item id is the type's ToString text, so changing that text changes the reported value.
    /// </summary>
    public void SendCombatWeaponSelection(CombatWeaponType weaponType, int level) =>
        Send("combat_weapon_selection", ("item_id", weaponType.ToString()), ("level_id", level));

    /// <summary>The event carries the player's level, not the mode's.</summary>
    public void EnterMode(string modeId, int level) => Send("enter_mode", ("mode_id", modeId));

    public void OpenWorldMap() => Send("open_world_map");

    public void SendExpeditionStart(string expeditionId) => Send("expedition_start", ("expedition_id", expeditionId));

    public void SendExpeditionEnd(string expeditionId) => Send("expedition_end", ("expedition_id", expeditionId));

    public void SendVisitOutpost(string outpostId) => Send("visit_outpost", ("outpost_id", outpostId));

    public void DiscoverWarlord(int warlordIndex)
    {
        // The key is spelled differently for each sink, so Send cannot replace this pair.
        SendMobile("discover_warlord", ("warlord_index", warlordIndex));
        SendPublisher("discover_warlord", ("warlordIndex", warlordIndex));
    }

    public void DefeatWarlord(int warlordIndex) => Send("defeat_warlord", ("warlord_index", warlordIndex));
}
