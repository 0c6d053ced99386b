/*
 * Switches a mount stall's widget between an idle face and a purchase card, depending on whether
 * the stall's tile is the map's selection. Setup ties the widget to its stall and card;
 * UpdateContextUI then works out the faces from the present state, so nothing else has to tell the
 * widget about a selection. The mount's preview image is made when the card opens and released
 * when it closes.
 */
namespace Valdrenn.WorldMap;

/// <summary>A stall's widget: a small face, and while its tile is chosen, the mount's card to buy it.</summary>
public sealed class WorldMountPurchaseContextUI : ContextUI
{
    // Each card's preview stands apart from every other card's made in this run.
    static int holderCount;

    MountHolder? mountHolder;
    WorldMountPurchaseInstance? mount;

    public required SceneObject ActiveContainer { get; init; }
    public required SceneObject IdleContainer { get; init; }
    public required SceneObject IdleNotification { get; init; }
    public required Button CloseButton { get; init; }

    /// <summary>
    /// Only drops the selection; the next UpdateContextUI sees that and hides the card.
    /// </summary>
    public void Close() => MapController.Required.UnselectCurrentSelection(false);

    public override void Setup(SceneObject? attached, SceneObject? pivot, ContextUIMap data)
    {
        base.Setup(attached, pivot, data);
        mount = attached?.Get<WorldMountPurchaseInstance>();
        mountHolder = Owner.GetInChildren<MountHolder>(includeInactive: true);
        if (mount is not null)
            mountHolder?.Setup(mount.MountData, ++holderCount);
        CloseButton.Clicked += Close;
    }

    public override void UpdateContextUI()
    {
        base.UpdateContextUI();
        // The stall is destroyed once its mount is sold, while this widget may still hold it.
        if (mount is not { IsAlive: true } stall || !IsAttached())
            return;
        var present = stall.Owner.IsActiveInHierarchy && !CameraHighlightController.IsBusy;
        var chosen = MapController.Instance?.SelectedLocation == stall.Tile;
        var active = present && chosen;
        // The preview is touched only when SwitchFace reports true, not on each update.
        if (SwitchFace(ActiveContainer, active))
        {
            if (active)
                mountHolder?.Refresh();
            else
                mountHolder?.CleanupMountRenderImage();
        }
        // Not simply the opposite of active: while the camera highlights something or the stall is
        // hidden, neither face shows.
        var idle = present && !chosen;
        IdleContainer.SetActive(idle);
        // Marks that the player has gems enough for this mount.
        if (idle)
            IdleNotification.SetActive(InventoryController.Instance.Has(ItemIds.Gems, stall.MountData.cost));
    }
}
