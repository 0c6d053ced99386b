/*
 * Offers a few random weapons at the start of a run, of which the player takes one. The panel
 * destroys its old cards on each display and fills new ones from the weapons the run proposes.
 * Each card wires its own ad or free button, and both lead to GetAbility, which adds the weapon to
 * the run and closes the whole panel, so the other cards can't be taken as well.
 */
namespace Valdrenn.Combat;

/// <summary>From a set saga level on: three weapons at a raised level, one of which an ad gives for the run.</summary>
public sealed class CombatStartOfferPanelController : GamePanelController<CombatStartOfferPanelController>
{
    const int Cards = 3;

    /// <summary>
    /// The cards now on show, kept so that the next display can destroy them.
    /// </summary>
    readonly List<CombatStartOfferAbilityComponent> combatStartOfferAbilityComponents = [];

    public required Template CombatStartOfferAbilityComponentTemplate { get; init; }
    public required SceneObject CombatStartOfferAbilityComponentContainer { get; init; }
    public required Button DeclineButton { get; init; }

    /// <summary>
    /// The minimum level itself counts: with a minimum of 3, index 3 gets the offer and index 2
    /// does not.
    /// </summary>
    public bool CanDisplay() =>
        SceneCacheController.RogueliteCombatLevelIndex >= GameConfig.CombatStartOfferMinSagaLevel && !Ads.IsRVLimited();

    public override void Display()
    {
        if (CanDisplay())
            base.Display();
    }

    protected override void InitPanel() => DeclineButton.Clicked += Close;

    protected override void DisplayInternal()
    {
        foreach (var card in combatStartOfferAbilityComponents)
            card.Owner.Destroy();
        combatStartOfferAbilityComponents.Clear();
        var offers = RoguelikeCombatController.Instance?.GetRandomCombatWeaponControllers(Cards) ?? [];
        // Fewer weapons than cards: fewer cards.
        for (var i = 0; i < Cards && offers.Count > 0; i++)
        {
            var card = CombatStartOfferAbilityComponentTemplate.Instantiate<CombatStartOfferAbilityComponent>(
                CombatStartOfferAbilityComponentContainer);
            // Each pick leaves the list, so the next draw is made from the rest and the loop stops
            // when none remain: two offers give two cards.
            var pick = offers[Rng.Range(0, offers.Count)];
            offers.Remove(pick);
            card.Init(pick);
            combatStartOfferAbilityComponents.Add(card);
        }
        if (Ads.IsRVFeatureAvailable())
            Publisher.RewardedAdSuggested("combat_start_offer");
    }
}

/// <summary>One weapon of the start offer.</summary>
public sealed class CombatStartOfferAbilityComponent : Component
{
    const string Placement = "combat_start_offer";

    public required Image Icon { get; init; }
    public required Label Level { get; init; }
    public required Button RVButton { get; init; }
    public required Button FreeButton { get; init; }

    public CombatWeaponData? CombatWeaponData { get; private set; }

    static GameConfig GameConfig => AssetSingleton<GameConfig>.Instance;

    public void Init(CombatWeaponData data)
    {
        CombatWeaponData = data;
        var royal = Ads.IsRoyalNoAdsActive();
        FreeButton.Owner.SetActive(royal);
        RVButton.Owner.SetActive(!royal);
        // Only the button on show gets a handler. None is removed first, so Init is meant to run
        // once per card; a second call would make one tap give the weapon twice.
        if (royal)
            FreeButton.Clicked += OnFree;
        else
            RVButton.Clicked += OnRV;
        var weapon = GameConfig.CombatWeaponControllers.FirstOrDefault(weapon => weapon.Type == data.type);
        Icon.Sprite = Utils.GetIcon(weapon?.Icon ?? "");
        // Shown one higher than the zero-based level that GetAbility passes to the run.
        Level.Text = $"{GameConfig.CombatStartOfferAbilityLevel + 1}";
    }

    public void OnRV() => Ads.ShowRewardedAd(Placement, GetAbility, null, ignoreConfirmation: true);

    public void OnFree() => GetAbility();

    public void GetAbility()
    {
        // With no weapon data or no run, nothing is given and the panel stays open.
        if (CombatWeaponData is not { } data || RoguelikeCombatController.Instance is not { } run)
            return;
        run.AddCombatWeaponController(data.type, GameConfig.CombatStartOfferAbilityLevel);
        CombatStartOfferPanelController.Instance?.Close();
        run.AnimateSkillCollection(null);
    }
}
