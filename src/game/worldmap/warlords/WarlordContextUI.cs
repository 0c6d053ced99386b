/*
 * Shows one of two faces for a warlord's tile, idle or maximised, and fills them from the
 * campaign's state. SetContextUIStates chooses the parts inside both faces; it runs at Setup and
 * when a region's exploration ends. UpdateContextUI then decides which face is open, by the map's
 * selection and by whether a camera highlight or the map tutorial is running. The buttons only
 * pass on to the map, the overview panel or WarlordController, so no campaign state is kept here.
 */
namespace Valdrenn.WorldMap;

/// <summary>
/// The face of a warlord's stronghold on the map, shown even before its region is explored: who holds it, how the
/// campaign stands against him, and while it is chosen his card with the ways to his panel and to his siege.
/// </summary>
public sealed class WarlordContextUI : OutOfViewContextUI
{
    WarlordTileController? tile;

    public required WarlordHolder Holder { get; init; }
    public required Button[] OpenButtons { get; init; }
    public required Button[] CloseButtons { get; init; }
    public required Button[] AutoFocusButtons { get; init; }
    public required Button SiegeButton { get; init; }
    public required SceneObject IdleContainer { get; init; }
    public required SceneObject MaximisedContainer { get; init; }
    public required SceneObject UndiscoveredIdleContainer { get; init; }
    public required SceneObject UndiscoveredMaximisedContainer { get; init; }
    public required Button UnlockButton { get; init; }
    public required SceneObject DiscoveredIdleContainer { get; init; }
    public required SceneObject DiscoveredMaximisedContainer { get; init; }
    public required SceneObject ActiveIdleContainer { get; init; }
    public required SceneObject ActiveOutOfViewContainer { get; init; }
    public required SceneObject ActiveMaximisedContainer { get; init; }
    public required SceneObject ActiveNotificationOnButton { get; init; }
    public required SceneObject InProgressIdleContainer { get; init; }
    public required SceneObject InProgressOutOfViewContainer { get; init; }
    public SceneObject? InProgressMaximisedContainer { get; init; }
    public required SceneObject ReplayableIdleContainer { get; init; }
    public required SceneObject DefeatedMaximisedContainer { get; init; }
    public required Image[] RewardIcons { get; init; }

    public WarlordTileController? Tile => tile;

    static WarlordController Campaign => WarlordController.Instance;

    public override void Setup(SceneObject? attached, SceneObject? pivot, ContextUIMap data)
    {
        base.Setup(attached, pivot, data);
        tile = attached?.Get<WarlordTileController>();
        foreach (var button in OpenButtons)
            button.Clicked += OnOpen;
        foreach (var button in CloseButtons)
            button.Clicked += OnClose;
        foreach (var button in AutoFocusButtons)
            button.Clicked += OnAutoFocus;
        SiegeButton.Clicked += OnSiege;
        UnlockButton.Clicked += OnFocusRegion;
        SetContextUIStates();
        // Both faces start hidden; UpdateContextUI opens the right one once it knows the
        // selection.
        IdleContainer.SetActive(false);
        MaximisedContainer.SetActive(false);
        // The event is static and would keep this object reachable after its end, so both Cleanup
        // and OnRemove unsubscribe. Removing a handler that is already gone does nothing, so
        // either may come first.
        RegionController.onRegionExplorationEnd += OnRegionExplorationEnd;
    }

    public void SetContextUIStates()
    {
        if (tile?.WarlordData is not { } row)
            return;
        var (discovered, active, inProgress, defeated) =
            (Campaign.IsDiscovered(row), Campaign.IsActive(row), Campaign.IsInProgress(row), Campaign.IsDefeated(row));
        // The campaign counts the last warlord as discovered from the start, so he is taken out
        // here and keeps the undiscovered containers whatever his state.
        var known = discovered && !WarlordController.IsFinalWarlord(row);
        var fighting = known && inProgress;
        UndiscoveredIdleContainer.SetActive(!known);
        UndiscoveredMaximisedContainer.SetActive(!known);
        // The button leads to the region, so it needs one that is visible. OnRegionExplorationEnd
        // reads its state too.
        UnlockButton.Owner.SetActive(!known && tile.Region is { } region && region.IsVisible());
        DiscoveredIdleContainer.SetActive(known && !active && !inProgress && !defeated);
        DiscoveredMaximisedContainer.SetActive(known && !active && !inProgress && !defeated);
        ActiveIdleContainer.SetActive(known && active && !inProgress);
        // This asks for active without known, so the last warlord gets the pointer as well once
        // CurrentIndex reaches his row, while his undiscovered containers stay on.
        ActiveOutOfViewContainer.SetActive(active && !fighting);
        ActiveNotificationOnButton.SetActive(active && !fighting);
        // A replay is fighting without being active: with CurrentIndex 3, a beaten warlord at
        // index 1 is not active, yet attacking him again puts him in progress and shows this
        // container.
        ActiveMaximisedContainer.SetActive(active || fighting);
        InProgressIdleContainer.SetActive(fighting);
        InProgressOutOfViewContainer.SetActive(fighting);
        SiegeButton.Owner.SetActive(fighting);
        ReplayableIdleContainer.SetActive(defeated && row.replayable && !fighting);
        DefeatedMaximisedContainer.SetActive(defeated && !fighting);
        // Each icon shows the first reward only; with an empty reward list the icons stay as they
        // are.
        if (ReplayableIdleContainer.IsActive && row.reward is [var first, ..])
            foreach (var icon in RewardIcons)
                icon.Sprite = Utils.GetItemIcon(first.id);
    }

    public override void UpdateContextUI()
    {
        base.UpdateContextUI();
        if (tile is not { IsAlive: true })
            return;
        // Choosing this tile on the map is what opens the maximised face. While a highlight or the
        // tutorial runs, free is false and neither face shows.
        var selected = MapController.Instance?.SelectedLocation == tile;
        var free = !CameraHighlightController.IsBusy && MapTutorialController.Instance?.IsActive != true;
        var maximised = free && selected;
        // The card is set up only when the face switches to open, not at each update. Not being
        // interactable, it shows no notification and ignores clicks.
        if (SwitchFace(MaximisedContainer, maximised) && maximised && tile.WarlordData is { } row)
            Holder.Setup(row, interactable: false);
        var idle = free && !selected;
        IdleContainer.SetActive(idle);
    }

    public override void Cleanup()
    {
        base.Cleanup();
        RegionController.onRegionExplorationEnd -= OnRegionExplorationEnd;
    }

    public void OnRegionExplorationEnd(RegionController region)
    {
        if (tile is null)
            return;
        // Another region's end matters too when the tile's own region is visible but the unlock
        // button is still off, since the button's state was worked out at an earlier refresh.
        if (region == tile.Region || (tile.Region is { } own && own.IsVisible() && !UnlockButton.Owner.IsActive))
            SetContextUIStates();
    }

    protected override bool ShowContainer() => true;

    /// <summary>
    /// The edge pointer needs a reason to call the player: a warlord who can be attacked, or a
    /// conflict under way.
    /// </summary>
    protected override void UpdateOutOfViewIndicator(bool show) =>
        base.UpdateOutOfViewIndicator(show && (ActiveOutOfViewContainer.IsActive || InProgressOutOfViewContainer.IsActive));

    protected override void OnRemove() => RegionController.onRegionExplorationEnd -= OnRegionExplorationEnd;

    void OnOpen() => WarlordOverviewPanel.Instance?.Display();

    static void OnClose() => MapController.Instance?.UnselectCurrentSelection(false);

    void OnAutoFocus() => MapController.Instance?.SelectLocation(tile);

    void OnFocusRegion() => MapController.Instance?.SelectLocation(tile?.Region);

    /// <summary>
    /// Leads to the sabotage or to the siege, whichever the saved SabotageIndex calls for.
    /// </summary>
    static void OnSiege() => Campaign.ContinueOngoingConflict();
}
