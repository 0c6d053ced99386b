namespace Valdrenn.LiveOps;

/// <summary>A holder of the prize's gear-set card: the rarity frame and the piece.</summary>
public sealed record GearHolderMap(Image Holder, Image GearIcon);

/// <summary>An offer tower whose prize is the current bonus gear set, a rarity above what the king wears.</summary>
public sealed class GearSetTowerPanel : TreasureTowerPanel
{
    public required Label Title { get; init; }
    public required GearHolderMap[] GearHolderMaps { get; init; }

    static InventoryController Inventory => InventoryController.Instance;

    static IReadOnlyList<GearData> BonusSet => DataLoader.Instance.GetGearSetData(Inventory.GetBonusGearSet()) ?? [];

    public static Rarity CalculateRarirty() =>
        StepAbove([.. Inventory.GetGearEquipped().OfType<GearInstance>().Select(gear => gear.rarity)]);

    protected override void DisplayInternal()
    {
        base.DisplayInternal();
        var set = Inventory.GetBonusGearSet();
        Title.Text = DataLoader.Instance.GetLocalized($"Gear.Set.{set}");
        var pieces = BonusSet;
        for (var i = 0; i < pieces.Count; i++)
            GearHolderMaps[i].GearIcon.Sprite = DataLoader.Instance.GetIcon(pieces[i].icon);
        if (RarityBox(CalculateRarirty()) is { } box)
        {
            foreach (var holder in GearHolderMaps)
                holder.Holder.Sprite = box;
        }
    }

    protected override void CompleteTower()
    {
        var rarity = CalculateRarirty();
        GrantPrize([.. BonusSet.Select(gear => new RewardMap($"{gear.id}?{rarity}", 1))]);
        base.CompleteTower();
    }
}
