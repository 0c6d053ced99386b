/*
 * Reads the troop controller afresh on display and on each tick while the panel is open, and
 * writes all labels and states from that one reading. The refill button charges the HCCost that
 * the latest Refresh worked out, so the price taken is the price shown. The pack's button goes
 * through ArmyPack and is hidden once the pack is owned.
 */
namespace Valdrenn.WorldMap;

/// <summary>The army's regrowth, a refill for gems, and the pack that doubles the pace.</summary>
public sealed class ArmyPanel : GamePanelController<ArmyPanel>
{
    public required Label GainAmount { get; init; }
    public required Label GainTime { get; init; }
    public required Label ArmyAmounts { get; init; }
    public required Label LockLevel { get; init; }
    public required Label RegenerationText { get; init; }
    public required SceneObject CooldownContainer { get; init; }
    public required SceneObject ArmyRegenContainer { get; init; }
    public required SceneObject LockedState { get; init; }
    public required SceneObject MaxState { get; init; }
    public required Button RefillHCButton { get; init; }
    public required Button CloseButton { get; init; }
    public required Button DoubleArmyRegenButton { get; init; }
    public required Label HCCostLabel { get; init; }

    /// <summary>The gems that a refill costs now.</summary>
    public int HCCost { get; private set; }

    static TroopController Army => TroopController.Required;

    public void RefillHC()
    {
        // A full army has nothing to buy.
        if (Army.TroopCount >= Army.TroopCapacity)
            return;
        if (InventoryController.Instance.Has(ItemIds.Gems, HCCost))
        {
            InventoryController.Instance.RemoveStacks(ItemIds.Gems, HCCost);
            Army.FullyReplenishTroops();
            // HCCost still holds the price paid, since only Refresh changes it.
            Analytics.SendSpendHC("army_refill", HCCost);
            return;
        }
        Gems.ReportShortage();
        Close();
    }

    /// <summary>
    /// The button goes only after a completed purchase; a failed one leaves it for another try.
    /// </summary>
    public void OnDoubleArmySelect() => ArmyPack.Buy(() => DoubleArmyRegenButton.Owner.SetActive(false));

    protected override void InitPanel()
    {
        RefillHCButton.Clicked += RefillHC;
        CloseButton.Clicked += Close;
        DoubleArmyRegenButton.Clicked += OnDoubleArmySelect;
        // The map is locked below UnlockMapAt, yet the label shows one more: at 4, levels under 4
        // are locked and it reads 5.
        LockLevel.Text = $"{GameConfig.UnlockMapAt + 1}";
    }

    protected override void DisplayInternal()
    {
        base.DisplayInternal();
        DoubleArmyRegenButton.Owner.SetActive(!ArmyPack.IsOwned);
        Refresh();
    }

    protected override void Tick()
    {
        if (Container.IsActive)
            Refresh();
    }

    void Refresh()
    {
        var (gain, count, capacity) = (Army.TroopGainAmount, Army.TroopCount, Army.TroopCapacity);
        // The price follows the missing troops, cut to whole gems but at least 1: at 0.5 a troop,
        // 30 missing cost 15, and 1 missing gives 0 and is raised to 1.
        HCCost = Math.Max(1, (int)(GameConfig.ReplenishTroopCost * (capacity - count)));
        HCCostLabel.Text = $"{HCCost}";
        if (count < capacity && gain > 0)
            GainTime.Text = ConversionUtils.ToDynamicTimer(Army.TroopGainRemainingTime);
        GainAmount.Text = $"+{gain}";
        ArmyAmounts.Text = $"{count}/{capacity}";
        // The period is in seconds and the division drops the rest: 300 gives 5 minutes, 90 gives
        // 1.
        RegenerationText.Text = DataLoader.Instance.GetLocalized("UI.Label.YourArmyDesc1", gain, Army.TroopGainPeriod / 60);
        var locked = PlayerLevelXPController.Instance.level < GameConfig.UnlockMapAt;
        LockedState.SetActive(locked);
        ArmyRegenContainer.SetActive(gain > 0 && count < capacity);
        // Locked hides both of these; otherwise exactly one shows, and an army at or above its
        // capacity counts as full.
        CooldownContainer.SetActive(!locked && count < capacity);
        MaxState.SetActive(!locked && count >= capacity);
    }
}
