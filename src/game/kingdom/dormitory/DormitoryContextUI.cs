/*
 * Switches between a small badge and an open view according to the king's distance.
 * UpdateContextUI makes the switch, and the open view listens to worker, population and assignment
 * events only while it is open. Each of those events leads to RefreshMaximised, which reads the
 * counts and the price afresh from the dormitory.
 */
namespace Valdrenn.Kingdom;

/// <summary>A badge over the dormitory, which opens to a count of the working and the resting when the king comes near.</summary>
public sealed class DormitoryContextUI : ContextUI
{
    /// <summary>
    /// Compared with a squared distance, so the reach is about 7.4 units.
    /// </summary>
    const float NearDistanceSquared = 55;

    public required SceneObject IdleContainer { get; init; }
    public required SceneObject MaxmimisedContainer { get; init; }
    public required Button PanelButton { get; init; }
    public required Button RefillButton { get; init; }
    public required Label WorkingWorkersLabel { get; init; }
    public required Label RestingWorkersLabel { get; init; }
    public required Label RefillCostLabel { get; init; }

    static DormitoryController Dormitory => DormitoryController.Instance;

    public override void Setup(SceneObject? attached, SceneObject? pivot, ContextUIMap data)
    {
        base.Setup(attached, pivot, data);
        PanelButton.Clicked += OnPanel;
        RefillButton.Clicked += OnRefill;
        IdleContainer.SetActive(Dormitory.IsUnlocked());
        MaxmimisedContainer.SetActive(false);
    }

    public override void UpdateContextUI()
    {
        base.UpdateContextUI();
        Container.SetActive(!CameraHighlightController.IsBusy);
        var near = Dormitory.IsUnlocked() && IsPlayerNearby();
        // Work is done only when the state flips. That keeps subscriptions paired, one removal for
        // each addition, and a widget hidden by a busy camera keeps its state until it is shown
        // again.
        if (!Container.IsActive || near == MaxmimisedContainer.IsActive)
            return;
        MaxmimisedContainer.SetActive(near);
        IdleContainer.SetActive(!near);
        SetupWorkerStateChangeCallback(near);
        // The events were not heard while the view was shut, so its labels may be stale.
        if (near)
            RefreshMaximised();
    }

    public void RefreshMaximised()
    {
        Dormitory.GetWorkerStateCounts(out var working, out var resting);
        var price = Dormitory.GetRefillPrice();
        (WorkingWorkersLabel.Text, RestingWorkersLabel.Text, RefillCostLabel.Text) = ($"{working}", $"{resting}", $"{price}");
        // Offered only when somebody rests and the refill has a price.
        RefillButton.Owner.SetActive(resting > 0 && price > 0);
    }

    /// <summary>
    /// Removing a handler that was not added does nothing, so this also suits a widget that is
    /// shut. Without it, the static worker event would go on calling a removed widget.
    /// </summary>
    protected override void OnRemove() => SetupWorkerStateChangeCallback(false);

    static void OnPanel() => DormitoryPanel.Required.Display();

    static void OnRefill()
    {
        // The boost follows only when the stamina skip reports success.
        if (Dormitory.SkipStamina())
            Dormitory.TriggerWorkerRVBoost();
    }

    /// <summary>
    /// The widget's offset is taken off first, so the distance is measured from the followed point
    /// and not from where the badge floats.
    /// </summary>
    bool IsPlayerNearby() => KingProximity.IsWithin(FollowedPosition - offset, NearDistanceSquared);

    void SetupWorkerStateChangeCallback(bool show)
    {
        if (show)
        {
            WorkerInstance.WorkerStateChanged += OnWorkerStateChange;
            InventoryController.Instance.onPopulationPoolChange += RefreshMaximised;
            BuildingsSlotController.Instance.onWorkerAssignementChange += OnWorkerAssignementChange;
        }
        else
        {
            WorkerInstance.WorkerStateChanged -= OnWorkerStateChange;
            InventoryController.Instance.onPopulationPoolChange -= RefreshMaximised;
            BuildingsSlotController.Instance.onWorkerAssignementChange -= OnWorkerAssignementChange;
        }
    }

    void OnWorkerStateChange(WorkerInstance worker) => RefreshMaximised();

    void OnWorkerAssignementChange(string buildingId, uint uniqueId, WorkerInstance? worker, bool animate, Vector3? spawnPoint) =>
        RefreshMaximised();
}
