/*
 * Runs the king's panel: it hooks up the buttons, switches between the tabs, shows health and
 * damage with their latest change, and plays the tier and unlock animations. ActiveTab is the one
 * way from tab to tab and hands over to the method that fills the chosen one, while opening the
 * panel leads to the Upgrade tab. RefreshStats compares the king's numbers with those cached at
 * the previous refresh. What OnBegin subscribes to on the inventory and the player, OnRemove takes
 * off again.
 */
namespace Valdrenn.Hero;

/// <summary>The king's panel, with a tab each for his stats, his gear and the merging of gear.</summary>
public sealed partial class KingUpgradePanel : GamePanelController<KingUpgradePanel>
{
    const float AscensionFade = 0.3f;
    const float AscensionHold = 3;
    const float UnlockFlight = 1;
    const float UnlockPause = 0.5f;

    readonly List<StatUpgradeContainer> upgradeContainers = [];

    /// <summary>What the king's numbers read at the last refresh, so that a change can say by how much.</summary>
    long cachedHPStat;

    /// <inheritdoc cref="cachedHPStat"/>
    int cachedDMGStat;

    public enum KingTabType { Upgrade, Gear, Merge }

    public required UiRect HUDIcon { get; init; }

    /// <summary>On the HUD. Found gear flies here.</summary>
    public required Button OpenButton { get; init; }

    public required Button CloseButton { get; init; }
    public required Button[] StatButtons { get; init; }
    public required KingTab[] Tabs { get; init; }
    public required Label DamageText { get; init; }
    public required Label HPText { get; init; }

    /// <summary>Each says for a moment by how much the king's health or damage has just risen or fallen.</summary>
    public required AutoDestroy HPAddedStatContainer { get; init; }

    /// <inheritdoc cref="HPAddedStatContainer"/>
    public required AutoDestroy HPRemovedStatContainer { get; init; }

    /// <inheritdoc cref="HPAddedStatContainer"/>
    public required AutoDestroy DMGAddedStatContainer { get; init; }

    /// <inheritdoc cref="HPAddedStatContainer"/>
    public required AutoDestroy DMGRemovedStatContainer { get; init; }

    /// <summary>The texts of the two health labels, and of the two damage labels.</summary>
    public required Label[] HPDiffStatValues { get; init; }

    /// <inheritdoc cref="HPDiffStatValues"/>
    public required Label[] DMGDiffStatValues { get; init; }

    public required UIStat[] UIStats { get; init; }
    public required Template StatUpgradeContainerTemplate { get; init; }
    public required SceneObject StatUpgradeContainer { get; init; }
    public required TierUpgradeContainer TierUpgradeContainer { get; init; }
    public required FadeGroup KingAscensionOverlay { get; init; }
    public required Button MountButton { get; init; }

    /// <summary>
    /// Starts as Upgrade, the enum's first value, and closing the panel does not reset it.
    /// </summary>
    public KingTabType ActiveKingTabtype { get; private set; }

    static InventoryController Inventory => InventoryController.Instance;
    static PlayerLevelXPController Player => PlayerLevelXPController.Instance;

    /// <summary>
    /// The Upgrade tab ignores both flags, Merge heeds only forceSort, and Gear heeds both.
    /// </summary>
    public void ActiveTab(KingTabType tabType, bool forceSort, bool forceSwapSubtab)
    {
        // Must come before the field is overwritten. Clearing the selection also lifts the filter
        // on the bag's cells, which the Gear tab shares; without it, cells hidden during a
        // selection would stay hidden there.
        if (ActiveKingTabtype == KingTabType.Merge)
            CleanupMergeTab();
        ActiveKingTabtype = tabType;
        foreach (var tab in Tabs)
        {
            tab.UpperContainer.SetActive(tab.Type == tabType);
            tab.BottomContainer.SetActive(tab.Type == tabType);
            tab.Button.Interactable = tab.Type != tabType;
        }
        switch (tabType)
        {
            case KingTabType.Upgrade: ActivateUpgradeTab(); break;
            case KingTabType.Gear: ActivateGearTab(forceSort, forceSwapSubtab); break;
            case KingTabType.Merge: ActivateMergeTab(forceSort); break;
        }
    }

    /// <param name="ignoreAddedRemoveStats">Show no difference to the numbers shown before.</param>
    public void RefreshStats(bool ignoreAddedRemoveStats)
    {
        var equipped = Inventory.GetGearEquipped();
        var hp = (long)PlayerUpgradeStats.CalculateKingStat(equipped, StatType.Health);
        var dmg = (int)PlayerUpgradeStats.CalculateKingStat(equipped, StatType.Damage);
        (HPText.Text, DamageText.Text) = (ConversionUtils.ToAA(hp), $"{dmg}");
        upgradeContainers.ForEach(row => row.UpdateUI());
        // With damage cached at 40 and now 35, the difference is -5 and the removed label reads
        // "-5". The cache is renewed even when differences are ignored, so a silent refresh sets
        // the baseline for the next one.
        var (hpDifference, dmgDifference) = ignoreAddedRemoveStats ? (0, 0) : (hp - cachedHPStat, dmg - cachedDMGStat);
        ShowDifference(HPAddedStatContainer, HPRemovedStatContainer, HPDiffStatValues, hpDifference,
            ConversionUtils.ToAA(Math.Abs(hpDifference)));
        ShowDifference(DMGAddedStatContainer, DMGRemovedStatContainer, DMGDiffStatValues, dmgDifference,
            $"{Math.Abs(dmgDifference)}");
        (cachedHPStat, cachedDMGStat) = (hp, dmg);
    }

    /// <summary>After a stat level or a tier was bought.</summary>
    public void OnKingUpgraded()
    {
        // The badges come last, as they ask the rows and the tier container what can still be
        // bought.
        TierUpgradeContainer.UpdateUI();
        RefreshStats(ignoreAddedRemoveStats: false);
        UpdateNotification();
    }

    public void PlayTierUpAnimation()
    {
        var overlay = KingAscensionOverlay;
        // Made transparent before it is activated, so that an opaque overlay left from earlier
        // cannot flash up.
        overlay.Alpha = 0;
        Utils.SetInputState(true);
        overlay.Owner.SetActive(true);
        Haptics.Heavy();
        Sounds.Play("royal_0");
        Tween.Alpha(overlay, 1, AscensionFade);
        // Waits for the fade in and the hold, 0.3 + 3 = 3.3, then fades for another 0.3, so the
        // overlay is switched off at 3.6.
        Tween.Alpha(overlay, 0, AscensionFade).After(AscensionFade + AscensionHold).OnComplete(() =>
        {
            Utils.SetInputState(true);
            overlay.Owner.SetActive(false);
        });
    }

    /// <summary>Flies the HUD's icon home from where the announcement showed it.</summary>
    public void AnimateUnlock(UiRect panelIcon)
    {
        // Home has to be read before the icon is moved, or it would fly to where it already is.
        var (icon, home) = (HUDIcon.Owner, HUDIcon.Owner.LocalPosition);
        icon.Position = panelIcon.Position;
        // Matches the announced icon by width alone: 200 shown against 100 on the HUD doubles the
        // scale. The tween below ends at 1 whatever the scale was before, so the HUD icon is
        // expected to rest at 1.
        icon.LocalScale *= panelIcon.Size.X / HUDIcon.Size.X;
        Tween.MoveLocal(icon, home, UnlockFlight).After(UnlockPause).Eased(Ease.InOutExpo);
        // Same delay and length as the move, so both end together and the sound marks the landing
        // once.
        Tween.Scale(icon, 1, UnlockFlight).After(UnlockPause).Eased(Ease.InBack).OnComplete(() =>
        {
            Sounds.Play("success");
            Haptics.Medium();
        });
    }

    /// <summary>Each label that is shown starts its countdown again.</summary>
    static void ShowDifference(AutoDestroy added, AutoDestroy removed, Label[] values, long difference, string amount)
    {
        // A difference of 0 hides both labels. Switching a label off first means that one still
        // showing from the last change is activated afresh.
        foreach (var (label, shown) in new[] { (added, difference > 0), (removed, difference < 0) })
        {
            label.Owner.SetActive(false);
            label.Owner.SetActive(shown);
            if (shown)
                label.ResetAutoDestroy();
        }
        // The amount arrives without a sign. Both labels get the same text, since at most the one
        // that fits the sign is visible.
        foreach (var value in values)
            value.Text = $"{(difference > 0 ? "+" : "-")}{amount}";
    }

    protected override void InitPanel()
    {
        OpenButton.Clicked += Display;
        CloseButton.Clicked += Close;
        MountButton.Clicked += OnMountOpen;
        MergeButton.Clicked += OnMerge;
        MergeAllButton.Clicked += OnMergeAll;
        GearListButton.Clicked += OnGearListSubtab;
        GearSetButton.Clicked += OnGearSetSubtab;
        ShopRedirectButton.Clicked += OnShopRedirect;
        foreach (var button in StatButtons)
            button.Clicked += () => StatPanelController.Required.Display();
        // A click keeps the bag's order as long as its pieces are the same, but returns the Gear
        // tab to its list page.
        foreach (var tab in Tabs)
            tab.Button.Clicked += () => ActiveTab(tab.Type, forceSort: false, forceSwapSubtab: true);
        ToggleGearSubtabs(isListActive: true);
        UpdateButtonHUDActivation();
        KingAscensionOverlay.Owner.SetActive(false);
    }

    /// <summary>
    /// The cells and rows are filled before the badges are worked out: free slots are read from the
    /// cells, and with no rows yet no stat would count as upgradable.
    /// </summary>
    protected override void OnBegin()
    {
        UpdateEquippedGear();
        ActivateUpgradeTab();
        UpdateNotification();
        Inventory.onStackAdded += OnStackAddedOrRemoved;
        Inventory.onStackRemoved += OnStackAddedOrRemoved;
        Inventory.onGearInventoryAdd += OnGearInventoryChange;
        Inventory.onGearInventoryRemove += OnGearInventoryChange;
        Player.onLevelUp += UpdateButtonHUDActivation;
    }

    /// <summary>
    /// Mirrors the subscriptions in OnBegin. One added there needs its removal here, or the event
    /// would go on calling a panel that has been removed.
    /// </summary>
    protected override void OnRemove()
    {
        base.OnRemove();
        Inventory.onStackAdded -= OnStackAddedOrRemoved;
        Inventory.onStackRemoved -= OnStackAddedOrRemoved;
        Inventory.onGearInventoryAdd -= OnGearInventoryChange;
        Inventory.onGearInventoryRemove -= OnGearInventoryChange;
        Player.onLevelUp -= UpdateButtonHUDActivation;
    }

    /// <summary>
    /// Differences are ignored here, so a change made while the panel was closed is not announced
    /// on opening. DisplayGearTab passes through here first and then switches to the gear.
    /// </summary>
    protected override void DisplayInternal()
    {
        PlayerUpgradeStats.Instance?.SetCamera(true);
        RefreshStats(ignoreAddedRemoveStats: true);
        UpdateEquippedGear();
        ActiveTab(KingTabType.Upgrade, forceSort: false, forceSwapSubtab: true);
    }

    protected override void CloseInternal()
    {
        // Runs whichever tab is open. With nothing selected there is no cell to destroy, and the
        // call only refreshes the list and buttons.
        MergeClear();
        PlayerUpgradeStats.Instance?.SetCamera(false);
        Inventory.ClearNewGearTag();
    }

    /// <summary>
    /// Checked at the start and again on each level up, so the button appears as soon as the level
    /// is reached.
    /// </summary>
    void UpdateButtonHUDActivation() => OpenButton.Owner.SetActive(Player.level >= GameConfig.UnlockKingUpgradeAt);

    /// <summary>
    /// Rows are destroyed and built anew in the order of UIStats, so no reference to a row should
    /// be kept across a tab change.
    /// </summary>
    void ActivateUpgradeTab()
    {
        upgradeContainers.ForEach(row => row.Owner.Destroy());
        upgradeContainers.Clear();
        foreach (var stat in UIStats)
        {
            upgradeContainers.Add(StatUpgradeContainerTemplate.Instantiate<StatUpgradeContainer>(StatUpgradeContainer));
            upgradeContainers[^1].Init(stat);
        }
        TierUpgradeContainer.UpdateUI();
        // Moved to the end again after each rebuild, as the new rows have just been added.
        TierUpgradeContainer.Owner.SetAsLastSibling();
        // An empty bag may have switched this notice on in the Gear or Merge tab, and it has no
        // place here.
        ShopRedirectContainer.SetActive(false);
        ShowMountButton();
    }

    /// <summary>It waits in the content, hidden, for the level that brings mounts.</summary>
    void ShowMountButton()
    {
        if (IsMountButtonActive())
            MountButton.Owner.SetActive(true);
    }

    /// <param name="Button">Not interactable while its tab is the open one.</param>
    public sealed record KingTab(KingTabType Type, Button Button, SceneObject UpperContainer, SceneObject BottomContainer,
        SceneObject Notif);
}
