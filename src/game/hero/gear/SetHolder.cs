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
        Array.ForEach(GearHolders, cell => cell.SetEmpty());
        foreach (var gear in DataLoader.Instance.GetGearSetData(set) ?? [])
        {
            if (FindBestGear(gear.id, inventory) is { } best)
                FindCorrectHolder(gear.type).SetGear(best, mode);
            else if (showFullSet)
                FindCorrectHolder(gear.type).SetGear(gear, Rarity.Common);
        }
        RefreshNotifs();
    }

    public void RefreshNotifs()
    {
        foreach (var cell in GearHolders)
        {
            cell.RefreshLevel();
            cell.UpdateNotification(disallowUpgradeNotif: true);
            cell.EquippedState.SetActive(InventoryController.Instance.IsEquipped(cell.GearInstance));
        }
    }

    GearHolder FindCorrectHolder(GearType type) => Array.Find(GearHolders, cell => cell.SlotGearType == type) ?? GearHolders[0];
}
