namespace Valdrenn.Hero;

/// <summary>The cell of a gear piece: its icon on its rarity's colour, and the mark of its type.</summary>
public sealed class GearHolder : Component
{
    public required Image RarityBack { get; init; }
    public required Image GearIcon { get; init; }
    public required Image[] GearTypeIcon { get; init; }
    public required SceneObject Notification { get; init; }

    public GearData? GearData { get; private set; }
    public Rarity Rarity { get; private set; }

    static GameConfig GameConfig => AssetSingleton<GameConfig>.Instance;

    public void SetGear(string gearId, Rarity rarity)
    {
        GearData = DataLoader.Instance.GearData[gearId];
        GearIcon.Sprite = Utils.GetIcon(GearData.icon);
        SetGearType(GearData.type);
        SetRarity(rarity);
    }

    public void SetGearType(GearType type)
    {
        foreach (var image in GearTypeIcon)
            image.Sprite = Array.Find(GameConfig.GearTypeMap, row => row.GearType == type)?.Icon;
    }

    public void SetRarity(Rarity rarity) => (Rarity, RarityBack.Sprite) = (rarity, GameConfig.GetRarity(rarity).GearLabel);

    /// <summary>Whether the player owns that many pieces like this one, and they could still be merged.</summary>
    public bool IsMergeNotifActive(int amount) =>
        Rarity != Rarity.Legendary && GearData is { } gear && InventoryController.Instance.GetAllGear(gear.id, Rarity).Count >= amount;
}
