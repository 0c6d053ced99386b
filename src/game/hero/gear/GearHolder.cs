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

    /// <summary>The same piece shown again is not redrawn, only its level.</summary>
    public void SetGear(GearInstance? piece, Mode mode)
    {
        if (piece is null)
        {
            GearHolderMode = Mode.None;
            SetEmpty();
            return;
        }
        GearHolderMode = mode;
        if (GearInstance?.uniqueId != piece.uniqueId)
        {
            GearInstance = piece;
            Draw(DataLoader.Instance.GetGearData(piece.id), piece.rarity);
        }
        RefreshLevel();
    }

    /// <summary>Shows a gear that the player need not own.</summary>
    public void SetGear(string gearId, Rarity rarity) => SetGear(DataLoader.Instance.GetGearData(gearId), rarity);

    /// <inheritdoc cref="SetGear(string, Rarity)"/>
    public void SetGear(GearData? gear, Rarity rarity)
    {
        // A cell that showed a piece and now shows a plain gear holds that piece no longer, so the piece is drawn afresh
        // when it comes back, and a tap does not act on it.
        (GearInstance, GearHolderMode) = (null, Mode.None);
        Draw(gear, rarity);
    }

    public void SetEmpty()
    {
        (GearData, GearInstance) = (null, null);
        EmptyContainer.SetActive(true);
        foreach (var hidden in (SceneObject[])[GearContainer, Notification, NewNotification, UpgradeNotification])
            hidden.SetActive(false);
        SetGearType(SlotGearType);
        EquippedState.SetActive(false);
        MergeSelectedState.SetActive(false);
    }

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

    /// <summary>Draws a gear row; the badges other than the plain one are left to <see cref="UpdateNotification"/>.</summary>
    void Draw(GearData? gear, Rarity rarity)
    {
        Rarity = rarity;
        if (gear is null)
            SetEmpty();
        else
        {
            GearData = gear;
            GearIcon.Sprite = Utils.GetIcon(gear.icon);
            LevelText.Owner.SetActive(false);
            SetGearType(gear.type);
            SetRarity(GearInstance?.rarity ?? rarity);
            EmptyContainer.SetActive(false);
            GearContainer.SetActive(true);
            EquippedState.SetActive(false);
            MergeSelectedState.SetActive(false);
        }
        Notification.SetActive(false);
    }

    void SetRarity(Rarity rarity)
    {
        if (Array.Find(GameConfig.RarityMap, row => row.Rarity == rarity) is { } row)
            RarityBack.Sprite = row.GearLabel;
    }

    bool IsNewNotificationActive() =>
        GearHolderMode == Mode.Equip && !IsGearSlot && GearInstance is { } piece && Inventory.IsNew(piece);

    bool IsUpgradeNotificationActive() => GearHolderMode == Mode.Equip && GearInstance?.CanUpgrade() == true;

    /// <summary>The piece stands at a gem step, and the gems for it are held.</summary>
    bool IsTierUpNotificationActive() => GearInstance?.CanTierUp() == true;

    bool IsRegularNotificationActive() => GearInstance is not null && GearHolderMode switch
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
            if (!Inventory.IsNew(piece))
                return;
            Inventory.ClearNewGearTag(piece);
            UpdateNotification(false);
        }
    }
}
