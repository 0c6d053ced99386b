namespace Valdrenn.WorldMap;

/// <summary>
/// What the region and the tile widgets share: their faces, their buttons and the expedition's cycle. The region widget
/// and the tile widget differ in what they show and in their skip rules.
/// </summary>
public abstract class ExpeditionWidget : OutOfViewContextUI
{
    public required Button SendArmyButton { get; init; }
    public required Button SkipButton { get; init; }
    public required Button SkipButtonFree { get; init; }
    public required Button CollectButton { get; init; }
    public required Button CloseButton { get; init; }
    public required Button DoubleArmyRegenButton { get; init; }
    public required SceneObject ButtonsContainer { get; init; }
    public required SceneObject Finger { get; init; }
    public required Label TimerLabel { get; init; }
    public required Label ArmyAmountLabel { get; init; }
    public required SceneObject ExpandedContainer { get; init; }
    public required SceneObject ActiveContainer { get; init; }
    public required SceneObject WinContainer { get; init; }
    public required SceneObject IdleContainer { get; init; }
    public required SceneObject IdleActiveContainer { get; init; }
    public required SceneObject IdleCooldownContainer { get; init; }
    public required SceneObject IdleCompleteContainer { get; init; }

    protected const string SkipPlacement = "expedition_skip";
    const int SkippableAbove = 30;
    const float DoubleArmyBelowShare = 0.75f;

    protected abstract ExplorableLocationController Location { get; }

    /// <summary>The sheet's duration, before any boost.</summary>
    protected abstract int SheetDuration { get; }

    protected static TroopController Troops => TroopController.Required;
    protected static GameConfig GameConfig => AssetSingleton<GameConfig>.Instance;

    protected bool IsSelected => MapController.Instance?.SelectedLocation == Location;
    protected bool IsOngoing => Location.IsExplorationOngoing();
    protected bool IsWon => Location.IsExplorationUncollected();

    public override bool IsVisible() => base.IsVisible() || IdleContainer.IsActive;

    public void OnSkip() => Ads.ShowRewardedAd(SkipPlacement, OnSkipComplete);

    public virtual void OnSkipComplete() => Location.SkipExploration();

    public void OnClose() => MapController.Required.UnselectCurrentSelection(false);

    public void OnDoubleArmySelect() =>
        ArmyPack.Buy(() => TimerLabel.Text = ConversionUtils.ToDynamicTimer(Location.GetTotalDuration()));

    public abstract void OnSendArmy();

    public abstract void OnCollect();

    public override void Setup(SceneObject? attached, SceneObject? pivot, ContextUIMap data)
    {
        base.Setup(attached, pivot, data);
        SendArmyButton.Clicked += OnSendArmy;
        SkipButton.Clicked += OnSkip;
        SkipButtonFree.Clicked += OnSkipComplete;
        CollectButton.Clicked += OnCollect;
        CloseButton.Clicked += OnClose;
        DoubleArmyRegenButton.Clicked += OnDoubleArmySelect;
        Finger.SetActive(false);
    }

    protected override bool ShowContainer() => true;

    /// <summary>The edge pointer shows only the way to rewards that wait.</summary>
    protected override void UpdateOutOfViewIndicator(bool show) =>
        base.UpdateOutOfViewIndicator(show && IsAttached() && Location.IsExplorationUncollected());

    /// <summary>Opens or closes the expanded face, and reports whether it is open.</summary>
    protected bool UpdateExpanded(bool blocked)
    {
        var expanded = IsSelected && !blocked;
        if (!SwitchFace(ExpandedContainer, expanded))
            return expanded;
        if (expanded)
        {
            var capacity = Troops.TroopCapacity;
            DoubleArmyRegenButton.Owner.SetActive(capacity > 0 && (float)Troops.TroopCount / capacity < DoubleArmyBelowShare
                && PlayerLevelXPController.Instance.level > GameConfig.UnlockMapAt && !ArmyPack.IsOwned);
        }
        else
            SkipButton.Owner.SetActive(false);
        // The offer labels hide while a widget is open.
        SpecialOffersController.Instance?.SetHUDInterctability(!expanded);
        return expanded;
    }

    /// <summary>The buttons and timer of the expanded face.</summary>
    /// <param name="skippable">The running expedition may be skipped at all.</param>
    /// <param name="adSkip">The skip is offered for an ad.</param>
    /// <param name="freeSkip">The skip is offered free.</param>
    protected void UpdateExpandedFace(bool skippable, bool adSkip, bool freeSkip)
    {
        var (ongoing, won) = (IsOngoing, IsWon);
        WinContainer.SetActive(won);
        ActiveContainer.SetActive(!won);
        SendArmyButton.Owner.SetActive(!won && !ongoing);
        if (adSkip != SkipButton.Owner.IsActive && skippable)
            Publisher.RewardedAdSuggested(SkipPlacement);
        SkipButton.Owner.SetActive(adSkip);
        SkipButtonFree.Owner.SetActive(freeSkip);
        ButtonsContainer.SetActive(SkipButton.Owner.IsActive || SkipButtonFree.Owner.IsActive || SendArmyButton.Owner.IsActive);
        if (ongoing)
            TimerLabel.Text = ConversionUtils.ToDynamicTimer(Location.GetRemainingTime());
        // The tutorial switches the camera's input off to point at the button.
        var rig = CameraController.Required;
        Finger.SetActive(!(CameraHighlightController.Instance?.IsMovingTo() ?? false) && rig.disableInputs
            && LoadingScreen.Instance is not { IsActive: true });
    }

    protected bool IsSkippable => IsOngoing && !IsWon && SheetDuration > SkippableAbove;
}
