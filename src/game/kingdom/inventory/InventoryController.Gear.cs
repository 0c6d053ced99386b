/*
 * Moves gear between two saved lists, the bag and the equipment slots, and draws the bonus set.
 * Each change reads a list from the database, edits it and stores it again. EquipGear and
 * TrashGear both rely on UnequipGear, which returns a worn piece to the bag first. Pieces are
 * matched by uniqueId, and events tell listeners of the changes.
 */
namespace Valdrenn.Kingdom;

// A gear piece is either in the bag or in an equipment slot.
public sealed partial class InventoryController
{
    /// <summary>
    /// The number of slots a first list gets; EquipGear can add to it.
    /// </summary>
    public const int GearSlotCount = 6;

    const string BagKey = "gear_inventory";
    const string EquippedKey = "equipped_gear";
    const string BonusSetKey = "bonus_gear_set";
    const string BonusSetEndKey = "bonus_gear_set_reset_time";

    /// <summary>
    /// Kept in memory only, so the tags do not outlast this controller.
    /// </summary>
    readonly HashSet<long> newGear = [];

    public event Action? onGearInventoryAdd;
    public event Action? onGearInventoryRemove;
    public event Action<GearInstance>? onGearEquipped;
    public event Action<GearInstance>? onGearUnEquipped;

    /// <summary>A new piece, which is in no list yet.</summary>
    public GearInstance CreateGearInstance(string id, Rarity rarity) =>
        new() { id = id, uniqueId = GenerateGearUniqueId(), rarity = rarity };

    public int GenerateGearUniqueId() => NextUniqueId("gear_index");

    public List<GearInstance> GetGearInventory() => Database.Instance.GetData<List<GearInstance>>(BagKey, []);

    /// <summary>One entry per slot; none for an empty one.</summary>
    public List<GearInstance?> GetGearEquipped()
    {
        // An empty list means that nothing has been stored yet. It is filled with empty slots and
        // saved, so that slot indexes are valid from the first call.
        var slots = Database.Instance.GetData<List<GearInstance?>>(EquippedKey, []);
        if (slots.Count == 0)
            StoreEquipped(slots = [.. new GearInstance?[GearSlotCount]]);
        return slots;
    }

    /// <summary>
    /// Worn pieces come first, and OfType drops the empty slots. The result is a list of its own,
    /// which CheckValidGear needs, as it trashes pieces while walking through it.
    /// </summary>
    public List<GearInstance> GetAllGears() => [.. GetGearEquipped().Concat(GetGearInventory()).OfType<GearInstance>()];

    public List<GearInstance> GetAllGear(string id, Rarity rarity) =>
        GetAllGears().FindAll(gear => gear.id == id && gear.rarity == rarity);

    public bool IsEquipped(GearInstance? gear) => SlotOf(gear) >= 0;

    public void AddGearToInventory(GearInstance? gear)
    {
        if (gear is null)
            return;
        var bag = GetGearInventory();
        bag.Add(gear);
        newGear.Add(gear.uniqueId);
        Database.Instance.SetData(BagKey, bag, save: true);
        onGearInventoryAdd?.Invoke();
    }

    public void RemoveGearFromInventory(GearInstance? gear)
    {
        if (gear is not null)
            RemoveFromBag(other => other.uniqueId == gear.uniqueId);
    }

    /// <summary>
    /// Takes every bag piece of this kind, whatever its rarity or level; worn ones stay.
    /// </summary>
    public void RemoveGearFromInventory(string id) => RemoveFromBag(gear => gear.id == id);

    /// <summary>The slot's occupant goes back to the bag. An index beyond the slots adds one.</summary>
    public void EquipGear(GearInstance? gear, int slotIndex)
    {
        var slots = GetGearEquipped();
        if (slotIndex >= slots.Count)
        {
            slots.Add(gear);
        }
        else if (slotIndex >= 0)
        {
            // Must come before the slot is overwritten, because UnequipGear finds the occupant by
            // searching the slots. An empty slot passes null, which does nothing.
            UnequipGear(slots[slotIndex]);
            slots[slotIndex] = gear;
        }
        // The piece now has a slot, so its copy in the bag goes. A null piece just leaves the slot
        // empty.
        if (slotIndex >= 0)
            RemoveGearFromInventory(gear);
        // UnequipGear has stored the slot as empty, so this later write is the one that keeps the
        // new piece.
        StoreEquipped(slots);
        if (gear is not null)
            onGearEquipped?.Invoke(gear);
    }

    public void UnequipGear(GearInstance? gear)
    {
        // Minus one for null and for a piece that is not worn; both leave everything as it is.
        var slot = SlotOf(gear);
        if (gear is null || slot < 0)
            return;
        var slots = GetGearEquipped();
        AddGearToInventory(slots[slot]);
        // Adding to the bag has just tagged the piece as new, which a piece taken off is not, so
        // this has to follow it.
        ClearNewGearTag(gear);
        slots[slot] = null;
        StoreEquipped(slots);
        onGearUnEquipped?.Invoke(gear);
    }

    public void TrashGear(GearInstance? gear)
    {
        // A worn piece lands in the bag here, and the next call removes it from there. The other
        // way round, it would stay in the bag.
        UnequipGear(gear);
        RemoveGearFromInventory(gear);
    }

    public bool IsNew(GearInstance gear) => newGear.Contains(gear.uniqueId);

    public void ClearNewGearTag(GearInstance gear) => newGear.Remove(gear.uniqueId);

    public void ClearNewGearTag() => newGear.Clear();

    /// <summary>Whether the king wears the whole set.</summary>
    public bool IsGearSet(string set, out int equipped, out int total)
    {
        // An empty slot yields null, which matches no set.
        equipped = GetGearEquipped().Count(gear => gear?.GetGearData().set == set);
        total = DataLoader.Instance.GearSetData[set].Count;
        return equipped >= total;
    }

    public bool IsBonusGearSet(out int equipped, out int total) => IsGearSet(GetBonusGearSet(), out equipped, out total);

    public bool IsBonusGearSet() => IsBonusGearSet(out _, out _);

    /// <summary>The set that gives a bonus while it is worn whole. A new one is drawn every few days, at midnight.</summary>
    public string GetBonusGearSet()
    {
        var sets = DataLoader.Instance.GearSetData;
        var set = Database.Instance.GetData(BonusSetKey, "");
        // A stored set is kept only while the sheet still has it and its end lies ahead. Without a
        // stored end the default is the present, which is not later than now, so a new set is
        // drawn.
        if (sets.ContainsKey(set) && Database.Instance.GetData(BonusSetEndKey, Time.Now) > Time.Now)
            return set;
        // The previous set is not left out, so it can be drawn again.
        set = Rng.Pick([.. sets.Keys]);
        Database.Instance.SetData(BonusSetKey, set, save: true);
        var days = AssetSingleton<GameConfig>.Instance.GearSetResetDays;
        // Counted from the start of today: with three days, a set drawn on Monday at 15:00 ends on
        // Thursday at 00:00.
        Database.Instance.SetData(BonusSetEndKey, Time.Now.Date.AddDays(days), save: true);
        return set;
    }

    /// <summary>Drops the saved pieces that the sheet no longer has.</summary>
    void CheckValidGear()
    {
        // Asks the loader's lookup, which can answer null, because the piece's own GetGearData
        // expects its id to be in the sheet.
        foreach (var gear in GetAllGears().Where(gear => DataLoader.Instance.GetGearData(gear.id) is null))
            TrashGear(gear);
    }

    int SlotOf(GearInstance? gear) => gear is null ? -1 : GetGearEquipped().FindIndex(worn => worn?.uniqueId == gear.uniqueId);

    void RemoveFromBag(Predicate<GearInstance> match)
    {
        var bag = GetGearInventory();
        // Null entries in the saved bag are swept out too, and the null test must come first,
        // since the predicates read the piece's fields.
        bag.RemoveAll(gear => gear is null || match(gear));
        Database.Instance.SetData(BagKey, bag, save: true);
        onGearInventoryRemove?.Invoke();
    }

    static void StoreEquipped(List<GearInstance?> slots) => Database.Instance.SetData(EquippedKey, slots, save: true);
}
