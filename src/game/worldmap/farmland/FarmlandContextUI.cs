/*
 * Drives a field's map widget from two controllers found on the attached object, one for the
 * building and one for the tile. Setup wires the buttons and hides the faces; after that, each
 * UpdateContextUI weighs the map's selection, the camera's highlight state and the harvest to pick
 * the face. Opening the expanded face fills the slots and subscribes to the inventory, so that
 * RefreshUI follows population and gem changes; collapsing it, Cleanup or OnRemove unsubscribes.
 */
namespace Valdrenn.WorldMap;

/// <summary>
/// A field's widget on the map: its workers' slots and the time left while it is chosen, the harvest while it is ripe, and
/// a small face otherwise. Choosing a ripe field gathers its harvest at once.
/// </summary>
public sealed class FarmlandContextUI : OutOfViewContextUI
{

    readonly List<WorkerSlotController> workerSlotControllers = [];
    BuildingFarmlandController? buildingFarmlandController;
    TileFarmlandController? tileFarmlandController;
    /// <summary>
    /// Set by StartListening and cleared by StopListening, which returns early while it is false.
    /// </summary>
    bool listening;

    public required SceneObject WorkerSlotContainer { get; init; }
    public required Template WorkerSlotControllerTemplate { get; init; }
    public required SceneObject ExpandedContainer { get; init; }
    public required SceneObject ReadyToCollectContainer { get; init; }
    public required SceneObject IdleContainer { get; init; }

    /// <summary>Shown while the field yields anything.</summary>
    public required SceneObject TimerResourceContainer { get; init; }

    public required SceneObject IdleTimerContainer { get; init; }
    public required Button CloseButton { get; init; }
    public required Button AutoFocusButton { get; init; }

    /// <summary>Each shows the size of a harvest.</summary>
    public required Label[] ResourceTexts { get; init; }

    public required Label TimerText { get; init; }

    public IReadOnlyList<WorkerSlotController> WorkerSlots => workerSlotControllers;

    public override void Setup(SceneObject? attached, SceneObject? pivot, ContextUIMap data)
    {
        base.Setup(attached, pivot, data);
        buildingFarmlandController = attached?.Get<BuildingFarmlandController>();
        if (buildingFarmlandController is { } farmland)
            farmland.onWorkerAssignementChange += RefreshUI;
        tileFarmlandController = attached?.Get<TileFarmlandController>();
        // The tile is read at the click, so without one the button does nothing.
        AutoFocusButton.Clicked += () => tileFarmlandController?.FocusCamera();
        CloseButton.Clicked += () =>
        {
            MapController.Required.UnselectCurrentSelection(false);
            InventoryController.Instance.onPopulationPoolChange -= RefreshUI;
        };
        // No face shows until the first UpdateContextUI that passes its guard chooses one.
        foreach (var hidden in (ReadOnlySpan<SceneObject>)[ExpandedContainer, ReadyToCollectContainer, IdleContainer, IdleTimerContainer])
            hidden.SetActive(false);
    }

    public void RefreshUI()
    {
        RefreshWorkerSlots();
        // Without a field the harvest counts as 0, which also hides the resource container below.
        var harvest = buildingFarmlandController?.GetActualStackMaxSize() ?? 0;
        ShowHarvest(harvest);
        TimerResourceContainer.SetActive(harvest > 0);
    }

    /// <summary>Gems were spent, perhaps on one of the slots.</summary>
    public void OnWalletChange(string produceId, int amount)
    {
        if (produceId == ItemIds.Gems)
            RefreshUI();
    }

    /// <summary>One row for each slot of the field, in the table's order. Rows are kept, and reused.</summary>
    public void RefreshWorkerSlots()
    {
        // Without a field or its slot table, the rows stay as they are.
        if (buildingFarmlandController is not { } farmland
            || BuildingsSlotController.Instance.GetBuildingSlotData(farmland.Id, farmland.UniqueID.ID) is not { } table)
            return;
        var i = 0;
        foreach (var slot in table.SlotData.Values)
        {
            // Rows are created only when the table outgrows them: with 3 rows and 5 slots, the
            // first 3 are initialised again and 2 are instantiated.
            if (i == workerSlotControllers.Count)
                workerSlotControllers.Add(WorkerSlotControllerTemplate.Instantiate<WorkerSlotController>(WorkerSlotContainer));
            workerSlotControllers[i].Init(slot.WorkerInstance, table, slot.unlockLevel, slot.index);
            i++;
        }
    }

    public override void UpdateContextUI()
    {
        base.UpdateContextUI();
        if (buildingFarmlandController is not { IsAlive: true } farmland || tileFarmlandController is not { } tile || !IsAttached())
            return;
        var map = MapController.Required;
        var selected = map.SelectedLocation == tile;
        var busy = CameraHighlightController.IsBusy;
        // While the camera is busy, ready, expanded and idle all come out false, so no face shows
        // during a highlight.
        var ready = farmland.CanCollect() && !busy;
        if (ready && selected)
        {
            // Forced, because an unforced call is ignored while the camera's input is off, and the
            // tile would then stay selected after the harvest.
            map.UnselectCurrentSelection(true);
            farmland.Collect();
            return;
        }
        var expanded = selected && !busy;
        if (SwitchFace(ExpandedContainer, expanded))
        {
            if (expanded)
            {
                RefreshUI();
                StartListening();
            }
            else
                StopListening();
        }
        // Rewritten on every update while expanded; a time already past, such as -3, shows as 0.
        if (expanded)
            TimerText.Text = ConversionUtils.ToDynamicTimer(Math.Max(0, farmland.GetCollectionTimeDiff()));
        // Must come before the SetActive below: the text is written only as the face goes from
        // hidden to shown, and afterwards IsActive would already be true.
        if (ready && !ReadyToCollectContainer.IsActive)
            ShowHarvest(farmland.GetActualStackMaxSize());
        ReadyToCollectContainer.SetActive(ready);
        // A ripe, selected field has returned above, so at most one of expanded, ready and idle
        // holds here.
        var idle = !ready && !selected && !busy;
        IdleContainer.SetActive(idle);
        IdleTimerContainer.SetActive(idle && farmland.CachedAssignedWorkerCount > 0);
    }

    public override void Cleanup()
    {
        base.Cleanup();
        StopListening();
    }

    protected override bool ShowContainer() => true;

    protected override void UpdateOutOfViewIndicator(bool show) =>
        base.UpdateOutOfViewIndicator(show && buildingFarmlandController?.CanCollect() == true);

    protected override void OnRemove() => StopListening();

    void ShowHarvest(int harvest)
    {
        var text = $"+{ConversionUtils.ToAA(harvest, 2)}";
        foreach (var label in ResourceTexts)
            label.Text = text;
    }

    void StartListening()
    {
        // Drops earlier subscriptions first, so a repeated call can't make RefreshUI run twice for
        // one change.
        StopListening();
        InventoryController.Instance.onPopulationPoolChange += RefreshUI;
        InventoryController.Instance.onStackRemoved += OnWalletChange;
        listening = true;
    }

    void StopListening()
    {
        if (!listening)
            return;
        InventoryController.Instance.onPopulationPoolChange -= RefreshUI;
        InventoryController.Instance.onStackRemoved -= OnWalletChange;
        listening = false;
    }
}
