namespace Valdrenn.Hero;

/// <summary>The row of a gear set: for each of its gears, the best piece that the player owns.</summary>
public sealed class SetHolder : Component
{
    public required Label Title { get; init; }

    /// <summary>One for each gear type.</summary>
    public required GearHolder[] GearHolders { get; init; }

    /// <summary>Of equal pieces, a worn one wins.</summary>
    public static GearInstance? FindBestGear(string gear, IEnumerable<GearInstance> inventory) =>
        InventoryController.Instance.GetGearEquipped().OfType<GearInstance>().Concat(inventory)
            .Where(piece => piece.id == gear).MaxBy(piece => (piece.rarity, piece.level));

    /// <param name="inventory">The pieces that count besides the worn ones.</param>
    /// <param name="showFullSet">Show the gears that are not owned too.</param>
    public void Setup(string set, IReadOnlyList<GearInstance> inventory, bool showFullSet)
    {
        Title.Text = DataLoader.Instance.GetLocalized($"Gear.Set.{set}");
        var mode = KingUpgradePanel.Instance is null ? GearHolder.Mode.None : GearHolder.Mode.Equip;
        var drawn = new HashSet<GearHolder>();
        foreach (var gear in DataLoader.Instance.GetGearSetData(set) ?? [])
        {
            if (FindBestGear(gear.id, inventory) is { } best)
            {
                var cell = FindCorrectHolder(gear.type);
                cell.SetGear(best, mode);
                if (mode == GearHolder.Mode.Equip)
                    cell.UpdateNotification(disallowUpgradeNotif: true);
                cell.EquippedState.SetActive(InventoryController.Instance.IsEquipped(best));
                drawn.Add(cell);
            }
            else if (showFullSet)
            {
                var cell = FindCorrectHolder(gear.type);
                cell.SetGear(gear, Rarity.Common);
                cell.EquippedState.SetActive(false);
                drawn.Add(cell);
            }
        }
        // Also a cell that a piece no longer in the set's best showed: it would show what the player may not have.
        foreach (var cell in GearHolders.Where(cell => !drawn.Contains(cell)))
            cell.SetGear(null, GearHolder.Mode.None);
    }

    public void RefreshNotifs()
    {
        foreach (var cell in GearHolders.Where(cell => cell.GearInstance is not null))
        {
            if (cell.GearHolderMode == GearHolder.Mode.Equip)
                cell.UpdateNotification(disallowUpgradeNotif: true);
            cell.EquippedState.SetActive(InventoryController.Instance.IsEquipped(cell.GearInstance));
        }
    }

    GearHolder FindCorrectHolder(GearType type) => Array.Find(GearHolders, cell => cell.SlotGearType == type) ?? GearHolders[0];
}
