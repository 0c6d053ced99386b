/*
 * Switches the camp's widget between an idle face and an open card, depending on the map's
 * selection and on whether the camera is animating. Setup turns every face off, and
 * UpdateContextUI then picks the face on each call.
 */
namespace Valdrenn.WorldMap;

/// <summary>The home camp's widget on the map: a tap on the camp offers to sail home.</summary>
public sealed class WorldCampContextUI : ContextUI
{
    WorldCampController? controller;

    public required SceneObject IdleContainer { get; init; }
    public required SceneObject ActiveContainer { get; init; }
    public required SceneObject SelectFinger { get; init; }
    public required Button DockButton { get; init; }
    public required Button CloseButton { get; init; }

    public override bool IsVisible() => base.IsVisible() || IdleContainer.IsActive;

    public override void Setup(SceneObject? attached, SceneObject? pivot, ContextUIMap data)
    {
        base.Setup(attached, pivot, data);
        controller = attached?.Get<WorldCampController>();
        IdleContainer.SetActive(false);
        ActiveContainer.SetActive(false);
        SelectFinger.SetActive(false);
        DockButton.Clicked += CampButtonHUD.OnEnterCamp;
        CloseButton.Clicked += () => MapController.Required.UnselectCurrentSelection(false);
    }

    public override void UpdateContextUI()
    {
        base.UpdateContextUI();
        // Without a controller this must stop: with nothing selected, the comparison below would
        // match null with null and open the card.
        if (controller is null || !IsAttached())
            return;
        var map = MapController.Required;
        var busy = CameraHighlightController.Instance?.IsAnimating() ?? false;
        var active = map.SelectedLocation == controller && !busy;
        // While the card is open the faces below stay untouched. When it closes, UpdateCard hides
        // them and the lines below set them again in the same call.
        if (DockCards.UpdateCard(this, ActiveContainer, active, IdleContainer, SelectFinger))
            return;
        SelectFinger.SetActive(DockCards.IsDockTaskFor("camp") && map.SelectedLocation is null && !busy);
        IdleContainer.SetActive(true);
    }
}
