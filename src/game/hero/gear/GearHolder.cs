namespace Valdrenn.Hero;

/// <summary>The cell of a gear piece, or of an empty slot for one. What a tap does depends on its mode.</summary>
public sealed class GearHolder : Component
{
    public enum Mode { None, Equip, Merge }

    /// <summary>What an empty cell stands for. It follows the gear shown.</summary>
    public GearType SlotGearType { get; set; }

    /// <summary>One of the slots in which the king wears his gear.</summary>
    public bool IsGearSlot { get; init; }

    public required SceneObject EmptyContainer { get; init; }
    public required SceneObject GearContainer { get; init; }
    public required SceneObject Notification { get; init; }
    public required SceneObject NewNotification { get; init; }
    public required SceneObject UpgradeNotification { get; init; }
    public required SceneObject EquippedState { get; init; }
    public required SceneObject MergeSelectedState { get; init; }
    public required Button SelectButton { get; init; }
    public required Image RarityBack { get; init; }
    public required Image GearIcon { get; init; }
    public required Image[] GearTypeIcon { get; init; }
    public required Label LevelText { get; init; }

    /// <summary>None while the cell is empty, or shows a gear that the player need not own.</summary>
    public GearInstance? GearInstance { get; private set; }

    public GearData? GearData { get; private set; }
    public Rarity Rarity { get; private set; }
    public Mode GearHolderMode { get; private set; }
    public bool IsEmpty => GearData is null;

    static GameConfig GameConfig => AssetSingleton<GameConfig>.Instance;
    static InventoryController Inventory => InventoryController.Instance;

    public void SetGear(GearInstance? piece, Mode mode)
    {
        SetGear(piece?.GetGearData(), piece?.rarity ?? Rarity.Common);
        if (piece is null)
            return;
        (GearInstance, GearHolderMode) = (piece, mode);
        RefreshLevel();
    }

    public void SetGear(string gearId, Rarity rarity) => SetGear(DataLoader.Instance.GetGearData(gearId), rarity);

    public void SetGear(GearData? gear, Rarity rarity)
    {
        (GearData, Rarity, GearInstance, GearHolderMode) = (gear, rarity, null, Mode.None);
        EmptyContainer.SetActive(gear is null);
        GearContainer.SetActive(gear is not null);
        LevelText.Owner.SetActive(false);
        SetGearType(gear?.type ?? SlotGearType);
        UpdateNotification();
        if (gear is not null)
            (GearIcon.Sprite, RarityBack.Sprite) = (Utils.GetIcon(gear.icon), GameConfig.GetRarity(rarity).GearLabel);
    }

    public void SetEmpty() => SetGear(gear: null, Rarity.Common);

    public void RefreshLevel()
    {
        LevelText.Owner.SetActive(GearInstance is not null);
        if (GearInstance is { } piece)
            LevelText.Text = DataLoader.Instance.GetLocalized("UI.King.Lvl", piece.level + 1);
    }

    public void UpdateNotification(bool disallowUpgradeNotif = false)
    {
        NewNotification.SetActive(IsNewNotificationActive());
        Notification.SetActive(IsRegularNotificationActive());
        UpgradeNotification.SetActive(!disallowUpgradeNotif && !Notification.IsActive && IsUpgradeNotificationActive());
        EquippedState.SetActive(GearHolderMode == Mode.Merge && Inventory.IsEquipped(GearInstance));
        MergeSelectedState.SetActive(GearHolderMode == Mode.Merge && KingUpgradePanel.Required.IsMergeSelected(GearInstance));
    }

    /// <summary>Whether the player owns that many pieces like this one, and they could still be merged.</summary>
    public bool IsMergeNotifActive(int amount) =>
        Rarity != Rarity.Legendary && GearData is { } gear && Inventory.GetAllGear(gear.id, Rarity).Count >= amount;

    public bool SortToTopOfList() => GearHolderMode == Mode.Merge && Notification.IsActive;

    protected override void OnCreate() => SelectButton.Clicked += OnSelect;

    void SetGearType(GearType type)
    {
        SlotGearType = type;
        foreach (var image in GearTypeIcon)
            image.Sprite = Array.Find(GameConfig.GearTypeMap, row => row.GearType == type)?.Icon;
    }

    bool IsNewNotificationActive() =>
        GearHolderMode == Mode.Equip && !IsGearSlot && GearInstance is { } piece && Inventory.IsNew(piece);

    bool IsUpgradeNotificationActive() => GearHolderMode == Mode.Equip && GearInstance?.CanUpgrade() == true;

    /// <summary>The piece stands at a gem step, and the gems for it are held.</summary>
    bool IsTierUpNotificationActive() => GearInstance?.CanTierUp() == true;

    bool IsRegularNotificationActive() => GearHolderMode switch
    {
        Mode.Merge => IsMergeNotifActive(KingUpgradePanel.PiecesPerMerge),
        Mode.Equip =>
            (!IsGearSlot && KingUpgradePanel.Required.GetGearFreeSlotIndex(SlotGearType) >= 0)
                || IsTierUpNotificationActive(),
        _ => false,
    };

    void OnSelect()
    {
        if (GearInstance is not { } piece)
            return;
        if (GearHolderMode == Mode.Merge)
        {
            KingUpgradePanel.Required.MergeSelectGear(this);
            MergeSelectedState.SetActive(KingUpgradePanel.Required.IsMergeSelected(piece));
        }
        else if (GearHolderMode == Mode.Equip)
        {
            GearEquipPanelController.Required.DisplayGear(piece);
            Inventory.ClearNewGearTag(piece);
            NewNotification.SetActive(false);
        }
    }
}
