/*
 * Deals a hand of cards and lets the player take all of it at once. BuildAbilitySelection replaces
 * the hand, and UpdateButtons shows one of three ways to pay. All three end in OnTakeAllComplete,
 * which adds the cards, raises the count and leaves the next step to the subclass through
 * AfterTakeAll. Subclasses call FollowWallet when they display and UnfollowWallet when they close,
 * so the gem label tracks the inventory in between.
 */
namespace Valdrenn.Combat;

/// <summary>
/// A panel that deals ability cards from the run's offers, and can take a whole deal for an ad, for gems, or free with the
/// royal pass. Each panel counts its own take-alls in a run.
/// </summary>
public abstract class CombatAbilityDealPanel<T> : GamePanelController<T> where T : CombatAbilityDealPanel<T>
{
    protected readonly List<CombatAbilityComponent> combatAbilityComponents = [];
    /// <summary>
    /// Drives both the gem price and the switch from ad or free to gems, so changing when it grows
    /// affects both.
    /// </summary>
    protected int takeAllCount;

    public required Template AbilityComponentTemplate { get; init; }
    public required SceneObject AbilityComponentParent { get; init; }
    public required Label HCtext { get; init; }
    public required SceneObject WalletContainer { get; init; }
    public required Label TakeAllHCPrice { get; init; }

    protected abstract Button RVTakeAll { get; }
    protected abstract Button HCTakeAll { get; }
    protected abstract Button FreeTakeAll { get; }

    /// <summary>Of the ad and of the gem spend.</summary>
    protected abstract string Placement { get; }

    protected static RoguelikeCombatController? Run => RoguelikeCombatController.Instance;
    protected static InventoryController Inventory => InventoryController.Instance;

    /// <summary>
    /// The price doubles from the third take-all on: with a base of 50, counts 0 and 1 cost 50, 2
    /// costs 100 and 3 costs 200. The Max keeps a count of 0 from halving the base.
    /// </summary>
    public int GetTakeAllHCCost() => (int)(GameConfig.CombatRVTakeAllHCBaseCost * MathF.Pow(2, Math.Max(0, takeAllCount - 1)));

    /// <summary>
    /// Nothing is granted here; the cards are added only when the ad service calls
    /// OnTakeAllComplete.
    /// </summary>
    public void OnRVTakeAll() => Ads.ShowRewardedAd(Placement, OnTakeAllComplete, null, ignoreConfirmation: true);

    public void OnHCTakeAll()
    {
        var cost = GetTakeAllHCCost();
        // The daily tasks count the gems as they leave the wallet.
        if (Gems.TrySpend(cost, Placement, sayShort: false))
            OnTakeAllComplete();
    }

    public void OnTakeAllComplete()
    {
        // The loop runs over a copy, so a change to the hand while abilities are added cannot
        // break the enumeration.
        foreach (var card in combatAbilityComponents.ToArray())
        {
            if (card.IsAlive)
                card.AddAbility();
        }
        // Counted before AfterTakeAll, since that can deal another hand whose buttons and price
        // already depend on the new count.
        takeAllCount++;
        AfterTakeAll();
    }

    /// <summary>Hides the cards, shows the ability coming to the king, and then lets the run go on.</summary>
    public void AnimateClose()
    {
        Container.SetActive(false);
        Run?.AnimateSkillCollection(OnClosed);
    }

    protected abstract void AfterTakeAll();

    protected abstract void OnClosed();

    protected override void OnCreateSingleton()
    {
        base.OnCreateSingleton();
        RVTakeAll.Clicked += OnRVTakeAll;
        HCTakeAll.Clicked += OnHCTakeAll;
        FreeTakeAll.Clicked += OnTakeAllComplete;
    }

    /// <summary>Deals up to a hand of cards; false when neither offer list had anything.</summary>
    protected bool BuildAbilitySelection(bool forceWeapons, bool interactable, float extraDelay)
    {
        // The old hand goes before any early return, so a false result also means an empty list,
        // which the selection panel checks to end its picks.
        foreach (var card in combatAbilityComponents)
            card.Owner.Destroy();
        combatAbilityComponents.Clear();
        if (Run is not { } run)
            return false;
        var weapons = run.GetRandomCombatWeaponControllers(run.GetUnlockedWeaponSlotCount());
        var tomes = run.GetRandomCombatTomeControllers(run.GetUnlockedTomeSlotCount());
        // Read once, before the loop: a run without weapons gets weapon cards for the entire hand,
        // as long as the offers last.
        var held = run.GetActiveCombatWeaponControllers().Count;
        for (var i = 1; i <= GameConfig.CombatAbilitySelectionCount; i++)
        {
            // The coin toss matters only when weapons are not forced and tomes remain. If the
            // chosen kind has run out the other steps in, and with both empty the hand stays
            // short: three forced cards from one weapon and one tome give just two.
            var weaponCard = held == 0 || forceWeapons || Rng.Value < 0.5f || tomes.Count == 0;
            if (weaponCard && weapons.Count == 0)
                weaponCard = false;
            if (!weaponCard && tomes.Count == 0)
                break;
            var card = AbilityComponentTemplate.Instantiate<CombatAbilityComponent>(AbilityComponentParent);
            if (weaponCard)
                card.Init(Draw(weapons), interactable);
            else
                card.Init(Draw(tomes), interactable);
            // Counting from 1 staggers the cards by half an AnimationTime: at 0.2 and no extra
            // delay they start at 0.2, 0.3 and 0.4.
            card.AnimateIntro(AnimationTime * 0.5f + extraDelay + AnimationTime * i * 0.5f);
            combatAbilityComponents.Add(card);
        }
        return combatAbilityComponents.Count > 0;
    }

    protected void UpdateButtons()
    {
        var royal = Ads.IsRoyalNoAdsActive();
        var under = takeAllCount < DVR.RvCombatTakeAllCount;
        // Exactly one of the three ways is true. Below the limit, royal players take for free and
        // others watch an ad; gems step in once the limit is reached, or earlier when ads are
        // limited.
        var byAd = under && !royal && !Ads.IsRVLimited();
        var free = under && royal;
        var byGems = !byAd && !free;
        RVTakeAll.Owner.SetActive(byAd);
        FreeTakeAll.Owner.SetActive(free);
        HCTakeAll.Owner.SetActive(byGems);
        WalletContainer.SetActive(byGems);
        TakeAllHCPrice.Text = $"{GetTakeAllHCCost()}";
        if (byAd)
            Publisher.RewardedAdSuggested(Placement);
    }

    protected void UpdateHCWAllet() => HCtext.Text = ConversionUtils.ToAA(Inventory.GetCount(ItemIds.Gems), 2);

    protected void FollowWallet()
    {
        // Removing first keeps a repeated call from subscribing twice; removing a handler that is
        // not there does nothing.
        UnfollowWallet();
        Inventory.onStackAdded += OnStackAdded;
        Inventory.onStackRemoved += OnStackRemoved;
    }

    protected void UnfollowWallet()
    {
        Inventory.onStackAdded -= OnStackAdded;
        Inventory.onStackRemoved -= OnStackRemoved;
    }

    protected override void OnRemove()
    {
        // Without this the inventory's events would still hold and call a removed panel.
        UnfollowWallet();
        base.OnRemove();
    }

    void OnStackAdded(string id, int amount) => RefreshWallet();

    void OnStackRemoved(string id, int amount) => RefreshWallet();

    void RefreshWallet()
    {
        if (IsOpen())
            UpdateHCWAllet();
    }

    /// <summary>
    /// Needs a list with at least one entry, which the caller checks. Taking the pick out keeps the
    /// same entry from being dealt twice in a hand.
    /// </summary>
    static TItem Draw<TItem>(List<TItem> from)
    {
        var pick = from[Rng.Range(0, from.Count)];
        from.Remove(pick);
        return pick;
    }
}
