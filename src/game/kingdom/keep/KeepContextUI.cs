/*
 * Opens the perks panel and the population panel from the keep's widget, and lights a dot on each
 * button when there is something to do behind it. Setup hides the whole button row, and RefreshUI
 * later shows what the player's level has unlocked. In between, inventory events keep the dots
 * current without a full refresh. Unsubscribe has to mirror Subscribe, because the inventory is a
 * static instance that outlives the widget.
 */
namespace Valdrenn.Kingdom;

/// <summary>The keep's widget, which also leads to the kingdom's perks and to its population.</summary>
public sealed class KeepContextUI : StaffedBuildingContextUI
{
    public required SceneObject ButtonContainer { get; init; }
    public required SceneObject PerksContainer { get; init; }
    public required SceneObject PerksNotification { get; init; }
    public required SceneObject PopulationContainer { get; init; }
    public required SceneObject PopulationNotification { get; init; }

    public required Button PerksButton
    {
        get;
        init => (field = value).Clicked += OnPerks;
    }

    public required Button PopulationButton
    {
        get;
        init => (field = value).Clicked += OnPopulation;
    }

    static bool IsPerkButtonUnlocked() => PlayerLevel >= GameConfig.UnlockKeepUpgradeAt;

    static bool IsPoulationButtonUnlocked() => PlayerLevel >= GameConfig.UnlockPopulationKeepAt;

    /// <summary>The buttons wait for the widget's first showing; the dots are set at once.</summary>
    public override void Setup(SceneObject? attached, SceneObject? pivot, ContextUIMap data)
    {
        base.Setup(attached, pivot, data);
        ButtonContainer.SetActive(false);
        PerksContainer.SetActive(false);
        // Both dots must start dark here, since below the unlock level the two updates that follow
        // leave them untouched.
        PerksNotification.SetActive(false);
        PopulationContainer.SetActive(false);
        PopulationNotification.SetActive(false);
        UpdateKingdomPerkNotif();
        UpdatePopulationNotification();
    }

    protected override void Subscribe()
    {
        base.Subscribe();
        Inventory.onStackAdded += OnWalletChange;
        Inventory.onStackRemoved += OnWalletChange;
        Inventory.onPopulationPoolChange += UpdatePopulationNotification;
    }

    protected override void Unsubscribe()
    {
        base.Unsubscribe();
        Inventory.onStackAdded -= OnWalletChange;
        Inventory.onStackRemoved -= OnWalletChange;
        Inventory.onPopulationPoolChange -= UpdatePopulationNotification;
    }

    protected override void RefreshUI()
    {
        base.RefreshUI();
        UpdateKingdomPerkNotif();
        UpdatePopulationNotification();
        PerksContainer.SetActive(IsPerkButtonUnlocked());
        PopulationContainer.SetActive(IsPoulationButtonUnlocked());
        // Read after both containers are set, so the row shows as soon as one of its buttons is
        // unlocked.
        ButtonContainer.SetActive(PerksContainer.IsActive || PopulationContainer.IsActive);
    }

    static void OnPerks() => KeepPanelController.Instance?.Display();

    static void OnPopulation() => WorkerOverviewPanelController.Instance?.Display();

    /// <summary>
    /// The item is ignored, as the next row may cost any resource. A main track purchase raises
    /// TrackLevel before it takes the payment, so this already judges the row after it.
    /// </summary>
    void OnWalletChange(string produceId, int amount) => UpdateKingdomPerkNotif();

    // Below their unlock levels the dots are not worked out, and stay as they are.
    void UpdateKingdomPerkNotif()
    {
        if (IsPerkButtonUnlocked())
            PerksNotification.SetActive(KeepUpgradeController.Instance?.IsAnyPurchaseAvailable() == true);
    }

    void UpdatePopulationNotification()
    {
        if (!IsPoulationButtonUnlocked())
            return;
        var (assigned, slots) = SceneCacheController.GetPopulation();
        // With 3 of 5 slots filled, one unassigned worker lights the dot; with 5 of 5, only a
        // possible merge does.
        var canPlace = assigned < slots && Inventory.GetWorkerPool().Count > 0;
        PopulationNotification.SetActive(canPlace || WorkerBuildingPanelController.IsMergeNotifActive());
    }
}
