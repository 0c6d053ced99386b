namespace Valdrenn.Hero;

// The Gear tab: the worn pieces, the bag, and the sets. The bag's cells also serve the Merge tab.
public sealed partial class KingUpgradePanel
{
    readonly List<GearHolder> inventoryGearHolders = [];
    readonly List<SetHolder> setHolders = [];
    List<GearInstance> sortedInventory = [];

    /// <summary>One cell for each of the inventory's slots, in their order.</summary>
    public required GearHolder[] EquippedGear { get; init; }

    public required Template GearHolderTemplate { get; init; }
    public required Template SetHolderTemplate { get; init; }
    public required SceneObject GearListParent { get; init; }
    public required SceneObject GearSetParent { get; init; }
    public required SceneObject GearListContainer { get; init; }
    public required SceneObject GearSetContainer { get; init; }

    /// <summary>The button that opens a page shows while the other page is open; an inert one takes its place.</summary>
    public required Button GearListButton { get; init; }

    /// <inheritdoc cref="GearListButton"/>
    public required Button GearListInactiveButton { get; init; }

    /// <inheritdoc cref="GearListButton"/>
    public required Button GearSetButton { get; init; }

    /// <inheritdoc cref="GearListButton"/>
    public required Button GearSetInactiveButton { get; init; }

    /// <summary>Sends a player without gear to the store.</summary>
    public required SceneObject ShopRedirectContainer { get; init; }

    public required Button ShopRedirectButton { get; init; }

    /// <summary>For the tasks that send the player to his gear.</summary>
    public void DisplayGearTab()
    {
        Display();
        RefreshGear(forceSort: true, forceSwapSubtab: true);
    }

    public void RefreshGear(bool forceSort, bool forceSwapSubtab)
    {
        ActiveTab(KingTabType.Gear, forceSort, forceSwapSubtab);
        UpdateNotification();
    }

    /// <summary>After a piece was put on, taken off or changed its level.</summary>
    public void OnGearChanged(bool forceSort)
    {
        RefreshGear(forceSort, forceSwapSubtab: false);
        ApplyGear();
    }

    /// <returns>-1 when there is none.</returns>
    public int GetGearFreeSlotIndex(GearType gearType) =>
        Array.FindIndex(EquippedGear, cell => cell.IsEmpty && cell.SlotGearType == gearType);

    /// <inheritdoc cref="GetGearFreeSlotIndex"/>
    public int GetFirstSlot(GearType gearType) => Array.FindIndex(EquippedGear, cell => cell.SlotGearType == gearType);

    public GearHolder? GetGearHolderSlot(int slotIndex) => EquippedGear.ElementAtOrDefault(slotIndex);

    void ApplyGear()
    {
        RefreshStats(ignoreAddedRemoveStats: false);
        PlayerUpgradeStats.Instance?.UpdateStats(overrideCurrent: false);
    }

    void ActivateGearTab(bool forceSort, bool forceSwapSubtab)
    {
        UpdateEquippedGear();
        ActivateGearListSubtab(forceSort, forceSwapSubtab);
        if (GearSetContainer.IsActive)
            RefreshSetLayout();
        ShowMountButton();
    }

    /// <summary>The bag is rebuilt even while the sets are showing.</summary>
    void ActivateGearListSubtab(bool forceSort, bool forceSwapSubtab)
    {
        if (forceSwapSubtab)
            ToggleGearSubtabs(isListActive: true);
        BuildGearInventory(forceSort, Inventory.GetGearInventory(), GearListParent, GearHolder.Mode.Equip);
    }

    void UpdateEquippedGear()
    {
        var worn = Inventory.GetGearEquipped();
        foreach (var (slot, cell) in EquippedGear.Index())
        {
            cell.SetGear(worn.ElementAtOrDefault(slot), GearHolder.Mode.Equip);
            cell.UpdateNotification();
        }
    }

    void ToggleGearSubtabs(bool isListActive)
    {
        GearListButton.Owner.SetActive(!isListActive);
        GearListInactiveButton.Owner.SetActive(isListActive);
        GearSetButton.Owner.SetActive(isListActive);
        GearSetInactiveButton.Owner.SetActive(!isListActive);
        GearListContainer.SetActive(isListActive);
        GearSetContainer.SetActive(!isListActive);
    }

    void OnGearListSubtab()
    {
        ToggleGearSubtabs(isListActive: true);
        BuildGearInventory(forceSort: true, Inventory.GetGearInventory(), GearListParent, GearHolder.Mode.Equip);
    }

    void OnGearSetSubtab()
    {
        ToggleGearSubtabs(isListActive: false);
        BuildSetLayout();
    }

    // With the same pieces and no forced sort, every piece keeps its cell.
    void BuildGearInventory(bool forceSort, List<GearInstance> pieces, SceneObject parentList, GearHolder.Mode mode)
    {
        var shown = sortedInventory.Select(gear => gear.uniqueId).ToHashSet();
        if (forceSort || !shown.SetEquals(pieces.Select(gear => gear.uniqueId)))
            sortedInventory = [.. pieces.OrderByDescending(gear => gear.rarity).ThenByDescending(gear => gear.id)];

        foreach (var surplus in inventoryGearHolders.Skip(pieces.Count).ToList())
        {
            inventoryGearHolders.Remove(surplus);
            surplus.Owner.Destroy();
        }
        while (inventoryGearHolders.Count < pieces.Count)
            inventoryGearHolders.Add(GearHolderTemplate.Instantiate<GearHolder>(parentList));

        foreach (var (cell, gear) in inventoryGearHolders.Zip(sortedInventory))
        {
            cell.Owner.SetParent(parentList, keepWorldPose: false);
            cell.SetGear(gear, mode);
            cell.UpdateNotification();
            cell.Owner.SiblingIndex = cell.SortToTopOfList() ? 0 : int.MaxValue;
        }
        ShopRedirectContainer.SetActive(pieces.Count == 0);
    }

    /// <param name="id">Empty shows every cell.</param>
    void FilterInventoryGear(string id) =>
        inventoryGearHolders.ForEach(cell => cell.Owner.SetActive(id == "" || cell.GearInstance?.id == id));

    void BuildSetLayout()
    {
        GearSetParent.DestroyChildren();
        setHolders.Clear();
        foreach (var set in DataLoader.Instance.GearSetData.Keys)
        {
            setHolders.Add(SetHolderTemplate.Instantiate<SetHolder>(GearSetParent));
            setHolders[^1].Setup(set, sortedInventory, showFullSet: false);
        }
        ShopRedirectContainer.SetActive(false);
    }

    void RefreshSetLayout()
    {
        setHolders.ForEach(row => row.RefreshNotifs());
        // The bag was rebuilt beneath the sets: its empty notice and its way to the store are not the sets' to show.
        ShopRedirectContainer.SetActive(false);
    }

    void OnShopRedirect()
    {
        Close();
        StorePanelController.Instance?.Display();
    }
}
