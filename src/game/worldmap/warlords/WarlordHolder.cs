/*
 * Draws one warlord's card from the campaign's state and answers clicks on it. Setup must come
 * first: it stores the row, keeps the authored colours and calls Refresh, which derives the
 * containers and the colour scheme from WarlordController. OnSelect reads the campaign afresh and
 * opens the warlord's panel, seeks his tile on the map or tells the player to beat the previous
 * one. The defeat animation runs as a routine, started by AnimateDefeat or by the overview panel.
 */
namespace Valdrenn.WorldMap;

/// <summary>A warlord's card: his portrait and name in the look of his place in the campaign.</summary>
public sealed class WarlordHolder : Component
{
    const float StampDelay = 1;

    /// <summary>
    /// Null until the first Setup, and so also the sign that the card is not ready: Refresh does
    /// nothing before then.
    /// </summary>
    WarlordHolderColorScheme? activeColorScheme;
    WarlordData? warlordData;
    bool interactable;

    public required Image Icon { get; init; }
    public required Label NameLabel { get; init; }
    public required Image Background { get; init; }
    public required Button EnterButton { get; init; }
    public required SceneObject Notification { get; init; }
    public required WarlordHolderColorScheme UndiscoveredColorScheme { get; init; }
    public required WarlordHolderColorScheme DiscoveredColorScheme { get; init; }
    public required WarlordHolderColorScheme DefeatedColorScheme { get; init; }
    public required SceneObject LockedContainer { get; init; }
    public SceneObject? ActiveContainer { get; init; }
    public required SceneObject InProgressContainer { get; init; }
    public required SceneObject ReplayableContainer { get; init; }
    public required SceneObject DefeatedContainer { get; init; }
    public required SceneObject DefeatedAnimationContainer { get; init; }
    public required Image ReplayableReward { get; init; }

    public WarlordData? WarlordData => warlordData;

    static WarlordController Campaign => WarlordController.Instance;

    public void Setup(WarlordData row, bool interactable)
    {
        // Setup runs again each time the overview is displayed. Without this guard the click
        // handler would be added again, and the authored colours would be read after Refresh had
        // painted over them.
        if (activeColorScheme is null)
        {
            EnterButton.Clicked += OnSelect;
            // The card as authored is the look of a warlord who can be fought.
            activeColorScheme = new(NameLabel.Color, Icon.Color, Background.Color);
        }
        (warlordData, this.interactable) = (row, interactable);
        Icon.Sprite = DataLoader.Instance.GetIcon($"Characters/{row.icon}");
        NameLabel.Text = row.GetName();
        Refresh();
    }

    public void Refresh()
    {
        if (warlordData is not { } row || activeColorScheme is null)
            return;
        var last = WarlordController.IsFinalWarlord(row);
        var (discovered, active, inProgress, defeated) =
            (Campaign.IsDiscovered(row), Campaign.IsActive(row), Campaign.IsInProgress(row), Campaign.IsDefeated(row));
        var known = discovered && !last;
        var fighting = known && inProgress;
        // A beaten warlord who is being fought again shows as in progress, not as defeated.
        var beaten = defeated && !fighting;
        Notification.SetActive(known && active && !inProgress && interactable);
        InProgressContainer.SetActive(fighting);
        LockedContainer.SetActive(!last && !discovered);
        DefeatedContainer.SetActive(beaten);
        ReplayableContainer.SetActive(beaten && row.replayable && interactable);
        if (ReplayableContainer.IsActive && row.reward is [var first, ..])
            ReplayableReward.Sprite = Utils.GetItemIcon(first.id);
        // The order decides. The last warlord keeps the authored look even when beaten, and a
        // replay under way comes before the defeated look. With CurrentIndex 2, a found and
        // unbeaten warlord at index 4 is known but not active, and gets the discovered look.
        var scheme = last || (known && (fighting || active)) ? activeColorScheme
            : beaten ? DefeatedColorScheme
            : known ? DiscoveredColorScheme
            : UndiscoveredColorScheme;
        scheme.Apply(Icon, NameLabel, Background);
    }

    /// <summary>The defeat, told and then stamped on the card.</summary>
    public void AnimateDefeat() => SceneAttachment.AttachRoutine(AnimateDefeateEnum());

    public IEnumerator<Wait> AnimateDefeateEnum()
    {
        if (warlordData is not { } row)
            yield break;
        // Refresh has already shown the defeat mark for a beaten warlord, so it is hidden until
        // the stamp falls.
        DefeatedContainer.SetActive(false);
        Utils.SetInputState(false);
        DialogPanelController.Instance?.PlayDialog(WarlordController.IsFinalWarlord(row) ? "map_siege_end_zuvavidi" : "map_siege_end");
        // The stamp waits until no camera highlight is busy, then for StampDelay, one second more.
        yield return Wait.While(() => CameraHighlightController.IsBusy);
        yield return Wait.Seconds(StampDelay);
        Sounds.Play("ground_slam_0");
        Haptics.Heavy();
        // The card may be removed during the waits. Only the containers depend on it; input is
        // switched on again either way, or the player would stay locked out.
        if (IsAlive)
        {
            DefeatedContainer.SetActive(true);
            DefeatedAnimationContainer.SetActive(true);
        }
        Utils.SetInputState(true);
    }

    public void OnSelect()
    {
        if (!interactable || warlordData is not { } row)
            return;
        var (discovered, active, inProgress, defeated) =
            (Campaign.IsDiscovered(row), Campaign.IsActive(row), Campaign.IsInProgress(row), Campaign.IsDefeated(row));
        // A beaten warlord opens his panel only if he is replayable; otherwise a click on him does
        // nothing.
        var replayOffer = defeated && !inProgress && row.replayable;
        if (discovered && (active || inProgress || replayOffer))
            WarlordPanel.Instance?.DisplayWith(row);
        else if (!discovered)
            FocusInWorld();
        else if (!defeated)
            Utils.DisplayOverlayFloatingText(DataLoader.Instance.GetLocalized("UI.Label.DefeatPrevious"));
    }

    /// <summary>On the map, his tile is chosen and the overview makes way.</summary>
    public void FocusInWorld()
    {
        // The tile is matched by the warlord's id. If the map, the overview or the tile is
        // missing, nothing happens and the overview stays open.
        if (MapController.Instance is not { } map || WarlordOverviewPanel.Instance is not { } overview
            || World.FindAll<WarlordTileController>().Find(tile => tile.WarlordData?.id == warlordData?.id) is not { } tile)
            return;
        map.SelectLocation(tile);
        overview.Close();
    }

    /// <summary>
    /// Cleared on showing and on hiding alike, so a stamp played once does not show again when the
    /// card comes back.
    /// </summary>
    protected override void OnActivate() => DefeatedAnimationContainer.SetActive(false);

    protected override void OnDeactivate() => DefeatedAnimationContainer.SetActive(false);
}
