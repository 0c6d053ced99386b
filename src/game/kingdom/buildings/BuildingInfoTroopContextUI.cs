/*
 * Feeds a building widget with the army's figures. RefreshUI turns the next step's data into
 * capacityGain, and the checks for the card's containers then work from that number.
 * SubUpdateContextUI separately keeps the countdown going, but only while the widget is shown.
 * Holder must be a TroopBuildingController, or the cast throws.
 */
namespace Valdrenn.Kingdom;

/// <summary>A troop building's widget: the army's size now and after the next level, and the time to the next soldier.</summary>
public sealed class BuildingInfoTroopContextUI : BuildingInfoContextUI
{
    /// <summary>
    /// Soldiers the next level adds. It stays 0 until RefreshUI has run, which keeps
    /// ShowArmyCapUpgrade false.
    /// </summary>
    int capacityGain;

    public required SceneObject ButtonContainer { get; init; }
    public required SceneObject TimerContainer { get; init; }
    public required SceneObject ArmyCountContainer { get; init; }
    public required Label TimetText { get; init; }
    public required Label CurrentArmyCountText { get; init; }
    public required Label NextArmyCountText { get; init; }

    public required Button ArmyButton
    {
        get;
        init => (field = value).Clicked += () => ArmyPanel.Instance?.Display();
    }

    static TroopController Army => TroopController.Required;

    TroopBuildingController controller => (TroopBuildingController)Holder;

    bool ServesTheMap => controller.level > 0 && PlayerLevel >= GameConfig.UnlockMapAt;

    /// <summary>
    /// A building at its last level stays in view, whatever the base class says.
    /// </summary>
    protected override bool IsHidden() => !controller.isMaxLevel && base.IsHidden();

    protected override void RefreshUI()
    {
        base.RefreshUI();
        var nextUpgradeData =
            DataLoader.Instance.GetBuildingUpgradeData(controller.Id, controller.level + 1, returnLastIfNull: true);
        // The subtraction binds before ??, so a missing step gives 0. With 30 units in the next
        // step and 20 now, the gain is 10.
        capacityGain = nextUpgradeData?.unitCount - controller.GetTroopCount() ?? 0;
        ButtonContainer.SetActive(ShowArmyButton());
        CurrentArmyCountText.Text = $"{Army.TroopCapacity}";
        NextArmyCountText.Text = $"{Army.TroopCapacity + capacityGain}";
    }

    protected override void UpdateUnlockedContainer() =>
        Card.UnlockedContainer.SetActive(HasNextLevel || ShowArmyButton() || ShowArmyCapUpgrade());

    protected override void UpdateOrderUnlockedContainer()
    {
        base.UpdateOrderUnlockedContainer();
        ArmyCountContainer.SetActive(!Card.OrderComponentParent.IsActive && ShowArmyCapUpgrade());
    }

    protected override void SubUpdateContextUI()
    {
        if (Container.IsActive)
            UpdateTimerState();
    }

    bool ShowArmyButton() => controller.IsArmyPanelAvailable && ServesTheMap && ArmyPanel.Instance is not null;

    bool ShowArmyCapUpgrade() => ServesTheMap && capacityGain > 0;

    void UpdateTimerState()
    {
        // A full army or a gain of 0 has no next soldier to wait for, so the countdown goes.
        TimerContainer.SetActive(controller.IsArmyPanelAvailable && Army.TroopGainAmount > 0
            && Army.TroopCount < Army.TroopCapacity);
        if (TimerContainer.IsActive)
            TimetText.Text = ConversionUtils.ToDynamicTimer(Army.TroopGainRemainingTime);
    }
}
