/*
 * Decides which badges light up on the tabs, on the HUD and for the mounts, from the inventory,
 * the upgrade rows and the mount data. UpdateNotification recomputes them together, and the
 * inventory's stack and gear events lead to it. The tab badges are set first, because the HUD
 * marks are read back from them.
 */
namespace Valdrenn.Hero;

// The marks that say where something can be done.
public sealed partial class KingUpgradePanel
{
    const string MountsSeenKey = "mount_panel_open_first";

    /// <summary>On the HUD: some tab has a badge.</summary>
    public required SceneObject Notification { get; init; }

    /// <summary>On the HUD: no tab has one, but a worn piece can be improved.</summary>
    public required SceneObject GearUpgradeNotification { get; init; }

    public required SceneObject MountNotification { get; init; }

    public static bool IsMountButtonActive() => Player.level >= GameConfig.MountAtLevel;

    /// <summary>
    /// Stays lit until the mounts have been opened once, and after that only while some mount is
    /// affordable.
    /// </summary>
    public static bool IsMountNotifActive() => IsMountButtonActive()
        && (!Database.Instance.GetData(MountsSeenKey, false)
            || DataLoader.Instance.MountData.Values.Any(MountHolder.IsAffordable));

    public void UpdateNotification()
    {
        foreach (var tab in Tabs)
        {
            tab.Notif.SetActive(tab.Type switch
            {
                KingTabType.Upgrade => IsUpgradeNotifActive(),
                KingTabType.Gear => IsGearNotifActive(),
                _ => IsMergeNotifActive(),
            });
        }
        Notification.SetActive(Array.Exists(Tabs, tab => tab.Notif.IsActive));
        GearUpgradeNotification.SetActive(!Notification.IsActive
            && Inventory.GetGearEquipped().Exists(gear => gear?.CanUpgrade() == true));
        MountNotification.SetActive(IsMountNotifActive());
    }

    static bool IsMergeNotifActive() => MergeableKinds(Inventory.GetAllGears()).Any();

    bool IsUpgradeNotifActive() => upgradeContainers.Exists(row => row.CanUpgrade()) || TierUpgradeContainer.CanUpgrade();

    /// <summary>
    /// A free slot is an empty cell of EquippedGear, not a gap in the inventory's own list, so
    /// UpdateEquippedGear must have run for the answer to be current.
    /// </summary>
    bool IsGearNotifActive() => Inventory.GetGearInventory().Exists(gear => GetGearFreeSlotIndex(gear.GetGearData().type) >= 0);

    void OnStackAddedOrRemoved(string produceId, int amount) => UpdateNotification();

    void OnGearInventoryChange() => UpdateNotification();

    void OnMountOpen()
    {
        Database.Instance.SetData(MountsSeenKey, true, save: true);
        MountPanel.Required.Display();
        MountNotification.SetActive(IsMountNotifActive());
    }
}
