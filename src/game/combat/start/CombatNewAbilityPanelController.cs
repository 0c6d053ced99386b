/*
 * Offers the weapon that the current saga level unlocks, before it is earned by play. Display
 * opens the panel only if CanDisplay agrees, and DisplayInternal then looks up the weapon and
 * chooses the button. The ad's reward callback and the free button both end in GiveAbility, which
 * adds the weapon to the run and closes the panel.
 */
namespace Valdrenn.Combat;

/// <summary>Offers, for an ad, the weapon that the saga level brings in, at a raised level.</summary>
public sealed class CombatNewAbilityPanelController : GamePanelController<CombatNewAbilityPanelController>
{
    const string Placement = "combat_new_ability_offer";

    public required Image Icon { get; init; }
    public required Label Level { get; init; }
    public required Button RVButton { get; init; }
    public required Button FreeButton { get; init; }
    public required Button DeclineButton { get; init; }

    public CombatWeaponController? CombatWeaponController { get; private set; }

    /// <summary>
    /// Looked up on each use, so it follows the saga level index currently set in
    /// SceneCacheController.
    /// </summary>
    static CombatWeaponType Unlock =>
        DataLoader.Instance.GetCombatLevelData(SceneCacheController.RogueliteCombatLevelIndex).weaponUnlock;

    public bool CanDisplay() => Unlock != CombatWeaponType.NONE && Ads.IsRVFeatureAvailable();

    public override void Display()
    {
        // Without a weapon to unlock or an ad feature the call does nothing, so callers need no
        // check of their own.
        if (CanDisplay())
            base.Display();
    }

    public void OnRV() => Ads.ShowRewardedAd(Placement, GiveAbility, null, ignoreConfirmation: true);

    public void GiveAbility()
    {
        if (CombatWeaponController is { } weapon)
            RoguelikeCombatController.Instance?.AddCombatWeaponController(weapon.Type, GameConfig.CombatNewAbilityOfferLevel);
        RoguelikeCombatController.Instance?.AnimateSkillCollection(null);
        Close();
    }

    protected override void InitPanel()
    {
        DeclineButton.Clicked += Close;
        RVButton.Clicked += OnRV;
        FreeButton.Clicked += GiveAbility;
    }

    protected override void DisplayInternal()
    {
        CombatWeaponController = GameConfig.CombatWeaponControllers.FirstOrDefault(weapon => weapon.Type == Unlock);
        Icon.Sprite = Utils.GetIcon(CombatWeaponController?.Icon ?? "");
        // The offer level counts from zero: a level of 2 is shown as "3", while GiveAbility passes
        // on the 2.
        Level.Text = $"{GameConfig.CombatNewAbilityOfferLevel + 1}";
        var byAd = Ads.IsRVFeatureAvailable();
        RVButton.Owner.SetActive(byAd);
        FreeButton.Owner.SetActive(!byAd);
        if (byAd)
            Publisher.RewardedAdSuggested(Placement);
    }
}
