/*
 * Names the goals of main tasks, from building and harvesting to expeditions; BUILD_LEVEL comes
 * first and is the default value.
 */
namespace Valdrenn.Foundation;

/// <summary>What a main task asks for.</summary>
public enum MainTaskType
{
    BUILD_LEVEL,
    HARVEST,
    KILL_ENEMIES,
    TRADE,
    OPEN_CHEST,
    UPGRADE_GEAR,
    COLLECT_HORSE,
    ADD_POPULATION,
    EQUIP_GEAR,
    HEAL_BEACON,
    KEEP_UPGRADE,
    SAGA_COMBAT,
    REACH_LEVEL,
    SAIL,
    DOCK_OUTPOST,
    ACCEPT_QUEST,
    EXPEDITION,
}
