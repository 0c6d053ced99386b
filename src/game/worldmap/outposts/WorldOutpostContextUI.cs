/*
 * Ties a map widget to the outpost on the object it is attached to. Setup fills in the name, icons
 * and banner colour, wires the buttons and hides the state containers; UpdateContextUI then
 * decides which of them show, from the map's selection, the camera, the tutorial and the region.
 * The dock card comes first, and the finger, help call and idle look are settled here when
 * UpdateCard returns false. Without an outpost, both update methods leave the widget as it is.
 */
namespace Valdrenn.WorldMap;

/// <summary>An outpost's widget on the map: its name and banner, a call for help while the army can reach it, and the
/// card that docks there.</summary>
public sealed class WorldOutpostContextUI : ContextUI
{
    public required SceneObject HelpMeContainer { get; init; }
    public required SceneObject UnlockedIdleContainer { get; init; }
    public required SceneObject ActiveContainer { get; init; }
    public required SceneObject SelectFinger { get; init; }

    /// <summary>Shown while the outpost has something to upgrade.</summary>
    public required SceneObject[] Notifications { get; init; }

    public required Label OutpostName { get; init; }
    public required Image[] OutpostIcon { get; init; }
    public required Image OutpostBanner { get; init; }
    public required Button DockButton { get; init; }
    public required Button CloseButton { get; init; }

    public WorldOutpostController? OutpostController { get; private set; }

    /// <summary>
    /// The help call keeps the widget visible even when the base class would hide it.
    /// </summary>
    public override bool IsVisible() => base.IsVisible() || HelpMeContainer.IsActive;

    public override void Setup(SceneObject? attached, SceneObject? pivot, ContextUIMap data)
    {
        base.Setup(attached, pivot, data);
        OutpostController = attached?.Get<WorldOutpostController>();
        if (OutpostController is { } outpost)
        {
            var row = outpost.OutpostData;
            OutpostName.Text = DataLoader.Instance.GetLocalized(row.name);
            var icon = DataLoader.Instance.GetIcon(row.icon);
            foreach (var image in OutpostIcon)
                image.Sprite = icon;
            if (Color.TryParse(row.colorCode, out var color))
                OutpostBanner.Color = color;
            DockButton.Clicked += outpost.Dock;
        }
        CloseButton.Clicked += () => MapController.Required.UnselectCurrentSelection(false);
        foreach (var hidden in (ReadOnlySpan<SceneObject>)[HelpMeContainer, UnlockedIdleContainer, ActiveContainer, SelectFinger])
            hidden.SetActive(false);
        UpdateNotification();
    }

    /// <summary>Badges while the outpost's town hall can be raised, or before it was ever visited.</summary>
    public void UpdateNotification()
    {
        if (OutpostController is not { } outpost)
            return;
        // The default of -1 means that no level is saved yet, which shows the badge. With 12
        // saved, it is hidden at player level 11 and shown from 12 on.
        var at = Database.Instance.GetData($"can_upgrade_outpost_at_level{outpost.OutpostData.harvestLevel}", -1);
        var shown = at == -1 || PlayerLevelXPController.Instance.level >= at;
        foreach (var badge in Notifications)
            badge.SetActive(shown);
    }

    public override void UpdateContextUI()
    {
        base.UpdateContextUI();
        if (OutpostController is not { } outpost || !IsAttached())
            return;
        var map = MapController.Required;
        var busy = CameraHighlightController.IsBusy || MapTutorialController.Instance?.IsActive == true;
        var active = map.SelectedLocation == outpost && !busy;
        // True ends the update here, so the containers keep the state they have after UpdateCard.
        if (DockCards.UpdateCard(this, ActiveContainer, active, HelpMeContainer, SelectFinger, UnlockedIdleContainer))
            return;
        // Tests the camera alone and not busy, so the finger can still point at the dock task
        // while the map tutorial is active.
        SelectFinger.SetActive(DockCards.IsDockTaskFor(outpost.OutpostId) && map.SelectedLocation is null
            && !CameraHighlightController.IsBusy);
        var explored = outpost.IsExplored();
        // Help and idle exclude each other through explored: an unexplored region that can be
        // afforded calls for help, an explored one shows the idle look, and busy hides both.
        HelpMeContainer.SetActive(outpost.Region?.CanAfford(true) == true && !busy && !explored);
        UnlockedIdleContainer.SetActive(explored && !busy);
    }
}
