/*
 * Holds one piece and carries out what the card's buttons ask. DisplayGear stores the piece and
 * opens the card, and DisplayInternal draws it through RefreshUI. The handlers change the
 * inventory or the piece's level first and tell the king's panel afterwards, so that it sees the
 * new state. Equipping, unequipping and refunding then close the card, while both kinds of level
 * gain keep it open and redraw it.
 */
namespace Valdrenn.Hero;

/// <summary>The card of one owned piece, where it is put on, taken off, improved or reset.</summary>
public sealed partial class GearEquipPanelController : GamePanelController<GearEquipPanelController>
{
    const float BurstSeconds = 0.5f;
    const int RefundIcons = 5;

    /// <summary>
    /// Null until the first DisplayGear. No handler clears it, so Piece can still be read after
    /// Close, as OnOpenStore does.
    /// </summary>
    GearInstance? shown;

    public required Button EquipButton { get; init; }
    public required Button UnequipButton { get; init; }
    public required Button UpgradeButton { get; init; }
    public required Button TierUpButton { get; init; }
    public required Button RefundButton { get; init; }
    public required Button CloseButton { get; init; }
    public required Button StoreButton { get; init; }

    /// <summary>Plays each time that it is switched on.</summary>
    public required SceneObject UpgradeVFX { get; init; }

    static InventoryController Inventory => InventoryController.Instance;
    static KingUpgradePanel KingPanel => KingUpgradePanel.Required;
    static DataLoader Data => DataLoader.Instance;

    GearInstance Piece => shown ?? throw new InvalidOperationException($"{this} shows no piece.");
    GearData Gear => Piece.GetGearData();
    /// <summary>
    /// An item without data or an image falls back to the blueprint's id as the icon name.
    /// </summary>
    string BlueprintIcon => Data.GetItemData(Piece.GetBlueprintId())?.image ?? Piece.GetBlueprintId();

    /// <summary>The gem step that stands between the piece and its next level, if any.</summary>
    GearTierUpgradeThreshold? Threshold => Piece.IsMaxLevel() ? null : Piece.GetGearTierUpgradeThreshold();

    /// <summary>A share of the blueprints of every level so far, also of those passed with gems.</summary>
    public static int CalculateRefundAmount(GearInstance piece) =>
        Enumerable.Range(0, Math.Min(piece.level, Data.GearUpgradeProgData.Count)).Sum(level =>
            (int)(piece.GetRequirementMult() * Data.GetGearUpgradeProgData(level)
                .requirement * GameConfig.RecoupBlueprintFromTrashPerc));

    public void DisplayGear(GearInstance piece)
    {
        // Set before the card opens, because drawing reads Piece, which throws while this is null.
        shown = piece;
        Display();
    }

    protected override void InitPanel()
    {
        CloseButton.Clicked += Close;
        EquipButton.Clicked += OnEquip;
        UnequipButton.Clicked += OnUnequip;
        UpgradeButton.Clicked += OnUpgrade;
        TierUpButton.Clicked += OnTierUp;
        RefundButton.Clicked += OnRefund;
        StoreButton.Clicked += OnOpenStore;
    }

    protected override void DisplayInternal()
    {
        RefreshUI();
        // An effect left on by an earlier upgrade must not carry over to the piece now shown.
        UpgradeVFX.SetActive(false);
    }

    void OnEquip()
    {
        // A free slot is preferred, and index 0 counts as one. If all are taken, the first slot of
        // the type is used; if there is none, the click does nothing and the card stays open.
        var slot = KingPanel.GetGearFreeSlotIndex(Gear.type) is >= 0 and var free ? free : KingPanel.GetFirstSlot(Gear.type);
        if (slot < 0)
            return;
        Inventory.EquipGear(Piece, slot);
        KingPanel.OnGearChanged(forceSort: true);
        SceneCacheController.BurstIcons(Gear.icon, EquipButton.Position, KingPanel.Owner.Parent,
            KingPanel.GetGearHolderSlot(slot)?.Owner, 1, BurstSeconds, scale: 2);
        MainTaskHUD.NotifyUpdate?.Invoke(MainTaskType.EQUIP_GEAR, "", 1);
        Analytics.SendGearEquip(Piece.id, Gear.type, Piece.rarity, Piece.level);
        Close();
    }

    void OnUnequip()
    {
        Inventory.UnequipGear(Piece);
        KingPanel.OnGearChanged(forceSort: true);
        Close();
    }

    void OnUpgrade()
    {
        // The price is asked for while the piece is still at its old level, the one that the
        // button was priced for.
        Inventory.RemoveStacks(Piece.GetBlueprintId(), Piece.GetUpgradeRequirement());
        Piece.level++;
        ShowNewLevel();
        RefreshUI();
        Analytics.SendGearUpgrade(Piece.id, Gear.type, Piece.rarity, Piece.level);
        RestartUpgradeVFX();
    }

    void OnTierUp()
    {
        // Without a gem step the click does nothing. The cost is captured here, so the amount
        // taken on confirmation is the amount that the question quoted.
        if (Threshold is not { Cost: var cost })
            return;
        YesNoPanel.Required.Show(Data.GetLocalized("UI.Label.WeaponUpgrade"),
            Data.GetLocalized("UI.Label.WeaponUpgradeDesc", cost), () =>
        {
            // The gems may have gone while the question stood.
            if (!Inventory.Has(ItemIds.Gems, cost))
                return;
            Inventory.RemoveStacks(ItemIds.Gems, cost);
            Piece.level++;
            // Saved once both the payment and the level have changed, so the two are stored
            // together.
            PlayerData.Save();
            ShowNewLevel();
            MergeAnimPanel.Required.ShowMergeAll([Piece]);
            Analytics.SendGearUpgrade(Piece.id, Gear.type, Piece.rarity, Piece.level);
            Analytics.SendSpendHC($"{Piece.id}_{Piece.rarity}", cost);
            RefreshUI();
            RestartUpgradeVFX();
        });
    }

    /// <summary>
    /// Shared by both ways to gain a level, so gem steps also count towards the upgrade tasks. Call
    /// it after Piece.level has risen.
    /// </summary>
    void ShowNewLevel()
    {
        KingPanel.OnGearChanged(forceSort: false);
        MainTaskHUD.NotifyUpdate?.Invoke(MainTaskType.UPGRADE_GEAR, $"{Gear.type}", 1);
        DailyTaskController.MarkProgress(DailyTaskType.UPGRADE_GEAR, $"{Gear.type}", 1);
    }

    /// <summary>The effect starts again a frame later.</summary>
    void RestartUpgradeVFX()
    {
        // Switching on something already on would not replay it. It goes off first, so a second
        // upgrade in quick succession shows the effect again.
        UpgradeVFX.SetActive(false);
        Tween.Call(Time.Delta, () => UpgradeVFX.SetActive(true)).On(Owner);
    }

    void OnRefund() => YesNoPanel.Required.Show(
        Data.GetLocalized("UI.Label.Gear.Trash"), Data.GetLocalized("UI.Label.Gear.Refund", CalculateRefundAmount(Piece)),
        ConfirmRefund);

    void ConfirmRefund()
    {
        // The amount must be worked out before the level is zeroed below, since at level 0 the sum
        // is empty and gives 0. Only the level is lost: the piece stays in the inventory, and
        // stays on if it was worn.
        Inventory.AddStacks(Piece.GetBlueprintId(), CalculateRefundAmount(Piece));
        SceneCacheController.BurstIcons(BlueprintIcon, GearIcon.Position, KingPanel.Owner.Parent, null, RefundIcons, BurstSeconds);
        Piece.level = 0;
        KingPanel.OnGearChanged(forceSort: false);
        Close();
    }

    void OnOpenStore()
    {
        Close();
        KingPanel.Close();
        // Leads to what the next level costs: gem packs at a gem step, otherwise blueprints. If no
        // store panel exists, the panels still close and nothing scrolls.
        StorePanelController.Instance?.ScrollToCategory(Threshold is null ? StoreCategory.Blueprints : StoreCategory.GemPack);
    }
}
