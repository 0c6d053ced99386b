/*
 * Fills a combat tile's card once in Setup and switches its faces in UpdateContextUI.
 * ForceResetRewards derives the reward cells, skulls, banner, store button and gear set from the
 * tile's combat level and the king's level, and may be called again to redraw them.
 * UpdateContextUI reads the map's selection, the camera and the state of the exploration to choose
 * between the expanded card, the idle face or neither.
 */
namespace Valdrenn.WorldMap;

/// <summary>A combat tile's widget: what winning pays, how dangerous the fight is, and the battle button.</summary>
public sealed class TileCombatContextUI1 : ContextUI
{
    const int StoreAboveLevels = 2, DeadlyFromLevels = 3;
    const float DimSkull = 0.3f;

    TileCombatController? controller;
    RewardControllerResults? preview;

    public required Button BattleButton { get; init; }
    public required Button CloseButton { get; init; }
    public required Button StoreButton { get; init; }
    public required SceneObject ButtonsContainer { get; init; }
    public required SceneObject Finger { get; init; }

    /// <summary>Says that the fight is a hard one, for which the bonus gear set counts.</summary>
    public required SceneObject HardBanner { get; init; }

    public required Label TitleLabel { get; init; }
    public required Label TimerText { get; init; }

    /// <summary>One, two or three lit show how far the fight is beyond the king.</summary>
    public required Image[] Skulls { get; init; }

    public required SceneObject ExpandedContainer { get; init; }
    public required SceneObject ActiveContainer { get; init; }
    public required SceneObject IdleContainer { get; init; }
    public required SceneObject IdleActiveContainer { get; init; }
    public required SceneObject RewardPreviewContainer { get; init; }

    /// <summary>The bonus gear set, shown for a hard fight.</summary>
    public required SceneObject GearSetContainer { get; init; }

    public required SetHolder SetHolder { get; init; }
    public required Label SetEquippedLabel { get; init; }
    public required SceneObject SetBonusActive { get; init; }
    public required SceneObject SetBonusInactive { get; init; }
    public required RewardController RewardController { get; init; }

    public override void Setup(SceneObject? attached, SceneObject? pivot, ContextUIMap data)
    {
        base.Setup(attached, pivot, data);
        controller = attached?.Get<TileCombatController>();
        // An explored tile has no fight left to offer, so its widget removes itself before any
        // button is wired.
        if (controller is null || controller.IsExplored())
        {
            Owner.Destroy();
            return;
        }
        TitleLabel.Text = DataLoader.Instance.GetLocalized(controller.WorldTileData?.name ?? "");
        ForceResetRewards();
        BattleButton.Clicked += () => controller?.Battle();
        CloseButton.Clicked += () => MapController.Required.UnselectCurrentSelection(false);
        StoreButton.Clicked += () => StorePanelController.Instance?.Display();
        Finger.SetActive(false);
    }

    public void ForceResetRewards()
    {
        foreach (var cell in preview?.SpawnRewardComponents.Keys ?? Enumerable.Empty<SceneObject>())
            cell.Destroy();
        // Cleared before the return below, so that a later call does not destroy the same cells
        // again when the tile has no level.
        preview = null;
        if (controller?.CombatLevel is not { } level)
            return;
        preview = RewardController.BuildRewardList(level.winRewards, RewardPreviewContainer, rollRewardDrop: false);
        // Levels the king still lacks; zero or less means he has reached the unlock level.
        var beyond = level.unlockLevel - PlayerLevelXPController.Instance.level;
        // A hard fight lights three skulls whatever the king's level. Otherwise, with a king at
        // level 10, a fight unlocked at 13 is 3 beyond and lights three, one at 12 is 2 beyond and
        // lights two, and one at 10 lights one, or two if it has a big horde cooldown above zero.
        var lit = level.isHard || beyond >= DeadlyFromLevels ? 3 : beyond > 0 || level.bigHordeSpawnCooldown > 0 ? 2 : 1;
        for (var i = 0; i < Skulls.Length; i++)
            Skulls[i].Color = Color.White.WithAlpha(i < lit ? 1 : DimSkull);
        HardBanner.SetActive(level.isHard);
        // Being more than 2 levels behind offers the store, so it first appears at 3, together
        // with the third skull. A hard fight never shows it, however far beyond the king it is.
        StoreButton.Owner.SetActive(!level.isHard && beyond > StoreAboveLevels);
        TimerText.Text = ConversionUtils.ToDynamicTimer(0);
        UpdateGearSet(level);
    }

    /// <summary>For a hard fight, how much of the bonus gear set the king wears, and whether its bonus holds.</summary>
    public void UpdateGearSet(CombatLevelData level)
    {
        GearSetContainer.SetActive(level.isHard);
        // The labels and the set holder keep their old content here, which does not show because
        // their container has just been switched off.
        if (!level.isHard)
            return;
        var inventory = InventoryController.Instance;
        var whole = inventory.IsBonusGearSet(out var equipped, out var total);
        SetBonusActive.SetActive(whole);
        SetBonusInactive.SetActive(!whole);
        SetEquippedLabel.Text = DataLoader.Instance.GetLocalized("UI.Label.ZuvavidiTowerEquipped", equipped, total);
        SetHolder.Setup(inventory.GetBonusGearSet(), [], showFullSet: false);
    }

    public override void UpdateContextUI()
    {
        base.UpdateContextUI();
        // The tile may have been destroyed while the widget still holds it, hence the test for
        // being alive as well as for null.
        if (controller is not { IsAlive: true } tile || !IsAttached())
            return;
        var selected = MapController.Instance?.SelectedLocation == tile;
        var busy = CameraHighlightController.IsBusy;
        var (ongoing, uncollected) = (tile.IsExplorationOngoing(), tile.IsExplorationUncollected());
        var expanded = selected && !busy;
        // The offers' HUD gets the opposite of the card's state: not interactable while the card
        // is open, interactable again once it closes.
        if (SwitchFace(ExpandedContainer, expanded))
            SpecialOffersController.Instance?.SetHUDInterctability(!expanded);
        if (expanded)
        {
            ActiveContainer.SetActive(!uncollected);
            // The battle can start only if no exploration is running and none waits to be
            // collected; the buttons' container follows this button.
            BattleButton.Owner.SetActive(!ongoing && !uncollected);
            ButtonsContainer.SetActive(BattleButton.Owner.IsActive);
            // The finger needs three things at once: the camera at rest, the player's inputs
            // disabled, and no loading screen up. A missing loading screen counts as not up.
            Finger.SetActive(!(CameraHighlightController.Instance?.IsMovingTo() ?? false) && CameraController.Required.disableInputs
                && LoadingScreen.Instance is not { IsActive: true });
        }
        // This is not the opposite of expanded: while the camera is busy both are false, so
        // neither face shows, whether the tile is selected or not.
        var idle = !selected && !busy;
        IdleContainer.SetActive(idle);
        if (idle)
            IdleActiveContainer.SetActive(!ongoing && !uncollected);
    }

    /// <summary>
    /// The idle face keeps the widget visible even when the base would not count it so.
    /// </summary>
    public override bool IsVisible() => base.IsVisible() || IdleContainer.IsActive;
}
