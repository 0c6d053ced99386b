/*
 * Shows a chest's cards as a display only: they cannot be clicked, so the player takes them all
 * through the buttons or leaves with CloseButton. Player control is switched off on display and
 * back on in CloseInternal.
 */
namespace Valdrenn.Combat;

/// <summary>The offer of a chest found in the fight: all its cards together, or none.</summary>
public sealed class CombatChestOfferPanelController : CombatAbilityDealPanel<CombatChestOfferPanelController>
{
    public required Button RVButton { get; init; }
    public required Button HCButton { get; init; }
    public required Button FreeButton { get; init; }
    public required Button CloseButton { get; init; }

    protected override Button RVTakeAll => RVButton;
    protected override Button HCTakeAll => HCButton;
    protected override Button FreeTakeAll => FreeButton;
    protected override string Placement => "combat_chest_take_all";

    protected override void OnCreateSingleton()
    {
        base.OnCreateSingleton();
        CloseButton.Clicked += Close;
    }

    protected override void DisplayInternal()
    {
        PlayerController.Instance?.SetControl(false);
        // The extra delay holds the cards back by DisplayDelayTime before their staggered intro
        // begins.
        BuildAbilitySelection(forceWeapons: false, interactable: false, extraDelay: DisplayDelayTime);
        UpdateButtons();
        UpdateHCWAllet();
        FollowWallet();
    }

    protected override void CloseInternal()
    {
        PlayerController.Instance?.SetControl(true);
        UnfollowWallet();
    }

    /// <summary>
    /// A take-all plays the collection animation first, and the base Close runs only from OnClosed
    /// when that finishes.
    /// </summary>
    protected override void AfterTakeAll() => AnimateClose();

    protected override void OnClosed() => base.Close();
}
